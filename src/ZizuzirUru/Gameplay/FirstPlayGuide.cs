using System.Numerics;
using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Events;
using UiToolkit.Objects;
using UiToolkit.Stage;
using ZizuzirUru.Config;
using TesselCore.UI;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// The main screen's part of the beginner guide: two guided taps on the block (1), the first crack's money (2), the
/// tool menu's tab (3), the first tool's buy button (4) and the menu's close button (5), the tap on tool 1 that opens
/// the first money claim (6, whose claim button is step 7 of the claim screen) and the cash button of the money bar
/// (8). While no tool menu is open its steps pass at once, so the chain goes on.
/// </summary>
public static class FirstPlayGuide
{
    public const int TapGuide = GuidanceModel.TapGuide;
    public const int CrackGuide = 2;
    public const int MenuTabGuide = 3;
    public const int BuyToolGuide = 4;
    public const int MenuCloseGuide = 5;
    public const int ToolClaimGuide = 6;
    public const int CashGuide = 8;
    public const int GuidedTaps = 2;

    /// <summary>Size of the hole over the block, in design units.</summary>
    public static readonly Vector2 BlockHole = new(420f, 420f);

    /// <summary>Where the block stands on the main screen when its art is missing.</summary>
    public static readonly Vector2 BlockCentre = new(360f, 576f);

    // The buy step listens for the first bought tool from its start to its end, in each host apart.
    private static readonly int BuyStepSlot = HostContext.NewSlot();

    public static GuidanceModel? Model(HostContext services) => ModuleMgr.ExistingIn(services)?.GetModel<GuidanceModel>();

    /// <summary>
    /// Guide 1 over the block's place on the main screen, with the hand on it; when it starts the block takes
    /// only two taps until the guided crack is over. Without the place the hole goes where the block stands.
    /// </summary>
    public static void StartTapGuide(HostContext services, UiObject? ice)
    {
        if (Model(services) is not { } model || !model.CanStartGuide(TapGuide))
        {
            return;
        }

        var request = model.CreateGuide(TapGuide, GuideTipSide.UP, true);
        if (ice != null)
        {
            // The hand points into the block rather than below it, where it would rest on the tool bar.
            request.SetTarget(ice, true).SetHandPosition();
        }
        else
        {
            var global = UiStage.In(services)?.Root.LocalToGlobal(BlockCentre) ?? BlockCentre;
            request.SetTargetRect(new Vector3(global, 0f), BlockHole, true).SetHandPosition();
        }

        if (request.Start().canStart)
        {
            IceStageEvents.In(services).GuidedTaps = GuidedTaps;
        }
    }

    /// <summary>The guided crack has played: taps are free again and its money is shown, with touches held until it lands.</summary>
    public static void OnCrackComplete(HostContext services)
    {
        // However the tap guide ended, a completed crack frees the taps, so the block never stays locked.
        IceStageEvents.In(services).GuidedTaps = -1;
        if (Model(services) is not { } model || model.CurrentGuideId != TapGuide)
        {
            return;
        }

        model.NextStep();
        model.CreateGuide(CrackGuide, GuideTipSide.UP, true).SetTarget(UiStage.In(services)?.Root, false).Start();
    }

    /// <summary>The crack's money has all sprayed.</summary>
    public static void OnSprayDone(HostContext services)
    {
        if (Model(services) is { CurrentGuideId: CrackGuide } model)
        {
            model.NextStep();
        }
    }

    /// <summary>A tap on a tool during the claim step opens the first money claim instead of paying out (true: nothing else happens).</summary>
    public static bool OnToolTapped(HostContext services)
    {
        if (Model(services) is not { CurrentGuideId: ToolClaimGuide } model)
        {
            return false;
        }

        model.AddUIGuidance(UINames.ExchangeMoneyUI, "ExchangeMoneyUICtrl");
        GameUIUtil.ShowRewardWindowByType(services, RewardKind.PPCard);
        return true;
    }

    /// <summary>The main screen's chain: each finished step leads to the next one this screen owns.</summary>
    public static void OnGuideStepFinished(HostContext services, GuidanceStep step)
    {
        if (step == null || Model(services) is not { } model)
        {
            return;
        }

        var gifts = FeatureSwitch.IsGiftsSwitchOn();
        switch (step.id)
        {
            // An open tool menu leads its own steps; without one they pass.
            case CrackGuide or MenuTabGuide or BuyToolGuide when Menu(services) is not { view: { } }:
                model.BeginGuide(step.id + 1);
                break;
            case 5 when !gifts:
                model.BeginGuide(ToolClaimGuide);
                break;
            case 5:
                StartToolClaimGuide(services, model);
                break;
            case ToolClaimGuide or 7 when !gifts:
                model.BeginGuide(step.id + 1);
                break;
            case 7 when RewardFlights.GetMoneyUI(services) is null:
                LogUtil.LogWarning("[FirstPlayGuide] no money bar for guide " + CashGuide);
                break;
            case CashGuide:
                model.EndGuide();
                break;
        }
    }

    /// <summary>The tool menu's steps: after the crack's money its tools tab, after the first buy its close button.</summary>
    public static void OnMenuGuideStepFinished(HostContext services, MenuUI menu, GuidanceStep step)
    {
        ArgumentNullException.ThrowIfNull(menu);
        if (step == null || Model(services) is not { } model || menu.View is not { } view)
        {
            return;
        }

        switch (step.id)
        {
            case CrackGuide:
                model.CreateGuide(MenuTabGuide, GuideTipSide.UP, true).SetTarget(view.btnTools, true).SetHandPosition().Start();
                break;
            case BuyToolGuide:
                BuyStep(services).Clear();
                model.CreateGuide(MenuCloseGuide, GuideTipSide.UP, true).SetTarget(view.comStoreroom?.comBg?.btnClose, true).SetHandPosition().SetTipAbove(ToolsPanel(menu)).Start();
                break;
        }
    }

    /// <summary>The money bar's step: after the claim (7), with the gifts switch on, its cash button.</summary>
    public static void OnMoneyBarGuideStepFinished(HostContext services, GuidanceStep step)
    {
        if (step is { id: 7 } && Model(services) is { } model && FeatureSwitch.IsGiftsSwitchOn())
        {
            StartCashGuide(services, model);
        }
    }

    /// <summary>The tools page has opened during step 3: the step is done and the first tool's buy button is next.</summary>
    public static void OnToolsPageOpened(HostContext services, MenuUI menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
        if (Model(services) is not { CurrentGuideId: MenuTabGuide } model)
        {
            return;
        }

        model.NextStep();
        var first = menu.ToolViews.FirstOrDefault(t => t.Key.toolData.id == 1).Value?.Item.btnAction;
        var request = model.CreateGuide(BuyToolGuide, GuideTipSide.UP, true).SetTarget(first, true).SetHandPosition().SetTipAbove(ToolsPanel(menu)).Start();
        if (request.canStart)
        {
            var buyStep = BuyStep(services);
            buyStep.Clear();
            buyStep.On(UICtrlMsgDispatcher.In(services), UICtrlMsg.ToolUpgraded, () =>
            {
                if (Model(services) is { CurrentGuideId: BuyToolGuide } buying)
                {
                    buying.NextStep();
                }
            });
        }
    }

    private static Subscriptions BuyStep(HostContext services) => services.GetOrAdd<Subscriptions>(BuyStepSlot, out _);

    private static MenuUI? Menu(HostContext services) => UIMgr.ExistingIn(services)?.GetDynamicUI(MenuUI.UIName) as MenuUI;

    // The tools page's panel: a tip for one of its parts stands above it, off its title and tabs.
    private static UiObject? ToolsPanel(MenuUI menu) => menu.View?.comStoreroom;

    /// <summary>Guide 6 over tool 1's slot, a little larger than it; without tool 1 on the screen there is nothing to tap, so it waits.</summary>
    private static void StartToolClaimGuide(HostContext services, GuidanceModel model)
    {
        if (MainUI.In(services)?.ToolViews.TryGetValue(1, out var tool) != true || tool!.Root is not { } slot)
        {
            LogUtil.LogWarning("[FirstPlayGuide] no tool 1 for guide " + ToolClaimGuide);
            return;
        }

        var centre = slot.LocalToGlobal(new Vector2(slot.Width / 2f, slot.Height / 2f));
        // No point of its own: the hand stands in the hole, on the tool.
        model.CreateGuide(ToolClaimGuide, GuideTipSide.UP, true).SetTargetRect(new Vector3(centre, 0f), slot.Size * 1.2f, true).SetHandPosition().Start();
    }

    private static void StartCashGuide(HostContext services, GuidanceModel model)
    {
        var bar = RewardFlights.GetMoneyUI(services)?.View;
        UiObject? target = CommonVOStatic.guidanceType != 0 ? bar?.btnCash : bar?.btnCashGold;
        if (target == null)
        {
            LogUtil.LogWarning("[FirstPlayGuide] no money bar for guide " + CashGuide);
            return;
        }

        model.CreateGuide(CashGuide, GuideTipSide.Down, true).SetTarget(target, true).SetHandPosition().Start();
    }
}
