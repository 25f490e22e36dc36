/*
 * Runs keyboard, clipboard and mouse input along the whole path from a headless window through the
 * engine host and the stage driver to text fields and buttons. A test puts input into the window
 * and then runs frames, since nothing reaches the stage until a frame polls it. Each frame lasts
 * 0.02 s on a manual clock, so key repeat can be counted exactly in frames. Input set between two
 * frames belongs to the same poll, and several tests rely on that to check order within one frame.
 */
using System.Numerics;
using Engine.Host;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;
using UiToolkit.Objects;
using UiToolkit.Packages;
using UiToolkit.Stage;
using UiToolkit.Text;
using UiToolkit.Timing;

namespace UiToolkit.Tests.Stage;

/// <summary>Keyboard and pointer through the engine's input into the stage, the way the window feeds them.</summary>
public sealed class StageDriverKeyboardTests : IDisposable
{
    private readonly HeadlessBackend window = new(720, 1280);
    private readonly EngineHost host;
    private readonly UiStage stage;

    /// <summary>
    /// Static state left by other tests is cleared first, then the host is built on the window the
    /// tests write to. The driver goes in last, because Install is given no context and so depends
    /// on the host that exists by then.
    /// </summary>
    public StageDriverKeyboardTests()
    {
        UiStage.Destroy();
        UiPackage.RemoveAllPackages();
        UiTimers.Reset();
        host = EngineHost.CreateHeadless(new ManualClock(0.02), window);
        RenderSystem.Attach(host, new HeadlessRenderBackend(720, 1280));
        // An in-memory clipboard keeps the tests away from the one of the machine.
        Application.ClipboardProvider = new MemoryClipboard();

        // A driver left by an earlier host would belong to a world that no longer runs.
        EngineObject.DestroyImmediate(UiStageDriver.StageObject);
        stage = UiStageDriver.Install();
    }

    public void Dispose()
    {
        EngineObject.DestroyImmediate(UiStageDriver.StageObject);
        UiFontManager.Clear();
        UiFontManager.Measurer = ApproximateTextMeasurer.Instance;
        UiStage.Destroy();
        UiTimers.Reset();
    }

    [Fact]
    public void Characters_typed_quickly_land_in_order_even_several_in_one_frame()
    {
        var field = Field();
        var changes = new List<string>();
        field.OnChanged.Add(() => changes.Add(field.Text));
        // The empty burst is a frame without typing, which must neither add a change nor disturb
        // the order.
        foreach (var burst in new[] { "pla", "y", "er@exa", string.Empty, "mple.com" })
        {
            window.TypeText(burst);
            host.RunFrame();
        }

        Assert.Equal("player@example.com", field.Text);

        // A change per character, as from a keyboard, so handlers that reformat while typing see each one.
        Assert.Equal(18, changes.Count);
        // The first burst arrives in one frame, yet it must report p, pl and pla one after
        // another.
        Assert.Equal("pl", changes[1]);
    }

    [Theory]
    [InlineData("é")]
    [InlineData("ñ")]
    [InlineData("ü")]
    [InlineData("Привет")]
    [InlineData("José Núñez-Müller")]
    public void Accented_and_cyrillic_letters_land_as_typed(string text)
    {
        var field = Field();
        field.Text = "a";
        field.MoveCaretToEnd();
        window.TypeText(text);
        host.RunFrame();

        Assert.Equal("a" + text, field.Text);
    }

    [Fact]
    public void A_fields_length_limit_holds_for_typed_and_pasted_text_and_control_characters_never_enter()
    {
        var field = Field();
        field.MaxLength = 6;
        // The escape takes exactly four hex digits, so this is 12, a control character, then 345.
        window.TypeText("12\u0007345");
        host.RunFrame();
        Assert.Equal("12345", field.Text);

        Application.Clipboard = "6789";
        window.SetKey(KeyCode.LeftControl, true);
        window.SetKey(KeyCode.V, true);
        host.RunFrame();
        window.SetKey(KeyCode.V, false);
        window.SetKey(KeyCode.LeftControl, false);
        host.RunFrame();

        // Five of six places are taken, so only the first pasted character fits.
        Assert.Equal("123456", field.Text);

        // A character of two halves that does not fit whole stays out.
        field.Text = "1234";
        field.MoveCaretToEnd();
        // The 5 fills the fifth place; the emoji needs two UTF-16 units and only one is left.
        window.TypeText("5\U0001F600");
        host.RunFrame();
        Assert.Equal("12345", field.Text);
    }

    [Theory]
    [InlineData("0123456789", "a1b2 3", "08-00 12x", "123080012")]
    [InlineData("+0123456789", "+86 1", "38-0000", "+861380000")]
    [InlineData("", "a1", " b", "a1 b")]
    public void A_field_that_allows_only_some_characters_keeps_out_the_others_typed_or_pasted(string allowed, string typed, string pasted, string result)
    {
        var field = Field();
        field.AllowedCharacters = allowed;
        window.TypeText(typed);
        host.RunFrame();

        Application.Clipboard = pasted;
        window.SetKey(KeyCode.LeftControl, true);
        window.PressKey(KeyCode.V);
        host.RunFrame();
        window.SetKey(KeyCode.V, false);
        window.SetKey(KeyCode.LeftControl, false);
        host.RunFrame();

        Assert.Equal(result, field.Text);

        // The screen's own text, such as separators it inserts, is kept.
        field.Text = "+86 138";
        Assert.Equal("+86 138", field.Text);
    }

    [Fact]
    public void Ctrl_v_pastes_at_the_caret_and_a_plain_v_key_types_nothing_by_itself()
    {
        var field = Field();
        field.Text = "ab";
        // The caret between a and b makes a paste at the end or the start show up as a different
        // result.
        field.CaretPosition = 1;
        Application.Clipboard = "XY";
        window.SetKey(KeyCode.V, true);
        host.RunFrame();
        window.SetKey(KeyCode.V, false);
        window.SetKey(KeyCode.RightControl, true);
        window.PressKey(KeyCode.V);
        // V is let go before the frame runs, so the paste has to come from the queued press and
        // not from the key's level.
        window.SetKey(KeyCode.V, false);
        host.RunFrames(2);

        Assert.Equal("aXYb", field.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Backspace_deletes_once_per_tap_and_repeats_while_held_until_released(bool holdStartsInTheKeyQueue)
    {
        var field = Field();
        field.Text = new string('x', 40);
        field.MoveCaretToEnd();

        // Pressed and released before the frame polled it.
        window.PressKey(KeyCode.Backspace);
        window.SetKey(KeyCode.Backspace, false);
        host.RunFrames(3);
        Assert.Equal(39, field.Text.Length);

        // The window reports a press from the key queue and the level after it; levels alone make a press too.
        if (holdStartsInTheKeyQueue)
        {
            window.PressKey(KeyCode.Backspace);
        }

        window.SetKey(KeyCode.Backspace, true);
        host.RunFrames(20); // 0.4 s: still inside the delay before repeating
        Assert.Equal(38, field.Text.Length);

        host.RunFrames(30); // 0.6 s more: repeating every 0.05 s
        var afterHold = field.Text.Length;
        // Repeats 0.05 s apart fit at most 12 times into 0.6 s; the lower bound allows for the
        // rest of the delay, which had not run out after 0.4 s.
        Assert.InRange(afterHold, 38 - 12, 38 - 10);

        window.SetKey(KeyCode.Backspace, false);
        host.RunFrames(30);
        Assert.Equal(afterHold, field.Text.Length);
    }

    [Fact]
    public void A_click_pressed_and_released_within_one_frame_is_one_tap_on_a_button()
    {
        var button = new UiButton();
        button.SetXY(100, 100);
        button.SetSize(200, 100);
        stage.Root.AddChild(button);
        var clicks = 0;
        button.OnClick.Add(() => clicks++);

        // The window counts y from the bottom and the stage from the top, so this is the stage
        // point (150, 150), inside the button.
        window.PointerPosition = new Vector2(150, 1280 - 150);
        host.RunFrame();
        window.SetMouseButton(0, true);
        window.SetMouseButton(0, false);
        host.RunFrames(3);
        Assert.Equal(1, clicks);

        // Two full clicks before a single poll must both count, which brings the total to three.
        // The extra frames leave time for them to be played out.
        window.SetMouseButton(0, true);
        window.SetMouseButton(0, false);
        window.SetMouseButton(0, true);
        window.SetMouseButton(0, false);
        host.RunFrames(5);
        Assert.Equal(3, clicks);
    }

    /// <summary>
    /// Names in angle brackets are keys, and the bar in the result separates the two fields. In the
    /// last case the first Tab sends b to the second field and the next one wraps round, so c joins
    /// a in the first: ac|b.
    /// </summary>
    [Theory]
    [InlineData("", "com<Tab>p", "com|p")]
    [InlineData("player@example.co", "m<Tab>player", "player@example.com|player")]
    [InlineData("", "ab<Backspace>c", "ac|")]
    [InlineData("x", "<Backspace>ab", "ab|")]
    [InlineData("abcd", "<Backspace><Backspace><Backspace>", "a|")]
    [InlineData("", "ab<LeftArrow>c", "acb|")]
    [InlineData("", "ab<LeftArrow><Delete>c", "ac|")]
    [InlineData("xy", "<Home>a<End>b", "axyb|")]
    [InlineData("", "a<Tab>b<Tab>c", "ac|b")]
    public void Characters_and_editing_keys_typed_in_one_frame_apply_in_the_order_they_were_typed(string start, string typed, string fields)
    {
        var form = Screen();
        var first = Field(form, 0);
        var second = Field(form, 100);
        // Fields created with a parent do not take the focus themselves.
        first.RequestFocus();
        first.Text = start;
        first.MoveCaretToEnd();

        // All in one poll, each key let go again before the frame reads the keyboard.
        foreach (var part in System.Text.RegularExpressions.Regex.Split(typed, "(<[A-Za-z]+>)"))
        {
            if (part.StartsWith('<'))
            {
                // The text between the brackets has to be the exact name of a KeyCode member, or
                // Parse throws.
                var key = Enum.Parse<KeyCode>(part[1..^1]);
                window.PressKey(key);
                window.SetKey(key, false);
            }
            else
            {
                window.TypeText(part);
            }
        }

        host.RunFrame();
        Assert.Equal(fields, first.Text + "|" + second.Text);

        // The presses replayed as key levels in the next frames edit nothing more.
        host.RunFrames(5);
        Assert.Equal(fields, first.Text + "|" + second.Text);
    }

    [Fact]
    public void Tab_moves_the_focus_through_the_fields_of_the_topmost_screen_and_shift_tab_goes_back()
    {
        var behind = Screen();
        var hiddenBehind = Field(behind);
        var front = Screen();
        var email = Field(front, 0);
        var again = Field(front, 100);
        var hidden = Field(front, 200);
        hidden.Visible = false;
        var code = Field(front, 300);

        var order = new List<UiObject?>();
        // Taps Tab once and records where the focus went. Shift is set as a level and stays down
        // until the next call or the explicit release after the last one.
        void Tab(bool back = false)
        {
            window.SetKey(KeyCode.LeftShift, back);
            window.PressKey(KeyCode.Tab);
            window.SetKey(KeyCode.Tab, false);
            host.RunFrames(2);
            order.Add(stage.Focus);
        }

        Tab();
        Tab();
        Tab();
        Tab();
        Tab(back: true);
        Tab(back: true);
        window.SetKey(KeyCode.LeftShift, false);

        // The hidden field at 200 is skipped, and the focus wraps at both ends: forward from 300
        // to 0, back from 0 to 300.
        Assert.Equal(new[] { "0", "100", "300", "0", "300", "100" }, order.Select(o => o?.Name));
        // The field behind is also named 0, so the names alone could not tell it from the first
        // field in front; this compares the objects.
        Assert.DoesNotContain(hiddenBehind, order);

        window.TypeText("z");
        host.RunFrame();
        Assert.Equal("z", again.Text);
    }

    /// <summary>
    /// Covers the whole stage, so the screen added last is the topmost one.
    /// </summary>
    private UiComponent Screen()
    {
        var screen = new UiComponent();
        screen.SetSize(720, 1280);
        stage.Root.AddChild(screen);
        return screen;
    }

    /// <summary>
    /// The name is the y position, which lets a test tell fields apart. Without a parent the field
    /// goes on the root and takes the focus, ready for typing.
    /// </summary>
    private UiTextInput Field(UiComponent? parent = null, float y = 0)
    {
        var field = new UiTextInput { Name = y.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        field.SetXY(0, y);
        field.SetSize(400, 60);
        (parent ?? stage.Root).AddChild(field);
        if (parent == null)
        {
            field.RequestFocus();
        }

        return field;
    }
}
