/*
 * Measures how long a camera takes to collect and order its sprites, and how long a full render
 * call takes. Setup attaches a headless renderer to a host with a manual clock, fills the scene
 * and runs 60 frames, and both benchmarks then work on that unchanged scene without advancing the
 * clock.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Host;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;

namespace Bench.Rendering;

/// <summary>1,000 sprites on a headless host: building and sorting the camera's draw list, and a whole drawn frame.</summary>
[MemoryDiagnoser]
public class DrawListBenchmarks
{
    private Camera camera = null!;
    private EngineHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = EngineHost.CreateHeadless(new ManualClock(1.0 / 60.0));
        RenderSystem.Attach(host, new HeadlessRenderBackend());
        camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 6.4f;
        camera.Transform.Position = new Vector3(0, 0, -10);
        var sprite = Sprite.Create(Texture.Solid(32, 32, Color.White));
        // The fixed seed gives the same layout in each run, so results can be compared.
        var random = new Random(1);
        for (int i = 0; i < 1000; i++)
        {
            var r = new SceneObject("s" + i).AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            // Orders run from 0 to 9, so about 100 sprites share each one and the sort meets many
            // ties.
            r.SortingOrder = random.Next(10);
            r.Transform.Position = new Vector3((random.NextSingle() * 7f) - 3.5f, (random.NextSingle() * 12f) - 6f, random.NextSingle());
            r.Transform.LocalEulerZ = random.NextSingle() * 360f;
        }

        host.RunFrames(60);
    }

    [Benchmark]
    public int BuildDrawList()
    {
        camera.DrawList.Build(camera, RenderSystem.ActiveRenderers);
        return camera.DrawList.Count;
    }

    [Benchmark]
    public void RenderFrame() => RenderSystem.Render();
}
