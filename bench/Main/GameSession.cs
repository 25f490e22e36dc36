using Engine.Host;
using Engine.Scene;
using Engine.Storage;
using Engine.Timing;
using LocalServer.Hosting;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Data.Crypto;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.Startup;

namespace Bench.Main;

/// <summary>
/// The headless game against the local server in this process. The game clock moves one frame step per frame, and
/// stands still while the launch waits for the server, so paced delays cost frames, not real time.
/// </summary>
public sealed class GameSession : IAsyncDisposable
{
    public const double FrameStep = 1.0 / 60;

    private readonly string root = Directory.CreateTempSubdirectory("bench-game-").FullName;
    private ManualClock? clock;

    public LocalGameServer? Server { get; private set; }

    public EngineHost? Host { get; private set; }

    /// <summary>Makes the host of a launch on its clock; headless unless set (a window for the drawn benchmarks).</summary>
    public Func<ManualClock, EngineHost>? HostFactory { get; init; }

    /// <summary>
    /// The server with the options the game's embedded one has (due timers checked each second, a broadcast each
    /// minute); else those two are off, so timed benchmarks see only the game's own traffic.
    /// </summary>
    public bool ServerAsShipped { get; init; }

    public async Task StartServerAsync()
    {
        var options = new LocalServerOptions { DataDir = Path.Combine(root, "server") };
        if (!ServerAsShipped)
        {
            (options.BroadcastIntervalSeconds, options.TimerCheckSeconds) = (0, 3600);
        }

        Server = new LocalGameServer(options);
        await Server.StartAsync(0);
        CipherKeyHolder.key = AppSecrets.CipherKey;
        CipherKeyHolder.iv = AppSecrets.CipherIv;
        AppEnvConfig.ServerUrlOverride = ["ws://127.0.0.1:" + Server.Port + "/" + AppEnvConfig.ProductWord + "/"];
    }

    /// <summary>A fresh engine and data folder, then the launch run to the main scene; returns the frames it took.</summary>
    public int LaunchToMainScene()
    {
        var data = Path.Combine(root, "game-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        Application.PersistentDataPathOverride = data;
        Prefs.Reload();
        clock = new ManualClock(FrameStep);
        Host = HostFactory?.Invoke(clock) ?? EngineHost.CreateHeadless(clock);
        MainLauncher.ResetForNewRun();
        TCApplication.ResetQuitFlag();
        LoginObsoleteConfig.ResetForNewRun();
        SceneLoader.Load(MainLauncher.MainSceneName);
        MainLauncher.SceneMain();
        MainLauncher.SceneLoadAfter();
        var frames = 0;
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!TesselCore.Data.NetReadyState.isGameShown)
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException("the launch did not reach the main scene");
            }

            clock.FrameStep = AppFacade.GetStartState() == StartState.ConnectLogin ? 0 : FrameStep;
            Host.RunFrame();
            frames++;
        }

        clock.FrameStep = FrameStep;
        return frames;
    }

    public void Frame() => Host!.RunFrame();

    public void StopGame()
    {
        TCApplication.DisposeFramework();
        var roots = new List<SceneObject>();
        SceneObject.GetRootObjects(roots);
        foreach (var obj in roots)
        {
            EngineObject.DestroyImmediate(obj);
        }

        FrameRootNames.FrameRoot = null;
        FrameRootNames.EngineSingleton = null;
        TesselCore.Data.NetReadyState.isGameShown = false;
    }

    public async ValueTask DisposeAsync()
    {
        StopGame();
        AppEnvConfig.ServerUrlOverride = null;
        if (Server != null)
        {
            await Server.DisposeAsync();
        }

        Application.PersistentDataPathOverride = null;
        try
        {
            Directory.Delete(root, true);
        }
        catch (IOException)
        {
        }
    }
}
