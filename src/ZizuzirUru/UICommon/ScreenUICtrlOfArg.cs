using TesselCore.UI;

namespace ZizuzirUru.UICommon;

/// <summary>
/// A <see cref="ScreenUICtrl{TView}"/> whose open id carries an argument of one type: the untyped entry passes it
/// through <see cref="OpenArg.As{TArg}"/> to <see cref="OpenUI(TArg)"/>, which opens the screen with it.
/// </summary>
public abstract class ScreenUICtrl<TView, TArg> : ScreenUICtrl<TView>
    where TView : UIBase
{
    protected ScreenUICtrl(uint openMsgId, uint closeMsgId)
        : base(openMsgId, closeMsgId)
    {
    }

    public sealed override void OpenUI(object? arg) => OpenUI(OpenArg.As<TArg>(arg, GetType().Name));

    public virtual void OpenUI(TArg arg) => base.OpenUI(arg);
}
