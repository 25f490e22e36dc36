using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Host;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Protocol.MessageIds;

namespace Bench.Gameplay;

/// <summary>
/// One headless frame (updates, physics, the draw list and drawing) of the reward road at its busiest: 100 money
/// pieces flying over the empty main layer and 30 drops bouncing with their icons. Each piece is relaunched when it
/// lands and each drop bounces again when its idle time is over, so the load stays the same.
/// </summary>
[MemoryDiagnoser]
public class MoneyFlightBenchmarks
{
    public const int Pieces = 100;
    public const int Drops = 30;

    private EngineHost host = null!;
    private EmptyUI empty = null!;
    private Action relaunch = null!;
    private Action<BumpIntoWay> bounceAgain = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = EngineHost.CreateHeadless(new ManualClock(1.0 / 60.0));
        RenderSystem.Attach(host, new HeadlessRenderBackend());
        FrameRootNames.FrameRoot = new SceneObject(FrameRootNames.FrameRootName);
        Application.PersistentDataPathOverride = Directory.CreateTempSubdirectory("bench-money-").FullName;
        BenchSetup.StartUi(BenchSetup.FindRepositoryRoot());
        CoroutineMgr.Instance!.ToString();
        CameraMgr.Instance.Init();
        empty = new EmptyUI(null);
        empty.Open(null);
        relaunch = Launch;
        bounceAgain = BounceAgain;
        for (var i = 0; i < Pieces; i++)
        {
            empty.ReceiveAnim(Vector3.Zero, new Vector3(600, 60, 0), null, relaunch, null, 1);
        }

        for (var i = 0; i < Drops; i++)
        {
            var body = RewardDrops.TakeFragBody(global::Engine.Host.HostContext.Current);
            body.SceneObject.SetActive(true);
            body.Position = new Vector3((i % 10) * 0.5f - 2.5f, -2f, 0f);
            var drop = body.SceneObject.GetOrAddComponent<BumpIntoWay>();
            body.SceneObject.GetOrAddComponent<Rigidbody2D>().Interpolation = RigidbodyInterpolation2D.Interpolate;
            drop.data = new ResReceiveRequest { type = RewardKind.Diamond, amount = 1f };
            UICtrlMsgDispatcher.Instance.Dispatch(RewardDrops.DropLanded, drop);
            BounceAgain(drop);
        }

        host.RunFrames(300);
    }

    [Benchmark]
    public void FrameWith100PiecesAnd30Drops() => host.RunFrame();

    private void Launch() => empty.ReceiveAnim(Vector3.Zero, new Vector3(600, 60, 0), null, relaunch, null, 1);

    private void BounceAgain(BumpIntoWay drop)
    {
        drop.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(((drop.Transform.Position.X * 7f) % 3f) - 1.5f, 8f);
        drop.StartCheck();
        drop.onEnd = bounceAgain;
    }
}
