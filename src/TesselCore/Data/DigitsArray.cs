namespace TesselCore.Data;

/// <summary>The words of a <see cref="BigInteger"/>: two's complement, least significant word first.</summary>
public sealed class DigitsArray
{
    public static readonly uint AllBits = uint.MaxValue;
    public static readonly uint HiBitSet = 0x80000000u;

    public uint[] m_data;

    public int m_dataUsed;

    public DigitsArray(uint[] data, int used)
    {
        m_data = data;
        m_dataUsed = used;
    }

    public bool IsNegative => m_data.Length > 0 && (m_data[^1] & HiBitSet) != 0;

    internal static DigitsArray FromValue(System.Numerics.BigInteger value)
    {
        var bytes = value.ToByteArray();
        var words = new uint[(bytes.Length + 3) / 4];
        var fill = value.Sign < 0 ? (byte)0xFF : (byte)0;
        for (var w = 0; w < words.Length; w++)
        {
            uint word = 0;
            for (var b = 3; b >= 0; b--)
            {
                var i = (w * 4) + b;
                word = (word << 8) | (i < bytes.Length ? bytes[i] : fill);
            }

            words[w] = word;
        }

        var used = words.Length;
        var ext = value.Sign < 0 ? AllBits : 0u;
        while (used > 1 && words[used - 1] == ext && ((words[used - 2] & HiBitSet) == (ext & HiBitSet)))
        {
            used--;
        }

        return new DigitsArray(words, used);
    }

    internal System.Numerics.BigInteger ToValue()
    {
        var bytes = new byte[m_data.Length * 4];
        for (var w = 0; w < m_data.Length; w++)
        {
            BitConverter.TryWriteBytes(bytes.AsSpan(w * 4), m_data[w]);
            if (!BitConverter.IsLittleEndian)
            {
                Array.Reverse(bytes, w * 4, 4);
            }
        }

        return new System.Numerics.BigInteger(bytes);
    }
}
