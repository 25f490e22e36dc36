using TesselCore.UI;
using UiToolkit.Packages;
using UiToolkit.Stage;
using UiToolkit.Text;
using UiToolkit.Timing;

namespace TesselCore.Tests.UI;

/// <summary>
/// A small UI package served to <see cref="UIMgr"/> from memory, and a clean toolkit (no stage, packages, strings or
/// timers) before and after each test that uses it.
/// </summary>
public static class UITestPackages
{
    public const string Package = "TestPkg";

    public const string Json = """
        {
          "id": "tpkg0001",
          "name": "TestPkg",
          "components": [
            {
              "id": "c0", "name": "Com", "kind": "component", "exported": true, "width": 720, "height": 1280,
              "children": [
                {"name": "txtTitle", "kind": "text", "x": 10, "y": 10, "width": 300, "height": 40, "text": "Title"},
                {"name": "txtFixed", "kind": "text", "x": 10, "y": 60, "width": 300, "height": 40, "text": "Fixed"},
                {"name": "btnOk", "kind": "button", "x": 10, "y": 120, "width": 160, "height": 88},
                {"name": "obtn_raw", "kind": "button", "x": 200, "y": 120, "width": 160, "height": 88},
                {"name": "inner", "kind": "component", "x": 0, "y": 300, "width": 400, "height": 200, "src": "ui://tpkg0001c1"}
              ]
            },
            {
              "id": "c1", "name": "Inner", "kind": "component", "exported": true, "width": 400, "height": 200,
              "children": [
                {"name": "btnDeep", "kind": "button", "x": 0, "y": 0, "width": 120, "height": 88},
                {"name": "txtInner", "kind": "text", "x": 0, "y": 100, "width": 300, "height": 40, "text": "Inner"}
              ]
            },
            {
              "id": "c3", "name": "Closable", "kind": "component", "exported": true, "width": 720, "height": 1280,
              "children": [
                {"name": "btnOk", "kind": "button", "x": 10, "y": 120, "width": 160, "height": 88},
                {"name": "btnClose", "kind": "button", "x": 600, "y": 20, "width": 88, "height": 88}
              ]
            },
            {
              "id": "c2", "name": "Other", "kind": "component", "exported": true, "width": 720, "height": 1280,
              "children": [
                {"name": "panel", "kind": "graph", "x": 100, "y": 100, "width": 200, "height": 200, "shape": "rect", "fill": "#ffffff"}
              ]
            }
          ]
        }
        """;

    /// <summary>Resets the toolkit and serves the test package through the manager's loader slot.</summary>
    public static void Install()
    {
        Reset();
        UIMgr.UIPackageLoader = (name, path) =>
            name == Package && UiPackage.AddPackageFromText(Json, path) != null;
    }

    // The statics a UI test leaves behind: UIMgr.UIPackageLoader, UiStage.Instance, UiPackage's packages, UiTranslations,
    // UiObjectFactory's registrations, UiTimers and UiFontManager's fonts.
    public static void Reset()
    {
        UIMgr.UIPackageLoader = null;
        UiStage.Destroy();
        UiPackage.RemoveAllPackages();
        UiTranslations.Clear();
        UiObjectFactory.Clear();
        UiTimers.Reset();
        UiFontManager.Clear();
    }
}
