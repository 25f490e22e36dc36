using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using TesselCore.Core;
using TesselCore.Data.Crypto;
using TesselCore.Utils;

namespace TesselCore.Data;

/// <summary>
/// Game-server message frames (plain, LZ4 and salted cipher) and the enciphered text of local cache files.
/// Every frame from outside is checked before use; a bad frame logs an error and unpacks to null.
/// </summary>
public static class JsonEncryptUtil
{
    public const byte PlainFlag = 0;
    public const byte Lz4Flag = 1;
    public const int Lz4LengthOffset = 1;
    public const int Lz4LengthSize = 4;
    public const string SaltAlphabet = "0123456789abcdefghijklmnopqrstuvwxyz";

    private static readonly UTF8Encoding utf8 = new(false);

    /// <summary>The application package id; its length enters the salt length of packed frames.</summary>
    public static string PackageId => EngineSettings.PackageId ?? string.Empty;

    /// <summary>The cipher for local cache files; the platform channel bridge replaces the default.</summary>
    public static IFileTextCipher FileTextCipher { get; set; } = new DefaultFileTextCipher();

    public static string ToJsonText(object message, Type cls) => JsonUtil.ToJsonAsType(message, cls);

    /// <summary>A salted cipher frame of the message as its class; the salt length follows the message's "type" member.</summary>
    public static byte[] PackBinary(object message, Type cls) => PackBinary(message, cls, MessageType(message));

    /// <summary>A salted cipher frame of the message as its class; <paramref name="messageType"/> is the message's "type".</summary>
    public static byte[] PackBinary(object message, Type cls, string messageType) => Encrypt(ToJsonText(message, cls), messageType.Length);

    private static string MessageType(object message)
    {
        const System.Reflection.BindingFlags Public = System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance;
        var type = message.GetType();
        var value = type.GetField("type", Public)?.GetValue(message) ?? type.GetProperty("type", Public)?.GetValue(message);
        return value as string ?? string.Empty;
    }

    /// <summary>The salted cipher frame of a text for a name of length <paramref name="n"/>.</summary>
    public static byte[] Encrypt(string text, int n)
    {
        var salt = SaltLength(n);
        var frame = AesUtil.EncryptDefaultWithPrefix(text, 1 + salt);
        WriteSalt(frame, salt);
        return frame;
    }

    /// <summary>Bytes of the frame <see cref="EncryptInto"/> writes.</summary>
    public static int EncryptedLength(int utf8Length, int n) => 1 + SaltLength(n) + AesUtil.CipherLength(utf8Length);

    /// <summary>
    /// As <see cref="Encrypt"/> from the text's UTF-8 bytes into the start of <paramref name="frame"/> (of
    /// <see cref="EncryptedLength"/> bytes at least), without allocating; the frame's size.
    /// </summary>
    public static int EncryptInto(ReadOnlySpan<byte> utf8, int n, byte[] frame)
    {
        var salt = SaltLength(n);
        WriteSalt(frame, salt);
        return 1 + salt + AesUtil.EncryptDefaultInto(utf8, frame, 1 + salt);
    }

    private static void WriteSalt(byte[] frame, int salt)
    {
        frame[0] = (byte)salt;
        for (var i = 0; i < salt; i++)
        {
            frame[1 + i] = (byte)RandomChar();
        }
    }

    /// <summary>
    /// (n + package id length) mod 256, moved up by 2 when it would be 0 or 1: those lead bytes mark the plain and
    /// LZ4 frames, and a cipher frame must always read back as one.
    /// </summary>
    public static int SaltLength(int n)
    {
        var salt = (n + PackageId.Length) % 256;
        if (salt < 0)
        {
            salt += 256;
        }

        return salt < 2 ? salt + 2 : salt;
    }

    public static char[] RandomChars(int count)
    {
        if (count <= 0)
        {
            return [];
        }

        var chars = new char[count];
        for (var i = 0; i < count; i++)
        {
            chars[i] = RandomChar();
        }

        return chars;
    }

    private static char RandomChar() =>
        SaltAlphabet[MathUtil.Clamp(MathUtil.CeilToInt(MathUtil.Random01() * SaltAlphabet.Length), 0, SaltAlphabet.Length - 1)];

    /// <summary>Unpacks a binary frame by its lead byte.</summary>
    public static string? UnpackBinary(byte[] frame)
    {
        if (frame == null || frame.Length == 0)
        {
            LogUtil.LogError("[JsonEncryptUtil]Unpack: empty frame");
            return null;
        }

        return frame[0] switch
        {
            PlainFlag => UnpackPlain(frame),
            Lz4Flag => UnpackLz4(frame),
            _ => UnpackCipher(frame),
        };
    }

    public static string? UnpackPlain(byte[] frame)
    {
        if (frame == null || frame.Length == 0)
        {
            LogUtil.LogError("[JsonEncryptUtil]UnpackPlain: empty frame");
            return null;
        }

        return utf8.GetString(frame, 1, frame.Length - 1);
    }

    public static string? UnpackLz4(byte[] frame)
    {
        if (frame == null || frame.Length < Lz4LengthOffset + Lz4LengthSize)
        {
            LogUtil.LogError("[JsonEncryptUtil]DecompressLZ4JsonProto Fail!");
            return null;
        }

        // Frames are unpacked on the receive thread: through a borrowed buffer, not the shared one.
        var length = BinaryPrimitives.ReadInt32LittleEndian(frame.AsSpan(Lz4LengthOffset, Lz4LengthSize));
        var text = LZ4Util.DecompressText(frame, Lz4LengthOffset, Lz4LengthSize, length);
        if (text is null)
        {
            LogUtil.LogError("[JsonEncryptUtil]DecompressLZ4JsonProto Fail!");
        }

        return text;
    }

    public static string? UnpackCipher(byte[] frame) => Decrypt(frame);

    public static string? Decrypt(byte[] frame)
    {
        if (frame == null || frame.Length == 0)
        {
            LogUtil.LogError("[JsonEncryptUtil]Decrypt: empty frame");
            return null;
        }

        var salt = frame[0];
        if (!SizeCap.Check(salt + 1, frame.Length, frame.Length, "JsonEncryptUtil.Decrypt salt"))
        {
            return null;
        }

        try
        {
            return AesUtil.DecryptDefault(frame.AsSpan(salt + 1));
        }
        catch (CryptographicException e)
        {
            LogUtil.LogErrorFormat("[JsonEncryptUtil]Decrypt: cipher text of {0} bytes refused: {1}", frame.Length - salt - 1, e.Message);
            return null;
        }
    }

    public static string EncryptToString(string path, string text, string key) => Convert.ToBase64String(AesUtil.EncryptDefault(text));

    /// <summary>The plain text of a Base64 cipher text; the empty text when it is not one.</summary>
    public static string DecryptConfigText(string path, string text, string key)
    {
        try
        {
            return AesUtil.DecryptDefault(Convert.FromBase64String(text));
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            LogUtil.LogErrorFormat("[JsonEncryptUtil]DecryptConfigText: {0} is not an enciphered text ({1})", path, e.GetType().Name);
            return string.Empty;
        }
    }

    public static void WriteToLocalFile(string path, string text, string key) =>
        AtomicFileUtil.WriteAllText(path, FileTextCipher.EncryptFileText(path, text, key));

    public static void WriteObjectToLocalFile(string path, object obj, string key) => WriteToLocalFile(path, JsonUtil.ToJson(obj), key);

    /// <summary>Reads an enciphered cache file; a missing file raises, an unreadable one is logged, copied aside and read as none.</summary>
    public static T? ReadFormLocalFile<T>(string path, string key)
    {
        var text = File.ReadAllText(path);
        var result = Read<T>(path, text, key, "[JsonEncryptUtil]ReadFormLocalFile decryptedString Fail: ", out var corrupt);
        if (corrupt)
        {
            SetAside(path);
        }

        return result;
    }

    public static T? ReadFormText<T>(string path, string text, string key) =>
        Read<T>(path, text, key, "[JsonEncryptUtil]ReadFormText decryptedString Fail: ", out _);

    private static T? Read<T>(string path, string text, string key, string failText, out bool corrupt)
    {
        corrupt = false;
        var plain = FileTextCipher.DecryptFileText(path, text, key);
        if (string.IsNullOrEmpty(plain))
        {
            LogUtil.LogError(failText + path);
            corrupt = text.Length > 0;
            return default;
        }

        try
        {
            return JsonUtil.FromJson<T>(plain);
        }
        catch (Exception e) when (JsonUtil.IsJsonError(e))
        {
            LogUtil.LogErrorFormat("[JsonEncryptUtil]{0} does not hold a {1}: {2}", path, typeof(T).Name, SensitiveDataMask.DescribeJsonError(e));
            corrupt = true;
            return default;
        }
    }

    private static void SetAside(string path)
    {
        try
        {
            File.Copy(path, path + ".corrupt", overwrite: true);
        }
        catch (IOException e)
        {
            LogUtil.LogErrorFormat("[JsonEncryptUtil]Could not set aside {0}: {1}", path, e.Message);
        }
    }
}
