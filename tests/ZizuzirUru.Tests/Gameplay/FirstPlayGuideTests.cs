/*
 * Checks that the first-play guide keeps its state per host. AtBuyStep brings a host's guide to
 * the buy step, and Bought sends the upgrade message on that host's own dispatcher. With two hosts
 * alive at once, a purchase in one must leave the other waiting.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Config;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Tests.Main;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.Gameplay;

public sealed class FirstPlayGuideTests
{
    private const string GuideRows = "[{\"id\":3},{\"id\":4},{\"id\":5}]";

    [Fact]
    public void A_hosts_buy_step_passes_on_its_own_first_bought_tool_while_another_host_waits_at_the_same_step()
    {
        using var first = new StoreFixture();
        // Set up before the second fixture exists, because parts of AtBuyStep use shared instances
        // that take no host.
        var firstGuide = AtBuyStep(first);
        using var second = new StoreFixture();
        var secondGuide = AtBuyStep(second);

        Bought(first);
        Assert.Equal((0, FirstPlayGuide.BuyToolGuide), (firstGuide.CurrentGuideId, secondGuide.CurrentGuideId));

        Bought(second);
        Assert.Equal((0, 0), (firstGuide.CurrentGuideId, secondGuide.CurrentGuideId));
        secondGuide.Dispose();
        firstGuide.Dispose();
    }

    // The fixture's host with its guide at step 3, whose tools page then opens: the buy step starts.
    private static GuidanceModel AtBuyStep(StoreFixture host)
    {
        var services = host.Engine.Host.Context;
        // The guide's rows and the stored need for guidance are in place before Init runs.
        RewardRoadFixture.Fill(GuidanceVOModel.In(services), ConfigTableNames.Guidance, GuideRows);
        host.Store.SetIsNeedGuidance(true);
        var guide = new GuidanceModel();
        ModuleMgr.Instance.RegisterModel(nameof(GuidanceModel), guide);
        guide.Init();
        // Set by hand to skip the earlier steps; opening the tools page then moves on from here.
        guide.CurrentStep = new GuidanceStep(FirstPlayGuide.MenuTabGuide);

        FirstPlayGuide.OnToolsPageOpened(services, new MenuUI(null));

        Assert.Equal(FirstPlayGuide.BuyToolGuide, guide.CurrentGuideId);
        return guide;
    }

    private static void Bought(StoreFixture host)
    {
        var services = host.Engine.Host.Context;
        // Sent through the dispatcher of the given host, so a guide that listened elsewhere would
        // show up as a wrong step.
        UICtrlMsgDispatcher.In(services).Dispatch(UICtrlMsg.ToolUpgraded, new ToolLevelData(new ToolData { id = 1, level = 1 }, services));
    }
}
