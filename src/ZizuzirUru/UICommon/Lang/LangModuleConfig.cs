/*
 * Turns item names into package URLs, trying the module package before the common one, so a name
 * found in both gives the module's item.
 */
using TesselCore.Core;
using UiToolkit.Packages;

namespace ZizuzirUru.UICommon.Lang;

/// <summary>Addresses of shared items: a module item from the common packages, and country flags.</summary>
public sealed class LangModuleConfig : Singleton<LangModuleConfig>
{
    public const string ModulePackage = "A001_commonModule";
    public const string CommonPackage = "A000_common";
    public const string DefaultFlag = "nation_default";

    public static string? GetCommonItemUrl(string itemName) =>
        UiPackage.GetItemURL(ModulePackage, itemName) ?? UiPackage.GetItemURL(CommonPackage, itemName);

    /// <summary>
    /// "US" is looked up as "nation_us"; a null code leaves the bare prefix, and a miss takes the
    /// default flag.
    /// </summary>
    public static string? GetNationFlagUrl(string countryCode) =>
        GetCommonItemUrl("nation_" + (countryCode ?? string.Empty).ToLowerInvariant()) ?? GetCommonItemUrl(DefaultFlag);
}
