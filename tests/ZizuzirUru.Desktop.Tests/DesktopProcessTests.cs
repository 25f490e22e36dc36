using System.Diagnostics;
using System.Globalization;

namespace ZizuzirUru.Desktop.Tests;

public class DesktopProcessTests
{
    [Fact]
    public async Task SIGTERM_stops_the_headless_game_through_its_quit_path_and_saves_the_preferences()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var data = new TempFolder("desktop-term-");
        string folder = data.Path;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { Path.Combine(AppContext.BaseDirectory, "ZizuzirUru.Desktop.dll"), "--headless", "--data-dir", folder })
        {
            start.ArgumentList.Add(arg);
        }

        using Process process = Process.Start(start)!;
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        var seen = new List<string>();
        using (var started = new CancellationTokenSource(TimeSpan.FromMinutes(1)))
        {
            while (await process.StandardOutput.ReadLineAsync(started.Token) is { } line)
            {
                seen.Add(line);
                if (line.Contains("[GameMgr]InitialMain", StringComparison.Ordinal))
                {
                    break;
                }
            }
        }

        Assert.Contains(seen, l => l.Contains("[GameMgr]InitialMain", StringComparison.Ordinal));
        Task<string> rest = process.StandardOutput.ReadToEndAsync();
        using (Process kill = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)]))
        {
            await kill.WaitForExitAsync();
        }

        // The bound runs from the signal: once kill has returned it has been sent, and starting the kill
        // program itself is no part of the game's stop.
        var stopwatch = Stopwatch.StartNew();

        using (var stop = new CancellationTokenSource(TimeSpan.FromSeconds(10)))
        {
            await process.WaitForExitAsync(stop.Token);
        }

        stopwatch.Stop();
        string log = await rest + await stderr;
        Assert.True(stopwatch.Elapsed < TimeSpan.FromSeconds(2), $"took {stopwatch.Elapsed}");
        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}:\n{log}");
        Assert.Contains("[Application]OnQuitting", log);
        Assert.Contains("App_isNewInstall", File.ReadAllText(Path.Combine(folder, "prefs.json")));
    }

    [Theory]
    [InlineData("a file")]
    [InlineData("under a file")]
    [InlineData("read-only")]
    public void An_unusable_data_folder_fails_the_run_with_one_line_before_anything_starts(string kind)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var temp = new TempFolder("desktop-data-");
        string folder = temp.Path;
        var error = new StringWriter();
        TextWriter console = Console.Error;
        try
        {
            string dataDir = Path.Combine(folder, "data");
            switch (kind)
            {
                case "a file":
                    File.WriteAllText(dataDir, "not a folder");
                    break;
                case "under a file":
                    File.WriteAllText(Path.Combine(folder, "file"), "not a folder");
                    dataDir = Path.Combine(folder, "file", "data");
                    break;
                default:
                    Directory.CreateDirectory(dataDir);
                    File.SetUnixFileMode(dataDir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                    if (DesktopRunner.CheckDataFolder(dataDir) is null)
                    {
                        return; // Run as root: permissions do not stop writing.
                    }

                    break;
            }

            bool built = false;
            Console.SetError(error);
            int exit = new DesktopRunner(new DesktopOptions { Headless = true, Frames = 1, DataDir = dataDir }) { BuildScene = () => built = true }.Run();

            Assert.Equal(1, exit);
            Assert.False(built);
            string line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith($"The data folder '{dataDir}' cannot be used: ", line, StringComparison.Ordinal);
        }
        finally
        {
            Console.SetError(console);
            Engine.Host.Application.PersistentDataPathOverride = null;
        }
    }
}
