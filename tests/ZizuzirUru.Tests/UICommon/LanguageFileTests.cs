/*
 * Checks the translation files against the UI packages they translate. The package files are read
 * once into a static map from component key to the names, ids and keys of its children, and the
 * theory then runs once per strings file and looks up each entry in that map. A separate test
 * compares the language list with the codes in LangueCtrl and requires a strings file for each.
 */
using System.Xml.Linq;
using Newtonsoft.Json.Linq;
using ZizuzirUru.Tests.UIBindings;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Tests.UICommon;

public sealed class LanguageFileTests
{
    private static readonly string LangFolder = Path.Combine(RepoPaths.Root, "content", "lang");

    // Component key (package id + item id) to the names (and ids, keys) of its children.
    private static readonly Dictionary<string, HashSet<string>> Elements = LoadElements();

    /// <summary>
    /// Only the file names are passed as test data, so the test joins them to the folder again.
    /// </summary>
    public static TheoryData<string> Files => new(Directory.GetFiles(LangFolder, "*.xml").Select(Path.GetFileName)!);

    private static Dictionary<string, HashSet<string>> LoadElements()
    {
        var result = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(RepoPaths.UiContent, "*.json"))
        {
            var package = JObject.Parse(File.ReadAllText(file));
            if (package["components"] is not JArray components)
            {
                continue;
            }

            foreach (var component in components)
            {
                var names = new HashSet<string>(StringComparer.Ordinal);
                foreach (var child in component["children"] ?? new JArray())
                {
                    // All three fields go into one set, since an entry may refer to a child by any
                    // of them.
                    foreach (var field in new[] { "name", "id", "key" })
                    {
                        if ((string?)child[field] is { } value)
                        {
                            names.Add(value);
                        }
                    }
                }

                // The key joins the two ids without a separator, the same form that stands before
                // the dash in an entry's name.
                result[(string)package["id"]! + (string)component["id"]!] = names;
            }
        }

        return result;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_entry_names_an_element_and_a_key_that_a_package_has(string file)
    {
        var doc = XDocument.Load(Path.Combine(LangFolder, file));
        var entries = doc.Descendants("string").ToList();
        // Without this check a file with no entries would pass, because the loop would have
        // nothing to test.
        Assert.NotEmpty(entries);
        foreach (var e in entries)
        {
            var name = (string)e.Attribute("name")!;
            // The first dash divides the entry: in "abc1-n2-text", "abc1" is the component and
            // "n2-text" the element. An index of 0 is refused as well, since the component key
            // would be empty.
            var dash = name.IndexOf('-', StringComparison.Ordinal);
            Assert.True(dash > 0, file + ": " + name + " has no component key");
            Assert.True(Elements.TryGetValue(name[..dash], out var children), file + ": no component " + name[..dash]);
            Assert.Contains(name[(dash + 1)..], children);
            // The mz attribute has to name a child of the same component too, not just the part
            // after the dash.
            Assert.Contains((string)e.Attribute("mz")!, children);
            Assert.False(string.IsNullOrWhiteSpace(e.Value), file + ": " + name + " is blank");
        }
    }

    [Fact]
    public void The_language_list_is_the_twenty_languages_and_each_has_its_file()
    {
        var list = JArray.Parse(File.ReadAllText(Path.Combine(LangFolder, "#MultiLanguageInfo.json"))).Select(t => (string)t!).ToList();
        Assert.Equal(LangueCtrl.LanguageCodes, list);
        Assert.All(list, code => Assert.True(File.Exists(Path.Combine(LangFolder, code + ".xml")), code + " has no strings file"));
    }
}
