/*
 * Runs the trial window from PayPalTrialModel: RefreshView writes the texts, RefreshState picks
 * the page, and two one-second timers follow the trial's end and the video cooldown. Each timer
 * sits in a field that is null while it is not running, and starting one stops its predecessor
 * first. A tick works out the time left from the model's end time and PayPalTrialModel.Now, so a
 * late tick loses no time. When a countdown ends, its tick stops the timer and calls RefreshView,
 * which starts again whatever is still due.
 */
using System.Globalization;
using TesselCore.Core.Timing;
using TesselCore.Core;
using TesselCore.UI;
using ZizuzirUru.Config;
using ZizuzirUru.Exchange;
using ZizuzirUru.UIBindings.CS610_paypalTrial;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Activities;

/// <summary>
/// The PayPal trial window: the online time still missing counting down, the friends progress, the video that
/// shortens the wait with its cooldown, and the redeem button once both conditions are met.
/// </summary>
public sealed class PayPalTrialUI : UIBase<UiPaypalTrialPaypalTrial>
{
    public const string UIName = "PayPalTrialUI";

    private readonly Action<TimerHandle> onTrialTick;
    private readonly Action<TimerHandle> onAdTick;
    private TimerHandle? trialTimer;
    private TimerHandle? adTimer;

    public PayPalTrialUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        onTrialTick = _ => OnTrialTick();
        onAdTick = _ => OnAdTick();
    }

    public UiPaypalTrialPaypalTrial? Binding => View;

    public PayPalTrialModel? Model { get; private set; }

    public bool IsCountingDown => trialTimer != null;

    public bool IsCoolingDown => adTimer != null;

    private PayPalTrialUICtrl? Owner => ctrl as PayPalTrialUICtrl;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "CS610_paypalTrial";
        config.assetName = "com_paypalTrial";
        config.layer = UILayer.Normal;
        config.openTween = true;
        config.hasMask = true;
    }

    /// <summary>
    /// Stays null when there is no module manager; RefreshView and both countdown starts then do
    /// nothing.
    /// </summary>
    public override void OnInit() => Model = ModuleMgr.ExistingIn(Services)?.GetModel<PayPalTrialModel>();

    public override void BindView()
    {
        View?.btnClose?.OnClick.Add(() => Owner?.CloseWindow());
        View?.btnCutTime?.OnClick.Add(() => Owner?.WatchAd());
        View?.btnShare?.OnClick.Add(() => PayPalTrialUICtrl.Share(Services));
        View?.btnSubmit?.OnClick.Add(() => Owner?.Redeem());
        View?.btnFriends?.OnClick.Add(() => Owner?.ShowFriends());
    }

    protected override void OnOpenBefore()
    {
        // The window begins on the cooldown page with the video disabled, so without a model the
        // video cannot be started; with one, RefreshView picks the real page.
        View?.ctrlTrialState?.SetSelectedIndex(UiPaypalTrialPaypalTrial.PAGE_COOLDOWN);
        SetVideoEnabled(false);
        RefreshView();
    }

    public override void OnClose()
    {
        // Loop timers would go on ticking after the window is closed, so both are removed here.
        StopTrialCountdown();
        StopAdCooldown();
    }

    public void RefreshView()
    {
        if (Model is not { } m || View == null)
        {
            return;
        }

        UIObjectUtil.SetText(View.btnCutTime?.txtCutTime, CutTimeText(m.adReduceHours));
        // The dollar amount is converted and shown with two decimals: 2 dollars at a rate of 5.5
        // become 11.00 after the currency.
        UIObjectUtil.SetText(View.txtTrialCash, FeatureSwitch.GetRedeemCurrency() + " " + (FeatureSwitch.GetUsdRate() * m.firstRedeemUsd).ToString("F2", CultureInfo.InvariantCulture));
        // The time is a single condition, so it reads 0/1 while the trial runs and 1/1 once it is
        // up.
        UIObjectUtil.SetText(View.txtTimeProgress, "( " + (m.IsTrialTimeUp() ? 1 : 0).ToString(CultureInfo.InvariantCulture) + "/" + 1 + " )");
        UIObjectUtil.SetText(View.txtFriendProgress, "( " + m.GetProgressCount().ToString(CultureInfo.InvariantCulture) + "/" + m.requiredFriends.ToString(CultureInfo.InvariantCulture) + " )");
        RefreshState();
        StartTrialCountdown();
        StartAdCooldown();
    }

    public void RefreshState()
    {
        if (Model is not { } m || View?.ctrlTrialState is not { } state)
        {
            return;
        }

        // Time up takes precedence over the video states. Only then do the friends decide: 3 of 3
        // gives the redeem page, 2 of 3 the time-up page.
        if (m.IsTrialTimeUp())
        {
            state.SetSelectedIndex(m.GetProgressCount() >= m.requiredFriends ? UiPaypalTrialPaypalTrial.PAGE_CAN_REDEEM : UiPaypalTrialPaypalTrial.PAGE_TIME_UP);
            return;
        }

        if (!m.IsInAdCutoff() && m.todayAdCount < m.adDailyLimit)
        {
            // Ready only once the moment has passed: at a difference of exactly 0 the page is
            // still the cooldown, and StartAdCooldown, which accepts 0, keeps a timer running to
            // check again.
            var ready = m.nextAdTime - PayPalTrialModel.Now() < 0;
            state.SetSelectedIndex(ready ? UiPaypalTrialPaypalTrial.PAGE_RUNNING : UiPaypalTrialPaypalTrial.PAGE_COOLDOWN);
            SetVideoEnabled(ready);
            return;
        }

        // In the cutoff or at the daily limit no further video is offered, so the page is the
        // running one with the button disabled, whatever nextAdTime says.
        state.SetSelectedIndex(UiPaypalTrialPaypalTrial.PAGE_RUNNING);
        SetVideoEnabled(false);
    }

    public void StartTrialCountdown()
    {
        StopTrialCountdown();

        // Under a second left counts as up: its tick would refresh the window, which would start it again.
        if (Model is { } m && m.trialEndTime - PayPalTrialModel.Now() >= 1)
        {
            // Stopping a running countdown zeroes the digits, so the real time is written at once
            // and not only with the first tick a second later.
            OnTrialTick();
            trialTimer = TimerUtil.GetTimer(Services).AddLoopTimer(1f, onTrialTick);
        }
    }

    public void StopTrialCountdown()
    {
        // Without a running timer the digits are left untouched.
        if (trialTimer == null)
        {
            return;
        }

        TimerUtil.GetTimer(Services).RemoveTimer(trialTimer);
        trialTimer = null;
        UIObjectUtil.SetText(View?.txtHours, "000");
        UIObjectUtil.SetText(View?.txtMinutes, "00");
        UIObjectUtil.SetText(View?.txtSeconds, "00");
    }

    public void StartAdCooldown()
    {
        StopAdCooldown();
        if (Model is { } m && m.nextAdTime - PayPalTrialModel.Now() >= 0)
        {
            // No tick is run by hand here, so the cooldown text is first written a second later.
            adTimer = TimerUtil.GetTimer(Services).AddLoopTimer(1f, onAdTick);
        }
    }

    public void StopAdCooldown()
    {
        // Returning here also skips RefreshState, so a RefreshView with no cooldown running sets
        // the state only once.
        if (adTimer == null)
        {
            return;
        }

        TimerUtil.GetTimer(Services).RemoveTimer(adTimer);
        // Cleared before RefreshState, so IsCoolingDown is already false when the page changes.
        adTimer = null;
        RefreshState();
    }

    /// <summary>The wait a video cuts, "-N hours", in the current language.</summary>
    public static string CutTimeText(float hours) => ShownText.Format(GameTextKeys.HoursOff, hours);

    /// <summary>Hours (all their digits past 99), minutes and seconds, two digits at least; "00:00:00" below zero.</summary>
    public static string FormatHms(int seconds)
    {
        if (seconds < 0)
        {
            return "00:00:00";
        }

        // For 3725 seconds the parts are 3725 / 3600 = 1, 125 / 60 = 2 and 3725 % 60 = 5, giving
        // 01:02:05.
        return TimeUtil.Pad2(seconds / 3600) + ":" + TimeUtil.Pad2(seconds % 3600 / 60) + ":" + TimeUtil.Pad2(seconds % 60);
    }

    private void OnTrialTick()
    {
        var remaining = (Model?.trialEndTime ?? 0) - PayPalTrialModel.Now();
        // A missing model counts as an end time of 0, which also lands here and ends the
        // countdown.
        if (remaining < 1)
        {
            StopTrialCountdown();
            RefreshView();
            return;
        }

        var parts = FormatHms(remaining).Split(':');
        // FormatHms writes two colons in both of its branches, so the split gives hours, minutes
        // and seconds in this order.
        if (parts.Length == 3)
        {
            UIObjectUtil.SetText(View?.txtHours, parts[0]);
            UIObjectUtil.SetText(View?.txtMinutes, parts[1]);
            UIObjectUtil.SetText(View?.txtSeconds, parts[2]);
        }
    }

    private void OnAdTick()
    {
        var remaining = (Model?.nextAdTime ?? 0) - PayPalTrialModel.Now();
        if (remaining < 1)
        {
            // At exactly 0 seconds left, RefreshState still finds the video not ready and
            // RefreshView starts the timer once more; the next tick finds -1, and the video is
            // enabled.
            StopAdCooldown();
            RefreshView();
            return;
        }

        UIObjectUtil.SetText(View?.txtCooldown, TimeUtil.FormatMinSec(remaining));
    }

    private void SetVideoEnabled(bool on)
    {
        if (View?.btnCutTime is { } video)
        {
            video.Enabled = on;
        }
    }
}
