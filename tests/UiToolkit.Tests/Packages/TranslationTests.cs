/*
 * Tests how translated strings from an XML source reach components as they are built. A package is
 * loaded, the strings are set, and an object created afterwards shows the translation in its text,
 * prompt or title. The strings are held statically, so the tests end by clearing them to keep them
 * out of later tests.
 */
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
        // The raw string drops the indentation of its closing quotes. This puts the XML
        // declaration at the very start of the text, where XML requires it.
        var xml = """
            <?xml version="1.0" encoding="utf-8"?>
            <resources>
              <string name="abcd1234main0-txtTitle" mz="title">Hola</string>
              <string name="ignored">no dash</string>
            </resources>
            """;

        // A name joins the package id and component id, then a dash and the child's name. The
        // entry without a dash is skipped and does not fail the load.
        Assert.True(UiTranslations.SetStringsSource(xml));
        var main = (UiComponent)UiPackage.CreateObject("Test_main", "com_main")!;

        Assert.Equal("Hola", ((UiTextField)main.GetChild("txtTitle")!).Text);
        // The same text can be looked up by the mz value, which here differs from the child's
        // name.
        Assert.Equal("Hola", UiTranslations.GetByKey("abcd1234main0", "title"));
        Assert.True(main.PackageItem!.Translated);
        UiTranslations.Clear();
    }

    [Fact]
    public void An_input_takes_its_translation_as_its_prompt_and_a_label_as_its_title()
    {
        Load("""
            { "id": "tr001abc", "name": "Test_forms", "components": [
              { "id": "frm01", "name": "com_form", "children": [
                { "name": "inputMail", "kind": "input", "x": 0, "y": 0, "width": 200, "height": 40, "prompt": "E-mail" },
                { "name": "lblCards", "kind": "label", "x": 0, "y": 50, "width": 200, "height": 40, "src": "ui://tr001abclbl01", "title": "Gift Cards" } ] },
              { "id": "lbl01", "name": "lbl_plain", "kind": "label", "width": 200, "height": 40, "children": [
                { "name": "title", "kind": "text", "x": 0, "y": 0, "width": 200, "height": 40 } ] } ] }
            """, "UI/Test_forms");
        UiTranslations.SetStringsSource("""
            <resources>
              <string name="tr001abcfrm01-inputMail" mz="inputMail">Correo</string>
              <string name="tr001abcfrm01-lblCards" mz="lblCards">Tarjetas</string>
            </resources>
            """);

        var form = (UiComponent)UiPackage.CreateObject("Test_forms", "com_form")!;

        var input = (UiTextInput)form.GetChild("inputMail")!;
        // The translation must replace the prompt and leave Text empty, or it would appear as
        // something the user had typed.
        Assert.Equal(("Correo", string.Empty), (input.PromptText, input.Text));
        Assert.Equal("Tarjetas", ((UiLabel)form.GetChild("lblCards")!).Title);
        UiTranslations.Clear();
    }

    /// <summary>
    /// The first text is no XML at all; the second declares an external entity in a document type,
    /// and it must be refused as a whole.
    /// </summary>
    [Theory]
    [InlineData("not xml")]
    [InlineData("<!DOCTYPE r [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><r><string name=\"a-b\">&x;</string></r>")]
    public void A_broken_or_entity_laden_strings_file_is_refused_and_keeps_the_old_strings(string xml)
    {
        // The name splits at the dash into the keys "k" and "e". These strings must survive the
        // refused source below, so a failed load may not clear them first.
        UiTranslations.SetStringsSource("<r><string name=\"k-e\">old</string></r>");

        Assert.False(UiTranslations.SetStringsSource(xml));
        Assert.Equal("old", UiTranslations.Get("k", "e"));
        UiTranslations.Clear();
    }
}
