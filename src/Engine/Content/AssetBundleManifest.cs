/*
 * Maps each bundle name to its direct dependencies and answers dependency queries from that map.
 * The constructor lower-cases the names and the queries lower-case their argument, so lookups
 * ignore letter case. Parse and ToJson convert from and to JSON, which
 * AssetBundleWriter.AddManifest stores as a bundle entry. Arrays handed out are copies, so callers
 * cannot alter the map.
 */
using System.Text.Json;

namespace Engine.Content;

/// <summary>
/// Which bundles exist and which each one needs. File form: <c>{"bundles":{"a.bytes":["b.bytes"],"b.bytes":[]}}</c>
/// with each bundle's direct dependencies; <see cref="GetAllDependencies"/> follows them through.
/// </summary>
public sealed class AssetBundleManifest
{
    /// <summary>
    /// Entry name used by AddManifest. It is stored in lower case, and AssetBundle.LoadAsset
    /// lower-cases its argument too, so this constant finds it.
    /// </summary>
    public const string AssetName = "AssetBundleManifest";

    private readonly Dictionary<string, string[]> direct;
    private readonly string[] names;

    public AssetBundleManifest(IReadOnlyDictionary<string, string[]> bundles)
    {
        ArgumentNullException.ThrowIfNull(bundles);
        direct = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var (name, deps) in bundles)
        {
            // Bundle names that differ only in letter case share one key, and the last one's list
            // wins.
            direct[name.ToLowerInvariant()] = deps.Select(d => d.ToLowerInvariant()).ToArray();
        }

        names = direct.Keys.ToArray();
    }

    public string[] GetAllAssetBundles() => (string[])names.Clone();

    /// <summary>
    /// An unknown bundle gives an empty array, just like a known one without dependencies.
    /// </summary>
    public string[] GetDirectDependencies(string bundle) =>
        direct.TryGetValue(bundle.ToLowerInvariant(), out var deps) ? (string[])deps.Clone() : Array.Empty<string>();

    /// <summary>Every bundle the bundle needs, directly or through others, each once, nearest first; never itself.</summary>
    public string[] GetAllDependencies(string bundle)
    {
        var start = bundle.ToLowerInvariant();
        // Seeding the set with the start keeps it out of the result when bundles form a cycle:
        // with a needing b and b needing a, the answer for a is just b.
        var seen = new HashSet<string>(StringComparer.Ordinal) { start };
        var result = new List<string>();
        var queue = new Queue<string>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            // A dependency with no entry of its own stays in the result but leads no further.
            if (!direct.TryGetValue(queue.Dequeue(), out var deps))
            {
                continue;
            }

            foreach (var dep in deps)
            {
                // The queue makes the walk breadth-first: if a needs b and c, and b needs d, the
                // result is b, c, d. Add returns false for a name already met, which also ends
                // cycles.
                if (seen.Add(dep))
                {
                    result.Add(dep);
                    queue.Enqueue(dep);
                }
            }
        }

        return result.ToArray();
    }

    public string ToJson() => JsonSerializer.Serialize(new Dictionary<string, object> { ["bundles"] = direct });

    /// <summary>Reads the file form; malformed text throws <see cref="FormatException"/>.</summary>
    public static AssetBundleManifest Parse(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            var bundles = new Dictionary<string, string[]>(StringComparer.Ordinal);
            if (doc.RootElement.TryGetProperty("bundles", out var b) && b.ValueKind == JsonValueKind.Object)
            {
                foreach (var p in b.EnumerateObject())
                {
                    // A value that is not an array counts as no dependencies, and elements that
                    // are not strings are dropped.
                    bundles[p.Name] = p.Value.ValueKind == JsonValueKind.Array
                        ? p.Value.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.String).Select(e => e.GetString()!).ToArray()
                        : Array.Empty<string>();
                }
            }

            return new AssetBundleManifest(bundles);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw new FormatException("bundle manifest: " + e.Message, e);
        }
    }
}
