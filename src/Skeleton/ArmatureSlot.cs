using Engine.Scene;

namespace Skeleton;

/// <summary>
/// A slot of an armature with its display list: each display is an image (an <see cref="Attachment"/>) or a scene
/// object, and the slot shows the one at <see cref="DisplayIndex"/>.
/// </summary>
public sealed class ArmatureSlot
{
    private readonly List<object?> _displays = new();
    private readonly SceneObject _holder;

    internal ArmatureSlot(Slot slot, SceneObject holder)
    {
        Slot = slot;
        _holder = holder;
        if (slot.Attachment is not null)
        {
            _displays.Add(slot.Attachment);
        }
    }

    public Slot Slot { get; }

    public string Name => Slot.Name;

    public IReadOnlyList<object?> DisplayList => _displays;

    public int DisplayIndex { get; private set; }

    /// <summary>What the slot shows now: an attachment, a scene object or nothing.</summary>
    public object? Display => (uint)DisplayIndex < (uint)_displays.Count ? _displays[DisplayIndex] : null;

    /// <summary>Puts <paramref name="display"/> at <paramref name="index"/> of the list and shows it.</summary>
    public void ReplaceDisplay(object? display, int index = 0)
    {
        if (index < 0)
        {
            return;
        }

        while (_displays.Count <= index)
        {
            _displays.Add(null);
        }

        if (_displays[index] is SceneObject old && !ReferenceEquals(old, display) && old.IsAlive)
        {
            old.SetActive(false);
        }

        _displays[index] = display;
        if (display is SceneObject o)
        {
            o.Transform.SetParent(_holder.Transform, false);
        }

        ShowIndex(index);
    }

    public void ShowIndex(int index)
    {
        DisplayIndex = index;
        for (int i = 0; i < _displays.Count; i++)
        {
            if (_displays[i] is SceneObject o && o.IsAlive)
            {
                o.SetActive(i == index);
            }
        }

        Slot.Attachment = Display as Attachment;
    }
}
