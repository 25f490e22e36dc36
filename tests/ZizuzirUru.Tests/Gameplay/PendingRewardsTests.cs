/*
 * Checks how pending cash and diamonds become real balances, and how time spent away is announced.
 * Flushing credits diamonds locally at once, while cash moves from pending to in flight and waits
 * for the server's answer to a C2S_update_spec_coin report. The fixture supplies the store and a
 * link that records what was sent and lets a test feed replies back. The wallet is reached through
 * a static instance, so tests compare in-flight cash by difference and Dispose clears the pending
 * amounts.
 */
using TesselCore.Core.Events;
using TesselCore.Data;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Tests.Gameplay;

public sealed class PendingRewardsTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();
    private readonly MoneyModel money = new();

    public PendingRewardsTests() => money.AddListener();

    public void Dispose()
    {
        // Listening stops first, so that clearing the pending amounts below does not reach the
        // model.
        money.RemoveListener();
        GameTaskDataMgr.Instance.Wallet.SetPending(0f);
        IceStageEvents.SetPendingDiamonds(Engine.Host.HostContext.Current, 0f);
        money.Dispose();
        fx.Dispose();
    }

    [Fact]
    public void A_reward_flush_with_nothing_pending_allocates_nothing_and_a_listener_still_hears_the_pending_diamonds()
    {
        var wallet = GameTaskDataMgr.Instance.Wallet;
        // The first flush absorbs one-time costs such as static set-up, so the measured second one
        // shows only what each call allocates.
        MoneyModel.FlushPendingRewards(wallet);
        // The counter covers the current thread only, so tests running in parallel do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        MoneyModel.FlushPendingRewards(wallet);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var heard = new List<object?>();
        Action<object?> listen = heard.Add;
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.PendingDiamondsChanged, listen);
        try
        {
            IceStageEvents.SetPendingDiamonds(Engine.Host.HostContext.Current, 2f);
        }
        finally
        {
            UICtrlMsgDispatcher.Instance.RemoveListener(UICtrlMsg.PendingDiamondsChanged, listen);
        }

        Assert.Equal(new object?[] { 2f }, heard);
    }

    [Fact]
    public void A_new_player_gets_the_initial_diamonds_once_and_only_rises_of_the_balance_add_to_the_lifetime_total()
    {
        money.OnSceneShown();
        // The second showing must not grant the 50 diamonds again.
        money.OnSceneShown();
        Assert.Equal((50f, 50f), (fx.Store.GetDiamond(), fx.Store.GetTotalDiamond()));

        // A fall from 50 to 20 leaves the total at 50; the later rise from 20 to 35 adds 15 and
        // makes it 65.
        fx.Store.SetDiamond(20f);
        Assert.Equal(50f, fx.Store.GetTotalDiamond());

        // A rise from any source counts.
        fx.Store.SetDiamond(35f);
        Assert.Equal(65f, fx.Store.GetTotalDiamond());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pending_cash_leaves_once_its_report_is_answered_even_when_refused_and_diamonds_are_credited_at_once(bool accepted)
    {
        // Reports of other runs may still be in flight: only this report's share is checked.
        var before = GameTaskDataMgr.Instance.Wallet.InFlight;
        GameTaskDataMgr.Instance.Wallet.SetPending(0.37f);
        IceStageEvents.SetPendingDiamonds(Engine.Host.HostContext.Current, 12f);

        MoneyModel.FlushPendingRewards(GameTaskDataMgr.Instance.Wallet);

        // Read before any reply arrives: both pending amounts are already gone, yet only the
        // diamonds have reached their balance.
        Assert.Equal((0f, 0f, 12f), (GameTaskDataMgr.Instance.Wallet.Pending, IceStageEvents.GetPendingDiamonds(Engine.Host.HostContext.Current), fx.Store.GetDiamond()));
        Assert.Equal(0.37f, GameTaskDataMgr.Instance.Wallet.InFlight - before, 4);
        var report = fx.Link.SentOf<C2S_update_spec_coin>().Single();
        // The reply repeats the id of the sent report. The refused form carries an err text and no
        // data.
        var reply = accepted
            ? $"{{\"type\":\"S2C_update_spec_coin\",\"id\":{report.id},\"data\":{{\"type\":\"PP\",\"change\":0.37,\"spec_coin\":0.37}}}}"
            : $"{{\"type\":\"S2C_update_spec_coin\",\"id\":{report.id},\"err\":\"DAILY LIMIT\"}}";
        var message = JsonUtil.FromJson<S2C_update_spec_coin>(reply)!;
        message.SetRawJson(reply);
        fx.Receive(message);

        // A refusal is the server's last word: sent again it would only be refused again, shown meanwhile as money.
        Assert.Equal(0f, GameTaskDataMgr.Instance.Wallet.Pending);
        Assert.Equal(before, GameTaskDataMgr.Instance.Wallet.InFlight, 4);
    }

    [Fact]
    public void Pending_cash_that_cannot_go_while_the_link_is_down_stays_pending_for_the_next_tick()
    {
        // The link is closed before the flush, so the cash must stay pending and not move to in
        // flight, where no answer would ever release it.
        fx.Link.CanSend = false;
        GameTaskDataMgr.Instance.Wallet.SetPending(0.37f);

        MoneyModel.FlushPendingRewards(GameTaskDataMgr.Instance.Wallet);

        Assert.Empty(fx.Link.SentOf<C2S_update_spec_coin>());
        Assert.Equal(0.37f, GameTaskDataMgr.Instance.Wallet.Pending);
    }

    [Theory]
    [InlineData(1000, 1600, 600)]
    [InlineData(1000, 5000, 4000)]
    public void The_seconds_away_are_announced_once_on_the_return(long left, long back, long away)
    {
        // The clock is a replaceable function, so the test sets the times of leaving and returning
        // without waiting.
        var ctrl = new OfflineTimeCtrl { ServerNow = () => left };
        var seen = new List<object?>();
        CtrlMsgDispatcher.Instance.AddListener(CtrlMsg.OfflineDuration, seen.Add);

        // A resume with no stored leaving time must announce nothing; the single value expected at
        // the end covers this too.
        ctrl.OnResume();
        ctrl.OnPause();
        Assert.Equal(left, fx.Store.GetOfflineTimestamp());
        ctrl.ServerNow = () => back;
        // Both calls signal a return. The first announces back - left, such as 1600 - 1000 = 600,
        // and the stored time goes back to 0, so the second has nothing left to announce.
        ctrl.OnShowScene();
        ctrl.OnResume();

        // The cast unboxes, so a payload sent as an int would fail here even with the right value.
        Assert.Equal([away], seen.Cast<long>());
        Assert.Equal((0L, back), (fx.Store.GetOfflineTimestamp(), fx.Store.GetLastOnlineTimestamp()));
        CtrlMsgDispatcher.Instance.RemoveListener(CtrlMsg.OfflineDuration, seen.Add);
    }
}
