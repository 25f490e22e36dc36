/*
 * Times the asset pipeline from two sides: a group preload read from files, and a single load of
 * an asset already in the cache. Setup writes the text files to a temporary folder, points the
 * content path at it and fills the table that names them. The preload benchmark drives the host's
 * frames itself until the completion callback sets done, then unloads the group so the next call
 * starts over.
 */
using BenchmarkDotNet.Attributes;
using Engine.Content;
using Engine.Host;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Assets;
using TesselCore.Core;

namespace Bench.Assets;

/// <summary>
/// A preload group of 300 small text assets, from the call to its completion, frames included; and a load that the
/// cache answers. <see cref="FramesUsed"/> is the frame count of the last preload (the pacing allows 300 / 6 + 2).
/// </summary>
[MemoryDiagnoser]
public class PreloadBenchmarks
{
    private const int AssetCount = 300;

    private readonly Dictionary<string, AssetKind> table = new(StringComparer.Ordinal);
    private readonly Action<TextAsset?> onText = _ => { };
    private EngineHost host = null!;
    private string root = string.Empty;
    private AssetLoader loader = null!;
    private bool done;

    public static int FramesUsed { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        root = Directory.CreateTempSubdirectory("bench-preload-").FullName;
        for (var i = 0; i < AssetCount; i++)
        {
            Directory.CreateDirectory(Path.Combine(root, "Data"));
            File.WriteAllText(Path.Combine(root, "Data", "a" + i + ".txt"), "value " + i);
            // Keys are content paths without the extension: "Data/a0" stands for Data/a0.txt.
            table["Data/a" + i] = AssetKind.Text;
        }

        Application.ContentPathOverride = root;
        host = EngineHost.CreateHeadless(new ManualClock(1.0 / 60.0));
        FrameRootNames.EngineSingleton = new SceneObject(FrameRootNames.EngineSingletonName);
        loader = new AssetLoader();
        // No file of this name is written, so only the cache can answer the load.
        ResMgr.Instance.AddCacheAsset("Data/hit", new TextAsset("hit", "hit"));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Application.ContentPathOverride = null;
        Directory.Delete(root, true);
    }

    [Benchmark]
    public int PreloadThreeHundred()
    {
        // The flag is cleared before PreLoad so that a completion during the call itself is not
        // lost; the frame count would then be 0. The callback is the loop's only way out.
        done = false;
        LoadPipelineMgr.Instance.PreLoad(1, loader, table, null, () => done = true);
        var frames = 0;
        while (!done)
        {
            host.RunFrame();
            frames++;
        }

        LoadPipelineMgr.Instance.UnPreLoad(1);
        Resources.UnloadUnusedAssets();
        FramesUsed = frames;
        return frames;
    }

    [Benchmark]
    public void CacheHitLoad() => loader.LoadTextAsset("Data/hit", onText, false);
}
