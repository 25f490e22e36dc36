using Engine.Host;
using TesselCore.Core.Events;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>A few Google Play reward counters of the player; today's count starts again on a new login day.</summary>
public sealed class GPCardExchangeModel : BlankModel
{
    public override void AddListener() => subs.On(CtrlMsgDispatcher.In(Services), CtrlMsg.NewLoginDay, _ => SetTodayGooglePlayCardRewardCount(Services, 0));

    public static void SetTodayGooglePlayCardRewardCount(HostContext services, int count) => GameTaskDataMgr.In(services).SetTodayGooglePlayCardRewardCount(count);

    public static int GetTodayGooglePlayCardRewardCount(HostContext services) => GameTaskDataMgr.In(services).GetTodayGooglePlayCardRewardCount();

    /// <summary>The card id in use; a player who has none uses the first.</summary>
    public static int GetGooglePlayCardID(HostContext services) => GameTaskDataMgr.In(services).GetGooglePlayCardID() is var id and not 0 ? id : 1;

    public static void SetGooglePlayCardID(HostContext services, int id) => GameTaskDataMgr.In(services).SetGooglePlayCardID(id);

    public static float GetTotalGooglePlayCardReward(HostContext services) => GameTaskDataMgr.In(services).GetTotalGooglePlayCardReward();

    public static void SetTotalGooglePlayCardReward(HostContext services, float total) => GameTaskDataMgr.In(services).SetTotalGooglePlayCardReward(total);

    /// <summary>Behind a build flag that is off here, so always false.</summary>
    public static bool IsGooglePlayCardOpen() => false;
}
