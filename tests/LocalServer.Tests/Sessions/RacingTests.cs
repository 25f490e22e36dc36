/*
 * Checks how the client picks among several server addresses: by opening all at once
 * (ConcurrentConnect) or one after another in order of score (SequentialConnect).
 * WSNetProxyMgr.Instance holds the strategy in use and a score history for each address, which
 * decide the next attempt. ResetNet gives each test its own address list, and DeadAddress supplies
 * addresses that refuse the connection. Connect on the harness waits for an open connection, while
 * net.Net.Connect only starts the attempt, so tests that expect failure or delay use the latter.
 */
using TesselCore.Net;

namespace LocalServer.Tests.Sessions;

/// <summary>
/// Strategy, histories and stored weights live in shared static objects, so this class must not run
/// beside the other client tests.
/// </summary>
[Collection(ClientSideCollection.Name)]
public sealed class RacingTests
{
    [Fact]
    public async Task With_three_addresses_the_first_race_opens_all_and_later_attempts_go_sequentially_by_stored_weight()
    {
        await using var net = await NetHarness.StartAsync();
        var deadA = ConnectionTests.DeadAddress();
        var deadB = ConnectionTests.DeadAddress();
        // The live address stands in the middle, so being first in the list cannot be what makes
        // it win.
        net.ResetNet([deadA, net.Server.BaseUrl, deadB]);
        var live = net.Server.BaseUrl + NetHarness.SocketPath;

        net.Connect();
        Assert.IsType<ConcurrentConnect>(WSNetProxyMgr.Instance.CurrentStrategy);
        Assert.Equal(live, net.Net.GetCurrentUrl());
        // The connection is ready as soon as one address opens, and the failures of the other two
        // may be recorded later. Reading the scores without this wait could miss them.
        net.RunUntil(() => WSNetProxyMgr.Instance.Datas!.Count == 3, "all three histories");
        var datas = WSNetProxyMgr.Instance.Datas!;
        // The winner of a race gets 3 and an address that fails gets 0.
        Assert.Equal([3], datas[live].sort);
        Assert.Equal([0], datas[deadA + NetHarness.SocketPath].sort);
        Assert.Equal([0], datas[deadB + NetHarness.SocketPath].sort);

        // A normal close is no drop: the next attempt is sequential and tries the best address first.
        net.Net.Close();
        net.Connect();
        var sequential = Assert.IsType<SequentialConnect>(WSNetProxyMgr.Instance.CurrentStrategy);
        Assert.Equal(live, sequential.OrderedUrls[0]);
        // The history is unchanged: a normal close takes nothing off, and opening at the first
        // address of a sequential attempt adds nothing.
        Assert.Equal([3], datas[live].sort);

        // The weights survive in the preferences store for the next run.
        Assert.Contains("\"sort\":[3]", Engine.Storage.Prefs.GetString(WSNetProxyMgr.UrlsWeightKey), StringComparison.Ordinal);
    }

    [Fact]
    public async Task When_every_address_fails_the_log_names_each_address_with_its_reason()
    {
        await using var net = await NetHarness.StartAsync();
        var deadA = ConnectionTests.DeadAddress();
        var deadB = ConnectionTests.DeadAddress();
        net.ResetNet([deadA, deadB]);

        Assert.True(net.Net.Connect(null));
        // The failures are joined with "; ", so two parts mean that both addresses have reported.
        // An empty text splits into one part and cannot end the wait early.
        net.RunUntil(() => WSNetProxyMgr.Instance.LastFailures.Split("; ").Length == 2, "both failures");

        var failures = WSNetProxyMgr.Instance.LastFailures;
        Assert.Contains(deadA + NetHarness.SocketPath + ": " + ConnectFailure.Refused, failures, StringComparison.Ordinal);
        Assert.Contains(deadB + NetHarness.SocketPath + ": " + ConnectFailure.Refused, failures, StringComparison.Ordinal);
        net.RunUntil(
            () =>
            {
                // Log lines may be added by other threads while this condition runs, so the list
                // is locked while it is searched.
                lock (net.Lines)
                {
                    return net.Lines.Any(l => l.StartsWith("[WSNetProxyMgr]全部连接失败! ", StringComparison.Ordinal) && l.Contains(deadA, StringComparison.Ordinal));
                }
            },
            "the failure line");
    }

    [Fact]
    public async Task After_a_drop_a_recent_race_means_a_sequential_attempt_and_an_old_one_a_full_race()
    {
        await using var net = await NetHarness.StartAsync();
        net.Connect();

        // The race has only just taken place, so the drop leads to a sequential attempt and not to
        // another race.
        net.Server.DropAll();
        net.RunUntil(() => !net.Net.isConnected, "the drop");
        net.Connect();
        Assert.IsType<SequentialConnect>(WSNetProxyMgr.Instance.CurrentStrategy);

        net.Server.DropAll();
        net.RunUntil(() => !net.Net.isConnected, "the second drop");
        // The race interval runs on the scaled game clock, which moves a capped step per frame.
        for (var i = 0; i < 1600; i++)
        {
            net.Clock.Advance(0.2);
            net.Frame();
        }

        net.Connect();
        Assert.IsType<ConcurrentConnect>(WSNetProxyMgr.Instance.CurrentStrategy);
    }

    [Fact]
    public async Task A_sequential_attempt_where_the_second_address_opens_appends_its_bonus()
    {
        await using var net = await NetHarness.StartAsync();
        var dead = ConnectionTests.DeadAddress();
        net.ResetNet([dead, net.Server.BaseUrl]);
        var live = net.Server.BaseUrl + NetHarness.SocketPath;
        // Scores of 9 and 0 put the dead address ahead of the live one, so the sequential attempt
        // has to fail once before it succeeds.
        WSNetProxyMgr.Instance.AppendScore(dead + NetHarness.SocketPath, 9);
        WSNetProxyMgr.Instance.AppendScore(live, 0);

        // The first connect is always a race; leave it and go again, now in turn: the dead address goes first.
        net.Connect();
        net.Net.Close();
        Assert.True(net.Net.Connect(null));
        var sequential = Assert.IsType<SequentialConnect>(WSNetProxyMgr.Instance.CurrentStrategy);
        Assert.Equal([dead + NetHarness.SocketPath, live], sequential.OrderedUrls);
        // The history of the live address holds the seeded 0 and then the 3 from the race. Waiting
        // for both fixes the order before the last bonus is added.
        net.RunUntil(() => WSNetProxyMgr.Instance.Datas![live].sort!.Count == 2, "the race scores");
        // Ten frames alone must not open the second address. This shows that a refused first
        // address does not bring the second one forward.
        for (var i = 0; i < 10; i++)
        {
            net.Frame();
        }

        Assert.False(net.Net.isConnected);
        // 2.5 s takes the clock past the 2 s after which the second address is tried.
        net.Clock.Advance(2.5);
        net.RunUntil(() => net.Net.isConnected, "the second address after 2 s");
        Assert.Equal(live, net.Net.GetCurrentUrl());
        // The entries are the seeded 0, 3 for winning the race, and 2 for opening as the second
        // address in turn.
        Assert.Equal([0, 3, 2], WSNetProxyMgr.Instance.Datas![live].sort);
    }
}
