/*
 * Measures a whole toolkit frame on a generated screen. Setup clears loaded packages, creates a
 * 720 by 1280 stage, builds the package text, puts the screen on the stage and calls Frame 120
 * times. Frame scrolls the list, moves the pointer, updates the stage, builds the draw list and
 * does one hit test. Its inputs derive from a running frame counter, so the sequence of positions
 * is the same in each run.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using UiToolkit.Objects;
using UiToolkit.Packages;
using UiToolkit.Stage;

namespace Bench.UiToolkit;

/// <summary>
/// One steady frame of a busy screen: 400 objects (texts, images, graphs, nested buttons and a 50-item virtual
/// list), headless: building the draw list, hit testing the pointer and advancing the toolkit clock.
/// </summary>
[MemoryDiagnoser]
public class UiScreenBenchmarks
{
    private UiStage stage = null!;
    private UiList list = null!;
    /// <summary>
    /// Also advanced by the 120 calls in Setup, so measuring starts part of the way through the
    /// scroll.
    /// </summary>
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        UiPackage.RemoveAllPackages();
        stage = UiStage.Create(720, 1280);
        UiPackage.AddPackageFromText(BuildPackage(), "UI/Bench");
        var screen = (UiComponent)UiPackage.CreateObject("Bench", "com_screen")!;
        stage.Root.AddChild(screen);
        list = (UiList)screen.GetChild("list")!;
        // The cast holds because the default item "row" is a component of kind button; its "title"
        // child shows the text.
        list.ItemRenderer = (i, item) => ((UiButton)item).Title = Titles[i % Titles.Length];
        list.NumItems = 50;
        // Count includes the object it is given, so one is taken off for the root.
        Console.WriteLine($"objects on screen: {Count(stage.Root) - 1}");
        for (var i = 0; i < 120; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public int Frame()
    {
        // Scrolling moves 7 pixels a frame and wraps at 1500: frame 214 is at 1498, frame 215 at
        // 5. Rows are 88 pixels apart with their gap, so another row comes into view about every
        // 13 frames. Fifty rows take 4392 pixels, so 1500 stays well inside the list.
        frame++;
        // Scroll a little each frame so the virtual list keeps reusing its items.
        list.ScrollPane!.PosY = (frame * 7) % 1500;
        // The different steps and ranges move the pointer over the whole screen: frame 100 is at
        // (580, 340).
        stage.ProcessTouch(0, new Vector2((frame * 13) % 720, (frame * 29) % 1280), false);
        stage.Update(1f / 60f, 1f / 60f);
        var draws = stage.BuildDrawList().Count;
        // (360, 900) lies inside the list, which covers x 20 to 700 and y 820 to 1260. The hit
        // adds one to the draw count, so both results are used.
        return draws + (stage.HitTest(new Vector2(360, 900)) == null ? 0 : 1);
    }

    /// <summary>
    /// Built once, so no title strings are made while a frame is measured.
    /// </summary>
    private static readonly string[] Titles = Enumerable.Range(0, 50).Select(i => "Row " + i.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// Counts an object and its descendants by recursion; anything that is not a component counts
    /// as one. A virtual list adds just the items it holds at that moment, not its 50 rows.
    /// </summary>
    private static int Count(UiObject o)
    {
        var n = 1;
        if (o is UiComponent c)
        {
            foreach (var child in c.Children)
            {
                n += Count(child);
            }
        }

        return n;
    }

    /// <summary>
    /// Joins fixed parts and generated children into one JSON text. Each generated child ends with
    /// a comma, which is valid only because the list follows as the last child.
    /// </summary>
    private static string BuildPackage()
    {
        var sb = new StringBuilder();
        sb.Append("""
        { "id": "bench000", "name": "Bench", "components": [
          { "id": "btn00", "name": "btn", "kind": "button", "width": 160, "height": 60, "children": [
            { "name": "bg", "kind": "graph", "shape": "roundRect", "fill": "#06d6a0", "radius": 20, "width": 160, "height": 60 },
            { "name": "icon", "kind": "loader", "x": 4, "y": 4, "width": 52, "height": 52 },
            { "name": "title", "kind": "text", "text": "Go", "fontSize": 24, "width": 160, "height": 60, "align": "center", "valign": "middle" } ] },
          { "id": "row00", "name": "row", "kind": "button", "width": 680, "height": 80, "children": [
            { "name": "bg", "kind": "graph", "shape": "roundRect", "fill": "#ffffff", "radius": 16, "width": 680, "height": 80 },
            { "name": "dot", "kind": "graph", "shape": "ellipse", "fill": "#ff7a59", "x": 10, "y": 10, "width": 60, "height": 60 },
            { "name": "title", "kind": "text", "text": "Row", "fontSize": 28, "x": 90, "width": 400, "height": 80, "valign": "middle" } ] },
          { "id": "scr00", "name": "com_screen", "width": 720, "height": 1280, "children": [
            { "name": "bg", "kind": "graph", "shape": "rect", "fill": "#fff4e0", "width": 720, "height": 1280 },
        """);
        // 109 tiles of graph + text + image, 12 buttons (4 objects each), the list (8 rows of 4 objects in view).
        for (var i = 0; i < 109; i++)
        {
            // Ten tiles to a row, 72 by 56 pixels apart: tile 108 is at x 576, y 560.
            var x = (i % 10) * 72;
            var y = (i / 10) * 56;
            // With two dollar signs, single braces are plain JSON and only double braces insert a
            // value.
            sb.Append(CultureInfo.InvariantCulture, $$"""
              { "name": "g{{i}}", "kind": "graph", "shape": "rect", "fill": "#ffd166", "x": {{x}}, "y": {{y}}, "width": 70, "height": 60 },
              { "name": "i{{i}}", "kind": "image", "x": {{x + 5}}, "y": {{y + 5}}, "width": 30, "height": 30 },
              { "name": "t{{i}}", "kind": "text", "text": "[color=#ff0000]{{i}}[/color] pts", "ubb": true, "fontSize": 16, "x": {{x}}, "y": {{y + 36}}, "width": 70, "height": 20 },
            """);
        }

        for (var i = 0; i < 12; i++)
        {
            // Four columns and three rows: button 11 is at x 540, y 740 and ends at 800, above the
            // list at 820. The source address joins the package id "bench000" and the component id
            // "btn00".
            sb.Append(CultureInfo.InvariantCulture, $$"""
              { "name": "b{{i}}", "kind": "button", "src": "ui://bench000btn00", "x": {{(i % 4) * 180}}, "y": {{600 + ((i / 4) * 70)}} },
            """);
        }

        sb.Append("""
            { "name": "list", "kind": "list", "defaultItem": "ui://bench000row00", "virtual": true, "lineGap": 8, "x": 20, "y": 820, "width": 680, "height": 440 }
          ] } ] }
        """);
        return sb.ToString();
    }
}
