/*
 * Selects what a transition item changes: a property, a controller's page or nothing.
 */
namespace UiToolkit.Transitions;

public enum TransitionItemType
{
    XY,
    Size,
    Scale,
    Rotation,
    Alpha,
    Color,
    Controller,
    LabelOnly,
}
