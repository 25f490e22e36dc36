using System.Text;
using Raylib_cs;

namespace Engine.Raylib.Tests;

/// <summary>
/// Raylib's two queues as the window read them after each event poll (key codes, characters, the modifiers held
/// after it), recorded under Xvfb driven by xdotool with the keys sent together so several land in one poll. Each
/// case reads as the characters typed with each key that typed none in angle brackets at its place.
/// </summary>
public sealed class TypingOrderTests
{
    public static TheoryData<string, Poll[], string> Recorded => new()
    {
        {
            "the last letter of a word, the Tab after it and the next letter",
            [new([77, 258, 80], "mp")],
            "m<Tab>p"
        },
        {
            "a letter and a Backspace",
            [new([65, 259], "a")],
            "a<Backspace>"
        },
        {
            // The second Left came with its release's time stamp, so the system took it for a key repeat; z went
            // past the key queue's sixteen places but its character came.
            "edit keys, Tab and Shift+Tab among letters",
            [new([258, 80, 65, 259, 88, 340, 258, 65, 66, 263, 261, 67, 258, 268, 81, 269], "paxabcqz")],
            "<Tab>pa<Backspace>x<LeftShift><Tab>ab<Left><Delete>c<Tab><Home>q<End>z"
        },
        {
            "a shifted character",
            [new([340, 50], "@")],
            "<LeftShift>@"
        },
        {
            "a character the keyboard map lacks comes without a key",
            [new([65], "aé")],
            "aé"
        },
        {
            "the keypad types; its Enter does not",
            [new([282, 321, 334], "1+"), new([259], string.Empty), new([282, 322, 335], "2")],
            "<NumLock>1+<Backspace><NumLock>2<KpEnter>"
        },
        {
            "Ctrl+V among letters, Control let go inside the poll",
            [new([65, 341, 86, 66], "ab")],
            "a<LeftControl><V>b"
        },
        {
            "Ctrl+V, then a letter, a Tab and a letter, Control let go inside the poll",
            [new([341, 86, 67, 258, 68], "cd")],
            "<LeftControl><V>c<Tab>d"
        },
        {
            "a letter, a Tab and Ctrl+A",
            [new([66, 258, 341, 65], "b")],
            "b<Tab><LeftControl><A>"
        },
        {
            "Control held over polls, then let go and a letter typed",
            [new([341], string.Empty, "LeftControl"), new([65], string.Empty, "LeftControl"), new([67], "c")],
            "<LeftControl><A>c"
        },
        {
            "Control and Alt pressed a poll before, let go inside the next",
            [new([341], string.Empty, "LeftControl"), new([342], string.Empty, "LeftControl"), new([69, 81], "q")],
            "<LeftControl><LeftAlt><E>q"
        },
        {
            // The system types with Super held; with the left Alt it does not.
            "Super+A and Alt+B among letters",
            [new([88, 343, 65, 89, 342, 66, 90], "xayz")],
            "x<LeftSuper>ay<LeftAlt><B>z"
        },
        {
            "AltGr+Q on a German layout types @",
            [new([65, 346, 81, 258, 66], "a@b")],
            "a<RightAlt>@<Tab>b"
        },
        {
            "a dead acute and e type é",
            [new([61, 69, 258], "é")],
            "<Equal>é<Tab>"
        },
        {
            "a repeated character whose second press the system took for a key repeat",
            [new([68], "-d")],
            "-d"
        },
    };

    [Theory]
    [MemberData(nameof(Recorded))]
    public void Each_key_that_types_nothing_lands_between_the_characters_typed_around_it(string what, Poll[] polls, string typed)
    {
        Assert.Equal((what, typed), (what, Read(new TypingOrder(), polls)));
    }

    [Fact]
    public void Control_with_the_right_alt_types_as_altgr_and_on_a_mac_option_types()
    {
        // Windows reports AltGr as Control and the right Alt.
        Poll[] altGr = [new([341, 346], string.Empty, "LeftControl,RightAlt"), new([81, 258, 66], "@b", "LeftControl,RightAlt")];
        Assert.Equal("<LeftControl><RightAlt>@<Tab>b", Read(new TypingOrder(), altGr));

        // Elsewhere Alt+A types nothing, so the character can only be an input method's.
        Poll[] option = [new([342, 65, 258], "å", "LeftAlt")];
        Assert.Equal("<LeftAlt>å<Tab>", Read(new TypingOrder(macKeys: true), option));
        Assert.Equal("<LeftAlt><A><Tab>å", Read(new TypingOrder(), option));

        Poll[] command = [new([343], string.Empty, "LeftSuper"), new([65, 258], "a", "LeftSuper")];
        Assert.Equal("<LeftSuper><A><Tab>a", Read(new TypingOrder(macKeys: true), command));
        Assert.Equal("<LeftSuper>a<Tab>", Read(new TypingOrder(), command));
    }

    private static string Read(TypingOrder order, Poll[] polls)
    {
        var text = new StringBuilder();
        var presses = new List<(KeyboardKey Key, int At)>();
        foreach (Poll poll in polls)
        {
            var held = poll.HeldAfter.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<KeyboardKey>).ToHashSet();
            var chars = new List<int>();
            for (int i = 0; i < poll.Chars.Length; i += char.IsSurrogatePair(poll.Chars, i) ? 2 : 1)
            {
                chars.Add(char.ConvertToUtf32(poll.Chars, i));
            }

            order.Read(poll.Keys, chars, held.Contains, text, (key, at) => presses.Add((key, at)));
        }

        var shown = new StringBuilder();
        int done = 0;
        foreach ((KeyboardKey key, int at) in presses)
        {
            shown.Append(text, done, at - done).Append('<').Append(key).Append('>');
            done = at;
        }

        return shown.Append(text, done, text.Length - done).ToString();
    }

    /// <summary>One event poll: the key presses in order, the characters typed, the modifiers held after it.</summary>
    public sealed record Poll(int[] Keys, string Chars, string HeldAfter = "");
}
