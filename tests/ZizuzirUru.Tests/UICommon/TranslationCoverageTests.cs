using System.Reflection;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Newtonsoft.Json.Linq;
using ZizuzirUru.Config;
using ZizuzirUru.Tests.UIBindings;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.UICommon;

/// <summary>
/// Every text a player sees exists in each of the twenty languages: the package texts in the strings files, the
/// table texts in every language column, and code writes no words of its own.
/// </summary>
public sealed partial class TranslationCoverageTests
{
    private static readonly string LangFolder = Path.Combine(RepoPaths.Root, "content", "lang");
    private static readonly string[] LanguageTables = ["Langue", "LangueConfig", "LangueGame"];

    public static TheoryData<string> Codes => new(LangueCtrl.LanguageCodes);

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_shown_package_text_has_a_translation_that_keeps_its_placeholders(string code)
    {
        var strings = XDocument.Load(Path.Combine(LangFolder, code + ".xml")).Descendants("string")
            .GroupBy(e => (string)e.Attribute("name")!).ToDictionary(g => g.Key, g => g.First().Value, StringComparer.Ordinal);
        var problems = new List<string>();
        foreach (var (name, english) in ShownPackageTexts())
        {
            if (!strings.TryGetValue(name, out var shown) || string.IsNullOrWhiteSpace(shown))
            {
                problems.Add($"{name} \"{english}\" has no text");
            }
            else if (!Placeholders(english).SequenceEqual(Placeholders(shown)))
            {
                problems.Add($"{name} \"{shown}\" changes the placeholders of \"{english}\"");
            }
        }

        Assert.True(problems.Count == 0, code + ":\n" + string.Join("\n", problems));
    }

    [Fact]
    public void Every_language_table_row_is_filled_in_every_language_with_the_placeholders_of_english()
    {
        var problems = new List<string>();
        foreach (var table in LanguageTables)
        {
            foreach (var row in JArray.Parse(File.ReadAllText(Path.Combine(RepoPaths.Root, "content", "config", table + ".json"))))
            {
                var english = (string?)row["en"] ?? string.Empty;
                foreach (var code in LangueCtrl.LanguageCodes)
                {
                    var text = (string?)row[code];
                    if (string.IsNullOrWhiteSpace(text))
                    {
                        problems.Add($"{table} {row["key"]}: no {code}");
                    }
                    else if (!Placeholders(english).SequenceEqual(Placeholders(text)))
                    {
                        problems.Add($"{table} {row["key"]}: {code} \"{text}\" changes the placeholders");
                    }
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_key_that_code_shows_is_a_row_of_a_language_table()
    {
        var keys = LanguageTables.SelectMany(t => JArray.Parse(File.ReadAllText(Path.Combine(RepoPaths.Root, "content", "config", t + ".json"))))
            .Select(r => (string?)r["key"]).ToHashSet(StringComparer.Ordinal);
        var used = typeof(GameTextKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Concat(typeof(LangueVOSKey).GetFields(BindingFlags.Public | BindingFlags.Static))
            .Select(f => (string)f.GetRawConstantValue()!);
        Assert.All(used, key => Assert.Contains(key, keys));
    }

    [Theory]
    [InlineData("Task", "desc")]
    [InlineData("ActivityCardMission", "MissionDesc")]
    public void Every_table_text_that_a_screen_shows_is_a_row_of_a_language_table(string table, string column)
    {
        var keys = LanguageTables.SelectMany(t => JArray.Parse(File.ReadAllText(Path.Combine(RepoPaths.Root, "content", "config", t + ".json"))))
            .Select(r => (string?)r["key"]).ToHashSet(StringComparer.Ordinal);
        var shown = JArray.Parse(File.ReadAllText(Path.Combine(RepoPaths.Root, "content", "config", table + ".json")))
            .Select(r => (string?)r[column]).Where(t => !string.IsNullOrEmpty(t));
        Assert.All(shown, text => Assert.Contains(text, keys));
    }

    [Fact]
    public void No_screen_code_writes_a_literal_text_with_words()
    {
        var found = new List<string>();
        foreach (var folder in new[] { "src/ZizuzirUru", "src/TesselCore" })
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(RepoPaths.Root, folder), "*.cs", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(RepoPaths.Root, file);
                if (relative.Contains("UIBindings", StringComparison.Ordinal) || relative.Contains("/obj/", StringComparison.Ordinal))
                {
                    continue;
                }

                var lines = File.ReadAllLines(file);
                for (var i = 0; i < lines.Length; i++)
                {
                    if (WrittenWords(lines[i]) is { } words)
                    {
                        found.Add($"{relative}:{i + 1}: \"{words}\"");
                    }
                }
            }
        }

        Assert.True(found.Count == 0, "texts written by code:\n" + string.Join("\n", found));
    }

    [Theory]
    [InlineData("label.Text = \"Tap the ice!\";", "Tap the ice!")]
    [InlineData("b.Title = string.Format(CultureInfo.InvariantCulture, \"Lv {0}\", n);", "Lv {0}")]
    [InlineData("t.Text = \"Stage \" + n + \" / \" + m;", "Stage ")]
    [InlineData("FeatureSwitch.ShowTip(\"Function not open\");", "Function not open")]
    [InlineData("SetText(item.txtLevel, \"level \" + n);", "level ")]
    [InlineData("t.Text = n + \"/\" + max;", null)]
    [InlineData("t.Text = \"×\" + count;", null)]
    [InlineData("t.Text = code + \"\\n\" + version;", null)]
    [InlineData("t.Text = value.ToString(\"f2\", CultureInfo.InvariantCulture);", null)]
    [InlineData("t.Text = ShownText.Get(GameTextKeys.TapTheIce);", null)]
    [InlineData("// t.Text = \"old words\";", null)]
    public void The_code_check_tells_words_from_numbers_and_symbols(string line, string? words) =>
        Assert.Equal(words, WrittenWords(line));

    /// <summary>The first string literal with a letter that the line writes into a text or a tip, or null.</summary>
    private static string? WrittenWords(string line)
    {
        var trimmed = line.TrimStart();
        if (trimmed.StartsWith("//", StringComparison.Ordinal))
        {
            return null;
        }

        foreach (Match write in TextWrite().Matches(line))
        {
            foreach (Match literal in StringLiteral().Matches(write.Groups[1].Value))
            {
                if (literal.Groups["format"].Success)
                {
                    continue;
                }

                var text = literal.Groups["text"].Value;
                if (Letter().IsMatch(Escape().Replace(Placeholder().Replace(text, string.Empty), string.Empty)))
                {
                    return text;
                }
            }
        }

        return null;
    }

    /// <summary>Element name and English text of every text the packages show (those with a letter).</summary>
    private static IEnumerable<(string Name, string Text)> ShownPackageTexts()
    {
        foreach (var file in Directory.GetFiles(RepoPaths.UiContent, "*.json"))
        {
            var stem = Path.GetFileNameWithoutExtension(file);
            if (stem is "Demo" or "bindings-root")
            {
                continue;
            }

            var package = JObject.Parse(File.ReadAllText(file));
            foreach (var component in package["components"] ?? new JArray())
            {
                foreach (var child in component["children"] ?? new JArray())
                {
                    var text = new[] { "text", "title", "prompt" }.Select(f => child[f]).OfType<JValue>()
                        .Select(v => v.Value as string).FirstOrDefault(s => s != null && Letter().IsMatch(Markup().Replace(s, string.Empty)));
                    if (text != null)
                    {
                        yield return ((string)package["id"]! + (string)component["id"]! + "-" + ((string?)child["id"] ?? (string)child["name"]!), text);
                    }
                }
            }
        }
    }

    /// <summary>Placeholder names and mark-up tags, sorted: what a translation must keep.</summary>
    private static List<string> Placeholders(string text) =>
        [.. Placeholder().Matches(text).Select(m => m.Value.Split('=')[0]).Concat(Markup().Matches(text).Select(m => m.Value)).Order(StringComparer.Ordinal)];

    [GeneratedRegex(@"(?:\.(?:Text|Title|PromptText)\s*=(?!=)|\bShowTips?\(|\bSet\w*Text\([\w.?!]+,)([^;]*)")]
    private static partial Regex TextWrite();

    [GeneratedRegex(@"(?<format>ToString\(\s*)?\$?@?""(?<text>(?:[^""\\]|\\.)*)""")]
    private static partial Regex StringLiteral();

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"\[/?(?:color|size)[^\]]*\]")]
    private static partial Regex Markup();

    [GeneratedRegex(@"\\.")]
    private static partial Regex Escape();

    [GeneratedRegex(@"[^\W\d_]")]
    private static partial Regex Letter();
}
