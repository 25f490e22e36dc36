using TesselCore.UI;

namespace ZizuzirUru.Activities;

/// <summary>Registered so the module lists are complete; its feature fills it.</summary>
public sealed class NewMakeup_InviteModel : ModelBase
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
}
