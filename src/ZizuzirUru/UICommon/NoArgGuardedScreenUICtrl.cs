using TesselCore.UI;

namespace ZizuzirUru.UICommon;

/// <summary>
/// A <see cref="GuardedScreenUICtrl{TView}"/> whose screen takes no argument: the untyped entry calls the
/// argument-free <see cref="OpenUI()"/>, which opens the screen with none unless a guide keeps it shut.
/// </summary>
public abstract class NoArgGuardedScreenUICtrl<TView> : GuardedScreenUICtrl<TView>
    where TView : UIBase
{
    protected NoArgGuardedScreenUICtrl(uint openMsgId, uint closeMsgId)
        : base(openMsgId, closeMsgId)
    {
    }

    public sealed override void OpenUI(object? arg) => OpenUI();

    public override void OpenUI() => base.OpenUI(null);
}
