using System.Text;

namespace TesselCore.Data.Format;

/// <summary>Standard Base64 with padding; texts in UTF-8 unless an encoding is given.</summary>
public static class Base64Util
{
    public static string EncodeText(string text) => EncodeText(Encoding.UTF8, text);

    public static string EncodeText(Encoding encoding, string text) => Convert.ToBase64String(encoding.GetBytes(text));

    public static string DecodeText(Encoding encoding, string base64) => encoding.GetString(Convert.FromBase64String(base64));

    public static string ToBase64(byte[] bytes) => Convert.ToBase64String(bytes);

    public static byte[] FromBase64(string text) => Convert.FromBase64String(text);
}
