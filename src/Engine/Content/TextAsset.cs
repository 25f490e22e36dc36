/*
 * Holds a file's bytes and decodes them on the first read of the text, keeping the string for
 * later reads; an asset made from text keeps that string and encodes its bytes from it.
 */
using System.Text;

namespace Engine.Content;

/// <summary>A file's bytes, and its text read as UTF-8 (a byte-order mark is dropped).</summary>
public sealed class TextAsset
{
    private readonly byte[] _bytes;
    private string? _text;

    public TextAsset(string name, byte[] bytes)
    {
        Name = name ?? string.Empty;
        _bytes = bytes ?? Array.Empty<byte>();
    }

    public TextAsset(string name, string text)
        : this(name, Encoding.UTF8.GetBytes(text ?? string.Empty))
    {
        _text = text ?? string.Empty;
    }

    public string Name { get; }

    public byte[] Bytes => _bytes;

    public string Text => _text ??= DecodeUtf8(_bytes);

    public override string ToString() => Text;

    private static string DecodeUtf8(byte[] bytes)
    {
        var span = bytes.AsSpan();
        // GetString does not strip the mark; it would stay as an invisible U+FEFF before the first
        // character.
        if (span.Length >= 3 && span[0] == 0xEF && span[1] == 0xBB && span[2] == 0xBF)
        {
            span = span[3..];
        }

        return Encoding.UTF8.GetString(span);
    }
}
