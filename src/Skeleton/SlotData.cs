using Engine.Mathematics;

namespace Skeleton;

/// <summary>A slot's setup: the bone it hangs on, its colour and the attachment it shows first.</summary>
public sealed class SlotData
{
    public SlotData(int index, string name, BoneData bone)
    {
        Index = index;
        Name = name;
        Bone = bone;
    }

    /// <summary>Draw order: a higher index draws over a lower one.</summary>
    public int Index { get; }

    public string Name { get; }

    public BoneData Bone { get; }

    public Color Color { get; set; } = Color.White;

    public string? AttachmentName { get; set; }
}
