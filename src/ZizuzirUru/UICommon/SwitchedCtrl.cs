using TesselCore.Core;

namespace ZizuzirUru.UICommon;

/// <summary>A controller that a module switch gates: switched off, it neither starts nor tears anything down.</summary>
public abstract class SwitchedCtrl : CtrlBase
{
    protected abstract bool IsSwitchedOn { get; }

    public override void Init()
    {
        if (IsSwitchedOn)
        {
            base.Init();
        }
    }

    public override void Dispose()
    {
        if (IsSwitchedOn)
        {
            base.Dispose();
        }
    }
}
