namespace TesselCore.Data.Text;

/// <summary>A text reader over a slice of a string, so a part of a large text is read without copying it out.</summary>
public sealed class CharMemoryReader : TextReader
{
    private readonly ReadOnlyMemory<char> text;
    private int position;

    public CharMemoryReader(ReadOnlyMemory<char> text) => this.text = text;

    public override int Peek() => position < text.Length ? text.Span[position] : -1;

    public override int Read() => position < text.Length ? text.Span[position++] : -1;

    public override int Read(char[] buffer, int index, int count) => Read(buffer.AsSpan(index, count));

    public override int Read(Span<char> buffer)
    {
        var n = Math.Min(buffer.Length, text.Length - position);
        text.Span.Slice(position, n).CopyTo(buffer);
        position += n;
        return n;
    }

    public override string ReadToEnd()
    {
        var rest = text[position..].ToString();
        position = text.Length;
        return rest;
    }
}
