using System.Text.RegularExpressions;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Main.Login;

/// <summary>
/// The number field's logic: recognise the country while the player types, put separators in as the number grows
/// (never while deleting), and turn the field's text into the number the code is requested for.
/// </summary>
public sealed partial class PhoneEntry
{
    public const int RowHeight = 50;

    public bool AutoFormat { get; private set; } = true;

    public int PreviousLength { get; private set; }

    public CountryPhoneInfo? Selected { get; private set; }

    /// <summary>Picks a country: the field becomes "+" and its dial code.</summary>
    public string Select(CountryPhoneInfo country)
    {
        Selected = country;
        AutoFormat = true;
        var text = "+" + country.phoneCode;
        PreviousLength = text.Length;
        return text;
    }

    /// <summary>The field's new text after a change (separators inserted), given whether Delete is held.</summary>
    public string OnChanged(string text, bool deleteHeld)
    {
        var digits = text.Replace("+", string.Empty, StringComparison.Ordinal).Trim();
        var match = CountryPhoneList.All.FirstOrDefault(c =>
            (digits.Length >= 1 && digits[..1] == c.phoneCode)
            || (digits.Length >= 2 && digits[..2] == c.phoneCode)
            || (digits.Length >= 3 && digits[..3] == c.phoneCode));
        if (match != null)
        {
            Selected = match;
            AutoFormat = true;
        }
        else
        {
            AutoFormat = false;
        }

        if (text.Length > PreviousLength && AutoFormat && !deleteHeld && Selected != null && Separator(Selected.phoneCode, text.Length) is { } sep)
        {
            text = text.Insert(sep.At, sep.Text);
        }

        PreviousLength = text.Length;
        return text;
    }

    /// <summary>The number to request the code for (its "+" and dial code, no separators), or null when it is not a number.</summary>
    public static string? RequestText(string fieldText)
    {
        var text = fieldText.Replace(" ", string.Empty, StringComparison.Ordinal).Replace("-", string.Empty, StringComparison.Ordinal).Trim();
        var match = NumberPattern().Match(text);
        return match.Success ? match.Value : null;
    }

    /// <summary>Where the country list scrolls to open at the selected country's row.</summary>
    public static float ScrollTarget(IReadOnlyList<CountryPhoneInfo> countries, CountryPhoneInfo? selected)
    {
        var k = 0;
        while (k < countries.Count && countries[k].phoneCode != selected?.phoneCode)
        {
            k++;
        }

        return RowHeight * k;
    }

    private static (int At, string Text)? Separator(string dialCode, int length) => (dialCode, length) switch
    {
        ("86", 4) => (3, " "),
        ("86", 8) => (7, " "),
        ("86", 13) => (12, " "),
        ("1", 3) => (2, " "),
        ("1", 7) => (6, "-"),
        ("1", 11) => (10, "-"),
        ("62", 4) => (3, " "),
        ("62", 8) => (7, "-"),
        ("62", 12) => (11, "-"),
        ("55", 4) => (3, " "),
        ("55", 7) => (6, " "),
        ("55", 12) => (11, "-"),
        _ => null,
    };

    [GeneratedRegex(@"^[+]*[(]{0,1}[0-9]{1,4}[)]{0,1}[-\s\./0-9]*$", RegexOptions.None, 1000)]
    private static partial Regex NumberPattern();
}
