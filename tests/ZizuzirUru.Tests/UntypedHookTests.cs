using System.Text.RegularExpressions;
using ZizuzirUru.Tests.UIBindings;

namespace ZizuzirUru.Tests;

/// <summary>
/// A window, controller, list item or scene of the game declares what it is handed: it overrides no hook with an
/// untyped parameter. Only the bases that turn the UI manager's untyped entry into a typed one may.
/// </summary>
public partial class UntypedHookTests
{
    // The bases whose untyped override checks the argument's type or forwards it to a window that does.
    private static readonly HashSet<string> TypingBases = new(StringComparer.Ordinal)
    {
        "UICommon/IdUICtrlOfArg.cs",
        "UICommon/ScreenUICtrl.cs",
        "UICommon/ScreenUICtrlOfArg.cs",
        "UICommon/GuardedScreenUICtrl.cs",
        "UICommon/GuardedScreenUICtrlOfArg.cs",
        "UICommon/MultiScreenUICtrl.cs",
    };

    [Fact]
    public void No_game_type_overrides_a_hook_with_an_untyped_parameter()
    {
        var root = Path.Combine(RepoPaths.Root, "src", "ZizuzirUru");
        var found = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(file => (Name: Path.GetRelativePath(root, file).Replace('\\', '/'), Text: File.ReadAllText(file)))
            .Where(file => !TypingBases.Contains(file.Name))
            .SelectMany(file => UntypedOverrides(file.Text).Select(line => $"{file.Name}: {line}"))
            .ToList();

        Assert.True(found.Count == 0, $"{found.Count} hooks take object?; override the argument-free form or declare the argument's type:\n" + string.Join("\n", found));
    }

    [Theory]
    [InlineData("    public override void OnOpen(object? arg)", true)]
    [InlineData("    public override void CloseUI(object? arg) => Close();", true)]
    [InlineData("    public override void SetData(object? value)", true)]
    [InlineData("    protected override void OnOpen()", false)]
    [InlineData("    protected override void OnOpen(RewardTipArg arg)", false)]
    [InlineData("    // public override void OnOpen(object? arg) once", false)]
    [InlineData("    public void Show(object? arg)", false)]
    public void An_untyped_override_is_found_in_code_and_not_in_comments(string source, bool found)
    {
        Assert.Equal(found, UntypedOverrides(source).Count > 0);
    }

    private static List<string> UntypedOverrides(string source) =>
        source.Split('\n')
            .Select(line => LineComment().Replace(line, string.Empty).Trim())
            .Where(code => UntypedOverride().IsMatch(code))
            .ToList();

    [GeneratedRegex(@"//.*$")]
    private static partial Regex LineComment();

    [GeneratedRegex(@"\boverride\s+void\s+\w+\s*\(\s*object\?\s+\w+\s*\)")]
    private static partial Regex UntypedOverride();
}
