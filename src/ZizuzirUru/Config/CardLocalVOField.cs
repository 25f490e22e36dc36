/*
 * Names the country columns exactly as CardLocalVO spells its fields; the second card set puts its
 * digit differently, as in CardType2 but Card2Name, so copy the names with care.
 */
namespace ZizuzirUru.Config;

/// <summary>Column names of the "CardLocal" table.</summary>
public static class CardLocalVOField
{
    public const string Name = "Name";
    public const string Codename = "Codename";
    public const string currency = "currency";
    public const string Value = "Value";
    public const string CardType = "CardType";
    public const string CardName = "CardName";
    public const string BuyManner = "BuyManner";
    public const string CardType2 = "CardType2";
    public const string Card2Name = "Card2Name";
    public const string BuyManner2 = "BuyManner2";
}
