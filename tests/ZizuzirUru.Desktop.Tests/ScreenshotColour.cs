using Engine.Mathematics;

namespace ZizuzirUru.Desktop.Tests;

/// <summary>Compares a screenshot pixel with the colour the design gives it, allowing for blending and rounding.</summary>
internal static class ScreenshotColour
{
    public static void AssertNear(Color expected, Color actual)
    {
        var d = MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B);
        Assert.True(d < 0.1f, $"expected {expected}, got {actual}");
    }
}
