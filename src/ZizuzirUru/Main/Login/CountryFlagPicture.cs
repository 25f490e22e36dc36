using UiToolkit.Objects;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Main.Login;

/// <summary>
/// A country's flag in a loader: the common package's picture named by the short name in lower case, or for a code
/// the package has no flag of, the neutral outlined flag box.
/// </summary>
public static class CountryFlagPicture
{
    public static void Show(UiLoader flag, string shortName)
    {
        ArgumentNullException.ThrowIfNull(flag);
        var code = shortName ?? string.Empty;
        flag.Url = LangModuleConfig.GetCommonItemUrl(code.ToLowerInvariant()) ?? LangModuleConfig.GetNationFlagUrl(code);
    }
}
