/*
 * Exercises message registration on an event node at two levels: through MsgRegistrar, which keeps
 * its own records, and directly through AttachListener and DetachListener. Listener changes are
 * queued on the node and take effect when a frame runs, so each test alternates calls with
 * RunFrames and then fires events, which reach listeners at once. Warnings and errors are checked
 * through the captured log.
 */
using Engine.Scene;
using TesselCore.UI;

namespace TesselCore.Tests.UI;

public sealed class MsgRegistrarTests : IDisposable
{
    private readonly EngineFixture engine = new(withHolder: false);
    private readonly EventNode node = new SceneObject("node").AddComponent<EventNode>();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void Registering_twice_in_one_frame_records_twice_and_the_node_applies_the_first_only()
    {
        var registrar = new MsgRegistrar();
        int calls = 0;
        Action<NodeEvent> listener = _ => calls++;
        registrar.Register(node, listener, 7);
        // The node has not applied the first registration yet, so the registrar accepts the second
        // and Count becomes 2. The duplicate is found only when the frame applies both.
        registrar.Register(node, listener, 7);
        Assert.Equal(2, registrar.Count);
        engine.Host.RunFrames(1);
        node.QueueEvent(7);
        Assert.Equal(1, calls);
        Assert.Contains(log.Texts, l => l.Contains("is already in list for event: 7", StringComparison.Ordinal));

        // The first registration is now live, so a repeat is refused immediately and Count stays
        // at 2.
        registrar.Register(node, listener, 7);
        Assert.Contains(log.Texts, l => l.Contains("添加消息失败重复添加消息id=7", StringComparison.Ordinal));
        Assert.Equal(2, registrar.Count);
    }

    [Fact]
    public void Undoing_all_detaches_every_record_at_the_next_update()
    {
        var registrar = new MsgRegistrar();
        int calls = 0;
        registrar.Register(node, _ => calls++, "a");
        registrar.Register(node, _ => calls++, "b");
        engine.Host.RunFrames(1);
        registrar.UnregisterAll();
        engine.Host.RunFrames(1);
        node.QueueEvent("a");
        node.QueueEvent("b");
        Assert.Equal(0, calls);
        Assert.Equal(0, registrar.Count);
    }

    [Fact]
    public void A_self_detaching_listener_still_runs_in_its_dispatch_and_records_go_back_to_the_pool()
    {
        var order = new List<string>();
        Action<NodeEvent>? self = null;
        self = _ =>
        {
            order.Add("self");
            node.DetachListener("e", self!);
        };
        node.AttachListener("e", self, 10);
        node.AttachListener("e", _ => order.Add("other"), 1);
        engine.Host.RunFrames(1);
        node.QueueEvent("e");
        // No frame has run since the first event, so the detach requested inside it is still
        // pending and "self" runs again.
        node.QueueEvent("e");
        engine.Host.RunFrames(1);
        node.QueueEvent("e");
        Assert.Equal(["self", "other", "self", "other", "other"], order);

        int free = NodeListener.FreeCount;
        // A listener with an empty type still takes a record, and one update later the free count
        // is back to its earlier value.
        node.AttachListener("", _ => { });
        engine.Host.RunFrames(1);
        Assert.Equal(free, NodeListener.FreeCount);
    }

    [Fact]
    public void Detaching_with_an_empty_type_logs_the_error_at_the_next_update()
    {
        node.DetachListener(string.Empty, _ => { });
        // The call itself reports nothing; the check happens when the queued detach is processed.
        Assert.DoesNotContain(log.Errors, l => l.Contains("回调函数或者 事件类型不能为空", StringComparison.Ordinal));
        engine.Host.RunFrames(1);
        Assert.Contains(log.Errors, l => l.Contains("回调函数或者 事件类型不能为空", StringComparison.Ordinal));
    }
}
