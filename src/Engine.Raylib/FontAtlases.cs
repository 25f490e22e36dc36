using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;
using RlFont = Raylib_cs.Font;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>One glyph atlas per size bucket, rebuilt when text needs characters the atlases lack.</summary>
internal sealed unsafe class FontAtlases(string alias, byte[] bytes, bool ascii, TexturePages pages)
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
