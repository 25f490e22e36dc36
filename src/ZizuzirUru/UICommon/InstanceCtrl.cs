using TesselCore.Core;

namespace ZizuzirUru.UICommon;

/// <summary>A feature's Ctrl that does nothing but stand registered and answer for its one instance.</summary>
public abstract class InstanceCtrl<TSelf> : CtrlBase
    where TSelf : InstanceCtrl<TSelf>
{
    public static TSelf? Instance { get; private set; }

    public static void SetInstance(TSelf? ctrl) => Instance = ctrl;

    public override void OnInit() => Instance = (TSelf)this;

    public override void OnDispose()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
