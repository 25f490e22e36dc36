/*
 * Registers fonts, handles toolkit packages and applies a language's strings to the toolkit. At
 * start-up ApplyStartUpLanguage takes the stored choice or the best match; at run time
 * SetSwitchLanguage applies a chosen language, stores it and re-texts open windows. Both use
 * LoadLanguageList for the names on offer and LoadLanguageText for the strings, which reads only
 * paths that GetLanguageFilePath accepts. CurrentUILanguage is static, while the default font name
 * belongs to the manager.
 */
using Engine.Content;
using Engine.Host;
using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data;
using UiToolkit.Packages;
using UiToolkit.Text;
using EngineFont = Engine.Rendering.Font;

namespace TesselCore.UI;

/// <summary>Packages, fonts, the start-up language and the language switch.</summary>
public sealed partial class UIMgr
{
    public const string SwitchLanguageKey = "UIMgr_switchLanguage";
    public const string MultiLanguageFolder = "Data/MultiLanguage/";
    public const string MultiLanguageInfoPath = MultiLanguageFolder + "#MultiLanguageInfo";
    public const string FontFolder = "DynamicFont/";

    private string defaultFontName = string.Empty;

    /// <summary>The toolkit's current language; the base language until a strings file is applied.</summary>
    public static string CurrentUILanguage { get; private set; } = EngineSettings.FallbackLanguage;

    public string DefaultFontName => defaultFontName;

    public void RemoveUIPackage(string packageName) => UiPackage.RemovePackage(packageName);

    /// <summary>
    /// An unknown package gives an empty list, so callers need no null check.
    /// </summary>
    public IReadOnlyList<IReadOnlyDictionary<string, string>> GetUIPackageDependencies(string packageName) =>
        UiPackage.GetByName(packageName)?.Dependencies ?? Array.Empty<IReadOnlyDictionary<string, string>>();

    /// <summary>Keeps the name as the default font (even when it fails to load) and loads it.</summary>
    public void RegisterDefaultFont(string fontName)
    {
        // Kept even if loading fails, because InitUIMgr copies the name, not the font, into the
        // toolkit settings.
        defaultFontName = fontName ?? string.Empty;
        RegisterFont(defaultFontName);
    }

    /// <summary>Loads "DynamicFont/" + name for each name and registers it under that alias; a missing font is skipped.</summary>
    public void RegisterFont(params string[] fontNames)
    {
        ArgumentNullException.ThrowIfNull(fontNames);
        foreach (var name in fontNames)
        {
            if (LoadFont(name) is { } font)
            {
                UiFontManager.RegisterFont(new UiFont(name, font), name);
            }
        }
    }

    /// <summary>
    /// Text that asks for the alias gets the font loaded from fontName; when that font can't be
    /// loaded, nothing is registered and the alias keeps its meaning.
    /// </summary>
    public void RegisterReplaceFont(string alias, string fontName)
    {
        if (LoadFont(fontName) is { } font)
        {
            UiFontManager.RegisterFont(new UiFont(fontName, font), alias);
        }
    }

    /// <summary>
    /// Loads nothing: it points the alias at a font that is already registered, so fontName has to
    /// be registered first or the call has no effect.
    /// </summary>
    public void RegisterMapFont(string alias, string fontName)
    {
        if (UiFontManager.HasFont(fontName) && UiFontManager.GetFont(fontName) is { } font)
        {
            UiFontManager.RegisterFont(font, alias);
        }
    }

    public UiFont? GetFont(string fontName) => UiFontManager.HasFont(fontName) ? UiFontManager.GetFont(fontName) : null;

    /// <summary>Switches the UI language at run time: loads its strings, stores the choice and re-texts open windows.</summary>
    public void SetSwitchLanguage(string language)
    {
        if (!EngineSettings.MultiLanguage)
        {
            return;
        }

        // The name must stand in the list with exactly the same spelling; a blank or unlisted name
        // ends the call with nothing changed.
        var list = LoadLanguageList();
        if (list == null || string.IsNullOrWhiteSpace(language) || IsBaseLanguage(language) || !list.Contains(language))
        {
            return;
        }

        // The strings are loaded and accepted before the language fields and the stored choice
        // change, so a missing or rejected file leaves those as they were.
        if (LoadLanguageText(language) is not { } xml || !UiTranslations.SetStringsSource(xml))
        {
            return;
        }

        CurrentUILanguage = language;
        EngineSettings.CurrentLanguage = language;
        PrefsUtil.WriteObject(SwitchLanguageKey, language);
        // Sent once the new language is set and stored, but before open windows are re-texted, so
        // listeners run ahead of the windows' own language hook.
        AppMsgDispatcher.In(Services).Dispatch(AppMsg.SwitchLanguage, null);
        foreach (var package in UiPackage.Packages)
        {
            foreach (var item in package.Items)
            {
                // Takes the translated mark off the items of loaded packages before the windows
                // below are re-texted.
                item.Translated = false;
            }
        }

        if (openList == null)
        {
            return;
        }

        // Runs from the end and checks the index again, because a window's language hook may close
        // windows and shorten the list.
        for (var i = openList.Count - 1; i >= 0; i--)
        {
            if (i < openList.Count && openList[i] is { isClosed: false } ui)
            {
                ui.Internal_SwitchLanguage();
            }
        }
    }

    /// <summary>The language files that exist, from "#MultiLanguageInfo"; null when missing, blank or empty.</summary>
    public static List<string>? LoadLanguageList()
    {
        if (!Resources.Exists<TextAsset>(MultiLanguageInfoPath)
            || Resources.Load<TextAsset>(MultiLanguageInfoPath) is not { } asset || string.IsNullOrWhiteSpace(asset.Text))
        {
            return null;
        }

        List<string>? list;
        try
        {
            list = JsonUtil.FromJson<List<string>>(asset.Text);
        }
        catch (Exception e) when (JsonUtil.IsJsonError(e))
        {
            // Only JSON errors are turned into a log line and null; other exceptions reach the
            // caller.
            LogUtil.LogErrorFormat("[UIMgr]{0} is not a list of names: {1}", MultiLanguageInfoPath, e.Message);
            return null;
        }

        // Blank names go before the count is tested: a list of one blank and "fr" gives one name,
        // a list of blanks gives null.
        list?.RemoveAll(string.IsNullOrWhiteSpace);
        return list is { Count: > 0 } ? list : null;
    }

    /// <summary>
    /// The resource path of a language file, or null (with an error line) for a name that would leave the language
    /// folder: a stored choice or a list entry never becomes a path elsewhere.
    /// </summary>
    public static string? GetLanguageFilePath(string language)
    {
        // The blank test comes first so the later tests have text to look at. "../x" is refused
        // for its slash before any path is built; a plain "fr" passes the text tests and must
        // still be resolved inside the language folder.
        var bad = string.IsNullOrWhiteSpace(language) || language.Contains('/') || language.Contains('\\')
                  || language.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(language)
                  || ContentPath.Resolve(Path.Combine(Application.ContentPath, MultiLanguageFolder), language) == null;
        if (bad)
        {
            LogUtil.LogErrorFormat("[UIMgr]Language name refused: {0}", language);
            return null;
        }

        return MultiLanguageFolder + language;
    }

    /// <summary>
    /// A refused name, a missing file, a failed load and a blank file all give null, so both
    /// callers have one failure case to handle.
    /// </summary>
    private static string? LoadLanguageText(string language)
    {
        if (GetLanguageFilePath(language) is not { } path || !Resources.Exists<TextAsset>(path)
            || Resources.Load<TextAsset>(path) is not { } asset || string.IsNullOrWhiteSpace(asset.Text))
        {
            return null;
        }

        return asset.Text;
    }

    /// <summary>
    /// True only when the name is both the current language and the fallback. With fallback "en"
    /// and current "fr", "en" gives false, so switching back to it goes through a listed strings
    /// file like any other language.
    /// </summary>
    private static bool IsBaseLanguage(string language) =>
        string.Equals(language, CurrentUILanguage, StringComparison.Ordinal)
        && string.Equals(language, EngineSettings.FallbackLanguage, StringComparison.Ordinal);

    private EngineFont? LoadFont(string fontName)
    {
        if (string.IsNullOrEmpty(fontName))
        {
            return null;
        }

        var path = FontFolder + fontName;
        // Gives null both for a font that doesn't exist and when there is no resource loader.
        return Resources.Exists<EngineFont>(path) ? ResourcesLoader.In(Services)?.SyncLoadFont(path) : null;
    }

    /// <summary>
    /// Called at the end of InitUIMgr. Unlike SetSwitchLanguage it stores no choice and sends no
    /// message.
    /// </summary>
    private void ApplyStartUpLanguage()
    {
        if (!EngineSettings.MultiLanguage)
        {
            return;
        }

        // The translations are static and may hold strings from an earlier start, so they are
        // dropped first; the early returns below then leave CurrentUILanguage at the fallback.
        UiTranslations.Clear();
        CurrentUILanguage = EngineSettings.FallbackLanguage;
        var list = LoadLanguageList();
        if (list == null)
        {
            return;
        }

        // A stored choice wins over the best match from the list. It isn't compared with the list;
        // a stored name whose file is gone ends at the loading step below.
        var language = PrefsUtil.ReadObject<string>(SwitchLanguageKey);
        if (string.IsNullOrWhiteSpace(language))
        {
            language = LangueUtil.GetBestLangue(list);
        }

        if (string.IsNullOrWhiteSpace(language) || IsBaseLanguage(language))
        {
            return;
        }

        if (LoadLanguageText(language) is not { } xml || !UiTranslations.SetStringsSource(xml))
        {
            return;
        }

        CurrentUILanguage = language;
        EngineSettings.CurrentLanguage = language;
    }
}
