/*
 * Checks the game's texts by reading the repository's content files and its C# sources as plain
 * text. The data tests compare each translation with the English by its sorted placeholder list.
 * The source tests search with regular expressions: WrittenWords takes one line, BuiltWords a
 * whole file, and ConstantTextProblems all files together, because a constant and its use can lie
 * in different ones. Each of these scanners also has a theory that feeds it small snippets, so a
 * changed pattern should be matched by a changed or added row there. Problems are gathered into a
 * list and asserted once, so that one run shows them all.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Newtonsoft.Json.Linq;
using ZizuzirUru.Config;
using ZizuzirUru.Tests.UIBindings;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Tests.UICommon;

/// <summary>
/// Every text a player sees exists in each of the twenty languages: the package texts in the strings files, the
/// table texts in every language column, and code writes no words of its own.
/// </summary>
public sealed partial class TranslationCoverageTests
{
    private static readonly string LangFolder = Path.Combine(RepoPaths.Root, "content", "lang");
    private static readonly string[] LanguageTables = ["Langue", "LangueConfig", "LangueGame"];

    /// <summary>
    /// Gives one test case per language code, so a failure names its language and the other
    /// languages still run.
    /// </summary>
    public static TheoryData<string> Codes => new(LangueCtrl.LanguageCodes);

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_shown_package_text_has_a_translation_that_keeps_its_placeholders(string code)
    {
        // Grouping comes first because ToDictionary throws on a repeated key; when a name occurs
        // twice, its first text counts.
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
                // A row without English is compared as an empty text instead of stopping the run.
                var english = (string?)row["en"] ?? string.Empty;
                foreach (var code in LangueCtrl.LanguageCodes)
                {
                    var text = (string?)row[code];
                    if (string.IsNullOrWhiteSpace(text))
                    {
                        problems.Add($"{table} {row["key"]}: no {code}");
                    }
                    else if (!KeepsPlaceholders(english, text))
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
        var keys = TableKeys();
        // Reflection picks up new constants without a change here. GetRawConstantValue works for
        // const fields only, so a public static readonly field in either class would make this
        // test throw.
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
        var keys = TableKeys();
        // For these tables the shown text is itself the key that must exist in a language table.
        // Null and empty cells show nothing and are skipped.
        var shown = JArray.Parse(File.ReadAllText(Path.Combine(RepoPaths.Root, "content", "config", table + ".json")))
            .Select(r => (string?)r[column]).OfType<string>().Where(t => t.Length > 0);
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
                // Skips the UI bindings and the build output, the same two exclusions that
                // SourceFiles makes.
                if (relative.Contains("UIBindings", StringComparison.Ordinal) || relative.Contains("/obj/", StringComparison.Ordinal))
                {
                    continue;
                }

                var lines = File.ReadAllLines(file);
                for (var i = 0; i < lines.Length; i++)
                {
                    // The scan goes line by line and WrittenWords returns its first hit, so a line
                    // is reported once even when it holds several texts.
                    if (WrittenWords(lines[i]) is { } words)
                    {
                        found.Add($"{relative}:{i + 1}: \"{words}\"");
                    }
                }
            }
        }

        Assert.True(found.Count == 0, "texts written by code:\n" + string.Join("\n", found));
    }

    [Fact]
    public void No_screen_code_builds_a_text_with_words_that_no_table_holds()
    {
        var keys = TableKeys();
        // Unlike the line scan above, this one leaves TesselCore out and reads each file whole,
        // since a member's expression may run over several lines.
        var found = SourceFiles().Where(f => !f.Contains("TesselCore", StringComparison.Ordinal))
            .SelectMany(f => BuiltWords(Path.GetRelativePath(RepoPaths.Root, f), File.ReadAllText(f), keys)).ToList();
        Assert.True(found.Count == 0, "texts built by code:\n" + string.Join("\n", found));
    }

    /// <summary>
    /// The null rows mark the limits: a text that is a table key passes, a choice with null on one
    /// side is no choice of wordings, and GetErrorReport does not end in one of the watched
    /// suffixes.
    /// </summary>
    [Theory]
    [InlineData("private static readonly string[] Texts = [\"Processing\", \"under review\"];", "Processing")]
    [InlineData("public static string Title(string phone) =>\n \"Enter the code that was sent to \" + phone;", "Enter the code that was sent to ")]
    [InlineData("public static string TipText(int n) => ShownText.Format(\"Known words\", n);", null)]
    [InlineData("root.AddChild(Label(\"title\", \"Advert\", 56f));", "Advert")]
    [InlineData("root.AddChild(Label(\"title\", ShownText.Get(K), 56f));", null)]
    [InlineData("var kind = video ? \"Rewarded video\" : \"Interstitial\";", "Rewarded video")]
    [InlineData("var t = texture is null ? \"not a picture\" : null;", null)]
    [InlineData("public string GetErrorReport() => \"Error: {0}\";", null)]
    [InlineData("public static string GetCashWalletTitle() => x is { Count: > 0 } ? \"cash redeem\" + a : ShownText.Get(K);", "cash redeem")]
    public void The_code_check_finds_words_in_text_members_labels_and_choices(string source, string? words)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal) { "Known words" };
        // Cuts the bare literal out of a problem such as Screen.cs:1: "Advert", from after the
        // first quote up to the closing one.
        Assert.Equal(words, BuiltWords("Screen.cs", source, keys).Select(p => p[(p.IndexOf('"', StringComparison.Ordinal) + 1)..^1]).FirstOrDefault());
    }

    /// <summary>
    /// Literals with words that code builds into a text without a table: the value of a member named as a text, a
    /// title or a tip, the caption of a hand-made label, and a choice between two wordings.
    /// </summary>
    private static IEnumerable<string> BuiltWords(string path, string text, HashSet<string> keys)
    {
        // Each piece pairs the start of its match with the expression to search. A literal that
        // fits two of the shapes, such as a choice inside a title member, is reported twice.
        var pieces = TextMember().Matches(text).Select(m => (m.Index, m.Groups["expr"].Value))
            .Concat(LabelCaption().Matches(text).Select(m => (m.Index, m.Groups["expr"].Value)))
            .Concat(WordChoice().Matches(text).Select(m => (m.Index, m.Value)));
        foreach (var (index, expression) in pieces)
        {
            foreach (Match literal in StringLiteral().Matches(expression))
            {
                // The source holds escapes as typed; unescaping turns a backslash and n into a
                // real line break, so the value can be compared with the table keys.
                var value = Regex.Unescape(literal.Groups["text"].Value);
                // The format group is set when the literal is the first argument of ToString,
                // where it is a number or date format and not a text.
                if (!literal.Groups["format"].Success && ReadsAsWords(value) && !keys.Contains(value))
                {
                    // Counts the line breaks before the match, so the number is that of the line
                    // where the member, label or choice begins, not always that of the literal.
                    var line = text.AsSpan(0, index).Count('\n') + 1;
                    yield return $"{path}:{line}: \"{literal.Groups["text"].Value}\"";
                }
            }
        }
    }

    /// <summary>English a player would read: a phrase or a capitalised word; not a flag, a name or a log line.</summary>
    private static bool ReadsAsWords(string value) =>
        HasWords(value) && !value.Contains('_', StringComparison.Ordinal) && value is not ("True" or "False")
        && LatinWords().IsMatch(Markup().Replace(value, string.Empty));

    /// <summary>
    /// Two letter runs parted by one space, or a capital followed by small letters. "under review"
    /// and "Processing" match; "video" and "OK" do not.
    /// </summary>
    [GeneratedRegex(@"[A-Za-z]+ [A-Za-z]+|\b[A-Z][a-z]+")]
    private static partial Regex LatinWords();

    /// <summary>
    /// Takes the expression after =&gt; or = up to the next semicolon, across line breaks.
    /// Constants are excluded by the lookbehind because ConstantTextProblems judges them by their
    /// use.
    /// </summary>
    [GeneratedRegex(@"(?<!const )\b(?:string\??|string\[\])\s+\w*(?:Text|Texts|Title|Tip)\s*(?:\([^)]*\))?\s*(?:=>|=)(?<expr>[^;]*);")]
    private static partial Regex TextMember();

    /// <summary>
    /// Matches only when both the name and the caption are literals, so a caption that comes from
    /// ShownText.Get is passed over.
    /// </summary>
    [GeneratedRegex(@"\bLabel\(\s*""[^""]*""\s*,\s*(?<expr>""(?:[^""\\]|\\.)*"")")]
    private static partial Regex LabelCaption();

    /// <summary>
    /// Both branches must be literals with two letters side by side, which keeps choices between
    /// symbols or single letters out.
    /// </summary>
    [GeneratedRegex(@"\?\s*""(?:[^""\\]|\\.)*[A-Za-z]{2}(?:[^""\\]|\\.)*""\s*:\s*""(?:[^""\\]|\\.)*[A-Za-z]{2}(?:[^""\\]|\\.)*""")]
    private static partial Regex WordChoice();

    [Fact]
    public void Every_constant_text_that_code_shows_is_a_row_of_the_table_it_is_read_from()
    {
        // The tables are kept apart by name here, unlike in TableKeys, because a lookup key must
        // be in the table its own lookup reads.
        var tables = LanguageTables.ToDictionary(t => t, t => JArray.Parse(File.ReadAllText(Path.Combine(RepoPaths.Root, "content", "config", t + ".json")))
            .Select(r => (string?)r["key"]).OfType<string>().ToHashSet(StringComparer.Ordinal), StringComparer.Ordinal);
        var problems = ConstantTextProblems(SourceFiles().Select(f => (Path.GetRelativePath(RepoPaths.Root, f), File.ReadAllText(f))), tables);
        Assert.True(problems.Count == 0, "constant texts without a row:\n" + string.Join("\n", problems));
    }

    /// <summary>
    /// Rows four to six cover lookups. A missing key is reported while its fallback is not, and a
    /// key that Langue holds still fails when the wrapper Text reads LangueGame instead.
    /// </summary>
    [Theory]
    [InlineData("public const string GoneTip = \"Gone away\"; void F() => ShowTip(GoneTip);", "GoneTip \"Gone away\" has no row")]
    [InlineData("public const string Gone = \"Gone away\"; void F() => label.Text = Gone;", "Gone \"Gone away\" has no row")]
    [InlineData("public const string Known = \"Known words\"; void F() => label.Text = ShownText.Get(Known);", null)]
    [InlineData("public const string K = \"gone_key\"; public const string T = \"Gone\"; void F() => ShowTip(LangueCtrl.Instance?.GetTextByKeyOr(K, T) ?? T);", "key \"gone_key\" is no row of Langue")]
    [InlineData("public const string K = \"known_key\"; public const string T = \"Gone\"; void F() => ShowTip(LangueCtrl.Instance?.GetTextByKeyOr(K, T) ?? T);", null)]
    [InlineData("public const string K = \"known_key\"; public const string T = \"Gone\"; static string Text(string key, string fallback) => LangTextB.GetTextByKeyOr(key, fallback); void F() => ShowTip(Text(K, T));", "key \"known_key\" is no row of LangueGame")]
    [InlineData("public const string GoneTip = \"[Screen]a log line\"; void F() => Log(GoneTip);", null)]
    [InlineData("public const string Gone = \"Gone away\"; void F() => Log(Gone);", null)]
    public void The_constant_check_follows_a_constant_into_a_text_a_tip_or_a_lookup(string source, string? problem)
    {
        var tables = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal)
        {
            ["Langue"] = ["known_key"], ["LangueConfig"] = [], ["LangueGame"] = ["Known words"],
        };
        // Each statement gets its own line because the scan skips every line that holds "const
        // string"; left on one line, the use would be skipped with the declaration. The class
        // around it supplies the type name.
        var problems = ConstantTextProblems([("Screen.cs", "class Screen { " + source.Replace("; ", ";\n", StringComparison.Ordinal) + " }")], tables);
        // Drops the path and line before the first ": ". SingleOrDefault also fails the test if a
        // snippet yields more than one problem.
        Assert.Equal(problem, problems.Select(p => p[(p.IndexOf(": ", StringComparison.Ordinal) + 2)..]).SingleOrDefault());
    }

    /// <summary>
    /// "Lv {0}" still has letters once the placeholder is gone, while "f2" is a ToString format and
    /// the n of a line break belongs to an escape, so those two give null.
    /// </summary>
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

    /// <summary>The row keys of the three language tables.</summary>
    private static HashSet<string> TableKeys() =>
        LanguageTables.SelectMany(t => JArray.Parse(File.ReadAllText(Path.Combine(RepoPaths.Root, "content", "config", t + ".json"))))
            .Select(r => (string?)r["key"]).OfType<string>().ToHashSet(StringComparer.Ordinal);

    /// <summary>The first string literal with a letter that the line writes into a text or a tip, or null.</summary>
    private static string? WrittenWords(string line)
    {
        var trimmed = line.TrimStart();
        if (trimmed.StartsWith("//", StringComparison.Ordinal))
        {
            return null;
        }

        // Group 1 is what is written: the right side of an assignment, or the arguments of the
        // call up to the semicolon.
        foreach (Match write in TextWrite().Matches(line))
        {
            foreach (Match literal in StringLiteral().Matches(write.Groups[1].Value))
            {
                if (literal.Groups["format"].Success)
                {
                    continue;
                }

                var text = literal.Groups["text"].Value;
                // Placeholders and escapes go first, since their letters are not words: "{count}"
                // and a typed line break both shrink to nothing. The text returned is still the
                // full literal.
                if (Letter().IsMatch(Escape().Replace(Placeholder().Replace(text, string.Empty), string.Empty)))
                {
                    return text;
                }
            }
        }

        return null;
    }

    private static IEnumerable<string> SourceFiles() =>
        new[] { "src/ZizuzirUru", "src/TesselCore" }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(RepoPaths.Root, folder), "*.cs", SearchOption.AllDirectories))
            .Where(f => !f.Contains("UIBindings", StringComparison.Ordinal) && !f.Contains("/obj/", StringComparison.Ordinal));

    /// <summary>
    /// The constants with words that reach the player without a row: a key handed to a table lookup must be a row of
    /// that lookup's table (its fallback then needs none); any other constant written into a text, a tip or a
    /// message box, or named as a tip or a title, must be a row that the tips and <see cref="ShownText"/> read (the game table or the general one).
    /// </summary>
    private static List<string> ConstantTextProblems(IEnumerable<(string Path, string Text)> sources, IReadOnlyDictionary<string, HashSet<string>> tables)
    {
        // The sources arrive as a lazy sequence and are walked twice, first for declarations and
        // then for uses; the list keeps each file from being read again.
        var files = sources.ToList();
        var constants = new List<(string Path, string Type, string Name, string Value)>();
        // Maps a wrapper method to the table it reads, filled completely before any call is
        // examined, since the call may stand in an earlier file than the wrapper.
        var lookups = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (path, text) in files)
        {
            foreach (Match m in ConstantDeclaration().Matches(text))
            {
                // The owner is taken to be the last type declared above the constant in the text;
                // braces are not followed. With no type above it, the name is empty.
                var type = TypeDeclaration().Matches(text[..m.Index]).LastOrDefault()?.Groups[1].Value ?? string.Empty;
                constants.Add((path, type, m.Groups[1].Value, Regex.Unescape(m.Groups[2].Value)));
            }

            foreach (Match m in LookupWrapper().Matches(text))
            {
                var type = TypeDeclaration().Matches(text[..m.Index]).LastOrDefault()?.Groups[1].Value ?? string.Empty;
                // Stored under two names: path and method for bare calls in the same file, type
                // and method for qualified calls from anywhere.
                lookups[path + ":" + m.Groups[1].Value] = lookups[type + "." + m.Groups[1].Value] = LookupTables[m.Groups[2].Value];
            }
        }

        // Finds a constant's value from the way it is written in code. A bare name is looked up in
        // its own file; of a dotted one only the last two parts count, so A.B.C means constant C
        // of type B. Gives null when nothing fits, as for a parameter or a variable.
        string? Resolve(string path, string reference)
        {
            var parts = reference.Split('.');
            var found = parts.Length == 1
                ? constants.Where(c => c.Path == path && c.Name == parts[0])
                : constants.Where(c => c.Type == parts[^2] && c.Name == parts[^1]);
            return found.Select(c => (string?)c.Value).FirstOrDefault();
        }

        var problems = new List<string>();
        // Keys and fallbacks of table lookups: their text is the row's, checked above.
        var fallbacks = new HashSet<string>(StringComparer.Ordinal);
        // A set, so a constant shown on many lines, or both shown and named as a tip, is reported
        // once.
        var shown = new HashSet<(string Path, string Type, string Name, string Value)>();
        foreach (var (path, text) in files)
        {
            var lines = text.Split('\n');
            for (var i = 0; i < lines.Length; i++)
            {
                var line = lines[i];
                // A declaration names the constant without showing it, so counting these lines
                // would report constants that are only logged.
                if (line.TrimStart().StartsWith("//", StringComparison.Ordinal) || line.Contains("const string", StringComparison.Ordinal))
                {
                    continue;
                }

                foreach (Match call in LookupCall().Matches(line))
                {
                    // A direct call names its table through the class; another call has one only
                    // if it was recorded as a wrapper. The pattern matches any call with two
                    // simple arguments, so most other methods end up with null here and are
                    // skipped.
                    var table = call.Groups["ctrl"].Success
                        ? LookupTables[call.Groups["ctrl"].Value]
                        : lookups.GetValueOrDefault(call.Groups["owner"].Success
                            ? call.Groups["owner"].Value + "." + call.Groups["method"].Value
                            : path + ":" + call.Groups["method"].Value);
                    if (table == null)
                    {
                        continue;
                    }

                    // A key in quotes is used as it stands, a name is resolved to its constant. A
                    // key known only at run time resolves to null and is not checked.
                    var key = call.Groups["key"].Value.StartsWith('"') ? call.Groups["key"].Value.Trim('"') : Resolve(path, call.Groups["key"].Value);
                    if (key != null && !tables[table].Contains(key))
                    {
                        problems.Add($"{path}:{i + 1}: key \"{key}\" is no row of {table}");
                    }

                    // Key and fallback are both exempted from the row check below, in the forms it
                    // builds: path:name for a bare name, Type.name for a dotted one.
                    var fallback = call.Groups["fallback"].Value;
                    fallbacks.Add(fallback.Contains('.', StringComparison.Ordinal) ? fallback : path + ":" + fallback);
                    var keyName = call.Groups["key"].Value;
                    fallbacks.Add(keyName.Contains('.', StringComparison.Ordinal) ? keyName : path + ":" + keyName);
                }

                if (TextWrite().IsMatch(line) || ShownCall().IsMatch(line))
                {
                    // The plain Contains test is there to spare building a regular expression for
                    // each constant on each line; References then decides.
                    shown.UnionWith(constants.Where(c => line.Contains(c.Name, StringComparison.Ordinal) && References(path, line, c)));
                }
            }
        }

        // Constants named as a tip or a title count as shown even if no line is seen to show them,
        // for example when they are passed on through a variable.
        shown.UnionWith(constants.Where(c => ShownName().IsMatch(c.Name)));

        foreach (var c in shown.Where(c => HasWords(c.Value) && !fallbacks.Contains(c.Path + ":" + c.Name) && !fallbacks.Contains(c.Type + "." + c.Name)))
        {
            if (!tables["LangueGame"].Contains(c.Value) && !tables["Langue"].Contains(c.Value))
            {
                problems.Add($"{c.Path}: {c.Name} \"{c.Value}\" has no row");
            }
        }

        return problems;
    }

    /// <summary>
    /// The keys must be the same names that LookupWrapper and LookupCall list in their patterns: a
    /// name added there but not here would throw on the indexer.
    /// </summary>
    private static readonly Dictionary<string, string> LookupTables = new(StringComparer.Ordinal)
    {
        ["LangueCtrl"] = "Langue", ["LangTextA"] = "LangueConfig", ["LangTextB"] = "LangueGame",
    };

    /// <summary>
    /// In its own file the constant must stand bare, so Other.Gone is not taken for a local Gone;
    /// in other files it needs its type in front. A name followed by a bracket is a method and does
    /// not count.
    /// </summary>
    private static bool References(string path, string line, (string Path, string Type, string Name, string Value) c) =>
        Regex.IsMatch(line, (c.Path == path ? @"(?<![\w.])" : @"\b" + Regex.Escape(c.Type) + @"\.") + Regex.Escape(c.Name) + @"\b(?!\s*\()");

    /// <summary>
    /// Words a player reads: a letter outside placeholders and mark-up; not a log line's "[Owner]" tag nor a
    /// joined-up name such as "TestServer" (a developer's mark).
    /// </summary>
    private static bool HasWords(string text) =>
        !LogTag().IsMatch(text) && !JoinedName().IsMatch(text)
        && Letter().IsMatch(Placeholder().Replace(Markup().Replace(text, string.Empty), string.Empty));

    /// <summary>
    /// The whole text must be one word with a capital right after a small letter; "TestServer down"
    /// has a space and still counts as words.
    /// </summary>
    [GeneratedRegex(@"^\w*[a-z][A-Z]\w*$")]
    private static partial Regex JoinedName();

    [GeneratedRegex(@"const string (\w+) = ""((?:[^""\\]|\\.)*)"";")]
    private static partial Regex ConstantDeclaration();

    /// <summary>
    /// Anchored to the line start with only words before the keyword, so the word class inside a //
    /// comment is not taken for a declaration. "record struct P" gives P.
    /// </summary>
    [GeneratedRegex(@"^[ \t]*(?:\w+[ \t]+)*(?:class|struct|record|interface)[ \t]+(\w+)", RegexOptions.Multiline)]
    private static partial Regex TypeDeclaration();

    /// <summary>
    /// Recognises a wrapper by its exact parameter names, key and fallback; one with other names is
    /// not recorded, and its calls are then not checked.
    /// </summary>
    [GeneratedRegex(@"(\w+)\(string key, string fallback\)\s*=>\s*(LangueCtrl|LangTextA|LangTextB)\b[^;]*GetTextByKeyOr\(key, fallback\)")]
    private static partial Regex LookupWrapper();

    /// <summary>
    /// Either a direct GetTextByKeyOr call, captured as ctrl, or a method with at most one owner in
    /// front. Both arguments must be a literal or a dotted name; a nested call as an argument does
    /// not match.
    /// </summary>
    [GeneratedRegex(@"(?:\b(?<ctrl>LangueCtrl|LangTextA|LangTextB)\b[\w.?]*\.GetTextByKeyOr|(?<![\w.])(?:(?<owner>\w+)\.)?(?<method>\w+))\(\s*(?<key>""[^""]*""|[\w.]+)\s*,\s*(?<fallback>""[^""]*""|[\w.]+)\s*\)")]
    private static partial Regex LookupCall();

    /// <summary>
    /// Something must precede the suffix: GoneTip matches, a constant named just Tip does not.
    /// </summary>
    [GeneratedRegex(@"^\w+(?:Tip|Tips|Toast|Title)$")]
    private static partial Regex ShownName();

    [GeneratedRegex(@"\bShownText\.|\bShowMessageBox\(|\bOpenTipsUI\b|\bSetMessage\(")]
    private static partial Regex ShownCall();

    [GeneratedRegex(@"^\[\w+\]")]
    private static partial Regex LogTag();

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
                    // Gives at most one text per child: the first of the three fields that is a
                    // string with a letter outside the mark-up. Absent fields and numbers drop
                    // out.
                    var text = new[] { "text", "title", "prompt" }.Select(f => child[f]).OfType<JValue>()
                        .Select(v => v.Value as string).FirstOrDefault(s => s != null && Letter().IsMatch(Markup().Replace(s, string.Empty)));
                    if (text != null)
                    {
                        // Builds the name that the strings files use: package id, component id, a
                        // dash, then the child's id or, without one, its name. Ids ab, c1 and n3
                        // give "abc1-n3".
                        yield return ((string)package["id"]! + (string)component["id"]! + "-" + ((string?)child["id"] ?? (string)child["name"]!), text);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Whether a translation keeps the placeholders of its English text; of a counted text, the "other" form keeps
    /// them all and any other form keeps no more than those (a singular or a dual may name no number).
    /// </summary>
    private static bool KeepsPlaceholders(string english, string text)
    {
        var wanted = Placeholders(PluralText.Choose(english, "en", null));
        // Null means the text has no plural forms, so its list must equal the English one.
        if (PluralText.Forms(text) is not { } forms)
        {
            return wanted.SequenceEqual(Placeholders(text));
        }

        // Where "other" is missing, "many" takes its place as the full form; with neither, the row
        // fails. If {0} is wanted, a singular without it passes, but one with {1} does not.
        return forms.TryGetValue(PluralRules.Other, out var other) || forms.TryGetValue("many", out other)
            ? wanted.SequenceEqual(Placeholders(other)) && forms.Values.All(f => Placeholders(f).All(wanted.Contains))
            : false;
    }

    /// <summary>Placeholder names and mark-up tags, sorted: what a translation must keep.</summary>
    private static List<string> Placeholders(string text) =>
        [.. Placeholder().Matches(text).Select(m => m.Value.Split('=')[0]).Concat(Markup().Matches(text).Select(m => m.Value)).Order(StringComparer.Ordinal)];

    /// <summary>
    /// The lookahead keeps comparisons with == out. For the Set…Text calls the first argument is
    /// skipped, as it is the field and not the text.
    /// </summary>
    [GeneratedRegex(@"(?:\.(?:Text|Title|PromptText)\s*=(?!=)|\bShowTips?\(|\bSet\w*Text\([\w.?!]+,)([^;]*)")]
    private static partial Regex TextWrite();

    /// <summary>
    /// The text group is the literal as typed, without quotes and with its escapes still in place.
    /// </summary>
    [GeneratedRegex(@"(?<format>ToString\(\s*)?\$?@?""(?<text>(?:[^""\\]|\\.)*)""")]
    private static partial Regex StringLiteral();

    /// <summary>
    /// Takes a default along: "{count=5}" matches whole, and Placeholders then cuts it at the
    /// equals sign, so a translation may change the default but not the name.
    /// </summary>
    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"\[/?(?:color|size)[^\]]*\]")]
    private static partial Regex Markup();

    [GeneratedRegex(@"\\.")]
    private static partial Regex Escape();

    /// <summary>
    /// Word characters less digits and the underscore, so letters of any script count, not just
    /// Latin ones.
    /// </summary>
    [GeneratedRegex(@"[^\W\d_]")]
    private static partial Regex Letter();
}
