/*
 * Pins down the pure helpers around a gift card exchange: checking the two typed addresses,
 * recognising and masking an email, and choosing the value text and the icon of a record. The
 * methods are static and take plain values, so no fixture is needed and the cases can run in any
 * order.
 */
using ZizuzirUru.Config;
using ZizuzirUru.Exchange;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.Exchange;

public sealed class ExchangeAddressTests
{
    /// <summary>
    /// The first failing check decides the answer. The email format is tested on the first address
    /// and only when checkEmail is set, so a good first and "nope" give NOT EQUAL. The comparison
    /// is case-sensitive, and null means accepted.
    /// </summary>
    [Theory]
    [InlineData("", "a@b.com", true, "IS BLANK")]
    [InlineData("a@b.com", "", false, "IS BLANK")]
    [InlineData("not an address", "not an address", true, "EMAIL NOT RIGHT")]
    [InlineData("not an address", "not an address", false, null)]
    [InlineData("Player@example.com", "player@example.com", true, "NOT EQUAL")]
    [InlineData("player@example.com", "nope", true, "NOT EQUAL")]
    [InlineData("player@example.com", "player@example.com", true, null)]
    public void The_two_typed_addresses_are_refused_in_order_blank_not_an_address_not_equal(string first, string second, bool checkEmail, string? refusal) =>
        Assert.Equal(refusal, ExchangeEmail_CommonUI.Check(first, second, checkEmail));

    [Theory]
    [InlineData("player@example.com", true)]
    [InlineData("a.b+c@mail.example.org", true)]
    [InlineData("player@example", false)]
    [InlineData("@example.com", false)]
    [InlineData("a@@example.com", false)]
    [InlineData(" player@example.com", false)]
    [InlineData("Name <player@example.com>", false)]
    public void An_address_is_an_email_only_with_a_name_one_at_sign_and_a_dotted_domain(string text, bool valid) =>
        Assert.Equal(valid, EmailValidator.IsValidEmail(text));

    /// <summary>
    /// A name shorter than four characters is kept whole, so "ab" still gets its three stars. Text
    /// without an at sign comes back unchanged, and null becomes an empty string.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("plain", "plain")]
    [InlineData("ab@example.com", "ab***@example.com")]
    [InlineData("player@example.com", "play***@example.com")]
    public void A_masked_address_keeps_four_characters_of_its_name_and_its_domain(string? email, string masked) =>
        Assert.Equal(masked, ExchangeCommonUtil.MaskEmail(email));

    [Fact]
    public void The_value_text_is_the_exchanges_own_text_or_dollars_and_its_amount()
    {
        Assert.Equal("$5.5", ExchangeSuccess_CommonUI.ValueOf(new ExchangeData_Common { amount = 5.5f }));
        // A given valueFunc wins over the amount, so 5.5 does not appear.
        Assert.Equal("+ 3", ExchangeSuccess_CommonUI.ValueOf(new ExchangeData_Common { amount = 5.5f, valueFunc = () => "+ 3" }));
    }

    /// <summary>
    /// Card types without an icon, here 0 and 41, give an empty string rather than null or an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(CardType_Common.GooglePlay, "ui://NM_orderRecord/img_googlePlay")]
    [InlineData(CardType_Common.ITuens, "ui://NM_orderRecord/img_apple")]
    [InlineData(CardType_Common.Alipay, "ui://A001_common_newMakeup/icon_alipay")]
    [InlineData(CardType_Common.PayPalGold, "ui://A001_common_newMakeup/icon_paypalGold")]
    [InlineData((CardType_Common)0, "")]
    [InlineData((CardType_Common)41, "")]
    public void A_record_names_the_icon_of_its_card_type(CardType_Common type, string url) =>
        Assert.Equal(url, ExchangeRecord_CommonModel.GetCardIconUrl(new RecordData_Common { cardType = type }));
}
