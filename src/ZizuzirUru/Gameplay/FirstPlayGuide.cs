using System.Numerics;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using UiToolkit.Objects;
using UiToolkit.Stage;
using ZizuzirUru.Activities;
using ZizuzirUru.Config;
using ZizuzirUru.Exchange;
using ZizuzirUru.Main;
using ZizuzirUru.Protocol;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// The main screen's part of the beginner guide: two guided taps on the block (1), the first crack's money (2), the
/// first tool (3), a tap on it that opens the first money claim (6), whose claim button is step 7 of the claim screen,
/// and the cash button of the money bar (8). The tool-menu steps 4 and 5 have no screen of their own on this main
/// screen and pass at once, so the chain goes on.
/// </summary>
public static class FirstPlayGuide
{
    public const int TapGuide = 1;
    public const int CrackGuide = 2;
    public const int ToolGuide = 3;
    public const int ToolClaimGuide = 6;
    public const int CashGuide = 8;
    public const int GuidedTaps = 2;

    /// <summary>Size of the hole over the block, in design units.</summary>
    public static readonly Vector2 BlockHole = new(420f, 420f);

    /// <summary>Where the block stands on the main screen when its art is missing.</summary>
    public static readonly Vector2 BlockCentre = new(360f, 576f);

    private static readonly Action<object?> OnStepDone = OnGuideStepFinished;
    private static bool tapGuideTried;
    private static UiObject? cashButton;

    public static GuidanceModel? Model => ModuleMgr.ExistingInstance?.GetModel("GuidanceModel") as GuidanceModel;

    public static int CurrentId => Model?.CurrentGuideId ?? 0;

    /// <summary>The main screen opened: it hears finished steps and will start the tap guide once the block stands.</summary>
    public static void OnMainScreenOpened()
    {
        tapGuideTried = false;
        UICtrlMsgDispatcher.Instance.RemoveListener(UICtrlMsg.GuideNextStep, OnStepDone);
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.GuideNextStep, OnStepDone);
    }

    public static void OnMainScreenClosed()
    {
        UICtrlMsgDispatcher.Instance.RemoveListener(UICtrlMsg.GuideNextStep, OnStepDone);
        ForgetCashButton();
    }

    /// <summary>Per frame of the main screen until tried once: guide 1 over the block, which then takes only two taps.</summary>
    public static void TryStartTapGuide()
    {
        if (tapGuideTried || IceStageEvents.world is not { } world || Model is not { } model)
        {
            return;
        }

        tapGuideTried = true;
        if (!model.CanStartGuide(TapGuide))
        {
            return;
        }

        var centre = world.iceEny?.BlockTransform is { } block && CameraMgr.ExistingInstance is { } cameras
            ? cameras.WorldToUIPointNow(block.Position)
            : BlockCentre;
        var global = RootToGlobal(centre);
        var request = model.CreateGuide(TapGuide, GuideTipSide.UP, true)
            .SetTargetRect(new Vector3(global, 0f), BlockHole, true)
            .SetHandPosition(new Vector3(centre.X + 40f, centre.Y + 60f, 0f))
            .Start();
        if (request.canStart)
        {
            IceStageEvents.guidedTaps = GuidedTaps;
        }
    }

    /// <summary>The guided crack has played: taps are free again and its money is shown, with touches held until it lands.</summary>
    public static void OnCrackComplete()
    {
        if (Model is not { } model || model.CurrentGuideId != TapGuide)
        {
            return;
        }

        model.NextStep();
        IceStageEvents.guidedTaps = -1;
        model.CreateGuide(CrackGuide, GuideTipSide.UP, true).SetTarget(UiRoot.Instance, false).Start();
    }

    /// <summary>The crack's money has all sprayed.</summary>
    public static void OnSprayDone()
    {
        if (Model is { CurrentGuideId: CrackGuide } model)
        {
            model.NextStep();
        }
    }

    /// <summary>
    /// A tap on a tool card. During the first-tool step it buys as usual and completes the step once bought; during
    /// the claim step it opens the first money claim instead (true: the card does nothing else).
    /// </summary>
    public static bool OnToolTapped(Func<bool> buy)
    {
        ArgumentNullException.ThrowIfNull(buy);
        if (Model is not { } model)
        {
            return false;
        }

        if (model.CurrentGuideId == ToolClaimGuide)
        {
            model.AddUIGuidance(ExchangeMoneyUI.UIName, "ExchangeMoneyUICtrl");
            GameUIUtil.ShowRewardWindowByType(RewardKind.PPCard);
            return true;
        }

        if (model.CurrentGuideId == ToolGuide)
        {
            if (buy())
            {
                model.NextStep();
            }

            return true;
        }

        return false;
    }

    public static void OnGuideStepFinished(object? payload)
    {
        if (payload is not GuidanceStep step || Model is not { } model)
        {
            return;
        }

        var gifts = FeatureSwitch.IsGiftsSwitchOn();
        switch (step.id)
        {
            case CrackGuide:
                StartOnFirstTool(ToolGuide, model);
                break;
            case ToolGuide:
                model.BeginGuide(4);
                break;
            case 4:
                model.BeginGuide(5);
                break;
            case 5 when !gifts:
                model.BeginGuide(ToolClaimGuide);
                break;
            case 5:
                StartOnFirstTool(ToolClaimGuide, model);
                break;
            case ToolClaimGuide or 7 when !gifts:
                model.BeginGuide(step.id + 1);
                break;
            case 7:
                StartCashGuide(model);
                break;
            case CashGuide:
                ForgetCashButton();
                model.EndGuide();
                break;
        }
    }

    /// <summary>The cash button of the money bar: tapped during step 8, it completes the guide and opens the gift cards.</summary>
    public static void OnCashButtonClick()
    {
        if (Model is not { CurrentGuideId: CashGuide } model)
        {
            return;
        }

        model.NextStep();
        ExchangeCommonUtil.PostGiftsMsg();
    }

    private static void StartOnFirstTool(int id, GuidanceModel model)
    {
        var card = MainUI.Current?.ToolViews.Values.FirstOrDefault()?.Root;
        if (card == null)
        {
            LogUtil.LogWarning("[FirstPlayGuide] no tool card for guide " + id);
            return;
        }

        model.CreateGuide(id, GuideTipSide.UP, true).SetTarget(card, true).SetHandPosition().Start();
    }

    private static void StartCashGuide(GuidanceModel model)
    {
        var bar = GameUIUtil.GetMoneyUI()?.view;
        UiObject? target = CommonVOStatic.guidanceType != 0 ? bar?.btnCash : bar?.btnCashGold;
        if (target == null)
        {
            LogUtil.LogWarning("[FirstPlayGuide] no money bar for guide " + CashGuide);
            return;
        }

        var request = model.CreateGuide(CashGuide, GuideTipSide.Down, true).SetTarget(target, true).SetHandPosition().Start();
        if (request.canStart)
        {
            ForgetCashButton();
            cashButton = target;
            target.OnClick.Add(OnCashButtonClick);
        }
    }

    private static void ForgetCashButton()
    {
        cashButton?.OnClick.Remove(OnCashButtonClick);
        cashButton = null;
    }

    private static Vector2 RootToGlobal(Vector2 root) => UiRoot.Instance?.LocalToGlobal(root) ?? root;
}
