namespace TesselCore.Core.Events;

/// <summary>An item of a <see cref="CompactingList{T}"/> that can be marked for removal.</summary>
public interface IRemovableItem
{
    bool IsRemoved { get; set; }
}
