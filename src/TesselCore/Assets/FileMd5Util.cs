using System.Security.Cryptography;

namespace TesselCore.Assets;

/// <summary>The MD5 digest of a file as 32 upper-case hexadecimal digits.</summary>
public static class FileMd5Util
{
    /// <summary>Throws <see cref="IOException"/> "GetFileMD5 fail error: …" when the file cannot be read.</summary>
    public static string GetFileMD5(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 20, FileOptions.SequentialScan);
#pragma warning disable CA5351 // the update file lists name each file's MD5: a check against corruption, not a signature
            return Convert.ToHexString(MD5.HashData(stream));
#pragma warning restore CA5351
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new IOException("GetFileMD5 fail error: " + e.Message, e);
        }
    }
}
