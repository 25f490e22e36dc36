using System.Collections;
using System.Numerics;
using Engine.Host;
using Engine.Physics2D;
using Engine.Routines;
using Engine.Scene;
using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>The bursts of reward drops out of the block: their pooled bodies, their bounces and their landing.</summary>
public static class RewardDrops
{
    public const string FragBodyTemplate = "Prefab/rigidody";
    public const float DropGap = Rules.Play.PlayPace.DropGap;

    /// <summary>A drop has been thrown out and starts its bounce (the id stays in the screen messages' table).</summary>
    public static readonly MsgKey<BumpIntoWay> DropLanded = new(UICtrlMsg.FlyItemLanded);

    private static readonly Queue<Transform> dropBodyPool = new(EmptyUI.FlightsReady);

    // A drop's reward goes back here once it is booked on landing.
    private static readonly Stack<ResReceiveRequest> dropRequestPool = new(EmptyUI.FlightsReady);
    private static readonly WaitForSeconds DropWait = new(DropGap);

    /// <summary>Idle drop bodies waiting for the next burst.</summary>
    public static int PooledDropBodies => dropBodyPool.Count;

    /// <summary>How many drop bodies were ever made.</summary>
    public static int CreatedDropBodies { get; private set; }

    /// <summary>Throws <paramref name="count"/> drops out of a point, one every 0.05 s of game time, in the given host.</summary>
    public static void SpawnBounceRewards(HostContext services, Vector3 position, int count, DropSource source) =>
        CoroutineMgr.In(services)?.RunRoutine(DropBurst.Start(services, position, count, source));

    public static Transform TakeFragBody(HostContext services)
    {
        while (dropBodyPool.Count > 0)
        {
            var pooled = dropBodyPool.Dequeue();
            if (pooled.SceneObject.IsAlive)
            {
                return pooled;
            }
        }

        CreatedDropBodies++;
        var body = ResMgr.ExistingIn(services)?.InstantiateTemplate(FragBodyTemplate);
        if (body == null)
        {
            LogUtil.LogWarning("[GameUIUtil]no drop template " + FragBodyTemplate + ", a bare body is used");
            body = new SceneObject("rigidody");
        }

        return body.Transform;
    }

    /// <summary>The end of one drop's bounce: its icon flies to its wallet target, the reward is booked, the body is pooled.</summary>
    public static void FragCollision(BumpIntoWay drop)
    {
        ArgumentNullException.ThrowIfNull(drop);
        var loader = drop.com;
        var request = drop.data;
        var p = CameraMgr.ExistingIn(drop.Host)?.WorldToUIPoint(drop.Transform.Position) ?? Vector2.Zero;
        var from = new Vector3(p, 0f);
        switch (request?.type)
        {
            case RewardKind.PPCard:
                RewardFlights.FlyLoaderToCashButton(drop.Host, loader, from, DropLanding.For(request, drop.Host), null);
                break;
            case RewardKind.Diamond:
                RewardFlights.FlyLoaderToDiamondButton(drop.Host, loader, from, DropLanding.For(request, drop.Host), null);
                break;
            case RewardKind.LiBao:
                RewardFlights.FlyLoaderToMainTarget(drop.Host, loader, from, DropLanding.For(request, drop.Host), null);
                break;
        }

        drop.com = null;
        drop.data = null;
        drop.SceneObject.SetActive(false);
        dropBodyPool.Enqueue(drop.Transform);
    }

    private static void SpawnDrop(HostContext services, Vector3 position, DropSource source)
    {
        var body = TakeFragBody(services);
        var blank = dropRequestPool.Count > 0 ? dropRequestPool.Pop() : new ResReceiveRequest();
        var request = GameUIUtil.RollDropKind(source) switch
        {
            RewardKind.LiBao => GameUIUtil.FillLiBaoDrop(blank),
            RewardKind.Diamond => GameUIUtil.FillDiamondDrop(services, blank),
            _ => GameUIUtil.FillPayPalDrop(blank, source),
        };
        body.SceneObject.SetActive(true);
        var rigid = body.SceneObject.GetOrAddComponent<Rigidbody2D>();
        body.Position = position;
        var drop = body.SceneObject.GetOrAddComponent<BumpIntoWay>();
        var v = RewardFlights.RandomFragVelocity(body.Position);
        rigid.Velocity = new Vector2(v.X, v.Y);
        rigid.Interpolation = RigidbodyInterpolation2D.Interpolate;
        drop.data = request;
        UICtrlMsgDispatcher.In(services).Dispatch(DropLanded, drop);
        drop.StartCheck();
        drop.onEnd = FragCollision;
    }

    /// <summary>
    /// Books one drop's reward when its icon arrives. Drops land all through play, so these are pooled, each with
    /// its callback made once, instead of a closure per drop.
    /// </summary>
    private sealed class DropLanding
    {
        private static readonly Stack<DropLanding> Pool = Ready();
        private readonly Action arrive;
        private ResReceiveRequest? request;
        private HostContext? services;

        private DropLanding()
        {
            arrive = Arrive;
        }

        public static Action For(ResReceiveRequest request, HostContext services)
        {
            var landing = Pool.Count > 0 ? Pool.Pop() : new DropLanding();
            (landing.request, landing.services) = (request, services);
            return landing.arrive;
        }

        // As many as the flights the empty layer keeps ready: a landing waits for its icon to arrive.
        private static Stack<DropLanding> Ready()
        {
            var ready = new Stack<DropLanding>(EmptyUI.FlightsReady);
            for (var i = 0; i < EmptyUI.FlightsReady; i++)
            {
                ready.Push(new DropLanding());
            }

            return ready;
        }

        private void Arrive()
        {
            if (request is not { } landed || services is not { } host)
            {
                return;
            }

            (request, services) = (null, null);
            Pool.Push(this);
            switch (landed.type)
            {
                case RewardKind.PPCard:
                    GameTaskDataMgr.ExistingIn(host)?.Wallet.Add(landed.amount);
                    break;
                case RewardKind.Diamond:
                    GameUIUtil.AddDiamondsFromReward(host, landed);
                    break;
                case RewardKind.LiBao:
                    UICtrlMsgDispatcher.In(host).Dispatch(UICtrlMsg.FragmentHit, (int)landed.amount);
                    break;
            }

            landed.sourceRow = null;
            landed.sourceField = null;
            dropRequestPool.Push(landed);
        }
    }

    /// <summary>
    /// Throws a burst's drops one every gap of game time, as a routine that is its own pooled step list: bursts
    /// come with every knock, so neither the steps nor the rewards are made anew.
    /// </summary>
    private sealed class DropBurst : IEnumerator
    {
        private static readonly Stack<DropBurst> Pool = new();
        private HostContext? services;
        private Vector3 position;
        private DropSource source;
        private int left;
        private bool waited;

        public object? Current => DropWait;

        public static DropBurst Start(HostContext services, Vector3 position, int count, DropSource source)
        {
            var burst = Pool.Count > 0 ? Pool.Pop() : new DropBurst();
            (burst.services, burst.position, burst.left, burst.source, burst.waited) = (services, position, count, source, false);
            return burst;
        }

        public bool MoveNext()
        {
            if (waited)
            {
                waited = false;
                left--;
                SpawnDrop(services!, position, source);
            }

            if (left > 0)
            {
                waited = true;
                return true;
            }

            // Done: nothing steps it again, so it can serve the next burst.
            services = null;
            Pool.Push(this);
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }
}
