/*
 * Pins UiEase.Evaluate to known points of its curves, looked up by family and direction name, and
 * to its fallback for names it does not know.
 */
using UiToolkit.Timing;

namespace UiToolkit.Tests.Timing;

public sealed class UiEaseTests
{
    /// <summary>
    /// CubicInOut at 0.25 is 4 × 0.25³ = 0.0625. Back curves may leave the 0 to 1 range, but a time
    /// outside it is held to the ends: 1.5 gives 1 and -0.5 gives 0.
    /// </summary>
    [Theory]
    [InlineData("Linear", 0.3f, 0.3f)]
    [InlineData("QuadIn", 0.5f, 0.25f)]
    [InlineData("QuadOut", 0.5f, 0.75f)]
    [InlineData("CubicInOut", 0.25f, 0.0625f)]
    [InlineData("SineInOut", 0.25f, 0.1464466f)]
    [InlineData("BackOut", 0.5f, 1.0876975f)]
    [InlineData("BackInOut", 0.25f, -0.0438488f)]
    [InlineData("BounceOut", 0.5f, 0.765625f)]
    [InlineData("QuadOut", 1.5f, 1f)]
    [InlineData("QuadOut", -0.5f, 0f)]
    public void Package_curve_names_give_the_family_and_direction_they_say(string name, float t, float expected)
    {
        Assert.Equal(expected, UiEase.Evaluate(name, t), 5);
    }

    /// <summary>
    /// "OutQuad" has the direction first, so it counts as unknown and 0.3 comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Wobble")]
    [InlineData("OutQuad")]
    public void Unknown_names_are_linear(string? name)
    {
        Assert.Equal(0.3f, UiEase.Evaluate(name, 0.3f), 6);
    }

    [Fact]
    public void Elastic_curves_swing_past_the_end_yet_start_and_finish_on_it()
    {
        Assert.Equal(0f, UiEase.Evaluate("ElasticOut", 0f));
        Assert.Equal(1f, UiEase.Evaluate("ElasticOut", 1f));
        Assert.True(UiEase.Evaluate("ElasticOut", 0.1f) > 1f);
    }
}
