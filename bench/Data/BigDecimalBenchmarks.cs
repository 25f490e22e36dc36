/*
 * Times add, subtract, multiply and divide on the same two operands in three number types, with
 * the ExtendedNumerics method as the baseline of each category. Setup parses both texts once into
 * each type, so the measured methods do arithmetic and no parsing. The plain integers hold the
 * value times 10^18, a scale that add and subtract keep by themselves but multiply and divide must
 * correct.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Ext = ExtendedNumerics.BigDecimal;
using Fixed = System.Numerics.BigInteger;
using Ours = TesselCore.Data.BigDecimal;

namespace Bench.Data;

/// <summary>Arithmetic on 36-digit values (18 integer and 18 fraction digits): ours, ExtendedNumerics and a scaled BigInteger.</summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class BigDecimalBenchmarks
{
    /// <summary>
    /// Both texts need exactly 18 fraction digits: Setup only drops the point to get the scaled
    /// integer, so another count would no longer agree with FixedScale.
    /// </summary>
    private const string LeftText = "987654321098765432.123456789012345678";
    private const string RightText = "123456789012345678.987654321098765432";

    private static readonly Fixed FixedScale = Fixed.Pow(10, 18);

    private Ours oursLeft = null!;
    private Ours oursRight = null!;
    private Ext extLeft;
    private Ext extRight;
    private Fixed fixedLeft;
    private Fixed fixedRight;

    [GlobalSetup]
    public void Setup()
    {
        // Both decimal types keep 100 fraction digits in division.
        Ext.Precision = 100;
        oursLeft = LeftText;
        oursRight = RightText;
        extLeft = Ext.Parse(LeftText);
        extRight = Ext.Parse(RightText);
        // Dropping the point multiplies the value by 10^18, so the left operand becomes the
        // integer 987654321098765432123456789012345678.
        fixedLeft = Fixed.Parse(LeftText.Replace(".", string.Empty, StringComparison.Ordinal), CultureInfo.InvariantCulture);
        fixedRight = Fixed.Parse(RightText.Replace(".", string.Empty, StringComparison.Ordinal), CultureInfo.InvariantCulture);
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Add")]
    public Ext AddExtended() => extLeft + extRight;

    [Benchmark]
    [BenchmarkCategory("Add")]
    public Ours AddOurs() => oursLeft + oursRight;

    [Benchmark]
    [BenchmarkCategory("Add")]
    public Fixed AddFixed() => fixedLeft + fixedRight;

    /// <summary>
    /// Right minus left gives a negative result, about -864197532086419753.14, in all the subtract
    /// methods.
    /// </summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Subtract")]
    public Ext SubtractExtended() => extRight - extLeft;

    [Benchmark]
    [BenchmarkCategory("Subtract")]
    public Ours SubtractOurs() => oursRight - oursLeft;

    [Benchmark]
    [BenchmarkCategory("Subtract")]
    public string? SubtractOursToText() => (oursRight - oursLeft).value;

    [Benchmark]
    [BenchmarkCategory("Subtract")]
    public Fixed SubtractFixed() => fixedRight - fixedLeft;

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Multiply")]
    public Ext MultiplyExtended() => extLeft * extRight;

    [Benchmark]
    [BenchmarkCategory("Multiply")]
    public Ours MultiplyOurs() => oursLeft * oursRight;

    /// <summary>The product written as its text too, as a label showing it would.</summary>
    [Benchmark]
    [BenchmarkCategory("Multiply")]
    public string? MultiplyOursToText() => (oursLeft * oursRight).value;

    /// <summary>
    /// Two factors scaled by 10^18 give a product scaled by 10^36, so one division restores the
    /// scale; it cuts the digits past the 18th without rounding.
    /// </summary>
    [Benchmark]
    [BenchmarkCategory("Multiply")]
    public Fixed MultiplyFixed() => fixedLeft * fixedRight / FixedScale;

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Divide")]
    public Ext DivideExtended() => Ext.Divide(extLeft, extRight);

    [Benchmark]
    [BenchmarkCategory("Divide")]
    public Ours DivideOurs() => oursLeft / oursRight;

    /// <summary>
    /// The dividend is scaled up before dividing, because the two scales cancel out: without it
    /// only the whole part of the quotient, 8, would be left.
    /// </summary>
    [Benchmark]
    [BenchmarkCategory("Divide")]
    public Fixed DivideFixed() => fixedLeft * FixedScale / fixedRight;
}
