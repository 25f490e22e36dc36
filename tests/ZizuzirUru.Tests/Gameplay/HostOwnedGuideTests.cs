/*
 * Two hosts run side by side and only the later one has a main screen with tool 1; finishing a
 * guide step in the first host must then end in a warning.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.Gameplay;

/// <summary>The first-play guide of a host points at that host's own main screen.</summary>
public sealed class HostOwnedGuideTests
{
    [Fact]
    public void The_tool_claim_guide_of_a_host_without_a_main_screen_waits_rather_than_point_at_another_hosts_tool()
    {
        using var other = new EngineFixture();
        var guide = new GuidanceModel();
        ModuleMgr.In(other.Host.Context).RegisterModel("GuidanceModel", guide);
        // This host starts last, so the Instance accessors below reach its models, while the guide
        // call names the first host by its context.
        using var fx = new MainScreenFixture();
        var main = fx.Show();
        var tool = ModuleMgr.Instance.GetModel<MenuModel>()!.Tools[0];
        tool.toolData.level = 1;
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.ToolUpgraded, tool);
        Assert.True(main.ToolViews.ContainsKey(1));

        // The capture opens only now, so warnings from building the screen cannot satisfy the
        // assertion.
        using var log = new LogCapture();
        FirstPlayGuide.OnGuideStepFinished(other.Host.Context, new GuidanceStep(FirstPlayGuide.MenuCloseGuide));

        Assert.Contains(log.Warnings, w => w.Contains("no tool 1 for guide " + FirstPlayGuide.ToolClaimGuide, StringComparison.Ordinal));
        guide.Dispose();
    }
}
