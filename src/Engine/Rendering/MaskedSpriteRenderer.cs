using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Draws a sprite upright at its transform, hidden wherever <see cref="MaskCamera"/> has painted its target texture:
/// the world box the sprite covers is looked up in that camera's view, so paint shows through at the world place it
/// was drawn. Without a live mask camera the sprite draws whole.
/// </summary>
public sealed class MaskedSpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>The camera whose target texture is the mask.</summary>
    public Camera? MaskCamera { get; set; }

    public override Rect GetWorldBounds() => SpriteBounds(Sprite);

    public override void Render(IRenderBackend backend, Camera camera)
    {
        Sprite? sprite = Sprite;
        if (sprite == null || !sprite.Texture.IsAlive)
        {
            return;
        }

        var (w, h, at) = PlaceSprite(sprite, camera);
        var dest = new Rect(at.X - (sprite.Pivot.X * w), at.Y - ((1f - sprite.Pivot.Y) * h), w, h);
        if (MaskCamera is not { IsAlive: true, TargetTexture: { IsAlive: true } mask } maskCamera)
        {
            backend.DrawQuad(sprite.Texture, sprite.Rect, dest, Vector2.Zero, 0f, Color);
            return;
        }

        backend.DrawMaskedQuad(sprite.Texture, sprite.Rect, dest, Color, mask, MaskSource(GetWorldBounds(), maskCamera.ViewRect, mask));
    }

    /// <summary>The pixels of <paramref name="mask"/> (rows from the top) that lie under a world box, given the world box the mask covers.</summary>
    public static Rect MaskSource(Rect world, Rect maskView, RenderTexture mask)
    {
        ArgumentNullException.ThrowIfNull(mask);
        float sx = mask.Width / maskView.Width, sy = mask.Height / maskView.Height;
        return new Rect((world.X - maskView.X) * sx, (maskView.YMax - world.YMax) * sy, world.Width * sx, world.Height * sy);
    }
}
