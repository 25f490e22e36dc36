using System.Numerics;
using Engine.Mathematics;
using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// An engine UI graphic: a box of <see cref="Size"/> world units around its pivot, with a colour, that the graphic
/// raycaster finds when <see cref="RaycastTarget"/> is set.
/// </summary>
public abstract class Graphic : Behaviour
{
    private static readonly SceneRegistry<Graphic> Active = new();

    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    public Vector2 Size { get; set; } = new(1f, 1f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public int SortingOrder { get; set; }

    public static IReadOnlyList<Graphic> ActiveGraphics => Active.Items;

    /// <summary>The world rectangle the graphic covers (rotation ignored).</summary>
    public Rect WorldRect
    {
        get
        {
            var p = Transform.Position;
            var s = Transform.LossyScale;
            float w = Size.X * MathF.Abs(s.X), h = Size.Y * MathF.Abs(s.Y);
            return new Rect(p.X - (w * Pivot.X), p.Y - (h * Pivot.Y), w, h);
        }
    }

    protected internal override void OnEnable() => Active.Add(this);

    protected internal override void OnDisable() => Active.Remove(this);
}
