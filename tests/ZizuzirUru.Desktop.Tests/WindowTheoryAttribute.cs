namespace ZizuzirUru.Desktop.Tests;

/// <summary>A table of window cases; skipped with the reason when xvfb-run is not installed.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (WindowFactAttribute.XvfbRun == null)
        {
            Skip = "xvfb-run is not installed, so the window cannot be tested here (apt-get install xvfb xauth)";
        }
    }
}
