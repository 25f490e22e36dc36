using System.Numerics;
using Engine.Mathematics;

namespace UiToolkit.Drawing;

/// <summary>Small geometry helpers of the toolkit.</summary>
public static class UiMath
{
    /// <summary>Axis-aligned bounds of a rectangle after a transform.</summary>
    public static Rect Bounds(in Matrix3x2 m, Rect r)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return Rect.MinMax(minX, minY, maxX, maxY);
    }

    /// <summary>The overlap of two rectangles; an empty one has neither width nor height.</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        var r = Rect.Intersect(a, b);
        return r.Width <= 0f || r.Height <= 0f ? new Rect(r.X, r.Y, 0, 0) : r;
    }

    /// <summary>Vertical scale of a transform (length of its transformed Y axis).</summary>
    public static float ScaleY(in Matrix3x2 m) => MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22));

    public static float ScaleX(in Matrix3x2 m) => MathF.Sqrt((m.M11 * m.M11) + (m.M12 * m.M12));

    /// <summary>Rotation of a transform in degrees, clockwise on screen.</summary>
    public static float RotationDegrees(in Matrix3x2 m) => MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);

    /// <summary>Desaturated copy of a colour, for greyed objects.</summary>
    public static Color Gray(Color c)
    {
        var l = (c.R * 0.299f) + (c.G * 0.587f) + (c.B * 0.114f);
        return new Color(l, l, l, c.A);
    }

    public static Color Fade(Color c, float alpha, bool grayed)
    {
        var r = grayed ? Gray(c) : c;
        return new Color(r.R, r.G, r.B, r.A * alpha);
    }
}
