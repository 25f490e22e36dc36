using TesselCore.Data.Format;

namespace TesselCore.Tests.Data.Format;

public class NumberFormattingTests
{
    [Theory]
    [InlineData(1000, 3)]
    [InlineData(1001, 4)]
    [InlineData(999, 3)]
    [InlineData(1, 0)]
    [InlineData(0.5, 0)]
    [InlineData(-50, 0)]
    public void Digit_count(double value, int digits)
    {
        Assert.Equal(digits, NumberUnitFormatter.CountDigits(value));
    }

    [Theory]
    [InlineData(999, 2, 3, "999")]
    [InlineData(1000, 2, 3, "1000")]
    [InlineData(1001, 2, 3, "1.00K")]
    [InlineData(1234, 2, 3, "1.23K")]
    [InlineData(1000.5, 2, 3, "1.00K")]
    [InlineData(1234567, 2, 3, "1.23M")]
    [InlineData(123456789, 0, 3, "123M")]
    [InlineData(45678, 0, 3, "46K")]
    [InlineData(0, 2, 3, "0")]
    [InlineData(-123456, 2, 3, "-123456")]
    [InlineData(1.5e12, 1, 3, "1.5T")]
    [InlineData(1.5e15, 1, 3, "1.5aa")]
    [InlineData(2e18, 0, 3, "2ab")]
    public void FormatWithUnit_thresholds_and_suffixes(double value, int decimals, int maxDigits, string expected)
    {
        Assert.Equal(expected, NumberUnitFormatter.FormatWithUnit(value, decimals, maxDigits));
    }

    [Fact]
    public void The_unit_in_the_fourteenth_place_ends_with_a_space()
    {
        Assert.Equal("1aj ", NumberUnitFormatter.FormatWithUnit(1.0001e42, 0, 3));
    }

    [Fact]
    public void Suffix_table_layout()
    {
        var table = NumberUnitFormatter.UnitSuffixes;
        Assert.Equal(107, table.Count);
        Assert.Equal(["", "K", "M", "B", "T", "aa"], table.Take(6));
        Assert.Equal("aj ", table[14]);
        Assert.Equal(["az", "ba"], table.Skip(30).Take(2));
        Assert.Equal(["bz", "ca"], table.Skip(56).Take(2));
        Assert.Equal(["cy", "da"], table.Skip(81).Take(2));
        Assert.Equal("dy", table[106]);
        Assert.DoesNotContain("cz", table);
    }

    [Theory]
    [InlineData(1234, "1K")]
    [InlineData(999, "999")]
    [InlineData(1000, "1000")]
    [InlineData(12345678, "12M")]
    public void FormatShort_truncates(double value, string expected)
    {
        Assert.Equal(expected, NumberUnitFormatter.FormatShort(value));
    }

    [Theory]
    [InlineData(1234567L, "1,235K")]
    [InlineData(999999L, "999,999")]
    [InlineData(1000000L, "1,000,000")]
    [InlineData(1000001L, "1,001K")]
    [InlineData(2000000000L, "2,000M")]
    [InlineData(1235L, "1,235")]
    [InlineData(1L, "1")]
    [InlineData(0L, "0")]
    [InlineData(2000000000000000000L, "2,000aa")]
    [InlineData(1000000000000001L, "1,000T")]
    public void FormatGrouped_rounds_up_and_groups(long value, string expected)
    {
        Assert.Equal(expected, NumberUnitFormatter.FormatGrouped(value));
        if (value <= int.MaxValue)
        {
            Assert.Equal(expected, NumberUnitFormatter.FormatGrouped((int)value));
        }
    }

    [Theory]
    [InlineData(1234567, ".", "1.234.567")]
    [InlineData(12345678, ",", "12,346K")]
    [InlineData(9999999.7, ",", "10,000,000")]
    [InlineData(12, ",", "12")]
    public void FormatGroupedWithSeparator_keeps_at_most_seven_digits(double value, string separator, string expected)
    {
        Assert.Equal(expected, NumberUnitFormatter.FormatGroupedWithSeparator(value, separator));
    }

    [Theory]
    [InlineData("123456", "123,456")]
    [InlineData("999999", "999,999")]
    [InlineData("1000000", "1,000K")]
    [InlineData("1234567", "1,234K")]
    [InlineData("123456789.5", "123,456K")]
    [InlineData("1234567890", "1,234M")]
    [InlineData("12", "12")]
    public void Digit_texts_are_grouped_and_shortened(string text, string expected)
    {
        Assert.Equal(expected, NumberTextUtil.FormatGrouped(text));
    }
}
