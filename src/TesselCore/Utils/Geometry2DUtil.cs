using System.Numerics;

namespace TesselCore.Utils;

public static class Geometry2DUtil
{
    public static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>Strictly inside the convex quadrilateral A, B, C, D (corners in order); an edge or corner is outside.</summary>
    public static bool IsInsideQuad(Vector2 p, Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Cross(a - b, a - p) * Cross(c - d, c - p) > 0f && Cross(b - c, b - p) * Cross(d - a, d - p) > 0f;

    /// <summary>The same with the first four corners of <paramref name="corners"/>, their z dropped.</summary>
    public static bool IsInsideQuad(Vector2 p, Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Length < 4)
        {
            throw new ArgumentException("a quadrilateral needs four corners", nameof(corners));
        }

        return IsInsideQuad(p, Flat(corners[0]), Flat(corners[1]), Flat(corners[2]), Flat(corners[3]));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
