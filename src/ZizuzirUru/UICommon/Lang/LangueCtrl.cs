/*
 * Serves translated texts from one table model and drives the language picker. Initialising stores
 * the instance and loads the model; the language columns are worked out later, when the local
 * config reports that it is parsed. Lookups read the model directly and do not depend on that
 * column list. Derived controllers swap the table and the instance slot by overriding two methods,
 * and share the rest of the logic.
 */
using System.Globalization;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data.Config;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Config;

namespace ZizuzirUru.UICommon.Lang;

/// <summary>
/// Looks texts up by row id or key in a language table, in the current language, then the base language, then a
/// last resort; knows the game's twenty languages and fills the settings screen's language list.
/// </summary>
public class LangueCtrl : CtrlBase
{
    public static readonly IReadOnlyList<string> LanguageNames =
    [
        "English", "繁體中文", "简体中文", "Español", "français", "日本語", "Deutsch", "русский", "Português",
        "Bahasa Indonesia", "हिन्दी", "Tiếng Việt", "Türkçe", "العربية", "język polski", "ไทย", "한국어", "Українська",
        "Română", "Bahasa Melayu",
    ];

    /// <summary>
    /// Runs parallel to the names: index 2 is "简体中文" and "zh_CN". Insert or reorder in both lists
    /// together, or a click switches to the wrong language.
    /// </summary>
    public static readonly IReadOnlyList<string> LanguageCodes =
    [
        "en", "zh", "zh_CN", "es", "fr", "ja", "de", "ru", "pt", "@in", "hi_IN", "vi", "tr", "ar", "pl", "th", "ko", "uk",
        "ro", "ms",
    ];

    /// <summary>
    /// Table columns that hold no translation. A column not listed here counts as a language, so a
    /// new helper column must be added; the match is case-sensitive.
    /// </summary>
    public readonly List<string> excludedColumns = ["id", "key", "keyDesc", "desc"];
    public IVOModel? langueModel;
    public string bestLanguage = string.Empty;
    public readonly List<string> languageNames = [.. LanguageNames];
    public readonly List<string> languageCodes = [.. LanguageCodes];

    public static LangueCtrl? Instance { get; set; }

    public List<string> Languages { get; set; } = new();

    public static bool IsMultiLanguage => EngineSettings.MultiLanguage;

    public static string CurrentLanguage => EngineSettings.CurrentLanguage;

    public virtual void LoadLangueModel() => langueModel = LangueVOModel.In(Services);

    /// <summary>
    /// Both calls are virtual, so a derived controller lands in its own slot with its own table.
    /// </summary>
    public override void OnInit()
    {
        SetInstance(this);
        LoadLangueModel();
    }

    public override void OnDispose() => SetInstance(null);

    public override void AddListener() =>
        subs.On(AppMsgDispatcher.In(Services), AppMsg.LocalConfigParseEnd, OnLocalConfigParsed);

    /// <summary>
    /// Reads the table even when multi-language is off, unlike the variant with a fallback; a
    /// missing text shows as the id's digits.
    /// </summary>
    public string GetText(int id) => Lookup(id, id.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// With multi-language off the caller's fallback wins and the table is not consulted.
    /// </summary>
    public string GetTextOr(int id, string fallback) => !EngineSettings.MultiLanguage ? fallback : Lookup(id, fallback);

    public string GetTextByKey(string key) => LookupByKey(key, key);

    public string GetTextByKeyOr(string key, string fallback) =>
        !EngineSettings.MultiLanguage ? fallback : LookupByKey(key, fallback);

    public void OnLocalConfigParsed()
    {
        if (EngineSettings.MultiLanguage)
        {
            InitLanguages();
        }
        else
        {
            bestLanguage = EngineSettings.FallbackLanguage;
        }
    }

    public void InitLanguages()
    {
        // A new list replaces the old one, so parsing again does not pile up duplicates. Without a
        // model or columns it stays empty and the best language keeps its earlier value.
        Languages = new List<string>();
        if (langueModel?.GetFieldKeys() is not { Count: > 0 } columns)
        {
            return;
        }

        foreach (var column in columns)
        {
            if (!excludedColumns.Contains(column))
            {
                Languages.Add(column);
            }
        }

        bestLanguage = LangueUtil.GetBestLangue(Languages);
    }

    /// <summary>
    /// Gives the list's first twenty children the language names; a click switches to that language. Returns the
    /// current language's name ("English" when the current code is not one of the twenty).
    /// </summary>
    public string SetMultiLangueSwitchGList(UiList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        // The smaller count guards both sides: a list with 5 children gets 5 names, and children
        // past the last name are left untouched.
        var count = Math.Min(languageNames.Count, list.NumChildren);
        for (var i = 0; i < count; i++)
        {
            var item = list.GetChildAt(i);
            // A for loop shares one variable across its passes, so the click handler needs this
            // copy; capturing i would give each handler the final count, which is out of range.
            var index = i;
            if (item is UiButton asButton)
            {
                asButton.Title = languageNames[i];
            }

            item.OnClick.Set(() => OnLanguageItemClick(item, index));
        }

        // An unknown code gives -1, which is mapped to index 0.
        var current = languageCodes.IndexOf(EngineSettings.CurrentLanguage);
        return languageNames[current < 0 ? 0 : current];
    }

    protected virtual void SetInstance(LangueCtrl? value) => Instance = value;

    private static bool IsBlank(string? text) => string.IsNullOrWhiteSpace(text);

    private void OnLanguageItemClick(UiObject item, int index)
    {
        // Compared at click time, so picking the language already in use changes nothing.
        if (languageCodes[index] == EngineSettings.CurrentLanguage)
        {
            return;
        }

        UIMgr.ExistingIn(Services)?.SetSwitchLanguage(languageCodes[index]);
        // The item's own button takes the selection and the name, without its press effect or click listeners.
        if (item is UiComponent c && c.GetChild("btn_click") is UiButton click)
        {
            if (click.Mode != ButtonMode.Common)
            {
                click.Selected = true;
            }

            click.Title = languageNames[index];
        }
    }

    /// <summary>
    /// For id 12, a blank text in the current language leads to the fallback language's column, and
    /// if that is blank too, to the last resort, which is "12" when called from GetText. Whitespace
    /// counts as blank, so a cell holding only spaces is skipped.
    /// </summary>
    private string Lookup(int id, string lastResort)
    {
        if (langueModel == null)
        {
            return lastResort;
        }

        var text = langueModel.GetStringByFieldKey(id, EngineSettings.CurrentLanguage);
        if (IsBlank(text))
        {
            text = langueModel.GetStringByFieldKey(id, EngineSettings.FallbackLanguage);
        }

        return IsBlank(text) ? lastResort : text;
    }

    private string LookupByKey(string key, string lastResort)
    {
        // An empty key goes straight to the last resort without a table query.
        if (langueModel == null || string.IsNullOrEmpty(key))
        {
            return lastResort;
        }

        var text = langueModel.GetStringByKeyAndFieldKey(key, EngineSettings.CurrentLanguage);
        if (IsBlank(text))
        {
            text = langueModel.GetStringByKeyAndFieldKey(key, EngineSettings.FallbackLanguage);
        }

        return IsBlank(text) ? lastResort : text;
    }
}
