using TesselCore.UI;
using ZizuzirUru.Config;
using ZizuzirUru.Main;

namespace ZizuzirUru.Activities;

/// <summary>What the activities ask of the player's record: the sign-in rows reached and claimed.</summary>
public sealed class CommonActivityModel : ModelBase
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

    /// <summary>The sign activity is open while the gifts switch is on.</summary>
    public static bool IsSignOpen() => FeatureSwitch.IsGiftsSwitchOn();

    public static bool CanClaimSignReward(int id)
    {
        var table = ActivitySignVOModel.Instance;
        if (!table.HasId(id) || table.GetVO(id) is not { } row)
        {
            return false;
        }

        var store = GameTaskDataMgr.Instance;
        return store.GetActivityLoginDay() >= row.continuousLandedDay && !store.GetSignData().Contains(id);
    }

    public static bool IsSignRewardClaimed(int id) => GameTaskDataMgr.Instance.GetSignData().Contains(id);

    /// <summary>Counts one more activity login day; called once for each new login day the server reports.</summary>
    public static void CountLoginDay()
    {
        var store = GameTaskDataMgr.Instance;
        store.SetActivityLoginDay(store.GetActivityLoginDay() + 1);
    }
}
