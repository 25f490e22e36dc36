using Engine.Mathematics;

namespace Skeleton;

/// <summary>A slot of a live skeleton: its current colour and attachment.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
    }

    public SlotData Data { get; }

    public Bone Bone { get; }

    public string Name => Data.Name;

    public Color Color { get; set; } = Color.White;

    public Attachment? Attachment { get; set; }
}
