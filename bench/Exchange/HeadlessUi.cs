/*
 * Creates a headless host for UI benchmarks and puts the root objects and a temporary data folder
 * in place before it starts the UI.
 */
using Engine.Host;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Core;

namespace Bench.Exchange;

/// <summary>A headless host with the UI manager started over the repository's package files.</summary>
internal static class HeadlessUi
{
    public static EngineHost Start(string tempName)
    {
        var host = EngineHost.CreateHeadless(new ManualClock(1.0 / 60.0));
        FrameRootNames.FrameRoot = new SceneObject(FrameRootNames.FrameRootName);
        FrameRootNames.EngineSingleton = new SceneObject(FrameRootNames.EngineSingletonName);
        // The folder name gets a random ending, so runs do not share saved data.
        Application.PersistentDataPathOverride = Directory.CreateTempSubdirectory(tempName).FullName;
        BenchSetup.StartUi(BenchSetup.FindRepositoryRoot());
        return host;
    }
}
