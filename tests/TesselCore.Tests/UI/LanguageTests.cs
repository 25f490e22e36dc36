/*
 * Checks how the game picks, applies, stores and refuses a language. Each test gets a temporary
 * content folder with a language list and translation files, plus its own prefs folder, and the
 * journal records SwitchLanguage messages. LangueUtil chooses a name from the device language,
 * while UIMgr applies the stored name at start-up and later switches through SetSwitchLanguage.
 * Texts are checked on a real window opened from the test package. Much of this state is static,
 * so Dispose puts it back.
 */
using Engine.Content;
using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data;
using TesselCore.UI;
using UiToolkit.Objects;

namespace TesselCore.Tests.UI;

public sealed class LanguageTests : IDisposable
{
    /// <summary>
    /// A key joins the id of the component that owns the text and the child's name. The c1 entry
    /// therefore reaches the text inside the nested component, not one in the window itself.
    /// </summary>
    private const string Es = """
        <resources>
          <string name="tpkg0001c0-txtTitle" mz="txtTitle">Título</string>
          <string name="tpkg0001c0-txtFixed" mz="txtFixed">Fijo</string>
          <string name="tpkg0001c1-txtInner" mz="txtInner">Dentro</string>
        </resources>
        """;

    private readonly EngineFixture engine = new();
    private readonly LogCapture log = new();
    private readonly TempDataFolder prefs = new();
    private readonly string content = Directory.CreateTempSubdirectory("tessel-lang-").FullName;
    private readonly List<string> journal = new();

    public LanguageTests()
    {
        UITestPackages.Install();
        Application.ContentPathOverride = content;
        // Drops assets cached by earlier tests, which could otherwise be served in place of the
        // files written below.
        Resources.UnloadUnusedAssets();
        Write("Data/MultiLanguage/#MultiLanguageInfo.json", """["en", "es"]""");
        Write("Data/MultiLanguage/en.xml", "<resources></resources>");
        Write("Data/MultiLanguage/es.xml", Es);
        // Lies one folder above the language files and holds valid translations, so a stored
        // "../secret" names a file that really exists.
        Write("Data/secret.xml", Es);
        EngineSettings.CurrentLanguage = "en";
        AppMsgDispatcher.Instance.AddListener(AppMsg.SwitchLanguage, _ => journal.Add("SwitchLanguage"));
    }

    public void Dispose()
    {
        UIMgr.ExistingInstance?.Dispose();
        AppMsgDispatcher.Instance.Clear();
        LangueUtil.DeviceLanguageSource = null;
        LangueUtil.LanguagePrefixSource = null;
        EngineSettings.CurrentLanguage = "en";
        Application.ContentPathOverride = null;
        Resources.UnloadUnusedAssets();
        prefs.Dispose();
        log.Dispose();
        engine.Dispose();
        UITestPackages.Reset();
        // The folder goes last, after the content path no longer points to it and the loaded
        // assets are dropped.
        Directory.Delete(content, true);
    }

    private void Write(string relative, string text)
    {
        var path = Path.Combine(content, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    private static UIMgr StartManager()
    {
        // A stored language is applied during these calls, so a test that needs one must write it
        // to the prefs beforehand.
        var mgr = UIMgr.Instance!;
        mgr.Init();
        mgr.StartUp();
        return mgr;
    }

    private sealed class TextUI : UIBase
    {
        public TextUI()
            : base(null)
        {
            uiName = "TextUI";
        }

        public override void SetUIConfig(UIConfig config)
        {
            config.packageName = UITestPackages.Package;
            config.assetName = "Com";
        }
    }

    [Theory]
    [InlineData("zh_Hans_CN", new[] { "en", "zh_Hans" }, "zh_Hans")]
    [InlineData("en-US", new[] { "en", "en_US" }, "en_US")]
    [InlineData("en-US", new[] { "@en", "es" }, "@en")]
    [InlineData("pt_BR", new[] { "es", "fr" }, "en")]
    [InlineData("in_ID", new[] { "en", "@in" }, "@in")]
    [InlineData("id_ID", new[] { "en", "@in" }, "@in")]
    [InlineData("id", new[] { "en", "@in" }, "@in")]
    [InlineData("zh_SG", new[] { "en", "zh", "zh_CN" }, "zh_CN")]
    [InlineData("zh_Hans", new[] { "en", "zh", "zh_CN" }, "zh_CN")]
    [InlineData("zh-Hans-SG", new[] { "en", "zh", "zh_CN" }, "zh_CN")]
    [InlineData("zh_HK", new[] { "en", "zh", "zh_CN" }, "zh")]
    [InlineData("zh_Hant_TW", new[] { "en", "zh", "zh_CN" }, "zh")]
    [InlineData("zh_TW", new[] { "en", "zh_CN" }, "en")]
    [InlineData("hi", new[] { "en", "hi_IN" }, "hi_IN")]
    public void The_best_language_is_the_first_match_of_device_parts_prefix_and_fallback(string device, string[] list, string expected)
    {
        LangueUtil.DeviceLanguageSource = () => device;

        Assert.Equal(expected, LangueUtil.GetBestLangue(list));
        Assert.Contains(log.Infos, l => l.StartsWith("[LangueUtil]GetLangue", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stored_language_is_applied_at_start_up()
    {
        PrefsUtil.WriteObject(UIMgr.SwitchLanguageKey, "es");

        StartManager();
        var ui = new TextUI();
        ui.Open(null);

        Assert.Equal("es", EngineSettings.CurrentLanguage);
        Assert.Equal("Título", ((UiTextField)ui.view!.GetChild("txtTitle")!).Text);
        // Start-up applies the stored language before windows open, without sending the switch
        // message.
        Assert.Empty(journal);
    }

    [Fact]
    public void A_switch_re_texts_open_Windows_but_not_a_field_with_its_flag_off()
    {
        var mgr = StartManager();
        var ui = new TextUI();
        ui.Open(null);
        var fixedText = (UiTextField)ui.view!.GetChild("txtFixed")!;
        // The Spanish file does have "Fijo" for this field, so keeping "Fixed" below is due to the
        // flag alone.
        fixedText.TranslationEnabled = false;

        mgr.SetSwitchLanguage("es");

        Assert.Equal("Título", ((UiTextField)ui.view.GetChild("txtTitle")!).Text);
        // The switch has to go down into nested components, not only the window's direct children.
        Assert.Equal("Dentro", ((UiTextField)((UiComponent)ui.view.GetChild("inner")!).GetChild("txtInner")!).Text);
        Assert.Equal("Fixed", fixedText.Text);
        Assert.Equal(new[] { "SwitchLanguage" }, journal);
        Assert.Equal("es", PrefsUtil.ReadObject<string>(UIMgr.SwitchLanguageKey));
    }

    [Fact]
    public void A_switch_leaves_the_texts_that_code_wrote_for_their_owners_to_rewrite()
    {
        var mgr = StartManager();
        var ui = new TextUI();
        ui.Open(null);
        var title = (UiTextField)ui.view!.GetChild("txtTitle")!;
        var inner = (UiTextField)((UiComponent)ui.view.GetChild("inner")!).GetChild("txtInner")!;
        // Writing Text from code marks the field as owned by code, so the switch must not replace
        // it with "Título".
        title.Text = "50.00";
        var rewritten = new List<string>();
        // The assignment is also the value added, so one statement rewrites the field and records
        // that the message came.
        AppMsgDispatcher.Instance.AddListener(AppMsg.SwitchLanguage, _ => rewritten.Add(title.Text = "50,00"));

        mgr.SetSwitchLanguage("es");

        Assert.Equal(("50,00", "Dentro"), (title.Text, inner.Text));
        Assert.Single(rewritten);
        Assert.True(title.TextFromCode);
        Assert.False(inner.TextFromCode);
    }

    [Fact]
    public void A_switch_to_a_language_outside_the_list_changes_and_stores_nothing()
    {
        var mgr = StartManager();

        mgr.SetSwitchLanguage("fr");

        Assert.Equal("en", EngineSettings.CurrentLanguage);
        // The list is checked before anything is stored; otherwise the unusable name would be
        // tried again at the next start.
        Assert.False(PrefsUtil.HasKey(UIMgr.SwitchLanguageKey));
        Assert.Empty(journal);
    }

    /// <summary>
    /// The rows cover parent folders with either slash, an absolute path and a subfolder. The name
    /// becomes part of a file path, so a separator would lead out of the language folder.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("..\\secret")]
    [InlineData("/etc/passwd")]
    [InlineData("sub/es")]
    public void A_hostile_stored_language_is_refused_and_the_language_stays(string stored)
    {
        PrefsUtil.WriteObject(UIMgr.SwitchLanguageKey, stored);

        StartManager();

        Assert.Equal("en", EngineSettings.CurrentLanguage);
        Assert.Contains("[UIMgr]Language name refused: " + stored, log.Errors);
    }

    [Fact]
    public void Without_the_list_the_game_stays_in_its_base_language_silently()
    {
        File.Delete(Path.Combine(content, "Data/MultiLanguage/#MultiLanguageInfo.json"));
        // The list may already be cached, so deleting the file alone would not make it missing.
        Resources.UnloadUnusedAssets();
        PrefsUtil.WriteObject(UIMgr.SwitchLanguageKey, "es");

        StartManager().SetSwitchLanguage("es");

        Assert.Equal("en", EngineSettings.CurrentLanguage);
        // A missing list is a normal case: es is stored and its file exists, yet the language
        // stays en and no error is logged.
        Assert.Empty(log.Errors);
    }
}
