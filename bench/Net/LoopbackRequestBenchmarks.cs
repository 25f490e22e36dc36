/*
 * Times one heartbeat and its reply along four paths: a bare socket to an echo endpoint, a bare
 * socket to the local server, and the network manager to either of them. A global setup starts
 * both servers, connects the bare sockets, then points the manager at the endpoint its benchmark
 * needs. Each benchmark sends one request and waits for its reply before returning, so the shared
 * receive buffer and sockets serve one exchange at a time. The manager's benchmarks also pump the
 * network work on the calling thread until the reply is in.
 */
using System.Net.WebSockets;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Host;
using Engine.Scene;
using Engine.Timing;
using LocalServer.Hosting;
using Microsoft.AspNetCore.Builder;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Data;
using TesselCore.Net;
using TesselCore.Utils;
using ZizuzirUru.Protocol.Records;

namespace Bench.Net;

/// <summary>
/// One request and its reply over loopback: through the network manager and the local server, against a bare
/// socket talking to an echo endpoint in the same process.
/// </summary>
[MemoryDiagnoser]
public class LoopbackRequestBenchmarks
{
    private const string Heartbeat = "{\"id\":1,\"type\":\"C2S_heartbeat\",\"data\":{}}";

    private readonly byte[] receiveBuffer = new byte[64 * 1024];
    /// <summary>
    /// Encoded once, so the bare benchmarks count only sending and receiving.
    /// </summary>
    private readonly byte[] heartbeatBytes = Encoding.UTF8.GetBytes(Heartbeat);
    private LocalGameServer? server;
    private WebApplication? echo;
    private ClientWebSocket? bare;
    private ClientWebSocket? toServer;
    private string dataDir = string.Empty;

    [GlobalSetup(Targets = [nameof(BareClientWebSocketEcho), nameof(WSNetMgrRequestReply), nameof(BareClientWebSocketToLocalServer)])]
    public Task SetupWithLocalServer() => Setup(viaEcho: false);

    /// <summary>
    /// The manager talking to the echo endpoint, which sends each request frame back; the request's own name is
    /// registered as a reply, so this measures the client alone (time and allocations).
    /// </summary>
    [GlobalSetup(Target = nameof(WSNetMgrRequestReplyClientOnly))]
    public Task SetupWithEcho() => Setup(viaEcho: true);

    /// <summary>
    /// Only the manager's address depends on viaEcho; both servers and both bare sockets start
    /// either way.
    /// </summary>
    private async Task Setup(bool viaEcho)
    {
        EngineHost.CreateHeadless(new ManualClock(0));
        FrameRootNames.EngineSingleton = new SceneObject(FrameRootNames.EngineSingletonName);
        EngineSettings.DebugMode = false;
        dataDir = Directory.CreateTempSubdirectory("bench-localserver-").FullName;
        server = new LocalGameServer(new LocalServerOptions { DataDir = dataDir, BroadcastIntervalSeconds = 0, TimerCheckSeconds = 3600 });
        await server.StartAsync(0);

        (echo, var echoBase) = await BareEchoServer.StartAsync();
        bare = new ClientWebSocket();
        bare.Options.Proxy = null;
        await bare.ConnectAsync(new Uri(echoBase + BareEchoServer.Path), CancellationToken.None);

        toServer = new ClientWebSocket();
        toServer.Options.Proxy = null;
        await toServer.ConnectAsync(new Uri(server.BaseUrl + LocalGameServer.SocketPaths[0]), CancellationToken.None);
        await toServer.SendAsync(Encoding.UTF8.GetBytes("{\"id\":1,\"type\":\"C2S_reg_login\",\"data\":{}}"), WebSocketMessageType.Text, true, CancellationToken.None);
        // The login's reply is read off here; left unread, it would be taken for the first
        // heartbeat's answer and every later read would lag one message behind.
        await ReceiveWholeAsync(toServer);

        // Address and path are set before Init and Connect, so that the manager connects to the
        // chosen endpoint.
        FrameAppConfig.ServerUrls = [viaEcho ? echoBase : server.BaseUrl];
        FrameAppConfig.ReleasePortSegment = viaEcho ? BareEchoServer.Path : WSNetMgr.DefaultReleasePath;
        ProtocolRegistry.RegisterAll(HostContext.Current);
        WSNetMgr.Instance.Init();
        WSNetMgr.Instance.Connect(null);
        Pump(() => WSNetMgr.Instance.isConnected);
        if (viaEcho)
        {
            WSNetMgr.Instance.RegisterS2C("C2S_heartbeat", typeof(S2C_heartbeat));
        }

        NetReadyState.SetLoginSucceed(true);
    }

    [GlobalCleanup]
    public async Task Cleanup()
    {
        // Clients close first, then the servers, and the data directory goes last because the
        // local server works in it until it is disposed.
        WSNetMgr.ExistingInstance?.Close();
        bare?.Dispose();
        toServer?.Dispose();
        if (echo is not null)
        {
            await echo.DisposeAsync();
        }

        if (server is not null)
        {
            await server.DisposeAsync();
        }

        Directory.Delete(dataDir, true);
    }

    [Benchmark(Baseline = true)]
    public async Task<int> BareClientWebSocketEcho()
    {
        await bare!.SendAsync(heartbeatBytes, WebSocketMessageType.Text, true, CancellationToken.None);
        // One read is taken as the whole echo: the frame is 41 bytes against a 64 KiB buffer.
        var result = await bare.ReceiveAsync(receiveBuffer, CancellationToken.None);
        return result.Count;
    }

    /// <summary>The same bare socket and request frame, answered by the local server: the server's own share.</summary>
    [Benchmark]
    public async Task<int> BareClientWebSocketToLocalServer()
    {
        await toServer!.SendAsync(heartbeatBytes, WebSocketMessageType.Text, true, CancellationToken.None);
        return await ReceiveWholeAsync(toServer);
    }

    [Benchmark]
    public long WSNetMgrRequestReply()
    {
        var task = WSNetMgr.Instance.SendRpcTask(new C2S_heartbeat { data = new C2S_heartbeat_data() });
        // The wait does the pumping itself instead of blocking on the task, and the result is read
        // only once the task has completed.
        Pump(() => task.IsCompleted);
        return task.CompletedResult().id;
    }

    /// <summary>
    /// Runs the same code as WSNetMgrRequestReply; a method of its own lets a different global
    /// setup target it.
    /// </summary>
    [Benchmark]
    public long WSNetMgrRequestReplyClientOnly() => WSNetMgrRequestReply();

    /// <summary>
    /// Joins a message's pieces in the shared buffer and returns its length: pieces of 40,000 and
    /// 10,000 bytes land at offsets 0 and 40,000 and give 50,000. A message has to fit in the 64
    /// KiB, and the next call overwrites it from the start.
    /// </summary>
    private async Task<int> ReceiveWholeAsync(ClientWebSocket socket)
    {
        var count = 0;
        ValueWebSocketReceiveResult result;
        do
        {
            result = await socket.ReceiveAsync(receiveBuffer.AsMemory(count), CancellationToken.None);
            count += result.Count;
        }
        while (!result.EndOfMessage);

        return count;
    }

    /// <summary>
    /// Tests the condition before the first pump, so one already met costs nothing, and has no
    /// timeout.
    /// </summary>
    private static void Pump(Func<bool> done)
    {
        var spins = new SpinWait();
        while (!done())
        {
            NetMainThread.Pump();
            // A threshold of -1 turns off SpinWait's one-millisecond sleeps, which would otherwise
            // swamp a loopback round trip.
            spins.SpinOnce(sleep1Threshold: -1);
        }
    }
}
