using TesselCore.UI;

namespace ZizuzirUru.UICommon;

/// <summary>
/// A <see cref="ScreenUICtrl{TView}"/> whose screen takes no argument: the untyped entry calls the argument-free
/// <see cref="OpenUI()"/>, which opens the screen with none, so a controller adds to its open there.
/// </summary>
public abstract class NoArgScreenUICtrl<TView> : ScreenUICtrl<TView>
    where TView : UIBase
{
    protected NoArgScreenUICtrl(uint openMsgId, uint closeMsgId)
        : base(openMsgId, closeMsgId)
    {
    }

    public sealed override void OpenUI(object? arg) => OpenUI();

    public override void OpenUI() => base.OpenUI(null);
}
