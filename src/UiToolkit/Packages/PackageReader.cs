/*
 * Parses the text of a package into a UiPackage of items and descriptions, without creating UI
 * objects. Read checks the root and then passes each entry to ReadComponent or ReadImage, leaving
 * out entries for which they return null. Addresses such as a child's src are kept as plain
 * strings and not resolved here, so an item may refer to one that is read later. ObjectBuilder
 * works from these descriptions and also reads further properties from the JSON elements they
 * keep.
 */
using System.Text.Json;
using Engine.Diagnostics;
using UiToolkit.Objects;
using UiToolkit.Transitions;

namespace UiToolkit.Packages;

/// <summary>Reads the JSON package format; bad parts are logged and skipped, a bad file gives no package.</summary>
internal static class PackageReader
{
    /// <summary>
    /// Comments and trailing commas are accepted. Nesting deeper than 64 levels raises a
    /// JsonException, which Read reports as invalid JSON.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 64,
    };

    /// <summary>
    /// Returns null when the text is not valid JSON, its root is not an object, or the id or name
    /// is missing or empty. Faulty entries inside the package do not make it fail.
    /// </summary>
    public static UiPackage? Read(string text, string resourcePath)
    {
        JsonElement root;
        try
        {
            using var doc = JsonDocument.Parse(text, Options);
            // The clone outlives the document, which is disposed at the end of this block.
            // Descriptions keep elements of this tree in Source and Properties, and reading those
            // from a disposed document would throw.
            root = doc.RootElement.Clone();
        }
        catch (JsonException ex)
        {
            EngineLog.Error($"[UiToolkit] package {resourcePath} is not valid JSON: {ex.Message}");
            return null;
        }

        if (root.ValueKind != JsonValueKind.Object)
        {
            EngineLog.Error($"[UiToolkit] package {resourcePath} is not a JSON object");
            return null;
        }

        var id = Json.Str(root, "id");
        var name = Json.Str(root, "name");
        if (string.IsNullOrEmpty(id) || string.IsNullOrEmpty(name))
        {
            EngineLog.Error($"[UiToolkit] package {resourcePath} has no id or name");
            return null;
        }

        // Only a warning, and the package is still loaded. Item addresses join package id and item
        // id with no separator, so the fixed length marks where the item id begins.
        if (!IsPackageId(id))
        {
            EngineLog.Warning($"[UiToolkit] package {name}: id {id} is not 8 lower-case letters and digits");
        }

        var package = new UiPackage(id, name, resourcePath);
        foreach (var c in Json.Items(Json.Arr(root, "components")))
        {
            var item = ReadComponent(package, c);
            if (item != null)
            {
                package.AddItem(item);
            }
        }

        foreach (var i in Json.Items(Json.Arr(root, "images")))
        {
            var item = ReadImage(package, i);
            if (item != null)
            {
                package.AddItem(item);
            }
        }

        return package;
    }

    /// <summary>
    /// Accepts exactly eight ASCII characters: "a1b2c3d4" passes, while "A1b2c3d4" and "a1b2" do
    /// not.
    /// </summary>
    internal static bool IsPackageId(string id)
    {
        if (id.Length != 8)
        {
            return false;
        }

        foreach (var ch in id)
        {
            if (!(ch is >= 'a' and <= 'z' or >= '0' and <= '9'))
            {
                return false;
            }
        }

        return true;
    }

    private static PackageItem? ReadImage(UiPackage package, JsonElement e)
    {
        var id = Json.Str(e, "id");
        var name = Json.Str(e, "name");
        if (string.IsNullOrEmpty(id) || string.IsNullOrEmpty(name))
        {
            EngineLog.Error($"[UiToolkit] package {package.Name}: an image has no id or name");
            return null;
        }

        var item = new PackageItem(package, id, name, PackageItemType.Image)
        {
            Exported = Json.Bool(e, "exported", true),
            Width = Json.Num(e, "width", 100f),
            Height = Json.Num(e, "height", 100f),
            File = Json.Str(e, "file"),
        };
        // "fill" wins over "color". With neither a valid colour, Art stays null and the item has
        // only its File, if any.
        var fill = Json.Color(e, "fill") ?? Json.Color(e, "color");
        if (fill != null)
        {
            // The outline is clear and its size 0 unless the package gives them.
            item.Art = new ImageArtDescription(
                ParseShape(Json.Str(e, "shape")),
                fill.Value,
                Json.Color(e, "line") ?? Engine.Mathematics.Color.Clear,
                Json.Num(e, "lineSize"),
                Json.Num(e, "radius"));
        }

        return item;
    }

    /// <summary>
    /// Returns null only when the id or name is missing, which also covers an entry that is not an
    /// object. Other problems are replaced by defaults or skipped, so one bad part does not lose
    /// the component.
    /// </summary>
    private static PackageItem? ReadComponent(UiPackage package, JsonElement e)
    {
        var id = Json.Str(e, "id");
        var name = Json.Str(e, "name");
        if (string.IsNullOrEmpty(id) || string.IsNullOrEmpty(name))
        {
            EngineLog.Error($"[UiToolkit] package {package.Name}: a component has no id or name");
            return null;
        }

        // A missing kind quietly means a plain component; an unknown one is logged and then
        // treated the same way.
        var kind = Json.Str(e, "kind") ?? "component";
        if (kind is not ("component" or "button" or "label" or "progressBar" or "slider"))
        {
            EngineLog.Error($"[UiToolkit] package {package.Name}: component {name} has unknown kind {kind}; built as a component");
            kind = "component";
        }

        ButtonDescription? button = null;
        if (kind == "button")
        {
            // Without a "button" section this is an empty element, and the readers below give
            // Common mode and a down scale of 0. A button component therefore has a
            // ButtonDescription in either case.
            var b = Json.Obj(e, "button");
            var mode = Json.Str(b, "mode") switch
            {
                "check" => ButtonMode.Check,
                "radio" => ButtonMode.Radio,
                _ => ButtonMode.Common,
            };
            button = new ButtonDescription(mode, Json.Num(b, "downScale"));
        }

        ProgressDescription? progress = null;
        if (kind is "progressBar" or "slider")
        {
            // Works the same way: without a "progress" section the range is 0 to 100 and the value
            // 0.
            var p = Json.Obj(e, "progress");
            progress = new ProgressDescription(Json.Num(p, "min"), Json.Num(p, "max", 100f), Json.Num(p, "value"), ProgressText.Parse(Json.Str(p, "titleType")));
        }

        var controllers = new List<ControllerDescription>();
        foreach (var c in Json.Items(Json.Arr(e, "controllers")))
        {
            var cname = Json.Str(c, "name");
            if (string.IsNullOrEmpty(cname))
            {
                EngineLog.Error($"[UiToolkit] component {name}: a controller has no name");
                continue;
            }

            var pages = new List<string>();
            foreach (var p in Json.Items(Json.Arr(c, "pages")))
            {
                // Entries that are not strings are left out and later pages move up: ["a", 5, "b"]
                // puts "b" at index 1.
                if (p.ValueKind == JsonValueKind.String)
                {
                    pages.Add(p.GetString()!);
                }
            }

            var selected = Json.Int(c, "selected");
            // The first page may be given by index or by name. A name that is not in the list
            // gives -1 from IndexOf, raised to 0 for the first page.
            if (Json.Str(c, "selected") is { } selName)
            {
                selected = Math.Max(0, pages.IndexOf(selName));
            }

            // An index outside the list is pulled in: 7 with three pages becomes 2. An empty list
            // is handled first because Math.Clamp throws when its maximum is below its minimum;
            // the -1 tells BuildComponent to select nothing.
            controllers.Add(new ControllerDescription(cname, pages, pages.Count == 0 ? -1 : Math.Clamp(selected, 0, pages.Count - 1)));
        }

        var children = new List<ChildDescription>();
        foreach (var c in Json.Items(Json.Arr(e, "children")))
        {
            if (c.ValueKind != JsonValueKind.Object)
            {
                continue;
            }

            // Width and height stay null when missing, which is not the same as 0: BuildChild then
            // keeps the size of the nested item. The whole element is kept in Properties because
            // the kind-specific properties are read only when the child is built.
            children.Add(new ChildDescription
            {
                Name = Json.Str(c, "name") ?? string.Empty,
                Kind = Json.Str(c, "kind") ?? "component",
                Src = Json.Str(c, "src"),
                X = Json.Num(c, "x"),
                Y = Json.Num(c, "y"),
                Width = Json.NumOrNull(c, "width"),
                Height = Json.NumOrNull(c, "height"),
                Properties = c,
            });
        }

        var transitions = new List<TransitionDescription>();
        foreach (var t in Json.Items(Json.Arr(e, "transitions")))
        {
            transitions.Add(ReadTransition(t));
        }

        var description = new ComponentDescription
        {
            Id = id,
            Name = name,
            Kind = kind,
            Exported = Json.Bool(e, "exported", true),
            Width = Json.Num(e, "width", 100f),
            Height = Json.Num(e, "height", 100f),
            Button = button,
            Progress = progress,
            Controllers = controllers,
            Children = children,
            Transitions = transitions,
            Source = e,
        };
        var item = new PackageItem(package, id, name, PackageItemType.Component)
        {
            Exported = description.Exported,
            Width = description.Width,
            Height = description.Height,
            Description = description,
        };
        // Item and description refer to each other. The item takes the description when it is
        // created, so the link back can be set only now.
        description.Item = item;
        return item;
    }

    /// <summary>
    /// Collects the items and a list of distinct labels. An element with missing properties still
    /// gives a transition, with an empty name, one play and no delay.
    /// </summary>
    private static TransitionDescription ReadTransition(JsonElement t)
    {
        var items = new List<TransitionItem>();
        var labels = new List<string>();
        foreach (var i in Json.Items(Json.Arr(t, "items")))
        {
            // A missing or unknown type becomes LabelOnly, so the item keeps its time and label.
            var type = Json.Str(i, "type") switch
            {
                "xy" => TransitionItemType.XY,
                "size" => TransitionItemType.Size,
                "scale" => TransitionItemType.Scale,
                "rotation" => TransitionItemType.Rotation,
                "alpha" => TransitionItemType.Alpha,
                "color" => TransitionItemType.Color,
                "controller" => TransitionItemType.Controller,
                _ => TransitionItemType.LabelOnly,
            };
            string? page = Json.Str(i, "page");
            // A controller item may give its page in "to" instead of "page": with "to": ["down"]
            // the page is "down". The first string in the array is taken.
            if (page == null && type == TransitionItemType.Controller)
            {
                foreach (var v in Json.Items(Json.Arr(i, "to")))
                {
                    if (v.ValueKind == JsonValueKind.String)
                    {
                        page = v.GetString();
                        break;
                    }
                }
            }

            // Negative times and durations become 0. Controller items get no From or To, since
            // their "to" may hold a page name, which Values would try to read as a colour.
            var item = new TransitionItem
            {
                Time = Math.Max(0f, Json.Num(i, "time")),
                Duration = Math.Max(0f, Json.Num(i, "duration")),
                Type = type,
                TargetName = Json.Str(i, "target") ?? string.Empty,
                Label = Json.Str(i, "label"),
                Ease = Json.Str(i, "ease"),
                From = type == TransitionItemType.Controller ? null : Json.Values(i, "from"),
                To = type == TransitionItemType.Controller ? null : Json.Values(i, "to"),
                ControllerName = Json.Str(i, "controller"),
                Page = page,
            };
            items.Add(item);
            // Each label is listed once, even when several items carry it; the items themselves
            // are all kept.
            if (item.Label != null && !labels.Contains(item.Label))
            {
                labels.Add(item.Label);
            }
        }

        // Labels listed without an item of their own mark the start of the transition.
        foreach (var l in Json.Items(Json.Arr(t, "labels")))
        {
            // A label already found on an item is passed over, so it does not get a second item
            // here.
            if (l.ValueKind == JsonValueKind.String && !labels.Contains(l.GetString()!))
            {
                labels.Add(l.GetString()!);
                items.Add(new TransitionItem { Type = TransitionItemType.LabelOnly, Label = l.GetString() });
            }
        }

        return new TransitionDescription(
            Json.Str(t, "name") ?? string.Empty,
            labels,
            items,
            Json.Bool(t, "autoPlay"),
            Json.Int(t, "times", 1),
            Json.Num(t, "delay"),
            Json.Bool(t, "ignoreTimeScale"));
    }

    /// <summary>
    /// A missing or unknown name gives a rectangle. ObjectBuilder uses this for graphs too, so a
    /// new shape name added here works for both images and graphs.
    /// </summary>
    internal static GraphShape ParseShape(string? s) => s switch
    {
        "roundRect" => GraphShape.RoundRect,
        "ellipse" => GraphShape.Ellipse,
        "none" => GraphShape.None,
        _ => GraphShape.Rect,
    };
}
