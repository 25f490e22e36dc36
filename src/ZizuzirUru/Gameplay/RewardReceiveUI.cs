/*
 * Shows one reward request in a popup and pays it out when the player claims it. OnOpen stores the
 * request in Data, and Refresh fills the controls that BindView took from whichever of two
 * component types the view is. A claim goes straight to Receive, or through a video first when the
 * request needs one; Receive starts the flight whose callback does the crediting, then closes the
 * window. Data and the received flag are the shared state: both are checked before a payout, and
 * OnClose clears Data.
 */
using System.Globalization;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Platform;
using TesselCore.UI;
using UiToolkit.Controllers;
using UiToolkit.Objects;
using UiToolkit.Transitions;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.NM_popUps;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>One reward and its amount; claimed free or after a video, credited at the end of its flight.</summary>
public class RewardReceiveUI : UIBase<UiComponent, ResReceiveRequest?>
{
    public const string UIName = "RewardReceiveUI";

    // 235/255: the popup's ground nearly hides the game behind it.
    public const float MaskAlpha = 0.92156863f;

    private IGuidanceState? guidanceModel;

    public RewardReceiveUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    /// <summary>
    /// Null until a request arrives and again after OnClose; Refresh and the claim handler do
    /// nothing while it is null.
    /// </summary>
    public ResReceiveRequest? Data { get; private set; }

    public UiController? KindController { get; private set; }

    public UiPopUpsBtnFree? ClaimButton { get; private set; }

    public UiButton? SkipButton { get; private set; }

    public UiTextField? AmountText { get; private set; }

    public UiTransition? VideoTransition { get; private set; }

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "NM_popUps";
        config.assetName = ComponentName;
        config.layer = UILayer.Top;
        config.isUpdate = true;
        config.openTween = true;
        config.hasMask = true;
        config.maskColor = new Engine.Mathematics.Color(0f, 0f, 0f, MaskAlpha);
    }

    /// <summary>
    /// A subclass that names another component here needs a matching case in BindView, or the
    /// control properties stay null.
    /// </summary>
    protected virtual string ComponentName => "com_smallAmount";

    public override void OnInit()
    {
        guidanceModel = moduleMgr?.GetModel<IGuidanceState>();
        LogUtil.Log("获取guidanceModel:" + (guidanceModel == null ? "True" : "False"));
    }

    public override void BindView()
    {
        // The control properties are copied out per component type so the rest of the class need
        // not know which one it has. A view of any other type leaves them null, hence the null
        // checks further on.
        switch (view)
        {
            case NMPopUpsComSmallAmount small:
                (KindController, ClaimButton, SkipButton, AmountText, VideoTransition) = (small.ctrlCurrency, small.btnFree, small.btnSkip, small.txtAmount, small.transVideo);
                break;
            case NMPopUpsComBigAmount big:
                (KindController, ClaimButton, SkipButton, AmountText, VideoTransition) = (big.ctrlCurrency, big.btnFree, big.btnSkip, big.txtAmount, big.transVideo);
                break;
        }

        ClaimButton?.OnClick.Add(OnClaimClick);
        SkipButton?.OnClick.Add(OnSkipClick);
    }

    // One reward per opening, however often the button is pressed before the window is gone.
    private bool received;

    protected override void OnOpen(ResReceiveRequest? arg)
    {
        // Reset first, so that an instance opened again can pay out its new request.
        received = false;
        Data = arg;
        if (Data == null)
        {
            return;
        }

        if (Data.type == RewardKind.PPCard)
        {
            StatisticCtrl.LogPayPalImpression();
        }

        Refresh();
        if (Data.needVideo)
        {
            CoreSDKMgr.CoreSDK?.LogNormal("newbyear_loss", "lc_watchad_jump");
        }
    }

    public void Refresh()
    {
        if (Data == null)
        {
            return;
        }

        ShowAmount(Data);
        LogClaimButton();
        // Page 0 of the button is for a claim behind a video, page 1 for a free one.
        if (ClaimButton?.comFreeAnimation?.ctrlMode is { } mode)
        {
            mode.SelectedIndex = Data.needVideo ? 0 : 1;
        }

        // Skipping is only a choice against watching a video, so a free reward hides the button.
        if (!Data.needVideo)
        {
            if (SkipButton != null)
            {
                SkipButton.Visible = false;
            }
        }
        else
        {
            VideoTransition?.Play();
        }
    }

    /// <summary>The amount as the popup writes it, and the page of its kind; null for a kind the package shows as it is.</summary>
    public static (string Text, int Page)? Amount(RewardKind type, float amount) => type switch
    {
        RewardKind.PPCard => ("$" + Money(amount), 0),
        RewardKind.Amazon => ("$" + Money(amount), 1),
        RewardKind.Diamond => (Money(amount), 2),
        _ => null,
    };

    protected virtual void LogClaimButton() => LogUtil.Log(ClaimButton != null ? "this is a btn_free" : "this is not btn_free");

    public void OnClaimClick()
    {
        if (Data == null || received)
        {
            return;
        }

        // Logged ahead of the video branch, so the press counts whatever becomes of the video.
        if (Data.type == RewardKind.PPCard)
        {
            StatisticCtrl.LogPayPalClick();
        }

        if (!Data.needVideo)
        {
            Receive();
            return;
        }

        // The flag is still false while the video runs, so this line can be reached again; Receive
        // repeats the check and pays only the first time it is called.
        GameUIUtil.WatchVideoSucceed(Services, Receive);
    }

    public void OnSkipClick()
    {
        // Read before CloseSelf, because OnClose sets Data to null and the kind would be lost.
        var type = Data?.type;
        CloseSelf();
        // Skipping credits nothing and does not call onReceived; only a skipped PPCard asks for an
        // interstitial.
        if (type == RewardKind.PPCard)
        {
            Services.Find<InterstitialCtrl>()?.ShowInterstitial(null);
        }
    }

    public override void OnClose()
    {
        // Data is emptied before onClosed runs, so a callback that reaches back into this window
        // finds no request, and a second close does not call onClosed again.
        var data = Data;
        Data = null;
        data?.onClosed?.Invoke();
    }

    private void Receive()
    {
        // The lambdas below capture this local and not Data, since a flight may land after OnClose
        // has cleared the property.
        var data = Data;
        if (data == null || received)
        {
            return;
        }

        // Set before the flight starts: with the money bar closed, the crediting callback already
        // runs inside the flight call.
        received = true;

        // A kind without a case here is neither flown nor credited; the window just closes.
        switch (data.type)
        {
            case RewardKind.PPCard:
                StatisticCtrl.LogPayPalRewardSuccess();
                RewardFlights.ShowPPAnim(
                    Services,
                    () =>
                    {
                        // With the bar open this lambda goes through the wallet's EndLanding,
                        // otherwise it is called directly. Keep the order: onReceived is told only
                        // once the credit call has returned.
                        GameUIUtil.AddPayPalFromReward(Services, data);
                        data.onReceived?.Invoke();
                        UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.OpenRateUsUI, null);
                    },
                    data.amount);
                break;
            case RewardKind.Diamond:
                RewardFlights.ShowDiamondAnim(
                    Services,
                    () =>
                    {
                        GameUIUtil.AddDiamondsFromReward(Services, data);
                        data.onReceived?.Invoke();
                    },
                    data.amount);
                break;
            case RewardKind.Amazon:
                // This callback runs before ShowAmazonAnim returns, so here the credit comes ahead
                // of CloseSelf.
                RewardFlights.ShowAmazonAnim(
                    () =>
                    {
                        GameUIUtil.AddAmazonFromReward(Services, data);
                        data.onReceived?.Invoke();
                    },
                    data.amount);
                break;
        }

        CloseSelf();
    }

    private void ShowAmount(ResReceiveRequest data)
    {
        // An amount of 12.5 gives "$12.50" and page 0 for PPCard, but "12.50" and page 2 for
        // Diamond. A null result leaves the text and the page untouched.
        if (Amount(data.type, data.amount) is not { } shown)
        {
            return;
        }

        if (AmountText != null)
        {
            AmountText.Text = shown.Text;
        }

        if (KindController != null)
        {
            KindController.SelectedIndex = shown.Page;
        }
    }

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the device's language: 3 becomes
    /// "3.00".
    /// </summary>
    private static string Money(float amount) => amount.ToString("f2", CultureInfo.InvariantCulture);
}
