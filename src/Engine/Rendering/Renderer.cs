using System.Numerics;
using Engine.Mathematics;
using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// Something a camera draws. Renderers draw in rising <see cref="SortingOrder"/>; equal orders draw farther
/// (larger z) first, then in the order they were enabled.
/// </summary>
public abstract class Renderer : Behaviour
{
    public int SortingOrder { get; set; }

    public Color Color { get; set; } = Color.White;

    internal int RenderIndex { get; set; } = -1;

    internal long Sequence { get; set; }

    /// <summary>Draws this renderer for <paramref name="camera"/> through <paramref name="backend"/>, in target pixels.</summary>
    public abstract void Render(IRenderBackend backend, Camera camera);

    /// <summary>The world-space box this renderer covers, used to skip what a camera cannot see.</summary>
    public abstract Rect GetWorldBounds();

    protected internal override void OnEnable() => RenderSystem.Register(this);

    protected internal override void OnDisable() => RenderSystem.Unregister(this);

    /// <summary>World box of a local box of <paramref name="size"/> placed on the transform with a pivot, rotation included.</summary>
    protected Rect BoundsOf(Vector2 size, Vector2 pivot)
    {
        Transform t = Transform;
        Vector3 scale = t.LossyScale;
        float w = size.X * MathF.Abs(scale.X), h = size.Y * MathF.Abs(scale.Y);
        Vector3 p = t.Position;
        float rad = t.EulerZ * MathF.PI / 180f;
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        float x0 = -pivot.X * w, y0 = -pivot.Y * h, x1 = x0 + w, y1 = y0 + h;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int c = 0; c < 4; c++)
        {
            float lx = (c & 1) == 0 ? x0 : x1, ly = (c & 2) == 0 ? y0 : y1;
            float wx = (lx * cos) - (ly * sin), wy = (lx * sin) + (ly * cos);
            minX = MathF.Min(minX, wx);
            maxX = MathF.Max(maxX, wx);
            minY = MathF.Min(minY, wy);
            maxY = MathF.Max(maxY, wy);
        }

        return new Rect(p.X + minX, p.Y + minY, maxX - minX, maxY - minY);
    }

    /// <summary>Screen rotation (clockwise degrees, y down) of the transform's world rotation.</summary>
    protected float ScreenRotation() => -Transform.EulerZ;
}
