using Engine.Diagnostics;
using Engine.Host;
using Engine.Scene;
using Engine.Storage;
using Engine.Timing;
using LocalServer.Hosting;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data;
using TesselCore.Data.Crypto;
using TesselCore.Net;
using ZizuzirUru.Protocol.Records;

namespace LocalServer.Tests;

/// <summary>
/// A local server on a free port and a headless engine with a fresh network manager pointed at it. Frames and
/// the engine clock are driven by hand; waiting is only for real loopback I/O, bounded.
/// </summary>
public sealed class NetHarness : IAsyncDisposable
{
    public const string DevCode = "246810";

    public const string SocketPath = "/8056/";

    private readonly string dataDir;
    private readonly string prefsDir;
    private readonly string? previousPrefs;
    private readonly Action<object?> onState;
    private readonly List<uint> appMessages = new();
    private readonly Dictionary<uint, Action<object?>> appListeners = new();

    private readonly bool ownsDataDir;

    private NetHarness(string dataDir, bool ownsDataDir, Action<LocalServerOptions>? configure)
    {
        this.dataDir = dataDir;
        this.ownsDataDir = ownsDataDir;
        prefsDir = Directory.CreateTempSubdirectory("net-prefs-").FullName;
        previousPrefs = Application.PersistentDataPathOverride;
        Application.PersistentDataPathOverride = prefsDir;
        Prefs.Reload();
        CipherKeyHolder.key = "k3Yq8Lr1Vx6Np2Zt";
        CipherKeyHolder.iv = "Jd5Ty8Bn5Gc1Ju7E";
        // The clock moves only when a test says so, however many frames a wait for loopback I/O takes.
        Clock = new ManualClock(0);
        Host = EngineHost.CreateHeadless(Clock);
        FrameRootNames.EngineSingleton = new SceneObject(FrameRootNames.EngineSingletonName);
        var options = new LocalServerOptions
        {
            DataDir = dataDir,
            DevVerifyCode = DevCode,
            BroadcastIntervalSeconds = 0,
            TimerCheckSeconds = 3600,
        };
        configure?.Invoke(options);
        Server = new LocalGameServer(options);
        onState = state => States.Add((NetState)state!);
        foreach (var id in new[] { AppMsg.NetConnecting, AppMsg.NetConnected, AppMsg.NetClosed, AppMsg.NetError, AppMsg.ReceiveParseError })
        {
            var captured = id;
            appListeners[id] = _ => appMessages.Add(captured);
            AppMsgDispatcher.Instance.AddListener(id, appListeners[id]);
        }

        AppMsgDispatcher.Instance.AddListener(AppMsg.NetStateChange, onState);
        EngineLog.MessageLogged += OnLog;
    }

    public LocalGameServer Server { get; }

    public EngineHost Host { get; }

    public ManualClock Clock { get; }

    public List<NetState> States { get; } = new();

    public List<string> Errors { get; } = new();

    public List<string> Lines { get; } = new();

    public IReadOnlyList<uint> AppMessages => appMessages;

    public WSNetMgr Net => WSNetMgr.Instance;


    public static async Task<NetHarness> StartAsync(string? dataDir = null, Action<LocalServerOptions>? configure = null)
    {
        var harness = new NetHarness(dataDir ?? Directory.CreateTempSubdirectory("localserver-").FullName, dataDir is null, configure);
        await harness.Server.StartAsync(0);
        harness.ResetNet([harness.Server.BaseUrl]);
        return harness;
    }

    /// <summary>A fresh manager and racer for these addresses (the address list is fixed per manager).</summary>
    public void ResetNet(string[] urls)
    {
        WSNetMgr.ExistingInstance?.Close();
        WSNetMgr.ExistingInstance?.Dispose();
        WSNetProxyMgr.ExistingInstance?.Dispose();
        NetReadyState.SetLoginSucceed(false);
        NetReadyState.isGameShown = false;
        FrameAppConfig.ServerUrls = urls;
        FrameAppConfig.DebugPortSegment = SocketPath;

        // The debug channel: detailed (masked) network lines are written, and the debug server path is used.
        EngineSettings.DebugMode = true;
        ProtocolRegistry.RegisterAll(HostContext.Current);
        WSNetMgr.Instance.Init();
        WSNetMgr.Instance.AddSendLogIgnore("C2S_heartbeat");
        WSNetMgr.Instance.AddReceiveLogIgnore("S2C_heartbeat");
        States.Clear();
        appMessages.Clear();
    }

    public void Frame() => Host.RunFrame();

    /// <summary>Runs frames until the condition holds; fails after a few seconds of real time.</summary>
    public void RunUntil(Func<bool> condition, string what, double seconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException("waited in vain for " + what);
            }

            Host.RunFrame();
            Thread.Yield();
        }
    }

    public T Await<T>(Task<T> task, string what)
    {
        RunUntil(() => task.IsCompleted, what);
        if (!task.Wait(TimeSpan.FromSeconds(1)))
        {
            throw new TimeoutException("waited in vain for " + what);
        }

#pragma warning disable RS0030 // the task has completed within its time-out just above
        return task.Result;
#pragma warning restore RS0030
    }

    public void Connect()
    {
        Assert.True(Net.Connect(null));
        RunUntil(() => Net.isConnected, "connection");
    }

    /// <summary>Connects and logs in; returns the login reply.</summary>
    public S2C_reg_login Login(string? uid = null)
    {
        if (!Net.isConnected)
        {
            Connect();
        }

        var reply = SendAndWait<S2C_reg_login>(new C2S_reg_login
        {
            data = new C2S_reg_login_data { crypt_info = new CryptInfo { uid = uid }, game_settings = true },
        }, immediate: true);
        Assert.True(string.IsNullOrEmpty(reply.err), reply.err);
        NetReadyState.SetLoginSucceed(true);
        return reply;
    }

    /// <summary>Sends a request and waits for its reply through the listeners.</summary>
    public T SendAndWait<T>(BaseC2SJsonProto request, bool immediate = false)
        where T : BaseS2CJsonProto
    {
        var name = typeof(T).Name;
        T? received = null;
        void OnReply(BaseS2CJsonProto m) => received ??= (T)m;
        WSNetDispatcher.Instance!.AddOnceListener(name, OnReply);
        Assert.True(ChangeStamps.Send(request, Server.Clock(), r => immediate ? Net.ImmediateSend(r) : Net.Send(r)), "send refused: " + request.type);
        RunUntil(() => received is not null, name);
        return received!;
    }

    public T Rpc<T>(BaseC2SJsonProto request)
        where T : BaseS2CJsonProto =>
        (T)Await(ChangeStamps.Send(request, Server.Clock(), Net.SendRpcTask), request.type ?? "request");

    public int Count(uint appMsg) => appMessages.Count(m => m == appMsg);

    private void OnLog(string text, string stack, LogLevel level)
    {
        lock (Lines)
        {
            Lines.Add(text);
            if (level == LogLevel.Error)
            {
                Errors.Add(text);
            }
        }
    }

    public async ValueTask DisposeAsync()
    {
        EngineLog.MessageLogged -= OnLog;
        AppMsgDispatcher.Instance.RemoveListener(AppMsg.NetStateChange, onState);
        foreach (var (id, listener) in appListeners)
        {
            AppMsgDispatcher.Instance.RemoveListener(id, listener);
        }

        WSNetMgr.ExistingInstance?.Close();
        WSNetMgr.ExistingInstance?.Dispose();
        WSNetProxyMgr.ExistingInstance?.Dispose();
        await Server.DisposeAsync();
        TestSupport.EngineFixture.DestroyAllRoots();

        FrameRootNames.EngineSingleton = null;
        FrameRootNames.Dispatcher = null;
        FrameRootNames.MonoManager = null;
        FrameRootNames.Loader = null;
        Prefs.DeleteAll();
        Application.PersistentDataPathOverride = previousPrefs;
        Prefs.Reload();
        TryDelete(prefsDir);
        if (ownsDataDir)
        {
            TryDelete(dataDir);
        }
    }

    private static void TryDelete(string dir)
    {
        try
        {
            Directory.Delete(dir, true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
