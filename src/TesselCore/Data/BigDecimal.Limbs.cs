/*
 * Keeps a value as decimal text, as base-10^9 limbs or as both, and adds, subtracts and multiplies
 * on the limbs. HasNumber fills the limbs from the text and the value getter fills the text from
 * the limbs, each when first needed; setting value drops the limbs so that the two cannot
 * disagree. AddNumbers and MultiplyNumbers call HasNumber on both operands before they read the
 * number fields. Their nonzero results pass through Trimmed, which restores the limb rules that
 * CompareAligned and Format depend on.
 */
namespace TesselCore.Data;

public sealed partial class BigDecimal
{
    // Operators keep their results as numbers and write the text only when it is read, and a value's parsed form is
    // kept for its next use: a balance added to again and again is parsed and written once, not on every step.
    // The limbs are base 10^9, least significant first, of the magnitude times 10^(9 * fracLimbs), so the point
    // always falls between limbs; the top limb is not zero, nor (with fraction limbs) the lowest. An array once
    // made is never changed, so values may share it.
    private string? text;
    /// <summary>
    /// Null until the text has been parsed; fracLimbs and negative mean nothing while it is.
    /// </summary>
    private uint[]? limbs;
    /// <summary>
    /// Can exceed the number of limbs, as zero limbs on top are dropped: 0.000000000001 has one
    /// limb and a count of 2.
    /// </summary>
    private int fracLimbs;
    private bool negative;

    /// <summary>
    /// Stands for zero, which has no limbs, a fracLimbs of 0 and no sign.
    /// </summary>
    private static readonly uint[] NoLimbs = [];

    private static readonly uint[] PowersOfTen = [1, 10, 100, 1_000, 10_000, 100_000, 1_000_000, 10_000_000, 100_000_000];

    public string? value
    {
        get => text ??= limbs is null ? null : Format(limbs, fracLimbs, negative);
        set
        {
            text = value;
            limbs = null;
        }
    }

    private BigDecimal(uint[] limbs, int fracLimbs, bool negative)
    {
        this.limbs = limbs;
        this.fracLimbs = fracLimbs;
        // Zero is kept unsigned, so Format cannot write "-0".
        this.negative = negative && limbs.Length > 0;
    }

    private void CopyFrom(BigDecimal other)
    {
        text = other.text;
        limbs = other.limbs;
        fracLimbs = other.fracLimbs;
        negative = other.negative;
    }

    /// <summary>The number form of this value, parsed from its text on first use; false when the text is no plain number.</summary>
    private bool HasNumber()
    {
        if (limbs is not null)
        {
            return true;
        }

        var s = text;
        // An empty text parses and counts as zero. A failure is not remembered, so the same text
        // is tried again on the next call.
        if (s is null || !TryParse(s, out var p))
        {
            return false;
        }

        limbs = ParseLimbs(s, p, out fracLimbs);
        negative = p.Sign < 0 && limbs.Length > 0;
        return true;
    }

    /// <summary>
    /// A null result tells the caller that an operand is not a plain number.
    /// </summary>
    private static BigDecimal? AddNumbers(BigDecimal l, BigDecimal r, bool negateRight)
    {
        if (!l.HasNumber() || !r.HasNumber())
        {
            return null;
        }

        var a = l.limbs!;
        var b = r.limbs!;
        var rightNegative = r.negative ^ negateRight;
        // Each shift is the count of zero limbs imagined below an operand to line up the points.
        // For 1.5 + 2, {500000000, 1} has shift 0 and {2} has shift 1, so the sum is {500000000,
        // 3} with one fraction limb.
        var frac = Math.Max(l.fracLimbs, r.fracLimbs);
        var shiftA = frac - l.fracLimbs;
        var shiftB = frac - r.fracLimbs;
        if (l.negative == rightNegative)
        {
            return Trimmed(AddAligned(a, shiftA, b, shiftB), frac, l.negative);
        }

        var cmp = CompareAligned(a, shiftA, b, shiftB);
        if (cmp == 0)
        {
            return new BigDecimal(NoLimbs, 0, false);
        }

        // The larger magnitude has to go first, and its sign becomes the sign of the result.
        return cmp > 0
            ? Trimmed(SubtractAligned(a, shiftA, b, shiftB), frac, l.negative)
            : Trimmed(SubtractAligned(b, shiftB, a, shiftA), frac, rightNegative);
    }

    private static BigDecimal? MultiplyNumbers(BigDecimal l, BigDecimal r)
    {
        if (!l.HasNumber() || !r.HasNumber())
        {
            return null;
        }

        var a = l.limbs!;
        var b = r.limbs!;
        if (a.Length == 0 || b.Length == 0)
        {
            return new BigDecimal(NoLimbs, 0, false);
        }

        var res = new uint[a.Length + b.Length];
        MultiplyLimbs(a, b, res);
        // 0.5 times 0.5 gives {0, 250000000} with two fraction limbs; dropping the low zero leaves
        // {250000000} with one, which is 0.25.
        return Trimmed(res, l.fracLimbs + r.fracLimbs, l.negative != r.negative);
    }

    /// <summary>Drops zero limbs at the top and zero fraction limbs at the bottom.</summary>
    private static BigDecimal Trimmed(uint[] res, int frac, bool negative)
    {
        var top = res.Length;
        while (top > 0 && res[top - 1] == 0)
        {
            top--;
        }

        if (top == 0)
        {
            return new BigDecimal(NoLimbs, 0, false);
        }

        var low = 0;
        // Stops at the point, because a zero limb in the integer part holds a place: 10^9 is {0,
        // 1}.
        while (low < frac && res[low] == 0)
        {
            low++;
        }

        // With nothing to drop, the new value takes res itself, so the caller must not write to it
        // afterwards.
        if (low == 0 && top == res.Length)
        {
            return new BigDecimal(res, frac, negative);
        }

        return new BigDecimal(res[low..top], frac - low, negative);
    }

    /// <summary>
    /// Reads limb i of x moved up by shift, and zero outside it. A negative index becomes a huge
    /// uint, so one test covers both ends.
    /// </summary>
    private static uint Limb(uint[] x, int shift, int i)
    {
        var at = i - shift;
        return (uint)at < (uint)x.Length ? x[at] : 0;
    }

    private static uint[] AddAligned(uint[] a, int shiftA, uint[] b, int shiftB)
    {
        var n = Math.Max(a.Length + shiftA, b.Length + shiftB);
        var sum = new uint[n + 1];
        uint carry = 0;
        for (var i = 0; i < n; i++)
        {
            // Two limbs and a carry reach at most 1,999,999,999, which a uint holds.
            var t = Limb(a, shiftA, i) + Limb(b, shiftB, i) + carry;
            carry = t >= LimbBase ? 1u : 0u;
            sum[i] = t - (carry * LimbBase);
        }

        sum[n] = carry;
        return sum;
    }

    /// <summary>a - b for aligned magnitudes where a is the larger.</summary>
    private static uint[] SubtractAligned(uint[] a, int shiftA, uint[] b, int shiftB)
    {
        var n = a.Length + shiftA;
        var diff = new uint[n];
        // Signed, so that t can go below zero. For 1 - 0.000000001, 0 - 1 writes 999999999 and
        // borrows, then 1 - 0 - 1 leaves a zero on top for Trimmed to drop.
        long borrow = 0;
        for (var i = 0; i < n; i++)
        {
            var t = (long)Limb(a, shiftA, i) - Limb(b, shiftB, i) - borrow;
            borrow = t < 0 ? 1 : 0;
            diff[i] = (uint)(t + (borrow * LimbBase));
        }

        return diff;
    }

    private static int CompareAligned(uint[] a, int shiftA, uint[] b, int shiftB)
    {
        // The top limbs are never zero, so the longer aligned number is the larger; zero has no limbs at all.
        var na = a.Length == 0 ? 0 : a.Length + shiftA;
        var nb = b.Length == 0 ? 0 : b.Length + shiftB;
        if (na != nb)
        {
            return na > nb ? 1 : -1;
        }

        for (var i = na - 1; i >= 0; i--)
        {
            var x = Limb(a, shiftA, i);
            var y = Limb(b, shiftB, i);
            if (x != y)
            {
                return x > y ? 1 : -1;
            }
        }

        return 0;
    }

    private static uint[] ParseLimbs(string s, in Parsed p, out int frac)
    {
        var whole = s.AsSpan(p.IntStart, p.IntLen);
        var fraction = s.AsSpan(p.FracStart, p.FracLen);
        // Makes the lowest fraction limb nonzero. "0.500000000000" would otherwise get a second
        // limb of 0, on which the zero count in Format would not end.
        while (fraction.Length > 0 && fraction[^1] == zeroStr)
        {
            fraction = fraction[..^1];
        }

        if (whole.Length == 1 && whole[0] == zeroStr)
        {
            whole = default;
        }

        frac = (fraction.Length + LimbDigits - 1) / LimbDigits;
        var intLimbs = (whole.Length + LimbDigits - 1) / LimbDigits;
        if (intLimbs == 0 && frac == 0)
        {
            return NoLimbs;
        }

        var result = new uint[frac + intLimbs];
        var at = frac - 1;
        for (var start = 0; start < fraction.Length; start += LimbDigits)
        {
            var run = fraction.Slice(start, Math.Min(LimbDigits, fraction.Length - start));
            // The fraction is packed from the point rightwards, unlike in ToLimbs, so a short last
            // run is scaled up to nine places: "5" becomes 500000000.
            result[at--] = Horner(run, 0) * PowersOfTen[LimbDigits - run.Length];
        }

        for (var end = whole.Length; end > 0; end -= LimbDigits)
        {
            var begin = Math.Max(0, end - LimbDigits);
            // The division counts the groups already stored: "1234567890" puts 234567890 at frac
            // and 1 at frac + 1.
            result[frac + ((whole.Length - end) / LimbDigits)] = Horner(whole[begin..end], 0);
        }

        // Fraction digits under a zero integer part can leave zero limbs on top ("0.000000000001").
        var top = result.Length;
        while (top > 0 && result[top - 1] == 0)
        {
            top--;
        }

        return top == result.Length ? result : result[..top];
    }

    private static string Format(uint[] limbs, int frac, bool negative)
    {
        if (limbs.Length == 0)
        {
            return ZERO;
        }

        // string.Create needs the exact length beforehand. {500000000, 12} with one fraction limb
        // has 2 integer digits and 9 - 8 fraction digits, so with the point "12.5" takes 4
        // characters.
        var intLimbs = limbs.Length - frac;
        var topDigits = intLimbs > 0 ? DigitCount(limbs[^1]) : 1;
        var intDigits = intLimbs > 0 ? topDigits + ((intLimbs - 1) * LimbDigits) : 1;
        var fracDigits = 0;
        if (frac > 0)
        {
            var lowest = limbs[0];
            var zeros = 0;
            while (lowest % 10 == 0)
            {
                lowest /= 10;
                zeros++;
            }

            fracDigits = (frac * LimbDigits) - zeros;
        }

        var length = (negative ? 1 : 0) + intDigits + (fracDigits > 0 ? 1 + fracDigits : 0);
        return string.Create(length, (limbs, frac, negative, intDigits, fracDigits), static (span, st) =>
        {
            var (limbs, frac, negative, intDigits, fracDigits) = st;
            var o = 0;
            if (negative)
            {
                span[o++] = loseStr;
            }

            Span<char> nine = stackalloc char[LimbDigits];
            var intLimbs = limbs.Length - frac;
            if (intLimbs <= 0)
            {
                span[o++] = zeroStr;
            }
            else
            {
                var topDigits = intDigits - ((intLimbs - 1) * LimbDigits);
                // WriteLimb puts out nine digits, so the top limb goes through a side buffer and
                // its leading zeros are left behind.
                WriteLimb(nine, LimbDigits, limbs[^1]);
                nine[(LimbDigits - topDigits)..].CopyTo(span[o..]);
                o += topDigits;
                for (var i = limbs.Length - 2; i >= frac; i--)
                {
                    WriteLimb(span, o + LimbDigits, limbs[i]);
                    o += LimbDigits;
                }
            }

            if (fracDigits == 0)
            {
                return;
            }

            span[o++] = dotStr;
            var end = o + fracDigits;
            for (var i = frac - 1; i >= 0; i--)
            {
                // Fraction limbs dropped from the top read as zero here and supply the zeros right
                // after the point.
                var limb = (uint)i < (uint)limbs.Length ? limbs[i] : 0;
                if (end - o >= LimbDigits)
                {
                    WriteLimb(span, o + LimbDigits, limb);
                }
                else
                {
                    // The lowest limb alone can come up short, since at most eight of its digits
                    // are trailing zeros. Writing it whole would run past the end of the span.
                    WriteLimb(nine, LimbDigits, limb);
                    nine[..(end - o)].CopyTo(span[o..]);
                }

                o += LimbDigits;
            }
        });
    }

    private static int DigitCount(uint v)
    {
        var n = 1;
        while (v >= 10)
        {
            v /= 10;
            n++;
        }

        return n;
    }
}
