using Engine.Mathematics;
using Engine.Rendering;

namespace ZizuzirUru.Desktop.Tests;

public sealed class DemoScreenshotTests
{
    [WindowFact]
    public async Task The_demo_shows_its_header_button_bar_and_list_in_the_window()
    {
        (string log, byte[] shot) = await WindowRun.RunAsync("the demo", "--ui-demo", "--frames", "60");
        Assert.DoesNotContain("demo package is missing", log);
        var picture = Texture.FromPng(shot)!;

        // Design points (720 x 1280) scaled to the window picture.
        Color At(float x, float y) => picture.GetPixel((int)(x * picture.Width / 720f), (int)(y * picture.Height / 1280f));
        ScreenshotColour.AssertNear(Color.FromBytes(0xff, 0x7a, 0x59), At(60, 160));
        ScreenshotColour.AssertNear(Color.FromBytes(0x06, 0xd6, 0xa0), At(230, 345));
        ScreenshotColour.AssertNear(Color.FromBytes(0xff, 0xb3, 0x00), At(70, 274));
        ScreenshotColour.AssertNear(Color.FromBytes(0xff, 0xff, 0xff), At(400, 640));
        ScreenshotColour.AssertNear(Color.FromBytes(0xff, 0xf4, 0xe0), At(10, 1270));
    }

    [WindowFact]
    public async Task The_demo_rounds_its_corners_and_clips_its_list_in_the_window()
    {
        (_, byte[] shot) = await WindowRun.RunAsync("the demo", "--ui-demo", "--frames", "60");
        var picture = Texture.FromPng(shot)!;
        Color At(float x, float y) => picture.GetPixel((int)(x * picture.Width / 720f), (int)(y * picture.Height / 1280f));
        var ground = Color.FromBytes(0xff, 0xf4, 0xe0);

        // Just inside the bounds of the header, the play button and the outlined sound button, beyond their rounded
        // corners: the ground shows; a little further in, the shape's own colour.
        ScreenshotColour.AssertNear(ground, At(22.4f, 35.2f));
        ScreenshotColour.AssertNear(Color.FromBytes(0xff, 0x7a, 0x59), At(32, 40));
        ScreenshotColour.AssertNear(ground, At(212.8f, 332.8f));
        ScreenshotColour.AssertNear(Color.FromBytes(0x06, 0xd6, 0xa0), At(240, 376));
        ScreenshotColour.AssertNear(ground, At(252.8f, 449.6f));
        ScreenshotColour.AssertNear(Color.FromBytes(0xff, 0xff, 0xff), At(272, 481.6f));

        // The sixth row starts inside the list's panel but below the list's clip, so the panel shows there.
        ScreenshotColour.AssertNear(Color.FromBytes(0xff, 0xff, 0xff), At(320, 1104));
        ScreenshotColour.AssertNear(Color.FromBytes(0xff, 0xe8, 0xc2), At(320, 1147.2f));
    }
}
