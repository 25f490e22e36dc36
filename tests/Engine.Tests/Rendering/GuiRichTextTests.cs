/*
 * Checks that GuiRichText.Parse strips the marks it understands and describes the remaining plain
 * text as runs of one style each. Runs index into the returned text, not the marked-up input.
 */
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class GuiRichTextTests
{
    [Fact]
    public void Bold_colour_and_size_marks_nest_and_close_and_leave_plain_text()
    {
        var runs = new List<GuiTextRun>();
        string plain = GuiRichText.Parse("<b><size=30><color=#264653>Title</color></size></b>\n<color=red>tap</color> now", 20, Color.White, runs);
        Assert.Equal("Title\ntap now", plain);
        // The four runs are "Title", the line break, "tap" and " now". The break gets its own
        // because it has the base style, size 20 and white, between two styled pieces.
        Assert.Equal(4, runs.Count);
        Assert.Equal(new GuiTextRun(0, 5, 30, Color.FromBytes(0x26, 0x46, 0x53), true), runs[0]);
        Assert.Equal(new GuiTextRun(5, 1, 20, Color.White, false), runs[1]);
        Assert.Equal(Color.Red, runs[2].Color);
        Assert.Equal(" now", plain.Substring(runs[3].Start, runs[3].Length));
    }

    [Theory]
    [InlineData("<size=big>x</size>", "<size=big>x</size>")]
    [InlineData("<color=nope>x", "<color=nope>x")]
    [InlineData("a < b", "a < b")]
    [InlineData("<i>x</i>", "<i>x</i>")]
    public void A_mark_it_cannot_read_stays_as_written(string text, string plain) =>
        Assert.Equal(plain, GuiRichText.Parse(text, 20, Color.White, new List<GuiTextRun>()));
}
