/*
 * Checks how the desktop game stops, keeps its data and refuses a bad data folder. The signal and
 * progress tests start the built game as a child process, wait for a known log line, send a signal
 * and then look at the exit code, the log and the files left in a temporary folder. The last test
 * runs DesktopRunner inside the test process instead, so it has to put back the console and path
 * settings it changes.
 */
using System.Diagnostics;
using System.Globalization;

namespace ZizuzirUru.Desktop.Tests;

public class DesktopProcessTests
{
    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task SIGTERM_and_Ctrl_C_stop_the_headless_game_through_its_quit_path_and_save_the_preferences(string signal)
    {
        // On other systems the test returns early and counts as passed, since it depends on the
        // kill program and Unix signals.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var data = new TempFolder("desktop-term-");
        string folder = data.Path;
        using Process process = StartGame(folder);
        // Standard error is drained from the start; a full pipe would block the game while the
        // test waits on its other stream.
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        // The signal must wait for this line, or it could arrive before the game has started up
        // far enough to quit in order.
        var seen = await ReadUntil(process, "[GameMgr]InitialMain");

        // ReadUntil also returns when the output ends, so the marker has to be checked.
        Assert.Contains(seen, l => l.Contains("[GameMgr]InitialMain", StringComparison.Ordinal));
        // The reading goes on in the background from where ReadUntil stopped, so the game can keep
        // writing while it quits.
        Task<string> rest = process.StandardOutput.ReadToEndAsync();
        await Terminate(process, signal);

        // The bound runs from the signal: once kill has returned it has been sent, and starting the kill
        // program itself is no part of the game's stop.
        var stopwatch = Stopwatch.StartNew();

        // Ten seconds only keeps a hung game from blocking the tests; the real limit is the two
        // seconds checked below.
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

    [Fact]
    public async Task Task_progress_made_just_before_a_SIGTERM_reaches_the_embedded_server_and_survives_a_restart()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var data = new TempFolder("desktop-progress-");
        using (Process first = StartGame(data.Path, "--auto-tap", "2"))
        {
            // The text is not needed, but the pipe must still be emptied.
            _ = first.StandardError.ReadToEndAsync();

            // The second tap empties the guided first stage and starts its crack.
            var seen = await ReadUntil(first, "播放动画:jieduan");
            Assert.Contains(seen, l => l.StartsWith("播放动画:jieduan", StringComparison.Ordinal));
            Task<string> rest = first.StandardOutput.ReadToEndAsync();
            await Terminate(first);
            using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(20));
            await first.WaitForExitAsync(stop.Token);
            string log = string.Join("\n", seen) + "\n" + await rest;
            Assert.True(first.ExitCode == 0, log);

            // A new player's start, play and quit log no error.
            Assert.DoesNotContain("[Error]", log, StringComparison.Ordinal);
        }

        // Read only after the game has exited: two taps must have been stored as a count of 2.
        Assert.Equal(2, KnockTaskCount(data.Path));

        // The second run makes no taps and ends by itself after 240 frames, so a count still at 2
        // shows that a restart neither resets nor adds to it.
        using (Process second = StartGame(data.Path, "--frames", "240"))
        {
            _ = second.StandardError.ReadToEndAsync();
            Task<string> output = second.StandardOutput.ReadToEndAsync();
            using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            await second.WaitForExitAsync(stop.Token);
            string log = await output;
            Assert.True(second.ExitCode == 0, log);
            Assert.Contains("<color=green>[MainScene]ShowScene</color>", log, StringComparison.Ordinal);
        }

        Assert.Equal(2, KnockTaskCount(data.Path));
    }

    /// <summary>
    /// Runs the game's dll from the test output folder through dotnet, headless and with its data
    /// in the given folder. ArgumentList passes each argument whole, so a folder with spaces needs
    /// no quoting. The caller must drain both redirected streams and dispose the process.
    /// </summary>
    private static Process StartGame(string folder, params string[] extra)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { Path.Combine(AppContext.BaseDirectory, "ZizuzirUru.Desktop.dll"), "--headless", "--data-dir", folder }.Concat(extra))
        {
            start.ArgumentList.Add(arg);
        }

        return Process.Start(start)!;
    }

    /// <summary>
    /// Returns the lines read so far, with the matching one last, or all lines if the output ends
    /// first. The text may stand anywhere in the line. After one minute without a match the read is
    /// cancelled and throws.
    /// </summary>
    private static async Task<List<string>> ReadUntil(Process process, string start)
    {
        var seen = new List<string>();
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        while (await process.StandardOutput.ReadLineAsync(limit.Token) is { } line)
        {
            seen.Add(line);
            if (line.Contains(start, StringComparison.Ordinal))
            {
                break;
            }
        }

        return seen;
    }

    /// <summary>
    /// Waits for the kill program, not for the game; callers wait for the game's own exit.
    /// </summary>
    private static async Task Terminate(Process process, string signal = "TERM")
    {
        using Process kill = Process.Start("kill", ["-" + signal, process.Id.ToString(CultureInfo.InvariantCulture)]);
        await kill.WaitForExitAsync();
    }

    // The knock-ice task's count as the embedded server keeps it for the one player of the folder.
    private static double KnockTaskCount(string folder)
    {
        using var store = new LocalServer.Storage.PlayerStore(Path.Combine(folder, "LocalServer"));
        // The store is loaded by uid, which the test does not know, so the uid is first read
        // straight from the database. ExecuteScalar takes the first row, which is enough because
        // the folder has one player.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Path.Combine(folder, "LocalServer", "players.db"));
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "select uid from players";
        var uid = (string)command.ExecuteScalar()!;
        var tasks = store.Load(uid)!["preferences"]!["refu_GameTaskData"]!["doGameTasks"]!;
        // First throws if no task of type 1 was stored, so a missing task fails the test instead
        // of counting as 0.
        return tasks.First(t => t.Value<int>("type") == 1).Value<double>("num");
    }

    /// <summary>
    /// The path is a file, lies below a file, or is a folder without write permission; each must
    /// give exit code 1 and a single line of error.
    /// </summary>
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
                    // A null answer means the folder is usable.
                    if (DesktopRunner.CheckDataFolder(dataDir) is null)
                    {
                        return; // Run as root: permissions do not stop writing.
                    }

                    break;
            }

            // Stays false only if the run gives up before it builds its scene.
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
            // Both settings are static and would carry over into later tests, so they are restored
            // even when a check fails.
            Console.SetError(console);
            Engine.Host.Application.PersistentDataPathOverride = null;
        }
    }
}
