/*
 * Starts LocalServer.dll as a child process on a free port and lets a test signal it, wait for its
 * exit and read what it printed. StartAsync is the only way to get an instance: it hooks up both
 * output streams, starts the process and returns once a printed line has told the port. The stream
 * callbacks keep adding to the output list while the test runs, so the list is used only under its
 * lock. DisposeAsync kills a process that is still running.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using LocalServer.Hosting;

namespace LocalServer.Tests;

/// <summary>The built server program run as a process of its own (no "dotnet run" in between, so signals reach it).</summary>
public sealed partial class ServerProcess : IAsyncDisposable
{
    private readonly Process process;
    /// <summary>
    /// Guarded by a lock on the list itself, since the callbacks of both streams add to it from
    /// other threads.
    /// </summary>
    private readonly List<string> output = new();

    private ServerProcess(Process process, string dataDir)
    {
        this.process = process;
        DataDir = dataDir;
    }

    public string DataDir { get; }

    public int Port { get; private set; }

    public int Id => process.Id;

    public Process Process => process;

    public IReadOnlyList<string> Output
    {
        get
        {
            lock (output)
            {
                // A copy, so that a caller can go through it while lines are still coming in.
                return output.ToList();
            }
        }
    }

    /// <summary>Starts the server program built with the tests, or the copy of it at the given path.</summary>
    public static async Task<ServerProcess> StartAsync(string dataDir, string? program = null)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(program ?? Path.Combine(AppContext.BaseDirectory, "LocalServer.dll"));
        info.ArgumentList.Add("--port");
        // Port 0 lets the system pick a free port, so tests do not collide; the real number comes
        // from the listening line.
        info.ArgumentList.Add("0");
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataDir);
        // A child inherits the environment of the test run, and cipher settings found there would
        // change what the server does.
        foreach (var name in new[] { ServerSettings.CipherKeyVariable, ServerSettings.CipherIvVariable, "TESSEL_CIPHER_KEY", "TESSEL_CIPHER_IV" })
        {
            info.Environment.Remove(name);
        }

        // Without this option the rest of StartAsync could run inside the output callback and hold
        // up the reading of further lines.
        var started = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        var server = new ServerProcess(new Process { StartInfo = info }, dataDir);
        void OnLine(object sender, DataReceivedEventArgs e)
        {
            // A null line marks the end of a stream.
            if (e.Data is null)
            {
                return;
            }

            lock (server.output)
            {
                server.output.Add(e.Data);
            }

            if (ListeningLine().Match(e.Data) is { Success: true } match)
            {
                // TrySetResult lets a second matching line pass, where SetResult would throw.
                started.TrySetResult(int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
            }
        }

        server.process.OutputDataReceived += OnLine;
        server.process.ErrorDataReceived += OnLine;
        server.process.Start();
        server.process.BeginOutputReadLine();
        // Both redirected streams have to be drained, or a full pipe would block the server in its
        // writing.
        server.process.BeginErrorReadLine();
        // Throws a TimeoutException when no listening line comes within 30 seconds.
        server.Port = await started.Task.WaitAsync(TimeSpan.FromSeconds(30));
        return server;
    }

    /// <summary>Sends a signal by number (15 = SIGTERM, 2 = SIGINT) as the operating system would.</summary>
    public void Signal(int signal)
    {
        using var kill = Process.Start("kill", ["-" + signal.ToString(CultureInfo.InvariantCulture), Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit(5000);
    }

    /// <summary>Waits for the exit; the time it took, or null when it did not exit in the limit.</summary>
    public async Task<TimeSpan?> WaitForExitAsync(TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        try
        {
            await process.WaitForExitAsync().WaitAsync(limit);
            return clock.Elapsed;
        }
        catch (TimeoutException)
        {
            return null;
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (!process.HasExited)
        {
            // Takes the child processes down too, and the wait that follows makes sure the process
            // is gone before the handle is released.
            process.Kill(true);
            await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(10));
        }

        process.Dispose();
    }

    [GeneratedRegex(@"listening on ws://127\.0\.0\.1:(\d+)/")]
    private static partial Regex ListeningLine();
}
