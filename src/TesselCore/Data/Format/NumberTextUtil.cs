namespace TesselCore.Data.Format;

/// <summary>Groups the digits of a number text in threes, shortening seven digits and more with a unit.</summary>
public static class NumberTextUtil
{
    public static string FormatGrouped(string text)
    {
        var dot = text.IndexOf('.');
        if (dot >= 0)
        {
            text = text[..dot];
        }

        var length = text.Length;
        var groups = length >= 7 ? ((length - 1) / 3) - 1 : 0;
        groups = Math.Min(groups, NumberUnitFormatter.UnitSuffixes.Count - 1);
        return NumberUnitFormatter.GroupDigits(text[..(length - (3 * groups))], ",", NumberUnitFormatter.UnitSuffixes[groups]);
    }
}
