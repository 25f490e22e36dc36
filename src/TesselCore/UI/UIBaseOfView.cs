using TesselCore.Core;
using UiToolkit.Objects;

namespace TesselCore.UI;

/// <summary>
/// A window whose view is a generated binding: <see cref="View"/> gives the view as that type, so the window reads
/// its parts by their names without casting or hiding the base's <see cref="UIBase.view"/>. Null before the view
/// is built, after it is destroyed, or when the package built a view of another type.
/// </summary>
public abstract class UIBase<TView> : UIBase
    where TView : UiComponent
{
    protected UIBase(UICtrlBase? ctrl)
        : base(ctrl)
    {
    }

    public TView? View => view as TView;
}
