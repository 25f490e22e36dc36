using System.Numerics;
using Engine.Physics2D;
using Engine.Scene;

namespace TesselCore.Utils;

public static class BoxColliderUtil
{
    /// <summary>The box's centre placed by the transform's world position, rotation and lossy scale.</summary>
    public static Vector3 GetWorldCenter(Transform transform, BoxCollider2D box)
    {
        var trs = Matrix4x4.CreateScale(transform.LossyScale)
            * Matrix4x4.CreateFromQuaternion(transform.Rotation)
            * Matrix4x4.CreateTranslation(transform.Position);
        return Vector3.Transform(new Vector3(box.Offset, 0f), trs);
    }
}
