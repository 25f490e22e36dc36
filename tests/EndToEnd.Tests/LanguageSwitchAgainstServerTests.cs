/*
 * Compares two readings of the same windows' texts, one taken after a language switch in the
 * running game and one after a relaunch that comes up in that language. A case starts in English,
 * opens the windows, picks the language, collects the texts into a dictionary keyed by their path
 * in the component tree, relaunches, opens the windows again and collects once more. The path
 * pairs a text with its counterpart, so both readings need the windows opened in the same state.
 */
using Engine.Host;
using TesselCore.Core;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Main.Startup;
using ZizuzirUru.UICommon;
using ZizuzirUru.UIBindings;

namespace EndToEnd.Tests;

/// <summary>
/// A language chosen in the settings reads as a start in that language does: every text of every window that is open
/// (the main screen, the money bar, the settings with the language list, a popup) is the same after the switch as
/// after a fresh start with that language stored.
/// </summary>
public sealed class LanguageSwitchAgainstServerTests : IDisposable
{
    /// <summary>
    /// OpenWindows opens just the last two, so the first two have to be up from the start itself;
    /// Texts fails on a name that is not open.
    /// </summary>
    private static readonly string[] Windows = ["MainUI", "MoneyUI", "SettingUI", "FeedBackUI"];

    private readonly UiPackagesScope packages = new();

    public LanguageSwitchAgainstServerTests() => UiBinderRoot.BindAllPackages();

    public void Dispose() => packages.Dispose();

    [Theory]
    [InlineData("de")]
    [InlineData("ja")]
    [InlineData("ar")]
    [InlineData("th")]
    public async Task Every_text_of_the_open_windows_after_a_switch_equals_a_fresh_start_in_that_language(string code)
    {
        await using var game = await GameAgainstServer.StartPlayingAsync();
        GameAgainstServer.LeaveGuide();
        OpenWindows(game);
        // Guards the premise: a game already in the target language would pass without any switch.
        Assert.Equal("en", EngineSettings.CurrentLanguage);
        var settings = (SettingUI)UIMgr.Instance!.GetDynamicUI(SettingUI.UIName)!;
        settings.OnClickLanguage(settings.languageCodes.IndexOf(code));
        settings.ShowLanguageList(true);
        game.RunFrames(60);
        Assert.Equal(code, EngineSettings.CurrentLanguage);
        // Has to be read before the relaunch, since the windows are looked up live in UIMgr.
        var switched = Texts();

        game.Relaunch();
        game.RunUntilShown();
        game.RunUntilStartSettled();
        GameAgainstServer.LeaveGuide();
        OpenWindows(game);
        // The test does not choose the language again after the relaunch, so this holds only if
        // the choice was stored.
        Assert.Equal(code, EngineSettings.CurrentLanguage);
        var fresh = Texts();

        // The union also catches a text found in one reading only: it reads as null on the other
        // side and is listed.
        var differ = fresh.Keys.Union(switched.Keys)
            .Where(k => fresh.GetValueOrDefault(k) != switched.GetValueOrDefault(k))
            .Select(k => k + ": fresh \"" + fresh.GetValueOrDefault(k) + "\", switched \"" + switched.GetValueOrDefault(k) + "\"")
            .ToList();
        Assert.True(differ.Count == 0, differ.Count + " texts differ:\n" + string.Join("\n", differ));
    }

    private static void OpenWindows(GameAgainstServer game)
    {
        game.RunFrames(60);
        Assert.True(ScreenOpener.Open(HostContext.Current, "SettingUI:list"));
        Assert.True(ScreenOpener.Open(HostContext.Current, "FeedBackUI"));
        game.RunFrames(60);
    }

    /// <summary>Every text field of the windows by its path, shown or not.</summary>
    private static Dictionary<string, string> Texts()
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var name in Windows)
        {
            var ui = UIMgr.Instance!.GetDynamicUI(name);
            Assert.True(ui?.view != null, name + " is not open");
            Collect(ui.view, name, texts);
        }

        return texts;
    }

    private static void Collect(UiComponent component, string path, Dictionary<string, string> texts)
    {
        for (var i = 0; i < component.NumChildren; i++)
        {
            var child = component.GetChildAt(i);
            // The index keeps siblings of the same name apart, as in "MainUI/0:title" and
            // "MainUI/1:title".
            var at = path + "/" + i + ":" + child.Name;
            // The cases are tried in order, so an input is recorded with its prompt even if it
            // would match a later case too.
            switch (child)
            {
                case UiTextInput input:
                    texts[at] = input.Text + "|" + input.PromptText;
                    break;
                case UiTextField text:
                    texts[at] = text.Text;
                    break;
                case UiComponent inner:
                    Collect(inner, at, texts);
                    break;
            }
        }
    }
}
