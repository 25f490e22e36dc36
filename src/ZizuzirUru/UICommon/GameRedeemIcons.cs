using System.Globalization;
using UiToolkit.Packages;
using ZizuzirUru.Config;

namespace ZizuzirUru.UICommon;

/// <summary>The game store's pictures of the tab last chosen.</summary>
public static class GameRedeemIcons
{
    public const string Package = "NM_gameRedeem";

    public static CashOutVO? CurrentCashOut { get; set; }

    public static string GetCurrentBarPopImage() => ItemUrl("img_barPop_");

    public static string GetCurrentTargetPropIcon() => ItemUrl("icon_targetProp_");

    private static string ItemUrl(string prefix) =>
        CurrentCashOut == null ? string.Empty : UiPackage.GetItemURL(Package, prefix + CurrentCashOut.id.ToString(CultureInfo.InvariantCulture)) ?? string.Empty;
}
