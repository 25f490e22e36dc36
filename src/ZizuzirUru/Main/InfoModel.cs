using TesselCore.UI;
using ZizuzirUru.Protocol;

namespace ZizuzirUru.Main;

/// <summary>The player-info record (basic, personal and invitation sections) as the login reply and the info replies fill it.</summary>
public sealed class InfoModel : ModelBase
{
#pragma warning disable IDE1006, CA1051 // fields keep the names the features read
    public Basic? basic;
    public Personal? personal;
    public InviteWakeup? invite_wakeup;
#pragma warning restore IDE1006, CA1051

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
