using System.Numerics;

namespace Engine.Raylib.Tests;

public class DesignFitTests
{
    // The 720 x 1280 design in windows of other shapes: scaled to fit whole and centred.
    [Theory]
    [InlineData(450, 800, 0.625f, 0f, 0f)]
    [InlineData(900, 800, 0.625f, 225f, 0f)]
    [InlineData(450, 1000, 0.625f, 0f, 100f)]
    [InlineData(1440, 2560, 2f, 0f, 0f)]
    public void Design_is_scaled_to_fit_and_centred(int windowWidth, int windowHeight, float zoom, float offsetX, float offsetY)
    {
        DesignFit fit = DesignFit.Of(windowWidth, windowHeight, 720, 1280);

        Assert.Equal(zoom, fit.Zoom, 4);
        Assert.Equal(new Vector2(offsetX, offsetY), fit.Offset);
        // The design's corners land on the fitted area and come back.
        Assert.Equal(new Vector2(offsetX, offsetY), fit.DesignToWindow(Vector2.Zero));
        Assert.Equal(new Vector2(720, 1280), fit.WindowToDesign(fit.DesignToWindow(new Vector2(720, 1280))));
    }
}
