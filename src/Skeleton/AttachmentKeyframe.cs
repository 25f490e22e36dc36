namespace Skeleton;

/// <summary>From <see cref="Time"/> on, the slot shows the attachment of this name (none when null).</summary>
public readonly record struct AttachmentKeyframe(float Time, string? Name);
