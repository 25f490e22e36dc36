/*
 * Does signed decimal arithmetic directly on number texts such as "-12.5", and holds the base-10^9
 * limb routines that the class's number form also uses. TryParse marks where the digits lie, the
 * methods then work on magnitudes and settle the sign separately, and Add, Subtract, Multiply and
 * Divide finish in Canonical. Add, Subtract and Multiply keep every digit and use scale for their
 * fallback result alone, whereas Divide cuts to it, the compares stop at it and round rounds by
 * it. The methods here share nothing but read-only tables, so calls may come in any order.
 */
using System.Buffers;
using System.Runtime.CompilerServices;

namespace TesselCore.Data;

public sealed partial class BigDecimal
{
    // Base-10^9 limbs; the carry division by 10^9 uses a multiply-high for sums below 2^62, since a 64-bit
    // hardware division costs more than the products themselves.
    private const uint LimbBase = 1_000_000_000;
    private const int LimbDigits = 9;
    /// <summary>
    /// 2^92 / 10^9, rounded up. It belongs with DivShift: taking the high half of the product drops
    /// 64 bits and the shift drops 28 more, 92 in all, so the two must change together.
    /// </summary>
    private const ulong DivMagic = 0x44B82FA09B5A52CC;
    private const int DivShift = 28;

    // Working buffers up to these sizes live on the stack; longer numbers use arrays.
    private const int SmallChars = 128;
    private const int SmallWords = 32;

    /// <summary>The parsed form of a number text: sign and the spans of its integer and fraction digits.</summary>
    private readonly struct Parsed
    {
        /// <summary>
        /// 1 or -1 after a successful parse, for zero as well; the default left by a failed parse
        /// holds 0.
        /// </summary>
        public readonly int Sign;
        /// <summary>
        /// Lies past the sign and surplus leading zeros, so "-007" gives 3 and an IntLen of 1.
        /// </summary>
        public readonly int IntStart;
        public readonly int IntEnd;
        /// <summary>
        /// Equals the text length when there is no point, which keeps the empty fraction slice in
        /// range.
        /// </summary>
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

    private static readonly SearchValues<char> DigitChars = SearchValues.Create("0123456789");

    /// <summary>
    /// Accepts an optional sign, digits, and an optional point with more digits. Either run of
    /// digits may be empty, so "", ".", "5." and ".5" pass, while a lone sign, a space, an exponent
    /// or a second point fails. No digits are copied: the result holds indexes into s and makes
    /// sense with that same string alone.
    /// </summary>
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
        var nonDigit = s.AsSpan(i).IndexOfAnyExcept(DigitChars);
        var intEnd = nonDigit < 0 ? len : i + nonDigit;
        var fracStart = len;
        var fracLen = 0;
        if (intEnd < len)
        {
            if (s[intEnd] != dotStr)
            {
                return false;
            }

            fracStart = intEnd + 1;
            if (s.AsSpan(fracStart).IndexOfAnyExcept(DigitChars) >= 0)
            {
                return false;
            }

            fracLen = len - fracStart;
        }

        // CompareMagnitude takes the longer integer run as the larger number, so "007" has to
        // count as one digit against "12". The last digit stays even when it is zero.
        while (intStart < intEnd - 1 && s[intStart] == zeroStr)
        {
            intStart++;
        }

        // Without this "-0" and "0" would differ in sign, and CompareTo would rank one below the
        // other.
        if (sign < 0 && fracLen == 0 && intEnd - intStart == 1 && s[intStart] == zeroStr)
        {
            sign = 1;
        }

        parsed = new Parsed(sign, intStart, intEnd, fracStart, fracLen);
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsDigit(char c) => (uint)(c - '0') <= 9;

    // Add, subtract, multiply and compare read an empty operand as "0".
    private static bool TryParseOperands(ref string left, ref string right, out Parsed l, out Parsed r)
    {
        if (left.Length == 0)
        {
            left = ZERO;
        }

        if (right.Length == 0)
        {
            right = ZERO;
        }

        // The right text is not parsed when the left one fails, so r needs a value beforehand.
        r = default;
        return TryParse(left, out l) && TryParse(right, out r);
    }

    public static string Add(string left, string right, int scale) => AddSigned(left, right, scale, false);

    public static string Subtract(string left, string right, int scale) => AddSigned(left, right, scale, true);

    /// <summary>
    /// Turns a signed sum into one unsigned step. Equal signs add the magnitudes and keep the sign;
    /// unequal signs subtract the smaller magnitude from the larger, whose sign wins. For 1.5 +
    /// -2.25 the compare gives -1, so 2.25 - 1.5 is taken with sign -1 and the result is "-0.75".
    /// Text that is no number gives _zero(scale).
    /// </summary>
    private static string AddSigned(string left, string right, int scale, bool negateRight)
    {
        if (!TryParseOperands(ref left, ref right, out var l, out var r))
        {
            return _zero(scale);
        }

        var rightSign = negateRight ? -r.Sign : r.Sign;
        if (l.Sign == rightSign)
        {
            return add_positive(left, l, right, r, l.Sign);
        }

        // The order matters: with the smaller magnitude first, subtract_positive would end with a
        // borrow left over from the top digit and drop it.
        var cmp = CompareMagnitude(left, l, right, r, AllDigits, byValue: true);
        if (l.Sign < 0)
        {
            // -|l| + |r|
            return cmp <= 0 ? subtract_positive(right, r, left, l, 1) : subtract_positive(left, l, right, r, -1);
        }

        // |l| - |r|
        return cmp < 0 ? subtract_positive(right, r, left, l, -1) : subtract_positive(left, l, right, r, 1);
    }

    private static string add_positive(string a, in Parsed pa, string b, in Parsed pb, int sign)
    {
        var fracLen = Math.Max(pa.FracLen, pb.FracLen);
        // One place more than the longer integer part, for a carry such as 99 + 1 = 100. Canonical
        // removes it when it stays zero.
        var intLen = Math.Max(pa.IntLen, pb.IntLen) + 1;
        var total = intLen + fracLen;
        Span<char> buf = total <= SmallChars ? stackalloc char[SmallChars] : new char[total];
        buf = buf[..total];
        var carry = AddFraction(a.AsSpan(pa.FracStart, pa.FracLen), b.AsSpan(pb.FracStart, pb.FracLen), buf.Slice(intLen, fracLen));
        var ai = a.AsSpan(pa.IntStart, pa.IntLen);
        var bi = b.AsSpan(pb.IntStart, pb.IntLen);
        int ia = ai.Length - 1, ib = bi.Length - 1;
        for (var o = intLen - 1; o >= 0; o--)
        {
            var d = carry + (ia >= 0 ? ai[ia--] - '0' : 0) + (ib >= 0 ? bi[ib--] - '0' : 0);
            carry = d >= 10 ? 1 : 0;
            buf[o] = (char)('0' + d - (carry * 10));
        }

        return Canonical(buf, intLen, sign);
    }

    /// <summary>Adds two fraction digit runs, aligned at the point, into <paramref name="into"/>; returns the carry out.</summary>
    private static int AddFraction(ReadOnlySpan<char> x, ReadOnlySpan<char> y, Span<char> into)
    {
        if (x.Length < y.Length)
        {
            var t = x;
            x = y;
            y = t;
        }

        // Digits past the shorter run have no partner and cannot carry. For .95 + .1 the 5 is
        // copied, then 9 + 1 writes 0 and returns a carry of 1 to the integer part.
        x[y.Length..].CopyTo(into[y.Length..]);
        var carry = 0;
        for (var k = y.Length - 1; k >= 0; k--)
        {
            var d = x[k] + y[k] - ('0' * 2) + carry;
            carry = d >= 10 ? 1 : 0;
            into[k] = (char)('0' + d - (carry * 10));
        }

        return carry;
    }

    /// <summary>|a| - |b| where |a| is not smaller than |b|.</summary>
    private static string subtract_positive(string a, in Parsed pa, string b, in Parsed pb, int sign)
    {
        var fracLen = Math.Max(pa.FracLen, pb.FracLen);
        var intLen = Math.Max(Math.Max(pa.IntLen, pb.IntLen), 1);
        var total = intLen + fracLen;
        Span<char> buf = total <= SmallChars ? stackalloc char[SmallChars] : new char[total];
        buf = buf[..total];
        var af = a.AsSpan(pa.FracStart, pa.FracLen);
        var bf = b.AsSpan(pb.FracStart, pb.FracLen);
        var borrow = 0;
        // A missing digit counts as zero, so 1 - 0.25 borrows through both places: 0 - 5 writes 5,
        // 0 - 2 - 1 writes 7, and the integer digit 1 - 0 - 1 leaves 0, for "0.75".
        for (var k = fracLen - 1; k >= 0; k--)
        {
            var d = (k < af.Length ? af[k] - '0' : 0) - (k < bf.Length ? bf[k] - '0' : 0) - borrow;
            borrow = d < 0 ? 1 : 0;
            buf[intLen + k] = (char)('0' + d + (borrow * 10));
        }

        var ai = a.AsSpan(pa.IntStart, pa.IntLen);
        var bi = b.AsSpan(pb.IntStart, pb.IntLen);
        int ia = ai.Length - 1, ib = bi.Length - 1;
        for (var o = intLen - 1; o >= 0; o--)
        {
            var d = (ia >= 0 ? ai[ia--] - '0' : 0) - (ib >= 0 ? bi[ib--] - '0' : 0) - borrow;
            borrow = d < 0 ? 1 : 0;
            buf[o] = (char)('0' + d + (borrow * 10));
        }

        return Canonical(buf, intLen, sign);
    }

    /// <summary>
    /// Builds the canonical text of a digit buffer whose first <paramref name="intLen"/> digits are the integer part:
    /// no leading zeros but one, no trailing fraction zeros, no point without fraction digits, and zero unsigned.
    /// </summary>
    private static string Canonical(ReadOnlySpan<char> digits, int intLen, int sign)
    {
        // With the digits 00750 and intLen 3, start moves to 2 and end to 4, which gives "7.5".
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

        var fracCount = end - intLen;
        // Zero leaves before the sign is looked at, so a negative sign passed in cannot produce
        // "-0".
        if (fracCount == 0 && (intLen == 0 || (start == intLen - 1 && digits[start] == zeroStr)))
        {
            return ZERO;
        }

        var intPart = intLen == 0 ? ZERO.AsSpan() : digits[start..intLen];
        return string.Concat(sign < 0 ? "-" : string.Empty, intPart, fracCount > 0 ? "." : string.Empty, digits[intLen..end]);
    }

    /// <summary>
    /// Multiplies the digit runs as whole numbers and puts the point back by the sum of the
    /// fraction lengths: 1.5 times 0.25 is 15 times 25 = 375 with 1 + 2 fraction digits, so
    /// "0.375". The product is exact.
    /// </summary>
    public static string Multiply(string left, string right, int scale)
    {
        if (!TryParseOperands(ref left, ref right, out var l, out var r))
        {
            return _zero(scale);
        }

        var la = l.IntLen + l.FracLen;
        var lb = r.IntLen + r.FracLen;
        // A text without digits, such as ".", gets here. The limb code below needs at least one
        // limb from each operand.
        if (la == 0 || lb == 0)
        {
            return ZERO;
        }

        var na = (la + LimbDigits - 1) / LimbDigits;
        var nb = (lb + LimbDigits - 1) / LimbDigits;
        var nr = na + nb;
        // A stack buffer is usually longer than the number in it, so the call below passes exact
        // slices; MultiplyLimbs takes its sizes from their lengths.
        Span<uint> a = na <= SmallWords ? stackalloc uint[SmallWords] : new uint[na];
        Span<uint> b = nb <= SmallWords ? stackalloc uint[SmallWords] : new uint[nb];
        Span<uint> res = nr <= SmallWords ? stackalloc uint[SmallWords] : new uint[nr];
        ToLimbs(left, l, a);
        ToLimbs(right, r, b);

        MultiplyLimbs(a[..na], b[..nb], res[..nr]);

        var fracLen = l.FracLen + r.FracLen;
        var limbDigits = nr * LimbDigits;
        // Leaves room for at least one integer digit. ".123456789" squared fills two limbs, 18
        // digits that are all fraction, so one zero is padded in front.
        var totalDigits = Math.Max(limbDigits, fracLen + 1);
        Span<char> buf = totalDigits <= SmallChars ? stackalloc char[SmallChars] : new char[totalDigits];
        buf = buf[..totalDigits];
        var pad = totalDigits - limbDigits;
        buf[..pad].Fill(zeroStr);
        for (var i = 0; i < nr; i++)
        {
            // Limb 0 holds the lowest digits, so the limbs are laid down from the end of the
            // buffer backwards.
            WriteLimb(buf, totalDigits - (i * LimbDigits), res[i]);
        }

        return Canonical(buf, totalDigits - fracLen, l.Sign * r.Sign);
    }

    /// <summary>The product of two limb runs into <paramref name="res"/>, which holds their two lengths together.</summary>
    private static void MultiplyLimbs(ReadOnlySpan<uint> a, ReadOnlySpan<uint> b, Span<uint> res)
    {
        var na = a.Length;
        var nb = b.Length;
        var nr = res.Length;
        // Both branches build on zeroed limbs or overwrite them. As clearing comes before a and b
        // are read, res must not overlap either of them.
        res.Clear();
        if (Math.Min(na, nb) <= 16)
        {
            // Column by column: at most 16 products below 10^18 each, so a column sum fits in 64 bits.
            ulong carry = 0;
            for (var k = 0; k < nr - 1; k++)
            {
                var sum = carry;
                // Column k takes the pairs whose indexes add up to k, and the two bounds keep i
                // inside a and k - i inside b. With na = 2 and nb = 3, column 3 has the single
                // pair a[1] * b[2].
                var iTo = Math.Min(k, na - 1);
                for (var i = Math.Max(0, k - nb + 1); i <= iTo; i++)
                {
                    sum += (ulong)a[i] * b[k - i];
                }

                carry = DivideByLimbBase(sum);
                res[k] = (uint)(sum - (carry * LimbBase));
            }

            // The whole product is below 10^(9 * nr), so the carry that remains fits in the top
            // limb.
            res[nr - 1] = (uint)carry;
        }
        else
        {
            // Row by row for longer operands: the old limb, the product and the carry add up to at
            // most 10^18 - 1, so t fits in 64 bits and the carry stays below 10^9 whatever the
            // lengths.
            for (var i = 0; i < na; i++)
            {
                ulong carry = 0;
                ulong ai = a[i];
                for (var j = 0; j < nb; j++)
                {
                    var t = res[i + j] + (ai * b[j]) + carry;
                    carry = t / LimbBase;
                    res[i + j] = (uint)(t - (carry * LimbBase));
                }

                // The row's last carry lands on res[i + nb], a limb that no earlier row has
                // written.
                for (var k = i + nb; carry != 0; k++)
                {
                    var t = res[k] + carry;
                    carry = t / LimbBase;
                    res[k] = (uint)(t - (carry * LimbBase));
                }
            }
        }
    }

    /// <summary>
    /// The high 64 bits of x * DivMagic, shifted by DivShift, are the product divided by 2^92.
    /// Rounding DivMagic up adds less than 1 / 10^9 to the result while x is below 2^62, too little
    /// to reach the next whole number, so the quotient is exact. Larger sums take the plain
    /// division.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong DivideByLimbBase(ulong x) => x < (1UL << 62) ? Math.BigMul(x, DivMagic, out _) >> DivShift : x / LimbBase;

    /// <summary>Packs the digits (integer and fraction together) into base-10^9 limbs, least significant first.</summary>
    private static void ToLimbs(string s, in Parsed p, Span<uint> limbs)
    {
        // Cuts nine digits at a time from the right as if there were no point, so the top limb
        // alone can be short. "12.3456789012" gives 456789012 and then 123.
        var whole = s.AsSpan(p.IntStart, p.IntLen);
        var frac = s.AsSpan(p.FracStart, p.FracLen);
        var limb = 0;
        var end = whole.Length + frac.Length;
        while (end > 0)
        {
            var begin = Math.Max(0, end - LimbDigits);
            uint acc;
            if (begin >= whole.Length)
            {
                acc = Horner(frac[(begin - whole.Length)..(end - whole.Length)], 0);
            }
            else if (end <= whole.Length)
            {
                acc = Horner(whole[begin..end], 0);
            }
            else
            {
                // This run straddles the point. The integer digits are read first and their value
                // seeds the fraction digits, as 12 followed by 3 makes 123.
                acc = Horner(frac[..(end - whole.Length)], Horner(whole[begin..], 0));
            }

            limbs[limb++] = acc;
            end = begin;
        }
    }

    /// <summary>
    /// Nine digits reach at most 999,999,999, which a uint holds. Digits already folded into acc
    /// count toward those nine.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Horner(ReadOnlySpan<char> digits, uint acc)
    {
        foreach (var c in digits)
        {
            acc = (acc * 10) + (uint)(c - '0');
        }

        return acc;
    }

    /// <summary>
    /// The pairs "00" to "99" in one string, with the pair for v starting at 2 * v: 42 sits at
    /// indexes 84 and 85. WriteFour looks digits up here two at a time.
    /// </summary>
    private static readonly string DigitPairs = BuildDigitPairs();

    private static string BuildDigitPairs()
    {
        var chars = new char[200];
        for (var i = 0; i < 100; i++)
        {
            chars[2 * i] = (char)('0' + (i / 10));
            chars[(2 * i) + 1] = (char)('0' + (i % 10));
        }

        return new string(chars);
    }

    /// <summary>Writes the nine digits of a limb ending at <paramref name="end"/> (exclusive).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void WriteLimb(Span<char> buf, int end, uint limb)
    {
        var pairs = DigitPairs.AsSpan();
        // Splits the limb into 1 + 4 + 4 digits: 123456789 gives top 1, high 2345 and low 6789.
        // Leading zeros are written too, since a limb below the top one stands for nine full
        // places.
        var top = limb / 100_000_000;
        var rest = limb - (top * 100_000_000);
        var high = rest / 10_000;
        var low = rest - (high * 10_000);
        WriteFour(buf.Slice(end - 8, 4), high, pairs);
        WriteFour(buf.Slice(end - 4, 4), low, pairs);
        buf[end - 9] = (char)('0' + top);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void WriteFour(Span<char> into, uint value, ReadOnlySpan<char> pairs)
    {
        // Both halves are doubled to index the pair table: 6789 gives h2 = 134 for "67" and lo =
        // 178 for "89".
        var hi = value / 100;
        var lo = (int)(value - (hi * 100)) * 2;
        var h2 = (int)hi * 2;
        into[3] = pairs[lo + 1];
        into[2] = pairs[lo];
        into[1] = pairs[h2 + 1];
        into[0] = pairs[h2];
    }

    /// <summary>
    /// For -7 / 2 at scale 2 the quotient is 700 / 2 = 350, and Canonical turns it into "-3.5":
    /// scale caps the fraction digits and does not pad them. An empty left returns before the
    /// divisor is looked at, and text that is no number gives ZERO.
    /// </summary>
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
        // A quotient no longer than scale has no integer digit yet. 1 / 8 at scale 3 is 125,
        // padded to "0125" so that the point falls behind the zero.
        if (text.Length <= scale)
        {
            text = new string(zeroStr, scale - text.Length + 1) + text;
        }

        return Canonical(text, text.Length - scale, l.Sign * r.Sign);
    }

    /// <summary>
    /// Joins both digit runs without sign or point, so "-1.25" gives 125. A text with no digits
    /// counts as zero, because BigInteger.Parse rejects empty input.
    /// </summary>
    private static System.Numerics.BigInteger Digits(string s, in Parsed p)
    {
        var count = p.IntLen + p.FracLen;
        if (count == 0)
        {
            return System.Numerics.BigInteger.Zero;
        }

        Span<char> buf = count <= SmallChars ? stackalloc char[SmallChars] : new char[count];
        buf = buf[..count];
        s.AsSpan(p.IntStart, p.IntLen).CopyTo(buf);
        s.AsSpan(p.FracStart, p.FracLen).CopyTo(buf[p.IntLen..]);
        return System.Numerics.BigInteger.Parse(buf, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Works on the integer parts alone and puts the sign of left on the remainder. "-17.9" by "5"
    /// goes 1 % 5 = 1, then 17 % 5 = 2, and returns "-2".
    /// </summary>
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

        // At most 18 digits keep the divisor below 10^18, so remainder * 10 + 9 stays below 10^19
        // and inside a ulong. An integer part that is absent, too long or zero gives ZERO, whereas
        // an empty right throws.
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
        // Long division one digit at a time, so left may have any number of digits.
        for (var i = l.IntStart; i < l.IntEnd; i++)
        {
            remainder = ((remainder * 10) + (ulong)(left[i] - '0')) % divisor;
        }

        var digits = remainder.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return l.Sign < 0 ? loseStr + digits : digits;
    }

    /// <summary>
    /// Squares and multiplies along the bits of the exponent's integer part; its fraction digits
    /// are not read. For exponent 5, binary 101, result takes left, power is squared twice to
    /// left^4, and the last step multiplies the two. The products are exact, so the digits grow
    /// with the exponent.
    /// </summary>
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

        // Eighteen digits fit in a long; nineteen may not.
        if (r.IntLen >= 19)
        {
            return ZERO;
        }

        long exponent = 0;
        for (var i = r.IntStart; i < r.IntEnd; i++)
        {
            exponent = (exponent * 10) + (right[i] - '0');
        }

        // Tested before the sign, so an exponent whose integer part is zero gives ONE even when it
        // is negative.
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
            // Leaves before the next squaring, which would be the largest product of all and go
            // unused.
            if (exponent == 0)
            {
                break;
            }

            power = Multiply(power, power, scale);
        }

        return trimTrailingZeros(result);
    }

    /// <summary>
    /// Returns 1, 0 or -1, with an empty text read as zero. A text that is no number gives 0, the
    /// same answer as for equal values, so callers must tell the two apart themselves.
    /// </summary>
    public static int CompareTo(string left, string right, int scale)
    {
        scale = ResolveScale(scale, 0);
        if (!TryParseOperands(ref left, ref right, out var l, out var r))
        {
            return 0;
        }

        if (l.Sign != r.Sign)
        {
            return l.Sign > 0 ? 1 : -1;
        }

        var cmp = CompareMagnitude(left, l, right, r, scale);
        // Of two negative numbers, the one with the larger magnitude is the smaller.
        return l.Sign < 0 ? -cmp : cmp;
    }

    /// <summary>
    /// Compares magnitudes and ignores the signs, so "-3" against "2" gives 1. An empty text is not
    /// replaced here: it has no integer digits and ranks below "0".
    /// </summary>
    public static int _compareTo(string left, string right, int scale)
    {
        if (!TryParse(left, out var l) || !TryParse(right, out var r))
        {
            return 0;
        }

        return CompareMagnitude(left, l, right, r, scale);
    }

    /// <summary>
    /// Orders magnitudes by integer digit count first. Comparison puts ".5" below "0.5" by that count; the sums pass
    /// <paramref name="byValue"/>, where ".5" and "0.25" both have a zero integer part and ".5" is the larger.
    /// </summary>
    private static int CompareMagnitude(string a, in Parsed pa, string b, in Parsed pb, int scale, bool byValue = false)
    {
        var intA = byValue ? IntDigits(a, pa) : pa.IntLen;
        var intB = byValue ? IntDigits(b, pb) : pb.IntLen;
        if (intA != intB)
        {
            return intA > intB ? 1 : -1;
        }

        for (var i = 0; i < intA; i++)
        {
            var x = a[pa.IntStart + i];
            var y = b[pb.IntStart + i];
            if (x != y)
            {
                return x > y ? 1 : -1;
            }
        }

        // Fraction digits beyond scale are left out, so "1.23" and "1.24" are equal at scale 1. A
        // missing digit reads as zero, which makes "1.5" equal to "1.50".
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

    private static int IntDigits(string s, in Parsed p) => p.IntLen == 1 && s[p.IntStart] == zeroStr ? 0 : p.IntLen;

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
            // Rounding up turns nines into zeros, so s first walks left past them. "1.2996" at
            // scale 3 stops at s = 1, the 2 becomes 3, and the result is "1.3", because kept and
            // padTo both follow s.
            var s = scale;
            while (s > 0 && work[intLen + s - 1] == '9' && work[intLen + s] >= '5')
            {
                s--;
            }

            if (work[intLen + s] >= '5')
            {
                var at = intLen + s - 1;
                // Nines turn up here when s is 0 and the carry runs into the integer part. The
                // spare '0' in front ends the loop: "9.97" at scale 1 turns 09 into 10.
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
        // Zeros cut here are added back below as far as padTo, so "1.204" at scale 2 still ends as
        // "1.20".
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

    /// <summary>
    /// TryParse drops the sign of a plain "-0" alone, so round needs this to catch zeros such as
    /// "-0.00".
    /// </summary>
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
