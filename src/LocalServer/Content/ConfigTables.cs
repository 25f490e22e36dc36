using System.Reflection;
using Newtonsoft.Json.Linq;
using ZizuzirUru.Rules.Config;

namespace LocalServer.Content;

/// <summary>
/// The game's configuration tables (one JSON array of rows per file, named by the table), read once at start so
/// the limits a request cites come from the server's own copy, never from the request.
/// </summary>
public sealed class ConfigTables
{
    /// <summary>The refusal of a request whose rule needs a table the server could not read.</summary>
    public const string NoTables = "NO TABLES";

    private const long MaxTableBytes = 4 * 1024 * 1024;

    // The game's tables by name: any of them may be cited by a request, so each is expected.
    private static readonly HashSet<string> GameTables = typeof(TableNames).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToHashSet(StringComparer.Ordinal);

    private readonly Dictionary<string, JArray> tables = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, string> unreadable = new(StringComparer.Ordinal);

    public ConfigTables(string? folder)
    {
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
        {
            return;
        }

        foreach (var file in Directory.EnumerateFiles(folder, "*.json"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            try
            {
                if (new FileInfo(file).Length > MaxTableBytes)
                {
                    unreadable[name] = "larger than 4 MB";
                }
                else if (JToken.Parse(File.ReadAllText(file)) is not JArray rows)
                {
                    unreadable[name] = "not a list of rows";
                }
                else if (TableShapes.Problem(name, rows) is { } problem)
                {
                    // Read by zeros, a broken row would judge a rule wrongly: the table counts as unreadable.
                    unreadable[name] = problem;
                }
                else
                {
                    tables[name] = rows;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException)
            {
                unreadable[name] = e.Message;
            }
        }
    }

    public bool IsEmpty => tables.Count == 0;

    /// <summary>
    /// What the server lacks of the game's tables: each missing one and each unreadable file with why, in one
    /// line; null when it holds them all.
    /// </summary>
    public string? Problems
    {
        get
        {
            var missing = GameTables.Where(t => !tables.ContainsKey(t) && !unreadable.ContainsKey(t)).Order(StringComparer.Ordinal).ToList();
            var parts = new List<string>();
            if (missing.Count > 0)
            {
                parts.Add("missing " + string.Join(", ", missing));
            }

            if (unreadable.Count > 0)
            {
                parts.Add("unreadable " + string.Join(", ", unreadable.Select(u => u.Key + ".json (" + u.Value + ")")));
            }

            return parts.Count == 0 ? null : string.Join("; ", parts);
        }
    }

    /// <summary>
    /// True when the table is one the game has, or a file the server found, but could not read: a rule that
    /// needs it cannot be judged, so its request is refused.
    /// </summary>
    public bool Lacks(string name) => !tables.ContainsKey(name) && (GameTables.Contains(name) || unreadable.ContainsKey(name));

    public bool HasTable(string name) => tables.ContainsKey(name);

    /// <summary>The row at the index of the table, or null when either is absent.</summary>
    public JObject? Row(string table, int index) =>
        tables.TryGetValue(table, out var rows) && index >= 0 && index < rows.Count ? rows[index] as JObject : null;

    /// <summary>Every row of the table; none when it is absent.</summary>
    public IEnumerable<JObject> Rows(string table) => tables.TryGetValue(table, out var rows) ? rows.OfType<JObject>() : [];

    /// <summary>The row of the table whose "id" is the given one, or null.</summary>
    public JObject? RowById(string table, int id) =>
        tables.TryGetValue(table, out var rows) ? rows.OfType<JObject>().FirstOrDefault(r => r.Value<int?>("id") == id) : null;

    /// <summary>The value of a key/value table's setting (a JSON array held as text is read as one), or null.</summary>
    public JToken? Setting(string table, string key) => Spelled(Rows(table).FirstOrDefault(r => r.Value<string>("staticKey") == key)?["staticValue"]);

    /// <summary>A setting's value as it is read: a JSON list held as text is that list (null when it does not parse).</summary>
    internal static JToken? Spelled(JToken? value)
    {
        if (value is JValue { Type: JTokenType.String } text && text.Value<string>()!.TrimStart().StartsWith('['))
        {
            try
            {
                return JToken.Parse(text.Value<string>()!);
            }
            catch (Newtonsoft.Json.JsonException)
            {
                return null;
            }
        }

        return value;
    }

    /// <summary>The folder of the tables next to the running program (the build copies them there), else the first found upward, or null.</summary>
    public static string? FindDefaultFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "config");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
