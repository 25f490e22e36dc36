/*
 * Builds the demo screen in one call: it installs the stage, registers a font, loads the package,
 * and puts its main component on the stage root. It then finds the children by name and wires them
 * with closures, so clicks update the progress bar and the variables of one shared status text.
 * The list gets its row contents from a separate render method.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using UiToolkit.Objects;
using UiToolkit.Packages;
using UiToolkit.Stage;
using UiToolkit.Text;

namespace UiToolkit.Demo;

/// <summary>
/// The toolkit's demo screen from the package "UI/Demo": a button that fills a tweened progress bar, a check button,
/// a virtual list of 50 rows, a text input and two transitions.
/// </summary>
public static class UiDemo
{
    private static readonly Color[] RowColors =
    [
        Color.FromBytes(255, 122, 89), Color.FromBytes(6, 214, 160), Color.FromBytes(17, 138, 178),
        Color.FromBytes(255, 190, 11), Color.FromBytes(131, 56, 236),
    ];

    /// <summary>The demo's main component once built.</summary>
    public static UiComponent? View { get; private set; }

    public static void Build()
    {
        var stage = UiStageDriver.Install();
        stage.Root.SetContentScaleFactor(720, 1280);
        UiFontManager.RegisterFont(new UiFont("DejaVuSans", RenderSystem.DefaultFont));
        UiSettings.DefaultFont = "DejaVuSans";
        // The object is created only if the package loads. On failure View keeps its earlier
        // value, though the stage and font are already set up.
        if (UiPackage.AddPackage("UI/Demo") == null || UiPackage.CreateObject("Demo", "com_demo") is not UiComponent view)
        {
            EngineLog.Error("[UiDemo] the demo package is missing");
            return;
        }

        View = view;
        view.SetSize(stage.Root.Width, stage.Root.Height);
        stage.Root.AddChild(view);

        // The children are required: names and types must match the package, or Build throws with
        // the view already on the stage. Transitions use ?. and may be missing.
        var bar = (UiProgressBar)view.GetChild("barCoins")!;
        bar.TweenValue(65, 0.8f);
        var status = (UiTextField)view.GetChild("txtStatus")!;
        var play = (UiButton)view.GetChild("btnPlay")!;
        play.OnClick.Add(() =>
        {
            // Steps by 10 and wraps to 0 instead of passing Max: with a Max of 100, 85 goes to 95,
            // and 95 goes to 0.
            var next = bar.TargetValue + 10 > bar.Max ? 0 : bar.TargetValue + 10;
            bar.TweenValue(next, 0.5f);
            status.SetVar("coins", ((int)next).ToString(CultureInfo.InvariantCulture)).FlushVars();
            view.GetTransition("tPulse")?.Play();
        });
        var sound = (UiButton)view.GetChild("btnSound")!;
        sound.OnClick.Add(() => status.SetVar("sound", sound.Selected ? "on" : "off").FlushVars());

        var list = (UiList)view.GetChild("listRewards")!;
        list.ItemRenderer = RenderRow;
        list.NumItems = 50;
        list.OnClickItem.Add(ctx =>
        {
            // The clicked row arrives as the event data. Its child index is converted to an item
            // index, since the two can differ in a virtual list, and 1 is added for display.
            var index = list.ChildIndexToItemIndex(list.GetChildIndex((UiObject)ctx.Data!));
            status.SetVar("row", (index + 1).ToString(CultureInfo.InvariantCulture)).FlushVars();
        });

        view.GetTransition("tIntro")?.Play();
        view.GetTransition("tGlow")?.Play(-1, 0f, null);
    }

    /// <summary>
    /// Fills one row from its zero-based index: index 7 shows "Reward #8" and "+80" with colour 7 %
    /// 5 = 2, so the five colours repeat down the list.
    /// </summary>
    private static void RenderRow(int index, UiObject item)
    {
        var row = (UiComponent)item;
        ((UiTextField)row.GetChild("title")!).Text = "Reward #" + (index + 1).ToString(CultureInfo.InvariantCulture);
        ((UiTextField)row.GetChild("value")!).Text = "+" + ((index + 1) * 10).ToString(CultureInfo.InvariantCulture);
        ((UiGraph)row.GetChild("dot")!).FillColor = RowColors[index % RowColors.Length];
    }
}
