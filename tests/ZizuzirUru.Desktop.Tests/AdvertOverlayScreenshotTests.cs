/*
 * Runs the game in a real window with the simulated advert open for 20 frames, then checks the log
 * for the advert's start and the screenshot for its colours at fixed design points.
 */
using Engine.Mathematics;
using Engine.Rendering;

namespace ZizuzirUru.Desktop.Tests;

public sealed class AdvertOverlayScreenshotTests
{
    [WindowFact]
    public async Task The_simulated_advert_dims_the_screen_and_shows_its_card_and_close_button()
    {
        (string log, byte[] shot) = await WindowRun.RunAsync("the advert run", "--show-advert", "--frames", "20", "--log-console");
        Assert.Contains("[SimulatedAdvert]play RewardedVideo", log);
        var picture = Texture.FromPng(shot)!;

        // Design points (720 x 1280) scaled to the window picture.
        Color At(float x, float y) => picture.GetPixel((int)(x * picture.Width / 720f), (int)(y * picture.Height / 1280f));
        ScreenshotColour.AssertNear(Color.FromBytes(0xff, 0xff, 0xff), At(120, 660));
        ScreenshotColour.AssertNear(Color.FromBytes(0x06, 0xd6, 0xa0), At(250, 772));
        // Only an upper bound on red is checked, since the dimmed colour depends on what lies
        // under the shade.
        Assert.True(At(20, 20).R < 0.45f, "the screen around the card is not dimmed");
    }
}
