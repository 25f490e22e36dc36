using Engine.Host;
using TesselCore.Core;
using TesselCore.UI;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Main.Session;

/// <summary>The last applied login reply and the facts derived from it; filled by the login controller.</summary>
public sealed class LoginModel : ModelBase
{
    public const string ModelName = "LoginModel";

    public S2C_reg_login_data? regLoginData;
    public int loginTime;
    public int loginDays;
    public int loginCnt;
    public bool isNewPlayer;

    public bool IsFunsEnabled => regLoginData?.conf?.modules_conf?.enable_funs ?? true;

    /// <summary>The registered login model, or null when the game has none.</summary>
    public static LoginModel? Find() => Find(HostContext.Current);

    /// <summary>The login model registered in <paramref name="services"/>, or null.</summary>
    public static LoginModel? Find(HostContext services) => ModuleMgr.ExistingIn(services)?.GetModel<LoginModel>();

    public override void OnInit()
    {
    }

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
    }

    /// <summary>Takes a login reply's data: the counts, and whether this is a new player's first login.</summary>
    public void Apply(S2C_reg_login_data data, int localTimestamp)
    {
        regLoginData = data;
        loginTime = localTimestamp;
        loginDays = data.login_days;
        loginCnt = data.login_cnt;
        isNewPlayer = data.login_days == 1 && data.login_cnt == 1;
    }
}
