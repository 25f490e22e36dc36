/*
 * Draws a single flat shape for its transform and reports the world box it covers. Enabling it
 * registers it through the base class, after which Render turns world units into target pixels
 * with the camera's PixelsPerUnit and picks a backend call by Shape. Lines leave early with two
 * transformed end points, while the other kinds share a centre, a pixel size and an outline width.
 * Fill is sent before outline, so the outline lies on top.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A flat shape centred on its transform: filled with <see cref="Renderer.Color"/> when <see cref="Filled"/>,
/// outlined with <see cref="OutlineColor"/> when <see cref="OutlineWidth"/> is above zero. Sizes are world units.
/// Only rectangles follow the transform's rotation.
/// </summary>
public sealed class ShapeRenderer : Renderer
{
    public ShapeKind Shape { get; set; } = ShapeKind.Rectangle;

    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>
    /// World units at scale 1; Render multiplies it by the smaller of the two axis scales, so an
    /// uneven scale cannot swell the corners.
    /// </summary>
    public float CornerRadius { get; set; } = 0.1f;

    public bool Filled { get; set; } = true;

    public Color OutlineColor { get; set; } = Color.Black;

    public float OutlineWidth { get; set; }

    public Vector2 LineStart { get; set; } = new(-0.5f, 0f);

    public Vector2 LineEnd { get; set; } = new(0.5f, 0f);

    /// <summary>
    /// Not multiplied by the transform's scale: scaling moves the ends apart but leaves the stroke
    /// equally thick.
    /// </summary>
    public float LineWidth { get; set; } = 0.05f;

    public override Rect GetWorldBounds()
    {
        if (Shape != ShapeKind.Line)
        {
            return BoundsOf(Size, new Vector2(0.5f, 0.5f));
        }

        Vector3 a = Transform.TransformPoint(new Vector3(LineStart, 0)), b = Transform.TransformPoint(new Vector3(LineEnd, 0));
        // The stroke reaches half its width to each side, so padding by the whole width leaves
        // some slack in the box.
        float pad = LineWidth;
        return Rect.MinMax(MathF.Min(a.X, b.X) - pad, MathF.Min(a.Y, b.Y) - pad, MathF.Max(a.X, b.X) + pad, MathF.Max(a.Y, b.Y) + pad);
    }

    public override void Render(IRenderBackend backend, Camera camera)
    {
        float ppu = camera.PixelsPerUnit;
        if (Shape == ShapeKind.Line)
        {
            Vector2 a = camera.WorldToTargetPixel(Transform.TransformPoint(new Vector3(LineStart, 0)));
            Vector2 b = camera.WorldToTargetPixel(Transform.TransformPoint(new Vector3(LineEnd, 0)));
            // At least one pixel, so a thin line survives zooming out: 0.05 units at 10 pixels per
            // unit would be 0.5 and is drawn as 1.
            backend.DrawLine(a, b, MathF.Max(1f, LineWidth * ppu), Color);
            return;
        }

        Vector3 scale = Transform.LossyScale;
        // Mirroring makes a scale negative, but a size must stay positive: 2 units at scale -1.5
        // and 100 pixels per unit give 300.
        float w = Size.X * MathF.Abs(scale.X) * ppu, h = Size.Y * MathF.Abs(scale.Y) * ppu;
        Vector2 c = camera.WorldToTargetPixel(Transform.Position);
        float outline = OutlineWidth * ppu;
        switch (Shape)
        {
            // The backend rounds only upright rectangles; a turned one keeps its turn and loses its small corners.
            case ShapeKind.Rectangle:
            case ShapeKind.RoundedRectangle when Turned(Rotation(scale)):
            {
                // Here the position is the centre and origin is the half size, the point of the
                // box that lands on it and that it turns about.
                var dest = new Rect(c.X, c.Y, w, h);
                var origin = new Vector2(w / 2, h / 2);
                float rotation = Rotation(scale);
                if (Filled)
                {
                    backend.DrawRectangle(dest, origin, rotation, Color, true, 0);
                }

                if (outline > 0)
                {
                    backend.DrawRectangle(dest, origin, rotation, OutlineColor, false, outline);
                }

                break;
            }

            case ShapeKind.RoundedRectangle:
            {
                // Rounded rectangles take no origin, so the position is the top-left corner
                // instead of the centre.
                var rect = new Rect(c.X - (w / 2), c.Y - (h / 2), w, h);
                float radius = CornerRadius * MathF.Min(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * ppu;
                if (Filled)
                {
                    backend.DrawRoundedRectangle(rect, radius, Color, true, 0);
                }

                if (outline > 0)
                {
                    backend.DrawRoundedRectangle(rect, radius, OutlineColor, false, outline);
                }

                break;
            }

            // Lines have already returned, so this is the ellipse, drawn upright from its centre
            // and half sizes.
            default:
            {
                var radii = new Vector2(w / 2, h / 2);
                if (Filled)
                {
                    backend.DrawEllipse(c, radii, Color, true, 0);
                }

                if (outline > 0)
                {
                    backend.DrawEllipse(c, radii, OutlineColor, false, outline);
                }

                break;
            }
        }
    }

    // A mirrored shape (one axis scaled negative) turns the other way on screen.
    private float Rotation(Vector3 scale) => scale.X * scale.Y < 0f ? -ScreenRotation() : ScreenRotation();

    private static bool Turned(float degrees)
    {
        // The remainder keeps its sign, hence the absolute value; within half a degree of a full
        // turn counts as upright, so -359.8 and 720.3 do, while 180 is turned.
        var d = MathF.Abs(degrees % 360f);
        return d > 0.5f && d < 359.5f;
    }
}
