using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// Player experience and levels: experience comes in on one message, turns into levels by the level table (the last
/// row is the top level, where experience keeps growing), and every level gained counts as a player-upgrade task.
/// </summary>
public sealed class LevelModel : ModelBase
{
    public override void OnInit()
    {
    }

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
    }

    public override void AddListener() => subs.On(UICtrlMsgDispatcher.In(Services), UICtrlMsg.AddExp, AddExp);

    public static int GetMaxLevelId(HostContext services)
    {
        var rows = PlayerExpVOModel.In(services).GetVOList();
        return rows.Count > 0 ? rows[^1].id : 0;
    }

    /// <summary>The reward ids of a level row that count under the gifts switch.</summary>
    public static List<int>? GetRewardIds(PlayerExpVO row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return FeatureSwitch.IsGiftsSwitchOn() ? row.upgradeWhiteReward : row.upgradeBlackReward;
    }

    public void AddExp(int amount)
    {
        var store = GameTaskDataMgr.In(Services);
        store.SetGameexp(store.GetGameexp() + amount);
        var table = PlayerExpVOModel.In(Services);
        var top = GetMaxLevelId(Services);
        while (table.HasId(store.GetGameLevel()) && table.GetVO(store.GetGameLevel()) is { } row)
        {
            if (row.id == top || store.GetGameexp() < row.playerExp)
            {
                break;
            }

            store.SetGameLevel(store.GetGameLevel() + 1);
            store.SetGameexp(store.GetGameexp() - row.playerExp);
            UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.DoGameTask, new DoGameTask { type = 4, num = 1.0 });
            if (table.HasId(store.GetGameLevel()) && table.GetVO(store.GetGameLevel()) is { } reached)
            {
                ShowLevelRewards(GetRewardIds(reached));
            }
        }
    }

    /// <summary>The new level's rewards in the prop-reward popup; a level without rewards opens nothing.</summary>
    public void ShowLevelRewards(List<int>? ids)
    {
        if (ids is not { Count: > 0 })
        {
            return;
        }

        // Only what the claim pays is listed: a level whose rewards pay nothing shows no popup.
        var batch = LevelRewardBatch(Services, ids);
        if (batch.entries.Count > 0)
        {
            UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.OpenPropRewardUI, batch);
        }
    }

    /// <summary>
    /// The popup's batch for the item rows of a level's rewards: money and backgrounds; rows that do not exist are
    /// logged and skipped.
    /// </summary>
    public static RewardBatch LevelRewardBatch(HostContext services, IEnumerable<int> ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        var batch = new RewardBatch((entries, watchedVideo) => ReceiveLevelRewards(services, entries, watchedVideo), false);
        foreach (var id in ids)
        {
            if (!ItemPropsVOModel.In(services).HasId(id) || ItemPropsVOModel.In(services).GetVO(id) is not { } item)
            {
                LogUtil.LogError("[LevelModel]Reward without an item row skipped: " + id);
                continue;
            }

            switch ((GobjectType)item.itemType)
            {
                case GobjectType.ExchangeMoney:
                    var value = ShownMoney(ExchangeCommonUtil.RandomInRange(ExchangeCommonUtil.GetCurrentPayPalCard()?.CardValue));
                    batch.AddReward(ExchangeCommonUtil.GetCountryIconTexture(ExchangeCommonUtil.PayPalCardKind), ExchangeCommonUtil.FormatLocalMoney(value, false), new LevelReward(GobjectType.ExchangeMoney, value));
                    break;
                case GobjectType.BackGround:
                    batch.AddReward(MenuUI.GetBackgroundIcon(services, item.itemId), ItemName(item), new LevelReward(GobjectType.BackGround, 1f));
                    break;
                default:
                    // A gift box pays nothing on claim; naming it would promise what never comes.
                    break;
            }
        }

        return batch;
    }

    /// <summary>A rolled amount cut to what the popup shows, the local cent, so the credit is the figure read.</summary>
    public static float ShownMoney(float dollars)
    {
        var rate = ExchangeCommonUtil.GetLocalRate();
        return (float)(Math.Round(ExchangeCommonUtil.ToLocalAmountDouble(dollars), 2) / rate);
    }

    /// <summary>The item's name from its language row, so the popup says what the picture is.</summary>
    private static string ItemName(ItemPropsVO item) => LangueCtrl.Instance?.GetText(item.itemName) ?? string.Empty;

    /// <summary>Money rewards fly to the wallet and are credited when they land; backgrounds unlock by level on their own.</summary>
    public static void ReceiveLevelRewards(HostContext services, List<RewardEntry> entries, bool watchedVideo)
    {
        ArgumentNullException.ThrowIfNull(entries);
        foreach (var entry in entries)
        {
            if (entry.data is LevelReward { Type: GobjectType.ExchangeMoney } reward)
            {
                RewardFlights.ShowPPAnim(services, () => GameTaskDataMgr.In(services).Wallet.Credit(reward.Value), reward.Value);
            }
        }
    }
}
