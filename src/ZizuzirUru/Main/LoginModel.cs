using TesselCore.UI;
using ZizuzirUru.Protocol;

namespace ZizuzirUru.Main;

/// <summary>The last handled login reply and the facts taken from it.</summary>
public sealed class LoginModel : ModelBase
{
#pragma warning disable IDE1006, CA1051 // fields keep the names the features read
    public S2C_reg_login_data? regLoginData;
    public int loginTime;
    public int loginDays;
    public int loginCnt;
    public bool isNewPlayer;
#pragma warning restore IDE1006, CA1051

    /// <summary>The server's funs switch; on when the reply carries none.</summary>
    public bool IsFunsEnabled => regLoginData?.conf?.modules_conf?.enable_funs ?? true;

    public override void OnInit()
    {
    }

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
    }
}
