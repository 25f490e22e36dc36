/*
 * Writes small asset files into a temporary content folder and loads them through Resources by a
 * path without extension. The constructor prepares rendering, registers the sound loaders and
 * points Application at the folder, which has to happen before the first load. Dispose clears that
 * static override so later tests do not look in a folder that has been disposed of.
 */
using Engine.Audio;
using Engine.Content;
using Engine.Host;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class AssetLoaderTests : IDisposable
{
    private readonly TempFolder content = new();

    public AssetLoaderTests()
    {
        _ = new RenderFixture();
        AudioSystem.RegisterLoaders();
        Application.ContentPathOverride = content.Path;
    }

    public void Dispose()
    {
        Application.ContentPathOverride = null;
        content.Dispose();
    }

    [Fact]
    public void Pictures_fonts_and_sounds_load_by_path_without_extension()
    {
        // Four bytes per pixel in RGBA order: setting bytes 0 and 3 makes the first pixel opaque
        // red, which GetPixel(0, 0) must return.
        var pixels = new byte[2 * 3 * 4];
        pixels[0] = 255;
        pixels[3] = 255;
        WriteBytes("Atlas/dot.png", PngCodec.Encode(2, 3, pixels));
        WriteBytes("Fonts/Body.ttf", [0, 1, 0, 0, 9]);
        WriteBytes("Sound/click.wav", MonoWav16(samples: 441));

        Texture? texture = Resources.Load<Texture>("Atlas/dot");
        Sprite? sprite = Resources.Load<Sprite>("Atlas/dot");
        Font? font = Resources.Load<Font>("Fonts/Body");
        AudioClip? clip = Resources.Load<AudioClip>("Sound/click");

        Assert.NotNull(texture);
        Assert.Equal(("dot", 2, 3, Color.Red), (texture.Name, texture.Width, texture.Height, texture.GetPixel(0, 0)));
        Assert.NotNull(sprite);
        Assert.Equal(new Rect(0, 0, 2, 3), sprite.Rect);
        // The sprite must share the texture loaded on its own, not decode a second one.
        Assert.Same(texture, sprite.Texture);
        Assert.NotNull(font);
        Assert.Equal(("Body", 5), (font.Alias, font.Bytes!.Length));
        Assert.NotNull(clip);
        Assert.Equal((441, 44100), (clip.Samples, clip.Frequency));
    }

    [Theory]
    [InlineData("Atlas/missing", false)]
    [InlineData("Atlas/broken", true)]
    public void A_missing_or_broken_picture_is_null_with_one_error(string path, bool writeBroken)
    {
        if (writeBroken)
        {
            content.Write("Atlas/broken.png", "this is not a picture");
        }

        using var log = new LogCapture();

        Assert.Null(Resources.Load<Texture>(path));
        // A failed load returns null and logs once, whether the file is absent or cannot be
        // decoded.
        Assert.Single(log.Errors);
    }

    private void WriteBytes(string relative, byte[] bytes)
    {
        string full = content.File(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    /// <summary>
    /// Builds a silent mono 16-bit WAV at 44100 Hz. Each sample takes two bytes, so 441 samples
    /// give 882 data bytes and a RIFF size of 36 + 882 = 918.
    /// </summary>
    private static byte[] MonoWav16(int samples)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        w.Write(36 + (samples * 2));
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(44100);
        w.Write(44100 * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples * 2);
        w.Write(new byte[samples * 2]);
        w.Flush();
        return ms.ToArray();
    }
}
