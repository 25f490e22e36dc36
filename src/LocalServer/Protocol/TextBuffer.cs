using System.Buffers;
using System.Text;
using TesselCore.Data.Text;

namespace LocalServer.Protocol;

/// <summary>
/// Text written into one character array that grows as needed and is used again, read back as a span: what the
/// server writes per request (replies, documents) never has to become a string to be sent or stored. The array is
/// borrowed from the shared pool and goes back when the buffer is disposed.
/// </summary>
public sealed class TextBuffer : TextWriter
{
    private char[] chars;
    private int length;

    public TextBuffer(int capacity = 1024)
    {
        chars = ArrayPool<char>.Shared.Rent(capacity);
    }

    public override Encoding Encoding => Encoding.Unicode;

    public ReadOnlySpan<char> Span => chars.AsSpan(0, length);

    public int Length => length;

    public int Capacity => chars.Length;

    public void Clear() => length = 0;

    /// <summary>Makes this buffer hold what the other holds.</summary>
    public void CopyFrom(TextBuffer other)
    {
        length = 0;
        Write(other.Span);
    }

    public override void Write(char value)
    {
        Reserve(1);
        chars[length++] = value;
    }

    public override void Write(char[] buffer, int index, int count) => Write(buffer.AsSpan(index, count));

    public override void Write(string? value) => Write(value.AsSpan());

    public override void Write(ReadOnlySpan<char> buffer)
    {
        Reserve(buffer.Length);
        buffer.CopyTo(chars.AsSpan(length));
        length += buffer.Length;
    }

    public override string ToString() => new(Span);

    /// <summary>A reader of the text as it stands, so it can be parsed without becoming a string first.</summary>
    public TextReader OpenReader() => new CharMemoryReader(chars.AsMemory(0, length));

    protected override void Dispose(bool disposing)
    {
        if (disposing && chars.Length > 0)
        {
            ArrayPool<char>.Shared.Return(chars);
            (chars, length) = ([], 0);
        }

        base.Dispose(disposing);
    }

    private void Reserve(int more)
    {
        if (length + more > chars.Length)
        {
            var grown = ArrayPool<char>.Shared.Rent(Math.Max(length + more, chars.Length * 2));
            Span.CopyTo(grown);
            if (chars.Length > 0)
            {
                ArrayPool<char>.Shared.Return(chars);
            }

            chars = grown;
        }
    }
}
