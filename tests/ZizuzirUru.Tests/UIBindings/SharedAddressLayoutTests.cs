/*
 * Reads the package JSON files listed by BindingTestBase and flattens their components into one
 * list that carries each component's address, built from the package id and the component id.
 * Bound components are grouped by address, and each group with more than one entry must hold
 * exactly one NM_ and one NewMakeup_ component. The members of the NewMakeup_ binding are then
 * looked up in that component's own lists, leaving out positions the NM_ binding already covers.
 * Mismatches are collected as text, so one run reports them together.
 */
using Newtonsoft.Json.Linq;

namespace ZizuzirUru.Tests.UIBindings;

/// <summary>
/// Where two packages share an address the NM_ class is the one made, so the NewMakeup_ component follows the
/// NM_ layout. At the positions the NM_ class leaves free it must still hold what the replaced class binds.
/// </summary>
public class SharedAddressLayoutTests
{
    private sealed record Component(string Package, string Url, JObject Json);

    [Fact]
    public void New_makeup_components_hold_the_replaced_class_kinds_where_the_kept_class_binds_nothing()
    {
        var packages = BindingTestBase.PackageNames
            .Select(p => JObject.Parse(File.ReadAllText(Path.Combine(RepoPaths.UiContent, p + ".json"))))
            .ToList();
        var components = packages.SelectMany(p => p["components"]!.Select(c =>
                new Component((string)p["name"]!, "ui://" + (string)p["id"]! + (string)c["id"]!, (JObject)c)))
            .ToList();
        var shared = components.Where(c => c.Json["binding"] != null).GroupBy(c => c.Url).Where(g => g.Count() > 1).ToList();
        Assert.Equal(31, shared.Count);

        var faults = new List<string>();
        foreach (var pair in shared)
        {
            var kept = Assert.Single(pair, c => c.Package.StartsWith("NM_", StringComparison.Ordinal));
            var replaced = Assert.Single(pair, c => c.Package.StartsWith("NewMakeup_", StringComparison.Ordinal));
            // A position is the bind kind together with the index, so child 3 and controller 3 are
            // different places.
            var keptPositions = Members(kept).Select(m => ((string)m["bind"]!, (int)m["index"]!)).ToHashSet();
            foreach (var m in Members(replaced))
            {
                string bind = (string)m["bind"]!;
                int index = (int)m["index"]!;
                if (keptPositions.Contains((bind, index)))
                {
                    continue;
                }
                string where = $"{replaced.Package}/{replaced.Json["name"]} {bind} {index}";
                var list = (JArray?)replaced.Json[bind switch { "controller" => "controllers", "transition" => "transitions", _ => "children" }];
                if (list == null || index >= list.Count)
                {
                    faults.Add(where + ": missing");
                    continue;
                }
                // Controllers and transitions only have to exist at their index; the kind
                // comparison below is for children.
                if (bind != "child")
                {
                    continue;
                }
                string type = (string)m["type"]!;
                var child = list[index];
                var nested = components.FirstOrDefault(c => c.Package == replaced.Package && (string?)c.Json["binding"]?["class"] == type);
                // When the member type is the bound class of a component in the same package, the
                // child must have that component's kind and point to its address through src. Any
                // other type is compared with the child's kind directly.
                string wantKind = nested == null ? type : (string)nested.Json["kind"]!;
                if ((string?)child["kind"] != wantKind || (nested != null && (string?)child["src"] != nested.Url))
                {
                    faults.Add($"{where}: {child["kind"]} {child["src"]}, the member wants {type}");
                }
            }
        }
        Assert.Empty(faults);
    }

    private static IEnumerable<JToken> Members(Component c) => c.Json["binding"]!["members"]!;
}
