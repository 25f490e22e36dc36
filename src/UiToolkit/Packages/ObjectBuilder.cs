/*
 * Turns a package item into a live object tree. Create makes an image directly and hands other
 * items to BuildComponent, which makes each child through BuildChild; a nested component goes
 * through Nested back into BuildComponent, so the tree is built depth first. The steps of
 * BuildComponent depend on their order: controllers exist before children, children before the
 * links between them, and the construct hook runs on an assembled component. The static depth
 * counter is shared by nested builds and bounds the recursion.
 */
using System.Text.Json;
using Engine.Diagnostics;
using UiToolkit.Controllers;
using UiToolkit.Objects;
using UiToolkit.Text;
using UiToolkit.Transitions;

namespace UiToolkit.Packages;

/// <summary>Builds objects from package items: children in order, controllers, gears, transitions, then the construct hook.</summary>
internal static class ObjectBuilder
{
    /// <summary>
    /// Up to 32 component builds may be open inside each other; the next one inside them gets an
    /// empty stub.
    /// </summary>
    private const int MaxDepth = 32;
    /// <summary>
    /// Number of BuildComponent calls now in progress. It is a plain static field, so the count
    /// holds only while builds do not run on several threads at once.
    /// </summary>
    private static int depth;

    public static UiObject Create(PackageItem item)
    {
        if (item.Type == PackageItemType.Image)
        {
            var img = new UiImage { Name = item.Name, Image = item, PackageItem = item };
            img.SetSize(item.Width, item.Height);
            // Taken after SetSize, so the source size is the item's own size from the package.
            img.SourceSize = img.Size;
            return img;
        }

        return BuildComponent(item);
    }

    /// <summary>
    /// Needs an item with a Description, which the reader sets on component items. The order of the
    /// steps below matters; check what a step looks up before moving it.
    /// </summary>
    private static UiComponent BuildComponent(PackageItem item)
    {
        var d = item.Description!;
        // A component that contains itself, directly or through another one, would otherwise
        // recurse until the stack overflows. The stub has the right kind and size but no children,
        // which ends the chain.
        if (depth >= MaxDepth)
        {
            EngineLog.Error($"[UiToolkit] {item} nests itself too deeply; an empty component stands in");
            var stub = UiObjectFactory.NewOfKind(d.Kind);
            stub.SetSize(d.Width, d.Height);
            return stub;
        }

        // Raised only after the depth check, so the early return above has nothing to undo.
        depth++;
        try
        {
            var c = UiObjectFactory.NewComponent(item);
            c.PackageItem = item;
            c.Name = d.Name;
            c.Description = d;
            c.SetSize(d.Width, d.Height);
            c.SourceSize = c.Size;
            // Passing the current value as the fallback keeps the object's own default when the
            // package does not give the property.
            c.Opaque = Json.Bool(d.Source, "opaque", c.Opaque);
            c.ClipChildren = Json.Bool(d.Source, "clip", c.ClipChildren);
            // Controllers come before children because ApplyNested looks up a button's related
            // controller on this component while the child is being built.
            foreach (var cd in d.Controllers)
            {
                var ctl = new UiController(cd.Name, [.. cd.Pages]);
                // The reader stores -1 for a controller without pages, and then no page is
                // selected.
                if (cd.Selected >= 0)
                {
                    ctl.SetSelectedIndex(cd.Selected);
                }

                c.AddController(ctl);
            }

            // Translations are looked up by package id joined with item id, and then by the
            // child's "id" or, without one, its name.
            var componentKey = item.Owner.Id + item.Id;
            // Read once, so that every child and the Translated flag below go by the same answer.
            var translate = UiTranslations.HasStrings;
            foreach (var child in d.Children)
            {
                var o = BuildChild(child, c, item.Owner);
                if (translate && UiTranslations.Get(componentKey, Json.Str(child.Properties, "id") ?? child.Name) is { } translated)
                {
                    // A button instance's element carries its title.
                    UiTranslations.ApplyTo(o, translated);
                }

                c.AddChild(o);
            }

            item.Translated = translate;

            // Relations between siblings need every child in place.
            for (var i = 0; i < d.Children.Count; i++)
            {
                // Pairs description i with child i, so it depends on the children standing in the
                // same order as their descriptions.
                LinkChild(d.Children[i], c.GetChildAt(i), c);
            }

            // The mask is named in the component's JSON and is one of its children, so it can be
            // looked up only once they are added.
            if (Json.Str(d.Source, "mask") is { } maskName)
            {
                c.Mask = c.GetChild(maskName);
            }

            foreach (var td in d.Transitions)
            {
                var t = new UiTransition(td.Name)
                {
                    AutoPlay = td.AutoPlay,
                    AutoPlayTimes = td.Times,
                    AutoPlayDelay = td.Delay,
                    IgnoreEngineTimeScale = td.IgnoreEngineTimeScale,
                };
                foreach (var ti in td.Items)
                {
                    // Each component gets its own copy of the items, since the description is
                    // shared by all components built from it.
                    t.AddItem(Copy(ti));
                }

                c.AddTransition(t);
            }

            // Runs after LinkChild has attached the display gears, so the pages selected at first
            // take effect on the children.
            foreach (var ctl in c.Controllers)
            {
                c.ApplyControllerToChildren(ctl);
            }

            // Kind setup and then the construct hook come after children, controllers and
            // transitions are in place, so both can look them up.
            c.SetupKind(d);
            c.ConstructFromDescription(d);
            // Autoplay starts after the hook. AutoPlay, times and delay are read from the live
            // transition here, so changes the hook makes to them still count.
            foreach (var t in c.Transitions)
            {
                if (t.AutoPlay)
                {
                    t.Play(t.AutoPlayTimes, t.AutoPlayDelay, null);
                }
            }

            return c;
        }
        finally
        {
            // In a finally block so that an exception during a build does not leave the counter
            // raised, which would use up depth for later builds.
            depth--;
        }
    }

    /// <summary>
    /// From and To are cloned because arrays are shared by reference: changing a value in one
    /// component's transition would otherwise change the description and later builds. The strings
    /// cannot change, so they can be shared.
    /// </summary>
    private static TransitionItem Copy(TransitionItem ti) => new()
    {
        Time = ti.Time,
        Duration = ti.Duration,
        Type = ti.Type,
        TargetName = ti.TargetName,
        Label = ti.Label,
        Ease = ti.Ease,
        From = ti.From == null ? null : (float[])ti.From.Clone(),
        To = ti.To == null ? null : (float[])ti.To.Clone(),
        ControllerName = ti.ControllerName,
        Page = ti.Page,
    };

    /// <summary>
    /// Creates the object for the child's kind, sets the properties common to all kinds, then those
    /// of its type. The owner is used for controller lookups and log text only; BuildComponent adds
    /// the returned object to it afterwards.
    /// </summary>
    private static UiObject BuildChild(ChildDescription cd, UiComponent owner, UiPackage package)
    {
        var p = cd.Properties;
        UiObject o;
        switch (cd.Kind)
        {
            case "text":
                o = new UiTextField();
                break;
            case "richText":
                o = new UiRichTextField();
                break;
            case "input":
                o = new UiTextInput();
                break;
            case "image":
                o = new UiImage();
                break;
            case "loader":
                o = new UiLoader();
                break;
            case "graph":
                o = new UiGraph();
                break;
            case "group":
                o = new UiGroup();
                break;
            case "list":
                o = new UiList();
                break;
            // The object is built from the item that Src names; the child's own kind matters only
            // for the stub used when that item is not found.
            case "component" or "button" or "label" or "progressBar" or "slider":
                o = Nested(cd, package);
                break;
            // An object is returned even for an unknown kind, so the child list keeps one object
            // per description and LinkChild's indexes still match.
            default:
                EngineLog.Error($"[UiToolkit] {owner.Name}: child {cd.Name} has unknown kind {cd.Kind}; an empty graph stands in");
                o = new UiGraph();
                break;
        }

        o.Name = cd.Name;
        // One side may be given alone: a nested item of 200 by 80 with only width 50 becomes 50 by
        // 80.
        if (cd.Width != null || cd.Height != null)
        {
            o.SetSize(cd.Width ?? o.Width, cd.Height ?? o.Height);
        }
        else if (o is not UiComponent && o is not UiTextField)
        {
            o.SetSize(100f, 100f);
        }

        // Replaces the source size BuildComponent set on a nested component, so it reflects the
        // size used in this parent.
        o.SourceSize = o.Size;
        if (Json.Pair(p, "pivot") is { } pv)
        {
            o.SetPivot(pv.X, pv.Y, Json.Bool(p, "anchor"));
        }

        o.SetXY(cd.X, cd.Y);
        o.Visible = Json.Bool(p, "visible", true);
        o.Alpha = Json.Num(p, "alpha", 1f);
        o.Touchable = Json.Bool(p, "touchable", o.Touchable);
        o.Grayed = Json.Bool(p, "grayed");
        o.Rotation = Json.Num(p, "rotation");
        if (Json.Pair(p, "scale") is { } sc)
        {
            o.SetScale(sc.X, sc.Y);
        }

        o.CustomData = Json.Str(p, "data");
        // A missing property reads as 0, and then the setter is not called at all.
        if (Json.Int(p, "sortingOrder") is var so and not 0)
        {
            o.SortingOrder = so;
        }

        // Needs exactly four values, used in order as the Rect arguments; any other count is
        // ignored.
        if (Json.Values(p, "hole") is { Length: 4 } hole)
        {
            o.HitHole = new Engine.Mathematics.Rect(hole[0], hole[1], hole[2], hole[3]);
        }

        switch (o)
        {
            case UiTextField t:
                ApplyText(t, p, cd);
                break;
            case UiImage img:
                img.Color = Json.Color(p, "color") ?? Engine.Mathematics.Color.White;
                // An "url" property wins over the child's Src; with neither, no image is assigned.
                if ((Json.Str(p, "url") ?? cd.Src) is { } iu)
                {
                    img.Image = UiPackage.GetItemByURL(iu, package);
                }

                break;
            case UiLoader l:
                // A missing or unknown fill gives Scale.
                l.Fill = Json.Str(p, "fill") switch
                {
                    "none" => LoaderFill.None,
                    "scaleFree" => LoaderFill.ScaleFree,
                    _ => LoaderFill.Scale,
                };
                l.Color = Json.Color(p, "color") ?? Engine.Mathematics.Color.White;
                l.AutoSize = Json.Bool(p, "autoSize");
                l.Url = Json.Str(p, "url");
                break;
            case UiGraph g:
                ApplyGraph(g, p);
                break;
            case UiList list:
                ApplyList(list, p);
                break;
            case UiComponent nested:
                ApplyNested(nested, p, owner);
                break;
        }

        return o;
    }

    /// <summary>
    /// Resolves Src and builds that item. If it is missing or is not a component, the error is
    /// logged and an empty object of the requested kind is returned, so BuildChild can still place
    /// it and apply its properties.
    /// </summary>
    private static UiComponent Nested(ChildDescription cd, UiPackage package)
    {
        var item = cd.Src == null ? null : UiPackage.GetItemByURL(cd.Src, package);
        if (item is { Type: PackageItemType.Component })
        {
            return BuildComponent(item);
        }

        EngineLog.Error($"[UiToolkit] child {cd.Name}: no loaded package has {cd.Src ?? "(no src)"}; an empty {cd.Kind} stands in");
        var stub = UiObjectFactory.NewOfKind(cd.Kind);
        stub.SetSize(cd.Width ?? 100f, cd.Height ?? 100f);
        return stub;
    }

    private static void ApplyText(UiTextField t, JsonElement p, ChildDescription cd)
    {
        t.FontSize = Json.Num(p, "fontSize", 24f);
        t.Font = Json.Str(p, "font");
        t.Color = Json.Color(p, "color") ?? Engine.Mathematics.Color.Black;
        t.Align = Json.Str(p, "align") switch
        {
            "center" => TextAlign.Center,
            "right" => TextAlign.Right,
            _ => TextAlign.Left,
        };
        t.VerticalAlign = Json.Str(p, "valign") switch
        {
            "middle" => VerticalAlign.Middle,
            "bottom" => VerticalAlign.Bottom,
            _ => VerticalAlign.Top,
        };
        t.SingleLine = Json.Bool(p, "singleLine", t.SingleLine);
        // Set only when the property is present, so each type of text field otherwise keeps its
        // own default.
        if (Json.Has(p, "ubb"))
        {
            t.UbbEnabled = Json.Bool(p, "ubb");
        }

        t.Stroke = Json.Num(p, "stroke");
        t.StrokeColor = Json.Color(p, "strokeColor") ?? Engine.Mathematics.Color.Black;
        t.TranslationKey = Json.Str(p, "key");
        // Without a valid "autoSize" the width decides: a text with no width grows both ways,
        // while one with width 200 stays fixed. A height alone does not fix the size.
        t.AutoSize = Json.Str(p, "autoSize") switch
        {
            "both" => TextAutoSize.Both,
            "height" => TextAutoSize.Height,
            "shrink" => TextAutoSize.Shrink,
            "none" => TextAutoSize.None,
            _ => cd.Width == null ? TextAutoSize.Both : TextAutoSize.None,
        };
        if (t is UiTextInput input)
        {
            input.PromptText = Json.Str(p, "prompt") ?? string.Empty;
            // A negative length becomes 0, the same as a missing one.
            input.MaxLength = Math.Max(0, Json.Int(p, "maxLength"));
            input.DisplayAsPassword = Json.Bool(p, "password");
            input.AllowedCharacters = Json.Str(p, "allowed") ?? string.Empty;
        }

        // The text is assigned after font, size, markup and auto-size are set, so the setter works
        // with the final settings. The scope covers this assignment alone.
        using (PackageTextScope.Begin())
        {
            t.Text = Json.Str(p, "text") ?? string.Empty;
        }

        if (Json.Bool(p, "templateVars"))
        {
            t.EnableTemplateVars();
        }
    }

    private static void ApplyGraph(UiGraph g, JsonElement p)
    {
        // Either "fill" or "shape" marks a graph that draws something. With neither, the graph is
        // cleared and its line settings are not read. A shape alone gets a white fill and a black
        // line of size 0.
        var hasFill = Json.Has(p, "fill") || Json.Has(p, "shape");
        if (!hasFill)
        {
            g.Clear();
            return;
        }

        g.Shape = PackageReader.ParseShape(Json.Str(p, "shape"));
        g.FillColor = Json.Color(p, "fill") ?? Engine.Mathematics.Color.White;
        g.LineColor = Json.Color(p, "line") ?? Engine.Mathematics.Color.Black;
        g.LineSize = Json.Num(p, "lineSize");
        g.CornerRadius = Json.Num(p, "radius");
    }

    private static void ApplyList(UiList list, JsonElement p)
    {
        list.Layout = Json.Str(p, "layout") switch
        {
            "row" => ListLayout.Row,
            "flowH" => ListLayout.FlowH,
            "flowV" => ListLayout.FlowV,
            _ => ListLayout.Column,
        };
        list.LineGap = Json.Num(p, "lineGap");
        list.ColumnGap = Json.Num(p, "columnGap");
        list.DefaultItem = Json.Str(p, "defaultItem");
        // "loop" has an effect only together with "virtual".
        if (Json.Bool(p, "virtual"))
        {
            if (Json.Bool(p, "loop"))
            {
                list.SetVirtualAndLoop();
            }
            else
            {
                list.SetVirtual();
            }
        }

        // Applied last, when layout, default item and virtual mode are settled. A missing, zero or
        // negative count, or a list without a default item, leaves the number of items alone.
        if (Json.Int(p, "numItems") is > 0 and var n && list.DefaultItem != null)
        {
            list.NumItems = n;
        }
    }

    /// <summary>
    /// Applies what the parent sets on this one instance. The nested component is already fully
    /// built and its construct hook has run, so values given here replace what the build set.
    /// </summary>
    private static void ApplyNested(UiComponent nested, JsonElement p, UiComponent owner)
    {
        switch (nested)
        {
            case UiButton b:
                if (Json.Str(p, "title") is { } title)
                {
                    using var scope = PackageTextScope.Begin();
                    b.Title = title;
                }

                if (Json.Str(p, "icon") is { } icon)
                {
                    b.Icon = icon;
                }

                // The controller belongs to the parent, not to the button. If the parent has none
                // of that name, the button stays unlinked.
                if (Json.Str(p, "relatedController") is { } rc && owner.GetController(rc) is { } ctl)
                {
                    b.RelatedController = ctl;
                    b.RelatedPage = Json.Str(p, "relatedPage");
                }

                // The fallback is read after the controller link is made, so a missing "selected"
                // keeps whatever state the button has by then.
                b.Selected = Json.Bool(p, "selected", b.Selected);
                break;
            case UiLabel l:
                if (Json.Str(p, "title") is { } lt)
                {
                    using var scope = PackageTextScope.Begin();
                    l.Title = lt;
                }

                if (Json.Str(p, "icon") is { } li)
                {
                    l.Icon = li;
                }

                break;
            case UiProgressBar bar:
                // Only values that are present are written, so the others keep what the item's own
                // build gave the bar.
                if (Json.Has(p, "min"))
                {
                    bar.Min = Json.Num(p, "min");
                }

                if (Json.Has(p, "max"))
                {
                    bar.Max = Json.Num(p, "max");
                }

                if (Json.Has(p, "value"))
                {
                    bar.Value = Json.Num(p, "value");
                }

                break;
            case UiSlider s:
                if (Json.Has(p, "max"))
                {
                    s.Max = Json.Num(p, "max");
                }

                if (Json.Has(p, "value"))
                {
                    s.Value = Json.Num(p, "value");
                }

                break;
        }

        // Maps controller names of the nested component to page names: {"state": "down"} selects
        // page "down" of controller "state". Entries that name no such controller or page are
        // logged and skipped.
        var pageOf = Json.Obj(p, "pageOf");
        if (pageOf.ValueKind == JsonValueKind.Object)
        {
            foreach (var prop in pageOf.EnumerateObject())
            {
                var ctl = nested.GetController(prop.Name);
                if (ctl != null && prop.Value.ValueKind == JsonValueKind.String && ctl.HasPage(prop.Value.GetString()!))
                {
                    ctl.SelectedPage = prop.Value.GetString();
                }
                else
                {
                    EngineLog.Warning($"[UiToolkit] {nested.Name}: pageOf {prop.Name} does not name a controller page");
                }
            }
        }
    }

    private static void LinkChild(ChildDescription cd, UiObject o, UiComponent owner)
    {
        var p = cd.Properties;
        if (Json.Str(p, "group") is { } g)
        {
            // A name that belongs to a child of another type gives null, which leaves the object
            // without a group.
            o.Group = owner.GetChild(g) as UiGroup;
        }

        var gear = Json.Obj(p, "gearDisplay");
        // No gear is attached unless the named controller exists on the parent.
        if (gear.ValueKind == JsonValueKind.Object && Json.Str(gear, "controller") is { } cname && owner.GetController(cname) is { } ctl)
        {
            var pages = new List<int>();
            foreach (var page in Json.Items(Json.Arr(gear, "pages")))
            {
                // Pages may be given by name or by index: for a controller with pages up and down,
                // ["down", 0] gives 1 and 0. A negative index is dropped.
                var idx = page.ValueKind == JsonValueKind.String ? ctl.GetPageIndex(page.GetString()!) : page.ValueKind == JsonValueKind.Number ? page.GetInt32() : -1;
                if (idx >= 0)
                {
                    pages.Add(idx);
                }
            }

            o.DisplayGear = new DisplayGear(ctl, pages);
        }
    }
}
