using Engine.Scene;

namespace Engine.Input;

/// <summary>The scene's pointer-event system: one is current at a time; UI layers route their events through it.</summary>
public sealed class InputEventSystem : Behaviour
{
    public static InputEventSystem? Current { get; private set; }

    protected internal override void OnEnable() => Current = this;

    protected internal override void OnDisable()
    {
        if (ReferenceEquals(Current, this))
        {
            Current = null;
        }
    }
}
