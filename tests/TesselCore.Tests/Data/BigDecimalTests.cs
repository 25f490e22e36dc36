/*
 * Checks BigDecimal, a decimal number held as text, and the BigInteger it can be built from.
 * Tables of cases pin the exact result texts of operators, rounding, comparison and parsing, while
 * random samples are checked against decimal and System.Numerics.BigInteger. The operators and the
 * static text operations must agree, so the last tests run both on the same inputs. Many static
 * calls take a scale, the number of fraction digits to keep, and its effect differs between sums,
 * division and comparison.
 */
using System.Globalization;
using CsCheck;
using TesselCore.Data;

namespace TesselCore.Tests.Data;

public class BigDecimalTests
{
    /// <summary>
    /// Zero for a scale of n is written with n + 1 fraction digits, so the default scale of 100
    /// shows 101 zeros.
    /// </summary>
    private static readonly string Zeros101 = "0." + new string('0', 101);

    /// <summary>
    /// Results come without trailing zeros: 1.50 + 2 gives 3.5. An empty text counts as zero in a
    /// sum. A power uses only the whole part of its exponent, so 2 ^ 3.9 is 8, and a negative
    /// exponent gives 0. The remainder works on whole parts, so 7.9 % 2.5 is 7 % 2 = 1, and it
    /// keeps the sign of the left side. Text that is no number gives a plain 0 for division,
    /// remainder and power.
    /// </summary>
    [Theory]
    [InlineData("0.1", "+", "0.2", "0.3")]
    [InlineData("1.50", "+", "2", "3.5")]
    [InlineData("-0.0", "+", "-0.0", "0")]
    [InlineData("99.99", "+", "0.01", "100")]
    [InlineData(".25", "+", ".25", "0.5")]
    [InlineData("-.5", "+", "0.25", "-0.25")]
    [InlineData("0.25", "-", ".5", "-0.25")]
    [InlineData("-7", "+", "3", "-4")]
    [InlineData("7", "+", "-7", "0")]
    [InlineData("", "+", "5", "5")]
    [InlineData("5", "-", "5", "0")]
    [InlineData("3", "-", "10.5", "-7.5")]
    [InlineData("-3", "-", "-10", "7")]
    [InlineData("-2", "*", "0.5", "-1")]
    [InlineData("-2", "*", "0", "0")]
    [InlineData("0.001", "*", "0.001", "0.000001")]
    [InlineData("123456789012345678", "*", "987654321098765432", "121932631137021794322511812221002896")]
    [InlineData("2", "^", "10", "1024")]
    [InlineData("-2", "^", "3", "-8")]
    [InlineData("0", "^", "0", "1")]
    [InlineData("1.5", "^", "2", "2.25")]
    [InlineData("2", "^", "-1", "0")]
    [InlineData("2", "^", "3.9", "8")]
    [InlineData("1", "/", "0.5", "2")]
    [InlineData("10", "%", "3", "1")]
    [InlineData("-4", "%", "2", "-0")]
    [InlineData("-7", "%", "3", "-1")]
    [InlineData("7.9", "%", "2.5", "1")]
    [InlineData("5", "%", "0.7", "0")]
    [InlineData("5", "%", "12345678901234567890", "0")]
    [InlineData("abc", "/", "1", "0")]
    [InlineData("1", "%", "x", "0")]
    [InlineData("abc", "^", "2", "0")]
    public void Operators_give_canonical_exact_results(string left, string op, string right, string expected)
    {
        // The implicit conversion from string accepts text that is no number; the outcome shows
        // only in the operator's result.
        BigDecimal l = left;
        BigDecimal r = right;
        var result = op switch
        {
            "+" => l + r,
            "-" => l - r,
            "*" => l * r,
            "^" => l ^ r,
            "/" => l / r,
            "%" => l % r,
            _ => throw new ArgumentOutOfRangeException(nameof(op)),
        };
        Assert.Equal(expected, result.ToString());
    }

    /// <summary>
    /// The sign has to survive when no digit stands before the point: -.5 + 0.25 is -0.25, not
    /// 0.75. Both orders are tried, since either side may be the larger.
    /// </summary>
    [Theory]
    [InlineData("-.5", "0.25", "-0.25", "-0.75")]
    [InlineData("0.25", "-.5", "-0.25", "0.75")]
    [InlineData(".5", "-0.75", "-0.25", "1.25")]
    [InlineData("-0.75", ".5", "-0.25", "-1.25")]
    public void Sums_read_a_number_without_integer_digits_by_its_value(string left, string right, string sum, string difference)
    {
        // A scale of 0 does not shorten a sum or a difference; both fraction digits stay.
        Assert.Equal(sum, BigDecimal.Add(left, right, 0));
        Assert.Equal(difference, BigDecimal.Subtract(left, right, 0));
    }

    /// <summary>
    /// One bad operand is enough, on either side. Spaces, exponents, decimal commas and a lone sign
    /// are all refused, and the result is a long zero text instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("abc", "+", "1")]
    [InlineData("1", "-", "5e3")]
    [InlineData(" 5", "*", "1")]
    [InlineData("1,5", "+", "1")]
    [InlineData("-", "+", "1")]
    public void Invalid_text_gives_the_zero_of_the_default_scale(string left, string op, string right)
    {
        BigDecimal l = left;
        BigDecimal r = right;
        var result = op switch { "+" => l + r, "-" => l - r, _ => l * r };
        Assert.Equal(Zeros101, result.ToString());
    }

    [Fact]
    public void Division_truncates_at_the_scale()
    {
        Assert.Equal("0." + new string('3', 100), (new BigDecimal("1") / "3").ToString());
        // The last digit is 6 and not 7, so the quotient is cut and not rounded.
        Assert.Equal("0." + new string('6', 100), (new BigDecimal("2") / "3").ToString());
        Assert.StartsWith("-0.333", (new BigDecimal("-1") / "3").ToString());
        Assert.Equal("0.33", BigDecimal.Divide("1", "3", 2));
        // -0.001 cut to two places leaves nothing, and the zero comes without sign or fraction
        // digits.
        Assert.Equal("0", BigDecimal.Divide("-1", "1000", 2));
        Assert.Equal("-1.2", BigDecimal.Divide("-3.7", "3", 1));
        // An empty dividend takes another path than a quotient that becomes zero: it returns the
        // zero text of the scale, with three digits for a scale of 2.
        Assert.Equal("0.000", BigDecimal.Divide("", "3", 2));
    }

    /// <summary>
    /// The two messages tell the cases apart: any written form of zero, signed or with a point,
    /// gives the first, and an empty divisor the second. The exception type is the same.
    /// </summary>
    [Theory]
    [InlineData("0", "Division By ZERO")]
    [InlineData("0.0", "Division By ZERO")]
    [InlineData("-0", "Division By ZERO")]
    [InlineData(".0", "Division By ZERO")]
    [InlineData("", "Divide By ZERO")]
    public void Division_by_zero_raises(string divisor, string message)
    {
        var error = Assert.Throws<DivideByZeroException>(() => new BigDecimal("1") / new BigDecimal(divisor));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Remainder_by_an_empty_divisor_raises()
    {
        // Calls the static method directly, with a scale of 0; an empty divisor raises here too
        // and is not read as a number.
        Assert.Throws<DivideByZeroException>(() => BigDecimal.Modulus("1", "", 0));
    }

    [Theory]
    [InlineData("1.0", "1", 0)]
    [InlineData("1.00", "1.0", 0)]
    [InlineData("-0", "0", 0)]
    [InlineData("-0.0", "0", -1)]
    [InlineData("abc", "5", 0)]
    [InlineData("10", "9.99", 1)]
    [InlineData("-10", "-9.99", -1)]
    [InlineData("-1", "1", -1)]
    [InlineData(".5", "0.5", -1)]
    [InlineData("", "0", 0)]
    public void Comparison_is_numeric(string left, string right, int expected)
    {
        // The one expected number is checked against CompareTo and against the operators ==, < and
        // <=, so a change to CompareTo that the operators do not follow fails here.
        Assert.Equal(expected, BigDecimal.CompareTo(left, right, BigDecimal.DefaultScaleMarker));
        Assert.Equal(expected == 0, new BigDecimal(left) == new BigDecimal(right));
        Assert.Equal(expected < 0, new BigDecimal(left) < new BigDecimal(right));
        Assert.Equal(expected <= 0, new BigDecimal(left) <= new BigDecimal(right));
    }

    [Fact]
    public void Comparison_ignores_digits_beyond_the_scale()
    {
        // At scale 2 both texts are cut to 1.00 and count as equal; at scale 3 the last digits 1
        // and 2 decide. The digits are cut, not rounded.
        Assert.Equal(0, BigDecimal.CompareTo("1.001", "1.002", 2));
        Assert.Equal(-1, BigDecimal.CompareTo("1.001", "1.002", 3));
    }

    [Fact]
    public void Equals_compares_texts_while_equality_operator_compares_values()
    {
        BigDecimal a = "1.0";
        BigDecimal b = "1";
        // The operator compares numbers, so 1.0 equals 1. Equals compares the texts and tells them
        // apart, so the two must not be swapped for one another.
        Assert.True(a == b);
        Assert.False(a.Equals(b));
        Assert.True(a.Equals(new BigDecimal("1.0")));
        // The cast selects the object overload, which does not turn a string into a BigDecimal.
        // Without it the implicit conversion would apply.
        Assert.False(a.Equals((object)"1.0"));
        Assert.True(BigDecimal.Equals(null, null));
        Assert.False(BigDecimal.Equals(a, null));
        // The typed instance Equals raises on null, whereas the static one above accepts null on
        // either side.
        Assert.Throws<ArgumentNullException>(() => a.Equals((BigDecimal)null!));
        Assert.Equal(0, a.GetHashCode());
    }

    /// <summary>
    /// A half moves away from zero on both sides: 1.25 gives 1.3 and -1.25 gives -1.3. Missing
    /// places are filled with zeros, so 5 at scale 2 is 5.00. When the last place is raised and
    /// carries over, trailing zeros go instead: 1.2995 at scale 3 gives 1.3, while 1.2004, which is
    /// only cut, gives 1.200. Text that is no number gives the zero text of the scale.
    /// </summary>
    [Theory]
    [InlineData("1.25", 1, "1.3")]
    [InlineData("-1.25", 1, "-1.3")]
    [InlineData("1.2345", 3, "1.235")]
    [InlineData("9.6", 0, "10")]
    [InlineData("1.5", 3, "1.500")]
    [InlineData("1.10", 3, "1.100")]
    [InlineData("1.2995", 3, "1.3")]
    [InlineData("0.999", 2, "1")]
    [InlineData("-0.04", 1, "-0.0")]
    [InlineData("-0.0", 1, "0.0")]
    [InlineData("2.5", 0, "3")]
    [InlineData("0.5", 0, "1")]
    [InlineData("1.005", 2, "1.01")]
    [InlineData("1.2004", 3, "1.200")]
    [InlineData("5", 2, "5.00")]
    [InlineData("", 0, "0")]
    [InlineData("x", 2, "0.000")]
    public void Rounding_is_half_away_from_zero_and_padded(string text, int scale, string expected)
    {
        Assert.Equal(expected, BigDecimal.round(text, scale));
    }

    [Fact]
    public void Instance_round_with_no_places_leaves_the_value()
    {
        var d = new BigDecimal("1.26");
        // The instance method treats 0 as nothing to do, while the static one rounds to a whole
        // number: 9.6 at scale 0 gives 10.
        d.round(0);
        Assert.Equal("1.26", d.value);
        d.round(1);
        Assert.Equal("1.3", d.value);
    }

    /// <summary>
    /// The return value is the number of digits after the point, or -1 for text that is refused.
    /// Trailing zeros count, so -0.50 gives 2; a bare point at either end and a leading plus are
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("5.", 0)]
    [InlineData("+5", 0)]
    [InlineData("-0.50", 2)]
    [InlineData(".5", 1)]
    [InlineData(" 5", -1)]
    [InlineData("5e3", -1)]
    [InlineData("1,5", -1)]
    [InlineData("+", -1)]
    [InlineData("1.2.3", -1)]
    public void Parse_accepts_only_plain_decimal_text(string text, int fractionDigits)
    {
        Assert.Equal(fractionDigits, BigDecimal.parse_number(text));
    }

    /// <summary>
    /// The sign stays with the whole part, even in front of zero, so -0.5 splits into -0 and 5. A
    /// part without digits reads as 0.
    /// </summary>
    [Theory]
    [InlineData("12.34", "12", "34")]
    [InlineData("-0.5", "-0", "5")]
    [InlineData("7", "7", "0")]
    [InlineData("7.", "7", "0")]
    [InlineData(".5", "0", "5")]
    [InlineData("-.5", "-0", "5")]
    public void Integer_and_fraction_parts(string text, string intPart, string decPart)
    {
        var d = new BigDecimal(text);
        Assert.Equal(intPart, d.getIntPart());
        Assert.Equal(decPart, d.getDecPart());
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(2, "0.000")]
    public void Zero_text_has_one_more_digit_than_the_scale(int scale, string expected)
    {
        // Scale 0 gives a bare 0 without a point; from there on a scale of 2 gives three digits.
        Assert.Equal(expected, BigDecimal._zero(scale));
    }

    /// <summary>
    /// The zeros of 100 carry value and must stay. If the whole fraction goes, its point goes with
    /// it.
    /// </summary>
    [Theory]
    [InlineData("10.0", "10")]
    [InlineData("0.000", "0")]
    [InlineData("100", "100")]
    public void Trailing_zeros_are_trimmed_only_after_a_point(string text, string expected)
    {
        Assert.Equal(expected, BigDecimal.trimTrailingZeros(text));
    }

    [Fact]
    public void Number_conversions_use_plain_parsing()
    {
        Assert.Equal(-42, new BigDecimal(-42).toInt());
        Assert.Equal(12345678901L, new BigDecimal("12345678901").toLong());
        Assert.Equal(0.25, new BigDecimal(0.25).toDouble());
        // Nothing is cut to a whole number first: a fraction is a format error, and 3000000000,
        // above the int maximum of 2147483647, is an overflow.
        Assert.Throws<FormatException>(() => new BigDecimal("1.5").toInt());
        Assert.Throws<OverflowException>(() => new BigDecimal("3000000000").toInt());
    }

    /// <summary>
    /// Spaces around the digits are dropped. The 30-digit number does not fit in 64 bits, and
    /// 4294967296 is 2 to the 32nd, the first value beyond a 32-bit word.
    /// </summary>
    [Theory]
    [InlineData("-123", "-123")]
    [InlineData(" 42 ", "42")]
    [InlineData("0", "0")]
    [InlineData("123456789012345678901234567890", "123456789012345678901234567890")]
    [InlineData("-4294967296", "-4294967296")]
    public void BigInteger_round_trips_decimal_text(string text, string expected)
    {
        var value = new BigInteger(text);
        Assert.Equal(expected, value.ToString());
        Assert.True(value == new BigInteger(expected));
        Assert.Equal(expected, new BigDecimal(value).value);
    }

    [Fact]
    public void BigInteger_rejects_bad_digits_and_compares_by_value()
    {
        // The letter a is no digit in base 10. Null raises its own exception type, and 37 is
        // refused as a base for writing.
        Assert.Throws<ArgumentOutOfRangeException>(() => new BigInteger("12a"));
        Assert.Throws<ArgumentNullException>(() => new BigInteger(null!));
        Assert.Throws<ArgumentOutOfRangeException>(() => new BigInteger("1").ToString(37));
        Assert.False(new BigInteger("5") == new BigInteger("-5"));
        // Comparing with null gives false and does not raise.
        Assert.False(new BigInteger("5") == null);
        Assert.Equal("FF", new BigInteger("255").ToString(16));
    }

    /// <summary>
    /// A whole number of up to 13 digits is divided by a power of ten from 1 to 100000000: 12345
    /// with 2 gives 123.45. These limits keep even a product of two amounts, at most 25 digits
    /// before trimming, within what decimal holds exactly.
    /// </summary>
    private static readonly Gen<decimal> Amount =
        Gen.Select(Gen.Long[-1_000_000_000_000L, 1_000_000_000_000L], Gen.Int[0, 8], (m, s) => m / (decimal)Math.Pow(10, s));

    /// <summary>
    /// Brings a decimal into the form BigDecimal writes. Decimal keeps trailing zeros and may print
    /// a negative zero, and the invariant culture fixes the point; without this, equal values would
    /// differ as text.
    /// </summary>
    private static string Text(decimal d)
    {
        var text = BigDecimal.trimTrailingZeros(d.ToString(CultureInfo.InvariantCulture));
        return text == "-0" ? "0" : text;
    }

    [Fact]
    public void Arithmetic_agrees_with_decimal()
    {
        Gen.Select(Amount, Amount).Sample((a, b) =>
        {
            string x = Text(a), y = Text(b);
            Assert.Equal(Text(a + b), BigDecimal.Add(x, y, 0));
            Assert.Equal(Text(a - b), BigDecimal.Subtract(x, y, 0));
            Assert.Equal(Text(a * b), BigDecimal.Multiply(x, y, 0));
            // Amounts have at most 8 fraction digits, so a scale of 20 cuts nothing off.
            Assert.Equal(a.CompareTo(b), BigDecimal.CompareTo(x, y, 20));
            // Divide raises on a zero divisor, so those samples are left out.
            if (b != 0)
            {
                // Shifting by six places, cutting and shifting back keeps six fraction digits. The
                // largest quotient, 10^12 / 10^-8 = 10^20, becomes 10^26 here, which decimal can
                // still hold.
                var q = decimal.Truncate(a / b * 1_000_000m) / 1_000_000m;
                var ours = decimal.Parse(BigDecimal.Divide(x, y, 6), CultureInfo.InvariantCulture);
                // decimal division rounds in its last place, so allow one unit of the sixth place.
                Assert.True(Math.Abs(q - ours) <= 0.000001m, $"{x} / {y}: {ours} vs {q}");
            }
        });
    }

    [Fact]
    public void Rounding_agrees_with_decimal()
    {
        Gen.Select(Amount, Gen.Int[0, 6]).Sample((a, places) =>
        {
            var expected = Math.Round(a, places, MidpointRounding.AwayFromZero);
            // Compares values and not texts, because round fills up with zeros where Text trims
            // them.
            Assert.Equal(0, BigDecimal.CompareTo(BigDecimal.round(Text(a), places), Text(expected), 20));
        });
    }

    /// <summary>
    /// Between 1 and 420 random digits; leading zeros can occur, so the operations must drop them
    /// to match the reference text.
    /// </summary>
    private static readonly Gen<string> LongDigits = Gen.Int[1, 420].SelectMany(n => Gen.Char['0', '9'].Array[n].Select(c => new string(c)));

    [Fact]
    public void Long_integers_agree_with_BigInteger()
    {
        Gen.Select(LongDigits, LongDigits, Gen.Bool).Sample((x, y, negative) =>
        {
            var left = negative ? "-" + x : x;
            // The full name is needed because plain BigInteger means the class of TesselCore.Data
            // in this file.
            var a = System.Numerics.BigInteger.Parse(left, CultureInfo.InvariantCulture);
            var b = System.Numerics.BigInteger.Parse(y, CultureInfo.InvariantCulture);
            Assert.Equal((a * b).ToString(CultureInfo.InvariantCulture), BigDecimal.Multiply(left, y, 0));
            Assert.Equal((a + b).ToString(CultureInfo.InvariantCulture), BigDecimal.Add(left, y, 0));
            Assert.Equal((a - b).ToString(CultureInfo.InvariantCulture), BigDecimal.Subtract(left, y, 0));
        }, iter: 300);
    }

    [Fact]
    public void Products_of_nines_carry_through_every_column()
    {
        // Every column sum is as large as it can be, which tests the carries hardest. For 2 digits
        // the pattern is 99 * 99 = 9801: nines, an 8, zeros and a 1. The fraction case has the
        // same shape, with 17 nines and 17 zeros over 36 places.
        var nines = new string('9', 200);
        var expected = (System.Numerics.BigInteger.Pow(10, 200) - 1) * (System.Numerics.BigInteger.Pow(10, 200) - 1);
        Assert.Equal(expected.ToString(CultureInfo.InvariantCulture), BigDecimal.Multiply(nines, nines, 0));
        Assert.Equal("0." + new string('9', 17) + "8" + new string('0', 17) + "1", BigDecimal.Multiply("0." + new string('9', 18), "0." + new string('9', 18), 0));
    }

    // Number texts as players' saves and servers write them: signs, leading and trailing zeros, bare points, long runs.
    private static readonly Gen<string> NumberText =
        Gen.Select(Gen.Int[0, 2].Select(i => i == 0 ? "" : i == 1 ? "-" : "+"), Gen.Char['0', '9'].Array[0, 40], Gen.Char['0', '9'].Array[0, 40], Gen.Int[0, 3])
            .Select((sign, whole, frac, form) => form switch
            {
                0 => sign + new string(whole),
                1 => sign + new string(whole) + "." + new string(frac),
                2 => sign + "000" + new string(whole) + "." + new string(frac) + "000",
                _ => sign + "0." + new string('0', frac.Length) + new string(frac),
            })
            .Where(t => BigDecimal.parse_number(t) >= 0);

    /// <summary>
    /// Computes each result once with the static text operations and once with the operators, and
    /// wants the same text, not merely the same value. Generated texts that parse_number refuses
    /// are filtered out, so a scale of 0 suits all of them.
    /// </summary>
    [Fact]
    public void Operators_give_the_texts_of_the_text_operations_also_on_their_own_results()
    {
        Gen.Select(NumberText, NumberText, NumberText).Sample((x, y, z) =>
        {
            BigDecimal a = x, b = y, c = z;
            var sum = BigDecimal.Add(x, y, 0);
            var difference = BigDecimal.Subtract(x, y, 0);
            var product = BigDecimal.Multiply(x, y, 0);
            Assert.Equal(sum, (a + b).value);
            Assert.Equal(difference, (a - b).value);
            Assert.Equal(product, (a * b).value);

            // Results fed on without being read as text, and a value whose text is set again.
            Assert.Equal(BigDecimal.Subtract(BigDecimal.Multiply(sum, z, 0), difference, 0), ((a + b) * c - (a - b)).value);
            // Builds a number from an operator's result and adds that result again; the copy must
            // behave just like its source.
            Assert.Equal(BigDecimal.Add(product, product, 0), (new BigDecimal(a * b) + (a * b)).value);
            // The variable held another number and was already used in a product. After its text
            // is set, the next product must follow the new text and nothing remembered from the
            // old one.
            c.value = x;
            Assert.Equal(BigDecimal.Multiply(x, x, 0), (a * c).value);
        }, iter: 3000);
    }

    /// <summary>
    /// The default scale marker matters here: for refused text the result is a zero whose length
    /// depends on the scale, so passing 0 as in the test above would give a shorter text than the
    /// operators do.
    /// </summary>
    [Theory]
    [InlineData("abc", "1")]
    [InlineData("1e5", "2")]
    [InlineData("-", "2")]
    public void Operators_on_text_that_is_no_number_keep_the_text_operations_results(string x, string y)
    {
        BigDecimal a = x, b = y;
        Assert.Equal(BigDecimal.Add(x, y, BigDecimal.DefaultScaleMarker), (a + b).value);
        // The operands are swapped, so the refused text also stands on the right-hand side once.
        Assert.Equal(BigDecimal.Subtract(y, x, BigDecimal.DefaultScaleMarker), (b - a).value);
        Assert.Equal(BigDecimal.Multiply(x, y, BigDecimal.DefaultScaleMarker), (a * b).value);
    }
}
