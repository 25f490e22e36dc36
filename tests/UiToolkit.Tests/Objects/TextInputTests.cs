/*
 * Checks typing, focus, length limits, prompts and scrolling of a text input on the stage. A tap
 * gives the input focus, after which text and edit keys sent to the stage reach it, and a tap
 * elsewhere takes the focus away. What the user would see is checked through the commands of the
 * draw list.
 */
using UiToolkit.Objects;
using UiToolkit.Stage;
using UiToolkit.Tests.Support;

namespace UiToolkit.Tests.Objects;

public sealed class TextInputTests : UiTestBase
{
    /// <summary>
    /// A maximum length of 0 means no limit: the scrolling test keeps 84 characters with it.
    /// </summary>
    private UiTextInput Input(int maxLength = 0)
    {
        var input = new UiTextInput { MaxLength = maxLength, PromptText = "Name" };
        input.SetSize(300, 40);
        Stage.Root.AddChild(input);
        return input;
    }

    [Fact]
    public void Typing_edits_at_the_caret_within_the_maximum_length()
    {
        var input = Input(maxLength: 5);
        var changes = 0;
        input.OnChanged.Add(() => changes++);
        Tap(10, 10);
        Assert.True(input.Focused);

        Stage.InputText("abc");
        Stage.InputKey(UiEditKey.Left);
        // The caret stands between b and c. The control character is dropped, X and Y fill the
        // five places, and Z no longer fits.
        Stage.InputText("X\u0007YZ");
        Assert.Equal("abXYc", input.Text);
        Stage.InputText("more");
        Assert.Equal("abXYc", input.Text);

        Stage.InputKey(UiEditKey.Home);
        Stage.InputKey(UiEditKey.Delete);
        Stage.InputKey(UiEditKey.End);
        // Home and Delete left "bXYc"; the two backspaces from the end then remove c and Y.
        Stage.InputKey(UiEditKey.Backspace);
        Stage.InputKey(UiEditKey.Backspace);

        Assert.Equal("bX", input.Text);
        Assert.Equal(2, input.CaretPosition);
        // Two insertions, one delete and two backspaces make five. The caret moves and the refused
        // "more" raise nothing.
        Assert.Equal(5, changes);
    }

    [Fact]
    public void Focus_moves_with_touches_and_text_only_reaches_the_focused_input()
    {
        var input = Input();
        var events = new List<string>();
        input.OnFocusIn.Add(() => events.Add("in"));
        input.OnFocusOut.Add(() => events.Add("out"));

        // Nothing has focus yet, so this text must vanish and not be kept for the input focused
        // next.
        Stage.InputText("ignored");
        Tap(10, 10);
        Stage.InputText("hi");
        Tap(600, 600);
        Stage.InputText("lost");

        Assert.Equal("hi", input.Text);
        Assert.Equal(["in", "out"], events);
        Assert.False(input.Focused);
    }

    [Fact]
    public void Text_set_by_code_is_cut_to_the_maximum_length_and_the_prompt_shows_while_empty()
    {
        var input = Input(maxLength: 3);
        input.Text = "123456";
        Assert.Equal("123", input.Text);

        input.Text = string.Empty;
        var list = Stage.BuildDrawList();
        // The prompt is drawn as a text command of its own, while Text stays empty.
        Assert.Contains(list.Commands.ToArray(), c => c.Text == "Name");
    }

    // An 84-character e-mail in a field of 300: the text scrolls so the caret stays in the field, drawn only inside it.
    [Theory]
    [InlineData(true, 84)]
    [InlineData(true, 10)]
    [InlineData(false, 0)]
    public void A_long_text_scrolls_to_keep_the_caret_in_view_and_is_drawn_inside_its_field(bool focused, int caret)
    {
        var input = Input();
        input.Text = "a.very.long.name.of.someone.who.plays.every.day@an-example-mail-provider.example.com";
        Assert.Equal(84, input.Text.Length);
        if (focused)
        {
            Tap(10, 10);
            // The caret is set after the tap, because the tap is what gives focus and may place
            // the caret itself.
            input.CaretPosition = caret;
        }

        var commands = Stage.BuildDrawList().Commands.ToArray();
        var text = Array.Find(commands, c => c.Kind == UiToolkit.Drawing.UiDrawKind.Text);
        Assert.Contains(commands, c => c.Kind == UiToolkit.Drawing.UiDrawKind.PushClip);
        if (!focused)
        {
            // Without focus there is no caret to keep in view, so the text starts at the left
            // edge.
            Assert.Equal(0f, text.Rect.X);
            return;
        }

        // The caret is drawn as a rectangle owned by the input, and the owner check tells it from
        // rectangles of other objects.
        var bar = Array.Find(commands, c => c.Kind == UiToolkit.Drawing.UiDrawKind.Rect && ReferenceEquals(c.Owner, input));
        // Adds the command's translation to its rectangle and subtracts the field's global origin,
        // giving the caret's x within the field.
        var caretX = bar.Transform.Translation.X + bar.Rect.X - input.LocalToGlobal(System.Numerics.Vector2.Zero).X;
        Assert.InRange(caretX, 0f, input.Width);
        // A caret at 10 fits without scrolling, so a shifted text is demanded just for the caret
        // at the very end.
        Assert.True(caret < 84 || text.Rect.X + text.Transform.Translation.X < input.LocalToGlobal(System.Numerics.Vector2.Zero).X, "the text did not scroll");
    }
}
