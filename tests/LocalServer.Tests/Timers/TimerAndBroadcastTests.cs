/*
 * Runs a server and a client together to check what the server sends unasked: timers that ran out,
 * and broadcasts. Listeners are added to the client's dispatcher before the push is awaited, and
 * RunUntil keeps the client going until the message has come. The first test sets the server's
 * clock and triggers the push itself; the second relies on short real intervals.
 */
using ZizuzirUru.Protocol.Records;

namespace LocalServer.Tests.Timers;

/// <summary>Server timers and broadcasts pushed to the players.</summary>
[Collection(ClientSideCollection.Name)]
public sealed class TimerAndBroadcastTests
{
    [Fact]
    public async Task Server_timers_run_out_and_are_pushed_to_their_player()
    {
        await using var net = await NetHarness.StartAsync();
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // The lambda captures the variable, so raising now later moves the server's time without
        // waiting.
        net.Server.Clock = () => now;
        net.Login();
        var added = net.Rpc<S2C_timer_add>(new C2S_timer_add { data = new C2S_timer_add_data { id = "chest", timeout = 60, data = new TimerCallBackData { tag = "ChestReady" } } });
        Assert.Equal(1, added.data!.timer_cnt);

        now += 30;
        var sync = net.Rpc<S2C_timer_sync>(new C2S_timer_sync());
        Assert.Equal(30, Assert.Single(sync.data!.timers!).elapsed);
        // Checks the raw text too, since the typed object would not show a change in member order
        // or number format.
        Assert.Contains("""{"min_timeout":1,"max_count":50,"timers":[{"id":"chest","timeout":60,"elapsed":30,"data":{""", sync.GetRawJson(), StringComparison.Ordinal);

        // 30 + 31 = 61 seconds have passed, one more than the timer's 60.
        now += 31;
        S2C_timer_out? timerOut = null;
        TesselCore.Net.WSNetDispatcher.Instance!.AddListener("S2C_timer_out", m => timerOut = (S2C_timer_out)m);
        await net.Server.PushDueTimersAsync();
        net.RunUntil(() => timerOut is not null, "the timer-out push");
        Assert.Equal("chest", timerOut!.data!.id);
        Assert.Equal("ChestReady", timerOut.data.data!.tag);
        // A timer that was pushed is gone from the list, so it cannot run out twice.
        Assert.Empty(net.Rpc<S2C_timer_sync>(new C2S_timer_sync()).data!.timers!);
    }

    [Fact]
    public async Task Broadcasts_are_pushed_on_the_servers_timer()
    {
        await using var net = await NetHarness.StartAsync(configure: o =>
        {
            o.BroadcastIntervalSeconds = 0.1;
            o.TimerCheckSeconds = 0.05;
        });
        var heard = new List<S2C_broadcast>();
        net.Login();
        TesselCore.Net.WSNetDispatcher.Instance!.AddListener("S2C_broadcast", m => heard.Add((S2C_broadcast)m));
        net.RunUntil(() => heard.Count >= 2, "two broadcasts");
        Assert.All(heard, b => Assert.False(string.IsNullOrEmpty(b.data!.msg!.def)));
    }
}
