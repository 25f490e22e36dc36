namespace UiToolkit.Tests.Support;

/// <summary>A test that needs a display server; skipped with the reason when xvfb-run is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (XvfbRun == null)
        {
            Skip = "xvfb-run is not installed, so the demo window cannot be tested here (apt-get install xvfb xauth)";
        }
    }

    public static string? XvfbRun { get; } =
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator)
            .Where(f => f.Length > 0).Select(f => Path.Combine(f, "xvfb-run")).FirstOrDefault(File.Exists);
}
