using Engine.Scene;

namespace Engine.Input;

/// <summary>Feeds mouse, touch and keys to the event system it sits beside.</summary>
public sealed class StandaloneInputModule : Behaviour
{
    public InputEventSystem? EventSystem => SceneObject.GetComponent<InputEventSystem>();
}
