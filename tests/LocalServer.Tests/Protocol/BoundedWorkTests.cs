/*
 * Starts a server for each test and drives it through raw WebSocket clients whose input is
 * malformed, too large or never read. A malformed frame costs its sender only an error reply, an
 * oversized one costs the connection, and a client that stops reading loses its session while
 * another player still gets a timer. The limits under test are set through the options callback of
 * StartAsync, and the last test also replaces the server's clock. Outcomes are read from replies,
 * the session count and the server's log.
 */
using System.Net.WebSockets;
using Newtonsoft.Json.Linq;

namespace LocalServer.Tests.Protocol;

/// <summary>No client can make the server do unbounded work or hold other players up.</summary>
public sealed class BoundedWorkTests
{
    [Theory]
    [InlineData("""{"type":{"a":1}}""")]
    [InlineData("""{"type":["C2S_heartbeat"]}""")]
    [InlineData("""[1,2]""")]
    [InlineData("""{"id":1,"type":"C2S_heartbeat",""")]
    public async Task Malformed_requests_get_bad_request_and_the_session_goes_on(string frame)
    {
        await using var test = await TestServer.StartAsync();
        await using var client = await RawClient.LoginAsync(test.Port);

        await client.SendTextAsync(frame);
        var reply = await client.ReceiveAsync();

        Assert.Equal(("S2C_except", "BAD REQUEST"), ((string?)reply["type"], (string?)reply["err"]));
        // Sent on the same connection, so a normal reply shows that the bad frame did not end the
        // session.
        Assert.Equal("S2C_heartbeat", (string?)(await client.RequestAsync("C2S_heartbeat"))["type"]);
    }

    [Fact]
    public async Task A_frame_over_the_cap_is_answered_with_its_error_then_closed()
    {
        await using var test = await TestServer.StartAsync(o => o.MaxRequestBytes = 64 * 1024);
        await using var client = await RawClient.LoginAsync(test.Port);

        // The padding alone is 102,400 characters against a cap of 65,536 bytes, so the frame is
        // over the cap whatever the envelope adds.
        await client.SendTextAsync("{\"type\":\"C2S_heartbeat\",\"data\":{\"pad\":\"" + new string('x', 100 * 1024) + "\"}}");
        var reply = await client.ReceiveAsync();
        // The error reply must be read first: the close comes behind it and shows up only as an
        // exception from the next receive.
        var closed = await Assert.ThrowsAsync<WebSocketException>(client.ReceiveAsync);

        Assert.Equal("FRAME TOO LARGE", (string?)reply["err"]);
        Assert.Contains("MessageTooBig", closed.Message, StringComparison.Ordinal);
        Assert.NotNull(await test.WaitForLogAsync("closed: frame over"));
    }

    [Fact]
    public async Task A_client_that_stops_reading_is_dropped_while_anothers_timer_arrives_on_time()
    {
        await using var test = await TestServer.StartAsync(o =>
        {
            o.SendTimeoutSeconds = 1;
            o.MaxQueuedBytes = 4 * 1024 * 1024;
        });
        var now = 1_767_000_000L;
        // The lambda captures the variable, so raising now by 3 later makes the three-second timer
        // due without any waiting.
        test.Server.Clock = () => now;
        await using var sleeper = await RawClient.LoginAsync(test.Port, device: "sleeper");
        await using var player = await RawClient.LoginAsync(test.Port, device: "player");
        await player.RequestAsync("C2S_timer_add", new JObject { ["id"] = "chest", ["timeout"] = 3 });

        // The player reads everything; the sleeper never reads again, so broadcasts pile up in front of it.
        // Broadcasts go out in batches the player has heard before the next one, so only the sleeper falls
        // behind and the player's own queue never nears the cap, however slow the machine.
        var heardBroadcasts = 0;
        // Asynchronous continuations keep the rest of the test from running inside the reader loop
        // when the result is set.
        var timerOut = new TaskCompletionSource<(JObject Message, TimeSpan At)>(TaskCreationOptions.RunContinuationsAsynchronously);
        var started = new System.Diagnostics.Stopwatch();
        // The loop ends only when ReceiveAsync throws, so the code below inspects the task's state
        // rather than awaiting it.
        var reading = Task.Run(async () =>
        {
            while (true)
            {
                var message = await player.ReceiveAsync();
                if ((string?)message["type"] == "S2C_timer_out")
                {
                    timerOut.TrySetResult((message, started.Elapsed));
                }
                else if ((string?)message["type"] == "S2C_broadcast")
                {
                    Interlocked.Increment(ref heardBroadcasts);
                }
            }
        });
        var news = new string('n', 400);
        const int batch = 200;
        var pushed = 0;
        var patience = System.Diagnostics.Stopwatch.StartNew();
        // Normally ends when the sleeper's session is gone. The other two bounds stop a server
        // that never drops it: 50,000 broadcasts of 400 characters are 20,000,000 characters, far
        // above the 4 MiB queue cap.
        while (test.Server.SessionCount == 2 && pushed < 50_000 && patience.Elapsed < TimeSpan.FromSeconds(60))
        {
            for (var i = 0; i < batch; i++)
            {
                await test.Server.PushBroadcastAsync(news, 1);
            }

            pushed += batch;
            // Checking reading.IsCompleted ends the wait at once if the player's reader has
            // failed, since the count would then never catch up.
            while (Volatile.Read(ref heardBroadcasts) < pushed && !reading.IsCompleted && patience.Elapsed < TimeSpan.FromSeconds(60))
            {
                await Task.Yield();
            }
        }

        // Checked before the timer is pushed, so a dead reader is reported with its cause and not
        // as a ten-second timeout.
        Assert.False(reading.IsFaulted, "the player stopped hearing: " + reading.Exception?.GetBaseException().Message);
        now += 3;
        // Started only here, so the measured time covers the timer's delivery and none of the
        // broadcasting.
        started.Start();
        await test.Server.PushDueTimersAsync();
        var (message, at) = await timerOut.Task.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal("chest", (string?)message["data"]!["id"]);
        Assert.True(at < TimeSpan.FromSeconds(2), "the timer waited " + at);
        // The drop may complete after the timer has arrived, so the count is polled for up to ten
        // seconds.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (test.Server.SessionCount > 1 && DateTime.UtcNow < deadline)
        {
            await Task.Yield();
        }

        Assert.Equal(1, test.Server.SessionCount);
        Assert.NotNull(await test.WaitForLogAsync("closed: send"));
    }
}
