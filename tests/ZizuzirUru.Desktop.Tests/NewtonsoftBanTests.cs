/*
 * Scans the product sources for Newtonsoft's exception types by regular expression and reports
 * each as path and line. The files let off come from .editorconfig itself: AllowedFiles collects
 * the sections that switch RS0030 off, and GlobToRegex turns their globs into path patterns.
 * NewtonsoftExceptions decides whether a name means the Newtonsoft type. The two theories test
 * these helpers on small strings, apart from the repository's real contents.
 */
using System.Text.RegularExpressions;

namespace ZizuzirUru.Desktop.Tests;

/// <summary>
/// The Newtonsoft ban reaches its exception types: the banned-symbol analyzer does not see the type a catch clause
/// or an <c>is</c> test names, so this reads the sources of the projects the ban covers.
/// </summary>
public partial class NewtonsoftBanTests
{
    [Fact]
    public void No_product_file_outside_the_json_plumbing_names_a_Newtonsoft_exception()
    {
        var allowed = AllowedFiles(File.ReadAllText(RepoRoot.Combine(".editorconfig")));
        var faults = new List<string>();
        foreach (var file in Directory.GetFiles(RepoRoot.Combine("src"), "*.cs", SearchOption.AllDirectories))
        {
            // Made relative with forward slashes, because the prefixes below and the patterns from
            // .editorconfig are written that way.
            var relative = Path.GetRelativePath(RepoRoot.Path, file).Replace('\\', '/');
            if (relative.Contains("/bin/", StringComparison.Ordinal) || relative.Contains("/obj/", StringComparison.Ordinal)
                || relative.StartsWith("src/ZizuzirUru.Desktop/", StringComparison.Ordinal) || relative.StartsWith("src/LocalServer/", StringComparison.Ordinal)
                || allowed.Any(a => a.IsMatch(relative)))
            {
                continue;
            }

            faults.AddRange(NewtonsoftExceptions(File.ReadAllText(file)).Select(line => $"{relative}:{line}"));
        }

        Assert.True(faults.Count == 0, "catch JSON errors through JsonUtil.IsJsonError, not by the Newtonsoft type:\n" + string.Join("\n", faults));
    }

    [Theory]
    [InlineData("catch (Newtonsoft.Json.JsonException e)", true)]
    [InlineData("when (e is IOException or Newtonsoft.Json.JsonReaderException)", true)]
    [InlineData("using Newtonsoft.Json;\ncatch (JsonSerializationException)", true)]
    [InlineData("using System.Text.Json;\ncatch (JsonException)", false)]
    [InlineData("catch (Exception e) when (JsonUtil.IsJsonError(e))", false)]
    public void A_source_names_a_Newtonsoft_exception_only_when_it_means_that_type(string source, bool names)
    {
        Assert.Equal(names, NewtonsoftExceptions(source).Count > 0);
    }

    [Theory]
    [InlineData("src/TesselCore/Data/{JsonUtil,CompactJsonBytes}.cs", "src/TesselCore/Data/CompactJsonBytes.cs", true)]
    [InlineData("src/ZizuzirUru/Protocol/**.cs", "src/ZizuzirUru/Protocol/Ids/MsgId.cs", true)]
    [InlineData("src/TesselCore/Data/{JsonUtil,CompactJsonBytes}.cs", "src/TesselCore/Data/PrefsUtil.cs", false)]
    public void The_allowed_files_are_the_editorconfig_sections_that_lift_the_ban(string glob, string path, bool allowed)
    {
        // The second section covers all of src but lifts another rule. If AllowedFiles took it
        // too, the PrefsUtil.cs case would wrongly be allowed.
        var config = $"[{glob}]\ndotnet_diagnostic.RS0030.severity = none\n\n[src/**.cs]\ndotnet_diagnostic.CA1051.severity = none\n";
        Assert.Equal(allowed, AllowedFiles(config).Any(a => a.IsMatch(path)));
    }

    // Lines (1-based) naming one of Newtonsoft's exceptions: qualified, or plain in a file that imports its namespace.
    private static List<int> NewtonsoftExceptions(string source)
    {
        bool imported = ImportsNewtonsoft().IsMatch(source);
        var lines = new List<int>();
        foreach (Match m in ExceptionName().Matches(source))
        {
            // A qualified name counts by itself through group 1; a bare one counts only if the
            // file imports Newtonsoft.Json, since System.Text.Json has a JsonException as well.
            if (imported || m.Groups[1].Success)
            {
                lines.Add(source.AsSpan(0, m.Index).Count('\n') + 1);
            }
        }

        return lines;
    }

    // The editorconfig sections that turn the banned-symbol rule off, as path patterns from the repository root.
    private static List<Regex> AllowedFiles(string editorconfig)
    {
        var allowed = new List<Regex>();
        // The glob of the section being read; it stays in force until the next header. Settings
        // above the first header have none and are ignored.
        string? glob = null;
        foreach (var raw in editorconfig.Split('\n'))
        {
            var line = raw.Trim();
            if (line.StartsWith('[') && line.EndsWith(']'))
            {
                glob = line[1..^1];
            }
            else if (glob != null && line.Replace(" ", "", StringComparison.Ordinal) == "dotnet_diagnostic.RS0030.severity=none")
            {
                allowed.Add(GlobToRegex(glob));
            }
        }

        return allowed;
    }

    /// <summary>
    /// Escaping comes first, so the replacements look for escaped forms; Regex.Escape leaves ","
    /// and "}" as they are. "**" must be replaced before "*", or it would become two single-folder
    /// wildcards. "Data/{JsonUtil,CompactJsonBytes}.cs" ends as
    /// "^Data/(JsonUtil|CompactJsonBytes)\.cs$".
    /// </summary>
    private static Regex GlobToRegex(string glob)
    {
        var pattern = Regex.Escape(glob)
            .Replace(@"\*\*", ".*", StringComparison.Ordinal)
            .Replace(@"\*", "[^/]*", StringComparison.Ordinal)
            .Replace(@"\{", "(", StringComparison.Ordinal)
            .Replace(",", "|", StringComparison.Ordinal)
            .Replace("}", ")", StringComparison.Ordinal);
        return new Regex("^" + pattern + "$", RegexOptions.CultureInvariant);
    }

    /// <summary>
    /// The leading word boundary keeps out longer names such as MyJsonException. Group 1 succeeds
    /// only for the qualified form.
    /// </summary>
    [GeneratedRegex(@"\b(Newtonsoft\.Json\.)?Json(?:Reader|Serialization|Writer)?Exception\b")]
    private static partial Regex ExceptionName();

    [GeneratedRegex(@"^\s*using\s+Newtonsoft\.Json\s*;", RegexOptions.Multiline)]
    private static partial Regex ImportsNewtonsoft();
}
