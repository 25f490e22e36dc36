/*
 * Sends a real server the input that could tie it up: frames that do not parse as requests, a
 * frame over the size cap, and a client that stops reading. Each test starts its own server, with
 * lowered limits where it needs them, and talks to it over raw clients. What counts is both the
 * answer the offending client gets and what goes on working afterwards: the same session, or
 * another player's timer.
 */
using System.Net.WebSockets;
using Newtonsoft.Json.Linq;

namespace LocalServer.Tests;

/// <summary>No client can make the server do unbounded work or hold other players up.</summary>
public sealed class BoundedWorkTests
{
    /// <summary>
    /// The cases are a type that is an object, a type that is an array, a frame that is no object
    /// at all, and JSON cut off in the middle. The heartbeat sent afterwards shows that the
    /// connection survived.
    /// </summary>
    [Theory]
    [InlineData("""{"type":{"a":1}}""")]
    [InlineData("""{"type":["C2S_heartbeat"]}""")]
    [InlineData("""[1,2]""")]
    [InlineData("""{"id":1,"type":"C2S_heartbeat",""")]
    public async Task MalformedRequests_GetBadRequest_AndTheSessionGoesOn(string frame)
    {
        await using var test = await TestServer.StartAsync();
        await using var client = await RawClient.LoginAsync(test.Port);

        await client.SendTextAsync(frame);
        var reply = await client.ReceiveAsync();

        Assert.Equal(("S2C_except", "BAD REQUEST"), ((string?)reply["type"], (string?)reply["err"]));
        Assert.Equal("S2C_heartbeat", (string?)(await client.RequestAsync("C2S_heartbeat"))["type"]);
    }

    [Fact]
    public async Task AFrameOverTheCap_IsAnsweredWithItsError_ThenClosed()
    {
        await using var test = await TestServer.StartAsync(o => o.MaxRequestBytes = 64 * 1024);
        await using var client = await RawClient.LoginAsync(test.Port);

        // The padding alone is 100 KiB against a cap of 64 KiB, so the frame is too large whatever
        // the rest of it adds.
        await client.SendTextAsync("{\"type\":\"C2S_heartbeat\",\"data\":{\"pad\":\"" + new string('x', 100 * 1024) + "\"}}");
        var reply = await client.ReceiveAsync();
        // The error reply has to be read first: the close comes after it and shows only as an
        // exception on the next receive.
        var closed = await Assert.ThrowsAsync<WebSocketException>(client.ReceiveAsync);

        Assert.Equal("FRAME TOO LARGE", (string?)reply["err"]);
        Assert.Contains("MessageTooBig", closed.Message, StringComparison.Ordinal);
        Assert.Contains(test.LogLines, l => l.Contains("closed: frame over", StringComparison.Ordinal));
    }

    [Fact]
    public async Task AClientThatStopsReading_IsDropped_WhileAnothersTimerArrivesOnTime()
    {
        await using var test = await TestServer.StartAsync(o =>
        {
            o.SendTimeoutSeconds = 1;
            o.MaxQueuedBytes = 4 * 1024 * 1024;
        });
        var now = 1_767_000_000L;
        // The lambda captures the variable and not its value, so raising now further down moves
        // the server's clock.
        test.Server.Clock = () => now;
        await using var sleeper = await RawClient.LoginAsync(test.Port, device: "sleeper");
        await using var player = await RawClient.LoginAsync(test.Port, device: "player");
        await player.RequestAsync("C2S_timer_add", new JObject { ["id"] = "chest", ["timeout"] = 3 });

        // The player reads everything; the sleeper never reads again, so broadcasts pile up in front of it.
        var heard = new System.Collections.Concurrent.ConcurrentQueue<JObject>();
        // This loop ends only when ReceiveAsync throws. The wait for the timer therefore also
        // looks at IsFaulted, so that a reader that died does not keep it spinning for the full
        // five seconds.
        var reading = Task.Run(async () =>
        {
            while (true)
            {
                heard.Enqueue(await player.ReceiveAsync());
            }
        });
        var news = new string('n', 400);
        // Stops as soon as a session is dropped; 50,000 rounds of 400 characters, about 20 MB
        // against a queue cap of 4 MB, are the upper bound.
        for (var i = 0; i < 50_000 && test.Server.SessionCount == 2; i++)
        {
            await test.Server.PushBroadcastAsync(news, 1);
        }

        // The timer was added with a timeout of 3, so moving the clock by 3 makes it just due.
        now += 3;
        var started = System.Diagnostics.Stopwatch.StartNew();
        await test.Server.PushDueTimersAsync();
        while (!heard.Any(m => (string?)m["type"] == "S2C_timer_out") && started.Elapsed < TimeSpan.FromSeconds(5) && !reading.IsFaulted)
        {
            await Task.Yield();
        }

        Assert.Contains(heard, m => (string?)m["type"] == "S2C_timer_out" && (string?)m["data"]!["id"] == "chest");
        Assert.True(started.Elapsed < TimeSpan.FromSeconds(2), "the timer waited " + started.Elapsed);
        // The sleeper may be dropped only after the timer has arrived, so its removal gets a
        // deadline of its own.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (test.Server.SessionCount > 1 && DateTime.UtcNow < deadline)
        {
            await Task.Yield();
        }

        Assert.Equal(1, test.Server.SessionCount);
        Assert.Contains(test.LogLines, l => l.Contains("closed: send", StringComparison.Ordinal));
    }
}
