/*
 * Gives features typed access to the stored player fields, with the descriptor fixing each field's
 * type. Scalars use a pair: Get returns the value, Set replaces it. Lists, dictionaries and the
 * task object have no setter: the caller edits the object the getter returned, then calls the
 * matching Save, which takes no argument and can only pass on what the store holds. Changes are
 * gathered and sent later by the timers or SyncPreferences, and SendPending raises DataVer through
 * its setter here. The USD and credit balances are not among these fields; they have their own
 * methods in the class.
 */
using TesselCore.Data;
using ZizuzirUru.Config;

namespace ZizuzirUru.Main;

// The game's getter and setter (or collection getter and save) of every stored field, each a line over its
// descriptor in PlayerFields; getters read the cached copy, collections are created empty on first use.
public sealed partial class GameTaskDataMgr
{
    /// <summary>
    /// Set stores an absolute number, so one more receipt is Set(Get() + 1), for instance 3 becomes
    /// 4. Neither method looks at the date; a caller has to write 0 when a new day starts.
    /// </summary>
    public int GetTodayPayPalGetCount() => record.Get(PlayerFields.TodayPayPalGetCount);
    public void SetTodayPayPalGetCount(int value) => writer.Set(PlayerFields.TodayPayPalGetCount, value);

    public int GetTodayDiamondGetValue() => record.Get(PlayerFields.TodayDiamondGetValue);
    public void SetTodayDiamondGetValue(int value) => writer.Set(PlayerFields.TodayDiamondGetValue, value);

    /// <summary>
    /// Not tied to TodayDiamondGetValue: a gain that belongs in both must be written through both
    /// setters.
    /// </summary>
    public int GetDiamondGetValue() => record.Get(PlayerFields.DiamondGetValue);
    public void SetDiamondGetValue(int value) => writer.Set(PlayerFields.DiamondGetValue, value);

    /// <summary>
    /// Add on the returned list does not check for duplicates, so a caller that wants a value once
    /// tests Contains first. The edit alone announces nothing; SaveBaseRewards has to follow it.
    /// </summary>
    public List<int> GetBaseRewards() => record.Get(PlayerFields.BaseRewards);
    public void SaveBaseRewards() => writer.Save(PlayerFields.BaseRewards);

    public List<int> GetExtraRewards() => record.Get(PlayerFields.ExtraRewards);
    public void SaveExtraRewards() => writer.Save(PlayerFields.ExtraRewards);

    public int GetPassLevel() => record.Get(PlayerFields.PassLevel);
    public void SetPassLevel(int value) => writer.Set(PlayerFields.PassLevel, value);

    /// <summary>
    /// Raising the exp does not move PassLevel. A caller that crosses a level sets both, and
    /// between the two calls a reader sees the new exp with the old level.
    /// </summary>
    public int GetPassExp() => record.Get(PlayerFields.PassExp);
    public void SetPassExp(int value) => writer.Set(PlayerFields.PassExp, value);

    /// <summary>
    /// A single object, yet handled like the collections: change its members in place, then save.
    /// There is no way here to swap in another instance.
    /// </summary>
    public Ref_GameTaskData GetRefuGameTaskData() => record.Get(PlayerFields.RefuGameTaskData);
    public void SaveRefuGameTaskData() => writer.Save(PlayerFields.RefuGameTaskData);

    /// <summary>
    /// Single precision carries about seven digits: at 16,777,216 adding 1 gives 16,777,216 again,
    /// so small profits added one by one can vanish from a large total.
    /// </summary>
    public float GetAllAutoProfit() => record.Get(PlayerFields.AllAutoProfit);
    public void SetAllAutoProfit(float value) => writer.Set(PlayerFields.AllAutoProfit, value);

    public int GetDiamondReceiveCount() => record.Get(PlayerFields.DiamondReceiveCount);
    public void SetDiamondReceiveCount(int value) => writer.Set(PlayerFields.DiamondReceiveCount, value);

    public int GetPpReceiveCount() => record.Get(PlayerFields.PpReceiveCount);
    public void SetPpReceiveCount(int value) => writer.Set(PlayerFields.PpReceiveCount, value);

    public int GetAmazonReceiveCount() => record.Get(PlayerFields.AmazonReceiveCount);
    public void SetAmazonReceiveCount(int value) => writer.Set(PlayerFields.AmazonReceiveCount, value);

    /// <summary>
    /// The guide number and DiamondGuideEnd are separate fields: writing one leaves the other as it
    /// was, so finishing a guide may take two calls. The Pp and Amazon pairs work the same way.
    /// </summary>
    public int GetDiamondGuide() => record.Get(PlayerFields.DiamondGuide);
    public void SetDiamondGuide(int value) => writer.Set(PlayerFields.DiamondGuide, value);

    public int GetPpGuide() => record.Get(PlayerFields.PpGuide);
    public void SetPpGuide(int value) => writer.Set(PlayerFields.PpGuide, value);

    public int GetAmazonGuide() => record.Get(PlayerFields.AmazonGuide);
    public void SetAmazonGuide(int value) => writer.Set(PlayerFields.AmazonGuide, value);

    public bool GetDiamondGuideEnd() => record.Get(PlayerFields.DiamondGuideEnd);
    public void SetDiamondGuideEnd(bool value) => writer.Set(PlayerFields.DiamondGuideEnd, value);

    public bool GetPpGuideEnd() => record.Get(PlayerFields.PpGuideEnd);
    public void SetPpGuideEnd(bool value) => writer.Set(PlayerFields.PpGuideEnd, value);

    public bool GetAmazonGuideEnd() => record.Get(PlayerFields.AmazonGuideEnd);
    public void SetAmazonGuideEnd(bool value) => writer.Set(PlayerFields.AmazonGuideEnd, value);

    public int GetRateUsOpen() => record.Get(PlayerFields.RateUsOpen);
    public void SetRateUsOpen(int value) => writer.Set(PlayerFields.RateUsOpen, value);

    /// <summary>
    /// Being long, it holds amounts beyond 2,147,483,647, but a caller that adds in int before the
    /// call overflows first and passes on the wrapped number.
    /// </summary>
    public long GetGameMoney() => record.Get(PlayerFields.GameMoney);
    public void SetGameMoney(long value) => writer.Set(PlayerFields.GameMoney, value);

    public int GetGameLevel() => record.Get(PlayerFields.GameLevel);
    public void SetGameLevel(int value) => writer.Set(PlayerFields.GameLevel, value);

    /// <summary>
    /// Three experience counters stand side by side, this one, PassExp and Exp; none of their
    /// setters feeds another.
    /// </summary>
    public int GetGameexp() => record.Get(PlayerFields.Gameexp);
    public void SetGameexp(int value) => writer.Set(PlayerFields.Gameexp, value);

    public int GetTaskLevel() => record.Get(PlayerFields.TaskLevel);
    public void SetTaskLevel(int value) => writer.Set(PlayerFields.TaskLevel, value);

    public int GetExchangeLevel() => record.Get(PlayerFields.ExchangeLevel);
    public void SetExchangeLevel(int value) => writer.Set(PlayerFields.ExchangeLevel, value);

    public int GetBgId() => record.Get(PlayerFields.BgId);
    public void SetBgId(int value) => writer.Set(PlayerFields.BgId, value);

    public int GetClipId() => record.Get(PlayerFields.ClipId);
    public void SetClipId(int value) => writer.Set(PlayerFields.ClipId, value);

    public List<int> GetNewUnLock() => record.Get(PlayerFields.NewUnLock);
    public void SaveNewUnLock() => writer.Save(PlayerFields.NewUnLock);

    /// <summary>
    /// Held as double, while Diamond is float: copying this total there needs a cast and may round,
    /// as 16,777,217 becomes 16,777,216. Neither field is the credit balance, which SetCredit
    /// changes.
    /// </summary>
    public double GetTotalDiamond() => record.Get(PlayerFields.TotalDiamond);
    public void SetTotalDiamond(double value) => writer.Set(PlayerFields.TotalDiamond, value);

    public float GetDiamond() => record.Get(PlayerFields.Diamond);
    public void SetDiamond(float value) => writer.Set(PlayerFields.Diamond, value);

    /// <summary>
    /// Indexing with a key that has no entry throws KeyNotFoundException, so use TryGetValue for a
    /// tool that may be absent. A new ToolData must be put into this dictionary before SaveTools,
    /// or the save does not include it.
    /// </summary>
    public Dictionary<int, ToolData> GetTools() => record.Get(PlayerFields.Tools);
    public void SaveTools() => writer.Save(PlayerFields.Tools);

    public List<int> GetSignData() => record.Get(PlayerFields.SignData);
    public void SaveSignData() => writer.Save(PlayerFields.SignData);

    /// <summary>
    /// Setting this count does not touch ActivityLastLoginDay. A caller that uses the last day to
    /// tell whether today was counted must write both.
    /// </summary>
    public int GetActivityLoginDay() => record.Get(PlayerFields.ActivityLoginDay);
    public void SetActivityLoginDay(int value) => writer.Set(PlayerFields.ActivityLoginDay, value);

    public int GetActivityLastLoginDay() => record.Get(PlayerFields.ActivityLastLoginDay);
    public void SetActivityLastLoginDay(int value) => writer.Set(PlayerFields.ActivityLastLoginDay, value);

    public List<int> GetScratchesStockCnt() => record.Get(PlayerFields.ScratchesStockCnt);
    public void SaveScratchesStockCnt() => writer.Save(PlayerFields.ScratchesStockCnt);

    /// <summary>
    /// The long is stored as given, with no unit conversion. Writer and reader must agree on the
    /// unit, since mixing seconds and milliseconds puts a difference off by a factor of 1,000.
    /// </summary>
    public long GetLastDealStockUtcTime() => record.Get(PlayerFields.LastDealStockUtcTime);
    public void SetLastDealStockUtcTime(long value) => writer.Set(PlayerFields.LastDealStockUtcTime, value);

    /// <summary>
    /// Adding to a missing key with ++ throws. Read with GetValueOrDefault and assign the sum: an
    /// absent key counts as 0, so the first addition of 1 stores 1.
    /// </summary>
    public Dictionary<int, int> GetCollectRess() => record.Get(PlayerFields.CollectRess);
    public void SaveCollectRess() => writer.Save(PlayerFields.CollectRess);

    public int GetOpenExchangeAmazonGwUICount() => record.Get(PlayerFields.OpenExchangeAmazonGwUICount);
    public void SetOpenExchangeAmazonGwUICount(int value) => writer.Set(PlayerFields.OpenExchangeAmazonGwUICount, value);

    /// <summary>
    /// The flag does not fill CardAmazonGwDic. Code that creates the cards has to save the
    /// dictionary as well as set the flag, or the flag would be stored without the cards.
    /// </summary>
    public bool GetIsExchangeInitAmazonGw() => record.Get(PlayerFields.IsExchangeInitAmazonGw);
    public void SetIsExchangeInitAmazonGw(bool value) => writer.Set(PlayerFields.IsExchangeInitAmazonGw, value);

    public Dictionary<int, CardData_amazon_gw> GetCardAmazonGwDic() => record.Get(PlayerFields.CardAmazonGwDic);
    public void SaveCardAmazonGwDic() => writer.Save(PlayerFields.CardAmazonGwDic);

    public Dictionary<int, int> GetExchangeCountDic() => record.Get(PlayerFields.ExchangeCountDic);
    public void SaveExchangeCountDic() => writer.Save(PlayerFields.ExchangeCountDic);

    public List<RecordData_Common> GetExchangeRecordCommon() => record.Get(PlayerFields.ExchangeRecordCommon);
    public void SaveExchangeRecordCommon() => writer.Save(PlayerFields.ExchangeRecordCommon);

    public Dictionary<int, int> GetCardAdCount() => record.Get(PlayerFields.CardAdCount);
    public void SaveCardAdCount() => writer.Save(PlayerFields.CardAdCount);

    public int GetWatchAdCount() => record.Get(PlayerFields.WatchAdCount);
    public void SetWatchAdCount(int value) => writer.Set(PlayerFields.WatchAdCount, value);

    /// <summary>
    /// Despite the name it is a running sum: Settle adds each PayPal-coin gain once the server
    /// accepts it. From 2.5, an accepted 0.5 gives 3.0; an accepted spend of 1 leaves 3.0, and a
    /// refused or expired request adds nothing.
    /// </summary>
    public float GetHistoryMaxPayPal() => record.Get(PlayerFields.HistoryMaxPayPal);
    public void SetHistoryMaxPayPal(float value) => writer.Set(PlayerFields.HistoryMaxPayPal, value);

    /// <summary>
    /// Grows in Settle like HistoryMaxPayPal, by accepted Amazon-coin changes above 0; spends leave
    /// it alone.
    /// </summary>
    public float GetHistoryMaxAmazon() => record.Get(PlayerFields.HistoryMaxAmazon);
    public void SetHistoryMaxAmazon(float value) => writer.Set(PlayerFields.HistoryMaxAmazon, value);

    public bool GetNewExchangeRecord() => record.Get(PlayerFields.NewExchangeRecord);
    public void SetNewExchangeRecord(bool value) => writer.Set(PlayerFields.NewExchangeRecord, value);

    public bool GetNewExchangeStatus() => record.Get(PlayerFields.NewExchangeStatus);
    public void SetNewExchangeStatus(bool value) => writer.Set(PlayerFields.NewExchangeStatus, value);

    /// <summary>
    /// This count, IsExchangeInitGw and CardGwDic run parallel to the AmazonGw fields but are
    /// stored separately. The dictionaries hold different card types, so entries cannot be moved
    /// between them.
    /// </summary>
    public int GetOpenExchangeGwUICount() => record.Get(PlayerFields.OpenExchangeGwUICount);
    public void SetOpenExchangeGwUICount(int value) => writer.Set(PlayerFields.OpenExchangeGwUICount, value);

    public bool GetIsExchangeInitGw() => record.Get(PlayerFields.IsExchangeInitGw);
    public void SetIsExchangeInitGw(bool value) => writer.Set(PlayerFields.IsExchangeInitGw, value);

    public bool GetVipCardFinish() => record.Get(PlayerFields.VipCardFinish);
    public void SetVipCardFinish(bool value) => writer.Set(PlayerFields.VipCardFinish, value);

    public Dictionary<int, CardData_gw> GetCardGwDic() => record.Get(PlayerFields.CardGwDic);
    public void SaveCardGwDic() => writer.Save(PlayerFields.CardGwDic);

    public Dictionary<int, GameCardData> GetGameCardDic() => record.Get(PlayerFields.GameCardDic);
    public void SaveGameCardDic() => writer.Save(PlayerFields.GameCardDic);

    public Dictionary<int, int> GetGuidanceOverIds() => record.Get(PlayerFields.GuidanceOverIds);
    public void SaveGuidanceOverIds() => writer.Save(PlayerFields.GuidanceOverIds);

    public bool GetIsNeedGuidance() => record.Get(PlayerFields.IsNeedGuidance);
    public void SetIsNeedGuidance(bool value) => writer.Set(PlayerFields.IsNeedGuidance, value);

    public int GetNewUserVer() => record.Get(PlayerFields.NewUserVer);
    public void SetNewUserVer(int value) => writer.Set(PlayerFields.NewUserVer, value);

    public int GetGameStartCount() => record.Get(PlayerFields.GameStartCount);
    public void SetGameStartCount(int value) => writer.Set(PlayerFields.GameStartCount, value);

    public long GetLastRedeemTitleTime() => record.Get(PlayerFields.LastRedeemTitleTime);
    public void SetLastRedeemTitleTime(long value) => writer.Set(PlayerFields.LastRedeemTitleTime, value);

    public int GetLoginGameTodayTimes() => record.Get(PlayerFields.LoginGameTodayTimes);
    public void SetLoginGameTodayTimes(int value) => writer.Set(PlayerFields.LoginGameTodayTimes, value);

    public int GetRateUsOpenNum() => record.Get(PlayerFields.RateUsOpenNum);
    public void SetRateUsOpenNum(int value) => writer.Set(PlayerFields.RateUsOpenNum, value);

    public bool GetRaffleGuideGame() => record.Get(PlayerFields.RaffleGuideGame);
    public void SetRaffleGuideGame(bool value) => writer.Set(PlayerFields.RaffleGuideGame, value);

    public int GetGooglePlayCardID() => record.Get(PlayerFields.GooglePlayCardID);
    public void SetGooglePlayCardID(int value) => writer.Set(PlayerFields.GooglePlayCardID, value);

    public float GetTotalGooglePlayCardReward() => record.Get(PlayerFields.TotalGooglePlayCardReward);
    public void SetTotalGooglePlayCardReward(float value) => writer.Set(PlayerFields.TotalGooglePlayCardReward, value);

    public int GetTodayGooglePlayCardRewardCount() => record.Get(PlayerFields.TodayGooglePlayCardRewardCount);
    public void SetTodayGooglePlayCardRewardCount(int value) => writer.Set(PlayerFields.TodayGooglePlayCardRewardCount, value);

    /// <summary>
    /// SendSpecCoinChange and Settle do not touch this count; whoever completes a redeem has to
    /// raise it.
    /// </summary>
    public int GetSpecCoinRedeemTimes() => record.Get(PlayerFields.SpecCoinRedeemTimes);
    public void SetSpecCoinRedeemTimes(int value) => writer.Set(PlayerFields.SpecCoinRedeemTimes, value);

    /// <summary>
    /// SendPending sets this to the cached version plus 1 before each attempt that has data, so 41
    /// becomes 42. A refused send keeps its data, and the next attempt uses 43: versions rise but
    /// may skip numbers.
    /// </summary>
    public long GetDataVer() => record.Get(PlayerFields.DataVer);
    public void SetDataVer(long value) => writer.Set(PlayerFields.DataVer, value);

    public bool GetHaveBeenGameStart() => record.Get(PlayerFields.HaveBeenGameStart);
    public void SetHaveBeenGameStart(bool value) => writer.Set(PlayerFields.HaveBeenGameStart, value);

    /// <summary>
    /// Plain text, neither parsed nor formatted here. Comparing it with today's date works only if
    /// both strings were built with the same format.
    /// </summary>
    public string GetDate() => record.Get(PlayerFields.Date);
    public void SetDate(string value) => writer.Set(PlayerFields.Date, value);

    public int GetLastLoginDays() => record.Get(PlayerFields.LastLoginDays);
    public void SetLastLoginDays(int value) => writer.Set(PlayerFields.LastLoginDays, value);

    public long GetOfflineTimestamp() => record.Get(PlayerFields.OfflineTimestamp);
    public void SetOfflineTimestamp(long value) => writer.Set(PlayerFields.OfflineTimestamp, value);

    public long GetLastOnlineTimestamp() => record.Get(PlayerFields.LastOnlineTimestamp);
    public void SetLastOnlineTimestamp(long value) => writer.Set(PlayerFields.LastOnlineTimestamp, value);

    /// <summary>
    /// Exp, Level and LevelProgress are three independent writes; no level-up rule runs here, so
    /// the caller keeps them consistent.
    /// </summary>
    public int GetExp() => record.Get(PlayerFields.Exp);
    public void SetExp(int value) => writer.Set(PlayerFields.Exp, value);

    public int GetLevel() => record.Get(PlayerFields.Level);
    public void SetLevel(int value) => writer.Set(PlayerFields.Level, value);

    public int GetLevelProgress() => record.Get(PlayerFields.LevelProgress);
    public void SetLevelProgress(int value) => writer.Set(PlayerFields.LevelProgress, value);

    public double GetMaxScore() => record.Get(PlayerFields.MaxScore);
    public void SetMaxScore(double value) => writer.Set(PlayerFields.MaxScore, value);

    /// <summary>
    /// SetCredit raises this by each gain: with 500 here, credit going from 100 to 130 gives 530,
    /// and a later fall to 80 leaves 530. The sum is made in long and capped at int.MaxValue, so it
    /// cannot wrap to a negative number.
    /// </summary>
    public int GetAccCredit() => record.Get(PlayerFields.AccCredit);
    public void SetAccCredit(int value) => writer.Set(PlayerFields.AccCredit, value);

    public double GetCoin() => record.Get(PlayerFields.Coin);
    public void SetCoin(double value) => writer.Set(PlayerFields.Coin, value);

    /// <summary>
    /// SetCoin does not add to this total, unlike SetCredit with AccCredit. A coin gain needs both
    /// setters.
    /// </summary>
    public double GetAccCoin() => record.Get(PlayerFields.AccCoin);
    public void SetAccCoin(double value) => writer.Set(PlayerFields.AccCoin, value);

    /// <summary>
    /// Separate from Coin, which as a double is exact only for whole numbers up to
    /// 9,007,199,254,740,992. SetBig queues a BigInteger as its decimal text, and ParseBig reads
    /// null, empty or malformed text as 0, logging the malformed case.
    /// </summary>
    public BigInteger GetBigCoin() => record.Get(PlayerFields.BigCoin);
    public void SetBigCoin(BigInteger value) => writer.Set(PlayerFields.BigCoin, value);

    public BigInteger GetBigAccCoin() => record.Get(PlayerFields.BigAccCoin);
    public void SetBigAccCoin(BigInteger value) => writer.Set(PlayerFields.BigAccCoin, value);

    public Dictionary<string, int> GetModuleControlDict() => record.Get(PlayerFields.ModuleControlDict);
    public void SaveModuleControlDict() => writer.Save(PlayerFields.ModuleControlDict);

    public Dictionary<string, int> GetLife() => record.Get(PlayerFields.Life);
    public void SaveLife() => writer.Save(PlayerFields.Life);

    /// <summary>
    /// Assigning a new dictionary to the caller's variable changes nothing in the store. To start
    /// over, call Clear on the returned one, then SaveDaily.
    /// </summary>
    public Dictionary<string, int> GetDaily() => record.Get(PlayerFields.Daily);
    public void SaveDaily() => writer.Save(PlayerFields.Daily);

    /// <summary>
    /// Two levels deep: the inner dictionary of an outer key may be absent. Create it, add it to
    /// the outer one and put the TaskReward in before saving; an inner dictionary left unattached
    /// is not stored.
    /// </summary>
    public Dictionary<string, Dictionary<string, TaskReward>> GetClaimAchievements() => record.Get(PlayerFields.ClaimAchievements);
    public void SaveClaimAchievements() => writer.Save(PlayerFields.ClaimAchievements);

    public Dictionary<string, Dictionary<string, TaskReward>> GetClaimDailytasks() => record.Get(PlayerFields.ClaimDailytasks);
    public void SaveClaimDailytasks() => writer.Save(PlayerFields.ClaimDailytasks);

    /// <summary>
    /// SaveCollection queues the live dictionary whole, not the changed entry, so edits made after
    /// a save but before the flush go out with it. Fetch it again after LoadFromLogin, which
    /// replaces the record.
    /// </summary>
    public Dictionary<string, NetTimerData> GetNetTimers() => record.Get(PlayerFields.NetTimers);
    public void SaveNetTimers() => writer.Save(PlayerFields.NetTimers);

    /// <summary>
    /// Writing a new day does not reset the show and click counts; the caller sets those two to 0
    /// along with it.
    /// </summary>
    public int GetInterstitialActiveDay() => record.Get(PlayerFields.InterstitialActiveDay);
    public void SetInterstitialActiveDay(int value) => writer.Set(PlayerFields.InterstitialActiveDay, value);

    public int GetInterstitialTodayShowCount() => record.Get(PlayerFields.InterstitialTodayShowCount);
    public void SetInterstitialTodayShowCount(int value) => writer.Set(PlayerFields.InterstitialTodayShowCount, value);

    public int GetInterstitialTodayClickCount() => record.Get(PlayerFields.InterstitialTodayClickCount);
    public void SetInterstitialTodayClickCount(int value) => writer.Set(PlayerFields.InterstitialTodayClickCount, value);

    /// <summary>
    /// An int, where OfflineTimestamp and LastDealStockUtcTime are long: a long needs a cast, and
    /// above 2,147,483,647 an unchecked cast wraps. A Unix time in milliseconds is already past
    /// that limit.
    /// </summary>
    public int GetInterstitialTimeStamp() => record.Get(PlayerFields.InterstitialTimeStamp);
    public void SetInterstitialTimeStamp(int value) => writer.Set(PlayerFields.InterstitialTimeStamp, value);
}
