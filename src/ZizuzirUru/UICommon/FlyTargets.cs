using System.Numerics;
using UiToolkit.Objects;

namespace ZizuzirUru.UICommon;

/// <summary>
/// Where value flights land: the three balances of the information bar, copied from the last record it posted.
/// Until then the icon names are the defaults and there is no target.
/// </summary>
public static class FlyTargets
{
    public const string DefaultCoinIcon = "icon_coins";
    public const string DefaultDiamondIcon = "img_rewardDiamond";
    public const string DefaultCashIcon = "img_cash";
    public const float DefaultFlyDuration = 0.5f;

#pragma warning disable CA2211, IDE1006 // shared statics, named as the flights read them
    public static Vector2 coinPosition;
    public static UiTextField? coinText;
    public static Vector2 diamondPosition;
    public static UiTextField? diamondText;
    public static Vector2 cashPosition;
    public static UiTextField? cashText;
    public static string source = string.Empty;
    public static string coinIconName = DefaultCoinIcon;
    public static string diamondIconName = DefaultDiamondIcon;
    public static string cashIconName = DefaultCashIcon;
    public static float flyDuration = DefaultFlyDuration;
    public static UiObject? target;
    public static Func<double, string>? coinFormatter;
    public static Func<double, string>? diamondFormatter;
    public static Func<double, string>? cashFormatter;
#pragma warning restore CA2211, IDE1006

    /// <summary>Takes a record's targets; an empty icon name keeps the one already here.</summary>
    public static void Apply(FlyTargetsInfo? record)
    {
        if (record == null)
        {
            return;
        }

        coinPosition = record.coinPosition;
        coinText = record.coinText;
        diamondPosition = record.diamondPosition;
        diamondText = record.diamondText;
        cashPosition = record.cashPosition;
        cashText = record.cashText;
        source = record.source;
        coinIconName = string.IsNullOrEmpty(record.coinIconName) ? coinIconName : record.coinIconName;
        diamondIconName = string.IsNullOrEmpty(record.diamondIconName) ? diamondIconName : record.diamondIconName;
        cashIconName = string.IsNullOrEmpty(record.cashIconName) ? cashIconName : record.cashIconName;
        coinFormatter = record.coinFormatter;
        diamondFormatter = record.diamondFormatter;
        cashFormatter = record.cashFormatter;
    }

    /// <summary>Back to the start: default icon names, no targets.</summary>
    public static void Reset()
    {
        Apply(new FlyTargetsInfo { source = string.Empty, coinIconName = DefaultCoinIcon, diamondIconName = DefaultDiamondIcon, cashIconName = DefaultCashIcon });
        flyDuration = DefaultFlyDuration;
        target = null;
    }
}
