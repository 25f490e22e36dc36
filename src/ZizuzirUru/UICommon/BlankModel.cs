using TesselCore.UI;

namespace ZizuzirUru.UICommon;

/// <summary>A feature's Model that holds nothing and hears nothing; it stands registered for its feature.</summary>
public abstract class BlankModel : ModelBase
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
