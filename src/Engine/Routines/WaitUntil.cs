/*
 * Inverts a caller's condition into KeepWaiting, which the scheduler polls during updates; an
 * exception from the condition stops the routine.
 */
namespace Engine.Routines;

/// <summary>Waits until the condition is true.</summary>
public sealed class WaitUntil : CustomYieldInstruction
{
    private readonly Func<bool> _condition;

    public WaitUntil(Func<bool> condition)
    {
        _condition = condition ?? throw new ArgumentNullException(nameof(condition));
    }

    public override bool KeepWaiting => !_condition();
}
