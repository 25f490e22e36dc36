using System.Numerics;
using Engine.Scene;

namespace Engine.Physics3D;

/// <summary>A 3-D box on the object's transform, seen by the 3-D physics raycaster (rotation is not followed).</summary>
public sealed class BoxCollider : Behaviour
{
    private static readonly SceneRegistry<BoxCollider> Active = new();

    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public bool IsTrigger { get; set; }

    public static IReadOnlyList<BoxCollider> ActiveColliders => Active.Items;

    /// <summary>World centre and half size.</summary>
    public (Vector3 Center, Vector3 HalfSize) WorldBox()
    {
        var c = Transform.TransformPoint(Center);
        var s = Transform.LossyScale;
        return (c, new Vector3(MathF.Abs(Size.X * s.X), MathF.Abs(Size.Y * s.Y), MathF.Abs(Size.Z * s.Z)) / 2f);
    }

    protected internal override void OnEnable() => Active.Add(this);

    protected internal override void OnDisable() => Active.Remove(this);
}
