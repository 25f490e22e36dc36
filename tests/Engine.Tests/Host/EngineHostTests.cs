/*
 * Runs whole frames on a headless EngineHost and checks what scripts can observe: phase order,
 * screen size, shutdown and input. A test queues changes on the backend, calls RunFrame, and then
 * reads EngineInput or the trace written by PhaseProbe; input queued after RunFrame shows up only
 * in a later frame. In the input tests, a press and a release polled together are spread over
 * successive frames, so that a script sees both.
 */
using System.Numerics;
using Engine.Host;
using Engine.Input;
using Engine.Mathematics;
using Engine.Scene;
using EngineInput = Engine.Input.Input;

namespace Engine.Tests.Host;

public sealed class EngineHostTests
{
    private readonly HeadlessBackend _backend = new(450, 800);
    private readonly EngineHost _host;

    public EngineHostTests()
    {
        _host = EngineHost.CreateHeadless(new Engine.Timing.ManualClock(0.02), _backend);
    }

    [Fact]
    public void A_frame_runs_its_phases_in_order_with_drawing_between_late_update_and_end_of_frame()
    {
        var trace = new List<string>();
        _host.RenderHook = () => trace.Add("draw");
        // Trace is assigned after the component is added, so this relies on Start running inside
        // the first RunFrame and not during AddComponent.
        new SceneObject("p").AddComponent<PhaseProbe>().Trace = trace;
        _host.RunFrame();
        Assert.Equal(new[] { "start", "fixed", "update", "late", "draw", "gui" }, trace);

        trace.Clear();
        _host.RunFrame();
        // Start launched the routine in the first frame, where it paused at its null yield. It
        // resumes here between Update and LateUpdate, then waits until after the GUI phase for its
        // last entry.
        Assert.Equal(new[] { "fixed", "update", "routine", "late", "draw", "gui", "end-of-frame" }, trace);
        Assert.Equal(2, _backend.PresentCount);
    }

    [Fact]
    public void The_screen_follows_the_backend_and_reports_resizes()
    {
        Assert.Equal((450, 800), (Screen.Width, Screen.Height));
        var sizes = new List<(int, int)>();
        Screen.Resized += Record;
        try
        {
            _backend.Width = 720;
            _backend.Height = 1280;
            _backend.SafeArea = new Rect(0, 40, 720, 1200);
            // Two frames run after a single change, so the one recorded size shows that Resized
            // fires on a change and not on each frame.
            _host.RunFrames(2);
        }
        finally
        {
            Screen.Resized -= Record;
        }

        Assert.Equal(new[] { (720, 1280) }, sizes);
        Assert.Equal(new Rect(0, 40, 720, 1200), Screen.SafeArea);

        void Record(int w, int h) => sizes.Add((w, h));
    }

    [Fact]
    public void Closing_the_window_stops_the_run_loop()
    {
        var counter = new SceneObject("c").AddComponent<PhaseProbe>();
        counter.Trace = new List<string>();
        counter.QuitAfterUpdates = 5;

        _host.Run();

        Assert.False(_host.IsRunning);
        Assert.Equal(5, counter.Trace.Count(t => t == "update"));
        Assert.Single(counter.Trace, t => t == "quit");
        _host.RunFrame();
        Assert.Equal(5, counter.Trace.Count(t => t == "update"));
    }

    [Fact]
    public void Keys_and_buttons_report_down_held_and_up_across_frames()
    {
        var seen = new List<string>();
        void Frame()
        {
            _host.RunFrame();
            // Each entry reads down, held, up for Escape and, after the slash, the same for the
            // left button. In the first frame both go down, giving TrueTrueFalse/TrueTrueFalse.
            seen.Add($"{EngineInput.GetKeyDown(KeyCode.Escape)}{EngineInput.GetKey(KeyCode.Escape)}{EngineInput.GetKeyUp(KeyCode.Escape)}"
                + $"/{EngineInput.GetMouseButtonDown(0)}{EngineInput.GetMouseButton(0)}{EngineInput.GetMouseButtonUp(0)}");
        }

        _backend.SetKey(KeyCode.Escape, true);
        _backend.SetMouseButton(0, true);
        Frame();
        Frame();
        _backend.SetKey(KeyCode.Escape, false);
        _backend.SetMouseButton(0, false);
        Frame();
        Frame();

        Assert.Equal(
            new[]
            {
                "TrueTrueFalse/TrueTrueFalse", "FalseTrueFalse/FalseTrueFalse",
                "FalseFalseTrue/FalseFalseTrue", "FalseFalseFalse/FalseFalseFalse",
            },
            seen);
    }

    [Theory]
    [InlineData("mouse")]
    [InlineData("key levels")]
    [InlineData("key queue")]
    public void Presses_polled_together_with_their_release_show_as_down_in_one_frame_and_up_in_the_next(string device)
    {
        // Each call leaves the device released, so the second tap is a new press. No frame runs in
        // between, which puts both taps into the same frame's input.
        void TapOnce()
        {
            switch (device)
            {
                case "mouse":
                    _backend.SetMouseButton(0, true);
                    _backend.SetMouseButton(0, false);
                    break;
                case "key levels":
                    _backend.SetKey(KeyCode.Backspace, true);
                    _backend.SetKey(KeyCode.Backspace, false);
                    break;
                default:
                    // What a key queue reports: the press, while the held state already reads up again.
                    _backend.PressKey(KeyCode.Backspace);
                    _backend.SetKey(KeyCode.Backspace, false);
                    break;
            }
        }

        var seen = new List<string>();
        TapOnce();
        TapOnce();
        // Two taps hold four changes, which need four frames: down, up, down, up. The fifth frame
        // shows that nothing is left over.
        for (var i = 0; i < 5; i++)
        {
            _host.RunFrame();
            seen.Add(device == "mouse"
                ? $"{EngineInput.GetMouseButtonDown(0)}{EngineInput.GetMouseButton(0)}{EngineInput.GetMouseButtonUp(0)}:{(EngineInput.TouchCount > 0 ? EngineInput.GetTouch(0).Phase : "none")}"
                : $"{EngineInput.GetKeyDown(KeyCode.Backspace)}{EngineInput.GetKey(KeyCode.Backspace)}{EngineInput.GetKeyUp(KeyCode.Backspace)}:");
        }

        var touch = device == "mouse";
        Assert.Equal(
            new[]
            {
                "TrueTrueFalse:" + (touch ? "Began" : string.Empty), "FalseFalseTrue:" + (touch ? "Ended" : string.Empty),
                "TrueTrueFalse:" + (touch ? "Began" : string.Empty), "FalseFalseTrue:" + (touch ? "Ended" : string.Empty),
                "FalseFalseFalse:" + (touch ? "none" : string.Empty),
            },
            seen);
    }

    [Fact]
    public void A_queued_press_of_a_held_key_means_it_went_up_and_down_again_and_other_keys_are_not_held_back()
    {
        _backend.SetKey(KeyCode.A, true);
        _host.RunFrame();
        // Key A never reported a release, so the queued press implies one: A goes up in this frame
        // and down in the next. B has no such conflict and goes down at once, while A's second
        // press waits.
        _backend.PressKey(KeyCode.A);
        _backend.SetKey(KeyCode.A, true);
        _backend.SetKey(KeyCode.B, true);
        _host.RunFrame();
        Assert.True(EngineInput.GetKeyUp(KeyCode.A));
        Assert.True(EngineInput.GetKeyDown(KeyCode.B));
        _host.RunFrame();
        Assert.True(EngineInput.GetKeyDown(KeyCode.A));
        Assert.True(EngineInput.GetKey(KeyCode.B));
    }

    [Fact]
    public void Keys_pressed_among_typed_text_come_with_it_in_one_frame_each_at_its_place()
    {
        _backend.TypeText("ab");
        _backend.PressKey(KeyCode.Backspace);
        _backend.SetKey(KeyCode.Backspace, false);
        _backend.PressKey(KeyCode.Backspace);
        _backend.SetKey(KeyCode.Backspace, false);
        _backend.TypeText("c");
        _backend.SetKey(KeyCode.Tab, true);
        _host.RunFrame();

        Assert.Equal("abc", EngineInput.InputString);
        // The number in a TextKey is how many characters came before the key in the frame's text.
        // Both Backspaces follow ab, so both get 2; c raises the count to 3 for Tab. Backspace
        // does not shorten InputString, which stays abc, so the reader has to apply the deletions.
        Assert.Equal(
            new[] { new TextKey(KeyCode.Backspace, 2), new TextKey(KeyCode.Backspace, 2), new TextKey(KeyCode.Tab, 3) },
            EngineInput.TextKeys);

        // Only a key going down is a press: Tab still held, and the second Backspace replayed as levels, bring none.
        _backend.SetKey(KeyCode.Tab, true);
        // Replaying two Backspace taps as levels takes the first frame for down, the second for up
        // and the third for down again, which is the frame checked below. The text keys were
        // already delivered in the first.
        _host.RunFrames(2);
        Assert.True(EngineInput.GetKeyDown(KeyCode.Backspace));
        Assert.Empty(EngineInput.TextKeys);
        Assert.Empty(EngineInput.InputString);
    }

    [Fact]
    public void The_mouse_is_touch_zero_with_phases_and_deltas()
    {
        var touches = new List<string>();
        void Frame(Vector2 at, bool held)
        {
            _backend.PointerPosition = at;
            _backend.SetMouseButton(0, held);
            _host.RunFrame();
            touches.Add(EngineInput.TouchCount == 0
                ? "none"
                : $"{EngineInput.GetTouch(0).Phase}:{EngineInput.GetTouch(0).DeltaPosition.X}");
        }

        // DeltaPosition is measured from the previous frame's position: 15 - 10 gives 5 for Moved,
        // and the release at 18 still reports 18 - 15 = 3. After that the touch is gone, and an
        // index of zero is out of range.
        Frame(new Vector2(10, 10), false);
        Frame(new Vector2(10, 10), true);
        Frame(new Vector2(10, 10), true);
        Frame(new Vector2(15, 10), true);
        Frame(new Vector2(18, 10), false);
        Frame(new Vector2(18, 10), false);

        Assert.Equal(new[] { "none", "Began:0", "Stationary:0", "Moved:5", "Ended:3", "none" }, touches);
        Assert.Equal(new Vector2(18, 10), EngineInput.MousePosition);
        Assert.Throws<ArgumentOutOfRangeException>(() => EngineInput.GetTouch(0));
    }

    [Fact]
    public void Mapped_keys_report_as_their_target()
    {
        // The mapping adds a target without hiding the source: one press of Backspace answers for
        // both Back and Backspace.
        EngineInput.MapKey(KeyCode.Backspace, KeyCode.Back);
        _backend.SetKey(KeyCode.Backspace, true);
        _host.RunFrame();

        Assert.True(EngineInput.GetKeyDown(KeyCode.Back));
        Assert.True(EngineInput.GetKey(KeyCode.Backspace));
        Assert.False(EngineInput.GetKey(KeyCode.Home));
    }

    [Fact]
    public void A_stalled_backlog_is_cut_short_but_still_shows_every_release_a_tap_and_the_latest_levels()
    {
        string Frame()
        {
            _host.RunFrame();
            return $"{EngineInput.GetMouseButtonDown(0)}{EngineInput.GetMouseButton(0)}{EngineInput.GetMouseButtonUp(0)}"
                + $"/{EngineInput.GetMouseButtonDown(1)}{EngineInput.GetMouseButton(1)}{EngineInput.GetMouseButtonUp(1)}"
                + $"/{EngineInput.GetKeyDown(KeyCode.A)}{EngineInput.GetKey(KeyCode.A)}{EngineInput.GetKeyUp(KeyCode.A)}";
        }

        _backend.SetMouseButton(0, true);
        Frame();

        // One stalled frame brings far more changes than it is worth replaying: the held button let go and
        // grabbed again, a quick tap of the other button, forty taps of a key and the key held at the end.
        _backend.SetMouseButton(0, false);
        _backend.SetMouseButton(0, true);
        _backend.SetMouseButton(1, true);
        _backend.SetMouseButton(1, false);
        // Forty taps would take eighty frames if each change had its own. The expected result
        // keeps one tap, down then up, and the final press in the third frame.
        for (var i = 0; i < 40; i++)
        {
            _backend.SetKey(KeyCode.A, true);
            _backend.SetKey(KeyCode.A, false);
        }

        _backend.SetKey(KeyCode.A, true);
        var seen = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            seen.Add(Frame());
        }

        // Groups are left button, second button and key A, each as down, held, up. The left button
        // goes up and then down again, while the second button shows its whole tap in the first
        // two frames.
        Assert.Equal(
            new[]
            {
                "FalseFalseTrue/TrueTrueFalse/TrueTrueFalse", "TrueTrueFalse/FalseFalseTrue/FalseFalseTrue",
                "FalseTrueFalse/FalseFalseFalse/TrueTrueFalse", "FalseTrueFalse/FalseFalseFalse/FalseTrueFalse",
                "FalseTrueFalse/FalseFalseFalse/FalseTrueFalse",
            },
            seen);
    }

    /// <summary>
    /// Records the phases it passes through in Trace. With QuitAfterUpdates at zero it also runs a
    /// routine; above zero it asks the backend to close once that many updates are recorded.
    /// </summary>
    private sealed class PhaseProbe : Behaviour
    {
        public List<string> Trace { get; set; } = new();

        public int QuitAfterUpdates { get; set; }

        protected override void Start()
        {
            Trace.Add("start");
            if (QuitAfterUpdates == 0)
            {
                StartRoutine(Phases());
            }
        }

        protected override void FixedUpdate()
        {
            // A frame may hold several fixed steps, so a run of consecutive ones is recorded once
            // and the traces do not depend on their number.
            if (Trace.Count == 0 || Trace[^1] != "fixed")
            {
                Trace.Add("fixed");
            }
        }

        protected override void Update()
        {
            Trace.Add("update");
            if (QuitAfterUpdates > 0 && Trace.Count(t => t == "update") == QuitAfterUpdates)
            {
                ((HeadlessBackend)EngineHost.Current!.Backend).ShouldClose = true;
            }
        }

        protected override void LateUpdate() => Trace.Add("late");

        protected override void OnGUI() => Trace.Add("gui");

        protected override void OnApplicationQuit() => Trace.Add("quit");

        private System.Collections.IEnumerator Phases()
        {
            yield return null;
            Trace.Add("routine");
            yield return new Engine.Routines.WaitForEndOfFrame();
            Trace.Add("end-of-frame");
        }
    }
}
