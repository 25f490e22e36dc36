/*
 * Runs the game's network client against a local server inside one harness and checks how
 * requests, replies, pushes, faults and log lines behave. A test starts a NetHarness, usually logs
 * in, sends through net.Net or a bare WSClient, and then steps the client by hand: RunUntil goes
 * on until a condition holds, Frame runs a single frame, and Clock.Advance moves the time that
 * timeouts are measured by. Faults are added to the server before the request they are to hit.
 */
using LocalServer.Faults;
using LocalServer.Protocol;
using TesselCore.Core.Msg;
using TesselCore.Data;
using TesselCore.Net;
using ZizuzirUru.Protocol.Records;

namespace LocalServer.Tests.Protocol;

/// <summary>
/// The tests reach the client through statics such as WSNetDispatcher.Instance and NetReadyState.
/// xUnit runs the tests of one collection one after another, so they do not meet in that shared
/// state.
/// </summary>
[Collection(ClientSideCollection.Name)]
public sealed class RequestTests
{
    [Fact]
    public async Task A_request_is_answered_by_its_id_before_the_listeners_hear_of_it()
    {
        await using var net = await NetHarness.StartAsync();
        net.Login();
        // Read before the send, as the request takes this id and the reply is looked up by it
        // below.
        var expected = net.Net.PeekNextId();
        var heard = 0;
        WSNetDispatcher.Instance!.AddListener("S2C_heartbeat", _ => heard++);

        var task = net.Net.SendRpcTask(new C2S_heartbeat { data = new C2S_heartbeat_data() });
        net.RunUntil(() => task.IsCompleted, "the reply");
        var reply = Assert.IsType<S2C_heartbeat>(await task);

        Assert.Equal(expected, reply.id);
        Assert.True(reply.data!.time > 0);
        // The task is complete while the listener has heard nothing; the reply reaches it in the
        // next frame. Code that awaits a reply can therefore run ahead of the listeners.
        Assert.Equal(0, heard);
        net.Frame();
        Assert.Equal(1, heard);
        Assert.Same(reply, net.Net.GetReceivedById(expected)![0]);
    }

    [Fact]
    public async Task A_reply_to_a_later_id_sweeps_the_earlier_request_whose_late_reply_reaches_only_the_listeners()
    {
        await using var net = await NetHarness.StartAsync();
        net.Login();
        // With the replies swapped, the one to the second request comes in first.
        net.Server.Faults.Add(new Fault(FaultKind.Reorder, "C2S_heartbeat"));
        var heard = new List<long>();
        WSNetDispatcher.Instance!.AddListener("S2C_heartbeat", m => heard.Add(m.id));

        var first = net.Net.SendRpcTask(new C2S_heartbeat { data = new C2S_heartbeat_data() });
        var second = net.Net.SendRpcTask(new C2S_heartbeat { data = new C2S_heartbeat_data() });
        // Waiting for both tasks alone would not do: the first is cancelled when the later id is
        // answered, possibly before its own reply has arrived.
        net.RunUntil(() => first.IsCompleted && second.IsCompleted && heard.Count == 2, "both replies");

        Assert.True(first.IsCanceled);
        var answered = await second;
        Assert.Equal(answered.id, heard[0]);
        // The two ids are consecutive, so the late reply carries the answered id less one.
        Assert.Equal(answered.id - 1, heard[1]);
        Assert.Equal(0, net.Net.PendingRequestCount);
    }

    [Fact]
    public async Task A_request_without_reply_gives_up_after_fifteen_seconds()
    {
        await using var net = await NetHarness.StartAsync();
        net.Login();
        net.Server.Faults.Add(new Fault(FaultKind.Delay, "C2S_heartbeat", TimeSpan.FromSeconds(30)));
        var task = net.Net.SendRpcTask(new C2S_heartbeat { data = new C2S_heartbeat_data() });
        // The fault is gone from the list once the server has applied it to the request. Moving
        // the clock earlier could let the request time out before the server had even seen it.
        net.RunUntil(() => net.Server.Faults.Count == 0, "the server to take the fault");

        // Traffic from the server keeps the silence watchdog away; only the request gives up.
        net.Clock.Advance(10);
        var heard = false;
        WSNetDispatcher.Instance!.AddListener("S2C_broadcast", _ => heard = true);
        await net.Server.PushBroadcastAsync("still here", 1);
        net.RunUntil(() => heard, "the broadcast");
        // 10 + 4.9 = 14.9 seconds leaves the request waiting; the 0.2 below makes 15.1 and cancels
        // it. The connection itself must survive that.
        net.Clock.Advance(4.9);
        net.Frame();
        Assert.False(task.IsCompleted);
        net.Clock.Advance(0.2);
        net.Frame();
        Assert.True(task.IsCanceled);
        Assert.True(net.Net.isConnected);
    }

    [Fact]
    public async Task At_most_ten_server_messages_are_delivered_per_frame()
    {
        await using var net = await NetHarness.StartAsync();
        net.Login();
        var perFrame = new List<int>();
        var count = 0;
        WSNetDispatcher.Instance!.AddListener("S2C_broadcast", _ => count++);

        for (var i = 0; i < 25; i++)
        {
            await net.Server.PushBroadcastAsync("news " + i, 1);
        }

        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Only the main-thread queue is pumped here, without a frame, so all 25 messages pile up
        // undelivered. The deadline is in real time, as they come over a real socket; if it
        // passes, the counts below fail the test.
        while (WSNetDispatcher.Instance.QueuedCount < 25 && DateTime.UtcNow < deadline)
        {
            NetMainThread.Pump();
        }

        for (var frame = 0; frame < 4; frame++)
        {
            // Reset before each frame, so that the count is that frame's deliveries alone: 25
            // messages go out as 10, 10 and 5.
            count = 0;
            net.Frame();
            perFrame.Add(count);
        }

        Assert.Equal([10, 10, 5, 0], perFrame);
    }

    [Theory]
    [InlineData(BinaryFrameKind.Plain)]
    [InlineData(BinaryFrameKind.Lz4)]
    [InlineData(BinaryFrameKind.Cipher)]
    public async Task Binary_frames_travel_both_ways_in_every_kind(BinaryFrameKind replyKind)
    {
        await using var net = await NetHarness.StartAsync();
        Assert.False(net.Net.IsUseWss);
        // Set before the login, so that its reply already comes in the frame kind under test.
        net.Server.Options.BinaryReplyKind = replyKind;
        var login = net.Login();

        var info = net.Rpc<S2C_info>(new C2S_info { data = new C2S_info_data { fields = ["basic", "personal"] } });

        Assert.Equal(login.data!.uid, login.data.uid);
        Assert.NotNull(info.data!.basic);
        Assert.Equal("Player", info.data.personal!.nick);
        // Only "basic" and "personal" were asked for, so a part not named in fields stays null.
        Assert.Null(info.data.invite);
        Assert.Contains("\"basic\"", info.GetRawJson(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task Text_frames_travel_both_ways()
    {
        await using var net = await NetHarness.StartAsync();
        // A bare WSClient works below the request layer, so the test writes the JSON and its id 7
        // itself. No login is sent on this socket, and the heartbeat is answered all the same.
        var client = new WSClient(net.Server.BaseUrl + NetHarness.SocketPath, null);
        string? text = null;
        var opened = false;
        client.onOpen = _ => opened = true;
        client.onMessage = (_, t) => text = t;
        client.Connect();
        net.RunUntil(() => opened, "open");
        client.StartReceive();

        client.Send("{\"id\":7,\"type\":\"C2S_heartbeat\",\"data\":{}}");
        net.RunUntil(() => text is not null, "a text reply");
        client.Close();

        var reply = Newtonsoft.Json.Linq.JObject.Parse(text!);
        Assert.Equal("S2C_heartbeat", (string?)reply["type"]);
        Assert.Equal(7, (long)reply["id"]!);
    }

    [Fact]
    public async Task A_socket_that_closes_after_its_owner_closed_it_reports_nothing()
    {
        await using var net = await NetHarness.StartAsync();
        var client = new WSClient(net.Server.BaseUrl + NetHarness.SocketPath, null);
        var events = 0;
        client.onOpen = _ => events++;
        client.Connect();
        net.RunUntil(() => events == 1, "open");
        // Shares the counter with onOpen, so a close reported after the owner's own Close would
        // raise it to 2.
        client.onClosed = (_, _, _) => events++;
        client.StartReceive();
        client.Close();
        client.Send("{}");
        net.Server.DropAll();
        // Twenty frames give a late callback from the dropped socket the chance to run; checking
        // at once could pass too early.
        for (var i = 0; i < 20; i++)
        {
            net.Frame();
        }

        Assert.Equal(1, events);
        Assert.Equal(WSClientState.Unknown, client.GetState());
    }

    [Fact]
    public async Task An_error_from_the_server_is_delivered_with_the_reply()
    {
        await using var net = await NetHarness.StartAsync();
        net.Server.Faults.Add(new Fault(FaultKind.ErrorText, "C2S_reg_login", ErrorText: "RELOGIN MUST DELAY"));
        net.Connect();
        var reply = net.SendAndWait<S2C_reg_login>(new C2S_reg_login { data = new C2S_reg_login_data() }, immediate: true);

        Assert.Equal("RELOGIN MUST DELAY", reply.err);
        Assert.Contains(net.Errors, e => e.Contains("[WSNetDispatcher]Response: S2C_reg_login Error: RELOGIN MUST DELAY", StringComparison.Ordinal));
        // A reply that carries err is still a well-formed message, so it must not count as a parse
        // error.
        Assert.Equal(0, net.Count(AppMsg.ReceiveParseError));
    }

    [Fact]
    public async Task Network_log_lines_keep_the_message_but_mask_device_ids_phones_and_codes()
    {
        await using var net = await NetHarness.StartAsync();
        net.Connect();
        net.SendAndWait<S2C_reg_login>(new C2S_reg_login
        {
            data = new C2S_reg_login_data { crypt_info = new CryptInfo { aid = "AID-1234567890-XYZ", idfa = "IDFA-0987654321" } },
        }, immediate: true);
        // The login above was sent directly and not through net.Login, so the test marks it as
        // done itself before the next request.
        NetReadyState.SetLoginSucceed(true);
        net.Rpc<S2C_verify_code>(new C2S_verify_code { data = new C2S_verify_code_data { phone_number = "+15550001234", code = NetHarness.DevCode } });

        var all = string.Join("\n", net.Lines);
        // These two checks show that the login was logged with its data. Without them the absence
        // checks below would also pass on an empty log.
        Assert.Contains("[WSNetMgr]ImmediateSend: C2S_reg_login", all, StringComparison.Ordinal);
        Assert.Contains("\"crypt_info\"", all, StringComparison.Ordinal);
        Assert.DoesNotContain("AID-1234567890-XYZ", all, StringComparison.Ordinal);
        Assert.DoesNotContain("IDFA-0987654321", all, StringComparison.Ordinal);
        Assert.DoesNotContain("+15550001234", all, StringComparison.Ordinal);
        Assert.DoesNotContain(NetHarness.DevCode, all, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Many_sends_in_one_frame_leave_in_order_one_at_a_time()
    {
        // Credit past what play pays in diamonds, so without the earnings bound.
        await using var net = await NetHarness.StartAsync(configure: o => o.BoundEarnings = false);
        net.Login();
        // ToList forces the lazy Select, so all fifty requests are handed over before RunUntil
        // steps the client.
        var tasks = Enumerable.Range(1, 50)
            .Select(i => net.Net.SendRpcTask(new C2S_update_credit { data = new C2S_update_credit_data { change = i, from = "order", change_id = TesselCore.Net.ChangeIdStamp.Make(net.Server.Clock()) } }))
            .ToList();
        net.RunUntil(() => tasks.All(t => t.IsCompleted), "fifty replies");

        var balances = new List<int>();
        foreach (var task in tasks)
        {
            balances.Add(((S2C_update_credit)await task).data!.credit);
        }

        // Each reply carries the running balance, so request n must see 1 + 2 + ... + n: 1, 3, 6
        // and at last 1275. Had 2 been applied before 1, the first two balances would be 3 and 2.
        Assert.Equal(Enumerable.Range(1, 50).Select(n => n * (n + 1) / 2), balances);
    }
}
