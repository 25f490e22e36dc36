using EngineRect = Engine.Mathematics.Rect;

namespace Engine.Raylib;

/// <summary>One quad of a shape drawn from corner pictures: a mirrored corner picture, or a plain part.</summary>
public readonly record struct CornerPart(EngineRect Area, bool Corner, bool MirrorX, bool MirrorY);

/// <summary>
/// Where the corner pictures and the straight parts between them go for a rounded rectangle or an ellipse: corners
/// of <c>rx</c> by <c>ry</c> (a quarter circle stretched is a quarter of an ellipse), filled when the thickness is 0,
/// else a stroke of that width inside the edge. Empty parts are left out.
/// </summary>
public static class CornerLayout
{
    public const int MaxParts = 8;

    public static int Parts(EngineRect rect, float rx, float ry, float thickness, Span<CornerPart> into)
    {
        float x0 = rect.X, y0 = rect.Y, x1 = rect.X + rect.Width, y1 = rect.Y + rect.Height;
        int n = 0;

        // The picture is the top-left corner; the others mirror it.
        Add(into, ref n, x0, y0, x0 + rx, y0 + ry, corner: true);
        Add(into, ref n, x1 - rx, y0, x1, y0 + ry, corner: true, mirrorX: true);
        Add(into, ref n, x0, y1 - ry, x0 + rx, y1, corner: true, mirrorY: true);
        Add(into, ref n, x1 - rx, y1 - ry, x1, y1, corner: true, mirrorX: true, mirrorY: true);
        if (thickness <= 0f)
        {
            Add(into, ref n, x0 + rx, y0, x1 - rx, y0 + ry);
            Add(into, ref n, x0, y0 + ry, x1, y1 - ry);
            Add(into, ref n, x0 + rx, y1 - ry, x1 - rx, y1);
        }
        else
        {
            Add(into, ref n, x0 + rx, y0, x1 - rx, y0 + thickness);
            Add(into, ref n, x0 + rx, y1 - thickness, x1 - rx, y1);
            Add(into, ref n, x0, y0 + ry, x0 + thickness, y1 - ry);
            Add(into, ref n, x1 - thickness, y0 + ry, x1, y1 - ry);
        }

        return n;
    }

    private static void Add(Span<CornerPart> into, ref int n, float ax, float ay, float bx, float by, bool corner = false, bool mirrorX = false, bool mirrorY = false)
    {
        if (bx - ax > 0f && by - ay > 0f)
        {
            into[n++] = new CornerPart(new EngineRect(ax, ay, bx - ax, by - ay), corner, mirrorX, mirrorY);
        }
    }
}
