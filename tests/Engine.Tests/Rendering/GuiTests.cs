/*
 * Drives the immediate-mode GUI through a headless host, with a fake pointer, keyboard and wheel.
 * Each test gives the probe a Draw action that calls Gui methods and stores what they return,
 * since the caller holds the value, rectangle or offset and passes it in again on the next pass.
 * Input set on the backend has no effect until host.RunFrame runs OnGUI, after which the tests
 * look at the stored value and at Gui.ShownControls. A new host is made for each test and shut
 * down afterwards.
 */
using System.Numerics;
using Engine.Host;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;

namespace Engine.Tests.Rendering;

public sealed class GuiTests : IDisposable
{
    private readonly HeadlessBackend backend = new();
    private readonly EngineHost host;
    private readonly GuiProbe probe;

    public GuiTests()
    {
        // The manual clock keeps the frames independent of real time.
        host = EngineHost.CreateHeadless(new ManualClock(0.02), backend);
        probe = new SceneObject("gui").AddComponent<GuiProbe>();
    }

    public void Dispose() => host.Shutdown();

    // The pointer in GUI pixels (origin top-left).
    private void PointAt(float x, float y) => backend.PointerPosition = new Vector2(x, Screen.Height - y);

    /// <summary>
    /// Press and release fall in separate frames, so the GUI sees the button go down and then come
    /// up.
    /// </summary>
    private void Click(float x, float y)
    {
        PointAt(x, y);
        backend.SetMouseButton(0, true);
        host.RunFrame();
        backend.SetMouseButton(0, false);
        host.RunFrame();
    }

    /// <summary>
    /// Finds the first recorded control of that kind and throws if there is none, so a control that
    /// was not drawn fails the test.
    /// </summary>
    private GuiControl Shown(GuiControlKind kind) => Gui.ShownControls.First(c => c.Kind == kind);

    [Fact]
    public void A_text_field_takes_the_keyboard_on_a_click_edits_with_typing_and_backspace_and_loses_it_on_a_click_elsewhere()
    {
        string text = "ab";
        probe.Draw = () =>
        {
            text = Gui.TextField(new Rect(10, 10, 200, 30), text, maxLength: 5);
            Gui.Label(new Rect(10, 100, 200, 30), "elsewhere");
        };
        backend.TypeText("x");
        host.RunFrame();
        Assert.Equal("ab", text); // no focus yet: typing goes nowhere

        Click(20, 20);
        Assert.True(Shown(GuiControlKind.TextField).On);
        // The field holds "ab" with room for three more: c, d and e fit, the bell character
        // between them is dropped without using up room, and f is over the limit.
        backend.TypeText("c\u0007def");
        host.RunFrame();
        Assert.Equal("abcde", text); // control characters dropped, the cap holds

        backend.SetKey(KeyCode.Backspace, true);
        host.RunFrame();
        backend.SetKey(KeyCode.Backspace, false);
        // The frame after the release must delete nothing more: one press removes one character.
        host.RunFrame();
        Assert.Equal("abcd", text);

        Click(20, 110);
        backend.TypeText("z");
        host.RunFrame();
        Assert.Equal("abcd", text);
        Assert.False(Shown(GuiControlKind.TextField).On);
    }

    [Fact]
    public void Under_a_scale_matrix_controls_are_recorded_scaled_and_a_slider_follows_the_pointer_within_its_range()
    {
        float value = 0.5f;
        probe.Draw = () =>
        {
            Gui.Matrix = Matrix3x2.CreateScale(2f, 2f);
            value = Gui.HorizontalSlider(new Rect(10, 10, 100, 20), value, 0f, 4f);
        };
        host.RunFrame();
        var slider = Shown(GuiControlKind.Slider);
        Assert.Equal(new Rect(20, 20, 200, 40), slider.Rect);
        Assert.Equal(2f, slider.Scale);

        // The track runs from 20 to 220 on screen, so 170 is 150 / 200 = 0.75 of the way, and 0.75
        // of the range 0 to 4 is 3.
        PointAt(20 + 150, 30); // three quarters along, in screen pixels
        backend.SetMouseButton(0, true);
        host.RunFrame();
        Assert.Equal(3f, value, 3);
        // The pointer is now off the slider but the button is still held, so the drag goes on and
        // the value stops at the maximum.
        PointAt(900, 30); // dragged past the end
        host.RunFrame();
        Assert.Equal(4f, value);
        backend.SetMouseButton(0, false);
        host.RunFrame();
    }

    [Fact]
    public void A_window_moves_while_its_strip_is_dragged_and_its_body_draws_in_its_own_clipped_coordinates()
    {
        var rect = new Rect(50, 50, 200, 150);
        probe.Draw = () => rect = Gui.Window(7, rect, _ =>
        {
            Gui.DragWindow(new Rect(0, 0, 200, 25));
            Gui.Label(new Rect(10, 30, 100, 20), "inside");
            Gui.Label(new Rect(10, 400, 100, 20), "cut off");
        }, "title");
        // The window starts at (50, 50) and its drag strip is 25 high, so (60, 60) grabs it.
        // Moving to (160, 90) shifts it by (100, 30), to (150, 80).
        PointAt(60, 60);
        backend.SetMouseButton(0, true);
        host.RunFrame();
        PointAt(160, 90);
        host.RunFrame();
        // A further frame with the pointer at rest must not add the shift a second time.
        host.RunFrame();
        backend.SetMouseButton(0, false);
        host.RunFrame();
        Assert.Equal(new Rect(150, 80, 200, 150), rect);

        // Single also proves that "cut off" was not recorded: its y of 400 is below the window's
        // height of 150. The other label moves by the window's corner, from (10, 30) to (160,
        // 110).
        var label = Gui.ShownControls.Single(c => c.Kind == GuiControlKind.Label);
        Assert.Equal("inside", label.Text);
        Assert.Equal(new Rect(160, 110, 100, 20), label.Rect);
        Assert.Equal(rect, label.Clip);
    }

    [Fact]
    public void A_scroll_view_keeps_its_offset_within_the_content_moves_with_the_wheel_and_records_only_what_is_in_sight()
    {
        // An offset far past the end asks for the bottom; it is cut to content minus view, 1000 -
        // 100 = 900.
        var scroll = new Vector2(0, float.MaxValue);
        probe.Draw = () =>
        {
            scroll = Gui.BeginScrollView(new Rect(0, 0, 100, 100), scroll, new Rect(0, 0, 100, 1000));
            for (int i = 0; i < 50; i++)
            {
                Gui.Label(new Rect(0, i * 20, 100, 20), "row " + i);
            }

            Gui.EndScrollView();
        };
        host.RunFrame();
        Assert.Equal(900f, scroll.Y);
        // Rows are 20 high, so row 45 starts exactly at 900. Row 44 ends there, and touching the
        // edge does not count as in sight.
        Assert.Equal(["row 45", "row 46", "row 47", "row 48", "row 49"], Gui.ShownControls.Where(c => c.Kind == GuiControlKind.Label).Select(c => c.Text));

        PointAt(50, 50);
        backend.ScrollDelta = new Vector2(0, 5);
        host.RunFrame();
        backend.ScrollDelta = Vector2.Zero;
        // Scrolling by 5 takes 200 off the offset, 40 for each unit; a positive delta moves
        // towards the top.
        Assert.Equal(700f, scroll.Y);
        scroll = new Vector2(0, -30);
        host.RunFrame();
        Assert.Equal(0f, scroll.Y);
    }

    [Fact]
    public void A_key_going_down_gets_a_pass_of_its_own_that_draws_nothing_before_the_repaint()
    {
        var passes = new List<GuiEventType>();
        probe.Draw = () =>
        {
            passes.Add(Gui.CurrentEventType);
            Gui.Label(new Rect(0, 0, 10, 10), "x");
        };
        backend.SetKey(KeyCode.A, true);
        host.RunFrame();
        Assert.Equal([GuiEventType.KeyDown, GuiEventType.Repaint], passes);
        Assert.Single(Gui.ShownControls);
        passes.Clear();
        // The key is still held, but only its going down earns the extra pass.
        host.RunFrame();
        Assert.Equal([GuiEventType.Repaint], passes);
    }

    private sealed class GuiProbe : Behaviour
    {
        public Action? Draw { get; set; }

        /// <summary>
        /// Draw is null until a test sets it, and the probe then draws nothing.
        /// </summary>
        protected override void OnGUI() => Draw?.Invoke();
    }
}
