/*
 * Carries one country's currency and card settings, with two sets of card type, name and buying
 * manner.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "CardLocal" table.</summary>
public class CardLocalVO : BaseVO
{
    public string? Name;
    /// <summary>
    /// Compared exactly, case included: "pt_BR" is tried first, then "pt".
    /// </summary>
    public string? Codename;
    public string? currency;
    public float Value;
    public int CardType;
    public string? CardName;
    public int BuyManner;
    public int CardType2;
    public string? Card2Name;
    public int BuyManner2;

    public CardLocalVO()
    {
    }

    public CardLocalVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
