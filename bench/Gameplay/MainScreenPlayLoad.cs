using Bench.Main;
using Engine.Host;
using Engine.Physics2D;
using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Gameplay.World;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace Bench.Gameplay;

/// <summary>
/// The main screen at play on a launched game: 100 notes of the money spray in flight, 30 drops bouncing, a view
/// for every tool and the block playing a crack. Notes are relaunched as they land and drops bounce again, so
/// every frame carries the same load.
/// </summary>
public sealed class MainScreenPlayLoad
{
    public const int Notes = 100;
    public const int Drops = 30;

    private readonly GameSession session;
    private readonly MoneySkeletonPool pool;
    private readonly Action<BumpIntoWay> bounceAgain;

    private MainScreenPlayLoad(GameSession session, MoneySkeletonPool pool)
    {
        this.session = session;
        this.pool = pool;
        bounceAgain = BounceAgain;
    }

    public int ToolViews { get; private set; }

    /// <summary>The executable's build carries the whole packaged content (pictures, skeletons, UI packages).</summary>
    public static void UseBuiltContent()
    {
        var content = Path.Combine(BenchSetup.FindRepositoryRoot(), "src", "ZizuzirUru.Desktop", "bin", "Release", "net10.0", "assets");
        if (!Directory.Exists(Path.Combine(content, "UI")))
        {
            throw new InvalidOperationException("build the executable first: dotnet build -c Release src/ZizuzirUru.Desktop");
        }

        Application.ContentPathOverride = content;
    }

    public static MainScreenPlayLoad Build(GameSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        for (var i = 0; i < 60; i++)
        {
            session.Frame();
        }

        var world = GpWorld.Me ?? throw new InvalidOperationException("no game-play world");
        var load = new MainScreenPlayLoad(session, world.SprayEffect!.pool);
        if (ModuleMgr.Instance.GetModel<MenuModel>() is { } menu && MainUI.In(global::Engine.Host.HostContext.Current) is { } main)
        {
            foreach (var tool in menu.Tools)
            {
                // Above level 1 a new view starts knocking, not waiting full for a tap.
                tool.toolData.level = Math.Max(2, tool.toolData.level);
                main.OnToolUpgraded(tool);
            }

            load.ToolViews = main.ToolViews.Count;
        }

        var drops = new List<BumpIntoWay>();
        Action<object?> collect = d => drops.Add((BumpIntoWay)d!);
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.FlyItemLanded, collect);
        RewardDrops.SpawnBounceRewards(global::Engine.Host.HostContext.Current, world.iceEny!.BlockTransform!.Position, Drops, DropSource.IceShat);
        for (var i = 0; i < 100; i++)
        {
            session.Frame();
        }

        // Before the first drop ends its bounce: from now on each bounces again instead of flying off. The tools'
        // own drops come and go as in play, so the list stops growing here.
        UICtrlMsgDispatcher.Instance.RemoveListener(UICtrlMsg.FlyItemLanded, collect);
        foreach (var drop in drops)
        {
            drop.onEnd = load.bounceAgain;
        }

        if (world.iceEny.skeleton?.State is { } state)
        {
            state.SetAnimation(0, "jieduan5", true)!.TimeScale = 1f;
        }

        for (var i = 0; i < 240; i++)
        {
            load.Frame();
        }

        Console.WriteLine("// tool views: " + load.ToolViews + ", notes in flight: " + (load.pool.Flies.Count - load.pool.IdleFlyCount) + ", drops: " + drops.Count);
        return load;
    }

    public void Frame()
    {
        for (var flying = pool.Flies.Count - pool.IdleFlyCount; flying < Notes; flying++)
        {
            pool.StartFly(null);
        }

        session.Frame();
    }

    private void BounceAgain(BumpIntoWay drop)
    {
        if (drop.GetComponent<Rigidbody2D>() is { } body)
        {
            body.Velocity = new System.Numerics.Vector2(((drop.Transform.Position.X * 7f) % 3f) - 1.5f, 8f);
        }

        drop.StartCheck();
        drop.onEnd = bounceAgain;
    }
}
