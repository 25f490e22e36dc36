/*
 * Decides whether a closing panel may show an advert, using counters kept in the player's stored
 * record. ShowScene loads the limits, a new login day moves the counters on, and the channel's
 * click and close messages count what really happened. ShowInterstitial only reads those numbers
 * and hands over to ClosePanelInterstitial once every check passes. Nothing is counted at the
 * moment of showing, so the pacing depends on the close message arriving.
 */
using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Core.Timing;
using TesselCore.UI;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// Paces the adverts shown when a panel closes: after enough active days, a few a day, none once the day's clicks
/// are used up, and a rest after each. The counters live in the player's saved record.
/// </summary>
public sealed class InterstitialCtrl : CtrlBase
{
    /// <summary>The current host's controller; owners look theirs up in their own context.</summary>
    public static InterstitialCtrl? Instance => HostContext.Current.Find<InterstitialCtrl>();

    /// <summary>
    /// Null until the first ShowScene message, or a direct LoadConfig; until then ShowInterstitial
    /// refuses every request.
    /// </summary>
    public InsterstitialVO? config;

    private GameTaskDataMgr Store => GameTaskDataMgr.In(Services);

    public override void OnInit() => Services.Put(HostSlot<InterstitialCtrl>.Index, this);

    public override void OnDispose()
    {
        Services.Release(HostSlot<InterstitialCtrl>.Index, this);
    }

    public override void AddListener()
    {
        subs.On(CtrlMsgDispatcher.In(Services), CtrlMsg.NewLoginDay, _ => OnNewDay());
        subs.On(CtrlMsgDispatcher.In(Services), CtrlMsg.ShowScene, _ => LoadConfig());
        var channel = ChannelDispatcher.In(Services);
        subs.On(channel, ChannelRawMsg.InterstitialAdOpen, OnInterstitialOpen);
        subs.On(channel, ChannelRawMsg.InterstitialAdClick, OnInterstitialClick);
        subs.On(channel, ChannelRawMsg.InterstitialAdClose, OnInterstitialClose);
    }

    public int GetActiveDay() => Store.GetInterstitialActiveDay();

    public void SetActiveDay(int value) => Store.SetInterstitialActiveDay(value);

    public int GetTodayShowCount() => Store.GetInterstitialTodayShowCount();

    public void SetTodayShowCount(int value) => Store.SetInterstitialTodayShowCount(value);

    public int GetTodayClickCount() => Store.GetInterstitialTodayClickCount();

    public void SetTodayClickCount(int value) => Store.SetInterstitialTodayClickCount(value);

    public int GetTimeStamp() => Store.GetInterstitialTimeStamp();

    // A stored count of 32-bit seconds.
    public void SetTimeStamp(int value) => Store.SetInterstitialTimeStamp(value);

    public void LoadConfig()
    {
        config = InsterstitialVOModel.In(Services).GetFirstVO();
        CameraMgr.ExistingIn(Services)?.SetRaycastEnabled(true);
    }

    /// <summary>
    /// Clears the day's shows and clicks and adds an active day. The time stamp is left alone, so a
    /// rest begun before the day changed still runs out in full.
    /// </summary>
    public void OnNewDay()
    {
        SetTodayShowCount(0);
        SetActiveDay(GetActiveDay() + 1);
        SetTodayClickCount(0);
    }

    /// <summary>Shows the close-panel advert when the pacing allows; a refusal is a warning and no callback.</summary>
    public void ShowInterstitial(Action<bool>? callback)
    {
        if (config == null)
        {
            LogUtil.LogWarning("[InterstitialCtrl] ShowInterstitial() return config: null");
            return;
        }

        // The limit day itself is still refused: with activation 2, days 1 and 2 show nothing and
        // day 3 is the first that can.
        if (GetActiveDay() <= config.activation)
        {
            LogUtil.LogWarning("[InterstitialCtrl] ShowInterstitial() return ActiveDay: " + GetActiveDay());
            return;
        }

        if (GetTodayClickCount() >= config.intervalInvalid)
        {
            LogUtil.LogWarning("[InterstitialCtrl] ShowInterstitial() return TodayClickCount: " + GetTodayClickCount());
            return;
        }

        // Compares adverts already closed today: with insertMax 3 the third still shows and the
        // fourth is refused, while 0 refuses them all.
        if (GetTodayShowCount() >= config.insertMax)
        {
            LogUtil.LogWarning("[InterstitialCtrl] ShowInterstitial() return TodayShowCount: " + GetTodayShowCount());
            return;
        }

        // The stamp holds the end of the rest, not its start. A close at 1000 with an interval of
        // 60 stores 1060: at 1059 the gap is 1 and refuses, at 1060 it is 0 and passes.
        var gap = GetTimeStamp() - Now();
        if (gap >= 1)
        {
            LogUtil.LogWarning("[InterstitialCtrl] ShowInterstitial() return timeStampGap: " + gap);
            return;
        }

        ClosePanelInterstitial.ShowClosePanelInterstitialAd(Services, callback);
    }

    public void OnInterstitialOpen(string? sdk)
    {
    }

    public void OnInterstitialClick(string? sdk)
    {
        LogUtil.LogWarning("[InterstitialCtrl] OnInterstitialClick() ");
        SetTodayClickCount(GetTodayClickCount() + 1);
    }

    /// <summary>
    /// Counts the show and starts the rest from the close, so time spent inside the advert does not
    /// shorten the rest. Without a config the interval is 0 and the stamp is simply now.
    /// </summary>
    public void OnInterstitialClose(string? sdk)
    {
        LogUtil.LogWarning("[InterstitialCtrl] OnInterstitialClose() ");
        SetTodayShowCount(GetTodayShowCount() + 1);
        SetTimeStamp(Now() + (config?.insertInterval ?? 0));
    }

    private int Now() => (int)TimeMgr.In(Services).GetLocalTimestamp();
}
