using TesselCore.UI;
using UiToolkit.Objects;

namespace TesselCore.Core;

/// <summary>
/// A sub-panel that shows data of one declared type. The untyped entry is sealed here and passes the data through
/// <see cref="OpenArg.As{TArg}"/>, so data of another type is logged with the panel and both types and shows as none.
/// </summary>
public abstract class SubPanelPresenter<T, TData> : SubPanelPresenter<T>
    where T : UiComponent
{
    protected SubPanelPresenter(UiComponent? component)
        : base(component)
    {
    }

    public sealed override void SetData(object? value) => SetData(OpenArg.As<TData>(value, GetType().Name));

    public virtual void SetData(TData? value) => base.SetData(value);
}
