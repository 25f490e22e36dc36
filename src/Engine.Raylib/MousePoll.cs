using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// What Raylib tells of the mouse after one event poll: the buttons held, those that went down or up since the
/// poll before (levels compared, so a press and release inside the poll leave neither), the gesture it reads, its
/// drag vector (in window fractions), and the pointer's position and move (window pixels).
/// </summary>
public readonly record struct MousePoll(
    PolledButtons Held,
    PolledButtons Pressed,
    PolledButtons Released,
    Gesture Gesture,
    Vector2 Drag,
    Vector2 Position,
    Vector2 Delta);
