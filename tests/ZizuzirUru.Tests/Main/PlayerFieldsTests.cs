/*
 * Checks the player record's field table, and the getters, setters and savers built on it, against
 * a hand-kept list of names and keys. OldKeys is the reference: every name is both a field name
 * and the suffix of the Get, Set or Save method that reflection looks up on PlayerFieldAccess. The
 * getter's return type splits the list in two. Scalars are written through Set and collections are
 * changed in place and then saved through Save. Both groups run against one store, which queues
 * the changed keys until SyncPreferences hands a single message to the recording link.
 */
using System.Reflection;
using Newtonsoft.Json.Linq;
using TesselCore.Core.Events;
using TesselCore.Data;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Tests.Main;

public sealed class PlayerFieldsTests
{
    // The names and keys as the hand-written key tables had them: saved files and the server know the fields by
    // these keys, so the table must keep every one, and the store's getters and setters keep the names.
    private static readonly (string Name, string Key)[] OldKeys =
    [
        ("TodayPayPalGetCount", "todayPayPalGetCount"),
        ("TodayDiamondGetValue", "todayDiamondGetValue"),
        ("DiamondGetValue", "diamondGetValue"),
        ("BaseRewards", "baseRewards"),
        ("ExtraRewards", "extraRewards"),
        ("PassLevel", "passLevel"),
        ("PassExp", "passExp"),
        ("RefuGameTaskData", "refu_GameTaskData"),
        ("AllAutoProfit", "allAutoProfit"),
        ("DiamondReceiveCount", "diamondReceiveCount"),
        ("PpReceiveCount", "ppReceiveCount"),
        ("AmazonReceiveCount", "amazonReceiveCount"),
        ("DiamondGuide", "diamondGuide"),
        ("PpGuide", "ppGuide"),
        ("AmazonGuide", "amazonGuide"),
        ("DiamondGuideEnd", "diamondGuideEnd"),
        ("PpGuideEnd", "ppGuideEnd"),
        ("AmazonGuideEnd", "amazonGuideEnd"),
        ("RateUsOpen", "rateUsOpen"),
        ("GameMoney", "gameMoney"),
        ("GameLevel", "gameLevel"),
        ("Gameexp", "gameexp"),
        ("TaskLevel", "taskLevel"),
        ("ExchangeLevel", "exchangeLevel"),
        ("BgId", "bgId"),
        ("ClipId", "clipId"),
        ("NewUnLock", "newUnLock"),
        ("TotalDiamond", "totalDiamond"),
        ("Diamond", "diamond"),
        ("Tools", "tools"),
        ("SignData", "signData"),
        ("ActivityLoginDay", "activity_loginDay"),
        ("ActivityLastLoginDay", "activity_lastLoginDay"),
        ("ScratchesStockCnt", "scratchesStockCnt"),
        ("LastDealStockUtcTime", "lastDealStockUtcTime"),
        ("CollectRess", "collectRess"),
        ("OpenExchangeAmazonGwUICount", "openExchange_amazon_gwUICount"),
        ("IsExchangeInitAmazonGw", "isExchangeInit_amazon_gw"),
        ("CardAmazonGwDic", "card_amazon_gwDic"),
        ("ExchangeCountDic", "exchangeCountDic"),
        ("ExchangeRecordCommon", "exchangeRecord_Common"),
        ("CardAdCount", "cardAdCount"),
        ("WatchAdCount", "watchAdCount"),
        ("HistoryMaxPayPal", "historyMaxPayPal"),
        ("HistoryMaxAmazon", "historyMaxAmazon"),
        ("NewExchangeRecord", "newExchangeRecord"),
        ("NewExchangeStatus", "newExchangeStatus"),
        ("OpenExchangeGwUICount", "openExchange_gwUICount"),
        ("IsExchangeInitGw", "isExchangeInit_gw"),
        ("VipCardFinish", "vipCardFinish"),
        ("CardGwDic", "card_gwDic"),
        ("GameCardDic", "gameCardDic"),
        ("GuidanceOverIds", "guidanceOverIds"),
        ("IsNeedGuidance", "isNeedGuidance"),
        ("NewUserVer", "newUserVer"),
        ("GameStartCount", "gameStartCount"),
        ("LastRedeemTitleTime", "lastRedeemTitleTime"),
        ("LoginGameTodayTimes", "loginGameTodayTimes"),
        ("RateUsOpenNum", "rateUsOpenNum"),
        ("RaffleGuideGame", "raffleGuide_Game"),
        ("GooglePlayCardID", "googlePlayCardID"),
        ("TotalGooglePlayCardReward", "totalGooglePlayCardReward"),
        ("TodayGooglePlayCardRewardCount", "todayGooglePlayCardRewardCount"),
        ("SpecCoinRedeemTimes", "specCoinRedeemTimes"),
        ("DataVer", "data_ver"),
        ("HaveBeenGameStart", "haveBeenGameStart"),
        ("Date", "date"),
        ("LastLoginDays", "lastLoginDays"),
        ("OfflineTimestamp", "offline_timestamp"),
        ("LastOnlineTimestamp", "lastOnline_timestamp"),
        ("Exp", "exp"),
        ("Level", "level"),
        ("LevelProgress", "level_progress"),
        ("MaxScore", "max_score"),
        ("AccCredit", "acc_credit"),
        ("Coin", "coin"),
        ("AccCoin", "acc_coin"),
        ("BigCoin", "_coin"),
        ("BigAccCoin", "_acc_coin"),
        ("ModuleControlDict", "moduleControlDict"),
        ("Life", "life"),
        ("Daily", "daily"),
        ("ClaimAchievements", "claim_achievements"),
        ("ClaimDailytasks", "claim_dailytasks"),
        ("NetTimers", "netTimers"),
        ("InterstitialActiveDay", "interstitial_ActiveDay"),
        ("InterstitialTodayShowCount", "interstitial_TodayShowCount"),
        ("InterstitialTodayClickCount", "interstitial_TodayClickCount"),
        ("InterstitialTimeStamp", "interstitial_TimeStamp"),
    ];

    /// <summary>
    /// Decides which of the two big tests covers a field: a getter returning one of these types
    /// must have a Set method, and any other return type is taken as a collection with a Save
    /// method. A scalar field of a new type has to be added here and given a value in Unusual, or
    /// it is looked up under the wrong method name.
    /// </summary>
    private static readonly Type[] Scalars = [typeof(int), typeof(long), typeof(float), typeof(double), typeof(bool), typeof(string), typeof(BigInteger)];

    /// <summary>
    /// Finds a public method by its full name, and throws with that name when there is none, so
    /// that a missing getter or setter is named in the failure instead of surfacing later as a null
    /// reference.
    /// </summary>
    private static MethodInfo Method(string name) => typeof(PlayerFieldAccess).GetMethod(name) ?? throw new InvalidOperationException("no " + name);

    private static bool IsScalar(string name) => Scalars.Contains(Method("Get" + name).ReturnType);

    // A value no new record holds in any field of its type.
    private static object Unusual(Type type) => type switch
    {
        _ when type == typeof(int) => 7,
        _ when type == typeof(long) => 7L,
        _ when type == typeof(float) => 7.5f,
        _ when type == typeof(double) => 7.5,
        _ when type == typeof(bool) => true,
        _ when type == typeof(string) => "x7",
        _ => new BigInteger("123456789012345678901234567890"),
    };

    // The record's member as its JSON (the saved file) holds it, read back as the setter's type; big numbers are text.
    private static object? Saved(JToken json, string key, Type type) => json[key]!.ToObject(type == typeof(BigInteger) ? typeof(string) : type);

    /// <summary>
    /// Turns a value into the form Saved reads back: a BigInteger is compared as its decimal text,
    /// since the JSON holds it as a string, and other values are compared as they are.
    /// </summary>
    private static object Expected(object value) => value is BigInteger big ? big.ToString() : value;

    [Fact]
    public void The_table_and_its_change_key_table_keep_every_old_key_in_order()
    {
        // These are sequence comparisons, so a moved entry fails just as a missing or renamed one
        // does.
        Assert.Equal(OldKeys.Select(k => k.Key), PlayerFields.All.Select(f => f.Key));
        Assert.Equal(OldKeys.Select(k => "Preferences_" + k.Key), PlayerFields.All.Select(f => f.ChangeKey));

        // Reads the table a second way, through its public static fields, to tie each C# name to
        // its key. The cast requires each public static field of PlayerFields to be a PlayerField,
        // and the dictionary comparison ignores order, which the sequence checks above already
        // cover.
        var named = typeof(PlayerFields).GetFields(BindingFlags.Public | BindingFlags.Static)
            .ToDictionary(f => f.Name, f => ((PlayerField)f.GetValue(null)!).Key);
        Assert.Equal(OldKeys.ToDictionary(k => k.Name, k => k.Key), named);

        // The change key table keeps every old name in order, each key the data key's "Preferences_" form.
        static List<(string Name, object? Value)> Table(Type t) =>
            [.. t.GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (f.Name, f.GetValue(null)))];
        // The sequence is compared as reflection returns it, so moving a constant in
        // PreferenceKeys fails here even when its value is right.
        Assert.Equal(OldKeys.Select(k => (k.Name, (object?)("Preferences_" + k.Key))), Table(typeof(PreferenceKeys)));
    }

    [Fact]
    public void The_table_names_every_field_of_the_record_once()
    {
        // The record's public field names are themselves the JSON keys. The four removed here are
        // record fields with no table entry, so a field added to Preferences fails this test until
        // it gets an entry in the table or a place in this exclusion list.
        var recordKeys = typeof(Preferences).GetFields().Select(field => field.Name)
            .Except(["isPassVIP", "buyActivity", "vipUIOpen", "hacker_pgs"]);

        Assert.Equal(89, PlayerFields.All.Count);
        // Both sides are sorted because the record may declare its fields in another order than
        // the table. Duplicates are kept in the table's side, so a key entered twice fails too.
        Assert.Equal(recordKeys.Order(StringComparer.Ordinal), PlayerFields.All.Select(f => f.Key).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_setter_writes_announces_and_sends_its_own_field_under_its_old_key()
    {
        // One store serves the whole loop, so the changed keys pile up and the single sync at the
        // end must carry them all.
        using var f = new StoreFixture();
        var scalars = OldKeys.Where(k => IsScalar(k.Name)).ToList();
        foreach (var (name, key) in scalars)
        {
            var type = Method("Get" + name).ReturnType;
            var value = Unusual(type);
            var heard = 0;
            Action<object?> listener = _ => heard++;
            // The dispatcher is a shared instance, so the listener is taken off again after each
            // field. Listening under this one key shows that the setter announces its own field.
            DataChangeDispatcher.Instance.AddListener("Preferences_" + key, listener);

            // The methods are static and take the store as their first argument, hence the null
            // target. For Date, SetDate(store, "x7") must be heard once under "Preferences_date",
            // GetDate must give "x7", and the record's JSON must hold "date":"x7".
            Method("Set" + name).Invoke(null, [f.Store, value]);

            DataChangeDispatcher.Instance.RemoveListener("Preferences_" + key, listener);
            Assert.True(heard == 1, $"{name} announced {heard} times under {key}");
            Assert.Equal(value, Method("Get" + name).Invoke(null, [f.Store]));
            Assert.Equal(Expected(value), Saved(JsonUtil.ToJsonObject(f.Store.Preferences), key, type));
        }

        f.Store.SyncPreferences();
        // Single also proves that the setters sent nothing by themselves: the only message is the
        // one made by SyncPreferences.
        var sent = (JObject)JsonUtil.ParseJsonObject(f.Link.Json.Single())["data"]!;
        Assert.Equal(scalars.Select(k => k.Key).Order(StringComparer.Ordinal), sent.Properties().Select(p => p.Name).Order(StringComparer.Ordinal));
        // data_ver is left out because the sync puts its own value there, so the 7 set above is
        // not what goes out. Its presence is still checked by the key comparison.
        foreach (var (name, key) in scalars.Where(k => k.Key != "data_ver"))
        {
            var type = Method("Get" + name).ReturnType;
            Assert.Equal(Expected(Unusual(type)), Saved(sent, key, type));
        }
    }

    [Fact]
    public void Every_collection_getter_gives_the_records_own_member_and_its_save_sends_it_under_its_old_key()
    {
        using var f = new StoreFixture();
        var collections = OldKeys.Where(k => !IsScalar(k.Name)).ToList();
        foreach (var (name, key) in collections)
        {
            var heard = 0;
            Action<object?> listener = _ => heard++;
            DataChangeDispatcher.Instance.AddListener("Preferences_" + key, listener);

            // The collection is only read, not changed: calling Save is enough to announce the key
            // and queue it for sending.
            var got = Method("Get" + name).Invoke(null, [f.Store]);
            Method("Save" + name).Invoke(null, [f.Store]);

            DataChangeDispatcher.Instance.RemoveListener("Preferences_" + key, listener);
            Assert.NotNull(got);
            // Identity matters, not just equal content. Callers change the returned collection in
            // place and then call Save, so a getter that gave a copy would lose their edits.
            Assert.Same(got, typeof(Preferences).GetField(key)!.GetValue(f.Store.Preferences));
            Assert.True(heard == 1, $"{name} announced {heard} times under {key}");
        }

        f.Store.SyncPreferences();
        var sent = (JObject)JsonUtil.ParseJsonObject(f.Link.Json.Single())["data"]!;
        // data_ver is expected although no saver touched it, because a sync adds it to the changed
        // keys.
        Assert.Equal(collections.Select(k => k.Key).Append("data_ver").Order(StringComparer.Ordinal), sent.Properties().Select(p => p.Name).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_loaded_record_without_a_date_reads_as_an_empty_date()
    {
        // The null is forced past the compiler's check to imitate loaded data with no date. The
        // getter must turn it into an empty string, so callers can use the result without a null
        // test.
        using var f = new StoreFixture(new S2C_reg_login_data { preferences = new Preferences { date = null! } });

        Assert.Equal(string.Empty, f.Store.GetDate());
    }
}
