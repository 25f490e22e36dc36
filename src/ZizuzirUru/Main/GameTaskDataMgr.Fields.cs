using TesselCore.Data;
using ZizuzirUru.Config;

namespace ZizuzirUru.Main;

// The typed getter, setter and collection get/save of every stored field: one member each, all alike.
public sealed partial class GameTaskDataMgr
{
    private int cacheTodayPayPalGetCount;
    private int cacheTodayDiamondGetValue;
    private int cacheDiamondGetValue;
    private int cachePassLevel;
    private int cachePassExp;
    private float cacheAllAutoProfit;
    private int cacheDiamondReceiveCount;
    private int cachePpReceiveCount;
    private int cacheAmazonReceiveCount;
    private int cacheDiamondGuide;
    private int cachePpGuide;
    private int cacheAmazonGuide;
    private bool cacheDiamondGuideEnd;
    private bool cachePpGuideEnd;
    private bool cacheAmazonGuideEnd;
    private int cacheRateUsOpen;
    private long cacheGameMoney;
    private int cacheGameLevel;
    private int cacheGameexp;
    private int cacheTaskLevel;
    private int cacheExchangeLevel;
    private int cacheBgId;
    private int cacheClipId;
    private double cacheTotalDiamond;
    private float cacheDiamond;
    private int cacheActivityLoginDay;
    private int cacheActivityLastLoginDay;
    private long cacheLastDealStockUtcTime;
    private int cacheOpenExchangeAmazonGwUICount;
    private bool cacheIsExchangeInitAmazonGw;
    private int cacheWatchAdCount;
    private float cacheHistoryMaxPayPal;
    private float cacheHistoryMaxAmazon;
    private bool cacheNewExchangeRecord;
    private bool cacheNewExchangeStatus;
    private int cacheOpenExchangeGwUICount;
    private bool cacheIsExchangeInitGw;
    private bool cacheVipCardFinish;
    private bool cacheIsNeedGuidance;
    private int cacheNewUserVer;
    private long cacheDataVer;
    private bool cacheHaveBeenGameStart;
    private string cacheDate = string.Empty;
    private int cacheLastLoginDays;
    private long cacheOfflineTimestamp;
    private long cacheLastOnlineTimestamp;
    private int cacheExp;
    private int cacheLevel;
    private int cacheLevelProgress;
    private double cacheMaxScore;
    private int cacheAccCredit;
    private double cacheCoin;
    private double cacheAccCoin;
    private BigInteger cacheBigCoin = new(0);
    private BigInteger cacheBigAccCoin = new(0);
    private int cacheInterstitialActiveDay;
    private int cacheInterstitialTodayShowCount;
    private int cacheInterstitialTodayClickCount;
    private int cacheInterstitialTimeStamp;
    private int cacheGameStartCount;
    private long cacheLastRedeemTitleTime;
    private int cacheLoginGameTodayTimes;
    private int cacheRateUsOpenNum;
    private bool cacheRaffleGuideGame;
    private int cacheGooglePlayCardID;
    private float cacheTotalGooglePlayCardReward;
    private int cacheTodayGooglePlayCardRewardCount;
    private int cacheSpecCoinRedeemTimes;

    public int GetTodayPayPalGetCount() => cacheTodayPayPalGetCount;

    public int GetTodayDiamondGetValue() => cacheTodayDiamondGetValue;

    public int GetDiamondGetValue() => cacheDiamondGetValue;

    public int GetPassLevel() => cachePassLevel;

    public int GetPassExp() => cachePassExp;

    public float GetAllAutoProfit() => cacheAllAutoProfit;

    public int GetDiamondReceiveCount() => cacheDiamondReceiveCount;

    public int GetPpReceiveCount() => cachePpReceiveCount;

    public int GetAmazonReceiveCount() => cacheAmazonReceiveCount;

    public int GetDiamondGuide() => cacheDiamondGuide;

    public int GetPpGuide() => cachePpGuide;

    public int GetAmazonGuide() => cacheAmazonGuide;

    public bool GetDiamondGuideEnd() => cacheDiamondGuideEnd;

    public bool GetPpGuideEnd() => cachePpGuideEnd;

    public bool GetAmazonGuideEnd() => cacheAmazonGuideEnd;

    public int GetRateUsOpen() => cacheRateUsOpen;

    public long GetGameMoney() => cacheGameMoney;

    public int GetGameLevel() => cacheGameLevel;

    public int GetGameexp() => cacheGameexp;

    public int GetTaskLevel() => cacheTaskLevel;

    public int GetExchangeLevel() => cacheExchangeLevel;

    public int GetBgId() => cacheBgId;

    public int GetClipId() => cacheClipId;

    public double GetTotalDiamond() => cacheTotalDiamond;

    public float GetDiamond() => cacheDiamond;

    public int GetActivityLoginDay() => cacheActivityLoginDay;

    public int GetActivityLastLoginDay() => cacheActivityLastLoginDay;

    public long GetLastDealStockUtcTime() => cacheLastDealStockUtcTime;

    public int GetOpenExchangeAmazonGwUICount() => cacheOpenExchangeAmazonGwUICount;

    public bool GetIsExchangeInitAmazonGw() => cacheIsExchangeInitAmazonGw;

    public int GetWatchAdCount() => cacheWatchAdCount;

    public float GetHistoryMaxPayPal() => cacheHistoryMaxPayPal;

    public float GetHistoryMaxAmazon() => cacheHistoryMaxAmazon;

    public bool GetNewExchangeRecord() => cacheNewExchangeRecord;

    public bool GetNewExchangeStatus() => cacheNewExchangeStatus;

    public int GetOpenExchangeGwUICount() => cacheOpenExchangeGwUICount;

    public bool GetIsExchangeInitGw() => cacheIsExchangeInitGw;

    public bool GetVipCardFinish() => cacheVipCardFinish;

    public bool GetIsNeedGuidance() => cacheIsNeedGuidance;

    public int GetNewUserVer() => cacheNewUserVer;

    public long GetDataVer() => cacheDataVer;

    public bool GetHaveBeenGameStart() => cacheHaveBeenGameStart;

    public string GetDate() => cacheDate;

    public int GetLastLoginDays() => cacheLastLoginDays;

    public long GetOfflineTimestamp() => cacheOfflineTimestamp;

    public long GetLastOnlineTimestamp() => cacheLastOnlineTimestamp;

    public int GetExp() => cacheExp;

    public int GetLevel() => cacheLevel;

    public int GetLevelProgress() => cacheLevelProgress;

    public double GetMaxScore() => cacheMaxScore;

    public int GetAccCredit() => cacheAccCredit;

    public double GetCoin() => cacheCoin;

    public double GetAccCoin() => cacheAccCoin;

    public BigInteger GetBigCoin() => cacheBigCoin;

    public BigInteger GetBigAccCoin() => cacheBigAccCoin;

    public int GetInterstitialActiveDay() => cacheInterstitialActiveDay;

    public int GetInterstitialTodayShowCount() => cacheInterstitialTodayShowCount;

    public int GetInterstitialTodayClickCount() => cacheInterstitialTodayClickCount;

    public int GetInterstitialTimeStamp() => cacheInterstitialTimeStamp;

    public int GetGameStartCount() => cacheGameStartCount;

    public long GetLastRedeemTitleTime() => cacheLastRedeemTitleTime;

    public int GetLoginGameTodayTimes() => cacheLoginGameTodayTimes;

    public int GetRateUsOpenNum() => cacheRateUsOpenNum;

    public bool GetRaffleGuideGame() => cacheRaffleGuideGame;

    public int GetGooglePlayCardID() => cacheGooglePlayCardID;

    public float GetTotalGooglePlayCardReward() => cacheTotalGooglePlayCardReward;

    public int GetTodayGooglePlayCardRewardCount() => cacheTodayGooglePlayCardRewardCount;

    public int GetSpecCoinRedeemTimes() => cacheSpecCoinRedeemTimes;

    public void SetTodayPayPalGetCount(int value) => SetValue(UserDataKeys.TodayPayPalGetCount, PreferenceKeys.TodayPayPalGetCount, ref cacheTodayPayPalGetCount, value, static (p, v) => p.todayPayPalGetCount = v);

    public void SetTodayDiamondGetValue(int value) => SetValue(UserDataKeys.TodayDiamondGetValue, PreferenceKeys.TodayDiamondGetValue, ref cacheTodayDiamondGetValue, value, static (p, v) => p.todayDiamondGetValue = v);

    public void SetDiamondGetValue(int value) => SetValue(UserDataKeys.DiamondGetValue, PreferenceKeys.DiamondGetValue, ref cacheDiamondGetValue, value, static (p, v) => p.diamondGetValue = v);

    public void SetPassLevel(int value) => SetValue(UserDataKeys.PassLevel, PreferenceKeys.PassLevel, ref cachePassLevel, value, static (p, v) => p.passLevel = v);

    public void SetPassExp(int value) => SetValue(UserDataKeys.PassExp, PreferenceKeys.PassExp, ref cachePassExp, value, static (p, v) => p.passExp = v);

    public void SetAllAutoProfit(float value) => SetValue(UserDataKeys.AllAutoProfit, PreferenceKeys.AllAutoProfit, ref cacheAllAutoProfit, value, static (p, v) => p.allAutoProfit = v);

    public void SetDiamondReceiveCount(int value) => SetValue(UserDataKeys.DiamondReceiveCount, PreferenceKeys.DiamondReceiveCount, ref cacheDiamondReceiveCount, value, static (p, v) => p.diamondReceiveCount = v);

    public void SetPpReceiveCount(int value) => SetValue(UserDataKeys.PpReceiveCount, PreferenceKeys.PpReceiveCount, ref cachePpReceiveCount, value, static (p, v) => p.ppReceiveCount = v);

    public void SetAmazonReceiveCount(int value) => SetValue(UserDataKeys.AmazonReceiveCount, PreferenceKeys.AmazonReceiveCount, ref cacheAmazonReceiveCount, value, static (p, v) => p.amazonReceiveCount = v);

    public void SetDiamondGuide(int value) => SetValue(UserDataKeys.DiamondGuide, PreferenceKeys.DiamondGuide, ref cacheDiamondGuide, value, static (p, v) => p.diamondGuide = v);

    public void SetPpGuide(int value) => SetValue(UserDataKeys.PpGuide, PreferenceKeys.PpGuide, ref cachePpGuide, value, static (p, v) => p.ppGuide = v);

    public void SetAmazonGuide(int value) => SetValue(UserDataKeys.AmazonGuide, PreferenceKeys.AmazonGuide, ref cacheAmazonGuide, value, static (p, v) => p.amazonGuide = v);

    public void SetDiamondGuideEnd(bool value) => SetValue(UserDataKeys.DiamondGuideEnd, PreferenceKeys.DiamondGuideEnd, ref cacheDiamondGuideEnd, value, static (p, v) => p.diamondGuideEnd = v);

    public void SetPpGuideEnd(bool value) => SetValue(UserDataKeys.PpGuideEnd, PreferenceKeys.PpGuideEnd, ref cachePpGuideEnd, value, static (p, v) => p.ppGuideEnd = v);

    public void SetAmazonGuideEnd(bool value) => SetValue(UserDataKeys.AmazonGuideEnd, PreferenceKeys.AmazonGuideEnd, ref cacheAmazonGuideEnd, value, static (p, v) => p.amazonGuideEnd = v);

    public void SetRateUsOpen(int value) => SetValue(UserDataKeys.RateUsOpen, PreferenceKeys.RateUsOpen, ref cacheRateUsOpen, value, static (p, v) => p.rateUsOpen = v);

    public void SetGameMoney(long value) => SetValue(UserDataKeys.GameMoney, PreferenceKeys.GameMoney, ref cacheGameMoney, value, static (p, v) => p.gameMoney = v);

    public void SetGameLevel(int value) => SetValue(UserDataKeys.GameLevel, PreferenceKeys.GameLevel, ref cacheGameLevel, value, static (p, v) => p.gameLevel = v);

    public void SetGameexp(int value) => SetValue(UserDataKeys.Gameexp, PreferenceKeys.Gameexp, ref cacheGameexp, value, static (p, v) => p.gameexp = v);

    public void SetTaskLevel(int value) => SetValue(UserDataKeys.TaskLevel, PreferenceKeys.TaskLevel, ref cacheTaskLevel, value, static (p, v) => p.taskLevel = v);

    public void SetExchangeLevel(int value) => SetValue(UserDataKeys.ExchangeLevel, PreferenceKeys.ExchangeLevel, ref cacheExchangeLevel, value, static (p, v) => p.exchangeLevel = v);

    public void SetBgId(int value) => SetValue(UserDataKeys.BgId, PreferenceKeys.BgId, ref cacheBgId, value, static (p, v) => p.bgId = v);

    public void SetClipId(int value) => SetValue(UserDataKeys.ClipId, PreferenceKeys.ClipId, ref cacheClipId, value, static (p, v) => p.clipId = v);

    public void SetTotalDiamond(double value) => SetValue(UserDataKeys.TotalDiamond, PreferenceKeys.TotalDiamond, ref cacheTotalDiamond, value, static (p, v) => p.totalDiamond = v);

    public void SetDiamond(float value) => SetValue(UserDataKeys.Diamond, PreferenceKeys.Diamond, ref cacheDiamond, value, static (p, v) => p.diamond = v);

    public void SetActivityLoginDay(int value) => SetValue(UserDataKeys.ActivityLoginDay, PreferenceKeys.ActivityLoginDay, ref cacheActivityLoginDay, value, static (p, v) => p.activity_loginDay = v);

    public void SetActivityLastLoginDay(int value) => SetValue(UserDataKeys.ActivityLastLoginDay, PreferenceKeys.ActivityLastLoginDay, ref cacheActivityLastLoginDay, value, static (p, v) => p.activity_lastLoginDay = v);

    public void SetLastDealStockUtcTime(long value) => SetValue(UserDataKeys.LastDealStockUtcTime, PreferenceKeys.LastDealStockUtcTime, ref cacheLastDealStockUtcTime, value, static (p, v) => p.lastDealStockUtcTime = v);

    public void SetOpenExchangeAmazonGwUICount(int value) => SetValue(UserDataKeys.OpenExchangeAmazonGwUICount, PreferenceKeys.OpenExchangeAmazonGwUICount, ref cacheOpenExchangeAmazonGwUICount, value, static (p, v) => p.openExchange_amazon_gwUICount = v);

    public void SetIsExchangeInitAmazonGw(bool value) => SetValue(UserDataKeys.IsExchangeInitAmazonGw, PreferenceKeys.IsExchangeInitAmazonGw, ref cacheIsExchangeInitAmazonGw, value, static (p, v) => p.isExchangeInit_amazon_gw = v);

    public void SetWatchAdCount(int value) => SetValue(UserDataKeys.WatchAdCount, PreferenceKeys.WatchAdCount, ref cacheWatchAdCount, value, static (p, v) => p.watchAdCount = v);

    public void SetHistoryMaxPayPal(float value) => SetValue(UserDataKeys.HistoryMaxPayPal, PreferenceKeys.HistoryMaxPayPal, ref cacheHistoryMaxPayPal, value, static (p, v) => p.historyMaxPayPal = v);

    public void SetHistoryMaxAmazon(float value) => SetValue(UserDataKeys.HistoryMaxAmazon, PreferenceKeys.HistoryMaxAmazon, ref cacheHistoryMaxAmazon, value, static (p, v) => p.historyMaxAmazon = v);

    public void SetNewExchangeRecord(bool value) => SetValue(UserDataKeys.NewExchangeRecord, PreferenceKeys.NewExchangeRecord, ref cacheNewExchangeRecord, value, static (p, v) => p.newExchangeRecord = v);

    public void SetNewExchangeStatus(bool value) => SetValue(UserDataKeys.NewExchangeStatus, PreferenceKeys.NewExchangeStatus, ref cacheNewExchangeStatus, value, static (p, v) => p.newExchangeStatus = v);

    public void SetOpenExchangeGwUICount(int value) => SetValue(UserDataKeys.OpenExchangeGwUICount, PreferenceKeys.OpenExchangeGwUICount, ref cacheOpenExchangeGwUICount, value, static (p, v) => p.openExchange_gwUICount = v);

    public void SetIsExchangeInitGw(bool value) => SetValue(UserDataKeys.IsExchangeInitGw, PreferenceKeys.IsExchangeInitGw, ref cacheIsExchangeInitGw, value, static (p, v) => p.isExchangeInit_gw = v);

    public void SetVipCardFinish(bool value) => SetValue(UserDataKeys.VipCardFinish, PreferenceKeys.VipCardFinish, ref cacheVipCardFinish, value, static (p, v) => p.vipCardFinish = v);

    public void SetIsNeedGuidance(bool value) => SetValue(UserDataKeys.IsNeedGuidance, PreferenceKeys.IsNeedGuidance, ref cacheIsNeedGuidance, value, static (p, v) => p.isNeedGuidance = v);

    public void SetNewUserVer(int value) => SetValue(UserDataKeys.NewUserVer, PreferenceKeys.NewUserVer, ref cacheNewUserVer, value, static (p, v) => p.newUserVer = v);

    public void SetDataVer(long value) => SetValue(UserDataKeys.DataVer, PreferenceKeys.DataVer, ref cacheDataVer, value, static (p, v) => p.data_ver = v, direct: true);

    public void SetHaveBeenGameStart(bool value) => SetValue(UserDataKeys.HaveBeenGameStart, PreferenceKeys.HaveBeenGameStart, ref cacheHaveBeenGameStart, value, static (p, v) => p.haveBeenGameStart = v);

    public void SetDate(string value) => SetValue(UserDataKeys.Date, PreferenceKeys.Date, ref cacheDate, value, static (p, v) => p.date = v);

    public void SetLastLoginDays(int value) => SetValue(UserDataKeys.LastLoginDays, PreferenceKeys.LastLoginDays, ref cacheLastLoginDays, value, static (p, v) => p.lastLoginDays = v);

    public void SetOfflineTimestamp(long value) => SetValue(UserDataKeys.OfflineTimestamp, PreferenceKeys.OfflineTimestamp, ref cacheOfflineTimestamp, value, static (p, v) => p.offline_timestamp = v);

    public void SetLastOnlineTimestamp(long value) => SetValue(UserDataKeys.LastOnlineTimestamp, PreferenceKeys.LastOnlineTimestamp, ref cacheLastOnlineTimestamp, value, static (p, v) => p.lastOnline_timestamp = v);

    public void SetExp(int value) => SetValue(UserDataKeys.Exp, PreferenceKeys.Exp, ref cacheExp, value, static (p, v) => p.exp = v);

    public void SetLevel(int value) => SetValue(UserDataKeys.Level, PreferenceKeys.Level, ref cacheLevel, value, static (p, v) => p.level = v);

    public void SetLevelProgress(int value) => SetValue(UserDataKeys.LevelProgress, PreferenceKeys.LevelProgress, ref cacheLevelProgress, value, static (p, v) => p.level_progress = v);

    public void SetMaxScore(double value) => SetValue(UserDataKeys.MaxScore, PreferenceKeys.MaxScore, ref cacheMaxScore, value, static (p, v) => p.max_score = v);

    public void SetAccCredit(int value) => SetValue(UserDataKeys.AccCredit, PreferenceKeys.AccCredit, ref cacheAccCredit, value, static (p, v) => p.acc_credit = v);

    public void SetCoin(double value) => SetValue(UserDataKeys.Coin, PreferenceKeys.Coin, ref cacheCoin, value, static (p, v) => p.coin = v);

    public void SetAccCoin(double value) => SetValue(UserDataKeys.AccCoin, PreferenceKeys.AccCoin, ref cacheAccCoin, value, static (p, v) => p.acc_coin = v);

    public void SetBigCoin(BigInteger value) => SetBig(UserDataKeys.BigCoin, PreferenceKeys.BigCoin, ref cacheBigCoin, value, static (p, v) => p._coin = v);

    public void SetBigAccCoin(BigInteger value) => SetBig(UserDataKeys.BigAccCoin, PreferenceKeys.BigAccCoin, ref cacheBigAccCoin, value, static (p, v) => p._acc_coin = v);

    public void SetInterstitialActiveDay(int value) => SetValue(UserDataKeys.InterstitialActiveDay, PreferenceKeys.InterstitialActiveDay, ref cacheInterstitialActiveDay, value, static (p, v) => p.interstitial_ActiveDay = v);

    public void SetInterstitialTodayShowCount(int value) => SetValue(UserDataKeys.InterstitialTodayShowCount, PreferenceKeys.InterstitialTodayShowCount, ref cacheInterstitialTodayShowCount, value, static (p, v) => p.interstitial_TodayShowCount = v);

    public void SetInterstitialTodayClickCount(int value) => SetValue(UserDataKeys.InterstitialTodayClickCount, PreferenceKeys.InterstitialTodayClickCount, ref cacheInterstitialTodayClickCount, value, static (p, v) => p.interstitial_TodayClickCount = v);

    public void SetInterstitialTimeStamp(int value) => SetValue(UserDataKeys.InterstitialTimeStamp, PreferenceKeys.InterstitialTimeStamp, ref cacheInterstitialTimeStamp, value, static (p, v) => p.interstitial_TimeStamp = v);

    public void SetGameStartCount(int value) => SetValue(UserDataKeys.GameStartCount, PreferenceKeys.GameStartCount, ref cacheGameStartCount, value, static (p, v) => p.gameStartCount = v);

    public void SetLastRedeemTitleTime(long value) => SetValue(UserDataKeys.LastRedeemTitleTime, PreferenceKeys.LastRedeemTitleTime, ref cacheLastRedeemTitleTime, value, static (p, v) => p.lastRedeemTitleTime = v);

    public void SetLoginGameTodayTimes(int value) => SetValue(UserDataKeys.LoginGameTodayTimes, PreferenceKeys.LoginGameTodayTimes, ref cacheLoginGameTodayTimes, value, static (p, v) => p.loginGameTodayTimes = v);

    public void SetRateUsOpenNum(int value) => SetValue(UserDataKeys.RateUsOpenNum, PreferenceKeys.RateUsOpenNum, ref cacheRateUsOpenNum, value, static (p, v) => p.rateUsOpenNum = v);

    public void SetRaffleGuideGame(bool value) => SetValue(UserDataKeys.RaffleGuideGame, PreferenceKeys.RaffleGuideGame, ref cacheRaffleGuideGame, value, static (p, v) => p.raffleGuide_Game = v);

    public void SetGooglePlayCardID(int value) => SetValue(UserDataKeys.GooglePlayCardID, PreferenceKeys.GooglePlayCardID, ref cacheGooglePlayCardID, value, static (p, v) => p.googlePlayCardID = v);

    public void SetTotalGooglePlayCardReward(float value) => SetValue(UserDataKeys.TotalGooglePlayCardReward, PreferenceKeys.TotalGooglePlayCardReward, ref cacheTotalGooglePlayCardReward, value, static (p, v) => p.totalGooglePlayCardReward = v);

    public void SetTodayGooglePlayCardRewardCount(int value) => SetValue(UserDataKeys.TodayGooglePlayCardRewardCount, PreferenceKeys.TodayGooglePlayCardRewardCount, ref cacheTodayGooglePlayCardRewardCount, value, static (p, v) => p.todayGooglePlayCardRewardCount = v);

    public void SetSpecCoinRedeemTimes(int value) => SetValue(UserDataKeys.SpecCoinRedeemTimes, PreferenceKeys.SpecCoinRedeemTimes, ref cacheSpecCoinRedeemTimes, value, static (p, v) => p.specCoinRedeemTimes = v);

    public List<int> GetBaseRewards() => Record.baseRewards ??= new();

    public void SaveBaseRewards() => SaveCollection(UserDataKeys.BaseRewards, PreferenceKeys.BaseRewards, GetBaseRewards());

    public List<int> GetExtraRewards() => Record.extraRewards ??= new();

    public void SaveExtraRewards() => SaveCollection(UserDataKeys.ExtraRewards, PreferenceKeys.ExtraRewards, GetExtraRewards());

    public Ref_GameTaskData GetRefuGameTaskData() => Record.refu_GameTaskData ??= new();

    public void SaveRefuGameTaskData() => SaveCollection(UserDataKeys.RefuGameTaskData, PreferenceKeys.RefuGameTaskData, GetRefuGameTaskData());

    public List<int> GetNewUnLock() => Record.newUnLock ??= new();

    public void SaveNewUnLock() => SaveCollection(UserDataKeys.NewUnLock, PreferenceKeys.NewUnLock, GetNewUnLock());

    public Dictionary<int, ToolData> GetTools() => Record.tools ??= new();

    public void SaveTools() => SaveCollection(UserDataKeys.Tools, PreferenceKeys.Tools, GetTools());

    public List<int> GetSignData() => Record.signData ??= new();

    public void SaveSignData() => SaveCollection(UserDataKeys.SignData, PreferenceKeys.SignData, GetSignData());

    public List<int> GetScratchesStockCnt() => Record.scratchesStockCnt ??= new();

    public void SaveScratchesStockCnt() => SaveCollection(UserDataKeys.ScratchesStockCnt, PreferenceKeys.ScratchesStockCnt, GetScratchesStockCnt());

    public Dictionary<int, int> GetCollectRess() => Record.collectRess ??= new();

    public void SaveCollectRess() => SaveCollection(UserDataKeys.CollectRess, PreferenceKeys.CollectRess, GetCollectRess());

    public Dictionary<int, CardData_amazon_gw> GetCardAmazonGwDic() => Record.card_amazon_gwDic ??= new();

    public void SaveCardAmazonGwDic() => SaveCollection(UserDataKeys.CardAmazonGwDic, PreferenceKeys.CardAmazonGwDic, GetCardAmazonGwDic());

    public Dictionary<int, int> GetExchangeCountDic() => Record.exchangeCountDic ??= new();

    public void SaveExchangeCountDic() => SaveCollection(UserDataKeys.ExchangeCountDic, PreferenceKeys.ExchangeCountDic, GetExchangeCountDic());

    public List<RecordData_Common> GetExchangeRecordCommon() => Record.exchangeRecord_Common ??= new();

    public void SaveExchangeRecordCommon() => SaveCollection(UserDataKeys.ExchangeRecordCommon, PreferenceKeys.ExchangeRecordCommon, GetExchangeRecordCommon());

    public Dictionary<int, int> GetCardAdCount() => Record.cardAdCount ??= new();

    public void SaveCardAdCount() => SaveCollection(UserDataKeys.CardAdCount, PreferenceKeys.CardAdCount, GetCardAdCount());

    public Dictionary<int, CardData_gw> GetCardGwDic() => Record.card_gwDic ??= new();

    public void SaveCardGwDic() => SaveCollection(UserDataKeys.CardGwDic, PreferenceKeys.CardGwDic, GetCardGwDic());

    public Dictionary<int, GameCardData> GetGameCardDic() => Record.gameCardDic ??= new();

    public void SaveGameCardDic() => SaveCollection(UserDataKeys.GameCardDic, PreferenceKeys.GameCardDic, GetGameCardDic());

    public Dictionary<int, int> GetGuidanceOverIds() => Record.guidanceOverIds ??= new();

    public void SaveGuidanceOverIds() => SaveCollection(UserDataKeys.GuidanceOverIds, PreferenceKeys.GuidanceOverIds, GetGuidanceOverIds());

    public Dictionary<string, int> GetModuleControlDict() => Record.moduleControlDict ??= new();

    public void SaveModuleControlDict() => SaveCollection(UserDataKeys.ModuleControlDict, PreferenceKeys.ModuleControlDict, GetModuleControlDict());

    public Dictionary<string, int> GetLife() => Record.life ??= new();

    public void SaveLife() => SaveCollection(UserDataKeys.Life, PreferenceKeys.Life, GetLife());

    public Dictionary<string, int> GetDaily() => Record.daily ??= new();

    public void SaveDaily() => SaveCollection(UserDataKeys.Daily, PreferenceKeys.Daily, GetDaily());

    public Dictionary<string, Dictionary<string, TaskReward>> GetClaimAchievements() => Record.claim_achievements ??= new();

    public void SaveClaimAchievements() => SaveCollection(UserDataKeys.ClaimAchievements, PreferenceKeys.ClaimAchievements, GetClaimAchievements());

    public Dictionary<string, Dictionary<string, TaskReward>> GetClaimDailytasks() => Record.claim_dailytasks ??= new();

    public void SaveClaimDailytasks() => SaveCollection(UserDataKeys.ClaimDailytasks, PreferenceKeys.ClaimDailytasks, GetClaimDailytasks());

    public Dictionary<string, NetTimerData> GetNetTimers() => Record.netTimers ??= new();

    public void SaveNetTimers() => SaveCollection(UserDataKeys.NetTimers, PreferenceKeys.NetTimers, GetNetTimers());

    /// <summary>Copies every scalar of the record into its cached copy; nothing is queued or announced.</summary>
    private void CopyCaches(Preferences record)
    {
        cacheTodayPayPalGetCount = record.todayPayPalGetCount;
        cacheTodayDiamondGetValue = record.todayDiamondGetValue;
        cacheDiamondGetValue = record.diamondGetValue;
        cachePassLevel = record.passLevel;
        cachePassExp = record.passExp;
        cacheAllAutoProfit = record.allAutoProfit;
        cacheDiamondReceiveCount = record.diamondReceiveCount;
        cachePpReceiveCount = record.ppReceiveCount;
        cacheAmazonReceiveCount = record.amazonReceiveCount;
        cacheDiamondGuide = record.diamondGuide;
        cachePpGuide = record.ppGuide;
        cacheAmazonGuide = record.amazonGuide;
        cacheDiamondGuideEnd = record.diamondGuideEnd;
        cachePpGuideEnd = record.ppGuideEnd;
        cacheAmazonGuideEnd = record.amazonGuideEnd;
        cacheRateUsOpen = record.rateUsOpen;
        cacheGameMoney = record.gameMoney;
        cacheGameLevel = record.gameLevel;
        cacheGameexp = record.gameexp;
        cacheTaskLevel = record.taskLevel;
        cacheExchangeLevel = record.exchangeLevel;
        cacheBgId = record.bgId;
        cacheClipId = record.clipId;
        cacheTotalDiamond = record.totalDiamond;
        cacheDiamond = record.diamond;
        cacheActivityLoginDay = record.activity_loginDay;
        cacheActivityLastLoginDay = record.activity_lastLoginDay;
        cacheLastDealStockUtcTime = record.lastDealStockUtcTime;
        cacheOpenExchangeAmazonGwUICount = record.openExchange_amazon_gwUICount;
        cacheIsExchangeInitAmazonGw = record.isExchangeInit_amazon_gw;
        cacheWatchAdCount = record.watchAdCount;
        cacheHistoryMaxPayPal = record.historyMaxPayPal;
        cacheHistoryMaxAmazon = record.historyMaxAmazon;
        cacheNewExchangeRecord = record.newExchangeRecord;
        cacheNewExchangeStatus = record.newExchangeStatus;
        cacheOpenExchangeGwUICount = record.openExchange_gwUICount;
        cacheIsExchangeInitGw = record.isExchangeInit_gw;
        cacheVipCardFinish = record.vipCardFinish;
        cacheIsNeedGuidance = record.isNeedGuidance;
        cacheNewUserVer = record.newUserVer;
        cacheDataVer = record.data_ver;
        cacheHaveBeenGameStart = record.haveBeenGameStart;
        cacheDate = record.date ?? string.Empty;
        cacheLastLoginDays = record.lastLoginDays;
        cacheOfflineTimestamp = record.offline_timestamp;
        cacheLastOnlineTimestamp = record.lastOnline_timestamp;
        cacheExp = record.exp;
        cacheLevel = record.level;
        cacheLevelProgress = record.level_progress;
        cacheMaxScore = record.max_score;
        cacheAccCredit = record.acc_credit;
        cacheCoin = record.coin;
        cacheAccCoin = record.acc_coin;
        cacheBigCoin = ParseBig(record._coin, UserDataKeys.BigCoin);
        cacheBigAccCoin = ParseBig(record._acc_coin, UserDataKeys.BigAccCoin);
        cacheInterstitialActiveDay = record.interstitial_ActiveDay;
        cacheInterstitialTodayShowCount = record.interstitial_TodayShowCount;
        cacheInterstitialTodayClickCount = record.interstitial_TodayClickCount;
        cacheInterstitialTimeStamp = record.interstitial_TimeStamp;
        cacheGameStartCount = record.gameStartCount;
        cacheLastRedeemTitleTime = record.lastRedeemTitleTime;
        cacheLoginGameTodayTimes = record.loginGameTodayTimes;
        cacheRateUsOpenNum = record.rateUsOpenNum;
        cacheRaffleGuideGame = record.raffleGuide_Game;
        cacheGooglePlayCardID = record.googlePlayCardID;
        cacheTotalGooglePlayCardReward = record.totalGooglePlayCardReward;
        cacheTodayGooglePlayCardRewardCount = record.todayGooglePlayCardRewardCount;
        cacheSpecCoinRedeemTimes = record.specCoinRedeemTimes;
    }
}
