using TesselCore.Core.Events;
using ZizuzirUru.Config;
using ZizuzirUru.Main.Startup;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Tests.Gameplay;
using ZizuzirUru.Tests.Main;

namespace ZizuzirUru.Tests.Activities;

/// <summary>The check-in answers of a host come from that host's player and tables, whatever host started later.</summary>
public sealed class HostOwnedActivityDataTests
{
    private const string CheckInRows = "[{\"id\":1,\"reward\":10},{\"id\":2,\"reward\":20},{\"id\":3,\"reward\":30},{\"id\":4,\"reward\":40},{\"id\":5,\"reward\":50},{\"id\":6,\"reward\":60},{\"id\":7,\"reward\":70}]";

    [Fact]
    public void A_hosts_start_up_chain_offers_the_check_in_its_own_player_has_left_when_another_host_starts_later()
    {
        using var first = new StoreFixture();
        var firstChain = StartChain(first, checkInDay: 0);
        using var second = new StoreFixture();
        var secondChain = StartChain(second, checkInDay: 7);
        var firstAsked = Record(first, CtrlMsg.StartupCheckIn);
        var secondAsked = Record(second, CtrlMsg.StartupCheckIn);

        CtrlMsgDispatcher.In(first.Engine.Host.Context).Dispatch(CtrlMsg.StartStartupPopups, null);
        CtrlMsgDispatcher.In(second.Engine.Host.Context).Dispatch(CtrlMsg.StartStartupPopups, null);

        Assert.Equal((1, 0), (firstAsked.Count, secondAsked.Count));
        secondChain.Dispose();
        firstChain.Dispose();
    }

    // The start-up controller of the fixture's host, with its data ready, and a player on the given check-in day.
    private static CommonInitCtrl StartChain(StoreFixture host, int checkInDay)
    {
        RewardRoadFixture.Fill(CheckInVOModel.In(host.Engine.Host.Context), ConfigTableNames.CheckIn, CheckInRows);
        host.Info.basic!.daily_check_in = new BasicDailyCheckIn { day = checkInDay, next_time = 0 };
        var chain = new CommonInitCtrl();
        chain.Init();
        chain.InitDataSingletons();
        return chain;
    }

    private static List<object?> Record(StoreFixture host, uint id)
    {
        var heard = new List<object?>();
        CtrlMsgDispatcher.In(host.Engine.Host.Context).AddListener(id, heard.Add);
        return heard;
    }
}
