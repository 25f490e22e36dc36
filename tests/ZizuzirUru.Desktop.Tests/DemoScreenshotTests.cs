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
}
