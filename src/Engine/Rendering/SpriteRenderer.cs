/*
 * Draws a sprite as one quad, or nothing when the sprite is null or its texture is no longer
 * alive; mirroring is passed on as a negative source width or height.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>Draws a sprite at its transform, tinted by <see cref="Renderer.Color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public override Rect GetWorldBounds() => SpriteBounds(Sprite);

    public override void Render(IRenderBackend backend, Camera camera)
    {
        Sprite? sprite = Sprite;
        if (sprite == null || !sprite.Texture.IsAlive)
        {
            return;
        }

        Vector3 scale = Transform.LossyScale;
        var (w, h, at) = PlaceSprite(sprite, camera);
        Rect src = sprite.Rect;
        // A flip and a negative scale on the same axis cancel out.
        bool mirrorX = FlipX ^ (scale.X < 0), mirrorY = FlipY ^ (scale.Y < 0);
        var source = new Rect(src.X, src.Y, mirrorX ? -src.Width : src.Width, mirrorY ? -src.Height : src.Height);
        // Pivot.Y counts up from the bottom, the origin down from the top: 0.25 with h 80 gives
        // 60.
        var origin = new Vector2(sprite.Pivot.X * w, (1f - sprite.Pivot.Y) * h);
        backend.DrawQuad(sprite.Texture, source, new Rect(at.X, at.Y, w, h), origin, ScreenRotation(), Color);
    }
}
