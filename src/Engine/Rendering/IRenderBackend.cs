using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// What the engine needs of a drawing device. Coordinates are pixels of the current target, origin at the top-left,
/// y down; rotations are degrees, clockwise on screen.
/// </summary>
public interface IRenderBackend
{
    string Name { get; }

    /// <summary>Size of the screen target in pixels (the layout size the engine draws against).</summary>
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    void BeginFrame();

    void EndFrame();

    /// <summary>
    /// Sends the draws that follow to <paramref name="target"/>, or to the screen when null. A render texture starts
    /// fully transparent and keeps what was drawn into it until it is cleared.
    /// </summary>
    void BeginTarget(RenderTexture? target);

    void EndTarget();

    void Clear(Color color);

    /// <summary>
    /// Draws <paramref name="source"/> (texture pixels) into <paramref name="destination"/>. The point
    /// <paramref name="origin"/> (relative to the destination's top-left) is placed at the destination's X, Y and is
    /// the centre of rotation. A negative source width or height mirrors the picture.
    /// </summary>
    void DrawQuad(Texture texture, Rect source, Rect destination, Vector2 origin, float rotation, Color tint);

    /// <summary>
    /// Draws <paramref name="source"/> into <paramref name="destination"/> (top-left placed, not rotated), hidden where
    /// <paramref name="mask"/> is painted: each pixel's alpha times (1 − the mask's alpha), the mask read over
    /// <paramref name="maskSource"/> (mask pixels, rows from the top; outside the mask counts as unpainted).
    /// </summary>
    void DrawMaskedQuad(Texture texture, Rect source, Rect destination, Color tint, RenderTexture mask, Rect maskSource);

    /// <summary>A rectangle placed like <see cref="DrawQuad"/>; outlined <paramref name="thickness"/> pixels wide when not filled.</summary>
    void DrawRectangle(Rect destination, Vector2 origin, float rotation, Color color, bool filled, float thickness);

    void DrawRoundedRectangle(Rect rect, float radius, Color color, bool filled, float thickness);

    void DrawEllipse(Vector2 center, Vector2 radii, Color color, bool filled, float thickness);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>Draws text with its top-left at <paramref name="position"/>; '\n' starts a new line of <paramref name="fontSize"/> pixels.</summary>
    void DrawText(Font font, ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color);

    /// <summary>
    /// Draws text over its outline: the text in <paramref name="outlineColor"/> moved <paramref name="stroke"/> pixels
    /// along each of <paramref name="directions"/>, then in <paramref name="color"/> in its place.
    /// </summary>
    void DrawOutlinedText(Font font, ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color, Color outlineColor, float stroke, ReadOnlySpan<Vector2> directions)
    {
        foreach (Vector2 d in directions)
        {
            DrawText(font, text, position + (d * stroke), fontSize, outlineColor);
        }

        DrawText(font, text, position, fontSize, color);
    }

    Vector2 MeasureText(Font font, ReadOnlySpan<char> text, float fontSize);

    /// <summary>Clips the draws that follow to <paramref name="rect"/> (intersected with the clip already in force).</summary>
    void PushScissor(Rect rect);

    void PopScissor();

    /// <summary>Makes or refreshes the device copy of a texture's pixels.</summary>
    void UploadTexture(Texture texture);

    void DestroyTexture(Texture texture);

    /// <summary>Copies a render texture's pixels (RGBA, rows top to bottom) into <paramref name="rgba"/>.</summary>
    void ReadPixels(RenderTexture target, Span<byte> rgba);

    /// <summary>Asks for a copy of the screen at the end of the next frame, for <see cref="CaptureScreen"/>.</summary>
    void RequestScreenCapture();

    /// <summary>The last captured screen frame as RGBA, or null when the screen cannot be read.</summary>
    byte[]? CaptureScreen(out int width, out int height);
}
