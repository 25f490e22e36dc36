using TesselCore.Core;
using ZizuzirUru.Main;

namespace ZizuzirUru.Gameplay;

/// <summary>Registered so the module lists are complete; its feature fills it.</summary>
public sealed class PassCardCtrl : CtrlBase
{
    public static PassCardCtrl? Instance { get; private set; }

    public override void OnInit() => Instance = this;

    /// <summary>Whether any pass level holds a reward still to collect; nothing is collectable until the pass card
    /// keeps its rewards.</summary>
    public bool HasAnyRewardToCollect() => false;

    // A level not reached yet still holds its rewards: it shows them locked, not collected.
    public static bool IsBaseRewardUncollected(int levelId) => !GameTaskDataMgr.Instance.GetBaseRewards().Contains(levelId);

    public static bool IsExtraRewardUncollected(int levelId) => !GameTaskDataMgr.Instance.GetExtraRewards().Contains(levelId);

    public static bool IsLevelAllCollected(int levelId) =>
        GameTaskDataMgr.Instance.GetBaseRewards().Contains(levelId) && GameTaskDataMgr.Instance.GetExtraRewards().Contains(levelId);

    public static bool IsNextLevel(int levelId) => levelId == GameTaskDataMgr.Instance.GetPassLevel() + 1;

    public static bool CanBuyLevel(int levelId) =>
        IsNextLevel(levelId) && GameTaskDataMgr.Instance.GetDiamond() >= PassCardModel.GetLevelCost(levelId);

    /// <summary>Buying and collecting belong to the pass-card screen, which is not built yet: nothing is spent or
    /// granted here.</summary>
    public void BuyLevel(int levelId) => LogUtil.LogWarning("[PassCardCtrl]BuyLevel not available: " + levelId);

    public void CollectReward(int levelId) => LogUtil.LogWarning("[PassCardCtrl]CollectReward not available: " + levelId);

    public override void OnDispose()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
