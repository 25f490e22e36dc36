using TesselCore.UI;

namespace ZizuzirUru.UICommon;

/// <summary>An <see cref="IdUICtrl"/> whose open id carries an argument of one type; it reaches <see cref="OpenUI(TArg)"/> typed.</summary>
public abstract class IdUICtrl<TArg> : IdUICtrl
{
    protected IdUICtrl(uint openMsgId, uint closeMsgId)
        : base(openMsgId, closeMsgId)
    {
    }

    public sealed override void OpenUI(object? arg) => OpenUI(OpenArg.As<TArg>(arg, GetType().Name));

    // Never called here: the typed open takes its place.
    public sealed override void OpenUI()
    {
    }

    public abstract void OpenUI(TArg arg);
}
