using LocalServer.Hosting;
using Newtonsoft.Json.Linq;

namespace LocalServer.Tests;

/// <summary>A local server on a free port over a fresh data folder, for tests that speak the protocol by hand.</summary>
public sealed class TestServer : IAsyncDisposable
{
    private TestServer(LocalGameServer server, string dataDir)
    {
        Server = server;
        DataDir = dataDir;
    }

    public LocalGameServer Server { get; }

    public string DataDir { get; }

    public int Port => Server.Port;

    private readonly List<string> lines = new();

    /// <summary>A copy of the server's log lines so far.</summary>
    public IReadOnlyList<string> LogLines
    {
        get
        {
            lock (lines)
            {
                return lines.ToList();
            }
        }
    }

    /// <summary>
    /// The first log line that holds the text, waiting for it as long as the ceiling allows: a session's
    /// closing line is written after its client has already seen the close.
    /// </summary>
    public async Task<string?> WaitForLogAsync(string text, TimeSpan? ceiling = null)
    {
        var found = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        void OnLine(string line)
        {
            if (line.Contains(text, StringComparison.Ordinal))
            {
                found.TrySetResult(line);
            }
        }

        Server.Log.Written += OnLine;
        try
        {
            if (LogLines.FirstOrDefault(l => l.Contains(text, StringComparison.Ordinal)) is { } already)
            {
                return already;
            }

            return await found.Task.WaitAsync(ceiling ?? TimeSpan.FromSeconds(10));
        }
        catch (TimeoutException)
        {
            return null;
        }
        finally
        {
            Server.Log.Written -= OnLine;
        }
    }

    public static async Task<TestServer> StartAsync(Action<LocalServerOptions>? configure = null)
    {
        var dir = Directory.CreateTempSubdirectory("localserver-raw-").FullName;
        // Tests here fund players by writing their balances, with no time online behind them, and make many players
        // from loopback; the tests of the earnings bound and of the bounds per place turn them back on.
        var options = new LocalServerOptions
        {
            DataDir = dir, DevVerifyCode = NetHarness.DevCode, BroadcastIntervalSeconds = 0, TimerCheckSeconds = 3600, BoundEarnings = false, BoundPlaces = false,
        };
        configure?.Invoke(options);
        var test = new TestServer(new LocalGameServer(options), dir);
        test.Server.Log.Written += line =>
        {
            lock (test.lines)
            {
                test.lines.Add(line);
            }
        };
        await test.Server.StartAsync(0);
        return test;
    }

    public JObject Player(string uid) => Server.Store.Load(uid)!;

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        try
        {
            Directory.Delete(DataDir, true);
        }
        catch (IOException)
        {
        }
    }
}
