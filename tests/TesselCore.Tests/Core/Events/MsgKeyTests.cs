/*
 * Checks how keys that carry a payload type work beside plain uint ids on one dispatcher. Both
 * address the same listeners, which may take the typed value, an object or no parameter at all.
 * Tests bind listeners through Subscriptions, dispatch, compare what was heard, and then check
 * that Clear has taken the listeners off.
 */
using TesselCore.Core.Events;

namespace TesselCore.Tests.Core.Events;

public sealed class MsgKeyTests : IDisposable
{
    /// <summary>
    /// Listeners are found by id and not by payload type, so these ids have to differ from each
    /// other and from the plain ids used below.
    /// </summary>
    private static readonly MsgKey<float> Amount = new(70001);
    private static readonly MsgKey<int> Count = new(70002);
    private static readonly MsgKey<string> Name = new(70003);

    /// <summary>
    /// The dispatcher is shared by the whole process; a test that fails before its own Clear would
    /// otherwise leave listeners behind.
    /// </summary>
    public void Dispose() => CtrlMsgDispatcher.Instance.Clear();

    [Fact]
    public void A_typed_listener_takes_the_payload_typed_beside_an_untyped_one_and_an_untyped_post_of_another_type_reaches_it_as_the_default_with_an_error_naming_both_types()
    {
        using var log = new LogCapture();
        var typed = new List<float>();
        var untyped = new List<object?>();
        // The declared type makes the listener bind untyped, even though it is registered under a
        // typed key.
        Action<object?> hearUntyped = untyped.Add;
        var subs = new Subscriptions();
        subs.On(CtrlMsgDispatcher.Instance, Amount, typed.Add);
        subs.On(CtrlMsgDispatcher.Instance, Amount, hearUntyped);

        CtrlMsgDispatcher.Instance.Dispatch(Amount, 0.25f);
        CtrlMsgDispatcher.Instance.Dispatch(70001u, "not a number");
        CtrlMsgDispatcher.Instance.Dispatch(Amount.Id, null);

        // 0.25 arrives as sent. The string does not fit a float, so the typed listener gets 0 and
        // an error is logged; null also arrives as 0 but logs nothing, hence the single error.
        Assert.Equal([0.25f, 0f, 0f], typed);
        Assert.Equal([0.25f, "not a number", null], untyped);
        var error = Assert.Single(log.Errors);
        Assert.Contains("70001", error, StringComparison.Ordinal);
        Assert.Contains("System.Single", error, StringComparison.Ordinal);
        Assert.Contains("System.String", error, StringComparison.Ordinal);
        subs.Clear();
        Assert.False(CtrlMsgDispatcher.Instance.HasAnyListener(Amount));
    }

    [Fact]
    public void A_typed_dispatch_keeps_the_listener_order_across_every_table_and_boxes_once_for_the_untyped_listeners()
    {
        var heard = new List<string>();
        var boxes = new List<object?>();
        var subs = new Subscriptions();
        var d = CtrlMsgDispatcher.Instance;
        subs.OnLate(d, Count, n => heard.Add("late:" + n));
        subs.On(d, Count, n => heard.Add("typed:" + n));
        subs.On(d, Count.Id, p => { heard.Add("untyped:" + p); boxes.Add(p); });
        subs.On(d, Count.Id, boxes.Add);
        subs.OnPriority(d, Count, n => heard.Add("priority:" + n));
        subs.Once(d, Count, n => heard.Add("once:" + n));

        d.Dispatch(Count, 7);
        d.Dispatch(Count, 8);

        Assert.Equal(
            ["priority:7", "typed:7", "untyped:7", "late:7", "once:7", "priority:8", "typed:8", "untyped:8", "late:8"],
            heard);
        // Each dispatch adds two entries, one from each untyped listener: 0 and 1 belong to the
        // first, 2 and 3 to the second. Reference equality within a pair shows that both listeners
        // were given the same box.
        Assert.Same(boxes[0], boxes[1]);
        Assert.Same(boxes[2], boxes[3]);
        subs.Clear();
        Assert.False(d.HasAnyListener(Count));
    }

    [Fact]
    public void A_value_sent_through_its_typed_key_to_typed_listeners_allocates_nothing()
    {
        var sum = 0;
        var subs = new Subscriptions();
        subs.On(CtrlMsgDispatcher.Instance, Count, n => sum += n);
        subs.On(CtrlMsgDispatcher.Instance, Count, n => sum += n);
        // Takes any first-use cost before the measurement starts.
        CtrlMsgDispatcher.Instance.Dispatch(Count, 1);

        // Counts allocations of the current thread only, so work on other threads does not disturb
        // the comparison.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            CtrlMsgDispatcher.Instance.Dispatch(Count, 1);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // 101 dispatches, the first one included, each add 1 through two listeners.
        Assert.Equal(202, sum);
        subs.Clear();
    }

    [Fact]
    public void A_typed_listener_that_throws_beside_others_is_logged_and_the_rest_still_hear_the_message()
    {
        var heard = new List<string>();
        var subs = new Subscriptions();
        // Has to share its table with another listener: one that is alone would let the exception
        // out of Dispatch.
        subs.On(CtrlMsgDispatcher.Instance, Name, _ => throw new InvalidOperationException("listener failed"));
        subs.On(CtrlMsgDispatcher.Instance, Name, heard.Add);

        using var log = new LogCapture();
        CtrlMsgDispatcher.Instance.Dispatch(Name, "tap");

        Assert.Equal(["tap"], heard);
        Assert.Contains(log.Errors, e => e.Contains("listener failed", StringComparison.Ordinal));
        subs.Clear();
    }

    [Fact]
    public void An_object_delegate_or_method_given_a_typed_key_binds_untyped_so_it_hears_every_payload_and_its_owner_can_find_and_remove_it()
    {
        var heard = new List<object?>();
        Action<object?> field = heard.Add;
        var subs = new Subscriptions();
        subs.On(CtrlMsgDispatcher.Instance, Name, field);
        // A method group that takes an object binds untyped, just like the delegate above.
        subs.On(CtrlMsgDispatcher.Instance, Name, Hear);

        CtrlMsgDispatcher.Instance.Dispatch(Name, "typed");
        CtrlMsgDispatcher.Instance.Dispatch(Name.Id, 5);

        // Both listeners hear both posts. The int 5 arrives unchanged although the key is typed as
        // string, because no conversion applies to an untyped listener.
        Assert.Equal(["typed", "typed", 5, 5], heard);
        Assert.True(CtrlMsgDispatcher.Instance.HasListener(Name, field));
        subs.Clear();
        Assert.False(CtrlMsgDispatcher.Instance.HasAnyListener(Name));

        void Hear(object? payload) => heard.Add(payload);
    }

    [Fact]
    public void A_listener_without_a_parameter_hears_a_message_sent_with_no_payload_with_one_or_through_a_typed_key_without_boxing_and_its_owner_takes_it_off()
    {
        var heard = 0;
        var subs = new Subscriptions();
        var d = CtrlMsgDispatcher.Instance;
        subs.On(d, 70004u, () => heard++);
        subs.OnPriority(d, Count, () => heard += 10);
        subs.OnLate(d, Count, () => heard += 100);
        subs.Once(d, 70004u, () => heard += 1000);

        d.Dispatch(70004u);
        d.Dispatch(70004u, "ignored");
        // Uses the typed key once before measuring, so that the dispatch below is not charged with
        // first-use allocations.
        d.Dispatch(Count, 1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        d.Dispatch(Count, 2);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        // The plain id is posted twice, giving 2 from the normal listener and 1000 from the once
        // listener. The typed key is also posted twice, at 10 + 100 each time, which gives 220.
        Assert.Equal(1002 + 220, heard);
        subs.Clear();
        Assert.False(d.HasAnyListener(70004u));
        Assert.False(d.HasAnyListener(Count));
    }
}
