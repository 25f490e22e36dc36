using UiToolkit.Objects;
using UiToolkit.Packages;
using UiToolkit.Tests.Support;

namespace UiToolkit.Tests.Packages;

public sealed class TranslationTests : UiTestBase
{
    [Fact]
    public void Components_built_after_the_strings_are_loaded_take_translated_texts()
    {
        Load(TestPackages.Main);
        var xml = """
            <?xml version="1.0" encoding="utf-8"?>
            <resources>
              <string name="abcd1234main0-txtTitle" mz="title">Hola</string>
              <string name="ignored">no dash</string>
            </resources>
            """;

        Assert.True(UiTranslations.SetStringsSource(xml));
        var main = (UiComponent)UiPackage.CreateObject("Test_main", "com_main")!;

        Assert.Equal("Hola", ((UiTextField)main.GetChild("txtTitle")!).Text);
        Assert.Equal("Hola", UiTranslations.GetByKey("abcd1234main0", "title"));
        Assert.True(main.PackageItem!.Translated);
        UiTranslations.Clear();
    }

    [Theory]
    [InlineData("not xml")]
    [InlineData("<!DOCTYPE r [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><r><string name=\"a-b\">&x;</string></r>")]
    public void A_broken_or_entity_laden_strings_file_is_refused_and_keeps_the_old_strings(string xml)
    {
        UiTranslations.SetStringsSource("<r><string name=\"k-e\">old</string></r>");

        Assert.False(UiTranslations.SetStringsSource(xml));
        Assert.Equal("old", UiTranslations.Get("k", "e"));
        UiTranslations.Clear();
    }
}
