using System.Globalization;
using Engine.Rendering;

namespace LocalServer.Content;

/// <summary>Round avatar pictures in a few bright colours, written once into the served files for the server's friends.</summary>
public static class PlaceholderAvatars
{
    public const int Count = 6;
    public const int Size = 96;

    private static readonly (byte R, byte G, byte B)[] Colours =
    [
        (0xff, 0x7a, 0x59), (0x06, 0xd6, 0xa0), (0x8e, 0xca, 0xe6), (0xff, 0xd1, 0x66), (0x9b, 0x8c, 0xf2), (0xf2, 0x8c, 0xc4),
    ];

    public static string FileName(int index) => string.Create(CultureInfo.InvariantCulture, $"avatars/friend{index % Count}.png");

    public static string Url(int port, int index) =>
        string.Create(CultureInfo.InvariantCulture, $"http://127.0.0.1:{port}/files/{FileName(index)}");

    public static void EnsureWritten(string filesDir)
    {
        Directory.CreateDirectory(Path.Combine(filesDir, "avatars"));
        for (var i = 0; i < Count; i++)
        {
            var path = Path.Combine(filesDir, FileName(i));
            if (!File.Exists(path))
            {
                File.WriteAllBytes(path, Draw(Colours[i]));
            }
        }
    }

    // A coloured disc with a lighter head and shoulders: reads as a person at any size.
    private static byte[] Draw((byte R, byte G, byte B) colour)
    {
        var rgba = new byte[Size * Size * 4];
        const float c = Size / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = x + 0.5f - c;
                var dy = y + 0.5f - c;
                if ((dx * dx) + (dy * dy) > c * c)
                {
                    continue;
                }

                var headY = dy + (Size * 0.12f);
                var head = (dx * dx) + (headY * headY) < Size * Size * 0.032f;
                var bodyY = dy - (Size * 0.42f);
                var body = (dx * dx) + (bodyY * bodyY) < Size * Size * 0.09f;
                var light = head || body;
                var i = ((y * Size) + x) * 4;
                rgba[i] = light ? (byte)255 : colour.R;
                rgba[i + 1] = light ? (byte)250 : colour.G;
                rgba[i + 2] = light ? (byte)240 : colour.B;
                rgba[i + 3] = 255;
            }
        }

        return PngCodec.Encode(Size, Size, rgba);
    }
}
