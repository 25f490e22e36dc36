using TesselCore.Core;
using UiToolkit.Objects;

namespace TesselCore.UI;

/// <summary>
/// A window that is opened with an argument of one type: its open and display hooks take the argument typed. The
/// untyped hooks are sealed here and pass the argument through <see cref="OpenArg.As{TArg}"/>.
/// </summary>
public abstract class UIBase<TView, TArg> : UIBase<TView>
    where TView : UiComponent
{
    protected UIBase(UICtrlBase? ctrl)
        : base(ctrl)
    {
    }

    /// <summary>The argument the window was last opened or displayed with, typed.</summary>
    public TArg? Arg => OpenArg.As<TArg>(openArg, uiName);

    public sealed override void OnOpenBefore(object? arg) => OnOpenBefore(OpenArg.As<TArg>(arg, uiName));

    public sealed override void OnOpen(object? arg) => OnOpen(OpenArg.As<TArg>(arg, uiName));

    public sealed override void OnDisplay(object? arg) => OnDisplay(OpenArg.As<TArg>(arg, uiName));

    // Never called here: the typed hooks take their place.
    protected sealed override void OnOpenBefore()
    {
    }

    protected sealed override void OnOpen()
    {
    }

    protected sealed override void OnDisplay()
    {
    }

    protected virtual void OnOpenBefore(TArg arg)
    {
    }

    protected virtual void OnOpen(TArg arg)
    {
    }

    protected virtual void OnDisplay(TArg arg)
    {
    }
}
