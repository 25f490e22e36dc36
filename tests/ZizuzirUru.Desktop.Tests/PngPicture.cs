/*
 * Decodes a PNG and returns its size and count of distinct colours, packing each pixel's four
 * bytes into one int for the set; pixels differing only in alpha count separately.
 */
using Engine.Rendering;

namespace ZizuzirUru.Desktop.Tests;

/// <summary>Facts about a PNG file the executable wrote.</summary>
internal static class PngPicture
{
    public static (int Width, int Height, int Colours) Read(string path) => Read(File.ReadAllBytes(path));

    public static (int Width, int Height, int Colours) Read(byte[] png)
    {
        byte[] rgba = PngCodec.Decode(png, out int w, out int h);
        var colours = new HashSet<int>();
        for (int i = 0; i < rgba.Length; i += 4)
        {
            colours.Add(BitConverter.ToInt32(rgba, i));
        }

        return (w, h, colours.Count);
    }
}
