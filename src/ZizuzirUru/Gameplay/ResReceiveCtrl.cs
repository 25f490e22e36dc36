using TesselCore.Core;

namespace ZizuzirUru.Gameplay;

/// <summary>Carries no behaviour of its own; it exposes the running instance from init to dispose.</summary>
public sealed class ResReceiveCtrl : CtrlBase
{
    public static ResReceiveCtrl? Current { get; set; }

    public override void OnInit() => Current = this;

    public override void OnDispose()
    {
        if (ReferenceEquals(Current, this))
        {
            Current = null;
        }
    }
}
