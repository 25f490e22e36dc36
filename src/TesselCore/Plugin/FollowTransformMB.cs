using Engine.Scene;

namespace TesselPlugin;

/// <summary>Keeps its world position on the target's (rotation and scale untouched).</summary>
public sealed class FollowTransformMB : Behaviour
{
    public Transform? target;

    protected override void Start() => Follow();

    protected override void Update() => Follow();

    private void Follow() => Transform.Position = target!.Position;
}
