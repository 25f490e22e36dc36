/*
 * Ties the player record's members to typed descriptors, so that a store can load, read and save
 * them without spelling out their keys. Scalars and big amounts are reached by a ref into the
 * record, while collections are fetched by a function that creates a missing one. Each declaration
 * goes through Scalar, Big or Collection, and these pass it to Add, which puts it on the shared
 * list that All exposes. The descriptors hold no player's values: the record is handed in on each
 * call, so one set serves any number of records.
 */
using ZizuzirUru.Config;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Main.PlayerStore;

/// <summary>
/// Every stored field of the player record, one descriptor each. A field's key is its record member's name, so the
/// key the saved files and the server use is written nowhere else. The order is the order of the old key tables.
/// </summary>
public static class PlayerFields
{
    // Declared before the fields: each factory adds its field here as the static initialiser runs in text order.
    private static readonly List<PlayerField> Registered = [];

    /// <summary>
    /// The nameof yields only the last part, so the key is "todayPayPalGetCount" and changes are
    /// announced as "Preferences_todayPayPalGetCount". Renaming the record member therefore renames
    /// the JSON key too, and values saved under the old name are no longer found by it.
    /// </summary>
    public static readonly PlayerField<int> TodayPayPalGetCount = Scalar(nameof(Preferences.todayPayPalGetCount), static p => ref p.todayPayPalGetCount);
    public static readonly PlayerField<int> TodayDiamondGetValue = Scalar(nameof(Preferences.todayDiamondGetValue), static p => ref p.todayDiamondGetValue);
    public static readonly PlayerField<int> DiamondGetValue = Scalar(nameof(Preferences.diamondGetValue), static p => ref p.diamondGetValue);
    /// <summary>
    /// The ??= writes the new list into the record before returning it, so what a caller adds stays
    /// in the record. Returning a fresh list without storing it would lose those additions.
    /// </summary>
    public static readonly PlayerCollection<List<int>> BaseRewards = Collection(nameof(Preferences.baseRewards), static p => p.baseRewards ??= new());
    public static readonly PlayerCollection<List<int>> ExtraRewards = Collection(nameof(Preferences.extraRewards), static p => p.extraRewards ??= new());
    public static readonly PlayerField<int> PassLevel = Scalar(nameof(Preferences.passLevel), static p => ref p.passLevel);
    public static readonly PlayerField<int> PassExp = Scalar(nameof(Preferences.passExp), static p => ref p.passExp);
    /// <summary>
    /// A nested record rather than a list, but handled the same way: it is created when absent, has
    /// no cached copy, and a change to one of its members sends the whole object.
    /// </summary>
    public static readonly PlayerCollection<Ref_GameTaskData> RefuGameTaskData = Collection(nameof(Preferences.refu_GameTaskData), static p => p.refu_GameTaskData ??= new());
    /// <summary>
    /// The type argument comes from the record member, and a ref must match it exactly. Changing
    /// the member from float to double therefore stops this line compiling until the descriptor's
    /// type is changed as well.
    /// </summary>
    public static readonly PlayerField<float> AllAutoProfit = Scalar(nameof(Preferences.allAutoProfit), static p => ref p.allAutoProfit);
    public static readonly PlayerField<int> DiamondReceiveCount = Scalar(nameof(Preferences.diamondReceiveCount), static p => ref p.diamondReceiveCount);
    public static readonly PlayerField<int> PpReceiveCount = Scalar(nameof(Preferences.ppReceiveCount), static p => ref p.ppReceiveCount);
    public static readonly PlayerField<int> AmazonReceiveCount = Scalar(nameof(Preferences.amazonReceiveCount), static p => ref p.amazonReceiveCount);
    public static readonly PlayerField<int> DiamondGuide = Scalar(nameof(Preferences.diamondGuide), static p => ref p.diamondGuide);
    public static readonly PlayerField<int> PpGuide = Scalar(nameof(Preferences.ppGuide), static p => ref p.ppGuide);
    public static readonly PlayerField<int> AmazonGuide = Scalar(nameof(Preferences.amazonGuide), static p => ref p.amazonGuide);
    public static readonly PlayerField<bool> DiamondGuideEnd = Scalar(nameof(Preferences.diamondGuideEnd), static p => ref p.diamondGuideEnd);
    public static readonly PlayerField<bool> PpGuideEnd = Scalar(nameof(Preferences.ppGuideEnd), static p => ref p.ppGuideEnd);
    public static readonly PlayerField<bool> AmazonGuideEnd = Scalar(nameof(Preferences.amazonGuideEnd), static p => ref p.amazonGuideEnd);
    public static readonly PlayerField<int> RateUsOpen = Scalar(nameof(Preferences.rateUsOpen), static p => ref p.rateUsOpen);
    /// <summary>
    /// Held as a long, so sums meant for it need long arithmetic from the start: two int operands
    /// wrap past 2,147,483,647 before the result is widened.
    /// </summary>
    public static readonly PlayerField<long> GameMoney = Scalar(nameof(Preferences.gameMoney), static p => ref p.gameMoney);
    /// <summary>
    /// Not the same value as Level further down: the keys "gameLevel" and "level" are stored side
    /// by side, and so are "gameexp" and "exp". Picking the wrong descriptor compiles, since all
    /// four are ints.
    /// </summary>
    public static readonly PlayerField<int> GameLevel = Scalar(nameof(Preferences.gameLevel), static p => ref p.gameLevel);
    public static readonly PlayerField<int> Gameexp = Scalar(nameof(Preferences.gameexp), static p => ref p.gameexp);
    public static readonly PlayerField<int> TaskLevel = Scalar(nameof(Preferences.taskLevel), static p => ref p.taskLevel);
    public static readonly PlayerField<int> ExchangeLevel = Scalar(nameof(Preferences.exchangeLevel), static p => ref p.exchangeLevel);
    public static readonly PlayerField<int> BgId = Scalar(nameof(Preferences.bgId), static p => ref p.bgId);
    public static readonly PlayerField<int> ClipId = Scalar(nameof(Preferences.clipId), static p => ref p.clipId);
    public static readonly PlayerCollection<List<int>> NewUnLock = Collection(nameof(Preferences.newUnLock), static p => p.newUnLock ??= new());
    public static readonly PlayerField<double> TotalDiamond = Scalar(nameof(Preferences.totalDiamond), static p => ref p.totalDiamond);
    /// <summary>
    /// A float beside the double totalDiamond. Whole numbers are exact in a float only up to
    /// 16,777,216, and fractions such as 0.1 round differently in the two types, so compare the two
    /// with a tolerance.
    /// </summary>
    public static readonly PlayerField<float> Diamond = Scalar(nameof(Preferences.diamond), static p => ref p.diamond);
    public static readonly PlayerCollection<Dictionary<int, ToolData>> Tools = Collection(nameof(Preferences.tools), static p => p.tools ??= new());
    public static readonly PlayerCollection<List<int>> SignData = Collection(nameof(Preferences.signData), static p => p.signData ??= new());
    public static readonly PlayerField<int> ActivityLoginDay = Scalar(nameof(Preferences.activity_loginDay), static p => ref p.activity_loginDay);
    public static readonly PlayerField<int> ActivityLastLoginDay = Scalar(nameof(Preferences.activity_lastLoginDay), static p => ref p.activity_lastLoginDay);
    /// <summary>
    /// A missing list comes back with Count 0, not filled with zeros, so check the count before
    /// reading by index.
    /// </summary>
    public static readonly PlayerCollection<List<int>> ScratchesStockCnt = Collection(nameof(Preferences.scratchesStockCnt), static p => p.scratchesStockCnt ??= new());
    public static readonly PlayerField<long> LastDealStockUtcTime = Scalar(nameof(Preferences.lastDealStockUtcTime), static p => ref p.lastDealStockUtcTime);
    public static readonly PlayerCollection<Dictionary<int, int>> CollectRess = Collection(nameof(Preferences.collectRess), static p => p.collectRess ??= new());
    public static readonly PlayerField<int> OpenExchangeAmazonGwUICount = Scalar(nameof(Preferences.openExchange_amazon_gwUICount), static p => ref p.openExchange_amazon_gwUICount);
    public static readonly PlayerField<bool> IsExchangeInitAmazonGw = Scalar(nameof(Preferences.isExchangeInit_amazon_gw), static p => ref p.isExchangeInit_amazon_gw);
    /// <summary>
    /// Entries are CardData_amazon_gw, while CardGwDic below holds CardData_gw under its own key.
    /// The two dictionaries may use the same int ids without clashing, but an entry of one cannot
    /// be put into the other.
    /// </summary>
    public static readonly PlayerCollection<Dictionary<int, CardData_amazon_gw>> CardAmazonGwDic = Collection(nameof(Preferences.card_amazon_gwDic), static p => p.card_amazon_gwDic ??= new());
    public static readonly PlayerCollection<Dictionary<int, int>> ExchangeCountDic = Collection(nameof(Preferences.exchangeCountDic), static p => p.exchangeCountDic ??= new());
    /// <summary>
    /// A list, so order and repeated entries are kept, unlike the id-keyed dictionaries around it.
    /// Adding one record sends the full list again when it is saved.
    /// </summary>
    public static readonly PlayerCollection<List<RecordData_Common>> ExchangeRecordCommon = Collection(nameof(Preferences.exchangeRecord_Common), static p => p.exchangeRecord_Common ??= new());
    public static readonly PlayerCollection<Dictionary<int, int>> CardAdCount = Collection(nameof(Preferences.cardAdCount), static p => p.cardAdCount ??= new());
    public static readonly PlayerField<int> WatchAdCount = Scalar(nameof(Preferences.watchAdCount), static p => ref p.watchAdCount);
    public static readonly PlayerField<float> HistoryMaxPayPal = Scalar(nameof(Preferences.historyMaxPayPal), static p => ref p.historyMaxPayPal);
    public static readonly PlayerField<float> HistoryMaxAmazon = Scalar(nameof(Preferences.historyMaxAmazon), static p => ref p.historyMaxAmazon);
    public static readonly PlayerField<bool> NewExchangeRecord = Scalar(nameof(Preferences.newExchangeRecord), static p => ref p.newExchangeRecord);
    public static readonly PlayerField<bool> NewExchangeStatus = Scalar(nameof(Preferences.newExchangeStatus), static p => ref p.newExchangeStatus);
    public static readonly PlayerField<int> OpenExchangeGwUICount = Scalar(nameof(Preferences.openExchange_gwUICount), static p => ref p.openExchange_gwUICount);
    public static readonly PlayerField<bool> IsExchangeInitGw = Scalar(nameof(Preferences.isExchangeInit_gw), static p => ref p.isExchangeInit_gw);
    public static readonly PlayerField<bool> VipCardFinish = Scalar(nameof(Preferences.vipCardFinish), static p => ref p.vipCardFinish);
    public static readonly PlayerCollection<Dictionary<int, CardData_gw>> CardGwDic = Collection(nameof(Preferences.card_gwDic), static p => p.card_gwDic ??= new());
    public static readonly PlayerCollection<Dictionary<int, GameCardData>> GameCardDic = Collection(nameof(Preferences.gameCardDic), static p => p.gameCardDic ??= new());
    public static readonly PlayerCollection<Dictionary<int, int>> GuidanceOverIds = Collection(nameof(Preferences.guidanceOverIds), static p => p.guidanceOverIds ??= new());
    public static readonly PlayerField<bool> IsNeedGuidance = Scalar(nameof(Preferences.isNeedGuidance), static p => ref p.isNeedGuidance);
    public static readonly PlayerField<int> NewUserVer = Scalar(nameof(Preferences.newUserVer), static p => ref p.newUserVer);
    public static readonly PlayerField<int> GameStartCount = Scalar(nameof(Preferences.gameStartCount), static p => ref p.gameStartCount);
    public static readonly PlayerField<long> LastRedeemTitleTime = Scalar(nameof(Preferences.lastRedeemTitleTime), static p => ref p.lastRedeemTitleTime);
    public static readonly PlayerField<int> LoginGameTodayTimes = Scalar(nameof(Preferences.loginGameTodayTimes), static p => ref p.loginGameTodayTimes);
    public static readonly PlayerField<int> RateUsOpenNum = Scalar(nameof(Preferences.rateUsOpenNum), static p => ref p.rateUsOpenNum);
    public static readonly PlayerField<bool> RaffleGuideGame = Scalar(nameof(Preferences.raffleGuide_Game), static p => ref p.raffleGuide_Game);
    public static readonly PlayerField<int> GooglePlayCardID = Scalar(nameof(Preferences.googlePlayCardID), static p => ref p.googlePlayCardID);
    public static readonly PlayerField<float> TotalGooglePlayCardReward = Scalar(nameof(Preferences.totalGooglePlayCardReward), static p => ref p.totalGooglePlayCardReward);
    public static readonly PlayerField<int> TodayGooglePlayCardRewardCount = Scalar(nameof(Preferences.todayGooglePlayCardRewardCount), static p => ref p.todayGooglePlayCardRewardCount);
    public static readonly PlayerField<int> SpecCoinRedeemTimes = Scalar(nameof(Preferences.specCoinRedeemTimes), static p => ref p.specCoinRedeemTimes);
    /// <summary>
    /// The one field marked sentAtOnce: its value goes straight into the outgoing message and does
    /// not wait in the fast or regular change list. Without the flag it would travel only when its
    /// list is flushed.
    /// </summary>
    public static readonly PlayerField<long> DataVer = Scalar(nameof(Preferences.data_ver), static p => ref p.data_ver, sentAtOnce: true);
    public static readonly PlayerField<bool> HaveBeenGameStart = Scalar(nameof(Preferences.haveBeenGameStart), static p => ref p.haveBeenGameStart);
    /// <summary>
    /// A record may hold null here, and the loaded step turns that into an empty string for the
    /// cached copy only. The record's own member stays null until something writes it, so code
    /// reading through In can still meet null.
    /// </summary>
    public static readonly PlayerField<string> Date = Scalar(nameof(Preferences.date), static p => ref p.date, loaded: static d => d ?? string.Empty);
    public static readonly PlayerField<int> LastLoginDays = Scalar(nameof(Preferences.lastLoginDays), static p => ref p.lastLoginDays);
    public static readonly PlayerField<long> OfflineTimestamp = Scalar(nameof(Preferences.offline_timestamp), static p => ref p.offline_timestamp);
    public static readonly PlayerField<long> LastOnlineTimestamp = Scalar(nameof(Preferences.lastOnline_timestamp), static p => ref p.lastOnline_timestamp);
    public static readonly PlayerField<int> Exp = Scalar(nameof(Preferences.exp), static p => ref p.exp);
    public static readonly PlayerField<int> Level = Scalar(nameof(Preferences.level), static p => ref p.level);
    public static readonly PlayerField<int> LevelProgress = Scalar(nameof(Preferences.level_progress), static p => ref p.level_progress);
    public static readonly PlayerField<double> MaxScore = Scalar(nameof(Preferences.max_score), static p => ref p.max_score);
    public static readonly PlayerField<int> AccCredit = Scalar(nameof(Preferences.acc_credit), static p => ref p.acc_credit);
    public static readonly PlayerField<double> Coin = Scalar(nameof(Preferences.coin), static p => ref p.coin);
    public static readonly PlayerField<double> AccCoin = Scalar(nameof(Preferences.acc_coin), static p => ref p.acc_coin);
    /// <summary>
    /// The key keeps the underscore, so "_coin" and the double "coin" above are two separate
    /// entries in the JSON. This one is a string in the record; writing either member does not
    /// change the other.
    /// </summary>
    public static readonly BigPlayerField BigCoin = Big(nameof(Preferences._coin), static p => ref p._coin);
    public static readonly BigPlayerField BigAccCoin = Big(nameof(Preferences._acc_coin), static p => ref p._acc_coin);
    /// <summary>
    /// Maps a module key to its use count. ModuleControlCtrl reads an absent key as no uses yet, so
    /// the daily reset can simply empty the dictionary instead of writing zeros.
    /// </summary>
    public static readonly PlayerCollection<Dictionary<string, int>> ModuleControlDict = Collection(nameof(Preferences.moduleControlDict), static p => p.moduleControlDict ??= new());
    public static readonly PlayerCollection<Dictionary<string, int>> Life = Collection(nameof(Preferences.life), static p => p.life ??= new());
    public static readonly PlayerCollection<Dictionary<string, int>> Daily = Collection(nameof(Preferences.daily), static p => p.daily ??= new());
    /// <summary>
    /// Only the outer dictionary is created on demand. The inner one for a given outer key may be
    /// missing, so a caller must look it up and add it before storing a TaskReward.
    /// </summary>
    public static readonly PlayerCollection<Dictionary<string, Dictionary<string, TaskReward>>> ClaimAchievements = Collection(nameof(Preferences.claim_achievements), static p => p.claim_achievements ??= new());
    public static readonly PlayerCollection<Dictionary<string, Dictionary<string, TaskReward>>> ClaimDailytasks = Collection(nameof(Preferences.claim_dailytasks), static p => p.claim_dailytasks ??= new());
    /// <summary>
    /// Holds the timer objects themselves, keyed by id. A queued change carries the live
    /// dictionary, so a timer that counts on between queueing and flushing is sent with its later
    /// count.
    /// </summary>
    public static readonly PlayerCollection<Dictionary<string, NetTimerData>> NetTimers = Collection(nameof(Preferences.netTimers), static p => p.netTimers ??= new());
    public static readonly PlayerField<int> InterstitialActiveDay = Scalar(nameof(Preferences.interstitial_ActiveDay), static p => ref p.interstitial_ActiveDay);
    public static readonly PlayerField<int> InterstitialTodayShowCount = Scalar(nameof(Preferences.interstitial_TodayShowCount), static p => ref p.interstitial_TodayShowCount);
    public static readonly PlayerField<int> InterstitialTodayClickCount = Scalar(nameof(Preferences.interstitial_TodayClickCount), static p => ref p.interstitial_TodayClickCount);
    /// <summary>
    /// An int, unlike the long lastOnline_timestamp, so a time assigned here must fit in 32 bits.
    /// </summary>
    public static readonly PlayerField<int> InterstitialTimeStamp = Scalar(nameof(Preferences.interstitial_TimeStamp), static p => ref p.interstitial_TimeStamp);

    /// <summary>Every field, in table order.</summary>
    public static IReadOnlyList<PlayerField> All => Registered;

    /// <summary>
    /// The slot returns a ref, so the record member must be a field; a property would not compile.
    /// Writing through that ref changes the record alone, and the store's cached copy keeps its old
    /// value until it is set or loaded too.
    /// </summary>
    private static PlayerField<T> Scalar<T>(string key, RecordSlot<T> slot, bool sentAtOnce = false, Func<T, T>? loaded = null) =>
        Add(new PlayerField<T>(key, slot, sentAtOnce, loaded));

    /// <summary>
    /// Takes a string slot whatever the amount means, and offers neither the sentAtOnce flag nor a
    /// loaded step.
    /// </summary>
    private static BigPlayerField Big(string key, RecordSlot<string> slot) => Add(new BigPlayerField(key, slot));

    /// <summary>
    /// The class constraint is what lets ??= test for a missing member and lets callers change the
    /// returned object in place; a struct would come back as a copy.
    /// </summary>
    private static PlayerCollection<T> Collection<T>(string key, Func<Preferences, T> getOrCreate)
        where T : class => Add(new PlayerCollection<T>(key, getOrCreate));

    /// <summary>
    /// Returns the very object it lists, under its exact type, so a declaration keeps
    /// PlayerField&lt;int&gt; while the list sees only PlayerField. Keys are not compared, so
    /// declare each record member once: a second descriptor for it would be listed and loaded as a
    /// separate field.
    /// </summary>
    private static TField Add<TField>(TField field)
        where TField : PlayerField
    {
        Registered.Add(field);
        return field;
    }
}
