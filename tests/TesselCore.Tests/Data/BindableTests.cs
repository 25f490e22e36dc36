/*
 * Checks how Bindable<T> reports changes to its listeners. Assignment notifies them, SetQuietly
 * changes the value without a word, and Announce sends the change that was held back.
 */
using TesselCore.Core.Events;
using TesselCore.Data;

namespace TesselCore.Tests.Data;

public sealed class BindableTests
{
    [Fact]
    public void A_change_is_announced_once_with_its_old_and_new_value_and_an_equal_value_says_nothing()
    {
        var value = new Bindable<float>(1f);
        var heard = new List<BindableChange<float>>();
        var subs = new Subscriptions();
        subs.Bind(value, heard.Add);

        value.Value = 2f;
        value.Value = 2f;
        // The value goes from 2 to 3 with the listener still at one call; old comes back as 2, so
        // Announce(old) can send the pair (2, 3).
        Assert.True(value.SetQuietly(3f, out var old));
        Assert.Single(heard);
        value.Announce(old);

        Assert.Equal([new BindableChange<float>(1f, 2f), new BindableChange<float>(2f, 3f)], heard);
        subs.Clear();
        value.Value = 4f;
        Assert.Equal((2, 0), (heard.Count, value.ListenerCount));
    }

    [Fact]
    public void A_listener_that_unbinds_another_while_it_runs_leaves_that_walk_whole_and_the_next_without_it()
    {
        var value = new Bindable<int>();
        var calls = new List<string>();
        Action<BindableChange<int>> second = _ => calls.Add("second");
        value.BindValueChanged(_ =>
        {
            calls.Add("first");
            // The removal happens in mid-walk: second still runs for value 1 and is gone for value
            // 2.
            value.UnbindValueChanged(second);
        });
        value.BindValueChanged(second);

        value.Value = 1;
        value.Value = 2;

        Assert.Equal(["first", "second", "first"], calls);
    }
}
