using Engine.Scene;

namespace Skeleton;

/// <summary>Keeps its object on a bone of a skeleton: world position, and rotation and scale when asked.</summary>
public sealed class BoneFollower : Behaviour
{
    public SkeletonComponentBase? SkeletonComponent { get; set; }

    public string BoneName { get; set; } = string.Empty;

    public bool FollowRotation { get; set; } = true;

    public bool FollowScale { get; set; }

    protected override void LateUpdate() => Follow();

    /// <summary>Moves to the bone now; false when the skeleton or bone is missing.</summary>
    public bool Follow()
    {
        var bone = SkeletonComponent is { IsAlive: true } s ? s.GetBoneTransform(BoneName) : null;
        if (bone is null)
        {
            return false;
        }

        Transform.Position = bone.Position;
        if (FollowRotation)
        {
            Transform.Rotation = bone.Rotation;
        }

        if (FollowScale)
        {
            // Followers may nest like the bones: take the bone's world scale relative to the follower's parent.
            var world = bone.LossyScale;
            var parent = Transform.Parent?.LossyScale ?? System.Numerics.Vector3.One;
            Transform.LocalScale = new System.Numerics.Vector3(Div(world.X, parent.X), Div(world.Y, parent.Y), Div(world.Z, parent.Z));
        }

        return true;
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;
}
