using Engine.Host;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Core;

namespace TestSupport;

/// <summary>
/// A fresh headless engine on a manual clock, by default with the framework's singleton holder; on dispose every
/// root object is destroyed at once so engine-side singletons forget their instances before the next test.
/// </summary>
public sealed class EngineFixture : IDisposable
{
    public EngineFixture(bool withHolder = true, double frameSeconds = 0.02)
    {
        Host = EngineHost.CreateHeadless(new ManualClock(frameSeconds));
        if (withHolder)
        {
            FrameRootNames.EngineSingleton = new SceneObject(FrameRootNames.EngineSingletonName);
        }
    }

    public EngineHost Host { get; }

    public ManualClock Clock => (ManualClock)Host.Clock;

    /// <summary>Destroys every root object at once, and with them everything under them.</summary>
    public static void DestroyAllRoots()
    {
        var roots = new List<SceneObject>();
        SceneObject.GetRootObjects(roots);
        foreach (var root in roots)
        {
            EngineObject.DestroyImmediate(root);
        }
    }

    public void Dispose()
    {
        DestroyAllRoots();
        FrameRootNames.EngineSingleton = null;
        FrameRootNames.MonoManager = null;
        FrameRootNames.Dispatcher = null;
        FrameRootNames.Loader = null;

        // A quit test leaves the application quitting; a fresh host gives the next test a running one.
        if (Application.IsQuitting)
        {
            EngineHost.CreateHeadless();
        }
    }
}
