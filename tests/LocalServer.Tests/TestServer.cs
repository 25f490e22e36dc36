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

    public static async Task<TestServer> StartAsync(Action<LocalServerOptions>? configure = null)
    {
        var dir = Directory.CreateTempSubdirectory("localserver-raw-").FullName;
        var options = new LocalServerOptions { DataDir = dir, DevVerifyCode = NetHarness.DevCode, BroadcastIntervalSeconds = 0, TimerCheckSeconds = 3600 };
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
