/*
 * Shows the state of the connection while the game tries to get back online. OnUpdate polls
 * WSNetMgr and passes the state to UpdateStatus, which rewrites the text only on a change and arms
 * a timer that calls OnStuck if the state lasts. OnReconnectBegin and OnReconnectEnd are called
 * from outside to show and hide the count-down, which OnUpdate runs down. Button clicks go to the
 * owning controller, and OnClose clears the remembered state for the next opening.
 */
using System.Globalization;
using Engine.Timing;
using TesselCore.Core.Timing;
using TesselCore.Data;
using TesselCore.Net;
using TesselCore.UI;
using ZizuzirUru.Channel;
using ZizuzirUru.Config;
using ZizuzirUru.UIBindings.CS603_gameWindows;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Main.Startup;

/// <summary>
/// The reconnect screen: the connection state, a count-down while the server holds the login back, a retry and a
/// feedback button. A state that stays the same for 5 s turns the buttons' page and is reported.
/// </summary>
public sealed class ReconnectUI : UIBase<GameWindowsComRetry>
{
    public const string UIName = "ReconnectUI";
    public const float StuckSeconds = 5f;

    /// <summary>
    /// Kept in a field so that OnClose removes the timer with the same callback that UpdateStatus
    /// armed it with.
    /// </summary>
    private readonly Action onStuck;
    private readonly ReconnectUICtrl? owner;
    private bool buttonsHooked;
    private string shownFailures = string.Empty;

    public ReconnectUI(ReconnectUICtrl? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        owner = ctrl;
        onStuck = OnStuck;
    }

    public NetState LastState { get; private set; } = NetState.None;

    public float Remaining { get; private set; }

    public override void SetUIConfig(UIConfig config)
    {
        config.packageName = "CS603_gameWindows";
        config.assetName = "com_retry";
        config.layer = UILayer.System;
        config.hasMask = true;
        config.isUpdate = true;
    }

    protected override void OnOpenBefore()
    {
        var buttons = View?.comRetryButtons;
        // Click handlers are added, not replaced, so hooking them at each opening would run one
        // click several times. If the buttons are missing, the flag stays false and the next
        // opening tries again.
        if (buttons == null || buttonsHooked)
        {
            return;
        }

        buttonsHooked = true;
        buttons.btnRetry?.OnClick.Add(() => owner?.Reconnect());
        buttons.btnContact?.OnClick.Add(() => owner?.OpenEmailFeedback());
    }

    protected override void OnOpen()
    {
        if (View == null)
        {
            return;
        }

        if (View.txtTime != null)
        {
            View.txtTime.Visible = false;
        }

        if (View.txtCode != null)
        {
            var channel = ChannelFacade.Channel;
            // The device id is shown only in part: enough to tell devices apart in a support chat.
            View.txtCode.Text = SensitiveDataMask.Mask(channel?.GetAid()) + "\n"
                + LangTextA.GetTextByKeyOr("Version", "{0}").Replace("{0}", channel?.GetVersionName(), StringComparison.Ordinal);
        }
    }

    public override void OnUpdate()
    {
        UpdateStatus(WSNetMgr.In(Services).GetNetState());
        if (Remaining > 0)
        {
            Remaining -= Time.DeltaTime;
        }

        // Rounds up so that a started second still counts: 2.3 shows 3 and 0.4 shows 1. The last
        // subtraction can take Remaining below zero, which shows as 0.
        var shown = Remaining > 0 ? (int)Math.Ceiling(Remaining) : 0;
        if (View?.txtTime != null)
        {
            View.txtTime.Text = ShownText.Format(GameTextKeys.PleaseWaitSeconds, shown);
        }
    }

    public override void OnClose()
    {
        TimerUtil.GetSimpleTimer(Services).RemoveTimer(onStuck);
        // Back to None, so the first real state after reopening counts as a change and arms the
        // timer again.
        LastState = NetState.None;
        shownFailures = string.Empty;
    }

    public void UpdateStatus(NetState state)
    {
        var failures = WSNetProxyMgr.ExistingIn(Services)?.LastFailures ?? string.Empty;
        if (state == LastState && failures == shownFailures)
        {
            return;
        }

        // Only a new state arms the timer; new failure text alone refreshes the display without
        // restarting the wait.
        if (state != LastState)
        {
            LastState = state;
            TimerUtil.GetSimpleTimer(Services).AddTimer(StuckSeconds, onStuck);
        }

        shownFailures = failures;
        if (View?.txtStatus != null)
        {
            // Failures of the form "a; b" add two lines below the state, except in the connected
            // and login states, which show the state alone.
            View.txtStatus.Text = StatusText(state, failures);
        }
    }

    /// <summary>The state, and after a failed attempt the addresses tried with the reason each failed.</summary>
    public static string StatusText(NetState state, string failures) =>
        failures.Length == 0 || state is NetState.Connected or NetState.Logining or NetState.LoginSuccess
            ? ShownText.Format(GameTextKeys.StatusOf, state)
            : ShownText.Format(GameTextKeys.StatusOf, state) + "\n" + failures.Replace("; ", "\n", StringComparison.Ordinal);

    public void OnReconnectBegin(int seconds)
    {
        if (View?.txtTime != null)
        {
            View.txtTime.Visible = true;
        }

        // Set even when the text field is missing, so the count itself does not depend on the
        // view.
        Remaining = seconds;
    }

    /// <summary>
    /// Only hides the text; Remaining is kept and OnUpdate goes on counting it down.
    /// </summary>
    public void OnReconnectEnd()
    {
        if (View?.txtTime != null)
        {
            View.txtTime.Visible = false;
        }
    }

    /// <summary>The feedback text: the shown status and whether the loading screen is open.</summary>
    public string GetErrorReport() =>
        string.Format(CultureInfo.InvariantCulture, "Error: Network error: {0}, GameSence Shown: {1}", View?.txtStatus?.Text, LoadingShown() ? "True" : "False");

    /// <summary>
    /// With no UI manager in this host, the loading screen counts as not shown.
    /// </summary>
    private bool LoadingShown() => UIMgr.ExistingIn(Services)?.IsExistUI(LoadingUI.UIName) ?? false;

    /// <summary>
    /// Runs once a state has lasted StuckSeconds; LastState then still holds the state that armed
    /// the timer.
    /// </summary>
    private void OnStuck()
    {
        if (View?.comRetryButtons?.ctrlState is { } page)
        {
            page.SelectedIndex = 1;
        }

        ChannelMgr.In(Services).LogEventValue("network_error", LastState + "," + (LoadingShown() ? "False" : "True"));
    }
}
