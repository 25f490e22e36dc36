using System.Globalization;

namespace ZizuzirUru.UICommon.Lang;

/// <summary>The four lookups of <see cref="LangueGameCtrl"/> without an instance; before it exists each gives its last resort.</summary>
public static class LangTextB
{
    public static bool IsMultiLanguage => LangueCtrl.IsMultiLanguage;

    public static string GetText(int id) => LangueGameCtrl.Instance?.GetText(id) ?? id.ToString(CultureInfo.InvariantCulture);

    public static string GetTextOr(int id, string fallback) => LangueGameCtrl.Instance?.GetTextOr(id, fallback) ?? fallback;

    public static string GetTextByKey(string key) => LangueGameCtrl.Instance?.GetTextByKey(key) ?? key;

    public static string GetTextByKeyOr(string key, string fallback) => LangueGameCtrl.Instance?.GetTextByKeyOr(key, fallback) ?? fallback;
}
