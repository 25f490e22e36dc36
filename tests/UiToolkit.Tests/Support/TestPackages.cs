/*
 * Holds a complete package as JSON text, so tests can load one without files, for instance through
 * the Load helper of the test base class. The main screen, com_main, is built from the other
 * components by reference, so loading and creating it exercises nested components, a list's
 * default item, controllers, a gear and a transition together. The comment and the trailing comma
 * after the last child are deliberate input: a strict JSON parser would reject the text. Names,
 * sizes and times in it are values that tests can look up, so changing one can break a test
 * elsewhere.
 */
namespace UiToolkit.Tests.Support;

/// <summary>Small packages in the toolkit's JSON format.</summary>
public static class TestPackages
{
    public const string MainId = "abcd1234";

    /// <summary>A screen with a background, a title, a close button, a nested panel, a list, a bar and a transition.</summary>
    public const string Main = """
    {
      "id": "abcd1234",
      "name": "Test_main",
      // comments and trailing commas are allowed
      "components": [
        { "id": "btn01", "name": "btn_close", "kind": "button", "width": 80, "height": 80,
          "button": { "mode": "common" },
          "controllers": [ { "name": "button", "pages": ["up", "down"] } ],
          "children": [
            { "name": "bg", "kind": "graph", "shape": "ellipse", "fill": "#ff5050", "width": 80, "height": 80 },
            { "name": "title", "kind": "text", "text": "X", "fontSize": 30, "width": 80, "height": 80, "align": "center" }
          ] },
        { "id": "item1", "name": "list_item", "kind": "button", "width": 200, "height": 50,
          "children": [
            { "name": "bg", "kind": "graph", "shape": "rect", "fill": "#ffffff", "width": 200, "height": 50 },
            { "name": "title", "kind": "text", "text": "", "width": 200, "height": 50 }
          ] },
        { "id": "pnl01", "name": "com_panel", "width": 300, "height": 200,
          "controllers": [ { "name": "state", "pages": ["off", "on"], "selected": "off" } ],
          "children": [
            { "name": "txtInfo", "kind": "text", "text": "{count=0} left", "width": 300, "height": 40 },
            { "name": "badge", "kind": "graph", "fill": "#00ff00", "x": 250, "width": 40, "height": 40,
              "gearDisplay": { "controller": "state", "pages": ["on"] } }
          ] },
        { "id": "bar01", "name": "pb_main", "kind": "progressBar", "width": 400, "height": 30,
          "progress": { "min": 0, "max": 10, "value": 5, "titleType": "valueAndMax" },
          "children": [
            { "name": "bar", "kind": "graph", "fill": "#ffcc00", "width": 400, "height": 30 },
            { "name": "title", "kind": "text", "width": 400, "height": 30 }
          ] },
        { "id": "main0", "name": "com_main", "width": 720, "height": 1280,
          "controllers": [ { "name": "c1", "pages": ["page0", "page1"], "selected": 0 } ],
          "children": [
            { "name": "bg", "kind": "graph", "shape": "rect", "fill": "#203040", "width": 720, "height": 1280 },
            { "name": "txtTitle", "kind": "text", "text": "Hello", "x": 10, "y": 20, "width": 300, "height": 40 },
            { "name": "btnClose", "kind": "button", "src": "ui://abcd1234btn01", "x": 620, "y": 20 },
            { "name": "panel", "kind": "component", "src": "ui://abcd1234pnl01", "x": 100, "y": 300,
              "pageOf": { "state": "on" } },
            { "name": "list", "kind": "list", "defaultItem": "ui://abcd1234item1", "x": 100, "y": 600,
              "width": 200, "height": 300, "lineGap": 10, "numItems": 3 },
            { "name": "bar", "kind": "progressBar", "src": "ui://abcd1234bar01", "x": 100, "y": 1000 },
          ],
          "transitions": [
            { "name": "t0", "labels": ["startMove"], "items": [
              { "time": 0, "duration": 1, "target": "txtTitle", "type": "xy", "from": [0, 0], "to": [100, 200], "label": "move" },
              { "time": 1, "duration": 0, "target": "", "type": "controller", "controller": "c1", "to": ["page1"], "label": "flip" },
              { "time": 0.5, "duration": 0.5, "target": "bg", "type": "alpha", "from": [1], "to": [0] }
            ] }
          ] }
      ]
    }
    """;
}
