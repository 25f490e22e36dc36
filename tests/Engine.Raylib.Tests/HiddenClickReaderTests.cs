using System.Numerics;
using Engine.Host;
using Engine.Timing;
using Raylib_cs;
using EngineInput = Engine.Input.Input;

namespace Engine.Raylib.Tests;

/// <summary>
/// Mouse polls shaped as Raylib reported them (gesture, drag vector, levels and edges) in a 400 x 400 window under
/// Xvfb driven by xdotool, whose click sends its press and release together so both land in one poll; fed through
/// the reader into a headless engine, one poll a frame. Each frame reads as the buttons that went down (+) or up (-) in it, "_" for none.
/// </summary>
public sealed class HiddenClickReaderTests
{
    public static TheoryData<string, MousePoll[], string> Recorded => new()
    {
        {
            "a left click held over several polls",
            [Idle(drag: 0.5f), Poll("L", pressed: "L", gesture: Gesture.Tap), Poll("L", gesture: Gesture.Hold), Poll(released: "L"), Idle()],
            "_ L+ _ L- _ _"
        },
        {
            "a click inside one poll after a move is one tap: down in its frame, up in the next",
            [Idle(drag: 0.25f, at: 100, moved: -100), Idle(drag: 0.25f, at: 100), Idle(at: 100), Idle(at: 100)],
            "_ _ L+ L- _"
        },
        {
            "two clicks inside one poll each with a move between are two taps",
            [Idle(drag: 0.25f, at: 100, moved: -100), Idle(at: 100), Idle(drag: 0.375f, at: 150, moved: 50), Idle(drag: 0.375f, at: 150), Idle(at: 150)],
            "_ L+ L- _ L+ L-"
        },
        {
            // The second click changes nothing Raylib reports: its polls read the same as no click.
            "a second click inside one poll on the same spot leaves no trace",
            [Idle(drag: 0.25f, at: 100, moved: -100), Idle(at: 100), Idle(at: 100), Idle(at: 100)],
            "_ L+ L- _ _"
        },
        {
            "a right click held over polls is the right button, not a left tap",
            [Idle(drag: 0.05f, at: 220), Poll("R", pressed: "R", gesture: Gesture.Tap, at: 220), Poll("R", gesture: Gesture.Hold, at: 220), Poll(released: "R", at: 220), Idle(at: 220)],
            "_ R+ _ R- _ _"
        },
        {
            "a middle click held over polls is the middle button, not a left tap",
            [Idle(drag: 0.3f, at: 120, moved: 20), Idle(drag: 0.3f, at: 120), Poll("M", pressed: "M", gesture: Gesture.Tap, at: 120), Poll("M", gesture: Gesture.Hold, at: 120), Poll(released: "M", at: 120), Idle(at: 120)],
            "_ _ M+ _ M- _ _"
        },
        {
            "the held left let go and pressed again inside one poll goes up and down again",
            [Idle(), Poll("L", pressed: "L", gesture: Gesture.Tap), Poll("L", gesture: Gesture.Hold), Poll("L"), Poll(released: "L"), Idle()],
            "_ L+ _ L- L+ L- _"
        },
        {
            "the held left let go and pressed again inside one poll after a drag goes up and down again",
            [
                Poll("L", pressed: "L", gesture: Gesture.Tap), Poll("L", gesture: Gesture.Hold),
                Poll("L", gesture: Gesture.Hold, drag: 0.05f, at: 220, moved: 20), Poll("L", gesture: Gesture.Hold, drag: 0.05f, at: 220),
                Poll("L", drag: 0.05f, at: 220), Poll(released: "L", drag: 0.05f, at: 220), Idle(drag: 0.05f, at: 220),
            ],
            "L+ _ _ _ L- L+ L- _"
        },
        {
            // The right button's press resets the drag vector, which the left's let-go leaves alone.
            "a right click inside one poll while the left is held after a drag leaves the left held",
            [
                Poll("L", pressed: "L", gesture: Gesture.Tap, at: 120), Poll("L", gesture: Gesture.Hold, at: 120),
                Poll("L", gesture: Gesture.Hold, drag: 0.05f, at: 140, moved: 20), Poll("L", gesture: Gesture.Hold, drag: 0.05f, at: 140),
                Poll("L", at: 140), Poll(released: "L", at: 140), Idle(at: 140),
            ],
            "L+ _ _ _ _ L- _ _"
        },
    };

    [Theory]
    [MemberData(nameof(Recorded))]
    public void Recorded_polls_make_the_taps_they_hold(string sequence, MousePoll[] polls, string frames)
    {
        Assert.Equal((sequence, frames), (sequence, Run(polls)));
    }

    [Fact]
    public void A_move_into_the_window_corner_is_not_a_tap()
    {
        // With the buttons up the drag vector is the pointer's place in the window, so at the corner it is zero.
        Assert.Equal("_ _ _", Run([Idle(drag: 0.25f, at: 100, moved: -100), Idle(at: 0, moved: -100)]));
    }

    private static string Run(MousePoll[] polls)
    {
        var backend = new HeadlessBackend(400, 400);
        EngineHost host = EngineHost.CreateHeadless(new ManualClock(0.02), backend);
        var reader = new HiddenClickReader();
        var frames = new List<string>();
        void Frame()
        {
            host.RunFrame();
            string edges = string.Concat(Enumerable.Range(0, 3).Select(b =>
                (EngineInput.GetMouseButtonDown(b) ? "LRM"[b] + "+" : string.Empty) + (EngineInput.GetMouseButtonUp(b) ? "LRM"[b] + "-" : string.Empty)));
            frames.Add(edges.Length == 0 ? "_" : edges);
        }

        foreach (MousePoll poll in polls)
        {
            reader.Read(poll, backend.SetMouseButton);
            Frame();
        }

        Frame();
        return string.Join(' ', frames);
    }

    private static MousePoll Idle(float drag = 0, float at = 200, float moved = 0) => Poll(drag: drag, at: at, moved: moved);

    private static MousePoll Poll(string held = "", string pressed = "", string released = "", Gesture gesture = Gesture.None, float drag = 0, float at = 200, float moved = 0) =>
        new(Buttons(held), Buttons(pressed), Buttons(released), gesture, new Vector2(drag), new Vector2(at), new Vector2(moved));

    private static PolledButtons Buttons(string letters) =>
        letters.Aggregate(PolledButtons.None, (all, letter) => all | letter switch
        {
            'L' => PolledButtons.Left,
            'R' => PolledButtons.Right,
            'M' => PolledButtons.Middle,
            _ => throw new ArgumentException("buttons are L, R and M", nameof(letters)),
        });
}
