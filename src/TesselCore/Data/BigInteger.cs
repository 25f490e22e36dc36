namespace TesselCore.Data;

/// <summary>
/// A signed integer of any length. The stored coin balance relies on three operations: building from decimal
/// text, writing back to text, and equality.
/// </summary>
public sealed class BigInteger
{
    private const string DigitChars = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    public DigitsArray m_digits;

    public BigInteger()
        : this(System.Numerics.BigInteger.Zero)
    {
    }

    public BigInteger(long value)
        : this(new System.Numerics.BigInteger(value))
    {
    }

    public BigInteger(string digits)
        : this(digits, 10)
    {
    }

    public BigInteger(string digits, int radix) => m_digits = DigitsArray.FromValue(Construct(digits, radix));

    private BigInteger(System.Numerics.BigInteger value) => m_digits = DigitsArray.FromValue(value);

    public bool IsNegative => m_digits.IsNegative;

    private static System.Numerics.BigInteger Construct(string digits, int radix)
    {
        ArgumentNullException.ThrowIfNull(digits);
        var text = digits.ToUpperInvariant().Trim();
        var negative = text.Length > 0 && text[0] == '-';
        var first = negative ? 1 : 0;
        var result = System.Numerics.BigInteger.Zero;
        var multiplier = System.Numerics.BigInteger.One;
        for (var i = text.Length - 1; i >= first; i--)
        {
            var c = text[i];
            int d;
            if (c >= '0' && c <= '9')
            {
                d = c - '0';
            }
            else if (c >= 'A' && c <= 'Z')
            {
                d = c - 'A' + 10;
            }
            else
            {
                throw new ArgumentOutOfRangeException(nameof(digits), $"Invalid digit '{c}'");
            }

            if (d >= radix)
            {
                throw new ArgumentOutOfRangeException(nameof(digits), $"Digit '{c}' is out of range for radix {radix}");
            }

            result += multiplier * d;
            multiplier *= radix;
        }

        return negative ? -result : result;
    }

    public override string ToString() => ToString(10);

    public string ToString(int radix)
    {
        if (radix < 2 || radix > 36)
        {
            throw new ArgumentOutOfRangeException(nameof(radix));
        }

        var value = m_digits.ToValue();
        if (value.IsZero)
        {
            return "0";
        }

        var negative = value.Sign < 0;
        var magnitude = System.Numerics.BigInteger.Abs(value);
        var chars = new List<char>();
        while (!magnitude.IsZero)
        {
            magnitude = System.Numerics.BigInteger.DivRem(magnitude, radix, out var rem);
            chars.Add(DigitChars[(int)rem]);
        }

        if (negative)
        {
            chars.Add('-');
        }

        chars.Reverse();
        return new string(chars.ToArray());
    }

    public static bool operator ==(BigInteger? l, BigInteger? r)
    {
        if (ReferenceEquals(l, r))
        {
            return true;
        }

        if (l is null || r is null)
        {
            return false;
        }

        if (l.IsNegative != r.IsNegative || l.m_digits.m_dataUsed != r.m_digits.m_dataUsed)
        {
            return false;
        }

        for (var i = 0; i < l.m_digits.m_dataUsed; i++)
        {
            if (l.m_digits.m_data[i] != r.m_digits.m_data[i])
            {
                return false;
            }
        }

        return true;
    }

    public static bool operator !=(BigInteger? l, BigInteger? r) => !(l == r);

    public override bool Equals(object? obj) => obj is BigInteger other && this == other;

    public override int GetHashCode()
    {
        var hash = new HashCode();
        for (var i = 0; i < m_digits.m_dataUsed; i++)
        {
            hash.Add(m_digits.m_data[i]);
        }

        return hash.ToHashCode();
    }
}
