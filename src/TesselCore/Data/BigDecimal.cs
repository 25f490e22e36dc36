using System.Globalization;
using System.Text;

namespace TesselCore.Data;

/// <summary>
/// A signed decimal number of any length, held as its decimal text. Operators work on the texts and give new
/// values; the static operations of the same names work on texts directly with an explicit scale.
/// </summary>
public sealed partial class BigDecimal
{
    /// <summary>Scale argument meaning "use the shared default scale".</summary>
    public const int DefaultScaleMarker = int.MinValue;

    public const string ONE = "1";
    public const string ZERO = "0";
    public const string TEN = "10";

    private const char zeroStr = '0';
    private const char dotStr = '.';
    private const char loseStr = '-';

    // Comparison over every fraction digit, used where magnitudes must be ordered exactly.
    private const int AllDigits = 1000000000;

    private static int _scale = 100;

    public BigDecimal()
    {
    }

    public BigDecimal(BigDecimal other)
    {
        ArgumentNullException.ThrowIfNull(other);
        CopyFrom(other);
    }

    public BigDecimal(char c) => value = c.ToString();

    public BigDecimal(string? text) => value = text;

    public BigDecimal(int v) => value = v.ToString(CultureInfo.InvariantCulture);

    public BigDecimal(uint v) => value = v.ToString(CultureInfo.InvariantCulture);

    public BigDecimal(long v) => value = v.ToString(CultureInfo.InvariantCulture);

    public BigDecimal(ulong v) => value = v.ToString(CultureInfo.InvariantCulture);

    public BigDecimal(float v) => value = v.ToString(CultureInfo.InvariantCulture);

    public BigDecimal(double v) => value = v.ToString(CultureInfo.InvariantCulture);

    public BigDecimal(BigInteger v) => value = v.ToString();

    public static implicit operator BigDecimal(string? text) => new(text);

    public static implicit operator BigDecimal(int v) => new(v);

    public static implicit operator BigDecimal(uint v) => new(v);

    public static implicit operator BigDecimal(long v) => new(v);

    public static implicit operator BigDecimal(ulong v) => new(v);

    public static implicit operator BigDecimal(float v) => new(v);

    public static implicit operator BigDecimal(double v) => new(v);

    public static explicit operator string?(BigDecimal d) => d.value;

    public override string? ToString() => value;

    public int toInt() => int.Parse(value!, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public uint toUInt() => uint.Parse(value!, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public long toLong() => long.Parse(value!, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public ulong toULong() => ulong.Parse(value!, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public double toDouble() => double.Parse(value!, NumberStyles.Float, CultureInfo.InvariantCulture);

    public float toFloat() => float.Parse(value!, NumberStyles.Float, CultureInfo.InvariantCulture);

    public static BigDecimal operator +(BigDecimal l, BigDecimal r) => AddNumbers(l, r, false) ?? new(Add(l.value!, r.value!, DefaultScaleMarker));

    public static BigDecimal operator -(BigDecimal l, BigDecimal r) => AddNumbers(l, r, true) ?? new(Subtract(l.value!, r.value!, DefaultScaleMarker));

    public static BigDecimal operator *(BigDecimal l, BigDecimal r) => MultiplyNumbers(l, r) ?? new(Multiply(l.value!, r.value!, DefaultScaleMarker));

    public static BigDecimal operator /(BigDecimal l, BigDecimal r) => new(Divide(l.value!, r.value!, DefaultScaleMarker));

    public static BigDecimal operator %(BigDecimal l, BigDecimal r) => new(Modulus(l.value!, r.value!, DefaultScaleMarker));

    public static BigDecimal operator ^(BigDecimal l, BigDecimal r) => new(Pow(l.value!, r.value!, DefaultScaleMarker));

    public static bool operator >(BigDecimal l, BigDecimal r) => CompareTo(l.value!, r.value!, DefaultScaleMarker) > 0;

    public static bool operator >=(BigDecimal l, BigDecimal r) => CompareTo(l.value!, r.value!, DefaultScaleMarker) >= 0;

    public static bool operator <(BigDecimal l, BigDecimal r) => CompareTo(l.value!, r.value!, DefaultScaleMarker) < 0;

    public static bool operator <=(BigDecimal l, BigDecimal r) => CompareTo(l.value!, r.value!, DefaultScaleMarker) < 1;

    public static bool operator ==(BigDecimal? l, BigDecimal? r)
    {
        if (l is null || r is null)
        {
            return l is null && r is null;
        }

        return CompareTo(l.value!, r.value!, DefaultScaleMarker) == 0;
    }

    public static bool operator !=(BigDecimal? l, BigDecimal? r) => !(l == r);

    /// <summary>Text equality: "1.0" does not equal "1" here, while <c>==</c> holds for them.</summary>
    public bool Equals(BigDecimal other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return string.Equals(value, other.value, StringComparison.Ordinal);
    }

    public override bool Equals(object? obj) => obj is BigDecimal other && string.Equals(value, other.value, StringComparison.Ordinal);

    public static new bool Equals(object? a, object? b)
    {
        if (a is null && b is null)
        {
            return true;
        }

        if (a is null || b is null || a.GetType() != b.GetType())
        {
            return false;
        }

        return a.Equals(b);
    }

    public override int GetHashCode() => 0;

    public void round(int scale)
    {
        if (scale > 0)
        {
            value = round(value!, scale);
        }
    }

    public void setscale(int scale) => _scale = scale < 0 ? 0 : scale;

    public int getscale() => _scale;

    public string getIntPart() => getLeftOfDot(value!);

    public BigDecimal getIntPart(BigDecimal other) => new(getLeftOfDot(other.value!));

    public string getDecPart() => DecPart(value!);

    public BigDecimal getDecPart(BigDecimal other) => new(DecPart(other.value!));

    private static string DecPart(string text)
    {
        var dot = text.IndexOf(dotStr);
        return dot < 0 || dot == text.Length - 1 ? ZERO : text[(dot + 1)..];
    }

    public static string getLeftOfDot(string text)
    {
        var dot = text.IndexOf(dotStr);
        if (dot < 0)
        {
            return text;
        }

        if (dot == 0)
        {
            return ZERO;
        }

        if (dot == 1 && text[0] == loseStr)
        {
            return "-0";
        }

        return text[..dot];
    }

    public static string trimTrailingZeros(string text)
    {
        if (text.IndexOf(dotStr) < 0)
        {
            return text;
        }

        var end = text.Length;
        while (end > 0 && text[end - 1] == zeroStr)
        {
            end--;
        }

        if (end > 0 && text[end - 1] == dotStr)
        {
            end--;
        }

        return end == text.Length ? text : text[..end];
    }

    public static StringBuilder createBigDecimalString(char c, int size) => new StringBuilder(size).Append(c, size);

    public static string _zero(int scale)
    {
        scale = ResolveScale(scale, 0);
        return scale == 0 ? ZERO : "0." + new string(zeroStr, scale + 1);
    }

    private static int ResolveScale(int scale, int floor)
    {
        if (scale == DefaultScaleMarker)
        {
            scale = _scale;
        }

        return scale < floor ? floor : scale;
    }
}
