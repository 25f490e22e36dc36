using System.Text.RegularExpressions;
using ZizuzirUru.Tests.UIBindings;

namespace ZizuzirUru.Tests;

/// <summary>
/// The game's folders are layers: an arrow between two folders points one way only. A folder is a top-level folder
/// of src/ZizuzirUru, except that Main, Protocol and UICommon, which are cut by job, count each subfolder as a folder
/// of its own (Main/Startup, Protocol/Records, UICommon/Lang …; their own files form the folder itself). An arrow is
/// drawn by a using directive, by a qualified name (ZizuzirUru.X.Type, or X.Type from inside the game), or by a type
/// of the enclosing folder named without a using (a subfolder's namespace sees its parent's).
/// </summary>
public partial class FolderGraphTests
{
    private static readonly string GameRoot = Path.Combine(RepoPaths.Root, "src", "ZizuzirUru");

    private static readonly HashSet<string> CutByJob = new(StringComparer.Ordinal) { "Main", "Protocol", "UICommon" };

    [Fact]
    public void No_two_game_folders_import_each_other_both_ways()
    {
        var graph = Graph();
        var pairs = new List<string>();
        foreach (var (from, targets) in graph.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            foreach (var (to, fromFile) in targets.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                if (string.CompareOrdinal(from, to) < 0 && graph.TryGetValue(to, out var back) && back.TryGetValue(from, out var toFile))
                {
                    pairs.Add($"{from} <-> {to} ({fromFile} uses {to}; {toFile} uses {from})");
                }
            }
        }

        Assert.True(pairs.Count == 0, $"{pairs.Count} pairs of folders import each other both ways:\n" + string.Join("\n", pairs));
    }

    [Fact]
    public void The_graph_sees_the_arrows_of_usings_qualified_names_and_parent_folders()
    {
        var graph = Graph();

        Assert.Contains("Main/PlayerStore", graph["Main/Startup"].Keys);
        Assert.Contains("Protocol/Records", graph["Main/PlayerStore"].Keys);
        Assert.Contains("Main/PlayerStore", graph["Gameplay"].Keys);
        Assert.Contains("Main/Startup", graph["Main"].Keys);
        Assert.DoesNotContain(graph.Keys, node => node.StartsWith("Gameplay/", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_game_file_has_the_namespace_of_its_folder()
    {
        var strays = SourceFiles()
            .Select(f => (f.Path, Expected: "ZizuzirUru." + Path.GetDirectoryName(f.Path)!.Replace('/', '.'), Actual: NamespaceOf(f.Text)))
            .Where(f => f.Actual != f.Expected)
            .Select(f => $"{f.Path}: {f.Actual} (folder {f.Expected})")
            .ToList();

        Assert.True(strays.Count == 0, string.Join("\n", strays));
    }

    /// <summary>Folder → folder it uses → the first file (in path order) that draws the arrow.</summary>
    private static Dictionary<string, Dictionary<string, string>> Graph()
    {
        var files = SourceFiles().Select(f => (f.Path, Code: StripCommentsAndStrings(f.Text), Namespace: NamespaceOf(f.Text))).ToList();
        var topFolders = Directory.GetDirectories(GameRoot).Select(Path.GetFileName).ToHashSet(StringComparer.Ordinal);

        // The types each folder declares, for the names a subfolder may use of its parent's without a using.
        var declared = files.GroupBy(f => f.Namespace, StringComparer.Ordinal).ToDictionary(
            g => g.Key ?? "",
            g => g.SelectMany(f => TypeDeclaration().Matches(f.Code).Select(m => m.Groups[1].Value)).ToHashSet(StringComparer.Ordinal),
            StringComparer.Ordinal);

        var graph = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        foreach (var (path, code, ns) in files)
        {
            var from = NodeOf(Path.GetDirectoryName(path)!.Split('/'));
            var targets = new List<string>();
            foreach (Match m in UsingDirective().Matches(code))
            {
                targets.Add(NodeOfNamespace(m.Groups[1].Value));
            }

            var body = FileNamespace().Replace(UsingDirective().Replace(code, ""), "");
            foreach (Match m in QualifiedName().Matches(body))
            {
                var segments = m.Groups[1].Value.Split('.');
                if (segments[0] == "ZizuzirUru")
                {
                    segments = segments[1..];
                }
                else if (!topFolders.Contains(segments[0]))
                {
                    continue;
                }

                // The longest namespace of the chain whose next name is a type it declares (Exchange.Foo may be a member).
                for (var k = segments.Length - 1; k > 0; k--)
                {
                    var candidate = "ZizuzirUru." + string.Join('.', segments[..k]);
                    if (declared.TryGetValue(candidate, out var types) && types.Contains(segments[k]))
                    {
                        targets.Add(NodeOfNamespace(candidate));
                        break;
                    }
                }
            }

            var parent = ns is null ? null : ns[..Math.Max(0, ns.LastIndexOf('.'))];
            if (parent is not null && parent.Contains('.', StringComparison.Ordinal) && declared.TryGetValue(parent, out var parentTypes))
            {
                if (Identifier().Matches(body).Any(m => parentTypes.Contains(m.Value)))
                {
                    targets.Add(NodeOfNamespace(parent));
                }
            }

            foreach (var to in targets.Where(t => t.Length > 0 && t != from))
            {
                var edges = graph.TryGetValue(from, out var e) ? e : graph[from] = new Dictionary<string, string>(StringComparer.Ordinal);
                edges.TryAdd(to, path);
            }
        }

        return graph;
    }

    // A name after a cut folder is a subfolder only when that folder exists (Protocol.UICtrlMsg names a type).
    private static string NodeOf(string[] folders) =>
        folders.Length > 1 && CutByJob.Contains(folders[0]) && Directory.Exists(Path.Combine(GameRoot, folders[0], folders[1]))
            ? folders[0] + "/" + folders[1]
            : folders[0];

    // "" for namespaces outside the game's folders (the framework, the shared rules, the game's root).
    private static string NodeOfNamespace(string ns)
    {
        var parts = ns.Split('.');
        return parts.Length < 2 || parts[0] != "ZizuzirUru" || !Directory.Exists(Path.Combine(GameRoot, parts[1]))
            ? ""
            : NodeOf(parts[1..]);
    }

    private static IEnumerable<(string Path, string Text)> SourceFiles() =>
        Directory.EnumerateFiles(GameRoot, "*.cs", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(GameRoot, f).Replace('\\', '/'))
            .Where(f => !f.StartsWith("obj/", StringComparison.Ordinal) && !f.StartsWith("bin/", StringComparison.Ordinal) && f.Contains('/', StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(f => (f, File.ReadAllText(Path.Combine(GameRoot, f))));

    private static string? NamespaceOf(string text) => FileNamespace().Match(text) is { Success: true } m ? m.Groups[1].Value : null;

    private static string StripCommentsAndStrings(string text) => CommentOrString().Replace(text, m => m.Value.StartsWith('/') ? " " : "\"\"");

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@?\$?""(?:[^""\\\n]|\\.)*""|'(?:[^'\\\n]|\\.)'", RegexOptions.Singleline)]
    private static partial Regex CommentOrString();

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?(?:global::)?([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingDirective();

    [GeneratedRegex(@"(?<![\w.])(?:global::)?([A-Z]\w*(?:\.[A-Za-z_]\w*)+)")]
    private static partial Regex QualifiedName();

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    [GeneratedRegex(@"^(?:\[[^\n]*\]\s*)*(?:(?:public|internal|static|sealed|abstract|partial|readonly|file|ref)\s+)*(?:class|struct|interface|enum|record|delegate\s+[\w<>\[\]?,\s.]+?)\s+(\w+)", RegexOptions.Multiline)]
    private static partial Regex TypeDeclaration();

    [GeneratedRegex(@"\b[A-Z_]\w*\b")]
    private static partial Regex Identifier();
}
