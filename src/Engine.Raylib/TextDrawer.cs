/*
 * Text is cut into lines at newlines, and Line either draws a line or, when given no place,
 * measures it, so both follow the same choice between shaper and plain runs. On the plain path
 * FontFor gets a run's atlases from the font's BackendHandle, while shaped lines use separate
 * atlases keyed by font in a dictionary. An outline is tried as one pass before falling back to
 * repeated ordinary draws. The UTF-8 buffer is shared by the drawing and measuring calls, so its
 * content holds only until the next conversion, and calls must not overlap.
 */
using System.Numerics;
using System.Text;
using Engine.Rendering;
using EngineColor = Engine.Mathematics.Color;
using EngineFont = Engine.Rendering.Font;
using RlColor = Raylib_cs.Color;
using RlFont = Raylib_cs.Font;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Text: glyph atlases by font and size bucket on the texture pages, runs split by the font that has their glyphs,
/// shaped lines drawn glyph by glyph, and opaque outlines from outline atlases in one pass.
/// </summary>
internal sealed unsafe class TextDrawer(RaylibRenderBackend frame, DeviceTextures textures)
{
    /// <summary>
    /// Must stay in ascending order, since Bucket takes the first size that is large enough.
    /// </summary>
    private static readonly int[] FontBuckets = [12, 16, 20, 24, 32, 40, 48, 64, 80, 96, 128, 160, 200];

    /// <summary>
    /// Fonts whose BackendHandle was set here, remembered so that Dispose can unload and clear
    /// them.
    /// </summary>
    private readonly List<EngineFont> liveFonts = new();
    /// <summary>
    /// Kept apart from BackendHandle because these atlases are addressed by codepoints made from
    /// glyph ids, not by the text's own characters.
    /// </summary>
    private readonly Dictionary<EngineFont, FontAtlases> glyphAtlases = new();
    private byte[] utf8 = new byte[256];

    public void DrawText(EngineFont font, ReadOnlySpan<char> text, Vector2 position, float fontSize, EngineColor color)
    {
        if (frame.DrawNothing || color.A <= 0f)
        {
            return;
        }

        frame.CountDraw();
        frame.BeforeDraw();
        // An empty text has already counted as a draw by this point, unlike a fully transparent
        // one.
        if (text.IsEmpty || fontSize <= 0)
        {
            return;
        }

        if (frame.Stats.Enabled)
        {
            frame.Count("text", 0, 0);
        }

        float scale = frame.TargetScale;
        RlColor tint = RaylibRenderBackend.ToRl(color);
        int lineStart = 0;
        float y = position.Y;
        // Runs one step past the end so that the last line is handled without a closing newline;
        // the length test comes first and keeps text[i] in range.
        for (int i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                // The design size sets the layout and the device size picks the atlas: size 18 at
                // scale 1.5 is 27 pixels, which takes the 32 bucket.
                Line(font, text.Slice(lineStart, i - lineStart), fontSize, fontSize * scale, new Vector2(position.X, y), tint);
                lineStart = i + 1;
                y += fontSize;
            }
        }
    }

    /// <summary>
    /// The outline goes down first and the fill over it. Without the single pass, the text is drawn
    /// once per direction, so eight directions cost nine text draws.
    /// </summary>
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
        if (frame.DrawNothing || frame.FixedDetail || outlineColor.A < 1f || text.IsEmpty || fontSize <= 0 || font.Bytes == null || text.Contains('\n')
            || TextShaper.NeedsShaping(text) || NextRun(font, text, 0, out EngineFont runFont) != text.Length)
        {
            return false;
        }

        float pixelSize = fontSize * frame.TargetScale;
        int bucket = Bucket(pixelSize);
        // Called for its side effects, not its result: it creates the atlases in BackendHandle and
        // requires the text's characters, both needed before Outline is asked for below. A font
        // without bytes gets no atlases here and so ends in the fallback.
        FontFor(runFont, text, pixelSize);
        // The stroke is converted to atlas pixels: a stroke of 2 at size 20 in the 40 bucket
        // becomes 4.
        if (runFont.BackendHandle is not FontAtlases atlases || atlases.Outline(bucket, directions, stroke * bucket / fontSize) is not { } outline)
        {
            return false;
        }

        // Counted only once the outline is certain, because the fallback's DrawText calls count
        // themselves.
        frame.CountDraw();
        frame.BeforeDraw();
        if (frame.Stats.Enabled)
        {
            frame.Count("text outline", 0, 0);
        }

        textures.LastPage = textures.Pages.PageOf(outline.Texture.Id);
        fixed (byte* p = Utf8(text))
        {
            Rl.DrawTextEx(outline, (sbyte*)p, position, fontSize, 0, RaylibRenderBackend.ToRl(outlineColor));
        }

        return true;
    }

    /// <summary>
    /// Blank lines add height too: "a\n" at size 20 is 40 high. Measuring also requires the
    /// characters in the atlases, so it can do atlas work before anything is drawn.
    /// </summary>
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
                widest = MathF.Max(widest, Line(font, text.Slice(lineStart, i - lineStart), fontSize, fontSize * frame.Zoom, null, default));
                lineStart = i + 1;
            }
        }

        return new Vector2(widest, lines * fontSize);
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

            // The shaper's advance is in multiples of the font size: 3.2 at size 20 gives 64.
            return shaped.Advance * fontSize;
        }

        float width = 0;
        for (int at = 0; at < line.Length;)
        {
            // At least one char long, as at is inside the line, so the loop moves on each time.
            int length = NextRun(font, line, at, out EngineFont runFont);
            var run = line.Slice(at, length);
            RlFont rl = FontFor(runFont, run, pixelSize);
            if (place != null)
            {
                textures.LastPage = textures.Pages.PageOf(rl.Texture.Id);
            }

            fixed (byte* p = Utf8(run))
            {
                if (place is { } origin)
                {
                    Rl.DrawTextEx(rl, (sbyte*)p, origin + new Vector2(width, 0), fontSize, 0, tint);
                }

                // The last run's width is skipped when drawing, since no run follows it. With runs
                // of 30 and 20, drawing returns 30 and measuring 50, so only a measuring call
                // gives the full width.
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
            // The atlas is fetched again only when the font changes between neighbouring glyphs.
            if (!ReferenceEquals(glyph.Font, atlasFont))
            {
                atlasFont = glyph.Font;
                rl = GlyphFontFor(glyph.Font, shaped, bucket);
                textures.LastPage = textures.Pages.PageOf(rl.Texture.Id);
            }

            Rl.DrawTextCodepoint(rl, GlyphIndexFont.CodepointOf(glyph.GlyphId), origin + new Vector2(glyph.X * fontSize, glyph.Y * fontSize), fontSize, tint);
        }
    }

    private RlFont GlyphFontFor(EngineFont font, ShapedLine shaped, int bucket)
    {
        if (!glyphAtlases.TryGetValue(font, out FontAtlases? atlases))
        {
            atlases = new FontAtlases(font.Alias, GlyphIndexFont.Build(font.Bytes!) ?? font.Bytes!, ascii: false, textures.Pages);
            glyphAtlases[font] = atlases;
        }

        // All of the line's glyphs in this font are required before Get, so that the one RlFont
        // returned serves the glyphs that follow.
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
        // Without fallbacks there is no other font to choose, so the rest of the line is one run.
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

    /// <summary>
    /// A surrogate pair is one codepoint of width 2; a lone surrogate comes back as its own value
    /// with width 1, so callers still advance.
    /// </summary>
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
            atlases = new FontAtlases(font.Alias, font.Bytes, ascii: true, textures.Pages);
            font.BackendHandle = atlases;
            liveFonts.Add(font);
        }

        // The characters are required before Get, which returns the font to draw them with.
        atlases.Require(text);
        return atlases.Get(Bucket(pixelSize));
    }

    /// <summary>
    /// Rounds up so that glyphs are shrunk rather than enlarged: 27 gives 32. Above the largest
    /// bucket, 250 gives 200 and the glyphs are stretched.
    /// </summary>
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
        // Room for the worst case and the closing zero: 100 chars need 304 bytes, so the first 256
        // grow to 512.
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed)
        {
            utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        }

        int written = Encoding.UTF8.GetBytes(text, utf8);
        // Raylib reads up to a zero byte; without this it would run on into what an earlier,
        // longer text left in the buffer.
        utf8[written] = 0;
        return utf8;
    }

    /// <summary>Drops every atlas made for a font.</summary>
    public void Dispose()
    {
        foreach (EngineFont font in liveFonts)
        {
            if (font.BackendHandle is FontAtlases atlases)
            {
                atlases.Unload();
            }

            // Cleared so that a later FontFor builds new atlases instead of using unloaded ones.
            font.BackendHandle = null;
        }

        liveFonts.Clear();
        foreach (FontAtlases atlases in glyphAtlases.Values)
        {
            atlases.Unload();
        }

        glyphAtlases.Clear();
    }
}
