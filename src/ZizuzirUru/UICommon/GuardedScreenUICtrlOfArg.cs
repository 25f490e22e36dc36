using TesselCore.UI;

namespace ZizuzirUru.UICommon;

/// <summary>
/// A <see cref="GuardedScreenUICtrl{TView}"/> whose open id carries an argument of one type: the untyped entry passes
/// it through <see cref="OpenArg.As{TArg}"/> to <see cref="OpenUI(TArg)"/>, which opens the screen with it unless a
/// guide keeps it shut.
/// </summary>
public abstract class GuardedScreenUICtrl<TView, TArg> : GuardedScreenUICtrl<TView>
    where TView : UIBase
{
    protected GuardedScreenUICtrl(uint openMsgId, uint closeMsgId)
        : base(openMsgId, closeMsgId)
    {
    }

    public sealed override void OpenUI(object? arg) => OpenUI(OpenArg.As<TArg>(arg, GetType().Name));

    public virtual void OpenUI(TArg arg) => base.OpenUI(arg);
}
