namespace TesselCore.Utils;

/// <summary>The standard delays, in seconds and as spans of the same length.</summary>
public static class DelayConst
{
    public const float Delay001 = 0.01f;
    public const float Delay01 = 0.1f;
    public const float Delay03 = 0.3f;
    public const float Delay05 = 0.5f;
    public const float Delay1 = 1f;
    public const float Delay3 = 3f;
    public const float Delay5 = 5f;

    public static readonly TimeSpan Span001 = TimeSpan.FromMilliseconds(10);
    public static readonly TimeSpan Span01 = TimeSpan.FromMilliseconds(100);
    public static readonly TimeSpan Span03 = TimeSpan.FromMilliseconds(300);
    public static readonly TimeSpan Span05 = TimeSpan.FromMilliseconds(500);
    public static readonly TimeSpan Span1 = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan Span3 = TimeSpan.FromSeconds(3);
    public static readonly TimeSpan Span5 = TimeSpan.FromSeconds(5);
}
