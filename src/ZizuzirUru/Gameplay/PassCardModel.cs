using Engine.Host;
using TesselCore.UI;
using UiToolkit.Packages;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>Pass-card lookups: the current level's row, the price of the next level, the reward icons.</summary>
public sealed class PassCardModel : ModelBase
{
    public const int RewardDiamond = (int)PassRewardType.Diamond;
    public const int RewardCash = (int)PassRewardType.Cash;
    public const int RewardPayPal = (int)PassRewardType.PayPal;

    public override void OnInit()
    {
    }

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
    }

    public override void AddListener() => subs.On(prefsDispatcher, PreferenceKeys.PassLevel, _ => { });

    /// <summary>The row of the reached level; past the end of the table, its last row.</summary>
    public static PassCardVO? GetCurrentPassCardVO(HostContext services)
    {
        var table = PassCardVOModel.In(services);
        var level = GameTaskDataMgr.In(services).GetPassLevel();
        return table.HasId(level) ? table.GetVO(level) : table.GetLastVO();
    }

    /// <summary>What the next level costs: the tasks it still lacks at the configured rate; every other level costs nothing.</summary>
    public static int GetLevelCost(HostContext services, int level)
    {
        if (level != GameTaskDataMgr.In(services).GetPassLevel() + 1)
        {
            return 0;
        }

        return CommonVOStatic.PassCardExpAndDiamondRate * (PassTaskProgress.neededCount - PassTaskProgress.doneCount);
    }

    public static object GetRewardIcon(PassRewardType type) => type switch
    {
        PassRewardType.Diamond => UiPackage.GetItemURL("A000_common", "icon_diamond") ?? string.Empty,
        PassRewardType.Cash => UiPackage.GetItemURL("A000_common", "icon_greenMoney") ?? string.Empty,
        PassRewardType.PayPal => ExchangeCommonUtil.GetCountryIconTexture(ExchangeCommonUtil.PayPalCardKind) ?? string.Empty,
        _ => string.Empty,
    };

    public static object GetRewardIconInt(int type) => GetRewardIcon((PassRewardType)type);
}
