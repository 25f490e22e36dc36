using Engine.Input;
using Engine.Scene;

namespace Engine.EventSystems;

/// <summary>What every event carries: the event system it came from and whether a handler used it.</summary>
public class BaseEventData
{
    public BaseEventData(InputEventSystem? eventSystem)
    {
        EventSystem = eventSystem;
    }

    public InputEventSystem? EventSystem { get; }

    public bool Used { get; private set; }

    /// <summary>The object the event system has selected, if any.</summary>
    public SceneObject? SelectedObject => EventSystem?.CurrentSelected;

    public void Use() => Used = true;

    public void Reset() => Used = false;
}
