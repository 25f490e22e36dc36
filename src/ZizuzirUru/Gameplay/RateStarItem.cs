using TesselCore.Core;
using UiToolkit.Objects;
using ZizuzirUru.UIBindings.CS602_rateUs;

namespace ZizuzirUru.Gameplay;

/// <summary>One star of the rating window: the index the window gives it, lit or dark by its controller's page.</summary>
public sealed class RateStarItem : SubPanelPresenter<RateUsBtnStar>
{
    private int index = -1;

    public RateStarItem(UiComponent? item)
        : base(item)
    {
    }

    public int GetIndex() => index;

    public void SetIndex(int value) => index = value;

    public void SetState(bool lit) => view?.GetControllerAt(0)?.SetSelectedIndex(lit ? 1 : 0);
}
