using UiBindingGen;

namespace ZizuzirUru.Tests.UIBindings;

public class NamingTests
{
    [Theory]
    // two members with one role: the one marked keeps the plain name, the other takes its position
    [InlineData("btn:Close:6|btn:Close:8", "6", "btnClose|btnClose8")]
    // whichever of them is marked
    [InlineData("btn:Close:10|btn:Close:27", "27", "btnClose10|btnClose")]
    // no member marked: every colliding member takes its position
    [InlineData("ctrl:State:0|ctrl:State:2", "", "ctrlState0|ctrlState2")]
    // without a role the position is the name; different prefixes never collide
    [InlineData("txt::4|btn::4|com:Tool:1|com:Tool:2", "", "txt4|btn4|comTool1|comTool2")]
    public void Member_names_follow_the_prefix_the_role_and_the_collision_rules(string members, string keeps, string expected)
    {
        var input = members.Split('|').Select(m => m.Split(':')).Select(p =>
            (p[0], p[1].Length == 0 ? null : p[1], int.Parse(p[2], System.Globalization.CultureInfo.InvariantCulture), p[2] == keeps, (string?)null)).ToList();

        Assert.Equal(expected.Split('|'), Naming.MemberNames(input));
    }

    [Fact]
    public void Names_that_still_collide_are_refused()
    {
        var input = new List<(string, string?, int, bool, string?)> { ("btn", "Close", 1, true, null), ("btn", "Close", 2, true, null) };

        Assert.Throws<InvalidDataException>(() => Naming.MemberNames(input));
    }

    [Theory]
    [InlineData("ctrlState0", false, "CTRL_STATE0")]
    [InlineData("ctrl1", false, "CTRL1")]
    [InlineData("State2", true, "STATE_2")]
    [InlineData("GiftCard", true, "GIFT_CARD")]
    [InlineData("animation", true, "ANIMATION")]
    public void Upper_snake_splits_words_and_optionally_digits(string name, bool splitDigits, string expected)
    {
        Assert.Equal(expected, Naming.UpperSnake(name, splitDigits));
    }
}
