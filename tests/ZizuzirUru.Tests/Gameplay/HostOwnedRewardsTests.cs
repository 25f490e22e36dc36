using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.PlayerStore;

namespace ZizuzirUru.Tests.Gameplay;

/// <summary>What game play collects in one host is credited to that host's player store, whichever host flushes first.</summary>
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
}
