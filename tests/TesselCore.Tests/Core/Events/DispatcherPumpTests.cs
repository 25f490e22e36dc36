/*
 * Checks that disposing the pump empties the framework's dispatchers and leaves the int-keyed one
 * alone. One listener is put on each dispatcher, the pump is disposed, and a message is then sent
 * to each; only the int listener may record it.
 */
using TesselCore.Core.Events;

namespace TesselCore.Tests.Core.Events;

public sealed class DispatcherPumpTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose()
    {
        // The int dispatcher keeps its listeners through the pump's disposal, so without this the
        // test's listener would stay in the shared singleton.
        IntMsgDispatcher.Instance.Clear();
        engine.Dispose();
    }

    [Fact]
    public void Dispose_empties_the_framework_dispatchers_but_not_the_int_dispatcher()
    {
        var hits = new List<string>();
        AppMsgDispatcher.Instance.AddListener(1, _ => hits.Add("app"));
        CtrlMsgDispatcher.Instance.AddListener(1, _ => hits.Add("ctrl"));
        UICtrlMsgDispatcher.Instance.AddListener(1, _ => hits.Add("uictrl"));
        DataChangeDispatcher.Instance.AddListener("k", _ => hits.Add("data"));
        NetTimerDispatcher.Instance.AddListener("k", _ => hits.Add("timer"));
        MainThreadDispatcher.Instance!.AddListener(1, _ => hits.Add("main"));
        IntMsgDispatcher.Instance.AddListener(1, _ => hits.Add("int"));

        var pump = DispatcherPump.Instance;
        pump.Dispose();

        AppMsgDispatcher.Instance.Dispatch(1, null);
        CtrlMsgDispatcher.Instance.Dispatch(1, null);
        UICtrlMsgDispatcher.Instance.Dispatch(1, null);
        DataChangeDispatcher.Instance.Dispatch("k", null);
        NetTimerDispatcher.Instance.Dispatch("k", null);
        MainThreadDispatcher.Instance!.Dispatch(1, null);
        IntMsgDispatcher.Instance.Dispatch(1, null);
        // The main-thread dispatcher only queues the post; without a frame to deliver it, the
        // silence of its listener would prove nothing.
        engine.Host.RunFrames(1);

        Assert.Equal(new[] { "int" }, hits);
        Assert.NotSame(pump, DispatcherPump.Instance);
    }
}
