using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;
using EngineColor = Engine.Mathematics.Color;
using EngineFont = Engine.Rendering.Font;
using EngineRect = Engine.Mathematics.Rect;
using RlColor = Raylib_cs.Color;
using RlFont = Raylib_cs.Font;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws through Raylib. The engine lays out against a fixed design size; the screen target is that size scaled to fit
/// the window (letterboxed), so layouts match the headless backend exactly.
/// </summary>
public sealed unsafe class RaylibRenderBackend : IRenderBackend, IDisposable
{
    private static readonly int[] FontBuckets = [12, 16, 20, 24, 32, 40, 48, 64, 80, 96, 128, 160, 200];

    private readonly Stack<EngineRect> scissors = new();
    private readonly Stack<RenderTexture?> targets = new();
    private readonly List<Texture> liveTextures = new();
    private readonly List<EngineFont> liveFonts = new();
    private readonly Dictionary<EngineFont, FontAtlases> glyphAtlases = new();
    private readonly TexturePages pages = new();
    private TexturePages.Page? lastPage;
    private TexturePages.Page? shapesPage;
    private Vector2 shapeUv;
    private readonly Dictionary<(int Size, int StrokeShare), TexturePages.Place?> cornerMasks = new();
    private byte[] utf8 = new byte[256];
    private RenderTexture? currentTarget;

    // A screen clear not yet sent to the device.
    private RlColor? pendingClear;

    // The scissor rectangle the device has (window or target pixels), null while none is set.
    private (int X, int Y, int Width, int Height)? appliedScissor;

    // The scissor rectangle the clips ask for, sent when something is drawn under it.
    private (int X, int Y, int Width, int Height)? wantedScissor;
    private bool inFrame;
    private bool captureRequested;
    private byte[]? capture;
    private int captureWidth;
    private int captureHeight;

    // Design pixels a picture covers before it is worth a draw of its own without blending (a tenth of the screen).
    private const float OpaqueArea = 720f * 1280f / 10f;

    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private int drawCalls;
    private RenderBatch* batch;
    private Texture2D bareTexture;
    private Shader maskShader;
    private int maskSamplerLoc = -1;
    private int sourceRectLoc = -1;
    private int maskRectLoc = -1;

    // Picture alpha times the unpainted part of the mask; the mask's place follows the picture's own coordinates.
    private const string MaskFragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D maskTexture;
        uniform vec4 sourceRect;
        uniform vec4 maskRect;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec2 t = (fragTexCoord - sourceRect.xy) / sourceRect.zw;
            vec2 m = maskRect.xy + t * maskRect.zw;
            float painted = (m.x < 0.0 || m.y < 0.0 || m.x > 1.0 || m.y > 1.0) ? 0.0 : texture(maskTexture, m).a;
            finalColor = vec4(c.rgb, c.a * (1.0 - painted));
        }
        """;


    public RaylibRenderBackend(int designWidth, int designHeight)
    {
        ScreenWidth = designWidth;
        ScreenHeight = designHeight;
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
        if (captureRequested)
        {
            captureRequested = false;
            CaptureBackBuffer();
        }

        BeforeFlush();
        Stats.Pages = pages.Count;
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

        BeforeDraw();
        drawCalls++;
        if (Stats.Enabled)
        {
            Count(texture is RenderTexture ? "target picture" : "picture", destination.Width, destination.Height, $"{texture.Name} {texture.Width}x{texture.Height} at {destination}");
        }

        Texture2D tex = TextureOf(texture, source, out Vector2 at);
        if (Stats.Enabled)
        {
        }

        var src = new Rectangle(source.X + at.X, source.Y + at.Y, source.Width, source.Height);
        if (texture is RenderTexture)
        {
            // Render targets are stored bottom-up.
            float h = MathF.Abs(source.Height);
            src = new Rectangle(source.X, texture.Height - source.Y - h, source.Width, source.Height < 0 ? h : -h);
        }

        if (tint.A >= 1f && texture.BackendHandle is TextureHandle { Opaque: true }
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

        if (!MaskShaderReady())
        {
            DrawQuad(texture, source, destination, Vector2.Zero, 0f, tint);
            return;
        }

        drawCalls++;
        BeforeDraw();
        if (Stats.Enabled)
        {
            Count("masked picture", destination.Width, destination.Height, $"{texture.Name} {texture.Width}x{texture.Height} at {destination}");
        }

        Texture2D tex = OwnTextureOf(texture);
        Texture2D maskTex = TargetOf(mask).Texture;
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
        Rl.BeginShaderMode(maskShader);
        Rl.SetShaderValueTexture(maskShader, maskSamplerLoc, maskTex);
        Rl.SetShaderValue(maskShader, sourceRectLoc, srcUv, ShaderUniformDataType.Vec4);
        Rl.SetShaderValue(maskShader, maskRectLoc, maskUv, ShaderUniformDataType.Vec4);
        Rl.DrawTexturePro(tex, src, ToRl(destination), Vector2.Zero, 0f, ToRl(tint));
        BeforeFlush();
        Rl.EndShaderMode();
    }

    public void DrawRectangle(EngineRect destination, Vector2 origin, float rotation, EngineColor color, bool filled, float thickness)
    {
        if (DrawNothing || color.A <= 0f || (rotation == 0f && origin == Vector2.Zero && OutsideClip(destination)))
        {
            return;
        }

        drawCalls++;
        BeforeDraw();
        if (Stats.Enabled)
        {
            Count(filled ? "rectangle" : "rectangle outline", destination.Width, destination.Height, $"{color} at {destination}");
        }

        ShapesOnLastPage();
        if (filled)
        {
            Rl.DrawRectanglePro(ToRl(destination), origin, rotation, ToRl(color));
            return;
        }

        if (rotation == 0f)
        {
            var r = new Rectangle(destination.X - origin.X, destination.Y - origin.Y, destination.Width, destination.Height);
            Rl.DrawRectangleLinesEx(r, thickness, ToRl(color));
            return;
        }

        // Rotated outline: four rotated bars.
        float rad = rotation * MathF.PI / 180f;
        var pivot = new Vector2(destination.X, destination.Y);
        Vector2 Corner(float x, float y)
        {
            float lx = x - origin.X, ly = y - origin.Y;
            return pivot + new Vector2((lx * MathF.Cos(rad)) - (ly * MathF.Sin(rad)), (lx * MathF.Sin(rad)) + (ly * MathF.Cos(rad)));
        }

        Vector2 a = Corner(0, 0), b = Corner(destination.Width, 0), c = Corner(destination.Width, destination.Height), d = Corner(0, destination.Height);
        BeginShapeQuads(4, ToRl(color));
        LineQuad(a, b, thickness);
        LineQuad(b, c, thickness);
        LineQuad(c, d, thickness);
        LineQuad(d, a, thickness);
        EndShapeQuads();
    }

    public void DrawRoundedRectangle(EngineRect rect, float radius, EngineColor color, bool filled, float thickness)
    {
        if (DrawNothing || color.A <= 0f || OutsideClip(rect))
        {
            return;
        }

        drawCalls++;
        BeforeDraw();
        if (Stats.Enabled)
        {
            Count(filled ? "rounded rectangle" : "rounded outline", rect.Width, rect.Height, $"{color} r{radius} at {rect}");
        }

        float shorter = MathF.Min(rect.Width, rect.Height);
        if (shorter <= 0)
        {
            return;
        }

        float roundness = Math.Clamp(2f * radius / shorter, 0f, 1f);
        if (filled && MaskedCorners(rect, MathF.Min(radius, shorter / 2f), 0f, ToRl(color)))
        {
            return;
        }

        ShapesOnLastPage();
        if (filled)
        {
            Rl.DrawRectangleRounded(ToRl(rect), roundness, CornerSegments(radius), ToRl(color));
        }
        else
        {
            // Raylib strokes outside the rectangle; move the stroke inside so filled and outlined shapes line up.
            var inner = new Rectangle(rect.X + thickness, rect.Y + thickness, rect.Width - (2 * thickness), rect.Height - (2 * thickness));
            float innerShorter = MathF.Min(inner.Width, inner.Height);
            if (innerShorter <= 0)
            {
                Rl.DrawRectangleRounded(ToRl(rect), roundness, CornerSegments(radius), ToRl(color));
                return;
            }

            float innerRoundness = Math.Clamp(2f * MathF.Max(0, radius - thickness) / innerShorter, 0f, 1f);
            float innerRadius = innerRoundness * innerShorter / 2f;
            if (innerRadius > 0f && MaskedCorners(rect, innerRadius + thickness, thickness, ToRl(color)))
            {
                return;
            }

            Rl.DrawRectangleRoundedLinesEx(inner, innerRoundness, CornerSegments(radius), thickness, ToRl(color));
        }
    }

    /// <summary>
    /// Segments for a quarter circle of <paramref name="radius"/> design pixels: no chord more than a quarter of a
    /// device pixel inside the true arc, 4 to 16 (below 4 Raylib picks its own count). Small corners need few,
    /// and every segment is a triangle or two for the rasteriser.
    /// </summary>
    private int CornerSegments(float radius)
    {
        const float Error = 0.25f;
        if (FixedDetail)
        {
            return 16;
        }

        float pixels = radius * (currentTarget == null ? Zoom : 1f);
        if (pixels <= Error)
        {
            return 4;
        }

        float step = 2f * MathF.Acos(1f - (Error / pixels));
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / 2f / step), 4, 16);
    }

    public void DrawEllipse(Vector2 center, Vector2 radii, EngineColor color, bool filled, float thickness)
    {
        if (DrawNothing || color.A <= 0f || OutsideClip(new EngineRect(center.X - radii.X, center.Y - radii.Y, 2 * radii.X, 2 * radii.Y)))
        {
            return;
        }

        drawCalls++;
        BeforeDraw();
        if (Stats.Enabled)
        {
            Count("ellipse", 2 * radii.X, 2 * radii.Y);
        }

        RlColor rl = ToRl(color);
        ShapesOnLastPage();
        if (filled)
        {
            if (MaskedCorners(new EngineRect(center.X - radii.X, center.Y - radii.Y, 2 * radii.X, 2 * radii.Y), radii.X, radii.Y, 0f, rl))
            {
                return;
            }

            if (radii.X == radii.Y)
            {
                Rl.DrawCircleSector(center, radii.X, 0, 360, FixedDetail ? 36 : 4 * CornerSegments(radii.X), rl);
            }
            else
            {
                // Raylib fills an ellipse as triangles, which would end the batch; this is the same fan in quads.
                var c = new Vector2(MathF.Round(center.X), MathF.Round(center.Y));
                int segments = FixedDetail ? 36 : 4 * CornerSegments(MathF.Max(radii.X, radii.Y));
                BeginShapeQuads(segments / 2, rl);
                for (int i = 0; i < segments; i += 2)
                {
                    Quad(c, OnEllipse(c, radii, i, segments), OnEllipse(c, radii, i + 1, segments), OnEllipse(c, radii, i + 2, segments));
                }

                EndShapeQuads();
            }

            return;
        }

        if (radii.X == radii.Y && thickness < radii.X && MaskedCorners(new EngineRect(center.X - radii.X, center.Y - radii.Y, 2 * radii.X, 2 * radii.Y), radii.X, thickness, rl))
        {
            return;
        }

        if (radii.X == radii.Y)
        {
            Rl.DrawRing(center, MathF.Max(0, radii.X - thickness), radii.X, 0, 360, FixedDetail ? 64 : 4 * CornerSegments(radii.X), rl);
            return;
        }

        const int Segments = 64;
        var inner = new Vector2(MathF.Max(0, radii.X - thickness), MathF.Max(0, radii.Y - thickness));
        BeginShapeQuads(Segments, rl);
        for (int i = 0; i < Segments; i++)
        {
            Quad(OnEllipse(center, radii, i, Segments), OnEllipse(center, inner, i, Segments), OnEllipse(center, inner, i + 1, Segments), OnEllipse(center, radii, i + 1, Segments));
        }

        EndShapeQuads();
    }

    /// <summary>
    /// A rounded rectangle as four corner pictures and the straight parts between them: filled when
    /// <paramref name="thickness"/> is 0, else a stroke of that width inside the edge. Eight quads where Raylib's
    /// fans take twenty and more. False (nothing drawn) when no corner picture can be had.
    /// </summary>
    private bool MaskedCorners(EngineRect rect, float radius, float thickness, RlColor color) =>
        MaskedCorners(rect, radius, radius, thickness, color);

    // Corners of rx by ry (see CornerLayout): the picture of the larger radius, so its edge stays within a pixel.
    private bool MaskedCorners(EngineRect rect, float rx, float ry, float thickness, RlColor color)
    {
        float scale = currentTarget == null ? Zoom : 1f;
        float radius = MathF.Max(rx, ry);
        if (FixedDetail || MathF.Min(rx, ry) * scale < 1f || CornerMaskOf(radius * scale, thickness / radius) is not { } mask)
        {
            return false;
        }

        TexturePages.Page page = mask.Page;
        lastPage = page;
        ShapesOnLastPage();

        // Each part one call that Raylib turns into its quad's vertices (in the order its own quads go, the faces it
        // does not cull), where sending them one by one took ten calls a quad. The plain parts sample the page's
        // white texel, so the shape stays in the batched draw of the page.
        var white = new Rectangle(page.White.X + (page.White.Width / 2), page.White.Y + (page.White.Height / 2), 0f, 0f);
        Span<CornerPart> parts = stackalloc CornerPart[CornerLayout.MaxParts];
        foreach (CornerPart part in parts[..CornerLayout.Parts(rect, rx, ry, thickness, parts)])
        {
            EngineRect a = part.Area;
            if (a.Width <= 0f || a.Height <= 0f)
            {
                continue;
            }

            EngineRect p = part.Picture;
            Rectangle source = part.Corner
                ? new Rectangle(mask.X + (p.X * mask.Width), mask.Y + (p.Y * mask.Height), p.Width * mask.Width, p.Height * mask.Height)
                : white;
            Rl.DrawTexturePro(page.Texture, source, new Rectangle(a.X, a.Y, a.Width, a.Height), Vector2.Zero, 0f, color);
        }

        return true;
    }

    // Round pictures by device radius (whole pixels) and stroke share; a bounded set, after which shapes keep their fans.
    private TexturePages.Place? CornerMaskOf(float pixels, float strokeShare)
    {
        const int MaxMasks = 256;
        int size = Math.Max(1, (int)MathF.Ceiling(pixels));
        int share = strokeShare <= 0f ? 0 : Math.Clamp((int)MathF.Round(strokeShare * 64f), 1, 64);
        var key = (size, share);
        if (cornerMasks.TryGetValue(key, out TexturePages.Place? mask))
        {
            return mask;
        }

        if (cornerMasks.Count >= MaxMasks)
        {
            return null;
        }

        // The whole round picture, its four corners mirrored from one, so that corners meeting go as one quad.
        mask = pages.TryPlace(2 * size, 2 * size);
        if (mask != null)
        {
            // Clamped: a corner's inside meets the filled parts beside it and its outside the empty one.
            pages.Upload(mask, CornerMask.Whole(CornerMask.Build(size, share == 0 ? 0f : 1f - (share / 64f)), size), repeat: false);
        }

        cornerMasks[key] = mask;
        return mask;
    }

    private static Vector2 OnEllipse(Vector2 center, Vector2 radii, int step, int steps)
    {
        float t = step * MathF.Tau / steps;
        return center + new Vector2(radii.X * MathF.Cos(t), radii.Y * MathF.Sin(t));
    }

    // Raylib draws lines and ellipses as triangles, and a change between triangles and quads ends a batched draw:
    // these shapes go in as quads on the shapes texture instead.
    private void BeginShapeQuads(int quads, RlColor color)
    {
        Rlgl.CheckRenderBatchLimit(4 * quads);
        Texture2D texture = Rl.GetShapesTexture();
        Rectangle white = Rl.GetShapesTextureRectangle();
        shapeUv = new Vector2((white.X + (white.Width / 2)) / texture.Width, (white.Y + (white.Height / 2)) / texture.Height);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
    }

    private static void EndShapeQuads()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void LineQuad(Vector2 from, Vector2 to, float thickness)
    {
        Vector2 along = to - from;
        float length = along.Length();
        if (length <= 0f)
        {
            return;
        }

        Vector2 side = new Vector2(-along.Y, along.X) * (thickness / 2f / length);
        Quad(from + side, from - side, to - side, to + side);
    }

    // A convex quad turned the way Raylib's faces turn on screen (the other way is culled).
    private void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (Cross(b - a, c - a) + Cross(c - a, d - a) > 0f)
        {
            (b, d) = (d, b);
        }

        Vertex(a);
        Vertex(b);
        Vertex(c);
        Vertex(d);
    }

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);

    private void Vertex(Vector2 p)
    {
        Rlgl.TexCoord2f(shapeUv.X, shapeUv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, EngineColor color)
    {
        if (DrawNothing || color.A <= 0f || thickness <= 0f || from == to)
        {
            return;
        }

        drawCalls++;
        BeforeDraw();
        if (Stats.Enabled)
        {
            Count("line", Vector2.Distance(from, to), thickness);
        }

        ShapesOnLastPage();
        BeginShapeQuads(1, ToRl(color));
        LineQuad(from, to, thickness);
        EndShapeQuads();
    }

    public void DrawText(EngineFont font, ReadOnlySpan<char> text, Vector2 position, float fontSize, EngineColor color)
    {
        if (DrawNothing || color.A <= 0f)
        {
            return;
        }

        drawCalls++;
        BeforeDraw();
        if (text.IsEmpty || fontSize <= 0)
        {
            return;
        }

        if (Stats.Enabled)
        {
            Count("text", 0, 0);
        }

        float scale = currentTarget == null ? Zoom : 1f;
        RlColor tint = ToRl(color);
        int lineStart = 0;
        float y = position.Y;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                Line(font, text.Slice(lineStart, i - lineStart), fontSize, fontSize * scale, new Vector2(position.X, y), tint);
                lineStart = i + 1;
                y += fontSize;
            }
        }
    }

    public void DrawOutlinedText(EngineFont font, ReadOnlySpan<char> text, Vector2 position, float fontSize, EngineColor color, EngineColor outlineColor, float stroke, ReadOnlySpan<Vector2> directions)
    {
        if (!DrawOutlineOnce(font, text, position, fontSize, outlineColor, stroke, directions))
        {
            foreach (Vector2 d in directions)
            {
                DrawText(font, text, position + (d * stroke), fontSize, outlineColor);
            }
        }

        DrawText(font, text, position, fontSize, color);
    }

    // An opaque outline of one plain line in one font, from an outline atlas in one pass; false when that does not apply.
    private bool DrawOutlineOnce(EngineFont font, ReadOnlySpan<char> text, Vector2 position, float fontSize, EngineColor outlineColor, float stroke, ReadOnlySpan<Vector2> directions)
    {
        // A see-through outline is thicker where its passes overlap; only an opaque one is the same in one pass.
        if (DrawNothing || FixedDetail || outlineColor.A < 1f || text.IsEmpty || fontSize <= 0 || font.Bytes == null || text.Contains('\n')
            || TextShaper.NeedsShaping(text) || NextRun(font, text, 0, out EngineFont runFont) != text.Length)
        {
            return false;
        }

        float pixelSize = fontSize * (currentTarget == null ? Zoom : 1f);
        int bucket = Bucket(pixelSize);
        FontFor(runFont, text, pixelSize);
        if (runFont.BackendHandle is not FontAtlases atlases || atlases.Outline(bucket, directions, stroke * bucket / fontSize) is not { } outline)
        {
            return false;
        }

        drawCalls++;
        BeforeDraw();
        if (Stats.Enabled)
        {
            Count("text outline", 0, 0);
        }

        lastPage = pages.PageOf(outline.Texture.Id);
        fixed (byte* p = Utf8(text))
        {
            Rl.DrawTextEx(outline, (sbyte*)p, position, fontSize, 0, ToRl(outlineColor));
        }

        return true;
    }

    public Vector2 MeasureText(EngineFont font, ReadOnlySpan<char> text, float fontSize)
    {
        if (text.IsEmpty || fontSize <= 0)
        {
            return Vector2.Zero;
        }

        float widest = 0;
        int lines = 0, lineStart = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                lines++;
                widest = MathF.Max(widest, Line(font, text.Slice(lineStart, i - lineStart), fontSize, fontSize * Zoom, null, default));
                lineStart = i + 1;
            }
        }

        return new Vector2(widest, lines * fontSize);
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

    public void UploadTexture(Texture texture)
    {
        if (texture is RenderTexture rt)
        {
            TargetOf(rt);
            return;
        }

        byte[] pixels = texture.Pixels ?? new byte[texture.Width * texture.Height * 4];
        if (texture.BackendHandle is not TextureHandle handle)
        {
            handle = new TextureHandle();
            texture.BackendHandle = handle;
            liveTextures.Add(texture);
            if (texture.Filter == FilterMode.Bilinear)
            {
                handle.Place = pages.TryPlace(texture.Width, texture.Height);
            }
        }
        else if (handle.Place is { } placed && texture.Filter != FilterMode.Bilinear)
        {
            // Pages are sampled bilinearly.
            TexturePages.Release(placed);
            handle.Place = null;
        }

        handle.Opaque = AllOpaque(pixels);
        if (handle.Place is { } place)
        {
            pages.Upload(place, pixels);
        }

        if (handle.Own.Id != 0)
        {
            Rl.UpdateTexture(handle.Own, (ReadOnlySpan<byte>)pixels);
            ApplyFilter(texture);
        }
        else if (handle.Place == null)
        {
            handle.Own = LoadOwn(texture, pixels);
        }

        texture.UploadedVersion = texture.Version;
        // The device holds the picture now; a file's picture is decoded again if it is ever read.
        texture.ReleasePixels();
    }

    private static bool AllOpaque(byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255)
            {
                return false;
            }
        }

        return true;
    }

    public void DestroyTexture(Texture texture)
    {
        switch (texture.BackendHandle)
        {
            case TextureHandle handle:
                if (handle.Place is { } place)
                {
                    TexturePages.Release(place);
                }

                if (handle.Own.Id != 0)
                {
                    Rl.UnloadTexture(handle.Own);
                }

                break;
            case TargetHandle target:
                Rl.UnloadRenderTexture(target.Target);
                break;
        }

        texture.BackendHandle = null;
        texture.UploadedVersion = -1;
        liveTextures.Remove(texture);
    }

    public void ReadPixels(RenderTexture target, Span<byte> rgba)
    {
        RenderTexture2D rt = TargetOf(target);
        Image image = Rl.LoadImageFromTexture(rt.Texture);
        try
        {
            Rl.ImageFlipVertical(ref image);
            CopyImage(image, rgba);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>Keeps a copy of the next finished frame for <see cref="CaptureScreen"/>.</summary>
    public void RequestScreenCapture() => captureRequested = true;

    public byte[]? CaptureScreen(out int width, out int height)
    {
        width = captureWidth;
        height = captureHeight;
        return capture;
    }

    /// <summary>Drops every GPU resource this backend made; call before the window closes.</summary>
    public void Dispose()
    {
        foreach (Texture texture in liveTextures.ToArray())
        {
            DestroyTexture(texture);
        }

        if (bareTexture.Id != 0)
        {
            Rl.UnloadTexture(bareTexture);
            bareTexture = default;
        }

        if (maskShader.Id != 0)
        {
            Rl.UnloadShader(maskShader);
            maskShader = default;
        }

        foreach (EngineFont font in liveFonts)
        {
            if (font.BackendHandle is FontAtlases atlases)
            {
                atlases.Unload();
            }

            font.BackendHandle = null;
        }

        liveFonts.Clear();
        foreach (FontAtlases atlases in glyphAtlases.Values)
        {
            atlases.Unload();
        }

        glyphAtlases.Clear();
        if (shapesPage != null)
        {
            // Shapes go back to the device's own white texture before the pages go.
            Rl.SetShapesTexture(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, new Rectangle(0, 0, 1, 1));
            shapesPage = null;
        }

        lastPage = null;
        cornerMasks.Clear();
        pages.Dispose();
        if (batch != null)
        {
            Rlgl.SetRenderBatchActive(null);
            Rlgl.UnloadRenderBatch(*batch);
            NativeMemory.Free(batch);
            batch = null;
        }
    }

    private void CaptureBackBuffer()
    {
        Image image = Rl.LoadImageFromScreen();
        try
        {
            captureWidth = image.Width;
            captureHeight = image.Height;
            // A run without a frame count copies every frame; the buffer is kept while the size stays.
            int bytes = image.Width * image.Height * 4;
            if (capture == null || capture.Length != bytes)
            {
                capture = new byte[bytes];
            }

            CopyImage(image, capture);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    private static void CopyImage(Image image, Span<byte> rgba)
    {
        Raylib_cs.Color* colors = Rl.LoadImageColors(image);
        try
        {
            int count = Math.Min(image.Width * image.Height, rgba.Length / 4);
            new ReadOnlySpan<byte>(colors, count * 4).CopyTo(rgba);
        }
        finally
        {
            Rl.UnloadImageColors(colors);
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
            Rl.BeginTextureMode(TargetOf(target));

            // Alpha composes "over" in a target, as in the software backend: a soft stroke laid on a painted spot
            // never thins it (plain alpha blending would square the stroke's alpha).
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Rl.BeginBlendMode(BlendMode.CustomSeparate);
        }
    }

    // What the batch holds (vertices, and draws that have any), for the stats.
    private void Count(string kind, float width, float height, string? what = null)
    {
        BatchHolds(out int vertices, out int draws);
        Stats.Draw(kind, width, height, vertices, draws, what);
    }

    private void BeforeFlush()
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
        if (currentTarget != null || rotation != 0f || tint.A < 1f || texture is RenderTexture || texture.BackendHandle is not TextureHandle { Opaque: true })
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
        float scale = currentTarget == null ? Zoom : 1f;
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

    private void SyncScissor()
    {
        if (wantedScissor is not { } device || appliedScissor == device)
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
    private void BeforeDraw()
    {
        ClearPending();
        SyncScissor();
    }

    // The device texture for a draw of source, and where the picture's top-left pixel sits on it.
    private Texture2D TextureOf(Texture texture, EngineRect source, out Vector2 at)
    {
        at = Vector2.Zero;
        if (texture is RenderTexture rt)
        {
            lastPage = null;
            return TargetOf(rt).Texture;
        }

        TextureHandle handle = Uploaded(texture);
        // A draw reaching past the picture repeats it, which only a texture of its own does.
        if (handle.Place is { } place && source.X >= 0 && source.Y >= 0 && source.X + MathF.Abs(source.Width) <= texture.Width && source.Y + MathF.Abs(source.Height) <= texture.Height)
        {
            at = new Vector2(place.X, place.Y);
            lastPage = place.Page;
            return place.Page.Texture;
        }

        lastPage = null;
        return OwnOf(texture, handle);
    }

    // The picture as a texture of its own, for the mask shader, which reads its coordinates from 0 to 1.
    private Texture2D OwnTextureOf(Texture texture)
    {
        lastPage = null;
        return texture is RenderTexture rt ? TargetOf(rt).Texture : OwnOf(texture, Uploaded(texture));
    }

    private TextureHandle Uploaded(Texture texture)
    {
        if (texture.BackendHandle is not TextureHandle || texture.UploadedVersion != texture.Version)
        {
            UploadTexture(texture);
        }

        return (TextureHandle)texture.BackendHandle!;
    }

    private static Texture2D OwnOf(Texture texture, TextureHandle handle)
    {
        if (handle.Own.Id == 0)
        {
            handle.Own = LoadOwn(texture, texture.Pixels ?? new byte[texture.Width * texture.Height * 4]);
        }

        return handle.Own;
    }

    private static Texture2D LoadOwn(Texture texture, byte[] pixels)
    {
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Texture2D tex = Rl.LoadTextureFromImage(image);
            Rl.SetTextureFilter(tex, texture.Filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
            return tex;
        }
    }

    // Shapes take their white from the page drawn last, so that they stay in the same batched draw.
    private void ShapesOnLastPage()
    {
        TexturePages.Page? page = lastPage ?? shapesPage ?? pages.First;
        if (page != null && !ReferenceEquals(page, shapesPage))
        {
            Rl.SetShapesTexture(page.Texture, page.White);
            shapesPage = page;
        }

        lastPage = shapesPage;
    }

    private bool OutsideClip(EngineRect rect)
    {
        EngineRect clip = scissors.Count > 0 ? scissors.Peek() : FullTarget();
        float x0 = MathF.Min(rect.X, rect.X + rect.Width), x1 = MathF.Max(rect.X, rect.X + rect.Width);
        float y0 = MathF.Min(rect.Y, rect.Y + rect.Height), y1 = MathF.Max(rect.Y, rect.Y + rect.Height);
        return x1 <= clip.X || y1 <= clip.Y || x0 >= clip.X + clip.Width || y0 >= clip.Y + clip.Height || x1 - x0 <= 0 || y1 - y0 <= 0;
    }

    private RenderTexture2D TargetOf(RenderTexture target)
    {
        if (target.BackendHandle is TargetHandle handle)
        {
            return handle.Target;
        }

        RenderTexture2D rt = Rl.LoadRenderTexture(target.Width, target.Height);

        // A new target's memory is undefined on the device; it starts transparent, as on every backend.
        Rl.UpdateTexture(rt.Texture, (ReadOnlySpan<byte>)new byte[target.Width * target.Height * 4]);
        target.BackendHandle = new TargetHandle(rt);
        target.UploadedVersion = target.Version;
        liveTextures.Add(target);
        ApplyFilter(target);
        return rt;
    }

    private bool MaskShaderReady()
    {
        if (maskShader.Id != 0)
        {
            return maskSamplerLoc >= 0;
        }

        byte[] code = Encoding.UTF8.GetBytes(MaskFragmentShader + "\0");
        fixed (byte* fs = code)
        {
            maskShader = Rl.LoadShaderFromMemory(null, (sbyte*)fs);
        }

        maskSamplerLoc = Rl.GetShaderLocation(maskShader, "maskTexture");
        sourceRectLoc = Rl.GetShaderLocation(maskShader, "sourceRect");
        maskRectLoc = Rl.GetShaderLocation(maskShader, "maskRect");
        if (maskSamplerLoc < 0)
        {
            EngineLog.Warning("The mask shader could not be built; masked pictures draw unmasked");
        }

        return maskSamplerLoc >= 0;
    }

    private static void ApplyFilter(Texture texture)
    {
        Texture2D tex = texture.BackendHandle switch
        {
            TextureHandle h => h.Own,
            TargetHandle t => t.Target.Texture,
            _ => default,
        };
        Rl.SetTextureFilter(tex, texture.Filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
    }

    // Draws one line when given a place (else only measures it), run by run in the font that has each run's glyphs.
    private float Line(EngineFont font, ReadOnlySpan<char> line, float fontSize, float pixelSize, Vector2? place, RlColor tint)
    {
        // Joined, reordered and marked scripts go through the shaper; everything else keeps the plain path.
        if (font.Bytes != null && TextShaper.NeedsShaping(line) && TextShaper.Shape(font, line) is { } shaped)
        {
            if (place is { } at)
            {
                DrawShaped(shaped, at, fontSize, pixelSize, tint);
            }

            return shaped.Advance * fontSize;
        }

        float width = 0;
        for (int at = 0; at < line.Length;)
        {
            int length = NextRun(font, line, at, out EngineFont runFont);
            var run = line.Slice(at, length);
            RlFont rl = FontFor(runFont, run, pixelSize);
            if (place != null)
            {
                lastPage = pages.PageOf(rl.Texture.Id);
            }

            fixed (byte* p = Utf8(run))
            {
                if (place is { } origin)
                {
                    Rl.DrawTextEx(rl, (sbyte*)p, origin + new Vector2(width, 0), fontSize, 0, tint);
                }

                if (place is null || at + length < line.Length)
                {
                    width += Rl.MeasureTextEx(rl, (sbyte*)p, fontSize, 0).X;
                }
            }

            at += length;
        }

        return width;
    }

    // Each glyph by its index, from an atlas of the glyphs the shaper picked.
    private void DrawShaped(ShapedLine shaped, Vector2 origin, float fontSize, float pixelSize, RlColor tint)
    {
        int bucket = Bucket(pixelSize);
        EngineFont? atlasFont = null;
        RlFont rl = default;
        foreach (ShapedGlyph glyph in shaped.Glyphs)
        {
            if (!ReferenceEquals(glyph.Font, atlasFont))
            {
                atlasFont = glyph.Font;
                rl = GlyphFontFor(glyph.Font, shaped, bucket);
                lastPage = pages.PageOf(rl.Texture.Id);
            }

            Rl.DrawTextCodepoint(rl, GlyphIndexFont.CodepointOf(glyph.GlyphId), origin + new Vector2(glyph.X * fontSize, glyph.Y * fontSize), fontSize, tint);
        }
    }

    private RlFont GlyphFontFor(EngineFont font, ShapedLine shaped, int bucket)
    {
        if (!glyphAtlases.TryGetValue(font, out FontAtlases? atlases))
        {
            atlases = new FontAtlases(font.Alias, GlyphIndexFont.Build(font.Bytes!) ?? font.Bytes!, ascii: false, pages);
            glyphAtlases[font] = atlases;
        }

        foreach (ShapedGlyph glyph in shaped.Glyphs)
        {
            if (ReferenceEquals(glyph.Font, font))
            {
                atlases.Require(GlyphIndexFont.CodepointOf(glyph.GlyphId));
            }
        }

        return atlases.Get(bucket);
    }

    // The length of the run from start that one font draws: the font's own glyphs, or a fallback's it lacks.
    private static int NextRun(EngineFont font, ReadOnlySpan<char> line, int start, out EngineFont runFont)
    {
        if (font.Fallbacks.Count == 0)
        {
            runFont = font;
            return line.Length - start;
        }

        runFont = font.For(CodepointAt(line, start, out int width));
        int i = start + width;
        while (i < line.Length && ReferenceEquals(font.For(CodepointAt(line, i, out width)), runFont))
        {
            i += width;
        }

        return i - start;
    }

    private static int CodepointAt(ReadOnlySpan<char> text, int i, out int width)
    {
        if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            width = 2;
            return char.ConvertToUtf32(text[i], text[i + 1]);
        }

        width = 1;
        return text[i];
    }

    private RlFont FontFor(EngineFont font, ReadOnlySpan<char> text, float pixelSize)
    {
        if (font.Bytes == null)
        {
            return Rl.GetFontDefault();
        }

        if (font.BackendHandle is not FontAtlases atlases)
        {
            atlases = new FontAtlases(font.Alias, font.Bytes, ascii: true, pages);
            font.BackendHandle = atlases;
            liveFonts.Add(font);
        }

        atlases.Require(text);
        return atlases.Get(Bucket(pixelSize));
    }

    private static int Bucket(float pixelSize)
    {
        foreach (int size in FontBuckets)
        {
            if (size >= pixelSize)
            {
                return size;
            }
        }

        return FontBuckets[^1];
    }

    private byte[] Utf8(ReadOnlySpan<char> text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed)
        {
            utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        }

        int written = Encoding.UTF8.GetBytes(text, utf8);
        utf8[written] = 0;
        return utf8;
    }

    private static Rectangle ToRl(EngineRect r) => new(r.X, r.Y, r.Width, r.Height);

    internal static RlColor ToRl(EngineColor c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    /// <summary>A picture's place on a page when it fits one, and a texture of its own when it does not or a draw needs one.</summary>
    private sealed class TextureHandle
    {
        /// <summary>Every pixel fully opaque, as of the last upload.</summary>
        public bool Opaque { get; set; }

        public TexturePages.Place? Place { get; set; }

        public Texture2D Own { get; set; }
    }

    private sealed class TargetHandle(RenderTexture2D target)
    {
        public RenderTexture2D Target { get; } = target;
    }

    /// <summary>One glyph atlas per size bucket, rebuilt when text needs characters the atlases lack.</summary>
    private sealed class FontAtlases(string alias, byte[] bytes, bool ascii, TexturePages pages)
    {
        private const int GlyphPadding = 4;

        private const int MaxOutlines = 8;

        private readonly Dictionary<int, Sized> bySize = new();
        private readonly HashSet<int> codepoints = ascii ? Enumerable.Range(32, 95).ToHashSet() : new();
        private int[] codepointArray = ascii ? Enumerable.Range(32, 95).ToArray() : [];

        /// <summary>Adds one code point; the atlases are redrawn on their next use.</summary>
        public void Require(int codepoint)
        {
            if (codepoints.Add(codepoint))
            {
                codepointArray = codepoints.Order().ToArray();
                Unload();
            }
        }

        public void Require(ReadOnlySpan<char> text)
        {
            bool added = false;
            for (int i = 0; i < text.Length; i++)
            {
                int cp = text[i];
                if (cp < 127 && cp >= 32)
                {
                    continue;
                }

                if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                {
                    cp = char.ConvertToUtf32(text[i], text[i + 1]);
                    i++;
                }

                if (cp >= 32 && codepoints.Add(cp))
                {
                    added = true;
                }
            }

            if (added)
            {
                codepointArray = codepoints.Order().ToArray();
                Unload();
            }
        }

        public RlFont Get(int size)
        {
            if (bySize.TryGetValue(size, out Sized? loaded))
            {
                return loaded.Font;
            }

            int[] set = codepointArray;
            GlyphInfo* glyphs;
            fixed (byte* data = bytes)
            fixed (int* codepoints = set)
            {
                glyphs = Rl.LoadFontData(data, bytes.Length, size, codepoints, set.Length, FontType.Default);
            }

            if (glyphs == null)
            {
                EngineLog.Warning($"Font '{alias}' could not be loaded; using the built-in font");
                loaded = new Sized(Rl.GetFontDefault(), null, null);
            }
            else
            {
                Rectangle* recs;
                Image atlas = PackAtlas(glyphs, set.Length, out recs);
                var rl = new RlFont { BaseSize = size, GlyphCount = set.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs, Recs = recs };
                loaded = OnDevice(rl, atlas);
            }

            bySize[size] = loaded;
            return loaded.Font;
        }

        // Raylib's own packer guesses the atlas from the glyphs' area and gives every row a full line's height, so many
        // small marks (Thai, Devanagari) overflow it; the glyphs are placed here instead, each where it fits.
        private static Image PackAtlas(GlyphInfo* glyphs, int count, out Rectangle* recs)
        {
            var sizes = new (int Width, int Height)[count];
            for (int i = 0; i < count; i++)
            {
                sizes[i] = glyphs[i].Image.Data == null ? (0, 0) : (glyphs[i].Image.Width, glyphs[i].Image.Height);
            }

            (int X, int Y)[] places = GlyphAtlasLayout.Place(sizes, GlyphPadding, out int width, out int height);
            var pixels = (byte*)Rl.MemAlloc((uint)(width * height * 2));
            for (int i = 0; i < width * height; i++)
            {
                pixels[i * 2] = 255;
                pixels[(i * 2) + 1] = 0;
            }

            recs = (Rectangle*)Rl.MemAlloc((uint)(sizeof(Rectangle) * count));
            for (int i = 0; i < count; i++)
            {
                (int x, int y) = places[i];
                (int w, int h) = sizes[i];
                var source = (byte*)glyphs[i].Image.Data;
                for (int row = 0; row < h; row++)
                {
                    for (int col = 0; col < w; col++)
                    {
                        pixels[((((y + row) * width) + x + col) * 2) + 1] = source[(row * w) + col];
                    }
                }

                recs[i] = new Rectangle(x, y, w, h);
            }

            return new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        }

        // The atlas goes on a page when it fits one, its glyph rectangles moved with it; else into a texture of its own.
        private Sized OnDevice(RlFont rl, Image atlas)
        {
            TexturePages.Place? place = pages.TryPlace(atlas.Width, atlas.Height);
            byte[]? alpha = null;
            if (place == null)
            {
                rl.Texture = Rl.LoadTextureFromImage(atlas);
                Rl.SetTextureFilter(rl.Texture, TextureFilter.Bilinear);
            }
            else
            {
                Rl.ImageFormat(&atlas, PixelFormat.UncompressedR8G8B8A8);
                var rgba = new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * 4);
                pages.Upload(place, rgba);

                // Kept for outlines drawn from it.
                alpha = new byte[atlas.Width * atlas.Height];
                for (int i = 0; i < alpha.Length; i++)
                {
                    alpha[i] = rgba[(i * 4) + 3];
                }
                rl.Texture = place.Page.Texture;
                for (int i = 0; i < rl.GlyphCount; i++)
                {
                    rl.Recs[i].X += place.X;
                    rl.Recs[i].Y += place.Y;
                }
            }

            Rl.UnloadImage(atlas);
            return new Sized(rl, place, alpha);
        }

        /// <summary>
        /// The atlas of <paramref name="size"/> outlined along <paramref name="directions"/> by
        /// <paramref name="offset"/> atlas pixels, in the same layout; null when there is none to be had (not built
        /// yet, not on a page, an outline wider than the glyphs' padding, or too many already).
        /// </summary>
        public RlFont? Outline(int size, ReadOnlySpan<Vector2> directions, float offset)
        {
            int eighths = (int)MathF.Round(offset * 8f);
            if (eighths <= 0 || eighths > (GlyphPadding - 1) * 8 || !bySize.TryGetValue(size, out Sized? loaded) || loaded.Place is not { } place || loaded.Alpha is null)
            {
                return null;
            }

            var key = (directions.Length, eighths);
            if (loaded.Outlines.TryGetValue(key, out var made))
            {
                return made?.Font;
            }

            if (loaded.Outlines.Count >= MaxOutlines)
            {
                return null;
            }

            TexturePages.Place? outlinePlace = pages.TryPlace(place.Width, place.Height, place.Page);
            if (outlinePlace == null)
            {
                loaded.Outlines[key] = null;
                return null;
            }

            var offsets = new Vector2[directions.Length];
            for (int i = 0; i < offsets.Length; i++)
            {
                offsets[i] = directions[i] * (eighths / 8f);
            }

            pages.Upload(outlinePlace, OutlineAtlas.Build(loaded.Alpha, place.Width, place.Height, offsets));
            RlFont outline = loaded.Font;
            outline.Texture = outlinePlace.Page.Texture;
            outline.Recs = (Rectangle*)Rl.MemAlloc((uint)(sizeof(Rectangle) * outline.GlyphCount));
            for (int i = 0; i < outline.GlyphCount; i++)
            {
                Rectangle r = loaded.Font.Recs[i];
                outline.Recs[i] = new Rectangle(r.X - place.X + outlinePlace.X, r.Y - place.Y + outlinePlace.Y, r.Width, r.Height);
            }

            loaded.Outlines[key] = (outline, outlinePlace);
            return outline;
        }

        public void Unload()
        {
            RlFont builtIn = Rl.GetFontDefault();
            foreach (Sized sized in bySize.Values)
            {
                RlFont rl = sized.Font;
                foreach (var outline in sized.Outlines.Values)
                {
                    if (outline is { } o)
                    {
                        // Its glyph data is the atlas's own; only the rectangles are its.
                        TexturePages.Release(o.Place);
                        Rl.MemFree(o.Font.Recs);
                    }
                }

                if (sized.Place is { } place)
                {
                    // The page stays; only this atlas's place and the glyph data go.
                    TexturePages.Release(place);
                    Rl.UnloadFontData(rl.Glyphs, rl.GlyphCount);
                    Rl.MemFree(rl.Recs);
                }
                else if (rl.Texture.Id != builtIn.Texture.Id)
                {
                    Rl.UnloadFont(rl);
                }
            }

            bySize.Clear();
        }

        /// <summary>One size's atlas, where it sits, its alpha when on a page, and the outlines made from it.</summary>
        private sealed class Sized(RlFont font, TexturePages.Place? place, byte[]? alpha)
        {
            public RlFont Font { get; } = font;

            public TexturePages.Place? Place { get; } = place;

            public byte[]? Alpha { get; } = alpha;

            public Dictionary<(int Directions, int Eighths), (RlFont Font, TexturePages.Place Place)?> Outlines { get; } = new();
        }
    }
}
