namespace ZizuzirUru.Desktop.Tests;

/// <summary>A window test that types and clicks into the window; skipped with the reason when Xvfb or xdotool is missing.</summary>
public sealed class DrivenWindowFactAttribute : FactAttribute
{
    public DrivenWindowFactAttribute()
    {
        if (Xvfb == null || Xdotool == null)
        {
            Skip = "Xvfb and xdotool are needed to drive the window here (apt-get install xvfb xdotool)";
        }
    }

    public static string? Xvfb { get; } = WindowFactAttribute.Find("Xvfb");

    public static string? Xdotool { get; } = WindowFactAttribute.Find("xdotool");
}
