/*
 * Runs the UI demo end to end without a real window or graphics device: simulated pointer input
 * goes in through the headless window, the host runs frames, and the tests read the demo's
 * controls and the renderer's draw count. The constructor clears the toolkit's static state before
 * it creates the host, and Dispose clears it again so that later tests start clean.
 */
using System.Numerics;
using Engine.Host;
using Engine.Rendering;
using Engine.Timing;
using UiToolkit.Demo;
using UiToolkit.Objects;
using UiToolkit.Packages;
using UiToolkit.Stage;
using UiToolkit.Text;
using UiToolkit.Timing;

namespace UiToolkit.Tests.Demo;

public sealed class DemoHeadlessTests : IDisposable
{
    private readonly HeadlessBackend window = new(720, 1280);
    private readonly HeadlessRenderBackend renderer = new(720, 1280);
    private readonly EngineHost host;

    public DemoHeadlessTests()
    {
        UiStage.Destroy();
        UiPackage.RemoveAllPackages();
        UiTimers.Reset();
        host = EngineHost.CreateHeadless(new ManualClock(), window);
        RenderSystem.Attach(host, renderer);
        Application.ContentPathOverride = Path.Combine(AppContext.BaseDirectory, "assets");
    }

    /// <summary>
    /// Also puts back the approximate text measurer, so that later tests do not measure with one
    /// left by the demo.
    /// </summary>
    public void Dispose()
    {
        Application.ContentPathOverride = null;
        UiFontManager.Clear();
        UiFontManager.Measurer = ApproximateTextMeasurer.Instance;
        UiStage.Destroy();
        UiPackage.RemoveAllPackages();
        UiTimers.Reset();
    }

    [Fact]
    public void Clicks_through_the_engine_input_drive_the_demo_and_it_draws_through_the_renderer()
    {
        UiDemo.Build();
        var view = UiDemo.View!;
        var bar = (UiProgressBar)view.GetChild("barCoins")!;
        host.RunFrames(60);
        Assert.Equal(65, bar.Value, 3);
        Assert.True(renderer.DrawCalls > 20);

        // A click here adds 10 to the bar, and the 40 frames let it reach 75.
        Click(360, 370);
        host.RunFrames(40);
        Assert.Equal(75, bar.Value, 3);

        Click(200, 650);
        var status = (UiTextField)view.GetChild("txtStatus")!;
        Assert.Contains("Row 1", status.DisplayedText);
        Assert.Contains("Coins 75", status.DisplayedText);
    }

    /// <summary>
    /// Move, press and release each get a frame of their own, so that the input code sees every
    /// state in turn; pressed and released within one frame, the button would look untouched.
    /// </summary>
    private void Click(float x, float y)
    {
        // Engine pointer coordinates have their origin at the bottom.
        window.PointerPosition = new Vector2(x, 1280 - y);
        host.RunFrame();
        window.SetMouseButton(0, true);
        host.RunFrame();
        window.SetMouseButton(0, false);
        host.RunFrame();
    }
}
