/*
 * Renders one stroked text field through a headless backend and counts the text calls, which pins
 * how many passes an outline costs for its width and for the enhanced setting.
 */
using Engine.Mathematics;
using Engine.Rendering;
using UiToolkit.Drawing;
using UiToolkit.Objects;
using UiToolkit.Tests.Support;

namespace UiToolkit.Tests.Drawing;

public sealed class TextOutlineTests : UiTestBase
{
    [Theory]
    [InlineData(0f, false, 1)]
    [InlineData(0.4f, true, 1)]
    [InlineData(1f, true, 5)]
    [InlineData(2f, false, 5)]
    [InlineData(2f, true, 9)]
    public void An_outline_is_drawn_with_as_many_passes_as_its_width_needs(float stroke, bool enhanced, int passes)
    {
        // The setting is static and outlives the test, so the old value goes back in the finally
        // block even when the assertion throws.
        var previous = UiSettings.EnhancedTextOutline;
        UiSettings.EnhancedTextOutline = enhanced;
        try
        {
            var text = new UiTextField { Text = "Outlined", Stroke = stroke, StrokeColor = Color.Black };
            text.SetSize(300, 40);
            Stage.Root.AddChild(text);
            var backend = new HeadlessRenderBackend(720, 1280);

            UiRenderer.Render(Stage.BuildDrawList(), backend);

            Assert.Equal(passes, backend.TextCalls);
        }
        finally
        {
            UiSettings.EnhancedTextOutline = previous;
        }
    }
}
