using Engine.Diagnostics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A picture. Pixels loaded from a file or made in code are held here (RGBA bytes, rows top to bottom);
/// the GPU copy belongs to the render backend, which creates it on first draw and refreshes it after <see cref="Apply"/>.
/// A picture read from a file keeps its file bytes, so a backend that holds the device copy may drop the decoded
/// pixels (<see cref="ReleasePixels"/>); they are decoded again on the next read.
/// </summary>
public class Texture : IDisposable
{
    private byte[]? pixels;
    private byte[]? encoded;
    private FilterMode filter = FilterMode.Bilinear;

    public Texture(int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0 || width > PngCodec.MaxDimension || height > PngCodec.MaxDimension)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"texture size {width}x{height} is out of range");
        }

        if (rgba != null && rgba.Length < width * height * 4)
        {
            throw new ArgumentException($"pixel buffer holds {rgba.Length} bytes, {width * height * 4} needed", nameof(rgba));
        }

        Width = width;
        Height = height;
        pixels = rgba;
        Name = string.Empty;
    }

    public string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>How the texture is sampled when scaled; a change reaches the device with the next upload.</summary>
    public FilterMode Filter
    {
        get => filter;
        set
        {
            if (filter != value)
            {
                filter = value;
                Version++;
            }
        }
    }

    /// <summary>The CPU-side pixels, or null for a texture that only lives on the GPU (a render texture).</summary>
    public byte[]? Pixels => pixels ??= Decoded();

    /// <summary>Whether the decoded pixels are held now (false after <see cref="ReleasePixels"/> until the next read).</summary>
    public bool HoldsPixels => pixels != null;

    /// <summary>Grows each time the pixels change, so the backend knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>What the backend keeps for this texture (a GPU id); null until first use.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>The <see cref="Version"/> the backend last uploaded.</summary>
    public int UploadedVersion { get; set; } = -1;

    public bool IsAlive { get; private set; } = true;

    /// <summary>Decodes PNG bytes; null (and one logged error) when they are not a readable PNG.</summary>
    public static Texture? FromPng(byte[] png, string name = "")
    {
        try
        {
            byte[] rgba = PngCodec.Decode(png, out int w, out int h);
            // A copy: the caller's array may be a buffer it reuses.
            return new Texture(w, h, rgba) { Name = name, encoded = (byte[])png.Clone() };
        }
        catch (InvalidDataException ex)
        {
            EngineLog.Error($"Texture '{name}' could not be decoded: {ex.Message}");
            return null;
        }
    }

    /// <summary>A texture of one colour, for placeholders and generated art.</summary>
    public static Texture Solid(int width, int height, Color color)
    {
        var t = new Texture(width, height, new byte[width * height * 4]);
        t.Fill(color);
        return t;
    }

    /// <summary>
    /// Drops the decoded pixels of a picture read from a file and not changed since; true when they were dropped.
    /// For a backend that has the picture on the device: a picture is several times its file's size decoded.
    /// </summary>
    public bool ReleasePixels()
    {
        if (encoded == null || pixels == null)
        {
            return false;
        }

        pixels = null;
        return true;
    }

    public Color GetPixel(int x, int y)
    {
        var pixels = Pixels;
        if (pixels == null || (uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return Color.Clear;
        }

        int i = ((y * Width) + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Sets one pixel in the CPU copy; call <see cref="Apply"/> to show the change.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }

        var pixels = Edited();
        int i = ((y * Width) + x) * 4;
        pixels[i] = ToByte(color.R);
        pixels[i + 1] = ToByte(color.G);
        pixels[i + 2] = ToByte(color.B);
        pixels[i + 3] = ToByte(color.A);
    }

    public void Fill(Color color)
    {
        var pixels = Edited();
        byte r = ToByte(color.R), g = ToByte(color.G), b = ToByte(color.B), a = ToByte(color.A);
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }
    }

    /// <summary>Marks the CPU pixels changed.</summary>
    public void Apply() => Version++;

    /// <summary>Frees the GPU copy; the texture cannot be drawn afterwards.</summary>
    public void Destroy()
    {
        if (!IsAlive)
        {
            return;
        }

        IsAlive = false;
        RenderSystem.Backend.DestroyTexture(this);
        BackendHandle = null;
    }

    /// <summary>The same as <see cref="Destroy"/>, for owners that dispose.</summary>
    public void Dispose()
    {
        Destroy();
        GC.SuppressFinalize(this);
    }

    public byte[] EncodeToPng()
    {
        var pixels = Pixels;
        if (pixels == null)
        {
            throw new InvalidOperationException($"texture '{Name}' has no CPU pixels to encode");
        }

        return PngCodec.Encode(Width, Height, pixels);
    }

    // Once changed in code, the pixels are the picture: the file bytes no longer say what it shows.
    private byte[] Edited()
    {
        var edited = Pixels ?? new byte[Width * Height * 4];
        pixels = edited;
        encoded = null;
        return edited;
    }

    private byte[]? Decoded() => encoded == null ? null : PngCodec.Decode(encoded, out _, out _);

    internal static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
