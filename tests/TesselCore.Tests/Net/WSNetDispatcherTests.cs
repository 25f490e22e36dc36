/*
 * Tests how WSNetDispatcher queues server messages and hands them to listeners. Dispatch only puts
 * a message in the queue; the listeners run during engine.Host.RunFrame, so a test dispatches
 * first, runs a frame and then looks at what was heard. Init is given a limit of ten messages a
 * frame and the list of types whose normal responses are not logged. Listener errors and refusals
 * are checked through LogCapture, which has to be open before the frame runs.
 */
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
    public void Once_listeners_run_after_priority_and_normal_ones_for_the_next_message_only()
    {
        // The listeners are added in the reverse of the expected order, so the result comes from
        // their kind and not from when they were added. The second message finds the once listener
        // gone.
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
    public void A_handler_that_removes_itself_or_throws_does_not_stop_the_others()
    {
        var ran = new List<int>();
        // Declared before it is assigned, because the lambda has to name itself in order to remove
        // itself.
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

        // The first message runs 1, 2, the throwing handler and 4; the second runs 1, the throwing
        // handler and 4. Removing 2 in mid-run does not skip the next handler, and the throw is
        // logged once for each message.
        Assert.Equal([1, 2, 4, 1, 4], ran);
        Assert.Equal(2, log.Errors.Count(e => e.StartsWith("[WSNetDispatcher]InvokeMethods Exception: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_single_throwing_handler_costs_only_its_own_message()
    {
        var heard = 0;
        dispatcher.AddListener("S2C_bad", _ => throw new InvalidOperationException("boom"));
        dispatcher.AddListener("S2C_good", _ => heard++);
        using var log = new LogCapture();

        dispatcher.Dispatch(Message("S2C_bad"));
        dispatcher.Dispatch(Message("S2C_good"));
        engine.Host.RunFrame();

        Assert.Equal(1, heard);
        // With a lone listener the exception is logged with the AutoDispatch prefix, whereas
        // several listeners give the InvokeMethods prefix. The next message in the queue is still
        // delivered in the same frame.
        Assert.Single(log.Errors, e => e.StartsWith("[WSNetDispatcher]AutoDispatch Exception: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Twenty_five_messages_are_delivered_over_three_frames_in_arrival_order()
    {
        var ids = new List<long>();
        var perFrame = new List<int>();
        dispatcher.AddListener("S2C_push", m => ids.Add(m.id));
        for (var i = 1; i <= 25; i++)
        {
            dispatcher.Dispatch(Message("S2C_push", i));
        }

        // The limit of ten splits 25 messages into 10, 10 and 5. The fourth frame shows that
        // nothing is left over or delivered twice.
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
    public void A_failed_heartbeat_is_logged_as_an_error_though_heartbeats_are_otherwise_quiet()
    {
        var wasDebug = EngineSettings.DebugMode;
        // DebugMode is static, so the old value is restored in the finally block.
        EngineSettings.DebugMode = true;
        try
        {
            using var log = new LogCapture();
            dispatcher.Dispatch(Message("S2C_heartbeat"));
            var failed = Message("S2C_heartbeat");
            failed.err = "EXPIRED";
            dispatcher.Dispatch(failed);
            engine.Host.RunFrame();

            // The first heartbeat has no error and leaves no info line, while the second has err
            // set and is logged despite being on the quiet list.
            Assert.DoesNotContain(log.Infos, l => l.Contains("S2C_heartbeat", StringComparison.Ordinal));
            Assert.Single(log.Errors, e => e.StartsWith("[WSNetDispatcher]Response: S2C_heartbeat Error: EXPIRED\n", StringComparison.Ordinal));
        }
        finally
        {
            EngineSettings.DebugMode = wasDebug;
        }
    }

    [Theory]
    [InlineData("NOT ENOUGH COINS", true)]
    [InlineData("BAD AMOUNT", false)]
    public void A_refusal_the_game_expects_is_logged_as_a_warning_and_any_other_as_an_error(string err, bool expected)
    {
        var wasDebug = EngineSettings.DebugMode;
        EngineSettings.DebugMode = true;
        // The predicate receives the message's err text and decides only the log level: true gives
        // a warning, false an error. It is set back to null at the end.
        dispatcher.IsExpectedRefusal = e => e == "NOT ENOUGH COINS";
        try
        {
            using var log = new LogCapture();
            var refused = Message("S2C_redeem_spec_coin");
            refused.err = err;
            dispatcher.Dispatch(refused);
            engine.Host.RunFrame();

            var line = "[WSNetDispatcher]Response: S2C_redeem_spec_coin Error: " + err + "\n";
            // Checks both levels in both cases, so a refusal logged twice, once as a warning and
            // once as an error, would fail.
            Assert.Equal(expected ? 1 : 0, log.Warnings.Count(w => w.StartsWith(line, StringComparison.Ordinal)));
            Assert.Equal(expected ? 0 : 1, log.Errors.Count(e => e.StartsWith(line, StringComparison.Ordinal)));
        }
        finally
        {
            dispatcher.IsExpectedRefusal = null;
            EngineSettings.DebugMode = wasDebug;
        }
    }

    [Fact]
    public void Subscriptions_release_server_listeners_by_name_on_clear()
    {
        var ran = new List<string>();
        var subs = new TesselCore.Core.Events.Subscriptions();
        subs.On(dispatcher, "S2C_info", _ => ran.Add("normal"));
        subs.OnPriority(dispatcher, "S2C_info", _ => ran.Add("priority"));

        dispatcher.Dispatch(Message("S2C_info"));
        engine.Host.RunFrame();
        // The lambdas are held in no variable here, so Clear must remember the name, the handler
        // and the kind of each listener to take it off. The second message then adds nothing to
        // the list.
        subs.Clear();
        dispatcher.Dispatch(Message("S2C_info"));
        engine.Host.RunFrame();

        Assert.Equal(["priority", "normal"], ran);
    }

    /// <summary>
    /// Builds a message as if it had been parsed. The raw text holds only the type, so a test that
    /// needs an id reads it from the property.
    /// </summary>
    private static BaseS2CJsonProto Message(string type, long id = 0)
    {
        var message = new BaseS2CJsonProto { type = type, id = id };
        message.SetRawJson("{\"type\":\"" + type + "\"}");
        return message;
    }
}
