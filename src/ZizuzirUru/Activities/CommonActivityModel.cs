using Engine.Host;
using TesselCore.Net;
using TesselCore.UI;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>
/// What the activities ask of the player's record: the sign-in rows reached and claimed, and the scratch activity's
/// people count (asked for each time the main scene shows) with the levels it reaches.
/// </summary>
public sealed class CommonActivityModel : ModelBase
{
    private readonly Action<BaseS2CJsonProto> onPeopleCount;

    public CommonActivityModel()
    {
        onPeopleCount = OnPeopleCount;
    }

    /// <summary>The number of players in the scratch activity, as the server last said.</summary>
    public int PeopleCount { get; set; }

    public override void OnInit()
    {
    }

    public override void AddListener() => subs.OnPriority(ctrlDispatcher, CtrlMsg.ShowScenePre, _ => WSNetMgr.ExistingIn(Services)?.Send(new C2S_pay_activity_people_count()));

    public override void AddNetListener() =>
        subs.OnPriority(netDispatcher, "S2C_pay_activity_people_count", onPeopleCount);

    /// <summary>The scratch activity is open while the gifts switch is on.</summary>
    public static bool IsActivityOpen() => FeatureSwitch.IsGiftsSwitchOn();

    /// <summary>The three people levels: 0, half the top and the top (the last Human row's demand); zeros without a row.</summary>
    public static int[] GetLevelThresholds(HostContext services) => HumanVOModel.In(services).GetLastVO()?.GetLevels() ?? [0, 0, 0];

    /// <summary>The highest level the people count reaches.</summary>
    public int GetReachedLevelIndex() => HumanVOModel.In(Services).GetLastVO()?.GetReachedLevel(PeopleCount) ?? 0;

    public float GetPeopleProgress() => HumanVOModel.In(Services).GetLastVO()?.GetProgress(PeopleCount) ?? 0f;

    /// <summary>The PayPal card value of the scratch level; 0 for a level the table lacks.</summary>
    public static float GetPpCardValue(HostContext services, int level) => ScratchCondVOModel.In(services).HasIndex(level) ? ScratchCondVOModel.In(services).GetVOByIndex(level)!.ppCardValue : 0f;

    /// <summary>The prize of the scratch level; 0 for a level the table lacks.</summary>
    public static int GetWinValue(HostContext services, int level) => ScratchCondVOModel.In(services).HasIndex(level) ? ScratchCondVOModel.In(services).GetVOByIndex(level)!.winValue : 0;

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
    }

    /// <summary>The sign activity is open while the gifts switch is on.</summary>
    public static bool IsSignOpen() => FeatureSwitch.IsGiftsSwitchOn();

    public static bool CanClaimSignReward(HostContext services, int id)
    {
        var table = ActivitySignVOModel.In(services);
        if (!table.HasId(id) || table.GetVO(id) is not { } row)
        {
            return false;
        }

        var store = GameTaskDataMgr.In(services);
        return store.GetActivityLoginDay() >= row.continuousLandedDay && !store.GetSignData().Contains(id);
    }

    private void OnPeopleCount(BaseS2CJsonProto message)
    {
        if (message is S2C_pay_activity_people_count { data: { } data })
        {
            PeopleCount = data.people_count;
        }
    }

    public static bool IsSignRewardClaimed(HostContext services, int id) => GameTaskDataMgr.In(services).GetSignData().Contains(id);

    /// <summary>Counts one more activity login day; called once for each new login day the server reports.</summary>
    public static void CountLoginDay(HostContext services)
    {
        var store = GameTaskDataMgr.In(services);
        store.SetActivityLoginDay(store.GetActivityLoginDay() + 1);
    }
}
