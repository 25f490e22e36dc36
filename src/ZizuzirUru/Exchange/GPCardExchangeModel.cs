using TesselCore.Core.Events;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>A few Google Play reward counters of the player; today's count starts again on a new login day.</summary>
public sealed class GPCardExchangeModel : BlankModel
{
    public override void AddListener() => subs.On(CtrlMsgDispatcher.In(Services), CtrlMsg.NewLoginDay, _ => SetTodayGooglePlayCardRewardCount(0));

    public static void SetTodayGooglePlayCardRewardCount(int count) => GameTaskDataMgr.Instance.SetTodayGooglePlayCardRewardCount(count);

    public static int GetTodayGooglePlayCardRewardCount() => GameTaskDataMgr.Instance.GetTodayGooglePlayCardRewardCount();

    /// <summary>The card id in use; a player who has none uses the first.</summary>
    public static int GetGooglePlayCardID() => GameTaskDataMgr.Instance.GetGooglePlayCardID() is var id and not 0 ? id : 1;

    public static void SetGooglePlayCardID(int id) => GameTaskDataMgr.Instance.SetGooglePlayCardID(id);

    public static float GetTotalGooglePlayCardReward() => GameTaskDataMgr.Instance.GetTotalGooglePlayCardReward();

    public static void SetTotalGooglePlayCardReward(float total) => GameTaskDataMgr.Instance.SetTotalGooglePlayCardReward(total);

    /// <summary>Behind a build flag that is off here, so always false.</summary>
    public static bool IsGooglePlayCardOpen() => false;
}
