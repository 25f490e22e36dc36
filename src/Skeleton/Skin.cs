/*
 * Stores attachments under a pair of slot index and attachment name, so one name can stand for
 * different attachments in different slots.
 */
namespace Skeleton;

/// <summary>A named set of attachments, keyed by slot and attachment name.</summary>
public sealed class Skin
{
    private readonly Dictionary<(int Slot, string Name), Attachment> _attachments = new();

    public Skin(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public int Count => _attachments.Count;

    /// <summary>
    /// A second attachment of the same name in the same slot replaces the first.
    /// </summary>
    public void SetAttachment(int slotIndex, Attachment attachment)
    {
        ArgumentNullException.ThrowIfNull(attachment);
        _attachments[(slotIndex, attachment.Name)] = attachment;
    }

    /// <summary>
    /// Null lets SkeletonPose go on to the default skin.
    /// </summary>
    public Attachment? GetAttachment(int slotIndex, string name) =>
        _attachments.TryGetValue((slotIndex, name), out var a) ? a : null;
}
