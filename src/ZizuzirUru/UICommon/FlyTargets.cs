/*
 * Holds one shared, static record of where the coin, diamond and cash balances sit, with their
 * text fields, icons and formatters. Apply replaces it from an announced FlyTargetRecord, and
 * until then the initial values stand.
 */
using System.Numerics;
using UiToolkit.Objects;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.UICommon;

/// <summary>Where the money bar's balances are, so reward flights can land on them and count them up.</summary>
public static class FlyTargets
{
    public static Vector2 coinPosition;
    public static Vector2 diamondPosition;
    public static Vector2 cashPosition;
    public static UiTextField? coinText;
    public static UiTextField? diamondText;
    public static UiTextField? cashText;
    public static string coinIconName = "icon_coins";
    public static string diamondIconName = "img_rewardDiamond";
    public static string cashIconName = "img_cash";
    public static float countDuration = 0.5f;
    public static string? defaultSound;
    public static string barUIName = string.Empty;
    public static Func<double, string>? coinFormatter;
    public static Func<double, string>? diamondFormatter;
    public static Func<double, string>? cashFormatter;

    /// <summary>Copies an announced record; an empty icon name keeps the one held.</summary>
    public static void Apply(FlyTargetRecord? info)
    {
        // A null record changes nothing, so the last announced targets stay in force.
        if (info == null)
        {
            return;
        }

        (coinPosition, diamondPosition, cashPosition) = (info.coinPosition, info.diamondPosition, info.cashPosition);
        (coinText, diamondText, cashText) = (info.coinText, info.diamondText, info.cashText);
        // Positions, text fields and formatters are overwritten even with null, so nothing of the
        // previous bar's is kept; a null source becomes an empty name.
        barUIName = info.source ?? string.Empty;
        (coinFormatter, diamondFormatter, cashFormatter) = (info.coinFormatter, info.diamondFormatter, info.cashFormatter);
        // Icon names are the exception: a record that leaves one null or empty keeps the current
        // name, at first "icon_coins".
        coinIconName = string.IsNullOrEmpty(info.coinIconName) ? coinIconName : info.coinIconName;
        diamondIconName = string.IsNullOrEmpty(info.diamondIconName) ? diamondIconName : info.diamondIconName;
        cashIconName = string.IsNullOrEmpty(info.cashIconName) ? cashIconName : info.cashIconName;
    }
}
