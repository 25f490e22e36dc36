/*
 * Compares the UI manager's window handling with the bare toolkit on one small dialog. Setup
 * writes two language files to a temporary content folder, supplies the package from a string,
 * starts the manager and leaves ten windows open. Those windows are the load for the frame and
 * language benchmarks, and they stay open while the create and open benchmarks add and remove one
 * more.
 */
using BenchmarkDotNet.Attributes;
using Engine.Host;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Core;
using TesselCore.UI;
using UiToolkit.Objects;
using UiToolkit.Packages;
using UiToolkit.Stage;

namespace Bench.UI;

/// <summary>
/// The UI manager on a headless host: opening and closing a window whose package is loaded (beside the toolkit's
/// bare create and dispose of the same component), a frame with ten open windows (masks, two updating) and a
/// language switch that re-texts them.
/// </summary>
[MemoryDiagnoser]
public class UIMgrBenchmarks
{
    /// <summary>
    /// The package id "bnch0001" and component id "c0" also form the string keys below, so a change
    /// here has to be made there too.
    /// </summary>
    private const string Package = """
        { "id": "bnch0001", "name": "BenchUI", "components": [
          { "id": "c0", "name": "com_dialog", "kind": "component", "exported": true, "width": 720, "height": 1280, "children": [
            { "name": "panel", "kind": "graph", "shape": "roundRect", "fill": "#fff4e0", "radius": 40, "x": 60, "y": 330, "width": 600, "height": 570 },
            { "name": "txtTitle", "kind": "text", "text": "Title", "fontSize": 48, "x": 60, "y": 520, "width": 600, "height": 64 },
            { "name": "txtBody", "kind": "text", "text": "Body text of the dialog", "fontSize": 30, "x": 100, "y": 610, "width": 520, "height": 150 },
            { "name": "btnOk", "kind": "button", "x": 140, "y": 760, "width": 440, "height": 96, "children": [] },
            { "name": "btnClose", "kind": "button", "x": 564, "y": 346, "width": 88, "height": 88, "children": [] } ] } ] }
        """;

    /// <summary>
    /// A key is package id, component id, a dash and the child's name: "bnch0001c0-txtTitle" is the
    /// text of txtTitle in com_dialog.
    /// </summary>
    private const string Strings = """
        <resources>
          <string name="bnch0001c0-txtTitle" mz="txtTitle">Título</string>
          <string name="bnch0001c0-txtBody" mz="txtBody">Texto del diálogo</string>
        </resources>
        """;

    private readonly List<BenchUI> open = new();
    private EngineHost host = null!;
    private UIMgr ui = null!;
    /// <summary>
    /// Starts false, so the first switch goes to Spanish.
    /// </summary>
    private bool spanish;

    [GlobalSetup]
    public void Setup()
    {
        host = EngineHost.CreateHeadless(new ManualClock(1.0 / 60.0));
        FrameRootNames.FrameRoot = new SceneObject(FrameRootNames.FrameRootName);
        var content = Directory.CreateTempSubdirectory("bench-lang-").FullName;
        Directory.CreateDirectory(Path.Combine(content, "Data", "MultiLanguage"));
        File.WriteAllText(Path.Combine(content, "Data", "MultiLanguage", "#MultiLanguageInfo.json"), "[\"en\", \"es\"]");
        // The English file is made from the Spanish one by replacing the two values, which keeps
        // the keys of both equal. The searched words must match the values in Strings exactly.
        File.WriteAllText(Path.Combine(content, "Data", "MultiLanguage", "en.xml"), Strings.Replace("Título", "Title").Replace("Texto del diálogo", "Body"));
        File.WriteAllText(Path.Combine(content, "Data", "MultiLanguage", "es.xml"), Strings);
        Application.ContentPathOverride = content;
        Application.PersistentDataPathOverride = Directory.CreateTempSubdirectory("bench-data-").FullName;
        // Answers any package name with the dialog package and reports success when the toolkit
        // returns a package. It has to be set before EnsureUIPackage asks for "BenchUI".
        UIMgr.UIPackageLoader = (name, path) => UiPackage.AddPackageFromText(Package, path) != null;
        ui = UIMgr.Instance!;
        ui.Init();
        ui.StartUp();
        ui.EnsureUIPackage("BenchUI");
        for (var i = 0; i < 10; i++)
        {
            // Windows 0 and 5 ask for updates, the other eight do not.
            var w = new BenchUI(i % 5 == 0);
            w.Open(null);
            open.Add(w);
        }

        // Two seconds of frames let the opened windows settle before measuring.
        host.RunFrames(120);
    }

    /// <summary>
    /// The baseline builds the same component without the manager, so the ratio of
    /// OpenAndCloseWindow shows what window handling adds.
    /// </summary>
    [Benchmark(Baseline = true)]
    public void ToolkitCreateAndDispose()
    {
        var view = (UiComponent)UiPackage.CreateObject("BenchUI", "com_dialog")!;
        UiRoot.Instance!.AddChild(view);
        // Taken out of the root before disposal, so the number of children is the same after each
        // call.
        view.RemoveFromParent();
        view.Dispose();
    }

    [Benchmark]
    public void OpenAndCloseWindow()
    {
        var w = new BenchUI(false);
        w.Open(null);
        w.Close();
    }

    [Benchmark]
    public int FrameWithTenWindows()
    {
        host.RunFrame();
        // The draw list is built here as well, so the result covers the manager's update and the
        // collecting of the windows' graphics.
        return UiStage.Instance!.BuildDrawList().Count;
    }

    [Benchmark]
    public void SwitchLanguageReTextsTenWindows()
    {
        // Toggled on each call, because asking twice for the same language would not give the
        // texts new values.
        spanish = !spanish;
        ui.SetSwitchLanguage(spanish ? "es" : "en");
    }

    private sealed class BenchUI : UIBase
    {
        public BenchUI(bool updating)
            : base(null)
        {
            uiName = "BenchUI";
            // Set per window here, since SetUIConfig fills in only what the windows have in
            // common.
            config.isUpdate = updating;
        }

        public int Updates { get; private set; }

        public override void SetUIConfig(UIConfig config)
        {
            config.packageName = "BenchUI";
            config.assetName = "com_dialog";
            config.hasMask = true;
        }

        /// <summary>
        /// Only counts, so the cost of an updating window is almost wholly the manager's own.
        /// </summary>
        public override void OnUpdate() => Updates++;
    }
}
