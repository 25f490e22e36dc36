using TesselCore.UI;

namespace ZizuzirUru.UICommon;

/// <summary>A <see cref="GuardedScreenUICtrl{TView}"/> whose open id carries an argument of one type; it reaches <see cref="OpenUI(TArg)"/> typed.</summary>
public abstract class GuardedScreenUICtrl<TView, TArg> : GuardedScreenUICtrl<TView>
    where TView : UIBase
{
    protected GuardedScreenUICtrl(uint openMsgId, uint closeMsgId)
        : base(openMsgId, closeMsgId)
    {
    }

    public sealed override void OpenUI(object? arg) => OpenUI(OpenArg.As<TArg>(arg, GetType().Name));

    // Never called here: the typed open takes its place.
    public sealed override void OpenUI()
    {
    }

    /// <summary>Opens the screen with the argument, unless it is open already or a guide keeps it out.</summary>
    public virtual void OpenUI(TArg arg) => base.OpenUI(arg);
}
