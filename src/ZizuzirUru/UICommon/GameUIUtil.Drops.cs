/*
 * Throws reward drops into the scene as physics bodies and turns each into a flying icon when its
 * bounce ends. SpawnBounceRewards starts a routine that calls SpawnDrop once per drop; that takes
 * a body, rolls its reward and sets FragCollision as the end handler. FragCollision starts the
 * flight that books the reward and returns the body to the shared pool, from which TakeFragBody
 * serves later drops.
 */
using System.Collections;
using System.Numerics;
using Engine.Physics2D;
using Engine.Routines;
using Engine.Scene;
using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Protocol;

namespace ZizuzirUru.UICommon;

public static partial class GameUIUtil
{
    public const string FragBodyTemplate = "Prefab/rigidody";
    public const float DropGap = 0.05f;

    private static readonly Queue<Transform> dropBodyPool = new();
    /// <summary>
    /// One wait object serves all drop routines, instead of a new one for each drop.
    /// </summary>
    private static readonly WaitForSeconds DropWait = new(DropGap);

    /// <summary>Idle drop bodies waiting for the next burst.</summary>
    public static int PooledDropBodies => dropBodyPool.Count;

    /// <summary>How many drop bodies were ever made.</summary>
    public static int CreatedDropBodies { get; private set; }

    /// <summary>Throws <paramref name="count"/> drops out of a point, one every 0.05 s of game time.</summary>
    public static void SpawnBounceRewards(Vector3 position, int count, DropSource source) =>
        CoroutineMgr.Instance?.StartRoutine(DropRoutine(position, count, source));

    public static Transform TakeFragBody()
    {
        // Pooled bodies can have been destroyed since they were queued, so dead ones are dropped
        // here until a live one turns up or the pool is empty.
        while (dropBodyPool.Count > 0)
        {
            var pooled = dropBodyPool.Dequeue();
            if (pooled.SceneObject.IsAlive)
            {
                return pooled;
            }
        }

        CreatedDropBodies++;
        var body = ResMgr.ExistingInstance?.InstantiateTemplate(FragBodyTemplate);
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
        // The icon and the request are copied to locals because the body goes back to the pool at
        // once: the flight's callback may run after the component has been given another drop's
        // data.
        var loader = drop.com;
        var request = drop.data;
        var p = CameraMgr.ExistingInstance?.WorldToUIPoint(drop.Transform.Position) ?? Vector2.Zero;
        var from = new Vector3(p, 0f);
        // The reward is booked in the flight's callback, not here; a missing request or another
        // kind starts no flight, but the body is still pooled.
        switch (request?.type)
        {
            case RewardKind.PPCard:
                FlyLoaderToCashButton(loader, from, () => IceStageEvents.SetPendingCash(IceStageEvents.PendingCash + request.amount), null);
                break;
            case RewardKind.Diamond:
                FlyLoaderToDiamondButton(loader, from, () => AddDiamondsFromReward(request), null);
                break;
            case RewardKind.LiBao:
                FlyLoaderToMainTarget(loader, from, () => UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.FragmentHit, (int)request.amount), null);
                break;
        }

        // The icon now belongs to the flight, so the pooled body lets go of it before it is hidden
        // and queued.
        drop.com = null;
        drop.SceneObject.SetActive(false);
        dropBodyPool.Enqueue(drop.Transform);
    }

    private static IEnumerator DropRoutine(Vector3 position, int count, DropSource source)
    {
        for (var i = 0; i < count; i++)
        {
            // The wait comes first, so the first drop appears after 0.05 s and three drops take
            // about 0.15 s.
            yield return DropWait;
            SpawnDrop(position, source);
        }
    }

    private static void SpawnDrop(Vector3 position, DropSource source)
    {
        var body = TakeFragBody();
        var request = RollDropKind(source) switch
        {
            RewardKind.LiBao => BuildLiBaoDropReward(),
            RewardKind.Diamond => BuildDiamondDropReward(),
            _ => BuildPayPalDropReward(source),
        };
        // Pooled bodies were deactivated by FragCollision and must be switched on again;
        // GetOrAddComponent then reuses the components they already carry.
        body.SceneObject.SetActive(true);
        var rigid = body.SceneObject.GetOrAddComponent<Rigidbody2D>();
        body.Position = position;
        var drop = body.SceneObject.GetOrAddComponent<BumpIntoWay>();
        var v = RandomFragVelocity(body.Position);
        rigid.Velocity = new Vector2(v.X, v.Y);
        rigid.Interpolation = RigidbodyInterpolation2D.Interpolate;
        // The reward is attached before the dispatch, so listeners that receive the drop can read
        // what it carries.
        drop.data = request;
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.FlyItemLanded, drop);
        drop.StartCheck();
        drop.onEnd = FragCollision;
    }
}
