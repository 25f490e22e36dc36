using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>A texture cameras and overlays can draw into, whose pixels can be read back and saved.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height)
        : base(width, height)
    {
        Name = "RenderTexture";
    }

    /// <summary>Reads the current pixels (RGBA, rows top to bottom) into a new array.</summary>
    public byte[] ReadPixels()
    {
        var rgba = new byte[Width * Height * 4];
        ReadPixels(rgba);
        return rgba;
    }

    public void ReadPixels(Span<byte> rgba)
    {
        if (rgba.Length < Width * Height * 4)
        {
            throw new ArgumentException($"buffer holds {rgba.Length} bytes, {Width * Height * 4} needed", nameof(rgba));
        }

        if (!IsAlive)
        {
            EngineLog.Error($"RenderTexture '{Name}' was read after it was destroyed");
            rgba.Clear();
            return;
        }

        RenderSystem.Backend.ReadPixels(this, rgba);
    }

    /// <summary>Writes the pixels as a PNG file; false (and a logged error) when it cannot.</summary>
    public bool SaveScreenshot(string path) => WritePng(path, Width, Height, ReadPixels());

    /// <summary>Encodes RGBA pixels as PNG into <paramref name="path"/>, making its folder; false (and a logged error) when it cannot.</summary>
    public static bool WritePng(string path, int width, int height, ReadOnlySpan<byte> rgba)
    {
        try
        {
            byte[] png = PngCodec.Encode(width, height, rgba);
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            File.WriteAllBytes(path, png);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            EngineLog.Error($"Screenshot '{path}' could not be written: {ex.Message}");
            return false;
        }
    }
}
