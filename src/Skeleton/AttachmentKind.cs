namespace Skeleton;

/// <summary>What an attachment draws.</summary>
public enum AttachmentKind
{
    Rectangle,
    RoundedRectangle,
    Ellipse,
    Line,
    Sprite,
}
