using EngineRect = Engine.Mathematics.Rect;

namespace Engine.Raylib;

/// <summary>
/// One quad of a shape drawn from a round picture: the part <see cref="Picture"/> of the picture (its whole being 0 to
/// 1 on each side), or a plain part when <see cref="Corner"/> is false.
/// </summary>
public readonly record struct CornerPart(EngineRect Area, bool Corner, EngineRect Picture);

/// <summary>
/// Where the round picture's parts and the straight parts between them go for a rounded rectangle or an ellipse:
/// corners of <c>rx</c> by <c>ry</c> (a circle stretched is an ellipse), filled when the thickness is 0, else a stroke
/// of that width inside the edge. Corners that meet with nothing between them go as one quad (the two ends of a
/// pill, a whole ellipse), since each quad costs a software rasteriser its edges. Empty parts are left out.
/// </summary>
public static class CornerLayout
{
    public const int MaxParts = 8;

    // Corners closer than this (design pixels) meet: what lies between is below a hundredth of a pixel.
    private const float Meet = 0.01f;

    public static int Parts(EngineRect rect, float rx, float ry, float thickness, Span<CornerPart> into)
    {
        float x0 = rect.X, y0 = rect.Y, x1 = rect.X + rect.Width, y1 = rect.Y + rect.Height;
        bool rowMeets = rect.Width - (2 * rx) <= Meet, columnMeets = rect.Height - (2 * ry) <= Meet;
        int n = 0;
        if (rowMeets && columnMeets)
        {
            Add(into, ref n, x0, y0, x1, y1, new EngineRect(0f, 0f, 1f, 1f));
            return n;
        }

        if (columnMeets)
        {
            // The left and right ends, each a half of the picture.
            Add(into, ref n, x0, y0, x0 + rx, y1, new EngineRect(0f, 0f, 0.5f, 1f));
            Add(into, ref n, x1 - rx, y0, x1, y1, new EngineRect(0.5f, 0f, 0.5f, 1f));
        }
        else if (rowMeets)
        {
            Add(into, ref n, x0, y0, x1, y0 + ry, new EngineRect(0f, 0f, 1f, 0.5f));
            Add(into, ref n, x0, y1 - ry, x1, y1, new EngineRect(0f, 0.5f, 1f, 0.5f));
        }
        else
        {
            Add(into, ref n, x0, y0, x0 + rx, y0 + ry, new EngineRect(0f, 0f, 0.5f, 0.5f));
            Add(into, ref n, x1 - rx, y0, x1, y0 + ry, new EngineRect(0.5f, 0f, 0.5f, 0.5f));
            Add(into, ref n, x0, y1 - ry, x0 + rx, y1, new EngineRect(0f, 0.5f, 0.5f, 0.5f));
            Add(into, ref n, x1 - rx, y1 - ry, x1, y1, new EngineRect(0.5f, 0.5f, 0.5f, 0.5f));
        }

        if (thickness <= 0f)
        {
            if (columnMeets)
            {
                Add(into, ref n, x0 + rx, y0, x1 - rx, y1);
            }
            else if (rowMeets)
            {
                Add(into, ref n, x0, y0 + ry, x1, y1 - ry);
            }
            else
            {
                Add(into, ref n, x0 + rx, y0, x1 - rx, y0 + ry);
                Add(into, ref n, x0, y0 + ry, x1, y1 - ry);
                Add(into, ref n, x0 + rx, y1 - ry, x1 - rx, y1);
            }
        }
        else
        {
            if (!rowMeets)
            {
                Add(into, ref n, x0 + rx, y0, x1 - rx, y0 + thickness);
                Add(into, ref n, x0 + rx, y1 - thickness, x1 - rx, y1);
            }

            if (!columnMeets)
            {
                Add(into, ref n, x0, y0 + ry, x0 + thickness, y1 - ry);
                Add(into, ref n, x1 - thickness, y0 + ry, x1, y1 - ry);
            }
        }

        return n;
    }

    private static void Add(Span<CornerPart> into, ref int n, float ax, float ay, float bx, float by, EngineRect? picture = null)
    {
        if (bx - ax > 0f && by - ay > 0f)
        {
            into[n++] = new CornerPart(new EngineRect(ax, ay, bx - ax, by - ay), picture.HasValue, picture ?? default);
        }
    }
}
