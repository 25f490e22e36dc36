/*
 * Runs the built executable in window mode with the display variables removed, or with DISPLAY
 * naming :87, and expects exit code 1 and a hint at --headless on standard error.
 */
using System.Diagnostics;

namespace ZizuzirUru.Desktop.Tests;

public class NoDisplayTests
{
    // The window library crashes the process when no display answers; the executable must refuse first.
    [Theory]
    [InlineData(null)]
    [InlineData(":87")]
    public async Task Window_mode_without_a_display_fails_with_a_message_not_a_crash(string? display)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "ZizuzirUru.Desktop.dll"));
        start.ArgumentList.Add("--frames");
        start.ArgumentList.Add("1");
        // Inherited values would let the window open on a developer's desktop.
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("DISPLAY");
        if (display != null)
        {
            start.Environment["DISPLAY"] = display;
        }

        using Process process = Process.Start(start)!;
        // Both streams are read before the wait, so the child cannot stall on a full pipe.
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        // A hang ends in a cancellation exception, which fails the test.
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        await process.WaitForExitAsync(timeout.Token);

        Assert.Equal(1, process.ExitCode);
        Assert.Contains("--headless", await stderr);
    }
}
