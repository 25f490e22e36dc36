using TesselCore.UI;

namespace TesselCore.Core;

/// <summary>
/// A window controller whose open message carries an argument of one type: <see cref="OpenUI(TArg)"/> takes it typed
/// and subscribes to a typed key directly. The untyped entry (the UI manager, the developer opener) passes the
/// argument through <see cref="OpenArg.As{TArg}"/>.
/// </summary>
public abstract class UICtrlBase<TArg> : UICtrlBase
{
    public sealed override void OpenUI(object? arg) => OpenUI(OpenArg.As<TArg>(arg, GetType().Name));

    // Never called here: the typed open takes its place.
    public sealed override void OpenUI()
    {
    }

    public abstract void OpenUI(TArg arg);
}
