using TesselCore.UI;
using ZizuzirUru.Config;
using ZizuzirUru.Main.Login;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>The invite tiers asked against the counted friends and the two claimed lists; the last code entered.</summary>
public sealed class NewMakeup_InviteModel : ModelBase
{
    /// <summary>The last inviter's code submitted in this run; empty until then.</summary>
    public string enteredCode = string.Empty;

    public override void OnInit()
    {
    }

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
    }

    public static int GetInviteCount() => LoginHelper.GetInviteWakeupCount();

    public static bool IsRewardClaimed(InviteVO? row) =>
        row != null && (ExchangeCommonUtil.GetInviteHistoryIds().Contains(row.id) || ExchangeCommonUtil.ClaimedInviteIds.Contains(row.id));

    public static bool CanClaimReward(InviteVO? row) => row != null && !IsRewardClaimed(row) && GetInviteCount() >= row.InviteNum;

    /// <summary>Counted friends over the tier's goal; above 1 once the tier is reached.</summary>
    public static float GetProgress(InviteVO? row) => row is { InviteNum: > 0 } ? (float)GetInviteCount() / row.InviteNum : 0f;
}
