/*
 * Checks the dependency rules between projects twice, from the project files and from the metadata
 * of the built assemblies, and applies a separate rule to the test projects. Both product checks
 * walk the Rank table and pass each reference to CheckArrow, which appends to the caller's fault
 * list. Faults are gathered rather than thrown, so one run shows them all. The table has to match
 * the projects under src, which the first test enforces.
 */
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Xml.Linq;

namespace ZizuzirUru.Desktop.Tests;

/// <summary>
/// Arrows point down only: stand-ins ← framework ← game ← executable, with Raylib-cs behind Engine.Raylib; the
/// shared rules stand on nothing, and the local server stands on them and the framework, never on the game.
/// Read from the project files and from the built assemblies, so neither a project reference nor a stray
/// package or file reference gets past.
/// </summary>
public class LayerTests
{
    // A product project may use only projects of a lower rank.
    private static readonly Dictionary<string, int> Rank = new(StringComparer.Ordinal)
    {
        ["Engine"] = 0,
        ["ZizuzirUru.Rules"] = 0,
        ["Tween"] = 1,
        ["Skeleton"] = 1,
        ["Engine.Raylib"] = 1,
        ["UiToolkit"] = 2,
        ["TesselCore"] = 3,
        ["ZizuzirUru"] = 4,
        ["LocalServer"] = 5,
        ["ZizuzirUru.Desktop"] = 6,
    };

    // Arrows the ranks allow that still must not be drawn.
    private static readonly HashSet<(string From, string To)> Forbidden = [("LocalServer", "ZizuzirUru")];

    private const string Raylib = "Raylib-cs";

    private static readonly string Root = RepoRoot.Path;

    [Fact]
    public void Every_product_project_is_known_to_the_layer_table()
    {
        var projects = Directory.GetFiles(Path.Combine(Root, "src"), "*.csproj", SearchOption.AllDirectories)
            .Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal);

        // Both sides are sorted the same way, so a project missing from the table fails as surely
        // as a table entry without a project.
        Assert.Equal(Rank.Keys.Order(StringComparer.Ordinal), projects);
    }

    [Fact]
    public void Product_projects_reference_only_lower_layers_and_only_Engine_Raylib_references_Raylib()
    {
        var faults = new List<string>();
        foreach (var (name, rank) in Rank)
        {
            // The path requires the folder and the project file to carry the same name as the
            // table entry.
            var project = XDocument.Load(Path.Combine(Root, "src", name, name + ".csproj"));
            foreach (var reference in References(project, "ProjectReference").Select(Path.GetFileNameWithoutExtension))
            {
                CheckArrow(name, rank, reference!, "project", faults);
            }

            if (name != "Engine.Raylib" && References(project, "PackageReference").Contains(Raylib))
            {
                faults.Add($"{name} references the {Raylib} package");
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void Built_product_assemblies_reference_only_lower_layers_and_only_Engine_Raylib_references_Raylib()
    {
        var faults = new List<string>();
        foreach (var (name, rank) in Rank)
        {
            var file = Path.Combine(AppContext.BaseDirectory, name + ".dll");
            // A missing assembly fails at once; skipping it would let the check pass without
            // having looked.
            Assert.True(File.Exists(file), $"{file} is not built beside the tests");
            foreach (var reference in AssemblyReferences(file))
            {
                // References to assemblies outside the table, such as the runtime's own, are
                // passed over here. CheckArrow would report them as unknown, which is right only
                // for project references.
                if (reference == Raylib && name != "Engine.Raylib")
                {
                    faults.Add($"{name}.dll references {Raylib}");
                }
                else if (Rank.ContainsKey(reference))
                {
                    CheckArrow(name, rank, reference, "assembly", faults);
                }
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void Test_projects_reference_their_subject_the_test_support_the_local_server_and_tools_only_and_the_game_only_beside_the_server()
    {
        var faults = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(Root, "tests"), "*.csproj", SearchOption.AllDirectories))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (name == "TestSupport")
            {
                continue; // The shared helpers sit on the framework.
            }

            // "TesselCore.Tests" has the subject "TesselCore". Without the suffix the subject is
            // null, which matches no reference, so only the general exceptions remain.
            var subject = name.EndsWith(".Tests", StringComparison.Ordinal) ? name[..^".Tests".Length] : null;
            var references = References(XDocument.Load(file), "ProjectReference").ToList();

            // A test of the server may hold the game beside it, to speak to it as the game does.
            var withServer = references.Any(r => Path.GetFileNameWithoutExtension(r) == "LocalServer");
            foreach (var reference in references)
            {
                var target = Path.GetFileNameWithoutExtension(reference);
                // Separators are unified first, because project files may write either kind.
                var isTool = reference.Replace('\\', '/').Contains("/tools/", StringComparison.Ordinal);
                if (target != subject && target != "TestSupport" && target != "LocalServer" && !(withServer && target == "ZizuzirUru") && !isTool)
                {
                    faults.Add($"{name} references {target}");
                }
            }
        }

        Assert.Empty(faults);
    }

    /// <summary>
    /// Adds at most one fault, from the first rule broken. Rank must fall strictly: UiToolkit (2)
    /// to Tween (1) passes, while Tween (1) to Skeleton (1) is "across" and fails. LocalServer (5)
    /// to ZizuzirUru (4) passes on rank and is caught only by Forbidden. The last rule is needed
    /// because Engine.Raylib has rank 1, which would otherwise open it to every higher layer.
    /// </summary>
    private static void CheckArrow(string from, int rank, string to, string kind, List<string> faults)
    {
        if (!Rank.TryGetValue(to, out var target))
        {
            faults.Add($"{from} has a {kind} reference to {to}, which is not a product project");
        }
        else if (target >= rank)
        {
            faults.Add($"{from} ({rank}) has a {kind} reference up or across to {to} ({target})");
        }
        else if (Forbidden.Contains((from, to)))
        {
            faults.Add($"{from} has a {kind} reference to {to}: it goes by the shared rules instead");
        }
        else if (to == "Engine.Raylib" && from != "ZizuzirUru.Desktop")
        {
            faults.Add($"{from} references Engine.Raylib; only the desktop executable may");
        }
    }

    /// <summary>
    /// Matches element names without an XML namespace, as SDK-style projects write them. Items
    /// lacking Include, such as those with only Update, are dropped.
    /// </summary>
    private static IEnumerable<string> References(XDocument project, string item) =>
        project.Descendants(item).Select(e => (string?)e.Attribute("Include")).OfType<string>();

    /// <summary>
    /// Reads the names from metadata without loading the assembly. The C# compiler records only
    /// references the code uses, so an unused project reference shows up in the project file check
    /// alone. ToList must finish before the reader and stream are disposed.
    /// </summary>
    private static List<string> AssemblyReferences(string file)
    {
        using var stream = File.OpenRead(file);
        using var pe = new PEReader(stream);
        var metadata = pe.GetMetadataReader();
        return metadata.AssemblyReferences.Select(h => metadata.GetString(metadata.GetAssemblyReference(h).Name)).ToList();
    }
}
