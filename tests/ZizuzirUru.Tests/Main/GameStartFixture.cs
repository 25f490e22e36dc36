using Engine.Host;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Core;
using TesselCore.Core.App;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.Startup;

namespace ZizuzirUru.Tests.Main;

/// <summary>
/// A headless engine in a fresh data folder, with the game started through its first scene's hooks, as the
/// desktop host starts it. Disposing quits the application and destroys everything.
/// </summary>
public sealed class GameStartFixture : IDisposable
{
    private readonly TempDataFolder data = new("zz-start-");

    public GameStartFixture(RuntimePlatform platform = RuntimePlatform.Desktop)
    {
        Application.Platform = platform;
        // Nothing listens there: the login's connection is refused at once instead of reaching out to the network.
        AppEnvConfig.ServerUrlOverride = [RefusedServerUrl];
        Host = EngineHost.CreateHeadless(new ManualClock(1.0 / 60));
        MainLauncher.ResetForNewRun();
        TCApplication.ResetQuitFlag();
    }

    public const string RefusedServerUrl = "ws://127.0.0.1:9/corvane/";

    public EngineHost Host { get; }

    /// <summary>The log lines written since the fixture was made (or last cleared).</summary>
    public LogCapture Log { get; } = new();

    public ZizuzirUrulication App => ZizuzirUrulication.Instance!;

    public void Start()
    {
        SceneLoader.Load(MainLauncher.MainSceneName);
        MainLauncher.SceneMain();
        MainLauncher.SceneLoadAfter();
        Host.RunFrames(2);
    }

    public List<string> Snapshot() => Log.Texts;

    public void Dispose()
    {
        Log.Dispose();
        TCApplication.DisposeFramework();
        EngineFixture.DestroyAllRoots();

        FrameRootNames.FrameRoot = null;
        FrameRootNames.EngineSingleton = null;
        Application.Platform = RuntimePlatform.Desktop;
        AppEnvConfig.ServerUrlOverride = null;
        LaunchSteps.Reset();
        data.Dispose();
    }
}
