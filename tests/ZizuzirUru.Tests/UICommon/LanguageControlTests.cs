/*
 * Tests text lookup and language choice against a small Langue table held in memory. The
 * constructor puts the table into the config cache before it starts the value object model and the
 * controller, and Dispose puts the static language settings back. Most tests set
 * EngineSettings.CurrentLanguage and then ask the controller; others call the word art, flag and
 * facade helpers directly.
 */
using TesselCore.Core;
using TesselCore.Data.Config;
using TesselCore.UI;
using UiToolkit.Objects;
using UiToolkit.Packages;
using ZizuzirUru.Config;
using ZizuzirUru.Tests.Config;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Tests.UICommon;

public sealed class LanguageControlTests : IDisposable
{
    private const string Rows = """
        [
          {"id": 1, "key": "both", "en": "Hello", "es": "Hola"},
          {"id": 2, "key": "blank", "en": "Only English", "es": "   "},
          {"id": 42, "key": "empty", "en": "", "es": ""},
          {"id": 3, "key": "wide", "en": "a", "es": "b", "@in": "c", "desc": "not a language"}
        ]
        """;

    private readonly ConfigLoad load = new();
    private readonly LangueCtrl ctrl = new();

    public LanguageControlTests()
    {
        JsonConfigParser.SetCache(true, ConfigCache.FromJson("fixture", "{\"Langue\":" + Rows + "}"));
        LangueVOModel.Instance.Init();
        ctrl.Init();
    }

    /// <summary>
    /// The language, the multi-language switch and the two source delegates are static, so values
    /// left here would reach tests that run later.
    /// </summary>
    public void Dispose()
    {
        ctrl.Dispose();
        EngineSettings.CurrentLanguage = "en";
        EngineSettings.MultiLanguage = true;
        LangueUtil.DeviceLanguageSource = null;
        LangueUtil.LanguagePrefixSource = null;
        UiPackage.RemoveAllPackages();
        load.Dispose();
    }

    /// <summary>
    /// A blank text counts as missing: Spanish row 2 holds only spaces and falls to English, and
    /// row 42 has nothing in either language and falls to its id. French has no column, so row 1
    /// answers in English.
    /// </summary>
    [Theory]
    [InlineData("es", 1, "Hola")]
    [InlineData("es", 2, "Only English")]
    [InlineData("es", 42, "42")]
    [InlineData("en", 1, "Hello")]
    [InlineData("fr", 1, "Hello")]
    public void Texts_fall_back_to_the_base_language_then_to_the_id(string language, int id, string expected)
    {
        EngineSettings.CurrentLanguage = language;

        Assert.Equal(expected, ctrl.GetText(id));
        Assert.Same(ctrl, LangueCtrl.Instance);
    }

    [Fact]
    public void Keys_and_fallbacks_take_their_own_last_resort_and_a_missing_row_is_logged()
    {
        EngineSettings.CurrentLanguage = "es";

        Assert.Equal("Hola", ctrl.GetTextByKey("both"));
        Assert.Equal("nope", ctrl.GetTextByKey("nope"));
        Assert.Equal("given", ctrl.GetTextOr(42, "given"));
        Assert.Equal("given", ctrl.GetTextByKeyOr("empty", "given"));
        // No row has the id 7, so the number itself comes back as text. This lookup and the one
        // for "nope" find no row, which is what the logged error reports.
        Assert.Equal("7", ctrl.GetText(7));
        Assert.Contains(load.Errors, e => e.StartsWith("[VOModel]GetValueByFieldKey Error: Langue", StringComparison.Ordinal));

        // With the switch off, the caller's fallback wins even though row 1 has a text.
        EngineSettings.MultiLanguage = false;
        Assert.Equal("fallback", ctrl.GetTextOr(1, "fallback"));
    }

    [Fact]
    public void The_languages_are_the_tables_columns_and_the_best_is_picked_from_them()
    {
        LangueUtil.DeviceLanguageSource = () => "in-ID";
        LangueUtil.LanguagePrefixSource = null;

        ctrl.OnLocalConfigParsed();

        Assert.Equal(new[] { "en", "es", "@in" }, ctrl.Languages);
        Assert.Equal("@in", ctrl.bestLanguage);
    }

    [Fact]
    public void The_facades_answer_their_last_resort_before_their_controller_exists()
    {
        // The fixture starts only LangueCtrl, so these two facades have no controller and must
        // answer with the id, the key or the given text.
        Assert.Equal("5", LangTextA.GetText(5));
        Assert.Equal("key", LangTextB.GetTextByKey("key"));
        Assert.Equal("f", LangTextB.GetTextOr(1, "f"));
    }

    [Theory]
    [InlineData("@in", new[] { "en", "in" }, 1)]
    [InlineData("pt_BR", new[] { "en", "pt" }, 1)]
    [InlineData("pt_BR", new[] { "es", "en" }, 1)]
    [InlineData("xx", new[] { "es", "fr" }, 0)]
    public void Word_art_is_chosen_by_code_then_prefix_then_the_fallback(string code, string[] languages, int expected)
    {
        Assert.Equal(expected, Language_WordArtCtrl.FindArtIndex(languages, code));
    }

    [Fact]
    public void Flags_are_found_by_lower_case_country_or_the_default_flag()
    {
        UiPackage.AddPackageFromText(
            """
            {"id": "cmn00001", "name": "A000_common", "components": [
              {"id": "f1", "name": "nation_br", "kind": "component", "exported": true, "width": 8, "height": 8, "children": []},
              {"id": "f2", "name": "nation_default", "kind": "component", "exported": true, "width": 8, "height": 8, "children": []}
            ]}
            """,
            "UI/A000_common");

        // The address is the package id followed by the component id, cmn00001 and f1. BR is
        // lowered to find nation_br, while ZZ has no flag and gets nation_default.
        Assert.Equal("ui://cmn00001f1", LangModuleConfig.GetNationFlagUrl("BR"));
        Assert.Equal("ui://cmn00001f2", LangModuleConfig.GetNationFlagUrl("ZZ"));
    }

    [Fact]
    public void The_language_list_shows_the_twenty_names_and_answers_the_current_one()
    {
        var list = new UiList();
        // The twenty buttons are added beforehand because the controller sets titles on children
        // the list already has.
        for (var i = 0; i < 20; i++)
        {
            list.AddChild(new UiButton());
        }

        EngineSettings.CurrentLanguage = "es";
        Assert.Equal("Español", ctrl.SetMultiLangueSwitchGList(list));
        Assert.Equal("한국어", ((UiButton)list.GetChildAt(16)).Title);

        EngineSettings.CurrentLanguage = "xx";
        Assert.Equal("English", ctrl.SetMultiLangueSwitchGList(list));
    }

    [Fact]
    public void Each_language_of_the_picker_is_named_in_its_own_language()
    {
        // What a reader of English calls them; only English itself may read so in the picker.
        string[] english =
        [
            "English", "Chinese", "Chinese", "Spanish", "French", "Japanese", "German", "Russian", "Portuguese", "Indonesian",
            "Hindi", "Vietnamese", "Turkish", "Arabic", "Polish", "Thai", "Korean", "Ukrainian", "Romanian", "Malay",
        ];

        // The two arrays run in parallel, so a new language name needs its English name at the
        // same index. Index 0 is left out because English may be named in English.
        var inEnglish = LangueCtrl.LanguageNames.Where((name, i) => i > 0 && name.Contains(english[i], StringComparison.OrdinalIgnoreCase)).ToList();
        Assert.True(inEnglish.Count == 0, "named in English: " + string.Join(", ", inEnglish));
        Assert.Equal("Bahasa Melayu", LangueCtrl.LanguageNames[19]);
    }
}
