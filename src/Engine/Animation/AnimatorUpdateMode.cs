/*
 * Chooses which frame delta Animator.Update passes to Step: scaled or unscaled.
 */
namespace Engine.Animation;

public enum AnimatorUpdateMode
{
    Normal,
    UnscaledTime,
}
