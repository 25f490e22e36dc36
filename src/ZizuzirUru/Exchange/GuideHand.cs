using UiToolkit.Objects;
using ZizuzirUru.UIBindings.A000_common;

namespace ZizuzirUru.Exchange;

/// <summary>The common pointing hand of a gift-card guide step, shown over one object of a component.</summary>
public sealed class GuideHand
{
    private UiObject? hand;

    public bool IsShown => hand != null;

    /// <summary>Adds the hand to the component at the object's place; false when one is shown or none could be made.</summary>
    public bool Show(UiComponent? parent, UiObject? at)
    {
        if (hand != null || parent == null || CommonComHand.CreateInstance() is not { } made)
        {
            return false;
        }

        hand = made;
        parent.AddChild(made);
        if (at != null)
        {
            made.SetXY(at.X, at.Y);
        }

        return true;
    }

    public void Hide()
    {
        hand?.Dispose();
        hand = null;
    }
}
