/*
 * Collects the font names found in the UI package files and reports those that UICommonRegister
 * offers neither as a font, nor as the default font, nor as an alias.
 */
using System.Text.RegularExpressions;
using ZizuzirUru.Tests.UIBindings;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.UICommon;

public sealed partial class FontAliasTests
{
    /// <summary>
    /// Group 1 is the name between the quotes; an empty name does not match, since at least one
    /// character is required.
    /// </summary>
    [GeneratedRegex("\"font\"\\s*:\\s*\"([^\"]+)\"")]
    private static partial Regex FontField();

    [Fact]
    public void Every_font_a_UI_package_names_is_registered_at_start()
    {
        var registered = new HashSet<string>(UICommonRegister.Fonts.Append(UICommonRegister.DefaultFont).Concat(UICommonRegister.MappedFonts.Select(m => m.Alias)), StringComparer.Ordinal);
        var named = Directory.GetFiles(RepoPaths.UiContent, "*.json")
            .SelectMany(file => FontField().Matches(File.ReadAllText(file)).Select(m => (Package: Path.GetFileNameWithoutExtension(file), Font: m.Groups[1].Value)))
            .Where(use => !registered.Contains(use.Font))
            .Select(use => use.Package + ": " + use.Font)
            .Distinct()
            .ToList();

        Assert.Empty(named);
        // An alias passes the check above by its name alone, so the font it maps to must itself be
        // registered.
        Assert.All(UICommonRegister.MappedFonts, m => Assert.Contains(m.Font, UICommonRegister.Fonts.Append(UICommonRegister.DefaultFont)));
    }
}
