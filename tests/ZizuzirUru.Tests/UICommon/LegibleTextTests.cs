/*
 * Lays out the package texts with the real game fonts and measures the result in each language.
 * The constructor replaces the static text measurer with one that shapes every line, so shrinking
 * in the text fields works from true widths. One theory creates the packages' components and lets
 * Check walk their children for texts that are too small or too large; the other examines a single
 * invite button under tighter limits. Dispose restores the measurer and clears the packages and
 * translations.
 */
using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using UiToolkit.Objects;
using UiToolkit.Packages;
using UiToolkit.Text;
using ZizuzirUru.Tests.UIBindings;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Tests.UICommon;

/// <summary>
/// Every package text in every language, laid out at its box with the game's own fonts: none that shrinks to fit
/// is drawn below the legible floor, and none runs out of its box there.
/// </summary>
public sealed class LegibleTextTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so this holds the measurer that was
    /// in place before the test.
    /// </summary>
    private readonly ITextMeasurer previous = UiFontManager.Measurer;

    public LegibleTextTests()
    {
        UiFontManager.Measurer = new ShapedMeasurer(GameFont());
    }

    public static TheoryData<string> Codes => new(LangueCtrl.LanguageCodes);

    public void Dispose()
    {
        UiFontManager.Measurer = previous;
        UiPackage.RemoveAllPackages();
        UiTranslations.Clear();
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void No_text_that_shrinks_to_fit_is_drawn_below_the_floor_or_out_of_its_box(string code)
    {
        // The translations must be in place before the packages are added, so that the components
        // are built with them. English needs no file because the packages carry its texts.
        UiTranslations.Clear();
        if (code != "en")
        {
            UiTranslations.SetStringsSource(File.ReadAllText(Path.Combine(RepoPaths.Root, "content", "lang", code + ".xml")));
        }

        UiPackage.RemoveAllPackages();
        // The list is completed before the first object is created, so a component that refers to
        // another package finds it loaded.
        var packages = Directory.GetFiles(RepoPaths.UiContent, "*.json")
            .Where(f => Path.GetFileNameWithoutExtension(f) is not ("Demo" or "bindings-root"))
            .Select(f => UiPackage.AddPackageFromText(File.ReadAllText(f), "UI/" + Path.GetFileNameWithoutExtension(f)))
            .OfType<UiPackage>().ToList();
        var problems = new List<string>();
        foreach (var package in packages)
        {
            foreach (var item in package.Items.Where(i => i.Description != null))
            {
                if (UiPackage.CreateObject(package.Name, item.Name) is UiComponent made)
                {
                    Check(made, package.Name + "/" + item.Name, problems);
                    made.Dispose();
                }
            }
        }

        Assert.True(problems.Count == 0, code + ":\n" + string.Join("\n", problems.Distinct()));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void The_be_invited_button_title_keeps_clear_of_the_button_edges_at_four_fifths_of_its_size_or_more(string code)
    {
        const float Margin = 16f;
        var row = Newtonsoft.Json.Linq.JArray.Parse(File.ReadAllText(Path.Combine(RepoPaths.Root, "content", "config", "LangueGame.json")))
            .Single(r => (string?)r["key"] == ZizuzirUru.Config.GameTextKeys.BeInvited);
        UiPackage.RemoveAllPackages();
        UiPackage.AddPackageFromText(File.ReadAllText(Path.Combine(RepoPaths.UiContent, "C501_invite.json")), "UI/C501_invite");
        var button = Assert.IsType<UiButton>(UiPackage.CreateObject("C501_invite", "btn_halfSky"));
        // The row's text is a format string, and 200 fills its placeholder so that the title is
        // measured with a three-digit number in it.
        button.Title = string.Format(CultureInfo.InvariantCulture, (string?)row[code] ?? string.Empty, 200);
        var title = Assert.IsType<UiTextField>(button.TitleObject);
        var smallest = title.Runs.Min(r => r.Size);
        var shown = title.DisplayedText.Replace("\n", "\\n", StringComparison.Ordinal);
        button.Dispose();
        // Shrunk further, it reads cramped beside the full-size title of the button next to it.
        Assert.True(smallest >= (title.FontSize * 0.8f) - 0.01f, $"{code} \"{shown}\" drawn at {smallest:0.0} of {title.FontSize:0}");
        // The margin is kept on both sides, so a button 300 wide leaves 268 for the title. The
        // height below gives up one margin in total, 8 above and 8 below.
        Assert.True(title.TextWidth <= button.Width - (2 * Margin), $"{code} \"{shown}\" is {title.TextWidth:0} wide on a {button.Width:0} button");
        Assert.True(title.TextHeight <= button.Height - Margin, $"{code} \"{shown}\" is {title.TextHeight:0} high on a {button.Height:0} button");
    }

    /// <summary>
    /// Walks the component tree and carries the path along in where, so a problem names the exact
    /// child. Only visible, non-blank texts set to shrink are judged.
    /// </summary>
    private static void Check(UiComponent component, string where, List<string> problems)
    {
        foreach (var child in component.Children)
        {
            if (child is UiComponent inner)
            {
                Check(inner, where + "/" + child.Name, problems);
            }
            else if (child is UiTextField { AutoSize: TextAutoSize.Shrink, Visible: true } text && text.DisplayedText.Trim().Length > 0)
            {
                // A text without runs has no drawn size to read, so its own font size is used;
                // otherwise the smallest run decides.
                var smallest = text.Runs.Count == 0 ? text.FontSize : text.Runs.Min(r => r.Size);
                // Runs on the same line share a Y, so the number of distinct values is the number
                // of lines.
                var lines = text.Runs.Select(r => r.Y).Distinct().Count();
                var shown = text.DisplayedText.Replace("\n", "\\n", StringComparison.Ordinal);
                // A text below the floor is reported for its size alone; the box is tested only
                // for the others. A single line has to fit in width, with 1 of slack, while its
                // height is checked only when there are several lines, with 2 of slack.
                if (smallest < UiTextField.MinShrunkFontSize - 0.01f)
                {
                    problems.Add(string.Format(CultureInfo.InvariantCulture, "{0}/{1} \"{2}\" drawn at {3:0.0} px", where, child.Name, shown, smallest * 0.625f));
                }
                else if (text.TextWidth > text.Width + 1f || (lines > 1 && text.TextHeight > text.Height + 2f))
                {
                    problems.Add(string.Format(CultureInfo.InvariantCulture, "{0}/{1} \"{2}\" needs {3:0}x{4:0} in its {5:0}x{6:0} box", where, child.Name, shown, text.TextWidth, text.TextHeight, text.Width, text.Height));
                }
            }
        }
    }

    private static Font GameFont()
    {
        Font Load(string name) => new(name, File.ReadAllBytes(Path.Combine(RepoPaths.Root, "assets", "Fonts", name + ".ttf")));
        var font = Load("DejaVuSans");
        // Characters that DejaVuSans lacks are taken from these fonts; without them the Chinese,
        // Japanese, Korean, Thai and Hindi texts would not be measured by their real glyphs.
        font.Fallbacks = [Load("Fallback-CJK"), Load("Fallback-Thai"), Load("Fallback-Devanagari")];
        return font;
    }

    // Widths as the window draws them: every line shaped in the game's font and its fallbacks.
    private sealed class ShapedMeasurer(Font font) : ITextMeasurer
    {
        /// <summary>
        /// The advance is per unit of font size and is multiplied by size; the widest line gives
        /// the width. Height is one size per line, so three lines at 20 are 60 high. A line that
        /// yields no shape counts as 0 wide, and empty text still splits into one line, so Max has
        /// a value. The uiFont argument is not used.
        /// </summary>
        public Vector2 Measure(UiFont? uiFont, string text, float size)
        {
            var lines = text.Split('\n');
            return new Vector2(lines.Max(l => (TextShaper.Shape(font, l)?.Advance ?? 0f) * size), lines.Length * size);
        }
    }
}
