/*
 * Exercises Subscriptions, which records each listener an owner adds to a dispatcher, or each
 * subscribe and release pair, so that one Clear undoes them together. The tests register through
 * the shared subs field, dispatch, clear and dispatch again, then compare the strings the handlers
 * left in calls. A listener that outlived Clear would show up there as an extra entry. Count and
 * HasAnyListener check the same thing from the side of the collection and of the dispatcher.
 */
using TesselCore.Core.Events;
using TesselCore.Net;
using TestDispatcher = TesselCore.Tests.Core.Events.BaseMsgDispatcherTests.TestDispatcher;

namespace TesselCore.Tests.Core.Events;

public sealed class SubscriptionsTests : IDisposable
{
    private const uint Key = 11;
    private readonly List<string> calls = new();
    private readonly TestDispatcher dispatcher;
    private readonly Subscriptions subs = new();

    public SubscriptionsTests()
    {
        // TestDispatcher.Instance is a process-wide singleton: each test starts from a fresh one and disposes it.
        TestDispatcher.Instance.Dispose();
        dispatcher = TestDispatcher.Instance;
    }

    public void Dispose() => dispatcher.Dispose();

    [Fact]
    public void Clear_takes_off_every_table_it_added_to_and_leaves_other_listeners_alone()
    {
        var instance = new InstanceEventDispatcher<string>();
        Action<object?> normal = p => calls.Add("n:" + p);
        Action<object?> prio = p => calls.Add("p:" + p);
        Action<object?> late = p => calls.Add("l:" + p);
        subs.On(dispatcher, Key, normal);
        subs.OnPriority(dispatcher, Key, prio);
        subs.OnLate(dispatcher, Key, late);
        subs.On(instance, "k", normal);
        // Added straight to the dispatcher, so subs has no record of it and Clear must leave it in
        // place; "other:2" proves that it did.
        dispatcher.AddListener(Key, p => calls.Add("other:" + p));

        dispatcher.Dispatch(Key, 1);
        subs.Clear();
        dispatcher.Dispatch(Key, 2);
        instance.Dispatch("k", 3);

        // Priority runs first, normal listeners follow in the order they were added and late runs
        // last, whatever the order of registration. Neither value 2 nor value 3 reaches a handler
        // held by subs.
        Assert.Equal(["p:1", "n:1", "other:1", "l:1", "other:2"], calls);
        Assert.Equal(0, subs.Count);
    }

    [Fact]
    public void A_stored_value_change_reaches_a_listener_without_a_parameter_until_its_owner_clears_it()
    {
        var changes = DataChangeDispatcher.Instance;
        // The constructor does not reset this shared dispatcher, so the key is used by this test
        // alone and has to be empty again at the end.
        subs.On(changes, "subscriptions.test.key", () => calls.Add("changed"));

        changes.Dispatch("subscriptions.test.key", null);
        subs.Clear();
        changes.Dispatch("subscriptions.test.key", null);

        Assert.Equal(["changed"], calls);
        Assert.False(changes.HasAnyListener("subscriptions.test.key"));
    }

    [Fact]
    public void A_handler_added_twice_is_released_twice_and_a_second_clear_is_harmless()
    {
        Action<object?> handler = p => calls.Add("h:" + p);
        subs.On(dispatcher, Key, handler);
        subs.On(dispatcher, Key, handler);

        dispatcher.Dispatch(Key, 1);
        subs.Clear();
        subs.Clear();
        dispatcher.Dispatch(Key, 2);

        // The same delegate is stored twice and so hears value 1 twice. Had Clear released it only
        // once, "h:2" would follow.
        Assert.Equal(["h:1", "h:1"], calls);
        Assert.False(dispatcher.HasListener(Key, handler));
    }

    [Fact]
    public void A_once_listener_hears_one_dispatch_and_one_not_yet_heard_goes_with_clear()
    {
        subs.Once(dispatcher, Key, p => calls.Add("first:" + p));
        dispatcher.Dispatch(Key, 1);
        dispatcher.Dispatch(Key, 2);

        // This one is still waiting when Clear runs, so the dispatch of 3 finds nobody.
        subs.Once(dispatcher, Key, p => calls.Add("second:" + p));
        subs.Clear();
        dispatcher.Dispatch(Key, 3);

        Assert.Equal(["first:1"], calls);
        Assert.False(dispatcher.HasAnyListener(Key));
    }

    [Fact]
    public void A_pair_of_its_own_subscribes_at_once_and_is_released_once_in_order_with_the_dispatcher_listeners()
    {
        // Kept in a variable because -= must be given the same delegate that += received.
        Action<EventSource> onChange = s => calls.Add("changed:" + s.Name);
        var source = new EventSource("a");
        subs.Add(() => source.Changed += onChange, () => source.Changed -= onChange);
        subs.On(dispatcher, Key, p => calls.Add("n:" + p));
        subs.Add(() => calls.Add("subscribe"), () => calls.Add("release"));
        Assert.Equal(3, subs.Count);

        source.Raise();
        subs.Clear();
        subs.Clear();
        source.Raise();
        dispatcher.Dispatch(Key, 1);

        // Add runs its first action at once, hence the leading "subscribe". The second Clear finds
        // nothing left, so "release" appears once, and the later Raise and Dispatch add nothing.
        Assert.Equal(["subscribe", "changed:a", "release"], calls);
        Assert.Equal(0, subs.Count);
        Assert.False(dispatcher.HasAnyListener(Key));
    }

    [Fact]
    public void A_pair_whose_subscribe_throws_keeps_nothing_to_release()
    {
        // The exception passes through Add to the caller, and the pair is not recorded, so Clear
        // has no release to run.
        Assert.Throws<InvalidOperationException>(() => subs.Add(() => throw new InvalidOperationException(), () => calls.Add("release")));

        subs.Clear();

        Assert.Equal(0, subs.Count);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_null_dispatcher_adds_nothing_and_a_disposed_one_is_skipped_on_clear()
    {
        // The casts pick the overload, since a bare null has no type to choose by.
        subs.On((TestDispatcher?)null, Key, _ => calls.Add("never"));
        subs.On((WSNetDispatcher?)null, "S2C_info", _ => calls.Add("never"));
        Assert.Equal(0, subs.Count);

        subs.On(dispatcher, Key, _ => calls.Add("h"));
        // Disposed while subs still holds an entry for it: Clear must get past that entry without
        // throwing and still bring Count to zero.
        dispatcher.Dispose();

        subs.Clear();

        Assert.Equal(0, subs.Count);
        Assert.Empty(calls);
    }

    private sealed class EventSource(string name)
    {
        public event Action<EventSource>? Changed;

        public string Name => name;

        public void Raise() => Changed?.Invoke(this);
    }
}
