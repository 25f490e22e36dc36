using Engine.EventSystems;
using TesselCore.Core;
using TesselCore.UI;
using ZizuzirUru.Exchange;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Gameplay.World;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.UICommon;

namespace EndToEnd.Tests;

public sealed class FirstPlayGuideTests
{
    [Fact]
    public async Task A_new_player_is_guided_through_two_taps_the_first_crack_and_the_first_claim_to_the_cash_button()
    {
        // The screens of this road need their packages, which the headless run otherwise goes without.
        using var packages = new UiPackagesScope();
        await Guide();
    }

    private static async Task Guide()
    {
        await using var game = await GameAgainstServer.StartServerAsync();
        game.Launch();
        game.RunUntilShown();
        var guidance = ModuleMgr.Instance.GetModel<GuidanceModel>()!;
        var overlay = ModuleMgr.Instance.GetUICtrl<GuidanceUICtrl>()!;
        game.RunUntil(() => guidance.CurrentGuideId == 1 && GameTaskDataMgr.Instance.GetDiamond() >= 50f, "the tap guide");
        Assert.True(overlay.view!.View!.comMask!.graphHole!.Visible);
        Assert.Equal(FirstPlayGuide.GuidedTaps, IceStageEvents.In(Engine.Host.HostContext.Current).GuidedTaps);

        // The guide allows two taps, which crack the first stage (without the block's art the crack is over at once).
        var ice = GpWorld.Me!.IceSystem!;
        var stages = IceStageEvents.In(Engine.Host.HostContext.Current).StagesLeft;
        ice.OnIceClick(new PointerEventData(null));
        Assert.Equal((1, stages), (IceStageEvents.In(Engine.Host.HostContext.Current).GuidedTaps, IceStageEvents.In(Engine.Host.HostContext.Current).StagesLeft));
        ice.OnIceClick(new PointerEventData(null));
        Assert.Equal(stages - 1, IceStageEvents.In(Engine.Host.HostContext.Current).StagesLeft);

        // The crack's money: everything is held until it has sprayed.
        game.RunUntil(() => guidance.CurrentGuideId == 2, "the crack guide");
        Assert.Equal(-1, IceStageEvents.In(Engine.Host.HostContext.Current).GuidedTaps);
        Assert.True(overlay.view!.View!.comClickBlock!.Visible);

        // It holds the whole screen, with no frame drawn round the screen's edge.
        Assert.False(overlay.view.View.comMask!.graphHole!.Visible);

        // The tool menu: its tab, the first tool's buy button, its close button.
        game.RunUntil(() => guidance.CurrentGuideId == 3, "the menu guide", 40);
        var menu = (MenuUI)UIMgr.Instance!.GetDynamicUI(MenuUI.UIName)!;
        Assert.Same(menu.View!.btnTools, overlay.view!.request!.target);
        menu.OnToolsTab();
        game.RunUntil(() => guidance.CurrentGuideId == 4, "the buy guide");
        var hammer = menu.ToolViews.Keys.Single(t => t.toolData.id == 1);
        Assert.Same(menu.ToolViews[hammer].Item.btnAction, overlay.view!.request!.target);

        // The tip stands above the tools panel, clear of its title, its tabs and its close button.
        game.RunFrames(60);
        var panelTop = menu.View.comStoreroom!.GlobalRect.Y;
        Assert.True(overlay.view.View!.grpTip!.Visible);
        Assert.True(overlay.view.View.grpTip.GlobalRect.YMax <= panelTop + 1f, $"the tip ends at {overlay.view.View.grpTip.GlobalRect.YMax}, the panel starts at {panelTop}");
        MenuUI.OnToolClick(Engine.Host.HostContext.Current, hammer);
        Assert.Equal(1, hammer.toolData.level);
        Assert.Equal(5, guidance.CurrentGuideId);
        menu.Collapse();

        // Tool 1 now stands on the main screen; a tap on it opens the first money claim.
        Assert.Equal(6, guidance.CurrentGuideId);
        var card = MainUI.In(Engine.Host.HostContext.Current)!.ToolViews[1];
        Assert.Equal(card.Root.Size * 1.2f, overlay.view!.request!.targetSize);
        Assert.Null(overlay.view.request.target);
        Assert.True(overlay.view.View!.comHand!.Visible);
        Assert.True(overlay.view.View.comMask!.graphHole!.GlobalRect.Contains(overlay.view.View.comHand.GlobalRect.Position), "the hand points into the tool's hole");
        card.OnClick();
        var claim = ModuleMgr.Instance.GetUICtrl<ExchangeMoneyUICtrl>()!;
        game.RunUntil(() => claim.view != null && guidance.CurrentGuideId == 7, "the claim guide");
        Assert.Same(claim.view!.View!.btnClaim, overlay.view!.request!.target);

        // The claim flies the money to the bar, and the cash button there ends the guide.
        claim.view.OnClickClaim();
        game.RunUntil(() => guidance.CurrentGuideId == 8, "the cash guide", 40);
        var cash = RewardFlights.GetMoneyUI(Engine.Host.HostContext.Current)!.View!.btnCashGold!;
        Assert.Same(cash, overlay.view!.request!.target);
        cash.OnClick.Call();
        game.RunUntil(() => overlay.view == null, "the end of the guide");

        Assert.False(guidance.IsGuiding);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], GameTaskDataMgr.Instance.GetGuidanceOverIds().Keys.Order());
        game.RunUntil(() => GameTaskDataMgr.Instance.GetPpReceiveCount() == 1, "the claim's credit after its flight");

        // The money of the crack reaches the server before the game goes.
        game.RunUntil(() => GameTaskDataMgr.Instance.Wallet.Pending == 0f && GameTaskDataMgr.Instance.Wallet.InFlight == 0f, "the credits", 40);
    }
}
