using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Data.Config;
using ZizuzirUru.Protocol;

using ZizuzirUru.Config;

namespace ZizuzirUru.Main;

/// <summary>
/// The player data store: holds the player record taken from the login reply and is the one place features change
/// it through. Announces CtrlMsg 7 as soon as the record is ready.
/// </summary>
public sealed class GameTaskDataMgr : Singleton<GameTaskDataMgr>
{
    private Preferences preferences = new();

    public Preferences Preferences => preferences;

    /// <summary>How many times the store was asked to send its changes.</summary>
    public int SyncCount { get; private set; }

    /// <summary>Takes the record of the login reply (a new one when it carries none) and announces it.</summary>
    public void LoadFromLogin(S2C_reg_login_data? data)
    {
        preferences = data?.preferences ?? new Preferences();
        LogUtil.Log("[GameTaskDataMgr]LoadFromLogin");
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.PreferencesReady, null);
    }

    public bool GetHaveBeenGameStart() => preferences.haveBeenGameStart;

    public void SetHaveBeenGameStart(bool value) => preferences.haveBeenGameStart = value;

    public Dictionary<string, NetTimerData> GetNetTimers() => preferences.netTimers ??= new Dictionary<string, NetTimerData>();

    public void SaveNetTimers() => GetNetTimers();

    /// <summary>Sends the record's changes to the server; offline play keeps and uploads them as a difference.</summary>
    public void SyncPreferences(object? arg)
    {
        SyncCount++;
        if (FrameAppConfig.WeakNetworkMode)
        {
            WeakNetworkCtrl.Instance?.SaveAndSyncPreferences();
        }
    }

    public float GetDiamond() => preferences.diamond;

    public void SetDiamond(float value) => Set(ref preferences.diamond, value, nameof(Preferences.diamond));

    public double GetTotalDiamond() => preferences.totalDiamond;

    public void SetTotalDiamond(double value) => Set(ref preferences.totalDiamond, value, nameof(Preferences.totalDiamond));

    public void SetTodayPayPalGetCount(int value) => Set(ref preferences.todayPayPalGetCount, value, nameof(Preferences.todayPayPalGetCount));

    public void SetPpReceiveCount(int value) => Set(ref preferences.ppReceiveCount, value, nameof(Preferences.ppReceiveCount));

    public void SetAmazonReceiveCount(int value) => Set(ref preferences.amazonReceiveCount, value, nameof(Preferences.amazonReceiveCount));

    public void SetPpGuide(int value) => Set(ref preferences.ppGuide, value, nameof(Preferences.ppGuide));

    public void SetAmazonGuide(int value) => Set(ref preferences.amazonGuide, value, nameof(Preferences.amazonGuide));

    public void SetWatchAdCount(int value) => Set(ref preferences.watchAdCount, value, nameof(Preferences.watchAdCount));

    public void SetInterstitialActiveDay(int value) => Set(ref preferences.interstitial_ActiveDay, value, nameof(Preferences.interstitial_ActiveDay));

    public void SetInterstitialTodayShowCount(int value) => Set(ref preferences.interstitial_TodayShowCount, value, nameof(Preferences.interstitial_TodayShowCount));

    public void SetInterstitialTodayClickCount(int value) => Set(ref preferences.interstitial_TodayClickCount, value, nameof(Preferences.interstitial_TodayClickCount));

    public void SetInterstitialTimeStamp(int value) => Set(ref preferences.interstitial_TimeStamp, value, nameof(Preferences.interstitial_TimeStamp));

    public void SetLastRedeemTitleTime(long value) => Set(ref preferences.lastRedeemTitleTime, value, nameof(Preferences.lastRedeemTitleTime));

    /// <summary>
    /// Reports a change of the PayPal special-coin balance; the balance moves only when the server accepts it, and
    /// <paramref name="outcome"/> hears the answer. Without a balance channel to the server the change is refused.
    /// </summary>
    public void SendSpecCoinChange(float amount, BaseVO? row, string? field, Action<bool>? outcome = null) =>
        RefuseBalanceChange("SendSpecCoinChange", amount, row, field, outcome);

    /// <summary>As <see cref="SendSpecCoinChange"/>, for the Amazon special coin.</summary>
    public void SendAmazonCoinChange(float amount, BaseVO? row, string? field, Action<bool>? outcome = null) =>
        RefuseBalanceChange("SendAmazonCoinChange", amount, row, field, outcome);

    private static void RefuseBalanceChange(string what, float amount, BaseVO? row, string? field, Action<bool>? outcome)
    {
        LogUtil.LogWarningFormat("[GameTaskDataMgr]{0} {1} ({2}, {3}): no balance channel to the server, nothing changes", what, amount, row?.id, field);
        outcome?.Invoke(false);
    }

    // Stores a changed value and announces it as "Preferences_" + its field name; an equal value is silent.
    private void Set<T>(ref T slot, T value, string field)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
        {
            return;
        }

        slot = value;
        DataChangeDispatcher.Instance.Dispatch("Preferences_" + field, value);
    }

    public override void Dispose()
    {
        preferences = new Preferences();
        base.Dispose();
    }
}
