using System.Globalization;
using TesselCore.Core;
using ZizuzirUru.Config;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Main.Login;

/// <summary>The invitation data of the login reply and the player info, as the invitation screens read it.</summary>
public static class LoginHelper
{
    // Looked up on every call: a kept reference would outlive the module registry it came from.
    public static InfoModel? Info => ModuleMgr.ExistingInstance?.GetModel<InfoModel>();

    public static LoginModel? Login => LoginModel.Find();

    /// <summary>Nothing to prepare: the two models are read where they are registered.</summary>
    public static void Init()
    {
    }

    public static string GetInviteCode() => Login?.regLoginData?.invite_code ?? string.Empty;

    public static Conf? GetConf() => Login?.regLoginData?.conf;

    public static Personal? GetPersonal() => Info?.personal;

    public static InviteWakeup? GetInviteWakeup() => Info?.invite_wakeup;

    public static int GetInviteWakeupCount() => GetInviteWakeup()?.summary?.count ?? 0;

    public static bool IsInvited() => GetPersonal() is { invited: 1 };

    public static double GetInvitedCredit() => GetConf()?.invite?.invited_credit ?? 0;

    public static double GetInviteReward() => FeatureSwitch.IsGiftsSwitchOn()
        ? (GetConf()?.redeem_cash?.USD_rate ?? 0) * (GetConf()?.invite?.USD ?? 0)
        : AppCommonVOStatic.InviteReward;

    public static string GetInviteRewardText() => FeatureSwitch.IsGiftsSwitchOn()
        ? Currency() + GetInviteReward().ToString("f2", CultureInfo.InvariantCulture)
        : GetInviteReward().ToString(CultureInfo.InvariantCulture);

    public static string GetTotalInviteRewardText() => FeatureSwitch.IsGiftsSwitchOn()
        ? Currency() + (GetInviteReward() * (Info?.GetInvite()?.count ?? 0)).ToString("f2", CultureInfo.InvariantCulture)
        : (GetInviteReward() * GetInviteWakeupCount()).ToString(CultureInfo.InvariantCulture);

    /// <summary>The configured link followed by the invite code; empty without a configuration.</summary>
    public static string GetShareLink() => GetConf() is { } conf ? (conf.share_links?.more ?? string.Empty) + GetInviteCode() : string.Empty;

    private static string Currency() => GetConf()?.redeem_cash?.currency ?? string.Empty;
}
