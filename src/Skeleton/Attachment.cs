using Engine.Mathematics;

namespace Skeleton;

/// <summary>
/// What a slot shows: a flat shape or a sprite, placed on the slot's bone with its own offset, rotation and size
/// (world units; a line runs from (-width/2, 0) to (width/2, 0) with <see cref="Height"/> as its thickness).
/// </summary>
public sealed class Attachment
{
    public Attachment(string name, AttachmentKind kind)
    {
        Name = name;
        Kind = kind;
    }

    public string Name { get; }

    public AttachmentKind Kind { get; }

    public float X { get; set; }

    public float Y { get; set; }

    public float Rotation { get; set; }

    public float Width { get; set; } = 1f;

    public float Height { get; set; } = 1f;

    public float CornerRadius { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    public Color OutlineColor { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; }

    /// <summary>Resource path of the picture of a sprite attachment.</summary>
    public string? SpritePath { get; set; }
}
