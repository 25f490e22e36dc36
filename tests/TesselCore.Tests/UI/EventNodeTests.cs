/*
 * Checks the order, stopping, one-time listeners and delivery times of EventNode. Listeners made
 * by Rec write into one list, so each test compares the calls and their order as text. By default
 * an event is delivered inside the queueing call; with threadSafe set it waits for the node's
 * updates, which the tests drive by running frames.
 */
using Engine.Scene;
using TesselCore.UI;

namespace TesselCore.Tests.UI;

public sealed class EventNodeTests : IDisposable
{
    private readonly EngineFixture engine = new(withHolder: false);
    private readonly EventNode node = new SceneObject("node").AddComponent<EventNode>();
    private readonly List<string> calls = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Builds label, event name and, for int events, the value: label "v" with event 7 and value 42
    /// gives "v:7=42".
    /// </summary>
    private Action<NodeEvent> Rec(string label) => e => calls.Add(label + ":" + e.name + ValueOf(e));

    private static string ValueOf(NodeEvent e) => e is NodeDataEvent<int> d ? "=" + d.value : string.Empty;

    [Fact]
    public void Listeners_run_by_priority_highest_first_and_equal_ones_in_subscription_order()
    {
        node.AttachListener("e", Rec("5a"), 5);
        node.AttachListener("e", Rec("10"), 10);
        node.AttachListener("e", Rec("5b"), 5);
        engine.Host.RunFrames(1);

        node.QueueEvent("e");

        Assert.Equal(new[] { "10:e", "5a:e", "5b:e" }, calls);
    }

    [Fact]
    public void A_once_listener_is_gone_after_the_dispatch_even_when_a_later_one_stops()
    {
        node.AttachListener("e", Rec("once"), 10, dispatchOnce: true);
        // Stops the event at priority 5, so the listener at 1 stays silent. The once listener at
        // 10 has already run and must still be removed, which leaves only "stopper" for the second
        // dispatch.
        node.AttachListener("e", e => { calls.Add("stopper"); e.Stop(); }, 5);
        node.AttachListener("e", Rec("after"), 1);
        engine.Host.RunFrames(1);

        node.QueueEventNow("e");
        node.QueueEventNow("e");

        Assert.Equal(new[] { "once:e", "stopper", "stopper" }, calls);
    }

    [Fact]
    public void Without_thread_safety_value_events_arrive_before_queue_event_returns()
    {
        node.AttachListener("7", Rec("v"));
        engine.Host.RunFrames(1);

        // The number 7 is matched with the listener attached under the text "7".
        node.QueueEvent(7, 42);

        Assert.Equal(new[] { "v:7=42" }, calls);
    }

    [Fact]
    public void Thread_safe_events_posted_from_another_thread_arrive_at_the_second_update()
    {
        node.threadSafe = true;
        node.AttachListener("e", Rec("v"));
        engine.Host.RunFrames(1);

        var poster = new Thread(() => node.QueueEvent("e", 3));
        poster.Start();
        // Joining ensures the event is queued before the list is checked, and an empty list then
        // shows that the posting thread did not run the listener.
        poster.Join();
        Assert.Empty(calls);

        engine.Host.RunFrames(1);
        // The first update only takes the event over; the second delivers it on the frame thread.
        Assert.Empty(calls);
        engine.Host.RunFrames(1);
        Assert.Equal(new[] { "v:e=3" }, calls);
    }

    [Fact]
    public void An_inactive_node_keeps_its_events_until_active_again()
    {
        node.threadSafe = true;
        node.AttachListener("e", Rec("v"));
        engine.Host.RunFrames(1);
        node.QueueEvent("e");
        node.SceneObject.SetActive(false);
        engine.Host.RunFrames(3);
        Assert.Empty(calls);

        node.SceneObject.SetActive(true);
        // Two frames again, the same delay as for an active node: the three frames spent inactive
        // do not count towards it.
        engine.Host.RunFrames(2);
        Assert.Equal(new[] { "v:e" }, calls);
    }
}
