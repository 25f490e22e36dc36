/*
 * Turns coin changes and the state of the gifts switch into statistics sent to the user session
 * and the channel. OnInit puts the controller in its host's slot and looks up the info model;
 * AddListener then ties the coin key to spend reporting, and scene shows and switch changes to a
 * refresh of the switch statistics. The static PayPal loggers need no instance and report through
 * whichever session and channel are current.
 */
using Engine.Host;
using Engine.Timing;
using TesselCore.Core;
using TesselCore.Data;
using ZizuzirUru.Channel;
using ZizuzirUru.Main.Balances;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Main.PlayerStore;

/// <summary>Reports the cash-out funnel: whether the gifts side is on, when it showed, coin spending, PayPal events.</summary>
public sealed class StatisticCtrl : CtrlBase
{
    public const string CoinSource = "Coin_Null";

    private readonly Action<ValueChange<double>> onCoin;
    private InfoModel? info;

    /// <summary>
    /// The handler looks up Services when a change arrives, not when the controller is constructed.
    /// </summary>
    public StatisticCtrl() => onCoin = c => OnCoinChanged(Services, c.oldValue, c.newValue);

    /// <summary>The current host's controller; owners look theirs up in their own context.</summary>
    public static StatisticCtrl? Instance => HostContext.Current.Find<StatisticCtrl>();

    public override void OnInit()
    {
        Services.Put(HostSlot<StatisticCtrl>.Index, this);
        info = moduleMgr?.GetModel<InfoModel>();
    }

    public override void OnDispose()
    {
        Services.Release(HostSlot<StatisticCtrl>.Index, this);
    }

    public override void AddListener()
    {
        subs.On(ValueChangeDispatcher<double>.In(Services), PreferenceKeys.Coin, onCoin);
        subs.On(ctrlDispatcher, CtrlMsg.ShowScene, _ => RefreshGiftsSwitchStats());
        subs.On(ctrlDispatcher, CtrlMsg.GiftsSwitchChanged, (bool _) => RefreshGiftsSwitchStats());
    }

    public static void LogPaypalHomepage() => Log("Paypal_homepage");

    public static void LogPayPalImpression() => Log("PayPal_impression");

    public static void LogPayPalClick() => Log("PayPal_click");

    public static void LogPayPalRewardSuccess() => Log("PayPal_reward_success");

    /// <summary>
    /// Retries the model lookup if OnInit found none. A missing model, basic block or switch value
    /// counts as off.
    /// </summary>
    public bool IsGiftsSwitchOn() => (info ??= moduleMgr?.GetModel<InfoModel>())?.basic?.gifts_switch ?? false;

    public static void OnCoinChanged(HostContext services, double oldValue, double newValue)
    {
        // Only a drop is reported, and the amount stays negative: 500 to 380 reports -120, while
        // 380 to 500 reports nothing.
        if (newValue - oldValue < 0)
        {
            SpendEventReporter.ReportSpend(services, SpendCurrency.Coin, CoinSource, newValue - oldValue);
        }
    }

    public void RefreshGiftsSwitchStats()
    {
        var on = IsGiftsSwitchOn();
        Services.Find<UserSessionCtrl>()?.SetStatusInt("PayPal_turn_on", on ? 1 : 0);
        var channel = ChannelMgr.ExistingIn(Services);
        channel?.LogEventValue("PayPal_turn_on", on ? "1" : "0");
        // The on/off status goes out at every refresh, but the event and the duration, whole
        // seconds since startup, only while the switch is on.
        if (on)
        {
            channel?.LogEvent("gifts_switch_on");
            channel?.LogDuration("gifts_switch_open_duration", (int)Time.RealtimeSinceStartup, true);
        }
    }

    private static void Log(string name)
    {
        // Session and channel are skipped independently when absent, so one still gets the event
        // without the other.
        UserSessionCtrl.Instance?.RecordEvent(name);
        ChannelMgr.ExistingInstance?.LogEvent(name);
    }
}
