using Engine.Mathematics;
using UiToolkit.Objects;
using UiToolkit.Packages;
using UiToolkit.Stage;
using UiToolkit.Text;
using UiToolkit.Timing;

namespace UiToolkit.Tests.Support;

/// <summary>A fresh stage, no packages, no factory registrations and a stopped toolkit clock for each test.</summary>
// Besides the stage it exists to reset statics: UiStage.Instance, UiPackage's loaded packages, UiObjectFactory's
// registrations, UiTimers and UiFontManager (its fonts and Measurer).
public abstract class UiTestBase : IDisposable
{
    protected UiTestBase()
    {
        Reset();
        Stage = UiStage.Create(720, 1280);
    }

    protected UiStage Stage { get; }

    public void Dispose()
    {
        Reset();
        GC.SuppressFinalize(this);
    }

    /// <summary>Advances the toolkit clock in steps of 1/60 s.</summary>
    protected static void Advance(float seconds, bool scaledToo = true)
    {
        const float step = 1f / 60f;
        var left = seconds;
        while (left > 1e-6f)
        {
            var d = MathF.Min(step, left);
            UiStage.Instance!.Update(scaledToo ? d : 0f, d);
            left -= d;
        }
    }

    /// <summary>A white box on the root (or <paramref name="parent"/>), a plain hit target.</summary>
    protected UiGraph Box(string name, float x, float y, float w, float h, UiComponent? parent = null)
    {
        var g = new UiGraph { Name = name };
        g.DrawRect(0, Color.Clear, Color.White);
        g.SetXY(x, y);
        g.SetSize(w, h);
        (parent ?? Stage.Root).AddChild(g);
        return g;
    }

    /// <summary>A press and release at a stage point.</summary>
    protected void Tap(float x, float y)
    {
        Stage.ProcessTouch(0, new(x, y), true);
        Stage.ProcessTouch(0, new(x, y), false);
    }

    protected static UiPackage Load(string json, string path = "UI/Test") =>
        UiPackage.AddPackageFromText(json, path) ?? throw new InvalidOperationException("package did not load");

    private static void Reset()
    {
        UiStage.Destroy();
        UiPackage.RemoveAllPackages();
        UiObjectFactory.Clear();
        UiTimers.Reset();
        UiFontManager.Clear();
        UiFontManager.Measurer = ApproximateTextMeasurer.Instance;
    }
}
