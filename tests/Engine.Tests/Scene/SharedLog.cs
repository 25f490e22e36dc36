namespace Engine.Tests.Scene;

/// <summary>Where recorders added without a log write (their Awake runs before a log can be set).</summary>
public static class SharedLog
{
    public static List<string> Lines { get; } = new();
}
