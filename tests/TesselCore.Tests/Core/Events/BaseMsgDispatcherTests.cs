/*
 * Pins down how a synchronous keyed dispatcher behaves: listeners record "name:payload" in a
 * shared list, a test dispatches, and the list is compared with the expected order of calls. xUnit
 * builds a new instance of the class for each test, so the constructor and Dispose bracket one
 * test with one dispatcher. The cases cover table order, duplicates, changes made while a dispatch
 * is running, exceptions, nesting and disposal.
 */
using TesselCore.Core.Events;

namespace TesselCore.Tests.Core.Events;

public sealed class BaseMsgDispatcherTests : IDisposable
{
    private const uint Key = 7;
    private readonly List<string> calls = new();
    private readonly TestDispatcher dispatcher;

    public BaseMsgDispatcherTests()
    {
        // TestDispatcher.Instance is a process-wide singleton: each test starts from a fresh one and disposes it.
        TestDispatcher.Instance.Dispose();
        // Has to be read after the Dispose above: a disposed instance is forgotten, and this read
        // creates its replacement.
        dispatcher = TestDispatcher.Instance;
    }

    public void Dispose() => dispatcher.Dispose();

    /// <summary>
    /// Each call returns a new closure that equals no other, so a test that later removes or looks
    /// up a listener has to keep the delegate in a variable.
    /// </summary>
    private Action<object?> Rec(string name) => p => calls.Add(name + ":" + p);

    [Fact]
    public void Tables_are_called_priority_normal_late_once_in_adding_order()
    {
        var once = Rec("once");
        dispatcher.AddOnceListener(Key, once);
        dispatcher.AddLateListener(Key, Rec("late"));
        dispatcher.AddListener(Key, Rec("n1"));
        dispatcher.AddListener(Key, Rec("n2"));
        dispatcher.AddPriorityListener(Key, Rec("prio"));
        // Listens on a neighbouring key; "other" must not turn up in the result.
        dispatcher.AddListener(Key + 1, Rec("other"));

        dispatcher.Dispatch(Key, "x");
        dispatcher.Dispatch(Key, "y");

        // The adding order differs from the calling order, so the tables decide the sequence.
        // There is no "once:y", because the first dispatch used up the once list.
        Assert.Equal(new[] { "prio:x", "n1:x", "n2:x", "late:x", "once:x", "prio:y", "n1:y", "n2:y", "late:y" }, calls);
        Assert.False(dispatcher.HasOnceListener(Key, once));
    }

    [Fact]
    public void A_callback_added_twice_runs_twice_and_needs_two_removals()
    {
        var cb = Rec("a");
        dispatcher.AddListener(Key, cb);
        dispatcher.AddListener(Key, cb);
        dispatcher.Dispatch(Key, 1);
        Assert.Equal(2, calls.Count);

        // One removal takes off one registration: two adds leave one listener after the first
        // removal and none after the second.
        dispatcher.RemoveListener(Key, cb);
        Assert.True(dispatcher.HasListener(Key, cb));
        dispatcher.RemoveListener(Key, cb);
        Assert.False(dispatcher.HasListener(Key, cb));
        // Nothing is left to remove here, and the call has to be harmless.
        dispatcher.RemoveListener(Key, cb);
        dispatcher.Dispatch(Key, 2);
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void Callbacks_of_the_same_method_on_the_same_owner_are_equal()
    {
        var owner = new Owner(calls);
        dispatcher.AddListener(Key, owner.Handle);
        // Every mention of owner.Handle creates a new delegate object. Delegates are equal when
        // target and method match, so this one is found, while the same method on another Owner is
        // not.
        Assert.True(dispatcher.HasListener(Key, owner.Handle));
        Assert.False(dispatcher.HasListener(Key, new Owner(calls).Handle));
        dispatcher.RemoveListener(Key, owner.Handle);
        Assert.False(dispatcher.HasListener(Key, owner.Handle));
    }

    [Fact]
    public void Removing_a_peer_during_dispatch_takes_effect_from_the_next_dispatch()
    {
        Action<object?> b = Rec("b");
        // Takes b off while the normal table is being walked. The running pass still calls b with
        // 1, and only the dispatch of 2 misses it.
        dispatcher.AddListener(Key, p => { calls.Add("a:" + p); dispatcher.RemoveListener(Key, b); });
        dispatcher.AddListener(Key, b);

        dispatcher.Dispatch(Key, 1);
        dispatcher.Dispatch(Key, 2);

        Assert.Equal(new[] { "a:1", "b:1", "a:2" }, calls);
    }

    [Fact]
    public void A_listener_added_to_a_later_table_runs_in_the_same_dispatch()
    {
        // The normal table is looked up only after the priority listeners have run, so a listener
        // added from here is still in time for this message.
        dispatcher.AddPriorityListener(Key, p =>
        {
            calls.Add("prio:" + p);
            dispatcher.AddListener(Key, Rec("added"));
        });

        dispatcher.Dispatch(Key, 1);

        Assert.Equal(new[] { "prio:1", "added:1" }, calls);
    }

    [Fact]
    public void A_once_listener_added_during_the_once_pass_is_dropped_uncalled()
    {
        // The once list is dropped as a whole after its pass, including what was added meanwhile,
        // so "late-once" hears neither 1 nor 2.
        dispatcher.AddOnceListener(Key, p =>
        {
            calls.Add("once:" + p);
            dispatcher.AddOnceListener(Key, Rec("late-once"));
        });

        dispatcher.Dispatch(Key, 1);
        dispatcher.Dispatch(Key, 2);

        Assert.Equal(new[] { "once:1" }, calls);
    }

    [Fact]
    public void Removing_a_once_listener_before_dispatch_prevents_the_call()
    {
        var once = Rec("once");
        dispatcher.AddOnceListener(Key, once);
        dispatcher.RemoveOnceListener(Key, once);
        dispatcher.Dispatch(Key, 1);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_lone_throwing_listener_stops_the_dispatch_and_keeps_the_once_list()
    {
        // This is the only listener in the normal table, so its exception reaches the caller of
        // Dispatch, and the late and once tables after it are not run.
        dispatcher.AddListener(Key, _ => throw new InvalidOperationException("boom"));
        dispatcher.AddLateListener(Key, Rec("late"));
        dispatcher.AddOnceListener(Key, Rec("once"));

        Assert.Throws<InvalidOperationException>(() => dispatcher.Dispatch(Key, 1));
        Assert.Empty(calls);

        // Clear takes off the throwing listener and also the earlier once listener; if that one
        // had stayed, "once:2" would be recorded twice.
        dispatcher.Clear();
        dispatcher.AddOnceListener(Key, Rec("once"));
        dispatcher.Dispatch(Key, 2);
        Assert.Equal(new[] { "once:2" }, calls);
    }

    [Fact]
    public void A_throwing_listener_among_several_is_logged_and_the_rest_run()
    {
        using var log = new LogCapture();
        // With a second listener in the same table the exception is caught and logged instead, and
        // the pass goes on through the later tables.
        dispatcher.AddListener(Key, _ => throw new InvalidOperationException("boom"));
        dispatcher.AddListener(Key, Rec("b"));
        dispatcher.AddLateListener(Key, Rec("late"));
        dispatcher.AddOnceListener(Key, Rec("once"));

        dispatcher.Dispatch(Key, 1);

        Assert.Equal(new[] { "b:1", "late:1", "once:1" }, calls);
        Assert.Contains(log.Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Nested_dispatch_runs_completely_before_the_outer_pass_goes_on()
    {
        // Only payload 1 dispatches again, which ends the recursion. The inner dispatch of 2 runs
        // through its tables and uses up the once listener, so the outer one has just "second:1"
        // left to call.
        dispatcher.AddListener(Key, p =>
        {
            calls.Add("outer:" + p);
            if ((int)p! == 1)
            {
                dispatcher.Dispatch(Key, 2);
            }
        });
        dispatcher.AddListener(Key, Rec("second"));
        dispatcher.AddOnceListener(Key, Rec("once"));

        dispatcher.Dispatch(Key, 1);

        Assert.Equal(new[] { "outer:1", "outer:2", "second:2", "once:2", "second:1" }, calls);
    }

    [Fact]
    public void Clear_removes_every_listener()
    {
        var cb = Rec("a");
        dispatcher.AddPriorityListener(Key, cb);
        dispatcher.AddListener(Key, cb);
        dispatcher.AddLateListener(Key, cb);
        dispatcher.AddOnceListener(Key, cb);

        dispatcher.Clear();
        dispatcher.Dispatch(Key, 1);

        Assert.Empty(calls);
        Assert.False(dispatcher.HasPriorityListener(Key, cb) || dispatcher.HasListener(Key, cb) ||
                     dispatcher.HasLateListener(Key, cb) || dispatcher.HasOnceListener(Key, cb));
    }

    [Fact]
    public void Dispose_forgets_the_instance()
    {
        dispatcher.AddListener(Key, Rec("a"));
        // The test class disposes this same instance again afterwards, so a repeated Dispose has
        // to be harmless.
        dispatcher.Dispose();

        var fresh = TestDispatcher.Instance;

        Assert.NotSame(dispatcher, fresh);
        // The replacement starts empty: the listener "a" of the disposed instance does not carry
        // over.
        fresh.Dispatch(Key, 1);
        Assert.Empty(calls);
        Assert.Throws<ObjectDisposedException>(() => dispatcher.AddListener(Key, Rec("b")));
    }

    [Fact]
    public void Keyed_dispatchers_are_separate_singletons()
    {
        Assert.Same(AppMsgDispatcher.Instance, AppMsgDispatcher.Instance);
        var hits = 0;
        Action<object?> cb = _ => hits++;
        CtrlMsgDispatcher.Instance.AddListener(1, cb);
        try
        {
            UICtrlMsgDispatcher.Instance.Dispatch(1, null);
            AppMsgDispatcher.Instance.Dispatch(1, null);
            CtrlMsgDispatcher.Instance.Dispatch(1, null);
            Assert.Equal(1, hits);
        }
        finally
        {
            // These singletons outlive the test, so the listener is taken off even when the
            // assertion fails.
            CtrlMsgDispatcher.Instance.RemoveListener(1, cb);
        }
    }

    /// <summary>
    /// Supplies a method whose delegates have distinct targets, one for each Owner.
    /// </summary>
    private sealed class Owner(List<string> calls)
    {
        public void Handle(object? p) => calls.Add("owner:" + p);
    }

    /// <summary>
    /// Passing itself as the type argument gives these tests a singleton of their own, apart from
    /// the framework's dispatchers.
    /// </summary>
    public sealed class TestDispatcher : BaseMsgDispatcher<TestDispatcher, uint, object?>
    {
    }
}
