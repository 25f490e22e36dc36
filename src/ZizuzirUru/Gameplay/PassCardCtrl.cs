using System.Globalization;
using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// The pass-card rules: which levels have something to collect, buying the next level with special coins, and
/// collecting one or all levels through the prop popup. Rewards are granted only when the popup hands them back.
/// </summary>
public sealed class PassCardCtrl : CtrlBase
{
    /// <summary>The current host's controller; owners look theirs up in their own context.</summary>
    public static PassCardCtrl? Instance => HostContext.Current.Find<PassCardCtrl>();

    public PassCardModel? model;

    public static void SetInstance(PassCardCtrl? ctrl) => HostContext.Current.Put(HostSlot<PassCardCtrl>.Index, ctrl);

    public override void OnInit()
    {
        Services.Put(HostSlot<PassCardCtrl>.Index, this);
        model = moduleMgr?.GetModel<PassCardModel>();
    }

    public override void OnDispose()
    {
        Services.Release(HostSlot<PassCardCtrl>.Index, this);
    }

    private GameTaskDataMgr Store => GameTaskDataMgr.In(Services);

    public static bool IsLevelReached(HostContext services, int level) => GameTaskDataMgr.In(services).GetPassLevel() >= level;

    public static bool IsNextLevel(HostContext services, int level) => level == GameTaskDataMgr.In(services).GetPassLevel() + 1;

    public static bool IsBaseRewardUncollected(HostContext services, int level) => !GameTaskDataMgr.In(services).GetBaseRewards().Contains(level);

    public static bool IsExtraRewardUncollected(HostContext services, int level) => !GameTaskDataMgr.In(services).GetExtraRewards().Contains(level);

    public static bool IsLevelAllCollected(HostContext services, int level) => !IsBaseRewardUncollected(services, level) && !IsExtraRewardUncollected(services, level);

    public static bool HasRewardToCollect(HostContext services, int level) => IsBaseRewardUncollected(services, level) || IsExtraRewardUncollected(services, level);

    public bool HasAnyRewardToCollect()
    {
        for (var level = 1; level <= Store.GetPassLevel(); level++)
        {
            if (HasRewardToCollect(Services, level))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The next level can be bought when its rounded price fits the balance it is paid from (odd: PayPal, even: Amazon).</summary>
    public static bool CanBuyLevel(HostContext services, int level)
    {
        if (!IsNextLevel(services, level))
        {
            return false;
        }

        var price = ExchangeCommonUtil.GetRoundedUsd(PassCardModel.GetLevelCost(services, level), true);
        return level % 2 == 1 ? price <= FeatureSwitch.GetSpecCoinPP() : price <= FeatureSwitch.GetSpecCoinAWS();
    }

    public void BuyLevel(int level)
    {
        if (!IsNextLevel(Services, level) || !CanBuyLevel(Services, level))
        {
            return;
        }

        var cost = PassCardModel.GetLevelCost(Services, level);
        Store.SetPassLevel(Store.GetPassLevel() + 1);
        Store.SetPassExp(0);
        UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.PassLevelBought, null);
        var price = ExchangeCommonUtil.GetRoundedUsd(cost, true);
        if (level % 2 == 1)
        {
            Store.Wallet.Credit(-price);
        }
        else
        {
            GameUIUtil.AddAmazonAmount(Services, -price);
        }
    }

    /// <summary>The uncollected rewards of the reached levels, summed by kind; cash scaled by the profit factor, PayPal in local money.</summary>
    public static Dictionary<PassRewardType, double> SumRewards(HostContext services, IEnumerable<int> levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        var sums = new Dictionary<PassRewardType, double>();
        var table = PassCardVOModel.In(services);
        foreach (var level in levels)
        {
            if (!HasRewardToCollect(services, level) || !IsLevelReached(services, level) || !table.HasId(level) || table.GetVO(level) is not { } row)
            {
                continue;
            }

            foreach (var reward in LevelRewards(services, row, IsBaseRewardUncollected(services, level), IsExtraRewardUncollected(services, level)))
            {
                sums[reward.Type] = sums.TryGetValue(reward.Type, out var sum) ? sum + reward.Value : reward.Value;
            }
        }

        return sums;
    }

    /// <summary>
    /// A level's rewards kind by kind, base set first: a kind both sets give is one figure, so the card's three
    /// slots hold all of it and show what collecting pays.
    /// </summary>
    public static List<PassReward> LevelRewards(HostContext services, PassCardVO row, bool baseSet = true, bool extraSet = true)
    {
        ArgumentNullException.ThrowIfNull(row);
        var gifts = FeatureSwitch.IsGiftsSwitchOn();
        var rewards = new List<PassReward>();
        if (baseSet)
        {
            AddAll(services, rewards, gifts ? row.baseWhiteReward : row.baseBlackReward, fromBase: true);
        }

        if (extraSet)
        {
            AddAll(services, rewards, gifts ? row.exWhiteReward : row.exBlackReward, fromBase: false);
        }

        return rewards;
    }

    /// <summary>The text of a reward figure, the same on the card and in the collect popup.</summary>
    public static string RewardText(PassRewardType type, double value) => type switch
    {
        PassRewardType.PayPal => ExchangeCommonUtil.FormatCurrencyAmount(value),
        PassRewardType.Cash => ShownText.Format(GameTextKeys.CashAmount, Whole(value)),
        _ => value.ToString("0.##", CultureInfo.InvariantCulture),
    };

    /// <summary>The figure one table entry pays: cash whole, grown by the profit factor above one and rounded up; PayPal in local cents.</summary>
    public static double RewardValue(HostContext services, PassRewardType type, float amount)
    {
        switch (type)
        {
            case PassRewardType.Cash:
                var profit = GameTaskDataMgr.In(services).GetAllAutoProfit();
                // Rounded first, so a factor stored as 1.1f does not make 110 read as 111.
                return Math.Ceiling(Math.Round(amount * (profit > 1f ? (double)profit : 1.0), 4));
            case PassRewardType.PayPal:
                // The exact local amount to the cent: a reward under one local unit still pays its value.
                return Math.Round(ExchangeCommonUtil.ToLocalAmountDouble(amount), 2);
            default:
                return amount;
        }
    }

    public void CollectReward(int level) => Collect([level], all: false);

    public void CollectAllReward() => Collect(Enumerable.Range(1, Math.Max(0, Store.GetPassLevel())).ToList(), all: true);

    private void Collect(List<int> levels, bool all)
    {
        var sums = SumRewards(Services, levels);
        if (sums.Count == 0)
        {
            return;
        }

        var batch = new RewardBatch((_, _) => Receive(sums, levels, all), false);
        foreach (var (type, value) in sums)
        {
            batch.AddReward(PassCardModel.GetRewardIcon(type), RewardText(type, value), null);
        }

        UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.OpenPropRewardUI, batch);
    }

    private void Receive(Dictionary<PassRewardType, double> sums, List<int> levels, bool all)
    {
        foreach (var (type, value) in sums)
        {
            switch (type)
            {
                case PassRewardType.Diamond:
                    RewardFlights.ShowDiamondAnim(Services, () => GameUIUtil.AddDiamondsAmount(Services, value), value);
                    break;
                case PassRewardType.Cash:
                    Store.SetGameMoney(Store.GetGameMoney() + (long)Math.Round(value));
                    break;
                case PassRewardType.PayPal:
                    var dollars = (float)(value / LocalUnitsPerDollar());
                    RewardFlights.ShowPPAnim(Services, () => Store.Wallet.Credit(dollars), dollars);
                    break;
            }
        }

        MarkCollected(levels, all);
    }

    private void MarkCollected(List<int> levels, bool all)
    {
        var baseRewards = Store.GetBaseRewards();
        var extraRewards = Store.GetExtraRewards();
        foreach (var level in levels)
        {
            if (!baseRewards.Contains(level))
            {
                baseRewards.Add(level);
                if (!all)
                {
                    Store.SaveBaseRewards();
                }
            }

            if (!extraRewards.Contains(level))
            {
                extraRewards.Add(level);
                if (!all)
                {
                    Store.SaveExtraRewards();
                }
            }
        }

        if (all)
        {
            Store.SaveBaseRewards();
            Store.SaveExtraRewards();
        }
    }

    private static double LocalUnitsPerDollar() => ExchangeCommonUtil.GetCardLocal()?.Value is > 0f and var rate ? rate : 1.0;

    private static void AddAll(HostContext services, List<PassReward> rewards, Dictionary<int, float>? entries, bool fromBase)
    {
        if (entries == null)
        {
            return;
        }

        foreach (var (key, amount) in entries)
        {
            var type = (PassRewardType)key;
            var value = RewardValue(services, type, amount);
            var at = rewards.FindIndex(r => r.Type == type);
            if (at < 0)
            {
                rewards.Add(new PassReward(type, value, fromBase, !fromBase));
                continue;
            }

            var merged = rewards[at];
            rewards[at] = merged with { Value = merged.Value + value, FromBase = merged.FromBase || fromBase, FromExtra = merged.FromExtra || !fromBase };
        }
    }

    private static long Whole(double value) => (long)Math.Round(value);
}
