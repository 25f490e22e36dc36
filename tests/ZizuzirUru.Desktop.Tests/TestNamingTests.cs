/*
 * Reads the test sources as text, line by line, and reports test methods whose names do not read
 * as sentences. For each line that looks like a public method, IsTest searches upward for a test
 * attribute and IsSentence judges the name. Both helpers work on plain strings, so the theories
 * can try them on small samples.
 */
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
                if (method.Success && IsTest(lines, i) && !IsSentence(method.Groups[1].Value))
                {
                    faults.Add($"{Path.GetRelativePath(RepoRoot.Path, file)}:{i + 1} {method.Groups[1].Value}");
                }
            }
        }

        Assert.True(faults.Count == 0, "name these tests as sentences (Words_joined_like_this, not Pascal_Segments):\n" + string.Join("\n", faults));
    }

    // Words joined by underscores, read as a sentence: some word after the first is in lower case, so names made
    // of capitalised segments (Pascal_Segments_Like_This) do not pass.
    internal static bool IsSentence(string name)
    {
        var words = name.Split('_');
        // "Login_CreatesAPlayerOnce" fails because its only later word starts with a capital;
        // "SIGTERM_and_Ctrl_C_stop_the_game" passes on "and". The length test skips the empty
        // words that doubled underscores leave.
        return words.Length > 1 && words.Skip(1).Any(w => w.Length > 0 && !char.IsUpper(w[0]));
    }

    [Theory]
    [InlineData("A_refused_redeem_changes_nothing", true)]
    [InlineData("SIGTERM_and_Ctrl_C_stop_the_game", true)]
    [InlineData("Sixty_four_clients_sending_LZ4_frames_each_hear_their_own_replies", true)]
    [InlineData("MalformedRequests_GetBadRequest_AndTheSessionGoesOn", false)]
    [InlineData("Login_CreatesAPlayerOnce", false)]
    [InlineData("OneWordName", false)]
    public void A_name_passes_only_when_it_reads_as_a_sentence_of_underscored_words(string name, bool sentence)
    {
        Assert.Equal(sentence, IsSentence(name));
    }

    // The attributes right above the method, [Fact], [Theory] or one derived from them among them; comment lines
    // and blank lines between the attributes do not end them.
    internal static bool IsTest(string[] lines, int method)
    {
        // Walks upward from the method and stops at the first line that is neither attribute,
        // comment nor blank, so an attribute belonging to an earlier method is not reached.
        for (var j = method - 1; j >= 0; j--)
        {
            var line = lines[j].TrimStart();
            int closed = line.StartsWith("/*", StringComparison.Ordinal) ? line.IndexOf("*/", StringComparison.Ordinal) : -1;
            if (closed >= 0)
            {
                line = line[(closed + 2)..].TrimStart();
            }

            if (TestAttribute().IsMatch(line))
            {
                return true;
            }

            // A leading "*" is taken as the inside of a longer block comment.
            bool comment = line.StartsWith("//", StringComparison.Ordinal) || line.StartsWith("/*", StringComparison.Ordinal) || line.StartsWith('*');
            if (!line.StartsWith('[') && !comment && line.Length > 0)
            {
                return false;
            }
        }

        return false;
    }

    [Theory]
    [InlineData("[Fact]|public void M()", true)]
    [InlineData("[Theory]|// the first case|[InlineData(1)]|public void M(int a)", true)]
    [InlineData("[Theory]|[InlineData(1)]|/* a case */ [InlineData(2)]||// why|public void M(int a)", true)]
    [InlineData("[Fact]|}|[InlineData(1)]|public void M(int a)", false)]
    [InlineData("/* [Fact] */ [Theory]|[InlineData(1)]|public void M(int a)", true)]
    [InlineData("// [Fact]|public void M()", false)]
    [InlineData("public void M()", false)]
    public void A_method_counts_as_a_test_through_comments_between_its_attributes(string source, bool test)
    {
        // "|" stands for a line break, so "||" gives a blank line; the method is the last line.
        var lines = source.Split('|');
        Assert.Equal(test, IsTest(lines, lines.Length - 1));
    }

    /// <summary>
    /// Sees only public methods returning void or a plain Task, with the name and opening bracket
    /// on the same line. Group 1 is the name.
    /// </summary>
    [GeneratedRegex(@"^\s*public\s+(?:async\s+)?(?:void|Task)\s+([A-Za-z0-9_]+)\s*\(")]
    private static partial Regex TestMethod();

    /// <summary>
    /// Letters may precede Fact or Theory, so [WindowTheory] and [DrivenWindowFact] count. The line
    /// must begin with the attribute, which keeps out "// [Fact]".
    /// </summary>
    [GeneratedRegex(@"^\s*\[[A-Za-z]*(?:Fact|Theory)\b")]
    private static partial Regex TestAttribute();
}
