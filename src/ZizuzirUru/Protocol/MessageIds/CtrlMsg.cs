/*
 * Numbers the events that controllers exchange and, where an event carries data, ties the id to
 * its payload type. A plain uint marks an event without a typed payload, while MsgKey names the
 * type that sender and listener must agree on. Ids come from two sources: a counter that numbers
 * the first group at class initialisation, and literals from 190001 upwards for the rest. Both
 * kinds share one number space, so a new id must not repeat a number from either.
 */
using TesselCore.Core.Events;
using TesselCore.Data;
using ZizuzirUru.Config;

namespace ZizuzirUru.Protocol.MessageIds;

/// <summary>Controller message ids, posted through CtrlMsgDispatcher.</summary>
public static class CtrlMsg
{
    /// <summary>
    /// Only this base feeds the counter. The bases below mark where literal ranges start, and the
    /// literals do not refer to them, so changing one moves no id.
    /// </summary>
    public const uint MsgBase = 0;
    public const uint CommonBase = 190000;
    public const uint RaffleBase = 191000;
    public const uint RedeemBase = 192000;
    public const uint StartupPopupBase = 195000;

    // Ids take the counter after incrementing it, in declaration order.
    private static uint msgCounter = MsgBase;

    /// <summary>
    /// Gets id 1, since the counter goes up before it is read. Static initialisers run in textual
    /// order, so inserting a line in this group shifts each counted id after it; appending at the
    /// end shifts none.
    /// </summary>
    public static readonly MsgKey<CommonMsgData> CommonEvent = new(++msgCounter);
    public static readonly uint LoginProcessed = ++msgCounter;
    public static readonly uint FirstLoginDone = ++msgCounter;
    public static readonly MsgKey<int> LoginMustDelay = new(++msgCounter);
    public static readonly uint LoginDelayOver = ++msgCounter;
    public static readonly MsgKey<int> ReloginDone = new(++msgCounter);
    public static readonly uint PreferencesReady = ++msgCounter;
    public static readonly uint FirstInfoReceived = ++msgCounter;
    public static readonly uint PlayerInfoUpdated = ++msgCounter;
    public static readonly uint PreloadDone = ++msgCounter;
    public static readonly uint ShowScenePre = ++msgCounter;
    public static readonly uint ShowScene = ++msgCounter;
    public static readonly uint ShowScenePost = ++msgCounter;
    public static readonly uint WeakNetworkLoginDone = ++msgCounter;
    public static readonly uint ShowNetworkError = ++msgCounter;
    /// <summary>
    /// Id 16. Its bool payload is what WeakNetworkCtrl tests before it reconnects: true together
    /// with a network that cannot send.
    /// </summary>
    public static readonly MsgKey<bool> NetworkErrorShown = new(++msgCounter);
    public static readonly MsgKey<long> OfflineDuration = new(++msgCounter);
    public static readonly MsgKey<string> ModuleLimitReached = new(++msgCounter);
    public static readonly uint GameDataLoaded = ++msgCounter;
    /// <summary>
    /// These four take up 20 to 23 and so keep ServerTimeSynced at 24; deleting one would lower the
    /// ids that follow.
    /// </summary>
    public static readonly uint Unused20 = ++msgCounter;
    public static readonly uint Unused21 = ++msgCounter;
    public static readonly uint Unused22 = ++msgCounter;
    public static readonly uint Unused23 = ++msgCounter;
    public static readonly uint ServerTimeSynced = ++msgCounter;
    public static readonly uint NetTimerSynced = ++msgCounter;
    public static readonly MsgKey<int> InviteCountChanged = new(++msgCounter);
    public static readonly MsgKey<bool> GiftsSwitchChanged = new(++msgCounter);
    /// <summary>
    /// The last counted id, 28, far below the literals. Listeners must expect a null list.
    /// </summary>
    public static readonly MsgKey<List<WakeUpCommission>?> RankCommissionReceived = new(++msgCounter);

    /// <summary>
    /// Plain literal ids are constants and can label switch cases; counted ids and MsgKey values
    /// exist only at run time and cannot. The numbering has gaps, such as 190002, and position says
    /// nothing about value.
    /// </summary>
    public const uint NewDay = 190001;
    public static readonly MsgKey<TaskVO> TaskAchievementRefresh = new(190003);
    public const uint TaskAchievementChanged = 190004;
    public const uint LoginBindDone = 190005;
    public const uint LoginBindNotice = 190006;
    public static readonly MsgKey<S2C_broadcast_data> BroadcastReceived = new(190012);
    public const uint LoadingStateChanged = 190013;
    public const uint BroadcastRetry = 190014;
    public const uint StartupPopupClosed = 190015;
    public static readonly MsgKey<FlyTargetRecord> RewardTransitionRequest = new(190018);
    public const uint BasicInfoRefresh = 190019;
    public const uint StartStartupPopups = 190020;
    public const uint LoginDaysChanged = 190021;
    public const uint NewLoginDay = 190022;
    public const uint RefreshTasks = 190023;
    public const uint OpenRaffle = 191001;
    public const uint RaffleStepDone = 191002;
    public const uint RaffleShow = 191003;
    public const uint RaffleInfoUpdated = 191005;
    public const uint RaffleHistoryUpdated = 191006;
    /// <summary>
    /// The payload may be null, so a listener has to handle a purchase request that names no
    /// number.
    /// </summary>
    public static readonly MsgKey<int?> RaffleBuyTicket = new(191007);
    public static readonly MsgKey<bool> RaffleFreeTicket = new(191009);
    public const uint RaffleGetReward = 191010;
    public const uint RaffleRefresh = 191011;
    public const uint RaffleRequestInfo = 191012;
    public const uint RaffleRequestHistory = 191013;
    public static readonly MsgKey<string> RedeemFinished = new(192001);
    public static readonly MsgKey<string> RedeemOpenWallet = new(192002);
    public static readonly MsgKey<List<DiamondTypeCardData>> GiftListUpdated = new(192003);
    public static readonly MsgKey<RedeemGiftArgs> RedeemGiftCard = new(192004);
    public static readonly MsgKey<RedeemSelection> RedeemCash = new(192005);
    public static readonly MsgKey<string?> ConvertCreditToUSD = new(192006);
    public const uint RedeemScreenRefresh = 192007;
    public const uint RedeemOpenScreen = 192008;
    public static readonly MsgKey<RedeemSpecCoinArgs> RedeemSpecCoin = new(192009);
    public const uint StartupCheckIn = 195001;
    public const uint StartupStep2 = 195002;
    public const uint StartupOfferA = 195003;
    public const uint StartupReferralCode = 195004;
    /// <summary>
    /// Numbers here do not follow declaration order: 195007 stands before 195005 and 195006, and
    /// 195008 comes last. Check the whole range before choosing a new one.
    /// </summary>
    public const uint StartupStep4 = 195007;
    public const uint BasicInfoPopupA = 195005;
    public const uint BasicInfoPopupB = 195006;
    public const uint RaffleStartPopup = 195008;

    public static readonly string MsgName = "CtrlMsg";
}
