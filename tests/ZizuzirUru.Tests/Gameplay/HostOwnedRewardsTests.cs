using TesselCore.Core.Events;
using TesselCore.Core.Timing;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Tests.Gameplay;

/// <summary>
/// What game play collects in one host is credited to that host's player store, whichever host flushes first, by a
/// flush loop that runs on that host's own timer.
/// </summary>
public sealed class HostOwnedRewardsTests
{
    [Fact]
    public void Diamonds_swiped_in_one_host_land_in_that_hosts_store_and_not_in_a_host_that_flushes_first()
    {
        using var first = new EngineFixture();
        var firstStore = GameTaskDataMgr.In(first.Host.Context);
        using var second = new EngineFixture();
        var secondStore = GameTaskDataMgr.In(second.Host.Context);
        try
        {
            IceStageEvents.SetPendingDiamond(first.Host.Context, 7f);

            MoneyModel.FlushPendingRewards(secondStore.Wallet);
            Assert.Equal((0f, 0f), (secondStore.GetDiamond(), IceStageEvents.GetPendingDiamonds(second.Host.Context)));
            Assert.Equal(7f, IceStageEvents.GetPendingDiamonds(first.Host.Context));

            MoneyModel.FlushPendingRewards(firstStore.Wallet);
            Assert.Equal((7f, 0f), (firstStore.GetDiamond(), IceStageEvents.GetPendingDiamonds(first.Host.Context)));
        }
        finally
        {
            secondStore.Dispose();
            firstStore.Dispose();
        }
    }

    [Fact]
    public void A_money_models_flush_loop_runs_on_its_own_hosts_timer_and_leaves_it_when_the_model_goes_while_another_host_is_current()
    {
        using var first = new EngineFixture();
        var firstStore = GameTaskDataMgr.In(first.Host.Context);
        var money = new MoneyModel();
        money.Init();
        var firstTimer = TimerUtil.GetTimer(first.Host.Context);
        var before = firstTimer.Count;
        using var second = new EngineFixture();
        var secondStore = GameTaskDataMgr.In(second.Host.Context);
        var secondTimer = TimerUtil.GetTimer(second.Host.Context);
        try
        {
            CtrlMsgDispatcher.In(first.Host.Context).Dispatch(CtrlMsg.ShowScene);
            Assert.Equal((before + 1, 0), (firstTimer.Count, secondTimer.Count));

            money.Dispose();
            Assert.Equal((before, 0), (firstTimer.Count, secondTimer.Count));
        }
        finally
        {
            secondStore.Dispose();
            firstStore.Dispose();
        }
    }
}
