namespace ZizuzirUru.Desktop.Tests;

public sealed class LanguageWindowTests
{
    // A switch to a script of many small marks builds its glyph atlases whole: Raylib's packer is never left with a
    // glyph it cannot place.
    [WindowTheory]
    [InlineData("th")]
    [InlineData("hi_IN")]
    public async Task A_switch_to_thai_or_hindi_draws_every_glyph_without_an_atlas_overflow(string code)
    {
        (string log, _) = await WindowRun.RunAsync("the language switch", "--open-ui", "SettingUI:" + code, "--frames", "90", "--log-console");

        Assert.Contains("Ran 90 frames", log);
        Assert.DoesNotContain("Failed to package character", log);
        Assert.DoesNotContain("did not fit its atlas", log);
    }
}
