/*
 * Exercises PhoneEntry the way a player uses it: pick a country, type digits, delete some, then
 * send the number or open the country list. An entry remembers its selected country between calls,
 * so each test that types makes its own instance and carries the returned text into the next
 * OnChanged call. RequestText and ScrollTarget are static and work from their arguments.
 */
using ZizuzirUru.Main.Login;

namespace ZizuzirUru.Tests.Main;

public sealed class PhoneEntryTests
{
    private static string Type(PhoneEntry entry, string field, string digits)
    {
        foreach (var digit in digits)
        {
            // The regrouped text, not the raw digits, becomes the next input, so separators
            // already inserted have to survive another pass.
            field = entry.OnChanged(field + digit, deleteHeld: false);
        }

        return field;
    }

    [Theory]
    [InlineData("CN", "13812345678", "+86 138 1234 5678")]
    [InlineData("AG", "4155550123", "+1 415-555-0123")]
    [InlineData("ID", "81234567890", "+62 812-345-67890")]
    [InlineData("BR", "11987654321", "+55 11 9876-54321")]
    [InlineData("DE", "15112345678", "+4915112345678")]
    public void A_number_typed_digit_by_digit_is_grouped_by_its_dial_code(string country, string digits, string shown)
    {
        var entry = new PhoneEntry();
        var field = entry.Select(CountryPhoneList.Find(country)!);

        Assert.Equal(shown, Type(entry, field, digits));
        Assert.Equal(country, entry.Selected!.shortName);
    }

    [Fact]
    public void Typing_plus_one_selects_the_first_country_of_that_code_in_list_order()
    {
        var entry = new PhoneEntry();
        entry.Select(CountryPhoneList.Find("CN")!);

        entry.OnChanged("+", false);
        entry.OnChanged("+1", false);

        Assert.Equal("AG", entry.Selected!.shortName);
        Assert.Equal(236, CountryPhoneList.All.Count);
        Assert.Equal(["Côte d'Ivoire", "Curaçao", "Réunion"], new[] { "CI", "CW", "RE" }.Select(c => CountryPhoneList.Find(c)!.name));
    }

    [Fact]
    public void Deleting_never_inserts_a_separator()
    {
        var entry = new PhoneEntry();
        var field = Type(entry, entry.Select(CountryPhoneList.Find("CN")!), "1381");

        // Text that ends exactly at a group boundary gets no trailing separator; the space arrives
        // with the next digit, as in "+86 138 1" after typing 1381. With deleteHeld true, the
        // ungrouped "+86 1381" is left as it is.
        Assert.Equal("+86 138", entry.OnChanged("+86 138", deleteHeld: false));
        Assert.Equal("+86 1381", entry.OnChanged("+86 1381", deleteHeld: true));
        Assert.Equal("+86 138 1", field);
    }

    [Theory]
    [InlineData("+86 138 1234 5678", "+8613812345678")]
    [InlineData("+1 415-555-0123", "+14155550123")]
    [InlineData("+86 abc", null)]
    [InlineData("", null)]
    public void The_requested_number_keeps_its_plus_and_dial_code_without_separators(string field, string? requested) =>
        Assert.Equal(requested, PhoneEntry.RequestText(field));

    [Fact]
    public void The_country_list_opens_at_the_first_row_of_the_selected_dial_code()
    {
        var all = CountryPhoneList.All;
        var china = all.ToList().FindIndex(c => c.shortName == "CN");

        Assert.Equal(50f * china, PhoneEntry.ScrollTarget(all, CountryPhoneList.Find("CN")));
        // US scrolls to the first row with dial code +1, index 3, which gives 150. With no
        // selection the target is the whole list's height: 236 rows give 11800.
        Assert.Equal(50f * 3, PhoneEntry.ScrollTarget(all, CountryPhoneList.Find("US")));
        Assert.Equal(50f * all.Count, PhoneEntry.ScrollTarget(all, null));
    }
}
