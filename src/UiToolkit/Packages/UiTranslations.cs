using System.Xml;
using System.Xml.Linq;
using Engine.Diagnostics;
using UiToolkit.Objects;

namespace UiToolkit.Packages;

/// <summary>
/// The strings source of the current language: an XML file of &lt;string name="componentKey-elementId" mz="key"&gt;
/// elements, where the component key is a package id followed by a component's item id. Texts built from then on take
/// the translated text of their element id; a language refresh looks texts up by their key.
/// </summary>
public static class UiTranslations
{
    private static readonly Dictionary<(string Component, string Element), string> ByElement = new();
    private static readonly Dictionary<(string Component, string Key), string> ByKey = new();

    public static bool HasStrings => ByElement.Count > 0 || ByKey.Count > 0;

    /// <summary>Replaces the strings with those of an XML text; a text that is not XML is logged and changes nothing.</summary>
    public static bool SetStringsSource(string xml)
    {
        XDocument doc;
        try
        {
            // Document type definitions are refused, so no outside entity is ever read.
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
            using var reader = XmlReader.Create(new StringReader(xml), settings);
            doc = XDocument.Load(reader);
        }
        catch (XmlException ex)
        {
            EngineLog.Error($"[UiToolkit] strings source is not valid XML: {ex.Message}");
            return false;
        }

        ByElement.Clear();
        ByKey.Clear();
        foreach (var e in doc.Descendants("string"))
        {
            var name = (string?)e.Attribute("name");
            var dash = name?.IndexOf('-') ?? -1;
            if (name == null || dash < 0)
            {
                continue;
            }

            var component = name[..dash];
            ByElement[(component, name[(dash + 1)..])] = e.Value;
            if ((string?)e.Attribute("mz") is { Length: > 0 } key)
            {
                ByKey[(component, key)] = e.Value;
            }
        }

        foreach (var p in UiPackage.Packages)
        {
            foreach (var item in p.Items)
            {
                item.Translated = false;
            }
        }

        return true;
    }

    public static void Clear()
    {
        ByElement.Clear();
        ByKey.Clear();
    }

    /// <summary>
    /// Gives a built object its translated text: an input its prompt, a text its text, a button or label its title.
    /// Texts that opted out of translation keep theirs, and so do texts that code wrote: those are their owners' to
    /// rewrite in the new language.
    /// </summary>
    public static void ApplyTo(UiObject target, string text)
    {
        using var scope = PackageTextScope.Begin();
        switch (target)
        {
            case UiTextInput { TranslationEnabled: true } input:
                input.PromptText = text;
                break;
            case UiTextField { TranslationEnabled: true, TextFromCode: false } field:
                field.Text = text;
                break;
            case UiButton { TitleFromCode: false } button:
                button.Title = text;
                break;
            case UiLabel label when label.TitleObject?.TextFromCode != true:
                label.Title = text;
                break;
        }
    }

    /// <summary>The translated text of an element of a component, or null.</summary>
    public static string? Get(string componentKey, string elementId) =>
        ByElement.TryGetValue((componentKey, elementId), out var s) ? s : null;

    /// <summary>The translated text of a text's key within a component, or null.</summary>
    public static string? GetByKey(string componentKey, string key) =>
        ByKey.TryGetValue((componentKey, key), out var s) ? s : null;
}
