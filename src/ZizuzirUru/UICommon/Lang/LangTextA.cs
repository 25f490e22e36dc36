using System.Globalization;

namespace ZizuzirUru.UICommon.Lang;

/// <summary>The four lookups of <see cref="LangueConfigCtrl"/> without an instance; before it exists each gives its last resort.</summary>
public static class LangTextA
{
    public static bool IsMultiLanguage => LangueCtrl.IsMultiLanguage;

    public static string GetText(int id) => LangueConfigCtrl.Instance?.GetText(id) ?? id.ToString(CultureInfo.InvariantCulture);

    public static string GetTextOr(int id, string fallback) => LangueConfigCtrl.Instance?.GetTextOr(id, fallback) ?? fallback;

    public static string GetTextByKey(string key) => LangueConfigCtrl.Instance?.GetTextByKey(key) ?? key;

    public static string GetTextByKeyOr(string key, string fallback) => LangueConfigCtrl.Instance?.GetTextByKeyOr(key, fallback) ?? fallback;
}
