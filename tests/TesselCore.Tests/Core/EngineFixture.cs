using Engine.Host;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Core;

namespace TesselCore.Tests.Core;

/// <summary>
/// A fresh headless engine with the framework's singleton holder; on dispose every root object is destroyed at
/// once so engine-side singletons forget their instances before the next test.
/// </summary>
public sealed class EngineFixture : IDisposable
{
    public EngineFixture(bool withHolder = true)
    {
        Host = EngineHost.CreateHeadless(new ManualClock(0.02));
        if (withHolder)
        {
            FrameRootNames.EngineSingleton = new SceneObject(FrameRootNames.EngineSingletonName);
        }
    }

    public EngineHost Host { get; }

    public void Dispose()
    {
        var roots = new List<SceneObject>();
        SceneObject.GetRootObjects(roots);
        foreach (var root in roots)
        {
            EngineObject.DestroyImmediate(root);
        }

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
