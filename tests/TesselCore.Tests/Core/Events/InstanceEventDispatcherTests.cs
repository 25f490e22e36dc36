/*
 * Checks the dispatcher that an owner creates for itself with new, so that its listeners belong to
 * that object and not to a shared singleton. Calls are recorded as "name:payload" and compared
 * with the expected sequence.
 */
using TesselCore.Core.Events;

namespace TesselCore.Tests.Core.Events;

public sealed class InstanceEventDispatcherTests
{
    private readonly List<string> calls = new();

    private Action<object?> Rec(string name) => p => calls.Add(name + ":" + p);

    [Fact]
    public void Owners_keep_separate_listeners_for_the_same_key()
    {
        var first = new InstanceEventDispatcher<string>();
        var second = new InstanceEventDispatcher<string>();
        first.AddListener("k", Rec("first"));
        second.AddListener("k", Rec("second"));

        // Only the first owner dispatches; tables shared between the two would also record
        // "second:1".
        first.Dispatch("k", 1);

        Assert.Equal(new[] { "first:1" }, calls);
    }

    [Fact]
    public void Listeners_run_priority_then_normal_then_once_and_a_once_listener_added_during_its_pass_is_dropped()
    {
        var d = new InstanceEventDispatcher<int>();
        // The three tables are filled in reverse of their calling order, so the result cannot come
        // from the order of adding. "again" is dropped together with the once list and hears
        // neither message.
        d.AddOnceListener(1, p =>
        {
            calls.Add("once:" + p);
            d.AddOnceListener(1, Rec("again"));
        });
        d.AddListener(1, Rec("normal"));
        d.AddPriorityListener(1, Rec("prio"));

        d.Dispatch(1, "a");
        d.Dispatch(1, "b");

        Assert.Equal(new[] { "prio:a", "normal:a", "once:a", "prio:b", "normal:b" }, calls);
    }

    [Fact]
    public void A_throwing_listener_among_several_is_logged()
    {
        using var log = new LogCapture();
        var d = new InstanceEventDispatcher<int>();
        // Shares its table with another listener, so the exception is logged, does not reach the
        // caller, and "ok" still runs.
        d.AddListener(1, _ => throw new InvalidOperationException("bad"));
        d.AddListener(1, Rec("ok"));

        d.Dispatch(1, 2);

        Assert.Equal(new[] { "ok:2" }, calls);
        Assert.Single(log.Errors);
    }
}
