namespace Skeleton;

/// <summary>A bone's pose at a time: offsets added to the setup position and rotation, factors of the setup scale.</summary>
public readonly record struct BoneKeyframe(float Time, float X, float Y, float Rotation, float ScaleX, float ScaleY);
