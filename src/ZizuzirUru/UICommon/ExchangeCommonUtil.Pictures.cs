using System.Globalization;
using Engine.Rendering;
using TesselCore.Assets;
using TesselCore.Core;
using ZizuzirUru.Config;

namespace ZizuzirUru.UICommon;

/// <summary>The card pictures by brand, each family loaded once per card type; a miss is remembered.</summary>
public static partial class ExchangeCommonUtil
{
    public const string CountryIconFormat = "Sprite/ExchangeCard/CountryIcon/icon_{0}";
    public const string CountryCardLongFormat = "Sprite/ExchangeCard/CountryCardIcon/img_{0}Long";
    public const string CardSmallIconFormat = "Sprite/ExchangeCard/CardIcon/icon_{0}_s";
    public const string CardBgFormat = "Sprite/ExchangeCard/CardBg/img_{0}BG";
    public const string CardLogoFormat = "Sprite/ExchangeCard/CardName/img_{0}Logo";
    public const string VerticalCardFormat = "Sprite/ExchangeCard/VerticalCard/img_sdk{0}";

    private static readonly Dictionary<(string Family, CardType_Common Type), Sprite?> CardPictures = [];

    /// <summary>The sprite of a family's picture of a card type; null when it has none.</summary>
    public static Sprite? LoadCardSprite(string family, CardType_Common type)
    {
        ArgumentNullException.ThrowIfNull(family);
        if (CardPictures.TryGetValue((family, type), out var sprite) || ResMgr.ExistingInstance is not { } res)
        {
            return sprite;
        }

        var path = CardPicturePath(family, type);
        try
        {
            sprite = res.SyncLoadSprite(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException)
        {
            LogUtil.LogError("[ExchangeCommonUtil]" + path + ": " + e.Message);
        }

        CardPictures[(family, type)] = sprite;
        return sprite;
    }

    /// <summary>The resource path of a family's picture: the family's pattern with the card type's member name.</summary>
    public static string CardPicturePath(string family, CardType_Common type) => string.Format(CultureInfo.InvariantCulture, family, type);

    public static Texture? LoadCardTexture(string family, CardType_Common type) => LoadCardSprite(family, type)?.Texture;

    public static Texture? GetCountryCardLongIcon(int slot) => LoadCardTexture(CountryCardLongFormat, GetCardTypeOfSlot(slot));

    public static Texture? GetCardBgTexture(CardType_Common type) => LoadCardTexture(CardBgFormat, type);

    public static Texture? GetCardLogoTexture(CardType_Common type) => LoadCardTexture(CardLogoFormat, type);

    public static Texture? GetVerticalCardTexture(CardType_Common type) => LoadCardTexture(VerticalCardFormat, type);
}
