using Engine.Diagnostics;
using Engine.Host;
using Engine.Scene;
using Engine.Storage;
using Engine.Timing;
using TesselCore.Core;
using TesselCore.Core.App;
using ZizuzirUru.Main;

namespace ZizuzirUru.Tests.Main;

/// <summary>
/// A headless engine in a fresh data folder, with the game started through its first scene's hooks, as the
/// desktop host starts it. Disposing quits the application and destroys everything.
/// </summary>
public sealed class GameStartFixture : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "zz-start-" + Guid.NewGuid().ToString("N"));
    private readonly object gate = new();

    public GameStartFixture(RuntimePlatform platform = RuntimePlatform.Desktop)
    {
        Directory.CreateDirectory(dataDir);
        Application.PersistentDataPathOverride = dataDir;
        Application.Platform = platform;
        Prefs.Reload();
        // Nothing listens there: the login's connection is refused at once instead of reaching out to the network.
        AppEnvConfig.ServerUrlOverride = [RefusedServerUrl];
        Host = EngineHost.CreateHeadless(new ManualClock(1.0 / 60));
        MainLauncher.ResetForNewRun();
        TCApplication.ResetQuitFlag();
        EngineLog.MessageLogged += OnLine;
    }

    public const string RefusedServerUrl = "ws://127.0.0.1:9/corvane/";

    public EngineHost Host { get; }

    public List<string> Lines { get; } = new();

    public ZizuzirUrulication App => ZizuzirUrulication.Instance!;

    public void Start()
    {
        SceneLoader.Load(MainLauncher.MainSceneName);
        MainLauncher.SceneMain();
        MainLauncher.SceneLoadAfter();
        Host.RunFrames(2);
    }

    public List<string> Snapshot()
    {
        lock (gate)
        {
            return new List<string>(Lines);
        }
    }

    public void Dispose()
    {
        EngineLog.MessageLogged -= OnLine;
        TCApplication.DisposeFramework();
        var roots = new List<SceneObject>();
        SceneObject.GetRootObjects(roots);
        foreach (var root in roots)
        {
            EngineObject.DestroyImmediate(root);
        }

        FrameRootNames.FrameRoot = null;
        FrameRootNames.EngineSingleton = null;
        Application.Platform = RuntimePlatform.Desktop;
        Application.PersistentDataPathOverride = null;
        AppEnvConfig.ServerUrlOverride = null;
        LaunchSteps.Reset();
        try
        {
            Directory.Delete(dataDir, true);
        }
        catch (IOException)
        {
        }
    }

    private void OnLine(string text, string stack, LogLevel level)
    {
        lock (gate)
        {
            Lines.Add(text);
        }
    }
}
