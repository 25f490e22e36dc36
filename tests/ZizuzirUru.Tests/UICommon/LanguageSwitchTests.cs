/*
 * Opens real windows over the main screen, switches the language through the UI and compares the
 * texts before and after. The constructor builds a temporary content folder out of links, points
 * the application at it and only then starts the three language controllers. UntranslatedEnglish
 * works out which English texts should have disappeared, and ShownTexts walks a window to find
 * those that are still visible. Dispose undoes the static settings and removes the folder.
 */
using System.Xml.Linq;
using Engine.Host;
using Newtonsoft.Json.Linq;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Tests.Gameplay;
using ZizuzirUru.Tests.UIBindings;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Tests.UICommon;

/// <summary>
/// A switch to a language of the list re-texts the windows that are open: the main screen, the currency bar, the
/// settings window and a popup show no English text that the language translates.
/// </summary>
public sealed class LanguageSwitchTests : IDisposable
{
    private readonly MainScreenFixture fx = new();
    private readonly string content = Path.Combine(Path.GetTempPath(), "lang-switch-" + Guid.NewGuid().ToString("N"));
    private readonly List<LangueCtrl> languageCtrls = [new LangueCtrl(), new LangueConfigCtrl(), new LangueGameCtrl()];

    public LanguageSwitchTests()
    {
        // The packaged assets with the strings files where the built game has them.
        var assets = Path.Combine(RepoPaths.Root, "assets");
        Directory.CreateDirectory(Path.Combine(content, "Data"));
        foreach (var dir in Directory.GetDirectories(assets))
        {
            // Data is made as a real folder and its subfolders are linked one by one below.
            // Linking it whole would put the MultiLanguage link into the repository's own assets.
            if (Path.GetFileName(dir) != "Data")
            {
                Directory.CreateSymbolicLink(Path.Combine(content, Path.GetFileName(dir)), dir);
            }
        }

        foreach (var dir in Directory.GetDirectories(Path.Combine(assets, "Data")))
        {
            Directory.CreateSymbolicLink(Path.Combine(content, "Data", Path.GetFileName(dir)), dir);
        }

        Directory.CreateSymbolicLink(Path.Combine(content, "Data", "MultiLanguage"), Path.Combine(RepoPaths.Root, "content", "lang"));
        Application.ContentPathOverride = content;

        // No guide: it would keep the guarded windows from opening over the main screen.
        GuidanceModel.SkipForThisRun = true;
        // The controllers start after the content path is set, so whatever they load comes from
        // the linked folder.
        foreach (var ctrl in languageCtrls)
        {
            ctrl.Init();
        }
    }

    /// <summary>
    /// The folder goes last, after the controllers and the fixture that use it have been disposed.
    /// The recursive delete removes the links themselves and leaves the repository folders they
    /// point to.
    /// </summary>
    public void Dispose()
    {
        foreach (var ctrl in languageCtrls)
        {
            ctrl.Dispose();
        }

        EngineSettings.CurrentLanguage = EngineSettings.FallbackLanguage;
        GuidanceModel.SkipForThisRun = false;
        fx.Dispose();
        Directory.Delete(content, true);
    }

    [Theory]
    [InlineData("de", "Stufe ", "Einstellungen", "Schreib uns")]
    [InlineData("ja", "ステージ ", "設定", "メッセージを送る")]
    [InlineData("ar", "المرحلة ", "الإعدادات", "راسلنا")]
    public void A_switch_re_texts_the_main_screen_the_currency_bar_the_settings_and_a_popup(string code, string stage, string settingsTitle, string feedbackButton)
    {
        var main = fx.Show();
        var money = RewardRoadFixture.Start("MoneyUICtrl", new MoneyUICtrl());
        var settings = RewardRoadFixture.Start("SettingUICtrl", new SettingUICtrl());
        var feedback = RewardRoadFixture.Start("FeedBackUICtrl", new FeedBackUICtrl());
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenMoneyUI, null);
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenSettingUI, null);
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenFeedBackUI, null);
        fx.RunSeconds(0.5);
        Assert.Equal("Settings", settings.view!.View!.txt3!.Text);
        // The version is read before the switch because it must come through unchanged, unlike the
        // texts around it.
        var version = settings.view.View.txtVersion!.Text;

        // The windows are already open here, so the new texts can come only from updating them in
        // place; the half second that follows gives the switch time to finish.
        fx.Road.UI.UI.SetSwitchLanguage(code);
        fx.RunSeconds(0.5);

        Assert.Equal(code, EngineSettings.CurrentLanguage);
        Assert.StartsWith(stage, ((UiTextField)main.view!.GetChild("txtStage")!).Text, StringComparison.Ordinal);
        Assert.Equal(settingsTitle, settings.view.View.txt3.Text);
        Assert.Equal(version, settings.view.View.txtVersion.Text);
        Assert.Equal(feedbackButton, feedback.view!.View!.btnFeedback!.Title);
        var english = UntranslatedEnglish(code);
        foreach (var window in new UIBase[] { main, money.view!, settings.view, feedback.view })
        {
            // A text counts only when it equals an English entry as a whole. Composed texts such
            // as the stage label, a word plus a number, are therefore checked by their beginning
            // above.
            var left = ShownTexts(window.view!).Where(english.Contains).ToList();
            Assert.True(left.Count == 0, window.uiName + " still shows: " + string.Join(", ", left));
        }
    }

    [Theory]
    [InlineData("de")]
    [InlineData("ja")]
    public void The_level_badges_keep_their_one_form_through_a_language_switch(string code)
    {
        var main = fx.Show();
        var money = RewardRoadFixture.Start("MoneyUICtrl", new MoneyUICtrl());
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenMoneyUI, null);
        fx.RunSeconds(0.5);
        var badge = money.view!.View!.btnLevel!.comLevelStar!.txtValue!;
        var pass = main.View!.comPassTop!.txtName!;
        // The badge shows the bare number, so the same invariant string is expected before and
        // after the switch.
        var level = GameTaskDataMgr.Instance.GetGameLevel().ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The text is kept from before the switch; its last word after a space is the number, as
        // "5" in "Level 5", and the translated text must still end with it.
        var passLevel = pass.Text;
        Assert.Equal(level, badge.Text);

        fx.Road.UI.UI.SetSwitchLanguage(code);
        fx.RunSeconds(0.5);

        Assert.Equal(level, badge.Text);

        // The pass panel writes its level through the language's own word for it, with the same number.
        Assert.EndsWith(passLevel.Split(' ')[^1], pass.Text, StringComparison.Ordinal);
    }

    /// <summary>The English texts of the packages and the language tables that the language gives another text.</summary>
    private static HashSet<string> UntranslatedEnglish(string code)
    {
        // Entries are grouped by name and the first is kept, because a repeated name would make
        // ToDictionary throw.
        static Dictionary<string, string> Load(string file) => XDocument.Load(Path.Combine(RepoPaths.Root, "content", "lang", file + ".xml"))
            .Descendants("string").GroupBy(e => (string)e.Attribute("name")!).ToDictionary(g => g.Key, g => g.First().Value, StringComparer.Ordinal);
        var english = Load("en");
        var other = Load(code);
        // An entry that the other language lacks or leaves equal to the English is not collected,
        // so seeing it on screen is no fault.
        var texts = english.Where(e => other.TryGetValue(e.Key, out var t) && t != e.Value).Select(e => e.Value).ToHashSet(StringComparer.Ordinal);
        foreach (var table in new[] { "Langue", "LangueConfig", "LangueGame" })
        {
            foreach (var row in JArray.Parse(File.ReadAllText(Path.Combine(RepoPaths.Root, "content", "config", table + ".json"))))
            {
                // Rows with no English text are passed over. Unlike in the strings files, a row
                // without the language's column is collected, since null differs from the English
                // text.
                if ((string?)row["en"] is { Length: > 0 } en && (string?)row[code] != en)
                {
                    texts.Add(en);
                }
            }
        }

        return texts;
    }

    /// <summary>Every text and title that a visible part of the component shows.</summary>
    private static IEnumerable<string> ShownTexts(UiComponent component)
    {
        // A hidden child is skipped with everything beneath it, so texts inside a closed panel do
        // not count. Visible components are searched recursively, which reaches the text fields
        // inside buttons.
        for (var i = 0; i < component.NumChildren; i++)
        {
            var child = component.GetChildAt(i);
            if (!child.Visible)
            {
                continue;
            }

            switch (child)
            {
                case UiTextField text:
                    yield return text.Text;
                    break;
                case UiComponent inner:
                    foreach (var shown in ShownTexts(inner))
                    {
                        yield return shown;
                    }

                    break;
            }
        }
    }
}
