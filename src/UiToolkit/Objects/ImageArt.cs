/*
 * Queues one picture command by falling through three sources: a usable texture, then the package
 * image's shape art, then a grey outlined box. Every colour passes through UiMath.Fade with the
 * alpha and grayed state.
 */
using System.Numerics;
using Engine.Mathematics;
using UiToolkit.Drawing;
using UiToolkit.Packages;

namespace UiToolkit.Objects;

/// <summary>Draws a texture, a package image's shape art, or the outlined box of a missing picture.</summary>
internal static class ImageArt
{
    private static readonly Color MissingLine = new(0.55f, 0.55f, 0.6f, 1f);
    private static readonly Color MissingFill = new(0.92f, 0.92f, 0.94f, 0.6f);

    public static void Draw(UiDrawList list, in Matrix3x2 matrix, Rect rect, object? texture, PackageItem? image, Color tint, float alpha, bool grayed, UiObject owner)
    {
        texture ??= image?.GetTexture();

        // A texture the renderer cannot decode (a compressed format) shows as a missing picture.
        if (texture is Engine.Content.CompressedTexture)
        {
            // Clearing the image as well skips its shape art, so the missing box is drawn.
            texture = null;
            image = null;
        }

        if (texture != null)
        {
            // The default source rectangle has zero width, which the renderer reads as the whole
            // texture.
            list.AddTexture(matrix, rect, texture, default, UiMath.Fade(tint, alpha, grayed), owner);
            return;
        }

        if (image?.Art is { } art)
        {
            var kind = art.Shape switch
            {
                GraphShape.Ellipse => UiDrawKind.Ellipse,
                GraphShape.RoundRect => UiDrawKind.RoundRect,
                _ => UiDrawKind.Rect,
            };
            // The tint multiplies the fill only; the line keeps its own colour.
            list.AddShape(kind, matrix, rect, UiMath.Fade(art.Fill * tint, alpha, grayed), UiMath.Fade(art.Line, alpha, grayed), art.LineSize, art.Radius, owner);
            return;
        }

        list.AddShape(UiDrawKind.Rect, matrix, rect, UiMath.Fade(MissingFill, alpha, grayed), UiMath.Fade(MissingLine, alpha, grayed), 2f, 0f, owner);
    }
}
