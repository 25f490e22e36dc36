using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Turns each poll's mouse report into the engine's three buttons, adding the left clicks that a press and release
/// inside one poll hide from the button levels. Raylib's gestures follow every button, one pointer, and leave two
/// traces of such a click:
/// <list type="bullet">
/// <item>any button going down resets the drag vector to zero, while a move with the buttons up sets it to the
/// pointer's place in the window: a vector turned zero with nothing held before or after is a tap;</item>
/// <item>a button let go ends the gesture it was holding or dragging: the left still held, with the gesture
/// ended, the drag vector not reset and no other button about, was let go and pressed again.</item>
/// </list>
/// What leaves no trace is lost: a second tap with no move since the first (the vector is zero already), a tap
/// followed by a move in the same poll, two taps in one poll (one is seen), and which button a hidden click was
/// (a right or middle one reads as a left tap, or, with the left held and no drag yet, as the left let go and
/// pressed again; one seen held reads as itself). Raylib keeps no queue of mouse events and no touch points on
/// the desktop, so nothing else tells these apart.
/// </summary>
public sealed class HiddenClickReader
{
    private static readonly PolledButtons[] EngineButtons = [PolledButtons.Left, PolledButtons.Right, PolledButtons.Middle];
    private Vector2 lastDrag;
    private bool lastGestureHeld;

    /// <summary>Reports the poll's button changes, in order, as engine button and level.</summary>
    public void Read(in MousePoll poll, Action<int, bool> setButton)
    {
        ArgumentNullException.ThrowIfNull(setButton);
        if (TapHidden(poll))
        {
            setButton(0, true);
        }
        else if (LetGoAndPressedAgain(poll))
        {
            setButton(0, false);
        }

        for (int i = 0; i < EngineButtons.Length; i++)
        {
            setButton(i, (poll.Held & EngineButtons[i]) != 0);
        }

        lastDrag = poll.Drag;
        lastGestureHeld = poll.Gesture is Gesture.Hold or Gesture.Drag;
    }

    // After a move, a zero vector is a press unless the move ended in the window's corner, where it is zero anyway.
    private bool TapHidden(in MousePoll poll) =>
        poll.Held == PolledButtons.None
        && NoEdges(poll)
        && poll.Drag == Vector2.Zero
        && (poll.Delta != Vector2.Zero ? poll.Position != Vector2.Zero : lastDrag != Vector2.Zero);

    // Letting go leaves the drag vector alone; a vector just reset means another button went down instead.
    private bool LetGoAndPressedAgain(in MousePoll poll) =>
        poll.Held == PolledButtons.Left
        && NoEdges(poll)
        && lastGestureHeld
        && poll.Gesture == Gesture.None
        && (poll.Drag != Vector2.Zero || lastDrag == Vector2.Zero);

    private static bool NoEdges(in MousePoll poll) =>
        poll.Pressed == PolledButtons.None && poll.Released == PolledButtons.None;
}
