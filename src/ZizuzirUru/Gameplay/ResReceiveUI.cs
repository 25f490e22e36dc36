/*
 * Takes one reward from display to payout. OnOpen stores the request and RefreshView draws it;
 * OnClickReceive then reaches Receive, directly or through a video. Receive sets the received
 * flag, starts the money flight for a PPCard reward and closes the window, and OnFlyEnd books the
 * money as the flight's callback. Meanwhile OnUpdate reveals the close button once closeShowTime
 * has passed.
 */
using System.Globalization;
using Engine.Host;
using Engine.Mathematics;
using Engine.Timing;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.G005_congratulation;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// The congratulation popup of one reward: its icon and amount, a receive button that may ask for a video first,
/// and a close button that shows late, only when a video is asked for.
/// </summary>
public sealed class ResReceiveUI : UIBase<UiCongratulationCongratulation, ResReceiveRequest?>
{
    public const string UIName = "ResReceiveUI";
    public const float CloseDelay = 1.5f;

    /// <summary>
    /// Hides the base member of the same name to give the controller its concrete type.
    /// </summary>
    public new ResReceiveUICtrl? ctrl;
    public ResReceiveModel? model;
    public ResReceiveRequest? request;
    /// <summary>
    /// Game time after which the close button may appear; while it is null, OnUpdate leaves the
    /// button hidden.
    /// </summary>
    public float? closeShowTime;

    public ResReceiveUI(ResReceiveUICtrl? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        this.ctrl = ctrl;
    }

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "G005_congratulation";
        config.assetName = "com_congratulation";
        config.layer = UILayer.Top;
        config.isUpdate = true;
        config.openTween = true;
        config.hasMask = true;
        config.maskColor = new Color(0f, 0f, 0f, 0.92156863f);
    }

    public override void OnInit() => model = ModuleMgr.ExistingIn(Services)?.GetModel<ResReceiveModel>();

    public override void BindView()
    {
        View?.btnSkip?.OnClick.Add(OnClickClose);
        View?.btnClaim?.OnClick.Add(OnClickReceive);
    }

    // One reward per opening, however often the button is pressed before the window is gone.
    private bool received;

    protected override void OnOpen(ResReceiveRequest? arg)
    {
        // Cleared on each opening, or a window opened again would refuse its new reward.
        received = false;
        request = arg;
        if (request?.type == RewardKind.PPCard)
        {
            StatisticCtrl.LogPayPalImpression();
        }

        RefreshView();
    }

    public override void OnUpdate()
    {
        // Testing for a hidden button first means it is switched on once and then left alone.
        if (View?.btnSkip is { Visible: false } close && closeShowTime is { } at && Time.TimeSinceStart > at)
        {
            close.Visible = true;
        }
    }

    public void RefreshView()
    {
        if (View == null || request == null)
        {
            return;
        }

        if (View.ldrIcon != null)
        {
            View.ldrIcon.Texture = model?.GetReceiveIcon(request.type);
        }

        if (View.txtAmount != null)
        {
            // A null from AmountText means the kind has no amount format, so the text already in
            // the view is kept.
            View.txtAmount.Text = AmountText(request) ?? View.txtAmount.Text;
        }

        // The congratulation window shares the component without a claim, so the package keeps it hidden.
        if (View.btnClaim != null)
        {
            View.btnClaim.Visible = true;
            View.btnClaim.ctrlMode?.SetSelectedIndex(request.needVideo ? 1 : 0);
        }

        if (View.btnSkip != null)
        {
            View.btnSkip.Visible = false;
        }

        if (request.needVideo)
        {
            // Opened at 10 s, the button shows on the first update after 11.5 s.
            closeShowTime = Time.TimeSinceStart + CloseDelay;
        }
    }

    /// <summary>Diamonds as a whole count, PayPal money in dollars with cents; other kinds keep the package's text.</summary>
    public static string? AmountText(ResReceiveRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        // The cast drops the fraction, so 12.9 diamonds read "12", while PayPal money is rounded:
        // 3.456 reads "$3.46".
        return request.type switch
        {
            RewardKind.Diamond => ((int)request.amount).ToString(CultureInfo.InvariantCulture),
            RewardKind.PPCard => "$" + request.amount.ToString("f2", CultureInfo.InvariantCulture),
            _ => null,
        };
    }

    /// <summary>
    /// Closes without calling Receive, so the reward is given up, and then asks for an
    /// interstitial.
    /// </summary>
    public void OnClickClose()
    {
        CloseSelf();
        Services.Find<InterstitialCtrl>()?.ShowInterstitial(null);
    }

    public void OnClickReceive()
    {
        if (request == null || received)
        {
            return;
        }

        // Logged before any video starts, so it counts presses, while the success event in Receive
        // counts rewards taken.
        if (request.type == RewardKind.PPCard)
        {
            StatisticCtrl.LogPayPalClick();
        }

        if (!request.needVideo)
        {
            Receive();
        }
        else
        {
            GameUIUtil.WatchVideoSucceed(Services, Receive);
        }
    }

    public void Receive()
    {
        // Checked again although OnClickReceive has checked, because this also runs as the video's
        // callback, when an earlier one may already have taken the reward.
        if (received || request is not { } claim)
        {
            return;
        }

        received = true;
        if (claim.type == RewardKind.PPCard)
        {
            StatisticCtrl.LogPayPalRewardSuccess();
            // The callback captures the request in a local and calls a static method, so the
            // payout does not depend on this window's fields, which the next opening overwrites.
            RewardFlights.ShowPPAnim(Services, () => OnFlyEnd(Services, claim), claim.amount);
        }

        CloseSelf();
    }

    public static void OnFlyEnd(HostContext services, ResReceiveRequest received)
    {
        ArgumentNullException.ThrowIfNull(received);
        // The money is booked before onReceived runs, so that callback already sees the new
        // balance; the rating popup is asked for last.
        GameUIUtil.AddPayPalFromReward(services, received);
        received.onReceived?.Invoke();
        UICtrlMsgDispatcher.In(services).Dispatch(UICtrlMsg.OpenRateUsUI, null);
    }
}
