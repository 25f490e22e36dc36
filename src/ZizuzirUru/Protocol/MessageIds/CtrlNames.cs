/*
 * Gives each listed controller one shared string, so that code naming a controller need not repeat
 * a literal. Every value equals its field's name, which makes a mismatch easy to spot. The fields
 * are readonly rather than constants, so they cannot serve as switch labels, attribute arguments
 * or default parameter values.
 */
namespace ZizuzirUru.Protocol.MessageIds;

/// <summary>Registration keys of the controllers.</summary>
public static class CtrlNames
{
    /// <summary>
    /// The underscore is part of the key, and this one starts with Language while the LangueCtrl
    /// group further down does not; a lookup needs the exact spelling.
    /// </summary>
    public static readonly string Language_WordArtCtrl = "Language_WordArtCtrl";
    public static readonly string EmptyCtrl = "EmptyCtrl";
    public static readonly string Exchange_amazon_gwCtrl = "Exchange_amazon_gwCtrl";
    public static readonly string Exchange_CommonCtrl = "Exchange_CommonCtrl";
    public static readonly string Exchange_gwCtrl = "Exchange_gwCtrl";
    public static readonly string GameExchangeCtrl = "GameExchangeCtrl";
    public static readonly string MainCtrl = "MainCtrl";
    public static readonly string PassCardCtrl = "PassCardCtrl";
    public static readonly string PropRewardCtrl = "PropRewardCtrl";
    public static readonly string ResReceiveCtrl = "ResReceiveCtrl";
    public static readonly string RewardReceiveCtrl = "RewardReceiveCtrl";
    public static readonly string UpgradeCtrl = "UpgradeCtrl";
    public static readonly string ChannelMsg_CommonCtrl = "ChannelMsg_CommonCtrl";
    public static readonly string CommonInitCtrl = "CommonInitCtrl";
    public static readonly string PreferencesDataReadyCtrl = "PreferencesDataReadyCtrl";
    public static readonly string RaffleCtrl = "RaffleCtrl";
    public static readonly string RedeemCtrl = "RedeemCtrl";
    public static readonly string TaskAchievementCtrl = "TaskAchievementCtrl";
    public static readonly string HeartBeatCtrl = "HeartBeatCtrl";
    public static readonly string InfoCtrl = "InfoCtrl";
    public static readonly string InterstitialCtrl = "InterstitialCtrl";
    /// <summary>
    /// Three keys begin with Langue and differ only in what follows, so check the whole name when
    /// picking one.
    /// </summary>
    public static readonly string LangueConfigCtrl = "LangueConfigCtrl";
    public static readonly string LangueCtrl = "LangueCtrl";
    public static readonly string LangueGameCtrl = "LangueGameCtrl";
    public static readonly string LoginCtrl = "LoginCtrl";
    public static readonly string ModuleControlCtrl = "ModuleControlCtrl";
    public static readonly string NetTimerCtrl = "NetTimerCtrl";
    public static readonly string NetworkErrorCtrl = "NetworkErrorCtrl";
    public static readonly string OfflineTimeCtrl = "OfflineTimeCtrl";
    public static readonly string ReconnectCtrl = "ReconnectCtrl";
    public static readonly string StatisticCtrl = "StatisticCtrl";
    /// <summary>
    /// UserSessionCtrl declares the same text in its own CtrlName constant; the two are separate,
    /// so a rename has to change both.
    /// </summary>
    public static readonly string UserSessionCtrl = "UserSessionCtrl";
    public static readonly string WeakNetworkCtrl = "WeakNetworkCtrl";
}
