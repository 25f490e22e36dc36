using Engine.Scene;

namespace TesselPlugin;

/// <summary>Keeps its world position on the target's (rotation and scale untouched).</summary>
public sealed class FollowTransformMB : Behaviour
{
#pragma warning disable IDE1006 // settings named as the editor fills them
    public Transform? target;
#pragma warning restore IDE1006

    protected override void Start() => Follow();

    protected override void Update() => Follow();

    private void Follow() => Transform.Position = target!.Position;
}
