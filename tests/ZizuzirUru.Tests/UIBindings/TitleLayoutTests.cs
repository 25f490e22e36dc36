/*
 * Scans the component lists of the UI package files for visible text children whose name starts
 * with txtTitle and visible buttons whose name contains Close. Each title is tested against each
 * close button of the same component with a rectangle overlap, and the hits are gathered into one
 * list that must be empty.
 */
using Newtonsoft.Json.Linq;

namespace ZizuzirUru.Tests.UIBindings;

/// <summary>A window's title box keeps clear of its close button, so a long translation shrinks instead of running under it.</summary>
public class TitleLayoutTests
{
    [Fact]
    public void A_window_title_stops_short_of_its_close_button()
    {
        var faults = new List<string>();
        foreach (var file in Directory.GetFiles(RepoPaths.UiContent, "*.json"))
        {
            var package = JObject.Parse(File.ReadAllText(file));
            foreach (var component in package["components"] ?? new JArray())
            {
                // Only an explicit false hides a child, because a missing visible field reads as
                // null and passes the comparison.
                var children = (component["children"] as JArray)?.OfType<JObject>().Where(c => (bool?)c["visible"] != false).ToList() ?? [];
                var titles = children.Where(c => (string?)c["kind"] == "text" && ((string?)c["name"])?.StartsWith("txtTitle", StringComparison.Ordinal) == true);
                var closes = children.Where(c => (string?)c["kind"] == "button" && ((string?)c["name"])?.Contains("Close", StringComparison.OrdinalIgnoreCase) == true).ToList();
                foreach (var title in titles)
                {
                    faults.AddRange(closes.Where(close => Overlap(title, close))
                        .Select(close => $"{Path.GetFileName(file)} {component["name"]}: {title["name"]} runs under {close["name"]}"));
                }
            }
        }

        Assert.Empty(faults);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that merely touch do not overlap: a title from 0 to 100
    /// beside a button starting at 100 gives 100 &lt; 100, which is false.
    /// </summary>
    private static bool Overlap(JObject a, JObject b) =>
        X(a) < X(b) + W(b) && X(b) < X(a) + W(a) && Y(a) < Y(b) + H(b) && Y(b) < Y(a) + H(a);

    private static int X(JObject o) => (int?)o["x"] ?? 0;

    private static int Y(JObject o) => (int?)o["y"] ?? 0;

    private static int W(JObject o) => (int?)o["width"] ?? 0;

    private static int H(JObject o) => (int?)o["height"] ?? 0;
}
