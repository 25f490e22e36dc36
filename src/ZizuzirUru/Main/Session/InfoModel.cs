using TesselCore.UI;

namespace ZizuzirUru.Main.Session;

/// <summary>The player info the server sends (the data record of its info replies); the info controller fills it.</summary>
public sealed class InfoModel : ModelBase
{
    public S2C_info_data data = new();

    public Basic? basic
    {
        get => data.basic;
        set => data.basic = value;
    }

    public Personal? personal
    {
        get => data.personal;
        set => data.personal = value;
    }

    public InviteWakeup? invite_wakeup
    {
        get => data.invite_wakeup;
        set => data.invite_wakeup = value;
    }

    public Basic? GetBasic() => data.basic;

    public Invite? GetInvite() => data.invite;

    public InviteWakeup? GetInviteWakeup() => data.invite_wakeup;

    public override void OnInit() => data = new S2C_info_data();

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
    }
}
