/*
 * Implements the render backend in memory, sending each draw to a software surface when there is
 * one and merely counting it otherwise. BeginFrame zeroes the frame's counters and selects the
 * screen, BeginTarget and EndTarget switch surfaces through a stack, and the draw methods work on
 * whichever surface is current. A null current surface means the screen is not being rasterised. A
 * render texture's surface is created on first need and kept in its BackendHandle, so its pixels
 * last between frames.
 */
using System.Numerics;
using Engine.Host;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// The backend without a device. It counts every draw; draws into render textures are rasterised in software so
/// their pixels can be read back. Screen draws are only counted unless <see cref="RasterizeScreen"/> is set.
/// </summary>
public sealed class HeadlessRenderBackend : IRenderBackend
{
    /// <summary>Advance of every character, as a fraction of the font size.</summary>
    public const float AdvancePerEm = 0.5f;

    /// <summary>
    /// Surfaces to return to after nested BeginTarget calls; a null entry stands for a screen that
    /// is only counted.
    /// </summary>
    private readonly Stack<SoftwareSurface?> targets = new();
    private SoftwareSurface? current;
    private SoftwareSurface? screen;
    /// <summary>
    /// Open scissors, counted across targets. The clip itself belongs to the surface current at the
    /// push, so a push and its pop should run on the same target.
    /// </summary>
    private int scissorDepth;

    private int? fixedWidth;
    private int? fixedHeight;

    /// <summary>A backend whose screen is the host's <see cref="Screen"/>, or a fixed size when one is given.</summary>
    public HeadlessRenderBackend(int? screenWidth = null, int? screenHeight = null, bool rasterizeScreen = false)
    {
        fixedWidth = screenWidth;
        fixedHeight = screenHeight;
        RasterizeScreen = rasterizeScreen;
    }

    public string Name => "headless";

    /// <summary>
    /// A fixed size wins; without one the host's size is read on each call, so host resizes are
    /// followed.
    /// </summary>
    public int ScreenWidth => fixedWidth ?? Screen.Width;

    public int ScreenHeight => fixedHeight ?? Screen.Height;

    /// <summary>Keeps a software copy of the screen too, so <see cref="CaptureScreen"/> has a picture.</summary>
    public bool RasterizeScreen { get; set; }

    /// <summary>Draw calls of the frame in progress (or the last one, between frames).</summary>
    public int DrawCalls { get; private set; }

    public int QuadCalls { get; private set; }

    public int ShapeCalls { get; private set; }

    public int TextCalls { get; private set; }

    public int ClearCalls { get; private set; }

    /// <summary>
    /// Runs on across frames, unlike DrawCalls, which BeginFrame zeroes.
    /// </summary>
    public long TotalDrawCalls { get; private set; }

    public int FramesRendered { get; private set; }

    public int Uploads { get; private set; }

    /// <summary>
    /// Fixes the size from here on, even if the backend followed the host before. Dropping the
    /// surface makes the next ScreenSurface call build one of the new size.
    /// </summary>
    public void Resize(int width, int height)
    {
        fixedWidth = width;
        fixedHeight = height;
        screen = null;
    }

    public void BeginFrame()
    {
        DrawCalls = QuadCalls = ShapeCalls = TextCalls = ClearCalls = 0;
        // Forgets targets left open by the last frame, so drawing starts on the screen.
        targets.Clear();
        current = ScreenSurface();
    }

    public void EndFrame()
    {
        FramesRendered++;
        // Closes scissors left open, so none carries over into the next frame.
        while (scissorDepth > 0)
        {
            PopScissor();
        }
    }

    public void BeginTarget(RenderTexture? target)
    {
        targets.Push(current);
        current = target == null ? ScreenSurface() : SurfaceOf(target);
        current?.ResetClip();
    }

    public void EndTarget()
    {
        // With nothing on the stack an extra EndTarget falls back to the screen.
        current = targets.Count > 0 ? targets.Pop() : ScreenSurface();
    }

    public void Clear(Color color)
    {
        // Clears have their own counter and are not part of DrawCalls, which is the sum of quads,
        // shapes and texts.
        ClearCalls++;
        current?.Clear(color);
    }

    public void DrawQuad(Texture texture, Rect source, Rect destination, Vector2 origin, float rotation, Color tint)
    {
        if (!texture.IsAlive)
        {
            // A destroyed texture has no device copy to draw and must not get a new one.
            return;
        }

        QuadCalls++;
        Counted();
        // Uploads on first use and again whenever the pixels' version has moved on; an unchanged
        // texture costs no further upload.
        if (texture.BackendHandle == null || texture.UploadedVersion != texture.Version)
        {
            UploadTexture(texture);
        }

        current?.Quad(texture, source, destination, origin, rotation, tint, true, 0);
    }

    public void DrawMaskedQuad(Texture texture, Rect source, Rect destination, Color tint, RenderTexture mask, Rect maskSource)
    {
        if (!texture.IsAlive || !mask.IsAlive)
        {
            return;
        }

        QuadCalls++;
        Counted();
        if (texture.BackendHandle == null || texture.UploadedVersion != texture.Version)
        {
            UploadTexture(texture);
        }

        // A mask that was never drawn into gets a blank surface here, so it hides nothing.
        current?.MaskedQuad(texture, source, destination, tint, SurfaceOf(mask), maskSource);
    }

    public void DrawRectangle(Rect destination, Vector2 origin, float rotation, Color color, bool filled, float thickness)
    {
        ShapeCalls++;
        Counted();
        // Shares the quad path with textured draws; the null texture selects a plain colour fill
        // or outline.
        current?.Quad(null, default, destination, origin, rotation, color, filled, thickness);
    }

    public void DrawRoundedRectangle(Rect rect, float radius, Color color, bool filled, float thickness)
    {
        ShapeCalls++;
        Counted();
        current?.RoundedRect(rect, radius, color, filled, thickness);
    }

    public void DrawEllipse(Vector2 center, Vector2 radii, Color color, bool filled, float thickness)
    {
        ShapeCalls++;
        Counted();
        current?.Ellipse(center, radii, color, filled, thickness);
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        ShapeCalls++;
        Counted();
        current?.Line(from, to, thickness, color);
    }

    public void DrawText(Font font, ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color)
    {
        TextCalls++;
        Counted();
        current?.BlockText(text, position, fontSize, color);
    }

    /// <summary>
    /// Counts characters rather than glyphs, ignoring the font, so layouts come out the same on any
    /// machine. "ab\ncde" at size 20 has 2 lines and a widest line of 3, giving 3 * 20 * 0.5 = 30
    /// by 40. A trailing '\n' adds a line.
    /// </summary>
    public Vector2 MeasureText(Font font, ReadOnlySpan<char> text, float fontSize)
    {
        if (text.IsEmpty)
        {
            return Vector2.Zero;
        }

        int lines = 1, column = 0, widest = 0;
        foreach (char ch in text)
        {
            if (ch == '\n')
            {
                lines++;
                column = 0;
                continue;
            }

            column++;
            widest = Math.Max(widest, column);
        }

        return new Vector2(widest * fontSize * AdvancePerEm, lines * fontSize);
    }

    public void PushScissor(Rect rect)
    {
        scissorDepth++;
        current?.PushClip(rect);
    }

    public void PopScissor()
    {
        // A pop without a push is ignored, which keeps the depth from going negative.
        if (scissorDepth == 0)
        {
            return;
        }

        scissorDepth--;
        current?.PopClip();
    }

    public void UploadTexture(Texture texture)
    {
        Uploads++;
        texture.UploadedVersion = texture.Version;
        if (texture is RenderTexture rt)
        {
            SurfaceOf(rt);
        }
        else
        {
            // No pixels are copied: the rasteriser is handed the texture itself, and the handle is
            // just a non-null mark that it was uploaded.
            texture.BackendHandle ??= this;
        }
    }

    /// <summary>
    /// Resets both fields the draw methods test. For a render texture this also lets go of the
    /// surface holding its pixels.
    /// </summary>
    public void DestroyTexture(Texture texture)
    {
        texture.BackendHandle = null;
        texture.UploadedVersion = -1;
    }

    public void ReadPixels(RenderTexture target, Span<byte> rgba)
    {
        // The span must hold at least width * height * 4 bytes, or CopyTo throws.
        SurfaceOf(target).Pixels.AsSpan(0, target.Width * target.Height * 4).CopyTo(rgba);
    }

    /// <summary>
    /// Rasterising stays on afterwards. The surface is picked when a target is selected, so the
    /// picture is complete from the next BeginFrame.
    /// </summary>
    public void RequestScreenCapture() => RasterizeScreen = true;

    public byte[]? CaptureScreen(out int width, out int height)
    {
        width = ScreenWidth;
        height = ScreenHeight;
        // Cloned so that later draws do not alter the caller's picture. Null until a frame has
        // been rasterised, though the size is still reported.
        return screen == null ? null : (byte[])screen.Pixels.Clone();
    }

    private void Counted()
    {
        DrawCalls++;
        TotalDrawCalls++;
    }

    private SoftwareSurface? ScreenSurface()
    {
        if (!RasterizeScreen)
        {
            return null;
        }

        if (screen == null || screen.Width != ScreenWidth || screen.Height != ScreenHeight)
        {
            screen = new SoftwareSurface(ScreenWidth, ScreenHeight);
        }

        return screen;
    }

    /// <summary>
    /// Finds or makes the surface behind a render texture. Recording the version as well keeps a
    /// later DrawQuad from counting an upload for a surface that already exists.
    /// </summary>
    private static SoftwareSurface SurfaceOf(RenderTexture target)
    {
        if (target.BackendHandle is not SoftwareSurface surface)
        {
            surface = new SoftwareSurface(target.Width, target.Height);
            target.BackendHandle = surface;
            target.UploadedVersion = target.Version;
        }

        return surface;
    }
}
