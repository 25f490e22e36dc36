using System.Text;

namespace TesselCore.Data;

/// <summary>Joins of byte arrays and UTF-8 conversions.</summary>
public static class ByteArrayUtil
{
    public static byte[] Combine(byte[] a, byte[] b) => Combine(a, b, b.Length);

    public static byte[] Combine(byte[] a, byte[] b, int n)
    {
        n = Math.Clamp(n, 0, b.Length);
        var result = new byte[a.Length + n];
        Buffer.BlockCopy(a, 0, result, 0, a.Length);
        Buffer.BlockCopy(b, 0, result, a.Length, n);
        return result;
    }

    public static byte[] GetBytes(string text) => Encoding.UTF8.GetBytes(text);

    public static string GetString(byte[] bytes) => Encoding.UTF8.GetString(bytes);
}
