using TesselCore.UI;
using UiToolkit.Packages;
using ZizuzirUru.Config;
using ZizuzirUru.Exchange;
using ZizuzirUru.Main;

namespace ZizuzirUru.Gameplay;

/// <summary>The pass card's numbers: the cost of buying the next level and the icon of a reward type.</summary>
public sealed class PassCardModel : ModelBase
{
    public const int RewardDiamond = 1;
    public const int RewardCash = 2;
    public const int RewardPayPal = 3;

    public override void OnInit()
    {
    }

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
    }

    /// <summary>Only the level right after the player's pass level costs: the rate times the tasks still open.</summary>
    public static float GetLevelCost(int levelId) =>
        levelId == GameTaskDataMgr.Instance.GetPassLevel() + 1
            ? CommonVOStatic.PassCardExpAndDiamondRate * (PassTaskProgress.neededCount - PassTaskProgress.doneCount)
            : 0f;

    /// <summary>A UI address for diamonds and cash, the country's card icon for PayPal, else none.</summary>
    public static object? GetRewardIconInt(int rewardType) => rewardType switch
    {
        RewardDiamond => UiPackage.GetItemURL("A000_common", "icon_diamond"),
        RewardCash => UiPackage.GetItemURL("A000_common", "icon_greenMoney"),
        RewardPayPal => ExchangeCommonUtil.GetCountryIconTexture(1),
        _ => null,
    };
}
