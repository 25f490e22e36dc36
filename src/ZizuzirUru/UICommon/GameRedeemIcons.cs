/*
 * Builds picture URLs for cash-out rows from a fixed prefix and the row's id, and compares a
 * gift's cost with the player's diamonds. The parameterless getters use the shared currentCashOut,
 * so it must be set before they return anything but an empty string.
 */
using UiToolkit.Packages;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;

namespace ZizuzirUru.UICommon;

/// <summary>The pictures of the game store's current tab in "NM_gameRedeem", and whether a gift card is affordable.</summary>
public static class GameRedeemIcons
{
    public const string Package = "NM_gameRedeem";

    public static CashOutVO? currentCashOut;

    public static bool CanAfford(GiftVO? row) => row != null && HasEnoughDiamonds(row);

    /// <summary>
    /// With no store yet the balance counts as 0, so only a gift costing 0 or less passes; a
    /// balance equal to the cost is enough.
    /// </summary>
    public static bool HasEnoughDiamonds(GiftVO? row) => row != null && (GameTaskDataMgr.ExistingInstance?.GetDiamond() ?? 0f) >= row.Cost;

    /// <summary>The stored progress of the gift's card; null for a gift without one.</summary>
    public static GameCardData? GetCardData(GiftVO? row) =>
        row != null && GameTaskDataMgr.ExistingInstance?.GetGameCardDic() is { } cards && cards.TryGetValue(row.id, out var card) ? card : null;

    public static string GetTargetPropIcon(CashOutVO? row) => ItemOf("icon_targetProp_", row);

    public static string GetCurrentTargetPropIcon() => GetTargetPropIcon(currentCashOut);

    public static string GetBarPopImage(CashOutVO? row) => ItemOf("img_barPop_", row);

    public static string GetCurrentBarPopImage() => GetBarPopImage(currentCashOut);

    public static string GetBarPopSmallImage(CashOutVO? row) => ItemOf("img_barPopSmall_", row);

    public static string GetCurrentBarPopSmallImage() => GetBarPopSmallImage(currentCashOut);

    /// <summary>
    /// A row with id 3 and the prefix "img_barPop_" asks for "img_barPop_3"; a null row or an
    /// unknown item gives an empty string.
    /// </summary>
    private static string ItemOf(string prefix, CashOutVO? row) =>
        row == null ? string.Empty : UiPackage.GetItemURL(Package, prefix + row.id.ToString(System.Globalization.CultureInfo.InvariantCulture)) ?? string.Empty;
}
