using System.Diagnostics;

namespace ZizuzirUru.Desktop.Tests;

/// <summary>
/// Runs the desktop executable under Xvfb with a fresh data folder and a screenshot, the way the window tests need it.
/// </summary>
internal static class WindowRun
{
    /// <summary>Runs it with <paramref name="arguments"/>; fails the test unless it ends with exit code 0 within two minutes.</summary>
    /// <param name="what">What the run is, for the time-out message ("the demo").</param>
    public static async Task<(string Log, byte[] Screenshot)> RunAsync(string what, params string[] arguments)
    {
        string folder = Directory.CreateTempSubdirectory("window-run-").FullName;
        string shot = Path.Combine(folder, "window.png");
        try
        {
            var start = new ProcessStartInfo(WindowFactAttribute.XvfbRun!)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            string program = Path.Combine(AppContext.BaseDirectory, "ZizuzirUru.Desktop.dll");
            foreach (string arg in new[] { "-n", XvfbServer.FreeNumber(), "dotnet", program }
                         .Concat(arguments)
                         .Concat(new[] { "--screenshot", shot, "--data-dir", Path.Combine(folder, "data") }))
            {
                start.ArgumentList.Add(arg);
            }

            using Process process = Process.Start(start)!;
            Task<string> stdout = process.StandardOutput.ReadToEndAsync();
            Task<string> stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
            {
                process.Kill(entireProcessTree: true);
                Assert.Fail($"{what} did not finish within two minutes");
            }

            string log = await stdout + await stderr;
            Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}:\n{log}");
            return (log, File.ReadAllBytes(shot));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
