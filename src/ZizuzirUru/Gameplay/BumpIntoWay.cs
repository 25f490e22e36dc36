using Engine.Physics2D;
using Engine.Scene;
using Engine.Timing;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Gameplay;

/// <summary>A bouncing drop: the reward it carries, the icon that follows it, and the end of its bounce.</summary>
public sealed class BumpIntoWay : Behaviour
{
    /// <summary>The host the drop was made in; its landing books the reward there.</summary>
    internal Engine.Host.HostContext Host => Services;

    public const float FloorBelowShards = 0.25f;
    public const float Bounce = 0.45f;

    private float left = -1f;
    private float floor = float.NegativeInfinity;

    public ResReceiveRequest? data;
    public UiLoader? com;
    public Action<BumpIntoWay>? onEnd;

    public bool IsChecking => left >= 0f;

    /// <summary>Arms the bounce: after the idle time of game time the end callback runs once.</summary>
    public void StartCheck()
    {
        left = CommonVOStatic.FragIdleTime;
        floor = FloorFor(Services, Transform.Position.Y);
    }

    /// <summary>Where a drop bounces: just under the lowest shard point, and never above its own start.</summary>
    public static float FloorFor(Engine.Host.HostContext services, float startY)
    {
        var floorY = startY - 1.2f;
        if (IceStageEvents.In(services).ShardDropPoints is { Length: > 0 } points)
        {
            floorY = float.PositiveInfinity;
            foreach (var p in points)
            {
                floorY = MathF.Min(floorY, p.Y - FloorBelowShards);
            }
        }

        return MathF.Min(floorY, startY - 0.1f);
    }

    protected override void Update()
    {
        if (com != null && CameraMgr.ExistingIn(Services) is { } cameras)
        {
            com.Position = cameras.WorldToUIPoint(Transform.Position) - (com.Size / 2f);
        }

        if (left < 0f)
        {
            return;
        }

        BounceOffTheFloor();

        left -= Time.DeltaTime;
        if (left < 0f)
        {
            left = -1f;
            onEnd?.Invoke(this);
        }
    }

    // The ground the drops land on is only a height: nothing to hit-test, so taps still reach the block.
    private void BounceOffTheFloor()
    {
        if (SceneObject.GetComponent<Rigidbody2D>() is not { } body || body.Position.Y >= floor)
        {
            return;
        }

        body.Position = body.Position with { Y = floor };
        var v = body.Velocity;
        if (v.Y < 0f)
        {
            body.Velocity = new System.Numerics.Vector2(v.X * 0.8f, -v.Y * Bounce);
        }
    }
}
