using System.Text.RegularExpressions;

namespace ZizuzirUru.Desktop.Tests;

/// <summary>Every test method is named as a sentence, its words joined by underscores.</summary>
public partial class TestNamingTests
{
    [Fact]
    public void Every_test_method_in_the_repository_is_named_as_a_sentence()
    {
        var faults = new List<string>();
        foreach (var file in Directory.GetFiles(RepoRoot.Combine("tests"), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains("/bin/", StringComparison.Ordinal) || file.Contains("/obj/", StringComparison.Ordinal))
            {
                continue;
            }

            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                var method = TestMethod().Match(lines[i]);
                if (method.Success && IsTest(lines, i) && !method.Groups[1].Value.Contains('_', StringComparison.Ordinal))
                {
                    faults.Add($"{Path.GetRelativePath(RepoRoot.Path, file)}:{i + 1} {method.Groups[1].Value}");
                }
            }
        }

        Assert.True(faults.Count == 0, "name these tests as sentences (Words_joined_like_this):\n" + string.Join("\n", faults));
    }

    // The attributes right above the method, [Fact], [Theory] or one derived from them among them.
    private static bool IsTest(string[] lines, int method)
    {
        for (var j = method - 1; j >= 0 && lines[j].TrimStart().StartsWith('['); j--)
        {
            if (TestAttribute().IsMatch(lines[j]))
            {
                return true;
            }
        }

        return false;
    }

    [GeneratedRegex(@"^\s*public\s+(?:async\s+)?(?:void|Task)\s+([A-Za-z0-9_]+)\s*\(")]
    private static partial Regex TestMethod();

    [GeneratedRegex(@"^\s*\[[A-Za-z]*(?:Fact|Theory)\b")]
    private static partial Regex TestAttribute();
}
