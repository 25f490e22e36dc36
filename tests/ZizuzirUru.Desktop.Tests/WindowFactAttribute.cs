/*
 * Skips a window test while the attribute is being constructed if the PATH search, done once when
 * the static property is initialised, found no xvfb-run.
 */
namespace ZizuzirUru.Desktop.Tests;

/// <summary>A test that needs a display server; skipped with the reason when xvfb-run is not installed.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (XvfbRun == null)
        {
            Skip = "xvfb-run is not installed, so the window cannot be tested here (apt-get install xvfb xauth)";
        }
    }

    public static string? XvfbRun { get; } = Find("xvfb-run");

    internal static string? Find(string program)
    {
        foreach (string folder in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator))
        {
            string candidate = Path.Combine(folder, program);
            // An empty PATH entry is passed over, because the combined path would be the bare name
            // and could match a file in the current directory.
            if (folder.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
