using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Raylib_cs;
using EngineColor = Engine.Mathematics.Color;
using EngineFont = Engine.Rendering.Font;
using EngineRect = Engine.Mathematics.Rect;
using RlColor = Raylib_cs.Color;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws through Raylib. The engine lays out against a fixed design size; the screen target is that size scaled to fit
/// the window (letterboxed), so layouts match the headless backend exactly. This class keeps the frame, its targets,
/// clips and clears, and draws pictures; shapes (<see cref="ShapeDrawer"/>), text (<see cref="TextDrawer"/>), device
/// textures and pages (<see cref="DeviceTextures"/>) and read-backs (<see cref="ScreenCapture"/>) have classes of their own.
/// </summary>
public sealed unsafe class RaylibRenderBackend : IRenderBackend, IDisposable
{
    private readonly Stack<EngineRect> scissors = new();
    private readonly Stack<RenderTexture?> targets = new();
    private RenderTexture? currentTarget;

    // A screen clear not yet sent to the device.
    private RlColor? pendingClear;

    // The scissor rectangle the device has (window or target pixels), null while none is set.
    private (int X, int Y, int Width, int Height)? appliedScissor;

    // The scissor rectangle the clips ask for, sent when something is drawn under it.
    private (int X, int Y, int Width, int Height)? wantedScissor;
    private bool inFrame;

    // Design pixels a picture covers before it is worth a draw of its own without blending (a tenth of the screen).
    private const float OpaqueArea = 720f * 1280f / 10f;

    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private int drawCalls;
    private RenderBatch* batch;
    private Texture2D bareTexture;
    private readonly DeviceTextures textures = new();
    private readonly MaskShader maskShader = new();
    private readonly ShapeDrawer shapes;
    private readonly TextDrawer text;
    private readonly ScreenCapture capture;

    public RaylibRenderBackend(int designWidth, int designHeight)
    {
        ScreenWidth = designWidth;
        ScreenHeight = designHeight;
        shapes = new ShapeDrawer(this, textures);
        text = new TextDrawer(this, textures);
        capture = new ScreenCapture(textures);
    }

    public string Name => "raylib";

    public int ScreenWidth { get; }

    public int ScreenHeight { get; }

    /// <summary>Where the design area sits in the window, as of the frame being drawn.</summary>
    public DesignFit Fit { get; private set; } = new(1f, Vector2.Zero);

    /// <summary>Design pixels to window pixels.</summary>
    public float Zoom => Fit.Zoom;

    /// <summary>Window position of the design area's top-left.</summary>
    public Vector2 Offset => Fit.Offset;

    /// <summary>Colour of the bars around the design area when the window's shape differs.</summary>
    public EngineColor LetterboxColor { get; set; } = EngineColor.Black;

    /// <summary>Set when a frame was finished (and the buffers swapped) since the window last presented.</summary>
    internal bool DrewSinceLastPresent { get; set; }

    /// <summary>Shapes, pictures and texts drawn in the last frame, for comparing a frame with a bare one.</summary>
    public int DrawCallsLastFrame { get; private set; }

    /// <summary>
    /// Draws as this backend first did: every rounded corner a fan of 16 segments (no corner pictures), circles in 36
    /// and rings in 64, text outlines one pass per offset, and the screen cleared by a blended full-screen quad. Off;
    /// the window benchmark sets it to measure the difference.
    /// </summary>
    public bool FixedDetail { get; set; }

    /// <summary>
    /// Sends no shape, picture or text to the device (clears still go): the frame's own work without the drawing, for
    /// the window benchmark to tell the game's walk from the device's part. Off.
    /// </summary>
    public bool DrawNothing { get; set; }

    /// <summary>Milliseconds the last frame waited at the end of drawing, where the device finishes it and the buffers swap.</summary>
    public double SwapMillisecondsLastFrame { get; private set; }

    /// <summary>What the frames draw, by kind and area, when switched on.</summary>
    public FrameDrawStats Stats { get; } = new();

    /// <summary>Turns a window position (mouse) into design pixels.</summary>
    public Vector2 WindowToDesign(Vector2 window) => Fit.WindowToDesign(window);

    public void BeginFrame()
    {
        Fit = DesignFit.Of(Rl.GetScreenWidth(), Rl.GetScreenHeight(), ScreenWidth, ScreenHeight);
        if (batch == null)
        {
            // A batch of its own, of Raylib's default size, so that what it holds can be counted.
            batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
            *batch = Rlgl.LoadRenderBatch(1, 8192);
            Rlgl.SetRenderBatchActive(batch);
        }

        Rl.BeginDrawing();

        // The bars' colour fills the window. Where the design area fills it (no bars), the clear waits like the
        // screen's own (what the frame first draws may make it needless).
        bool bars = Fit.Offset != Vector2.Zero || MathF.Abs((ScreenWidth * Zoom) - Rl.GetScreenWidth()) >= 0.5f || MathF.Abs((ScreenHeight * Zoom) - Rl.GetScreenHeight()) >= 0.5f;
        inFrame = true;
        drawCalls = 0;
        if (Stats.Enabled)
        {
            Stats.Reset();
        }

        if (bars)
        {
            if (Stats.Enabled)
            {
                Stats.DeviceClear();
            }

            Rl.ClearBackground(ToRl(LetterboxColor));
        }

        targets.Clear();
        scissors.Clear();
        currentTarget = null;
        EnterScreen();
        pendingClear = bars ? null : ToRl(LetterboxColor);
    }

    public void EndFrame()
    {
        if (!inFrame)
        {
            return;
        }

        while (currentTarget != null)
        {
            EndTarget();
        }

        LeaveScreen();
        if (capture.Requested)
        {
            capture.Requested = false;
            capture.CaptureBackBuffer();
        }

        BeforeFlush();
        Stats.Pages = textures.Pages.Count;
        long swapStart = System.Diagnostics.Stopwatch.GetTimestamp();
        Rl.EndDrawing();
        SwapMillisecondsLastFrame = System.Diagnostics.Stopwatch.GetElapsedTime(swapStart).TotalMilliseconds;
        inFrame = false;
        DrewSinceLastPresent = true;
        DrawCallsLastFrame = drawCalls;
    }

    /// <summary>A frame of nothing but <paramref name="quads"/> textured quads, straight through Raylib: the floor a frame can cost.</summary>
    public void DrawBareQuadFrame(int quads) => DrawBareQuadFrame(quads, 40f);

    /// <summary>
    /// <paramref name="quads"/> textured quads of <paramref name="side"/> window pixels each, spread over the design
    /// area: with the side from a game frame's covered area, a bare frame filling as many pixels.
    /// </summary>
    public void DrawBareQuadFrame(int quads, float side)
    {
        if (bareTexture.Id == 0)
        {
            var image = Rl.GenImageColor(32, 32, RlColor.White);
            bareTexture = Rl.LoadTextureFromImage(image);
            Rl.UnloadImage(image);
        }

        Rl.BeginDrawing();
        Rl.ClearBackground(RlColor.Black);
        var src = new Rectangle(0, 0, 32, 32);
        var spanX = Math.Max(1, (int)(ScreenWidth * Zoom) - (int)side);
        var spanY = Math.Max(1, (int)(ScreenHeight * Zoom) - (int)side);
        for (var i = 0; i < quads; i++)
        {
            var dest = new Rectangle(Offset.X + ((i * 37) % spanX), Offset.Y + ((i * 53) % spanY), side, side);
            Rl.DrawTexturePro(bareTexture, src, dest, Vector2.Zero, 0f, RlColor.White);
        }

        Rl.EndDrawing();
    }

    public void BeginTarget(RenderTexture? target)
    {
        targets.Push(currentTarget);
        SwitchTo(target);
    }

    public void EndTarget()
    {
        SwitchTo(targets.Count > 0 ? targets.Pop() : null);
    }

    public void Clear(EngineColor color)
    {
        if (Stats.Enabled)
        {
            Count(currentTarget == null ? "screen clear" : "target clear", currentTarget?.Width ?? ScreenWidth, currentTarget?.Height ?? ScreenHeight);
        }

        if (currentTarget == null && (color.A < 1f || FixedDetail))
        {
            // A see-through clear colour blends over what the window shows, as before.
            BeforeDraw();
            Rl.DrawRectangle(0, 0, ScreenWidth, ScreenHeight, ToRl(color));
            return;
        }

        if (currentTarget == null)
        {
            // Kept until something is drawn: a later clear replaces it, and a picture hiding the whole screen
            // drops it, so no full layer is filled under an opaque one.
            pendingClear = ToRl(color);
            return;
        }

        // A clear of the device instead of a blended full-screen quad, within the target's clip. What is queued
        // goes out first, to be drawn under it.
        BeforeDraw();
        BeforeFlush();
        Rlgl.DrawRenderBatchActive();
        Rl.ClearBackground(ToRl(color));
    }

    public void DrawQuad(Texture texture, EngineRect source, EngineRect destination, Vector2 origin, float rotation, EngineColor tint)
    {
        if (DrawNothing || !texture.IsAlive || tint.A <= 0f || (rotation == 0f && origin == Vector2.Zero && OutsideClip(destination)))
        {
            return;
        }

        // A picture that hides the whole screen makes a clear queued before it needless (the full background).
        if (pendingClear != null && CoversScreen(texture, destination, origin, rotation, tint))
        {
            pendingClear = null;
        }

        if (rotation == 0f && origin == Vector2.Zero)
        {
            BeforeDraw(destination);
        }
        else
        {
            BeforeDraw();
        }

        drawCalls++;
        if (Stats.Enabled)
        {
            Count(texture is RenderTexture ? "target picture" : "picture", destination.Width, destination.Height, $"{texture.Name} {texture.Width}x{texture.Height} at {destination}");
        }

        Texture2D tex = textures.TextureOf(texture, source, out Vector2 at);
        var src = new Rectangle(source.X + at.X, source.Y + at.Y, source.Width, source.Height);
        if (texture is RenderTexture)
        {
            // Render targets are stored bottom-up.
            float h = MathF.Abs(source.Height);
            src = new Rectangle(source.X, texture.Height - source.Y - h, source.Width, source.Height < 0 ? h : -h);
        }

        if (tint.A >= 1f && DeviceTextures.IsOpaque(texture)
            && MathF.Abs(destination.Width * destination.Height) >= OpaqueArea)
        {
            // A large picture without a see-through pixel needs no blending; unblended, the device can also skip
            // whatever it covers.
            BeforeFlush();
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Rl.DrawTexturePro(tex, src, ToRl(destination), origin, rotation, ToRl(tint));
            BeforeFlush();
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            return;
        }

        Rl.DrawTexturePro(tex, src, ToRl(destination), origin, rotation, ToRl(tint));
    }

    public void DrawMaskedQuad(Texture texture, EngineRect source, EngineRect destination, EngineColor tint, RenderTexture mask, EngineRect maskSource)
    {
        if (DrawNothing || !texture.IsAlive || !mask.IsAlive || source.Width == 0 || source.Height == 0)
        {
            return;
        }

        if (!maskShader.Ready())
        {
            DrawQuad(texture, source, destination, Vector2.Zero, 0f, tint);
            return;
        }

        drawCalls++;
        BeforeDraw(destination);
        if (Stats.Enabled)
        {
            Count("masked picture", destination.Width, destination.Height, $"{texture.Name} {texture.Width}x{texture.Height} at {destination}");
        }

        Texture2D tex = textures.OwnTextureOf(texture);
        Texture2D maskTex = textures.TargetOf(mask).Texture;
        var src = new Rectangle(source.X, source.Y, source.Width, source.Height);
        // Where the picture's texture coordinates start and how far they run down the destination (no mirroring here).
        float w = MathF.Abs(source.Width), hh = MathF.Abs(source.Height);
        var srcUv = new Vector4(source.X / tex.Width, source.Y / tex.Height, w / tex.Width, hh / tex.Height);
        if (texture is RenderTexture)
        {
            src = new Rectangle(source.X, texture.Height - source.Y - hh, w, -hh);
            srcUv = new Vector4(source.X / tex.Width, (texture.Height - source.Y) / tex.Height, w / tex.Width, -hh / tex.Height);
        }

        // Render targets are stored bottom-up: the mask's top row is at v = 1.
        var maskUv = new Vector4(maskSource.X / mask.Width, 1f - (maskSource.Y / mask.Height), maskSource.Width / mask.Width, -maskSource.Height / mask.Height);
        BeforeFlush();
        maskShader.Begin(maskTex, srcUv, maskUv);
        Rl.DrawTexturePro(tex, src, ToRl(destination), Vector2.Zero, 0f, ToRl(tint));
        BeforeFlush();
        Rl.EndShaderMode();
    }

    public void PushScissor(EngineRect rect)
    {
        EngineRect top = scissors.Count > 0 ? scissors.Peek() : FullTarget();
        EngineRect clip = EngineRect.Intersect(top, rect);
        scissors.Push(clip);
        if (Stats.Enabled)
        {
            Stats.ScissorChange();
        }

        ApplyScissor(clip);
    }

    public void PopScissor()
    {
        if (scissors.Count == 0)
        {
            return;
        }

        scissors.Pop();
        ApplyScissor(scissors.Count > 0 ? scissors.Peek() : FullTarget());
    }

    public void DrawRectangle(EngineRect destination, Vector2 origin, float rotation, EngineColor color, bool filled, float thickness) =>
        shapes.DrawRectangle(destination, origin, rotation, color, filled, thickness);

    public void DrawRoundedRectangle(EngineRect rect, float radius, EngineColor color, bool filled, float thickness) =>
        shapes.DrawRoundedRectangle(rect, radius, color, filled, thickness);

    public void DrawEllipse(Vector2 center, Vector2 radii, EngineColor color, bool filled, float thickness) =>
        shapes.DrawEllipse(center, radii, color, filled, thickness);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, EngineColor color) => shapes.DrawLine(from, to, thickness, color);

    public void DrawText(EngineFont font, ReadOnlySpan<char> text, Vector2 position, float fontSize, EngineColor color) =>
        this.text.DrawText(font, text, position, fontSize, color);

    public void DrawOutlinedText(EngineFont font, ReadOnlySpan<char> text, Vector2 position, float fontSize, EngineColor color, EngineColor outlineColor, float stroke, ReadOnlySpan<Vector2> directions) =>
        this.text.DrawOutlinedText(font, text, position, fontSize, color, outlineColor, stroke, directions);

    public Vector2 MeasureText(EngineFont font, ReadOnlySpan<char> text, float fontSize) => this.text.MeasureText(font, text, fontSize);

    public void UploadTexture(Texture texture) => textures.UploadTexture(texture);

    public void DestroyTexture(Texture texture) => textures.DestroyTexture(texture);

    public void ReadPixels(RenderTexture target, Span<byte> rgba) => capture.ReadPixels(target, rgba);

    /// <summary>Keeps a copy of the next finished frame for <see cref="CaptureScreen"/>.</summary>
    public void RequestScreenCapture() => capture.Requested = true;

    public byte[]? CaptureScreen(out int width, out int height) => capture.CaptureScreen(out width, out height);

    /// <summary>Drops every GPU resource this backend made; call before the window closes.</summary>
    public void Dispose()
    {
        if (bareTexture.Id != 0)
        {
            Rl.UnloadTexture(bareTexture);
            bareTexture = default;
        }

        maskShader.Dispose();
        text.Dispose();
        shapes.Dispose();
        textures.Dispose();
        if (batch != null)
        {
            Rlgl.SetRenderBatchActive(null);
            Rlgl.UnloadRenderBatch(*batch);
            NativeMemory.Free(batch);
            batch = null;
        }
    }

    private void SwitchTo(RenderTexture? target)
    {
        if (Stats.Enabled)
        {
            Stats.TargetSwitch();
        }

        if (currentTarget == null)
        {
            LeaveScreen();
        }
        else
        {
            BeforeFlush();
            Rl.EndBlendMode();
            Rl.EndTextureMode();
        }

        currentTarget = target;
        appliedScissor = null;
        wantedScissor = null;
        if (target == null)
        {
            EnterScreen();
        }
        else
        {
            Rl.BeginTextureMode(textures.TargetOf(target));

            // Alpha composes "over" in a target, as in the software backend: a soft stroke laid on a painted spot
            // never thins it (plain alpha blending would square the stroke's alpha).
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Rl.BeginBlendMode(BlendMode.CustomSeparate);
        }
    }

    // What the batch holds (vertices, and draws that have any), for the stats.
    internal void Count(string kind, float width, float height, string? what = null)
    {
        BatchHolds(out int vertices, out int draws);
        Stats.Draw(kind, width, height, vertices, draws, what);
    }

    internal void BeforeFlush()
    {
        if (Stats.Enabled && inFrame)
        {
            BatchHolds(out int vertices, out int draws);
            Stats.Flush(vertices, draws);
        }
    }

    private void BatchHolds(out int vertices, out int draws)
    {
        vertices = draws = 0;
        for (int i = 0; batch != null && i < batch->DrawCounter; i++)
        {
            int v = batch->Draws[i].VertexCount;
            if (v > 0)
            {
                vertices += v;
                draws++;
            }
        }
    }

    private void EnterScreen()
    {
        BeforeFlush();
        Rl.BeginMode2D(new Camera2D(Offset, Vector2.Zero, 0f, Zoom));
        ApplyScissor(FullTarget());
    }

    private void LeaveScreen()
    {
        ClearPending();
        BeforeFlush();
        Rl.EndScissorMode();
        appliedScissor = null;
        wantedScissor = null;
        Rl.EndMode2D();
    }

    /// <summary>Device pixels a design pixel of the current target takes: the zoom on the screen, 1 in a render target.</summary>
    internal float TargetScale => currentTarget == null ? Zoom : 1f;

    /// <summary>Counts one shape, picture or text towards <see cref="DrawCallsLastFrame"/>.</summary>
    internal void CountDraw() => drawCalls++;

    internal bool OutsideClip(EngineRect rect)
    {
        EngineRect clip = scissors.Count > 0 ? scissors.Peek() : FullTarget();
        float x0 = MathF.Min(rect.X, rect.X + rect.Width), x1 = MathF.Max(rect.X, rect.X + rect.Width);
        float y0 = MathF.Min(rect.Y, rect.Y + rect.Height), y1 = MathF.Max(rect.Y, rect.Y + rect.Height);
        return x1 <= clip.X || y1 <= clip.Y || x0 >= clip.X + clip.Width || y0 >= clip.Y + clip.Height || x1 - x0 <= 0 || y1 - y0 <= 0;
    }

    private EngineRect FullTarget() =>
        currentTarget == null ? new EngineRect(0, 0, ScreenWidth, ScreenHeight) : new EngineRect(0, 0, currentTarget.Width, currentTarget.Height);

    // The screen clear kept back, done now that something else comes first.
    private void ClearPending()
    {
        if (pendingClear is not { } color)
        {
            return;
        }

        pendingClear = null;
        SyncScissor();
        BeforeFlush();
        if (Stats.Enabled)
        {
            Stats.DeviceClear();
        }

        Rlgl.DrawRenderBatchActive();
        Rl.ClearBackground(color);
    }

    private bool CoversScreen(Texture texture, EngineRect destination, Vector2 origin, float rotation, EngineColor tint)
    {
        if (currentTarget != null || rotation != 0f || tint.A < 1f || texture is RenderTexture || !DeviceTextures.IsOpaque(texture))
        {
            return false;
        }

        float x0 = MathF.Min(destination.X, destination.X + destination.Width) - origin.X;
        float y0 = MathF.Min(destination.Y, destination.Y + destination.Height) - origin.Y;
        return x0 <= 0f && y0 <= 0f && x0 + MathF.Abs(destination.Width) >= ScreenWidth && y0 + MathF.Abs(destination.Height) >= ScreenHeight;
    }

    // A scissor change ends the batched draw, so the rectangle goes to the device only when something is drawn
    // under it and it differs from the device's: a clip popped and another pushed before any draw cost one change.
    private void ApplyScissor(EngineRect clip)
    {
        float scale = TargetScale;
        Vector2 offset = currentTarget == null ? Offset : Vector2.Zero;
        var device = (
            (int)MathF.Round(offset.X + (clip.X * scale)),
            (int)MathF.Round(offset.Y + (clip.Y * scale)),
            (int)MathF.Round(clip.Width * scale),
            (int)MathF.Round(clip.Height * scale));
        if (wantedScissor != device)
        {
            // A clear kept back belongs to the clip it was asked under.
            ClearPending();
            wantedScissor = device;
        }
    }

    private void SyncScissor(EngineRect? bounds = null)
    {
        if (wantedScissor is not { } device || appliedScissor == device)
        {
            return;
        }

        // A draw that neither the wanted clip nor the device's cuts leaves the device's as it is: the change, and the
        // end of the batched draw it costs, wait for a draw the clip does cut.
        if (bounds is { } b && !Cuts(device, b) && (appliedScissor is not { } applied || !Cuts(applied, b)))
        {
            return;
        }

        BeforeFlush();
        if (Stats.Enabled)
        {
            Stats.DeviceScissor();
        }

        Rl.BeginScissorMode(device.X, device.Y, device.Width, device.Height);
        appliedScissor = device;
    }

    // Before anything reaches the device: the clip it is drawn under, and the clear kept back.
    internal void BeforeDraw()
    {
        ClearPending();
        SyncScissor();
    }

    /// <summary>As <see cref="BeforeDraw()"/>, for a draw that stays within <paramref name="bounds"/> (target pixels).</summary>
    internal void BeforeDraw(EngineRect bounds)
    {
        ClearPending();
        SyncScissor(bounds);
    }

    // Whether a device scissor rectangle may cut a draw within bounds: the device draws the pixels whose centres
    // lie inside, taken here a sixteenth of a pixel wider for rounding.
    private bool Cuts((int X, int Y, int Width, int Height) scissor, EngineRect bounds)
    {
        const float Rounding = 1f / 16f;
        float scale = TargetScale;
        Vector2 offset = currentTarget == null ? Offset : Vector2.Zero;
        float x0 = offset.X + (MathF.Min(bounds.X, bounds.X + bounds.Width) * scale) - 0.5f - Rounding;
        float y0 = offset.Y + (MathF.Min(bounds.Y, bounds.Y + bounds.Height) * scale) - 0.5f - Rounding;
        float x1 = offset.X + (MathF.Max(bounds.X, bounds.X + bounds.Width) * scale) - 0.5f + Rounding;
        float y1 = offset.Y + (MathF.Max(bounds.Y, bounds.Y + bounds.Height) * scale) - 0.5f + Rounding;
        return MathF.Ceiling(x0) < scissor.X || MathF.Ceiling(y0) < scissor.Y
            || MathF.Ceiling(x1) > scissor.X + scissor.Width || MathF.Ceiling(y1) > scissor.Y + scissor.Height;
    }


    internal static Rectangle ToRl(EngineRect r) => new(r.X, r.Y, r.Width, r.Height);

    internal static RlColor ToRl(EngineColor c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}

