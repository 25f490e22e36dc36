/*
 * Rolls rewards from weight tables, packs them into ResReceiveRequest objects, opens the screen
 * that claims them and books claimed amounts in the player's store. For a window,
 * BuildRewardByKind picks the kind and builds the request, and ShowRewardWindow dispatches it; the
 * Add methods do the booking and are called separately. Drops use RollDropKind and the Fill
 * methods instead. The store, tables and dispatcher are looked up through the HostContext passed
 * in, so the class itself keeps only the icon cache and the guide override between calls.
 */
using System.Runtime.CompilerServices;
using Engine.Host;
using Engine.Rendering;
using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using TesselCore.Utils;
using UiToolkit.Packages;
using ZizuzirUru.Channel;
using ZizuzirUru.Config;
using ZizuzirUru.Main.Balances;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.UICommon;

/// <summary>
/// What the game's screens share on the reward road: rolling a reward from the tables, opening the window that
/// claims it, crediting it and rewarded videos; the drops and the flights to the wallet are game play's
/// (<see cref="Gameplay.RewardDrops"/>, <see cref="Gameplay.RewardFlights"/>).
/// </summary>
public static class GameUIUtil
{
    public const string diamondsSpritePath = "Sprite/icon_diamonds";
    public const string iceChipsSpritePath = "Sprite/img_iceChips";

    // Kept per resource manager: each host loads its own, and they go with the manager that loaded them.
    private static readonly ConditionalWeakTable<ResMgr, RewardIcons> Icons = new();

    /// <summary>Plays the rewarded video; the caller hears the result first, then a success counts the video.</summary>
    public static void WatchVideo(HostContext services, Action<bool>? callback) => ChannelMgr.In(services).ShowVideoAd(ok =>
    {
        // The callback also hears a failure, and on success it runs before the count goes up, so a
        // watch count read inside it does not yet include this video.
        callback?.Invoke(ok);
        if (ok)
        {
            CountVideo(services);
        }
    });

    /// <summary>Plays the rewarded video; only a success counts it and then runs the callback.</summary>
    public static void WatchVideoSucceed(HostContext services, Action? callback) => ChannelMgr.In(services).ShowVideoAd(ok =>
    {
        if (ok)
        {
            // Counted first here, so the callback sees a watch count that includes this video;
            // after a failure it does not run at all.
            CountVideo(services);
            callback?.Invoke();
        }
    });

    public static RewardKind RollOutputKind()
    {
        // With gifts switched off only diamonds may come out, so the weights are not even read.
        if (!FeatureSwitch.IsGiftsSwitchOn())
        {
            return RewardKind.Diamond;
        }

        // The weights are fractions ([0.8, 0, 0.2]): picked as floats, since whole numbers would never give PayPal.
        var weights = ExchangeCommonVOStatic.OutputProb;
        var index = weights is { Length: > 0 } ? MathUtil.RandomWeightedIndexFloat(weights) : -1;
        // With [0.8, 0, 0.2], index 0 (PPCard) comes up about 8 times in 10, index 1 (Amazon) not
        // at all, and index 2 falls to the default, Diamond. So does the -1 that stands for
        // missing weights.
        return index switch
        {
            0 => RewardKind.PPCard,
            1 => RewardKind.Amazon,
            _ => RewardKind.Diamond,
        };
    }

    /// <summary>
    /// Only index 0 pays PPCard; any other index, including -1 for missing weights, gives Diamond.
    /// </summary>
    public static RewardKind RollSpecialRewardType() =>
        WeightedIndex(CommonVOStatic.BoxRewardProbability) == 0 ? RewardKind.PPCard : RewardKind.Diamond;

    public static RewardKind RollDropKind(DropSource source)
    {
        if (!FeatureSwitch.IsGiftsSwitchOn())
        {
            return RewardKind.Diamond;
        }

        // Each source has its own weight table; a source not listed has none, and WeightedIndex
        // then returns -1.
        int[]? weights = source switch
        {
            DropSource.Tool => CommonVOStatic.ToolDropTypeProbability,
            DropSource.IceShat => CommonVOStatic.IceDropTypeProbability,
            DropSource.Click => CommonVOStatic.ClickDropTypeProbability,
            _ => null,
        };
        // The fallback differs from RollOutputKind: index 0 and the -1 for missing weights both
        // give PPCard here, not Diamond.
        return WeightedIndex(weights) switch
        {
            1 => RewardKind.Diamond,
            2 => RewardKind.LiBao,
            _ => RewardKind.PPCard,
        };
    }

    /// <summary>The diamond output row for the most diamonds the player has held, raised to the balance first.</summary>
    public static DiamondOutputVO? GetCurrentDiamondOutputRow(HostContext services)
    {
        var store = GameTaskDataMgr.In(services);
        // The held total is raised to the balance but not lowered with it, so spending does not
        // drop the player to a lower tier. With a total of 50 and a balance of 80 the total
        // becomes 80, and it still selects the row after the balance falls to 10.
        if (store.GetTotalDiamond() < store.GetDiamond())
        {
            store.SetTotalDiamond(store.GetDiamond());
        }

        return DiamondOutputVOModel.In(services).GetTier(store.GetTotalDiamond());
    }

    public static AmazonCardVO? GetCurrentAmazonCardRow(HostContext services)
    {
        var balance = FeatureSwitch.GetSpecCoinAWS();
        var rows = AmazonCardVOModel.In(services).GetVOList();
        // Takes the first row in list order whose HistoryValue is strictly above the balance, so
        // the list order matters. With values 10 and 50, a balance of 10 already selects the 50
        // row, and a balance of 50 or more falls through to the last row.
        return rows.Find(r => r.HistoryValue > balance) ?? AmazonCardVOModel.In(services).GetLastVO();
    }

    /// <summary>
    /// WatchAd rolls from the row's AdDiamondValue range, any other mode from DiamondValue.
    /// </summary>
    public static float RollDiamondValue(DiamondOutputVO? row, DiamondValueMode mode) =>
        ExchangeCommonUtil.RandomInRange(mode == DiamondValueMode.WatchAd ? row?.AdDiamondValue : row?.DiamondValue);

    public static ResReceiveRequest BuildPayPalReward()
    {
        var row = ExchangeCommonUtil.GetCurrentPayPalCard();
        // Amount, row and field name travel together because AddPayPalFromReward passes all three
        // on when it reports the change.
        return new ResReceiveRequest
        {
            type = RewardKind.PPCard,
            sourceRow = row,
            amount = ExchangeCommonUtil.RollPayPalCardValue(ExchangeCommonUtil.OutputNormal),
            sourceField = PayPalCardVOField.CardValue,
            needVideo = ExchangeCommonUtil.IsVideoCard(row),
        };
    }

    public static ResReceiveRequest BuildAmazonReward()
    {
        var row = ExchangeCommonUtil.GetCurrentAmazonCard();
        // Without a current row needVideo is false, which ShowRewardWindow turns into a direct
        // claim.
        return new ResReceiveRequest
        {
            type = RewardKind.Amazon,
            sourceRow = row,
            amount = ExchangeCommonUtil.RollAmazonCardValue(ExchangeCommonUtil.OutputNormal),
            sourceField = ExchangeCommonUtil.GetAmazonValueField(ExchangeCommonUtil.OutputNormal),
            needVideo = row?.isVideo ?? false,
        };
    }

    public static ResReceiveRequest BuildAdDiamondReward(HostContext services)
    {
        var row = GetCurrentDiamondOutputRow(services);
        // No sourceField is set: AddDiamondsFromReward reads only the amount.
        var request = new ResReceiveRequest
        {
            type = RewardKind.Diamond,
            sourceRow = row,
            amount = RollDiamondValue(row, DiamondValueMode.WatchAd),
            needVideo = row?.IsVideo ?? false,
        };
        LogUtil.Log("得到钻石的值:" + request.amount);
        return request;
    }

    public static ResReceiveRequest BuildPayPalDropReward(DropSource source) => FillPayPalDrop(new ResReceiveRequest(), source);

    public static ResReceiveRequest BuildDiamondDropReward(HostContext services) => FillDiamondDrop(services, new ResReceiveRequest());

    public static ResReceiveRequest BuildLiBaoDropReward() => FillLiBaoDrop(new ResReceiveRequest());

    // The drop rewards are written into a given request, so the drops can reuse theirs.
    public static ResReceiveRequest FillPayPalDrop(ResReceiveRequest request, DropSource source)
    {
        request.type = RewardKind.PPCard;
        request.sourceRow = ExchangeCommonUtil.GetCurrentPayPalCard();
        request.amount = ExchangeCommonUtil.RandomInRange(ExchangeCommonUtil.GetCurrentPayPalCard()?.DropValue);
        // Names the field whose range the amount was just rolled from, so the two must change
        // together.
        request.sourceField = GetPayPalDropValueField(source);
        return request;
    }

    public static ResReceiveRequest FillDiamondDrop(HostContext services, ResReceiveRequest request)
    {
        var row = GetCurrentDiamondOutputRow(services);
        request.type = RewardKind.Diamond;
        request.sourceRow = row;
        request.amount = RollDiamondValue(row, DiamondValueMode.Normal);
        return request;
    }

    /// <summary>
    /// Writes type and amount only; sourceRow and sourceField keep whatever the given request held.
    /// </summary>
    public static ResReceiveRequest FillLiBaoDrop(ResReceiveRequest request)
    {
        request.type = RewardKind.LiBao;
        request.amount = 1f;
        return request;
    }

    /// <summary>
    /// All sources share one field, DropValue, the same one FillPayPalDrop rolls from.
    /// </summary>
    public static string GetPayPalDropValueField(DropSource source) => PayPalCardVOField.DropValue;

    /// <summary>
    /// A null kind is rolled by RollOutputKind; a kind without an arm of its own, such as LiBao,
    /// gets a PayPal reward.
    /// </summary>
    public static ResReceiveRequest BuildRewardByKind(HostContext services, RewardKind? kind = null) => (kind ?? RollOutputKind()) switch
    {
        RewardKind.Amazon => BuildAmazonReward(),
        RewardKind.Diamond => BuildAdDiamondReward(services),
        _ => BuildPayPalReward(),
    };

    /// <summary>Opens the window that claims the reward: the money claim screen for money, the receive popup otherwise.</summary>
    public static bool ShowRewardWindow(HostContext services, ResReceiveRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        // The sound is optional: with no audio manager in this host the window opens silently.
        AudioMgr.ExistingIn(services)?.PlayDynamicEffect("Ppwindows", 0f, false, true);
        if (request.type is RewardKind.PPCard or RewardKind.Amazon)
        {
            // The money screen takes its own argument type, with needVideo inverted into
            // claimDirectly. The source row and field are not copied, so a handler that books the
            // money must hold on to the request itself.
            var args = new RewardClaimArgs
            {
                amount = request.amount,
                type = request.type,
                claimDirectly = !request.needVideo,
                onClosed = request.onClosed,
                onReceived = request.onReceived,
            };
            if (FeatureSwitch.IsGiftsSwitchOn())
            {
                UICtrlMsgDispatcher.In(services).Dispatch(UICtrlMsg.OpenExchangeMoneyUI, args);
            }

            return true;
        }

        UICtrlMsgDispatcher.In(services).Dispatch(UICtrlMsg.OpenRewardReceiveUI, request);
        return true;
    }

    public static bool ShowRewardWindowByType(HostContext services, RewardKind? kind = null)
    {
        // Only a kind the caller chose is logged here; null is passed on and rolled in
        // BuildRewardByKind.
        if (kind is { } k)
        {
            LogUtil.Log("得到类型:" + k);
        }

        return ShowRewardWindow(services, BuildRewardByKind(services, kind));
    }

    public static bool ShowPayPalRewardWindow(HostContext services, int unused) => ShowRewardWindow(services, BuildPayPalReward());

    /// <summary>A claimed PayPal reward: reported now, or kept and reported once the link is back.</summary>
    public static void AddPayPalFromReward(HostContext services, ResReceiveRequest request, Action<BalanceOutcome>? outcome = null)
    {
        ArgumentNullException.ThrowIfNull(request);
        var store = GameTaskDataMgr.In(services);
        // The counters rise as soon as the claim is made, without waiting for the outcome
        // callback.
        store.SetTodayPayPalGetCount(store.GetTodayPayPalGetCount() + 1);
        store.SendSpecCoinChange(request.amount, request.sourceRow, request.sourceField, outcome, waitForLink: true);
        store.SetPpReceiveCount(store.GetPpReceiveCount() + 1);
        // Read after the increment, so 1 means the first claim: it sets the guide value to 1, and
        // a second claim, at 2, leaves it alone.
        if (store.GetPpReceiveCount() == 1)
        {
            store.SetPpGuide(1);
        }
    }

    public static void AddAmazonFromReward(HostContext services, ResReceiveRequest request, Action<BalanceOutcome>? outcome = null)
    {
        ArgumentNullException.ThrowIfNull(request);
        var store = GameTaskDataMgr.In(services);
        // Follows the PayPal path with the Amazon balance and its own receive count and guide, but
        // keeps no count for the day.
        store.SendAmazonCoinChange(request.amount, request.sourceRow, request.sourceField, outcome, waitForLink: true);
        store.SetAmazonReceiveCount(store.GetAmazonReceiveCount() + 1);
        if (store.GetAmazonReceiveCount() == 1)
        {
            store.SetAmazonGuide(1);
        }
    }

    /// <summary>
    /// Adds straight to the diamond balance, with no source row and no outcome callback, unlike the
    /// two money rewards.
    /// </summary>
    public static void AddDiamondsFromReward(HostContext services, ResReceiveRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var store = GameTaskDataMgr.In(services);
        store.SetDiamond(store.GetDiamond() + request.amount);
    }

    /// <summary>
    /// For amounts that do not come from a reward request: the common verify row and its static
    /// field stand in for the source the report needs.
    /// </summary>
    public static void AddAmazonAmount(HostContext services, float amount, Action<BalanceOutcome>? outcome = null, bool waitForLink = true) =>
        GameTaskDataMgr.In(services).SendAmazonCoinChange(amount, CommonVerify.GetCommonVerifyRow(), CommonVerify.StaticValueField, outcome, waitForLink);

    public static void AddDiamondsAmount(HostContext services, double amount)
    {
        var store = GameTaskDataMgr.In(services);
        // The balance is added up as a float, so the double is narrowed before the sum.
        store.SetDiamond(store.GetDiamond() + (float)amount);
    }

    /// <summary>A test's answer to the gift-card guide step queries (Amazon flow, step); unset, as shipped, no step runs.</summary>
    public static Func<bool, int, bool>? GuideStepOverride { get; set; }

    /// <summary>
    /// The first argument names the flow: false asks about PayPal, true about Amazon. Without an
    /// override the answer is false.
    /// </summary>
    public static bool IsPPGuideStep(int step) => GuideStepOverride?.Invoke(false, step) ?? false;

    public static bool IsPPGuideOn() => false;

    public static bool IsAmazonGuideStep(int step) => GuideStepOverride?.Invoke(true, step) ?? false;

    public static bool IsAmazonGuideOn() => false;

    /// <summary>Runs the action once after the delay, on the scaled clock.</summary>
    public static void DelayCall(Action action, float seconds)
    {
        // A null action is refused here, at the caller, rather than failing later when the timer
        // fires.
        ArgumentNullException.ThrowIfNull(action);
        TesselCore.Core.Timing.TimerUtil.GetTimer().AddTimer(seconds, _ => action());
    }

    public static string? GetDiamondIconUrl() => UiPackage.GetItemURL("A000_common", "icon_diamond");

    /// <summary>
    /// Loads on first use and then answers from this manager's entry; without a manager it returns
    /// null and caches nothing. A load that gives null is not remembered, so the next call tries
    /// again.
    /// </summary>
    public static Texture? GetDiamondsRawTexture(HostContext services) =>
        ResMgr.ExistingIn(services) is { } mgr ? Icons.GetOrCreateValue(mgr).DiamondsRaw ??= mgr.SyncLoadTexture(diamondsSpritePath) : null;

    /// <summary>
    /// Uses the same path as the raw texture but loads it as a sprite, hence a separate slot in the
    /// cache.
    /// </summary>
    public static Sprite? GetDiamondsSprite(HostContext services) =>
        ResMgr.ExistingIn(services) is { } mgr ? Icons.GetOrCreateValue(mgr).Diamonds ??= mgr.SyncLoadSprite(diamondsSpritePath) : null;

    public static Sprite? GetIceChipsSprite(HostContext services) =>
        ResMgr.ExistingIn(services) is { } mgr ? Icons.GetOrCreateValue(mgr).IceChips ??= mgr.SyncLoadSprite(iceChipsSpritePath) : null;

    /// <summary>The diamond picture as the UI draws it (the sprite's texture), or null when it is missing.</summary>
    public static object? GetDiamondsTexture(HostContext services) => GetDiamondsSprite(services)?.Texture;

    public static object? GetIceChipsTexture(HostContext services) => GetIceChipsSprite(services)?.Texture;

    /// <summary>
    /// Both video methods call this only after a successful video, so failed ones leave the count
    /// alone.
    /// </summary>
    private static void CountVideo(HostContext services)
    {
        var store = GameTaskDataMgr.In(services);
        store.SetWatchAdCount(store.GetWatchAdCount() + 1);
    }

    /// <summary>
    /// Keeps null and empty tables away from the random pick; -1 matches no arm in the callers, so
    /// each one's default decides the kind.
    /// </summary>
    private static int WeightedIndex(int[]? weights) => weights is { Length: > 0 } ? MathUtil.RandomWeightedIndexInt(weights) : -1;

    /// <summary>
    /// The pictures of one resource manager, where a null slot means not loaded yet or not found.
    /// GetOrCreateValue creates the entry itself, so the class must keep a parameterless
    /// constructor.
    /// </summary>
    private sealed class RewardIcons
    {
        public Texture? DiamondsRaw { get; set; }

        public Sprite? Diamonds { get; set; }

        public Sprite? IceChips { get; set; }
    }
}
