/*
 * Names the pointer's buttons; Left is 0, hence the default value.
 */
namespace Engine.EventSystems;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}
