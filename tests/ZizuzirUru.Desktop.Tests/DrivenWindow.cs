/*
 * Starts an Xvfb server and the built desktop executable as two child processes, and sends input
 * by running xdotool once per step. StartAsync works in a fixed order: the server's socket, then
 * the game, then the window search, whose stored id Play later aims pointer moves at. The waits
 * poll through the static Until, which also fails when the watched process exits. Game output
 * gathers in the log under a lock, because the output events arrive on other threads while a test
 * may be reading it.
 */
using System.Diagnostics;
using System.Globalization;

namespace ZizuzirUru.Desktop.Tests;

/// <summary>
/// The game in a real window on its own Xvfb server, running on the real clock until disposed, with xdotool to type
/// and click into it the way a player's devices do.
/// </summary>
internal sealed class DrivenWindow : IAsyncDisposable
{
    /// <summary>
    /// The scale is 450 / 720 = 0.625. It serves both axes, since 1280 * 0.625 = 800, the window's
    /// height.
    /// </summary>
    private const float DesignWidth = 720f;
    private const float WindowWidth = 450f;

    private readonly Process xvfb;
    private readonly Process game;
    private readonly string display;
    private readonly System.Text.StringBuilder log = new();
    private string windowId = string.Empty;

    private DrivenWindow(Process xvfb, Process game, string display, string dataFolder)
    {
        this.xvfb = xvfb;
        this.game = game;
        this.display = display;
        DataFolder = dataFolder;
    }

    public string DataFolder { get; }

    public string Log
    {
        get
        {
            lock (log)
            {
                return log.ToString();
            }
        }
    }

    /// <summary>Starts a server and the game with <paramref name="arguments"/>; returns once its window exists.</summary>
    public static async Task<DrivenWindow> StartAsync(string dataFolder, params string[] arguments)
    {
        string number = XvfbServer.FreeNumber();
        var server = Process.Start(new ProcessStartInfo(DrivenWindowFactAttribute.Xvfb!)
        {
            ArgumentList = { ":" + number, "-screen", "0", "1024x1024x24", "-nolisten", "tcp" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        // Nobody listens to these streams; reading them only keeps the pipes empty, so the server
        // cannot block on a full one.
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        // The server's socket file is the sign that the display exists, and the game must not be
        // started before it.
        Until(server, () => File.Exists("/tmp/.X11-unix/X" + number), TimeSpan.FromSeconds(20), "the X server did not start");

        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            Environment = { ["DISPLAY"] = ":" + number },
        };
        foreach (string arg in new[] { Path.Combine(AppContext.BaseDirectory, "ZizuzirUru.Desktop.dll"), "--log-console", "--data-dir", dataFolder }.Concat(arguments))
        {
            start.ArgumentList.Add(arg);
        }

        // The game is already running before its handlers are attached, yet no output is lost: it
        // waits in the pipes until the Begin calls below.
        var window = new DrivenWindow(server, Process.Start(start)!, ":" + number, dataFolder);
        window.game.OutputDataReceived += (_, e) => window.Append(e.Data);
        window.game.ErrorDataReceived += (_, e) => window.Append(e.Data);
        window.game.BeginOutputReadLine();
        window.game.BeginErrorReadLine();
        // FindWindow is more than a test: the call that succeeds leaves the window id that Play
        // needs.
        Until(window.game, window.FindWindow, TimeSpan.FromSeconds(60), "the game's window did not appear");
        return window;
    }

    /// <summary>Waits while the game runs until <paramref name="condition"/> holds; fails the test after <paramref name="limit"/>.</summary>
    public void Until(Func<bool> condition, TimeSpan limit, string failure) => Until(game, condition, limit, failure);

    /// <summary>
    /// Plays a player's input, one xdotool command per step, pauses included ("sleep 0.5"); a step "@x,y" moves the
    /// pointer to a point of the 720 x 1280 design space, which the 450 x 800 window shows scaled.
    /// </summary>
    public void Play(params string[] steps)
    {
        foreach (string step in steps)
        {
            if (step.StartsWith('@'))
            {
                string[] xy = step[1..].Split(',');
                Xdotool("mousemove", "--window", windowId, Scaled(float.Parse(xy[0], CultureInfo.InvariantCulture)), Scaled(float.Parse(xy[1], CultureInfo.InvariantCulture)));
            }
            else
            {
                // The step is cut at spaces, so "sleep 0.5" gives two arguments and no single
                // argument can contain a space.
                Xdotool(step.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            }
        }
    }

    public async ValueTask DisposeAsync()
    {
        // The game goes first, so that it does not lose its display while still running. Each
        // process is awaited before its handle is released.
        foreach (Process p in new[] { game, xvfb })
        {
            if (!p.HasExited)
            {
                p.Kill(entireProcessTree: true);
            }

            await p.WaitForExitAsync();
            p.Dispose();
        }
    }

    private static void Until(Process watched, Func<bool> condition, TimeSpan limit, string failure)
    {
        var clock = Stopwatch.StartNew();
        // The condition is tried before the limit and the exit check, so one that already holds
        // passes at once, even if the process has ended. WaitForExit(100) doubles as the pause
        // between polls.
        while (!condition())
        {
            // Waiting on the process itself: it ending early is a failure of its own.
            if (clock.Elapsed > limit || watched.WaitForExit(100))
            {
                Assert.Fail(failure);
            }
        }
    }

    private static string Scaled(float design) =>
        ((int)MathF.Round(design * WindowWidth / DesignWidth)).ToString(CultureInfo.InvariantCulture);

    private void Append(string? line)
    {
        // A null line marks the end of a redirected stream, not an empty line of output.
        if (line != null)
        {
            lock (log)
            {
                log.AppendLine(line);
            }
        }
    }

    private bool FindWindow()
    {
        // Checked here so that an early exit is reported together with the game's log, which the
        // plain message given to Until would not show.
        Assert.False(game.HasExited, "the game ended early:\n" + Log);
        (int code, string output) = Run("search", "--name", "ZizuzirUru");
        // The search can print several ids, one to a line; the first is kept. With no match the id
        // is empty and polling goes on.
        windowId = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? string.Empty;
        return code == 0 && windowId.Length > 0;
    }

    private void Xdotool(params string[] arguments)
    {
        (int code, string output) = Run(arguments);
        Assert.True(code == 0, $"xdotool {string.Join(' ', arguments)} failed: {output}");
    }

    private (int Code, string Output) Run(params string[] arguments)
    {
        var start = new ProcessStartInfo(DrivenWindowFactAttribute.Xdotool!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            Environment = { ["DISPLAY"] = display },
        };
        foreach (string a in arguments)
        {
            start.ArgumentList.Add(a);
        }

        using Process p = Process.Start(start)!;
        string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        // The code -1 counts as a failure for both callers: Xdotool fails the test, and FindWindow
        // reports no window yet.
        if (!p.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            p.Kill();
            return (-1, "timed out");
        }

        return (p.ExitCode, output);
    }
}
