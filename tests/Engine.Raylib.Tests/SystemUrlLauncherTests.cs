/*
 * Runs SystemUrlLauncher.Open on Linux with PATH narrowed to one temporary folder, which holds
 * either an xdg-open script that exits with 3 or nothing, and expects false, one warning and no
 * error both times. PATH belongs to the whole process, so it is saved when the class is built and
 * put back in Dispose.
 */
namespace Engine.Raylib.Tests;

/// <summary>The system opener as a machine without a browser answers it: an opener that fails, or none at all.</summary>
public sealed class SystemUrlLauncherTests : IDisposable
{
    private readonly TempFolder bin = new("url-opener-");
    private readonly string? path = Environment.GetEnvironmentVariable("PATH");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("PATH", path);
        bin.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_machine_without_a_browser_answers_false_with_a_warning_and_no_error(bool openerFails)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        if (openerFails)
        {
            string opener = Path.Combine(bin.Path, "xdg-open");
            File.WriteAllText(opener, "#!/bin/sh\nexit 3\n");
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }

        // Replaces PATH instead of adding to it, so an xdg-open installed on the machine is not
        // found.
        Environment.SetEnvironmentVariable("PATH", bin.Path);
        using var log = new LogCapture();

        Assert.False(SystemUrlLauncher.Open("https://example.com/privacy"));

        Assert.Empty(log.Errors);
        Assert.Single(log.Warnings, w => w.StartsWith("SystemUrlLauncher: no browser", StringComparison.Ordinal));
    }
}
