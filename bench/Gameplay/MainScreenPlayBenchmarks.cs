using BenchmarkDotNet.Attributes;
using Bench.Main;
using Engine.Rendering;
using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Gameplay.World;
using ZizuzirUru.Protocol;
using ZizuzirUru.UICommon;

namespace Bench.Gameplay;

/// <summary>
/// One headless frame of the logged-in main screen at play, drawn into the headless renderer: 100 notes of the money
/// spray in flight, 30 drops bouncing, a view for every tool and the block playing a crack. Notes are relaunched as
/// they land and drops bounce again, so every frame carries the same load.
/// </summary>
[MemoryDiagnoser]
public class MainScreenPlayBenchmarks
{
    public const int Notes = 100;
    public const int Drops = 30;

    private GameSession session = null!;
    private MoneySkeletonPool pool = null!;
    private Action<BumpIntoWay> bounceAgain = null!;

    /// <summary>Tool views on the main screen during the run.</summary>
    public static int ToolViews { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        // The executable's build carries the whole packaged content (pictures, skeletons, UI packages).
        var content = Path.Combine(BenchSetup.FindRepositoryRoot(), "src", "ZizuzirUru.Desktop", "bin", "Release", "net10.0", "assets");
        if (!Directory.Exists(Path.Combine(content, "UI")))
        {
            throw new InvalidOperationException("build the executable first: dotnet build -c Release src/ZizuzirUru.Desktop");
        }

        global::Engine.Host.Application.ContentPathOverride = content;
        session = new GameSession();
        session.StartServerAsync().Wait(TimeSpan.FromSeconds(30));
        session.LaunchToMainScene();
        RenderSystem.Attach(session.Host!, new HeadlessRenderBackend());
        for (var i = 0; i < 60; i++)
        {
            session.Frame();
        }

        var world = GpWorld.Me ?? throw new InvalidOperationException("no game-play world");
        pool = world.SprayEffect!.pool;
        if (ModuleMgr.Instance.GetModel("MenuModel") is MenuModel menu && MainUI.Current is { } main)
        {
            foreach (var tool in menu.Tools)
            {
                tool.toolData.level = Math.Max(1, tool.toolData.level);
                main.OnToolUpgraded(tool);
            }

            ToolViews = main.ToolViews.Count;
        }

        bounceAgain = BounceAgain;
        var drops = new List<BumpIntoWay>();
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.FlyItemLanded, d => drops.Add((BumpIntoWay)d!));
        GameUIUtil.SpawnBounceRewards(world.iceEny!.BlockTransform!.Position, Drops, DropSource.IceShat);
        for (var i = 0; i < 100; i++)
        {
            session.Frame();
        }

        // Before the first drop ends its bounce: from now on each bounces again instead of flying off.
        foreach (var drop in drops)
        {
            drop.onEnd = bounceAgain;
        }

        if (world.iceEny.skeleton?.State is { } state)
        {
            state.SetAnimation(0, "jieduan5", true)!.TimeScale = 1f;
        }

        for (var i = 0; i < 240; i++)
        {
            KeepNotesFlying();
            session.Frame();
        }

        Console.WriteLine("// tool views: " + ToolViews + ", notes in flight: " + (pool.Flies.Count - pool.IdleFlyCount) + ", drops: " + drops.Count);
    }

    [GlobalCleanup]
    public void Cleanup() => session.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(30));

    [Benchmark]
    public void MainScreenFrameAtPlay()
    {
        KeepNotesFlying();
        session.Frame();
    }

    private void KeepNotesFlying()
    {
        for (var flying = pool.Flies.Count - pool.IdleFlyCount; flying < Notes; flying++)
        {
            pool.StartFly(null);
        }
    }

    private void BounceAgain(BumpIntoWay drop)
    {
        if (drop.GetComponent<global::Engine.Physics2D.Rigidbody2D>() is { } body)
        {
            body.Velocity = new System.Numerics.Vector2(((drop.Transform.Position.X * 7f) % 3f) - 1.5f, 8f);
        }

        drop.StartCheck();
        drop.onEnd = bounceAgain;
    }
}
