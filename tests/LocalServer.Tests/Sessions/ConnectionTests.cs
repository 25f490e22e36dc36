/*
 * Checks the life of a connection: opening, login, server drop, failed race, silence and socket
 * error. Apart from the path test, which uses plain platform sockets, the tests drive the client's
 * network manager through NetHarness and read its state, its posted messages and the address
 * history in WSNetProxyMgr. Faults queued on the server make it silent or slow, and an empty fault
 * queue tells a test that the server has taken the request concerned. Client time is moved by
 * advancing the harness clock and running a frame, so limits of many seconds are crossed at once.
 */
using LocalServer.Faults;
using TesselCore.Core.Msg;
using TesselCore.Net;
using ZizuzirUru.Protocol.Records;

namespace LocalServer.Tests.Sessions;

/// <summary>
/// The tests share static client objects such as WSNetProxyMgr.Instance and
/// AppMsgDispatcher.Instance. Classes in one xUnit collection do not run in parallel, which keeps
/// them from changing each other's state.
/// </summary>
[Collection(ClientSideCollection.Name)]
public sealed class ConnectionTests
{
    /// <summary>
    /// The rows cover a path with and without its closing slash and one with a prefix and a doubled
    /// slash. All of them must open a socket.
    /// </summary>
    [Theory]
    [InlineData("/8006/")]
    [InlineData("/8056/")]
    [InlineData("/8006")]
    [InlineData("/corvane//8006/")]
    public async Task The_socket_opens_at_each_server_path_and_a_plain_request_there_is_refused(string path)
    {
        await using var test = await TestServer.StartAsync();
        using var socket = new System.Net.WebSockets.ClientWebSocket();
        socket.Options.Proxy = null;
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        await socket.ConnectAsync(new Uri("ws://127.0.0.1:" + test.Port + path), timeout.Token);
        using var http = new HttpClient(new HttpClientHandler { UseProxy = false });

        // A GET without the WebSocket upgrade gets 400 on a socket path, while a longer path gets
        // 404. The match is therefore on the whole path, not on how it begins.
        var plain = await http.GetAsync(new Uri("http://127.0.0.1:" + test.Port + path));
        var elsewhere = await http.GetAsync(new Uri("http://127.0.0.1:" + test.Port + "/8006/more"));

        Assert.Equal(System.Net.WebSockets.WebSocketState.Open, socket.State);
        Assert.Equal(System.Net.HttpStatusCode.BadRequest, plain.StatusCode);
        Assert.Equal(System.Net.HttpStatusCode.NotFound, elsewhere.StatusCode);
    }

    [Fact]
    public async Task Connecting_posts_states_in_order_and_send_waits_for_login_while_immediate_send_does_not()
    {
        await using var net = await NetHarness.StartAsync();
        net.Connect();

        // The whole sequence is compared, so the second Connected is part of the expected
        // behaviour, although the NetConnected message is counted once.
        Assert.Equal([NetState.None, NetState.Connecting, NetState.Connected, NetState.Connected], net.States);
        Assert.Equal(1, net.Count(AppMsg.NetConnecting));
        Assert.Equal(1, net.Count(AppMsg.NetConnected));
        Assert.Equal(net.Server.BaseUrl + NetHarness.SocketPath, net.Net.GetCurrentUrl());

        // Before login, Send returns false and SendRpcTask hands back a task that is already
        // cancelled, so a caller awaiting it does not hang. ImmediateSend passes because the login
        // itself has to go out in this state.
        Assert.False(new C2S_heartbeat { data = new C2S_heartbeat_data() }.Send());
        var refused = net.Net.SendRpcTask(new C2S_heartbeat { data = new C2S_heartbeat_data() });
        Assert.True(refused.IsCanceled);
        Assert.True(net.Net.ImmediateSend(new C2S_heartbeat { data = new C2S_heartbeat_data() }));
    }

    [Fact]
    public async Task Login_creates_a_player_once_and_the_same_uid_comes_back_with_its_state()
    {
        await using var net = await NetHarness.StartAsync();
        var first = net.Login();
        Assert.False(string.IsNullOrEmpty(first.data!.uid));
        Assert.NotNull(first.data.conf);
        Assert.Equal(1, first.data.login_cnt);
        Assert.Equal(7, first.data.invite_code!.Length);

        // 10 x 2 = 20. The value must come back on the second login, which shows that it belongs
        // to the stored player and not to the connection.
        var credit = net.Rpc<S2C_update_credit>(new C2S_update_credit { data = new C2S_update_credit_data { change = 10, times = 2, from = "test" } });
        Assert.Equal(20, credit.data!.credit);

        net.Net.Close();
        var again = net.Login(first.data.uid);
        Assert.Equal(first.data.uid, again.data!.uid);
        Assert.Equal(2, again.data.login_cnt);
        Assert.Equal(20, again.data.basic!.credit);

        net.Net.Close();
        // A login without a uid creates a new player, even from a client that has just played as
        // another one.
        var stranger = net.Login();
        Assert.NotEqual(first.data.uid, stranger.data!.uid);
    }

    [Fact]
    public async Task A_server_drop_closes_the_connection_cancels_pending_requests_and_lowers_the_address()
    {
        await using var net = await NetHarness.StartAsync();
        net.Login();
        net.Server.Faults.Add(new Fault(FaultKind.Silence));
        var pending = net.Net.SendRpcTask(new C2S_heartbeat { data = new C2S_heartbeat_data() });
        // The fault leaves the queue when the server applies it. Waiting for that makes sure the
        // request has arrived and will stay unanswered, so it is still pending when the connection
        // is dropped.
        net.RunUntil(() => net.Server.Faults.Count == 0, "the server to take the fault");

        net.Server.DropAll();
        net.RunUntil(() => !net.Net.isConnected, "the drop");
        net.RunUntil(() => pending.IsCompleted, "the pending request");

        Assert.True(pending.IsCanceled);
        Assert.Equal(NetState.Closed, net.Net.GetNetState());
        Assert.Equal(1, net.Count(AppMsg.NetClosed));
        var history = WSNetProxyMgr.Instance.Datas![net.Server.BaseUrl + NetHarness.SocketPath].sort!;
        // The address gained 3 for winning the opening race and then -3 for the drop. The history
        // keeps both entries and does not add them up.
        Assert.Equal([3, -3], history);
    }

    [Fact]
    public async Task A_race_where_no_address_opens_ends_in_an_exception_without_a_connected_message()
    {
        await using var net = await NetHarness.StartAsync();
        net.ResetNet([DeadAddress(), DeadAddress()]);

        // Connect returns true because it only starts the race; the failure shows later as a
        // state.
        Assert.True(net.Net.Connect(null));
        net.RunUntil(() => net.Net.GetNetState() == NetState.Exception, "the race to fail");

        Assert.False(net.Net.isConnecting);
        Assert.Equal(0, net.Count(AppMsg.NetConnected));
        Assert.False(net.Net.ImmediateSend(new C2S_heartbeat { data = new C2S_heartbeat_data() }));
    }

    [Fact]
    public async Task A_silent_server_is_closed_by_the_watchdog_after_fifteen_seconds_without_a_frame()
    {
        await using var net = await NetHarness.StartAsync();
        net.Login();
        net.Server.Faults.Add(new Fault(FaultKind.Silence));
        var request = net.Net.SendRpcTask(new C2S_heartbeat { data = new C2S_heartbeat_data() });
        net.RunUntil(() => net.Server.Faults.Count == 0, "the server to go silent");

        // 14 seconds stay under the limit of 15 and the next 2 make 16, so the two checks stand on
        // either side of it. The clock only moves time, and the frame after it gives the watchdog
        // its chance to act.
        net.Clock.Advance(14);
        net.Frame();
        Assert.True(net.Net.isConnected);

        net.Clock.Advance(2);
        net.Frame();
        net.RunUntil(() => !net.Net.isConnected, "the watchdog");
        // Closing by the watchdog also cancels the waiting request, so its caller is released.
        Assert.True(request.IsCanceled);
    }

    [Fact]
    public async Task A_slow_reply_is_not_cut_by_the_watchdog_while_its_request_is_inside_its_time_out()
    {
        await using var net = await NetHarness.StartAsync();
        net.Login();
        net.Clock.Advance(10);
        net.Frame();
        // Delay holds the reply back for a second, whereas Silence gives none. The request can
        // therefore complete normally, but only if the watchdog has left the connection open.
        net.Server.Faults.Add(new Fault(FaultKind.Delay, "C2S_heartbeat", TimeSpan.FromSeconds(1)));
        var request = net.Net.SendRpcTask(new C2S_heartbeat { data = new C2S_heartbeat_data() });

        // 16 s without a frame, 6 s into the request's 15.
        net.Clock.Advance(6);
        net.Frame();
        Assert.True(net.Net.isConnected);

        net.RunUntil(() => request.IsCompleted, "the slow reply");
        Assert.False(request.IsCanceled);
        Assert.True(net.Net.isConnected);
    }

    [Fact]
    public async Task An_error_of_the_adopted_socket_posts_closed_then_error_and_ends_in_an_exception()
    {
        await using var net = await NetHarness.StartAsync();
        net.Login();
        net.Server.Faults.Add(new Fault(FaultKind.Silence));
        var pending = net.Net.SendRpcTask(new C2S_heartbeat { data = new C2S_heartbeat_data() });
        // The socket is kept in a local variable because its own state is checked after the
        // manager has dealt with the error.
        var adopted = WSNetProxyMgr.Instance.Adopted!;
        var order = new List<uint>();
        Action<object?> closed = _ => order.Add(AppMsg.NetClosed);
        Action<object?> error = _ => order.Add(AppMsg.NetError);
        TesselCore.Core.Events.AppMsgDispatcher.Instance.AddListener(AppMsg.NetClosed, closed);
        TesselCore.Core.Events.AppMsgDispatcher.Instance.AddListener(AppMsg.NetError, error);
        // The dispatcher outlives the test, so the listeners are removed even when the handler
        // throws. Otherwise they would go on recording messages from later tests.
        try
        {
            // The socket's error event, as the platform raises it for a broken connection.
            adopted.onError!(adopted, "connection reset");
        }
        finally
        {
            TesselCore.Core.Events.AppMsgDispatcher.Instance.RemoveListener(AppMsg.NetClosed, closed);
            TesselCore.Core.Events.AppMsgDispatcher.Instance.RemoveListener(AppMsg.NetError, error);
        }

        // Closed comes first, so listeners clean up the connection before they hear of the error.
        // The state still ends as Exception, not as Closed as it does after a plain drop.
        Assert.Equal([AppMsg.NetClosed, AppMsg.NetError], order);
        Assert.Equal(NetState.Exception, net.Net.GetNetState());
        Assert.True(pending.IsCanceled);
        Assert.Equal(WSClientState.Unknown, adopted.GetState());
        Assert.Contains(net.Errors, e => e == "[WSNetMgr]OnWebSocketError\nconnection reset");
    }

    /// <summary>A loopback address on which nothing listens.</summary>
    internal static string DeadAddress()
    {
        // Port 0 lets the system pick a free port. Stopping the listener frees it again, so a
        // connection to that address is refused quickly instead of waiting for a time-out.
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return "ws://127.0.0.1:" + port;
    }
}
