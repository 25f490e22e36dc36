/*
 * Holds the current local pose of one bone, seeded from its setup data, changed by clips as they
 * play and copied to a transform by the skeleton component.
 */
namespace Skeleton;

/// <summary>A bone of a live skeleton: its current local pose.</summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }

    public Bone? Parent { get; }

    public string Name => Data.Name;

    public float X { get; set; }

    public float Y { get; set; }

    public float Rotation { get; set; }

    public float ScaleX { get; set; }

    public float ScaleY { get; set; }

    /// <summary>
    /// Writes over all five values, so whatever clips blended in is dropped.
    /// </summary>
    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }
}
