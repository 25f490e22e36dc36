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

    /// <summary>Values laid over the material for this renderer only; null when none were set.</summary>
    public Content.MaterialPropertyBlock? PropertyBlock { get; private set; }

    public void SetPropertyBlock(Content.MaterialPropertyBlock? block) => PropertyBlock = block;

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
        // Straight from the cached world matrix: the box's centre moved, its half-size spread over both axes.
        Matrix4x4 m = Transform.LocalToWorldMatrix;
        float hx = size.X / 2, hy = size.Y / 2;
        float cx = (0.5f - pivot.X) * size.X, cy = (0.5f - pivot.Y) * size.Y;
        float wx = (cx * m.M11) + (cy * m.M21) + m.M41;
        float wy = (cx * m.M12) + (cy * m.M22) + m.M42;
        float ex = (MathF.Abs(m.M11) * hx) + (MathF.Abs(m.M21) * hy);
        float ey = (MathF.Abs(m.M12) * hx) + (MathF.Abs(m.M22) * hy);
        return new Rect(wx - ex, wy - ey, 2 * ex, 2 * ey);
    }

    /// <summary>World box of a sprite drawn on this transform; empty without one.</summary>
    protected Rect SpriteBounds(Sprite? sprite) => sprite == null ? default : BoundsOf(sprite.Size, sprite.Pivot);

    /// <summary>Target pixel size of a sprite at this transform's scale, and the target pixel the transform lands on.</summary>
    protected (float Width, float Height, Vector2 At) PlaceSprite(Sprite sprite, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        ArgumentNullException.ThrowIfNull(camera);
        Vector3 scale = Transform.LossyScale;
        float ppu = camera.PixelsPerUnit;
        Vector2 size = sprite.Size;
        return (size.X * MathF.Abs(scale.X) * ppu, size.Y * MathF.Abs(scale.Y) * ppu, camera.WorldToTargetPixel(Transform.Position));
    }

    /// <summary>Screen rotation (clockwise degrees, y down) of the transform's world rotation.</summary>
    protected float ScreenRotation() => -Transform.EulerZ;
}
