using TesselCore.Core;
using TesselCore.Core.Timing;
using TesselCore.Data;
using TesselCore.UI;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>
/// The one-time PayPal trial: its configured amount and conditions, the online time the server counted, the video
/// allowance, and the invited friends with their progress. All times are whole seconds of server time.
/// </summary>
public sealed class PayPalTrialModel : ModelBase
{
    public const string ModelName = "PayPalTrialModel";

    public bool done;
    public double firstRedeemUsd;
    public int requiredFriends;
    public int requiredOnlineSeconds;
    public int validOnlineTime;
    public int trialEndTime;
    public int todayAdCount;
    public int nextAdTime;
    public int adCooldownSeconds;
    public int adDailyLimit;
    public float adReduceHours;
    public int adCutoffSeconds;
    public List<TrialFriendProgress>? friendProgress;

    /// <summary>The server clock the trial runs on; tests put their own.</summary>
    public static Func<int> Now { get; set; } = () => (int)TimeMgr.Instance.GetServerTimestamp();

    public override void OnInit()
    {
    }

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
    }

    public override void AddListener() => subs.On(ctrlDispatcher, CtrlMsg.ShowScene, _ => ReadConf());

    public bool IsTrialActive() => !done && FeatureSwitch.IsGiftsSwitchOn() && firstRedeemUsd > 0;

    public bool IsTrialTimeUp() => trialEndTime - Now() < 1;

    public static bool IsEnabled() => true;

    public int GetProgressCount() => friendProgress?.Count ?? 0;

    public bool CanRedeemTrial() => !done && IsTrialActive() && IsTrialTimeUp() && GetProgressCount() >= requiredFriends;

    /// <summary>Whether the online time still missing is small enough that videos are no longer offered.</summary>
    public bool IsInAdCutoff() => adCutoffSeconds >= requiredOnlineSeconds - validOnlineTime;

    public void SetDone(bool value) => done = value;

    public double GetFirstRedeemUsd() => firstRedeemUsd;

    public void SetFirstRedeemUsd(double value) => firstRedeemUsd = value;

    public void SetRequiredFriends(int value) => requiredFriends = value;

    public float GetAdReduceHours() => adReduceHours;

    public void SetAdReduceHours(float value) => adReduceHours = value;

    public List<TrialFriendProgress>? GetFriendProgress() => friendProgress;

    public void SetFriendProgress(List<TrialFriendProgress>? value) => friendProgress = value;

    /// <summary>Takes the trial's configuration from the login reply; without it nothing changes.</summary>
    public void ReadConf()
    {
        if (LoginModel.Find()?.regLoginData?.conf?.paypal_trial is not { } conf)
        {
            return;
        }

        LogUtil.Log("[" + nameof(PayPalTrialModel) + "] OnGameStart() conf:" + JsonUtil.ToJson(conf));
        adCooldownSeconds = conf.ads_cooldown_time;
        adDailyLimit = conf.ads_daily_limit;
        adCutoffSeconds = (int)(conf.ads_cooling_time_threshold * 60f * 60f);
        adReduceHours = conf.ads_reduce_time;
        firstRedeemUsd = conf.first_redeem_usd;
        requiredFriends = conf.require_friends_count;
        requiredOnlineSeconds = (int)(conf.require_online_time * 60f * 60f);
    }

    /// <summary>Takes the trial record of a player-info reply; the online condition is met at the returned end time.</summary>
    public bool TakeInfo(PayPalTrialInfo? info)
    {
        if (info == null)
        {
            return false;
        }

        done = info.is_got;
        trialEndTime = Now() + requiredOnlineSeconds - info.valid_online_time;
        nextAdTime = info.last_ad_time + adCooldownSeconds;
        todayAdCount = info.today_watchad_cnt;
        validOnlineTime = info.valid_online_time;
        return true;
    }
}
