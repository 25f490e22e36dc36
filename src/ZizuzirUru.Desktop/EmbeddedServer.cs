using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using LocalServer.Hosting;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Utils;
using ZizuzirUru.Main.App;

namespace ZizuzirUru.Desktop;

/// <summary>
/// The local game server running in the game's own process, on a free loopback port, for one run. It starts on a
/// worker thread while the game starts up; the game's first connection waits for it.
/// </summary>
public sealed class EmbeddedServer : IDisposable
{
    public const string DataFolderName = "LocalServer";

    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(10);

    private readonly Task<LocalGameServer> starting;
    private bool waited;

    private EmbeddedServer(Task<LocalGameServer> starting, int port)
    {
        this.starting = starting;
        Port = port;
    }

    public int Port { get; }

    /// <summary>The address list the game connects to; the game appends its server path.</summary>
    public string Url => "ws://127.0.0.1:" + Port.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + AppEnvConfig.ProductWord + "/";

    /// <summary>
    /// Starts the server with its data under the game's data folder, on <paramref name="port"/> or a free port, and
    /// points the game at it.
    /// </summary>
    public static EmbeddedServer Start(string dataFolder, int? port = null)
    {
        var options = new LocalServerOptions { DataDir = Path.Combine(dataFolder, DataFolderName) };
        Directory.CreateDirectory(options.DataDir);
        ServerSettings.Apply(options, Environment.GetEnvironmentVariable);
        int listenPort = port ?? FreeLoopbackPort();
        var starting = Task.Run(async () =>
        {
            var server = new LocalGameServer(options);
            await server.StartAsync(listenPort).ConfigureAwait(false);
            _ = WarmUpAsync(listenPort);
            return server;
        });
        var embedded = new EmbeddedServer(starting, listenPort);
        AppEnvConfig.ServerUrlOverride = [embedded.Url];
        FrameAppConfig.BeforeConnectHook = embedded.WaitUntilListening;
        return embedded;
    }

    // The first WebSocket of a process pays for compiling both ends' code; a throwaway one opened as soon as the server
    // listens pays it beside the game's start-up, so the game's own connection finds it done.
    private static async Task WarmUpAsync(int port)
    {
        using var socket = new ClientWebSocket();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        try
        {
            var uri = new Uri("ws://127.0.0.1:" + port.ToString(System.Globalization.CultureInfo.InvariantCulture) + AppEnvConfig.ReleasePortSegment);
            await socket.ConnectAsync(uri, limit.Token).ConfigureAwait(false);
            await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, null, limit.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or IOException)
        {
            // Only a warm-up: the game's own connection reports whatever is wrong.
        }
    }

    /// <summary>Blocks until the server listens, once; a server that failed to start leaves the connection to fail.</summary>
    public void WaitUntilListening()
    {
        if (waited)
        {
            return;
        }

        waited = true;
        try
        {
            if (!starting.Wait(StartTimeout))
            {
                LogUtil.LogError("[EmbeddedServer]the local server did not start in " + StartTimeout.TotalSeconds + " s");
            }
        }
        catch (AggregateException ex)
        {
            LogUtil.LogError("[EmbeddedServer]the local server did not start: " + ex.InnerException?.Message);
        }
    }

    public void Dispose()
    {
        AppEnvConfig.ServerUrlOverride = null;
        FrameAppConfig.BeforeConnectHook = null;
        try
        {
            if (!starting.Wait(StopTimeout))
            {
                Console.Error.WriteLine("LocalServer: did not start in time to stop");
                return;
            }
        }
        catch (AggregateException ex)
        {
            Console.Error.WriteLine("LocalServer: did not start: " + ex.InnerException?.Message);
            return;
        }

        if (!starting.CompletedResult().DisposeAsync().AsTask().Wait(StopTimeout))
        {
            Console.Error.WriteLine("LocalServer: did not stop in time");
        }
    }

    // The port is taken before the server listens, so the game knows its address at once.
    private static int FreeLoopbackPort()
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }
}
