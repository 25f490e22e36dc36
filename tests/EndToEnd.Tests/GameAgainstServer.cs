using Engine.Diagnostics;
using Engine.Host;
using Engine.Scene;
using Engine.Storage;
using Engine.Timing;
using LocalServer.Hosting;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Data.Crypto;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Startup;
using ZizuzirUru.UICommon;

namespace EndToEnd.Tests;

/// <summary>
/// The headless game against the local server in the same process: a fresh data folder for each, the game's
/// clock moved one frame at a time, and real loopback I/O waited for by running frames until a condition holds.
/// </summary>
public sealed class GameAgainstServer : IAsyncDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("e2e-").FullName;
    private readonly object gate = new();
    private readonly List<string> lines = new();
    private readonly List<string> errors = new();

    private GameAgainstServer(Action<LocalServerOptions>? configure)
    {
        var options = new LocalServerOptions
        {
            DataDir = Path.Combine(root, "server"),
            BroadcastIntervalSeconds = 0,
            TimerCheckSeconds = 3600,
        };
        configure?.Invoke(options);
        Server = new LocalGameServer(options);
        Application.PersistentDataPathOverride = Path.Combine(root, "game");
        Directory.CreateDirectory(Application.PersistentDataPathOverride);
        Clock = new ManualClock(FrameStep);
        Host = StartHost();
        EngineLog.MessageLogged += OnLine;
    }

    /// <summary>
    /// Game seconds per real second at most. A game clock that races ahead of the loopback I/O would see its own
    /// socket watchdogs fire before the first reply arrives.
    /// </summary>
    public const double Speed = 4;

    public const double FrameStep = 1.0 / 60;

    public LocalGameServer Server { get; }

    public ManualClock Clock { get; }

    public EngineHost Host { get; private set; }

    /// <summary>Days the calendar of both sides has been moved ahead (<see cref="PassDays"/>).</summary>
    public int DaysAhead { get; private set; }

    public static async Task<GameAgainstServer> StartServerAsync(Action<LocalServerOptions>? configure = null)
    {
        var game = new GameAgainstServer(configure);
        await game.Server.StartAsync(0);
        CipherKeyHolder.key = AppSecrets.CipherKey;
        CipherKeyHolder.iv = AppSecrets.CipherIv;
        AppEnvConfig.ServerUrlOverride = ["ws://127.0.0.1:" + game.Server.Port + "/" + AppEnvConfig.ProductWord + "/"];
        return game;
    }

    /// <summary>A game launched against a fresh server, in its main scene with the start's balance changes answered.</summary>
    public static async Task<GameAgainstServer> StartPlayingAsync(Action<LocalServerOptions>? configure = null)
    {
        var game = await StartServerAsync(configure);
        game.Launch();
        game.RunUntilShown();
        game.RunUntilStartSettled();
        return game;
    }

    /// <summary>A playing game whose new player has left the beginner guide, so any screen may open.</summary>
    public static async Task<GameAgainstServer> StartPastGuideAsync()
    {
        var game = await StartPlayingAsync();
        LeaveGuide();
        return game;
    }

    /// <summary>Enters the first scene as the desktop host does.</summary>
    public void Launch()
    {
        SceneLoader.Load(MainLauncher.MainSceneName);
        MainLauncher.SceneMain();
        MainLauncher.SceneLoadAfter();
    }

    /// <summary>
    /// The player quits and starts the game again: the framework goes down, and a new run launches on the same
    /// data folder against the same server. The captured log starts afresh with the new run.
    /// </summary>
    public void Relaunch()
    {
        StopGame();
        lock (gate)
        {
            lines.Clear();
            errors.Clear();
        }

        Host = StartHost();
        Launch();
    }

    /// <summary>Moves the server's clock and the game's calendar the same number of days ahead.</summary>
    public void PassDays(int days)
    {
        DaysAhead += days;
        var ahead = DaysAhead;
        Server.Clock = () => DateTimeOffset.UtcNow.ToUnixTimeSeconds() + (ahead * 86400L);
        WallClock.UtcNowSource = () => DateTime.UtcNow.AddDays(ahead);
    }

    public List<string> Lines
    {
        get
        {
            lock (gate)
            {
                return new List<string>(lines);
            }
        }
    }

    public bool Logged(string line) => Lines.Contains(line);

    /// <summary>The error lines of this run so far.</summary>
    public List<string> Errors
    {
        get
        {
            lock (gate)
            {
                return new List<string>(errors);
            }
        }
    }

    /// <summary>
    /// Runs frames until the condition holds; fails after some seconds of real time. The game clock runs at most
    /// <paramref name="speed"/> times real time (1 for a server that is slow in real seconds).
    /// </summary>
    public void RunUntil(Func<bool> condition, string what, double seconds = 20, double speed = Speed)
    {
        var start = DateTime.UtcNow;
        var deadline = start.AddSeconds(seconds);
        var gameStart = Clock.Now;
        while (!condition())
        {
            var allowed = gameStart + ((DateTime.UtcNow - start).TotalSeconds * speed);
            Clock.FrameStep = Clock.Now + FrameStep <= allowed ? FrameStep : 0;
            if (DateTime.UtcNow > deadline)
            {
                File.WriteAllLines("/tmp/e2e-fail-" + what.Replace(" ", "_") + ".log", Lines);
                throw new TimeoutException("waited in vain for " + what + "\n" + string.Join("\n", Lines.TakeLast(40)));
            }

            Host.RunFrame();
            Thread.Yield();
        }

        Clock.FrameStep = FrameStep;
    }

    /// <summary>Runs frames of one step each, whatever the real time.</summary>
    public void RunFrames(int count)
    {
        Clock.FrameStep = FrameStep;
        Host.RunFrames(count);
    }

    /// <summary>The signed-in player's document as the server stores it.</summary>
    public Newtonsoft.Json.Linq.JObject PlayerDoc() => Server.Store.Load(AppFacade.Account!.PlayerId)!;

    /// <summary>Changes the signed-in player's document on the server, as a change of its own.</summary>
    public void ChangePlayerDoc(Action<Newtonsoft.Json.Linq.JObject> change) => Server.Store.Update(AppFacade.Account!.PlayerId, doc =>
    {
        change(doc);
        return 0;
    });

    /// <summary>The PayPal coins the server holds for the signed-in player.</summary>
    public double ServerPayPal() => PlayerDoc()["basic"]!["SPEC_COIN"]!.Value<double>("PP");

    public void RunUntilShown() => RunUntil(() => Logged("<color=green>[MainScene]ShowScene</color>"), "the main scene");

    /// <summary>Runs until the balance changes of the start (the start-up check-in) are answered, so balances a test sets by hand are not overwritten by their replies.</summary>
    public void RunUntilStartSettled() => RunUntil(() => GameTaskDataMgr.Instance.BalancesSettled, "the start's balance changes");

    /// <summary>The new player leaves the beginner guide, so screens the guide holds back open for tests of other roads.</summary>
    public static void LeaveGuide()
    {
        GameTaskDataMgr.Instance.SetIsNeedGuidance(false);
        if (ModuleMgr.Instance.GetModel<GuidanceModel>() is { IsGuiding: true } guidance)
        {
            guidance.NextStep();
            guidance.EndGuide();
        }
    }

    /// <summary>Counts the controller messages of one id from now on.</summary>
    public Func<List<object?>> Record(uint ctrlMsg)
    {
        var got = new List<object?>();
        CtrlMsgDispatcher.Instance.AddListener(ctrlMsg, p => got.Add(p));
        return () => got;
    }

    public async ValueTask DisposeAsync()
    {
        EngineLog.MessageLogged -= OnLine;
        StopGame();
        WallClock.UtcNowSource = null!;
        AppEnvConfig.ServerUrlOverride = null;
        await Server.DisposeAsync();
        Application.PersistentDataPathOverride = null;
        try
        {
            Directory.Delete(root, true);
        }
        catch (IOException)
        {
        }
    }

    private EngineHost StartHost()
    {
        Prefs.Reload();

        // A run starts in the base language on an English device of no region, whatever the machine's locale; the
        // stored choice, if any, is applied by the launch.
        EngineSettings.CurrentLanguage = EngineSettings.FallbackLanguage;
        Environment.SetEnvironmentVariable("LC_ALL", "en");
        var host = EngineHost.CreateHeadless(Clock);
        MainLauncher.ResetForNewRun();
        TCApplication.ResetQuitFlag();
        LoginObsoleteConfig.ResetForNewRun();
        return host;
    }

    private static void StopGame()
    {
        TCApplication.DisposeFramework();
        TestSupport.EngineFixture.DestroyAllRoots();
        FrameRootNames.FrameRoot = null;
        FrameRootNames.EngineSingleton = null;
        LaunchSteps.Reset();
    }

    private void OnLine(string text, string stack, LogLevel level)
    {
        lock (gate)
        {
            lines.Add(text);
            if (level is LogLevel.Error or LogLevel.Exception)
            {
                errors.Add(text);
            }
        }
    }
}
