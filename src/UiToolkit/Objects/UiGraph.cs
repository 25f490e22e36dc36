/*
 * Keeps a shape's settings and turns them into draw list entries when the UI is drawn. The methods
 * that take colours only store values; Draw reads them later, so a change shows at the next Draw.
 * Draw first hands its matrix to the attached engine object, then adds the shape through
 * DrawShape, then adds the object itself if it draws in place. HitSelf judges touches from the
 * same Shape and size.
 */
using System.Numerics;
using Engine.Mathematics;
using UiToolkit.Drawing;

namespace UiToolkit.Objects;

/// <summary>
/// A drawn shape (rectangle, rounded rectangle, ellipse; fill and outline), optionally with a rectangular hole that
/// is neither drawn nor touchable; also the holder of an engine object shown in the UI.
/// </summary>
public class UiGraph : UiObject
{
    public GraphShape Shape { get; set; }

    public Color FillColor { get; set; } = Color.White;

    public Color LineColor { get; set; } = Color.Black;

    public float LineSize { get; set; }

    public float CornerRadius { get; set; }

    /// <summary>The engine object shown at this graph's place (a skeleton, particles), if any.</summary>
    public UiEngineObjectWrapper? NativeObject { get; private set; }

    public void DrawRect(float lineSize, Color lineColor, Color fillColor)
    {
        Shape = GraphShape.Rect;
        LineSize = lineSize;
        LineColor = lineColor;
        FillColor = fillColor;
    }

    public void DrawRoundRect(float lineSize, Color lineColor, Color fillColor, float radius)
    {
        Shape = GraphShape.RoundRect;
        LineSize = lineSize;
        LineColor = lineColor;
        FillColor = fillColor;
        CornerRadius = radius;
    }

    public void DrawEllipse(float lineSize, Color lineColor, Color fillColor)
    {
        Shape = GraphShape.Ellipse;
        LineSize = lineSize;
        LineColor = lineColor;
        FillColor = fillColor;
    }

    /// <summary>
    /// Only the shape is reset: colours and sizes stay, Draw still places an attached engine
    /// object, and HitSelf still gives the base answer.
    /// </summary>
    public void Clear() => Shape = GraphShape.None;

    /// <summary>Shows an engine object at this graph's place; replaces the previous one.</summary>
    public void SetNativeObject(UiEngineObjectWrapper? wrapper)
    {
        NativeObject = wrapper;
        wrapper?.AttachTo(this);
    }

    internal override bool HitSelf(Vector2 local)
    {
        if (!base.HitSelf(local))
        {
            return false;
        }

        if (Shape == GraphShape.Ellipse && Width > 0 && Height > 0)
        {
            // Maps the box to -1..1 on both axes, where the ellipse becomes the unit circle. At
            // 100 by 50, the centre (50, 25) gives (0, 0) and hits, while the corner (0, 0) gives
            // (-1, -1), whose sum of squares 2 misses.
            var nx = (local.X / Width * 2f) - 1f;
            var ny = (local.Y / Height * 2f) - 1f;
            return (nx * nx) + (ny * ny) <= 1f;
        }

        return true;
    }

    internal override void Draw(UiDrawList list, in Matrix3x2 matrix, float parentAlpha, bool parentGrayed)
    {
        NativeObject?.Sync(matrix);
        DrawShape(list, matrix, parentAlpha, parentGrayed);
        if (NativeObject is { DrawsInPlace: true } placed)
        {
            // Added after the shape, so the object comes later in the list than this graph's own
            // fill.
            list.AddEngineObject(placed, this);
        }
    }

    private void DrawShape(UiDrawList list, in Matrix3x2 matrix, float parentAlpha, bool parentGrayed)
    {
        if (Shape == GraphShape.None)
        {
            return;
        }

        var alpha = parentAlpha * EffectiveAlpha;
        var grayed = parentGrayed || Grayed;
        var fill = UiMath.Fade(FillColor, alpha, grayed);
        var line = UiMath.Fade(LineColor, alpha, grayed);
        if (HitHole is { } hole && Shape == GraphShape.Rect)
        {
            // A frame of four rectangles around the hole (a mask that leaves one place uncovered).
            var w = Width;
            var h = Height;
            // Clamping to the box keeps the strips inside it when the hole reaches past an edge.
            var hx = Math.Clamp(hole.X, 0, w);
            var hy = Math.Clamp(hole.Y, 0, h);
            var hx2 = Math.Clamp(hole.XMax, 0, w);
            var hy2 = Math.Clamp(hole.YMax, 0, h);
            // At 100 by 80 with a hole from (20, 10) to (60, 30), the strips are 100 by 10 above,
            // 100 by 50 below, 20 by 20 left and 40 by 20 right. They don't overlap, so a
            // translucent fill isn't blended twice.
            list.AddShape(UiDrawKind.Rect, matrix, new Rect(0, 0, w, hy), fill, default, 0, 0, this);
            list.AddShape(UiDrawKind.Rect, matrix, new Rect(0, hy2, w, h - hy2), fill, default, 0, 0, this);
            list.AddShape(UiDrawKind.Rect, matrix, new Rect(0, hy, hx, hy2 - hy), fill, default, 0, 0, this);
            list.AddShape(UiDrawKind.Rect, matrix, new Rect(hx2, hy, w - hx2, hy2 - hy), fill, default, 0, 0, this);
            return;
        }

        var kind = Shape switch
        {
            GraphShape.RoundRect => UiDrawKind.RoundRect,
            GraphShape.Ellipse => UiDrawKind.Ellipse,
            _ => UiDrawKind.Rect,
        };
        list.AddShape(kind, matrix, new Rect(0, 0, Width, Height), fill, line, LineSize, CornerRadius, this);
    }
}
