using System.Runtime.CompilerServices;

namespace TesselCore.Data;

public sealed partial class BigDecimal
{
    private const uint LimbBase = 1_000_000_000;
    private const int LimbDigits = 9;
    private const int StackLimit = 512;

    /// <summary>The parsed form of a number text: sign and the spans of its integer and fraction digits.</summary>
    private readonly struct Parsed
    {
        public readonly int Sign;
        public readonly int IntStart;
        public readonly int IntEnd;
        public readonly int FracStart;
        public readonly int FracLen;

        public Parsed(int sign, int intStart, int intEnd, int fracStart, int fracLen)
        {
            Sign = sign;
            IntStart = intStart;
            IntEnd = intEnd;
            FracStart = fracStart;
            FracLen = fracLen;
        }

        public int IntLen => IntEnd - IntStart;
    }

    /// <summary>Returns the number of fraction digits, or -1 when the text is not a plain decimal number.</summary>
    public static int parse_number(string text) => TryParse(text, out var p) ? p.FracLen : -1;

    private static bool TryParse(string s, out Parsed parsed)
    {
        parsed = default;
        var len = s.Length;
        var i = 0;
        var sign = 1;
        if (len > 0 && (s[0] == loseStr || s[0] == '+'))
        {
            sign = s[0] == loseStr ? -1 : 1;
            i = 1;
            if (len == 1)
            {
                return false;
            }
        }

        var intStart = i;
        while (i < len && IsDigit(s[i]))
        {
            i++;
        }

        var intEnd = i;
        var fracStart = len;
        var fracLen = 0;
        if (i < len)
        {
            if (s[i] != dotStr)
            {
                return false;
            }

            fracStart = i + 1;
            for (var j = fracStart; j < len; j++)
            {
                if (!IsDigit(s[j]))
                {
                    return false;
                }
            }

            fracLen = len - fracStart;
        }

        while (intStart < intEnd - 1 && s[intStart] == zeroStr)
        {
            intStart++;
        }

        if (sign < 0 && fracLen == 0 && intEnd - intStart == 1 && s[intStart] == zeroStr)
        {
            sign = 1;
        }

        parsed = new Parsed(sign, intStart, intEnd, fracStart, fracLen);
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsDigit(char c) => (uint)(c - '0') <= 9;

    public static string Add(string left, string right, int scale) => AddSigned(left, right, scale, false);

    public static string Subtract(string left, string right, int scale) => AddSigned(left, right, scale, true);

    private static string AddSigned(string left, string right, int scale, bool negateRight)
    {
        if (left.Length == 0)
        {
            left = ZERO;
        }

        if (right.Length == 0)
        {
            right = ZERO;
        }

        if (!TryParse(left, out var l) || !TryParse(right, out var r))
        {
            return _zero(scale);
        }

        var rightSign = negateRight ? -r.Sign : r.Sign;
        if (l.Sign == rightSign)
        {
            return add_positive(left, l, right, r, l.Sign);
        }

        var cmp = CompareMagnitude(left, l, right, r, AllDigits);
        if (l.Sign < 0)
        {
            // -|l| + |r|
            return cmp <= 0 ? subtract_positive(right, r, left, l, 1) : subtract_positive(left, l, right, r, -1);
        }

        // |l| - |r|
        return cmp < 0 ? subtract_positive(right, r, left, l, -1) : subtract_positive(left, l, right, r, 1);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int DigitAt(string s, in Parsed p, int intPos, int fracPos)
    {
        // intPos counts integer digits from the point leftwards (0 = units); fracPos counts fraction digits from the point.
        if (fracPos >= 0)
        {
            return fracPos < p.FracLen ? s[p.FracStart + fracPos] - '0' : 0;
        }

        return intPos < p.IntLen ? s[p.IntEnd - 1 - intPos] - '0' : 0;
    }

    private static string add_positive(string a, in Parsed pa, string b, in Parsed pb, int sign)
    {
        var fracLen = Math.Max(pa.FracLen, pb.FracLen);
        var intLen = Math.Max(pa.IntLen, pb.IntLen) + 1;
        var total = intLen + fracLen;
        Span<char> buf = total <= StackLimit ? stackalloc char[total] : new char[total];
        var carry = 0;
        for (var k = fracLen - 1; k >= 0; k--)
        {
            var d = DigitAt(a, pa, 0, k) + DigitAt(b, pb, 0, k) + carry;
            carry = d >= 10 ? 1 : 0;
            buf[intLen + k] = (char)('0' + d - (carry * 10));
        }

        for (var k = 0; k < intLen; k++)
        {
            var d = DigitAt(a, pa, k, -1) + DigitAt(b, pb, k, -1) + carry;
            carry = d >= 10 ? 1 : 0;
            buf[intLen - 1 - k] = (char)('0' + d - (carry * 10));
        }

        return Canonical(buf, intLen, sign);
    }

    /// <summary>|a| - |b| where |a| is not smaller than |b|.</summary>
    private static string subtract_positive(string a, in Parsed pa, string b, in Parsed pb, int sign)
    {
        var fracLen = Math.Max(pa.FracLen, pb.FracLen);
        var intLen = Math.Max(pa.IntLen, pb.IntLen);
        if (intLen == 0)
        {
            intLen = 1;
        }

        var total = intLen + fracLen;
        Span<char> buf = total <= StackLimit ? stackalloc char[total] : new char[total];
        var borrow = 0;
        for (var k = fracLen - 1; k >= 0; k--)
        {
            var d = DigitAt(a, pa, 0, k) - DigitAt(b, pb, 0, k) - borrow;
            borrow = d < 0 ? 1 : 0;
            buf[intLen + k] = (char)('0' + d + (borrow * 10));
        }

        for (var k = 0; k < intLen; k++)
        {
            var d = DigitAt(a, pa, k, -1) - DigitAt(b, pb, k, -1) - borrow;
            borrow = d < 0 ? 1 : 0;
            buf[intLen - 1 - k] = (char)('0' + d + (borrow * 10));
        }

        return Canonical(buf, intLen, sign);
    }

    /// <summary>
    /// Builds the canonical text of a digit buffer whose first <paramref name="intLen"/> digits are the integer part:
    /// no leading zeros but one, no trailing fraction zeros, no point without fraction digits, and zero unsigned.
    /// </summary>
    private static string Canonical(ReadOnlySpan<char> digits, int intLen, int sign)
    {
        var start = 0;
        while (start < intLen - 1 && digits[start] == zeroStr)
        {
            start++;
        }

        var end = digits.Length;
        while (end > intLen && digits[end - 1] == zeroStr)
        {
            end--;
        }

        var isZero = true;
        for (var i = start; i < end; i++)
        {
            if (digits[i] != zeroStr)
            {
                isZero = false;
                break;
            }
        }

        if (isZero)
        {
            return ZERO;
        }

        var hasInt = intLen > 0;
        var fracCount = end - intLen;
        var length = (sign < 0 ? 1 : 0) + (hasInt ? intLen - start : 1) + (fracCount > 0 ? fracCount + 1 : 0);
        Span<char> outBuf = length <= StackLimit ? stackalloc char[length] : new char[length];
        var o = 0;
        if (sign < 0)
        {
            outBuf[o++] = loseStr;
        }

        if (hasInt)
        {
            digits[start..intLen].CopyTo(outBuf[o..]);
            o += intLen - start;
        }
        else
        {
            outBuf[o++] = zeroStr;
        }

        if (fracCount > 0)
        {
            outBuf[o++] = dotStr;
            digits[intLen..end].CopyTo(outBuf[o..]);
        }

        return new string(outBuf);
    }

    public static string Multiply(string left, string right, int scale)
    {
        if (left.Length == 0)
        {
            left = ZERO;
        }

        if (right.Length == 0)
        {
            right = ZERO;
        }

        if (!TryParse(left, out var l) || !TryParse(right, out var r))
        {
            return _zero(scale);
        }

        var la = l.IntLen + l.FracLen;
        var lb = r.IntLen + r.FracLen;
        if (la == 0 || lb == 0)
        {
            return ZERO;
        }

        var na = (la + LimbDigits - 1) / LimbDigits;
        var nb = (lb + LimbDigits - 1) / LimbDigits;
        var nr = na + nb;
        Span<uint> a = na <= 64 ? stackalloc uint[na] : new uint[na];
        Span<uint> b = nb <= 64 ? stackalloc uint[nb] : new uint[nb];
        Span<uint> res = nr <= 128 ? stackalloc uint[nr] : new uint[nr];
        res.Clear();
        ToLimbs(left, l, a);
        ToLimbs(right, r, b);

        for (var i = 0; i < na; i++)
        {
            ulong carry = 0;
            ulong ai = a[i];
            if (ai == 0)
            {
                continue;
            }

            for (var j = 0; j < nb; j++)
            {
                var t = res[i + j] + (ai * b[j]) + carry;
                carry = t / LimbBase;
                res[i + j] = (uint)(t - (carry * LimbBase));
            }

            var k = i + nb;
            while (carry != 0)
            {
                var t = res[k] + carry;
                carry = t / LimbBase;
                res[k] = (uint)(t - (carry * LimbBase));
                k++;
            }
        }

        var fracLen = l.FracLen + r.FracLen;
        var totalDigits = nr * LimbDigits;
        if (totalDigits < fracLen + 1)
        {
            totalDigits = fracLen + 1;
        }

        Span<char> buf = totalDigits <= StackLimit ? stackalloc char[totalDigits] : new char[totalDigits];
        var pos = totalDigits - 1;
        for (var i = 0; i < nr; i++)
        {
            var limb = res[i];
            for (var d = 0; d < LimbDigits && pos >= 0; d++)
            {
                var q = limb / 10;
                buf[pos--] = (char)('0' + (limb - (q * 10)));
                limb = q;
            }
        }

        while (pos >= 0)
        {
            buf[pos--] = zeroStr;
        }

        return Canonical(buf, totalDigits - fracLen, l.Sign * r.Sign);
    }

    /// <summary>Packs the digits (integer and fraction together) into base-10^9 limbs, least significant first.</summary>
    private static void ToLimbs(string s, in Parsed p, Span<uint> limbs)
    {
        var count = p.IntLen + p.FracLen;
        var limb = 0;
        uint acc = 0;
        uint mul = 1;
        var inLimb = 0;
        for (var k = count - 1; k >= 0; k--)
        {
            var c = k < p.IntLen ? s[p.IntStart + k] : s[p.FracStart + k - p.IntLen];
            acc += (uint)(c - '0') * mul;
            mul *= 10;
            if (++inLimb == LimbDigits)
            {
                limbs[limb++] = acc;
                acc = 0;
                mul = 1;
                inLimb = 0;
            }
        }

        if (inLimb > 0)
        {
            limbs[limb] = acc;
        }
    }

    public static string Divide(string left, string right, int scale)
    {
        if (left.Length == 0)
        {
            return _zero(scale);
        }

        if (right.Length == 0)
        {
            throw new DivideByZeroException("Divide By ZERO");
        }

        scale = ResolveScale(scale, 0);
        if (!TryParse(left, out var l) || !TryParse(right, out var r))
        {
            return ZERO;
        }

        var divisor = Digits(right, r);
        if (divisor.IsZero)
        {
            throw new DivideByZeroException("Division By ZERO");
        }

        var dividend = Digits(left, l);
        // l / r = (N / 10^fl) / (D / 10^fr); scaled by 10^scale and truncated toward zero.
        var numerator = dividend * System.Numerics.BigInteger.Pow(10, r.FracLen + scale);
        var denominator = divisor * System.Numerics.BigInteger.Pow(10, l.FracLen);
        var quotient = System.Numerics.BigInteger.Divide(numerator, denominator);
        if (quotient.IsZero)
        {
            return ZERO;
        }

        var text = quotient.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (text.Length <= scale)
        {
            text = new string(zeroStr, scale - text.Length + 1) + text;
        }

        return Canonical(text, text.Length - scale, l.Sign * r.Sign);
    }

    private static System.Numerics.BigInteger Digits(string s, in Parsed p)
    {
        var count = p.IntLen + p.FracLen;
        if (count == 0)
        {
            return System.Numerics.BigInteger.Zero;
        }

        Span<char> buf = count <= StackLimit ? stackalloc char[count] : new char[count];
        s.AsSpan(p.IntStart, p.IntLen).CopyTo(buf);
        s.AsSpan(p.FracStart, p.FracLen).CopyTo(buf[p.IntLen..]);
        return System.Numerics.BigInteger.Parse(buf, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture);
    }

    public static string Modulus(string left, string right, int scale)
    {
        if (left.Length == 0)
        {
            return _zero(scale);
        }

        if (right.Length == 0)
        {
            throw new DivideByZeroException("Divide By ZERO");
        }

        if (!TryParse(left, out var l) || !TryParse(right, out var r))
        {
            return ZERO;
        }

        if (r.IntLen == 0 || r.IntLen >= 19)
        {
            return ZERO;
        }

        ulong divisor = 0;
        for (var i = r.IntStart; i < r.IntEnd; i++)
        {
            divisor = (divisor * 10) + (ulong)(right[i] - '0');
        }

        if (divisor == 0)
        {
            return ZERO;
        }

        ulong remainder = 0;
        for (var i = l.IntStart; i < l.IntEnd; i++)
        {
            remainder = ((remainder * 10) + (ulong)(left[i] - '0')) % divisor;
        }

        var digits = remainder.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return l.Sign < 0 ? loseStr + digits : digits;
    }

    public static string Pow(string left, string right, int scale)
    {
        if (left.Length == 0)
        {
            return ZERO;
        }

        if (right.Length == 0)
        {
            return ONE;
        }

        if (!TryParse(left, out _) || !TryParse(right, out var r))
        {
            return ZERO;
        }

        if (r.IntLen >= 19)
        {
            return ZERO;
        }

        long exponent = 0;
        for (var i = r.IntStart; i < r.IntEnd; i++)
        {
            exponent = (exponent * 10) + (right[i] - '0');
        }

        if (exponent == 0)
        {
            return ONE;
        }

        if (r.Sign < 0)
        {
            return ZERO;
        }

        var result = ONE;
        var power = left;
        while (true)
        {
            if ((exponent & 1) == 1)
            {
                result = Multiply(result, power, scale);
            }

            exponent >>= 1;
            if (exponent == 0)
            {
                break;
            }

            power = Multiply(power, power, scale);
        }

        return trimTrailingZeros(result);
    }

    public static int CompareTo(string left, string right, int scale)
    {
        if (left.Length == 0)
        {
            left = ZERO;
        }

        if (right.Length == 0)
        {
            right = ZERO;
        }

        scale = ResolveScale(scale, 0);
        if (!TryParse(left, out var l) || !TryParse(right, out var r))
        {
            return 0;
        }

        if (l.Sign != r.Sign)
        {
            return l.Sign > 0 ? 1 : -1;
        }

        var cmp = CompareMagnitude(left, l, right, r, scale);
        return l.Sign < 0 ? -cmp : cmp;
    }

    public static int _compareTo(string left, string right, int scale)
    {
        if (!TryParse(left, out var l) || !TryParse(right, out var r))
        {
            return 0;
        }

        return CompareMagnitude(left, l, right, r, scale);
    }

    private static int CompareMagnitude(string a, in Parsed pa, string b, in Parsed pb, int scale)
    {
        if (pa.IntLen != pb.IntLen)
        {
            return pa.IntLen > pb.IntLen ? 1 : -1;
        }

        for (var i = 0; i < pa.IntLen; i++)
        {
            var x = a[pa.IntStart + i];
            var y = b[pb.IntStart + i];
            if (x != y)
            {
                return x > y ? 1 : -1;
            }
        }

        var limit = Math.Min(scale, Math.Max(pa.FracLen, pb.FracLen));
        for (var i = 0; i < limit; i++)
        {
            var x = i < pa.FracLen ? a[pa.FracStart + i] : zeroStr;
            var y = i < pb.FracLen ? b[pb.FracStart + i] : zeroStr;
            if (x != y)
            {
                return x > y ? 1 : -1;
            }
        }

        return 0;
    }

    /// <summary>Rounds half away from zero to <paramref name="scale"/> fraction digits and pads with zeros to that count.</summary>
    public static string round(string text, int scale)
    {
        if (text.Length == 0)
        {
            text = ZERO;
        }

        scale = ResolveScale(scale, 0);
        if (!TryParse(text, out var p))
        {
            return _zero(scale);
        }

        var sign = p.Sign;
        if (sign < 0 && IsZeroDigits(text, p))
        {
            sign = 1;
        }

        // Working digits behind one spare '0' for a carry into a new leading digit.
        var intLen = p.IntLen + 1;
        var work = new char[intLen + p.FracLen];
        work[0] = zeroStr;
        text.CopyTo(p.IntStart, work, 1, p.IntLen);
        text.CopyTo(p.FracStart, work, intLen, p.FracLen);

        var kept = p.FracLen;
        var padTo = scale;
        if (scale < p.FracLen)
        {
            var s = scale;
            while (s > 0 && work[intLen + s - 1] == '9' && work[intLen + s] >= '5')
            {
                s--;
            }

            if (work[intLen + s] >= '5')
            {
                var at = intLen + s - 1;
                while (work[at] == '9')
                {
                    work[at] = zeroStr;
                    at--;
                }

                work[at]++;
            }

            kept = s;
            padTo = s;
        }

        var end = intLen + kept;
        while (end > intLen && work[end - 1] == zeroStr)
        {
            end--;
        }

        var start = 0;
        while (start < intLen - 1 && work[start] == zeroStr)
        {
            start++;
        }

        var sb = new System.Text.StringBuilder(intLen + padTo + 2);
        if (sign < 0)
        {
            sb.Append(loseStr);
        }

        sb.Append(work, start, intLen - start);
        var fracCount = end - intLen;
        if (fracCount > 0 || padTo > 0)
        {
            sb.Append(dotStr);
            sb.Append(work, intLen, fracCount);
            if (padTo > fracCount)
            {
                sb.Append(zeroStr, padTo - fracCount);
            }
        }

        return sb.ToString();
    }

    private static bool IsZeroDigits(string s, in Parsed p)
    {
        for (var i = p.IntStart; i < p.IntEnd; i++)
        {
            if (s[i] != zeroStr)
            {
                return false;
            }
        }

        for (var i = 0; i < p.FracLen; i++)
        {
            if (s[p.FracStart + i] != zeroStr)
            {
                return false;
            }
        }

        return true;
    }
}
