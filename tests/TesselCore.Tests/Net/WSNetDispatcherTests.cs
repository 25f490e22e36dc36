using TesselCore.Core;
using TesselCore.Net;

namespace TesselCore.Tests.Net;

public sealed class WSNetDispatcherTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly WSNetDispatcher dispatcher;

    public WSNetDispatcherTests()
    {
        dispatcher = WSNetDispatcher.Instance!;
        dispatcher.Init(10, ["S2C_heartbeat"]);
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void OnceListeners_RunAfterPriorityAndNormalOnes_ForTheNextMessageOnly()
    {
        var order = new List<string>();
        dispatcher.AddOnceListener("S2C_reward", _ => order.Add("once"));
        dispatcher.AddListener("S2C_reward", _ => order.Add("normal"));
        dispatcher.AddPriorityListener("S2C_reward", _ => order.Add("priority"));

        dispatcher.Dispatch(Message("S2C_reward"));
        dispatcher.Dispatch(Message("S2C_reward"));
        engine.Host.RunFrame();

        Assert.Equal(["priority", "normal", "once", "priority", "normal"], order);
    }

    [Fact]
    public void AHandlerThatRemovesItself_OrThrows_DoesNotStopTheOthers()
    {
        var ran = new List<int>();
        Action<BaseS2CJsonProto>? second = null;
        second = _ =>
        {
            ran.Add(2);
            dispatcher.RemoveListener("S2C_info", second!);
        };
        dispatcher.AddListener("S2C_info", _ => ran.Add(1));
        dispatcher.AddListener("S2C_info", second);
        dispatcher.AddListener("S2C_info", _ => throw new InvalidOperationException("boom"));
        dispatcher.AddListener("S2C_info", _ => ran.Add(4));
        using var log = new LogCapture();

        dispatcher.Dispatch(Message("S2C_info"));
        dispatcher.Dispatch(Message("S2C_info"));
        engine.Host.RunFrame();

        Assert.Equal([1, 2, 4, 1, 4], ran);
        Assert.Equal(2, log.Errors.Count(e => e.StartsWith("[WSNetDispatcher]InvokeMethods Exception: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void ASingleThrowingHandler_CostsOnlyItsOwnMessage()
    {
        var heard = 0;
        dispatcher.AddListener("S2C_bad", _ => throw new InvalidOperationException("boom"));
        dispatcher.AddListener("S2C_good", _ => heard++);
        using var log = new LogCapture();

        dispatcher.Dispatch(Message("S2C_bad"));
        dispatcher.Dispatch(Message("S2C_good"));
        engine.Host.RunFrame();

        Assert.Equal(1, heard);
        Assert.Single(log.Errors, e => e.StartsWith("[WSNetDispatcher]AutoDispatch Exception: ", StringComparison.Ordinal));
    }

    [Fact]
    public void TwentyFiveMessages_AreDeliveredOverThreeFrames_InArrivalOrder()
    {
        var ids = new List<long>();
        var perFrame = new List<int>();
        dispatcher.AddListener("S2C_push", m => ids.Add(m.id));
        for (var i = 1; i <= 25; i++)
        {
            dispatcher.Dispatch(Message("S2C_push", i));
        }

        for (var frame = 0; frame < 4; frame++)
        {
            var before = ids.Count;
            engine.Host.RunFrame();
            perFrame.Add(ids.Count - before);
        }

        Assert.Equal([10, 10, 5, 0], perFrame);
        Assert.Equal(Enumerable.Range(1, 25).Select(i => (long)i), ids);
    }

    [Fact]
    public void AFailedHeartbeat_IsLoggedAsAnError_ThoughHeartbeatsAreOtherwiseQuiet()
    {
        var wasDebug = EngineSettings.DebugMode;
        EngineSettings.DebugMode = true;
        try
        {
            using var log = new LogCapture();
            dispatcher.Dispatch(Message("S2C_heartbeat"));
            var failed = Message("S2C_heartbeat");
            failed.err = "EXPIRED";
            dispatcher.Dispatch(failed);
            engine.Host.RunFrame();

            Assert.DoesNotContain(log.Infos, l => l.Contains("S2C_heartbeat", StringComparison.Ordinal));
            Assert.Single(log.Errors, e => e.StartsWith("[WSNetDispatcher]Response: S2C_heartbeat Error: EXPIRED\n", StringComparison.Ordinal));
        }
        finally
        {
            EngineSettings.DebugMode = wasDebug;
        }
    }

    private static BaseS2CJsonProto Message(string type, long id = 0)
    {
        var message = new BaseS2CJsonProto { type = type, id = id };
        message.SetRawJson("{\"type\":\"" + type + "\"}");
        return message;
    }
}
