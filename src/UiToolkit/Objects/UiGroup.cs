namespace UiToolkit.Objects;

/// <summary>
/// A named set of siblings: its visibility and alpha apply to every member, and moving it moves them.
/// </summary>
public class UiGroup : UiObject
{
    public UiGroup()
    {
        Touchable = false;
    }

    protected override void OnPositionMoved(float dx, float dy)
    {
        if (Parent == null)
        {
            return;
        }

        foreach (var c in Parent.Children)
        {
            if (ReferenceEquals(c.Group, this))
            {
                c.SetXY(c.X + dx, c.Y + dy);
            }
        }
    }

    internal override bool HitSelf(System.Numerics.Vector2 local) => false;
}
