/*
 * Shows the scratch activity's three levels and lets the player open a card from those reached.
 * Refresh writes the thresholds and prizes when the window opens; afterwards the server's people
 * count, the stock preference and the coin message redraw only the bar or the buttons. The model's
 * reached level index decides both which buttons look open and whether a press is accepted. An
 * accepted press leads through a video to a dispatched message carrying the card's arguments.
 */
using System.Globalization;
using Engine.Host;
using TesselCore.Core.Events;
using TesselCore.Net;
using TesselCore.Platform;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.NM_scratchOff;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Activities;

/// <summary>
/// The scratch activity's levels: a bar of how many players have joined against three thresholds, and one button
/// per level with its card amount and prize. An open level plays a video, then the card of the highest level reached.
/// </summary>
public sealed class ScratchOptionsUI : UIBase<NMScratchOffComScratchOff>
{
    public const string UIName = "ScratchOptionsUI";
    public const string ShortageKey = "Inventory shortage";
    public const string ShortageText = "Inventory shortage!";
    public const int ProgressShown = 3;
    /// <summary>
    /// Pages of each button's own controller; ProgressShown above is a page of the window's
    /// controller instead.
    /// </summary>
    public const int OpenPage = 1;
    public const int LockedPage = 2;
    public const int Levels = 3;
    public const float MaskSize = 5000f;

    /// <summary>
    /// The reply's content is not read here; it only triggers a redraw from the model.
    /// </summary>
    private readonly Action<BaseS2CJsonProto> onProgress;

    /// <summary>
    /// Hides the base member to give the same controller its concrete type.
    /// </summary>
    public new ScratchOptionsUICtrl? ctrl;
    /// <summary>
    /// Null before OnInit; readers then fall back to progress 0 and level 0.
    /// </summary>
    public CommonActivityModel? model;

    public ScratchOptionsUI(ScratchOptionsUICtrl? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        this.ctrl = ctrl;
        onProgress = _ => RefreshProgress();
    }

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "NM_scratchOff";
        config.assetName = "com_scratchOff";
        config.layer = UILayer.Top;
        config.hasMask = true;
    }

    public override void OnInit() => model = moduleMgr?.GetModel<CommonActivityModel>();

    public override void BindView()
    {
        View?.btnClose?.OnClick.Add(CloseSelf);
        // The numbers passed here must match the mapping in Button, or a press would be checked
        // against another level than the one drawn.
        View?.btnCard0?.OnClick.Add(() => OnClickScratch(0));
        View?.btnCard1?.OnClick.Add(() => OnClickScratch(1));
        View?.btnCard2?.OnClick.Add(() => OnClickScratch(2));
    }

    protected override void OnOpen()
    {
        Refresh();
        CoreSDKMgr.CoreSDK?.LogNormal("newbyear_loss", "lc_game_scratch_open");
    }

    public override void AddListener()
    {
        subs.On(prefsDispatcher, PreferenceKeys.ScratchesStockCnt, _ => RefreshButtons());
        subs.On(modelDispatcher, TesselCore.Core.Msg.ModelMsg.SpecCoinChanged, _ => RefreshButtons());
    }

    public override void AddNetListener() => subs.On(netDispatcher, "S2C_pay_activity_people_count", onProgress);

    public void Refresh()
    {
        // Entries 0 to 2 are read without a check, so the thresholds must number at least three.
        var marks = CommonActivityModel.GetLevelThresholds(Services);
        SetText(View?.txtMark0, marks[0].ToString(CultureInfo.InvariantCulture));
        SetText(View?.txtMark1, marks[1].ToString(CultureInfo.InvariantCulture));
        SetText(View?.txtMark2, marks[2].ToString(CultureInfo.InvariantCulture));
        for (var level = 0; level < Levels; level++)
        {
            if (Button(level) is not { } button)
            {
                // A missing button is passed over, and the remaining levels are still filled.
                continue;
            }

            SetText(button.richValue, ExchangeCommonUtil.FormatLocalMoney(CommonActivityModel.GetPpCardValue(Services, level), true));
            SetText(button.txtWin, ExchangeCommonUtil.FormatLocalMoney(CommonActivityModel.GetWinValue(Services, level), true));
            if (button.ldrCard != null)
            {
                button.ldrCard.Texture = ExchangeCommonUtil.GetCountryIconTexture(ExchangeCommonUtil.PayPalCardKind);
            }
        }

        RefreshButtons();
        RefreshProgress();
    }

    public void RefreshProgress()
    {
        View?.ctrlState?.SetSelectedIndex(ProgressShown);
        if (View?.barProgress is { } bar)
        {
            // The model's fraction becomes a percentage: 0.4 sets the bar to 40.
            bar.Value = (model?.GetPeopleProgress() ?? 0f) * 100f;
        }

        // A changed people count can also open a level, so the buttons follow the bar.
        RefreshButtons();
    }

    public void RefreshButtons()
    {
        var reached = model?.GetReachedLevelIndex() ?? 0;
        for (var level = 0; level < Levels; level++)
        {
            // With level 1 reached, buttons 0 and 1 show the open page and button 2 the locked
            // one. Level 0 is open even without a model.
            Button(level)?.ctrlState?.SetSelectedIndex(reached < level ? LockedPage : OpenPage);
        }
    }

    /// <summary>A locked level says so; an open one plays a video and then opens the card of the highest level reached.</summary>
    public void OnClickScratch(int level)
    {
        if (!CommonActivityModel.IsActivityOpen())
        {
            return;
        }

        // Read at the press and captured for the video's callback, so a level reached during the
        // video doesn't change the card. The pressed level serves only as the gate: with 2
        // reached, pressing button 0 opens card 2.
        var reached = model?.GetReachedLevelIndex() ?? 0;
        if (reached < level)
        {
            // The outer fallback covers a missing language controller, where the lookup yields
            // null.
            AppFacade.ShowTips(LangueCtrl.Instance?.GetTextByKeyOr(ShortageKey, ShortageText) ?? ShortageText);
            return;
        }

        // The card is opened from the callback, not straight after this call; the 1 leaves the win
        // unmultiplied.
        GameUIUtil.WatchVideoSucceed(Services, () => UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.OpenScratchUI, new ScratchOpenArgs(reached, 1)));
    }

    /// <summary>A full-screen mask graph named "UIMask" in the given colour, centred on the UI root.</summary>
    public static UiGraph CreateMask(HostContext services, Engine.Mathematics.Color color)
    {
        var mask = new UiGraph { Name = "UIMask" };
        // The middle pivot makes SetXY place the graph's centre: a root of 1080 by 1920 puts it at
        // 540, 960.
        mask.SetPivot(0.5f, 0.5f, true);
        mask.SetSize(MaskSize, MaskSize);
        // Without a root the mask is still returned, at its default position.
        if (UiToolkit.Stage.UiStage.In(services)?.Root is { } root)
        {
            mask.SetXY(root.Width / 2f, root.Height / 2f);
        }

        mask.DrawRect(0f, Engine.Mathematics.Color.Clear, color);
        return mask;
    }

    /// <summary>
    /// A level outside 0 to 2 gives null, which the callers skip.
    /// </summary>
    private NMScratchOffBtnScratch? Button(int level) => level switch
    {
        0 => View?.btnCard0,
        1 => View?.btnCard1,
        2 => View?.btnCard2,
        _ => null,
    };

    private static void SetText(UiTextField? field, string text)
    {
        if (field != null)
        {
            field.Text = text;
        }
    }
}
