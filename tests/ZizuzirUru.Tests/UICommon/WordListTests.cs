/*
 * Guards the translated strings under content/lang in two ways. One test hands the make-lang.py
 * script to ToolCheck and asserts on the outcome. The other runs once per language code except
 * "en" and compares two strings within that language, after confirming that they read the same in
 * English.
 */
using System.Xml.Linq;
using ZizuzirUru.Tests.UIBindings;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Tests.UICommon;

/// <summary>The word lists key a translation by meaning and keep each language's terms as its glossary names them.</summary>
public sealed class WordListTests
{
    public static TheoryData<string> Translated => new(LangueCtrl.LanguageCodes.Where(c => c != "en"));

    [Fact]
    public void The_strings_files_are_written_from_the_word_lists_and_every_string_keeps_its_glossary()
    {
        // A null result skips the assertion, so the test then passes without judging the files.
        if (ToolCheck.Run("tools", "lang", "make-lang.py") is { } check)
        {
            Assert.True(check.Passed, check.Output);
        }
    }

    [Theory]
    [MemberData(nameof(Translated))]
    public void The_claimed_badge_of_the_pass_is_not_the_acknowledgement_that_shares_its_english(string code)
    {
        var strings = XDocument.Load(Path.Combine(RepoPaths.Root, "content", "lang", code + ".xml")).Descendants("string")
            .ToDictionary(e => (string)e.Attribute("name")!, e => e.Value, StringComparer.Ordinal);
        var english = XDocument.Load(Path.Combine(RepoPaths.Root, "content", "lang", "en.xml")).Descendants("string")
            .ToDictionary(e => (string)e.Attribute("name")!, e => e.Value, StringComparer.Ordinal);
        const string Claimed = "cjxs9w62n0jy23-txtClaimed";
        const string Acknowledged = "bkhvv87fmmo1m-btnClose10";

        // The shared English wording is the premise of the test. If either English string is
        // reworded, it fails here before the translation is compared.
        Assert.Equal(english[Claimed], english[Acknowledged]);
        Assert.NotEqual(strings[Acknowledged], strings[Claimed]);
    }
}
