using LocalServer.Hosting;
using Newtonsoft.Json.Linq;

namespace LocalServer.Content;

/// <summary>
/// The game's configuration tables (one JSON array of rows per file, named by the table), read once at start so
/// the limits a request cites come from the server's own copy, never from the request.
/// </summary>
public sealed class ConfigTables
{
    private const long MaxTableBytes = 4 * 1024 * 1024;
    private readonly Dictionary<string, JArray> tables = new(StringComparer.Ordinal);

    public ConfigTables(string? folder, ServerLog? log = null)
    {
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
        {
            return;
        }

        foreach (var file in Directory.EnumerateFiles(folder, "*.json"))
        {
            try
            {
                if (new FileInfo(file).Length <= MaxTableBytes && JToken.Parse(File.ReadAllText(file)) is JArray rows)
                {
                    tables[Path.GetFileNameWithoutExtension(file)] = rows;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException)
            {
                log?.Error("table " + Path.GetFileName(file) + " unreadable: " + e.Message);
            }
        }
    }

    public bool IsEmpty => tables.Count == 0;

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
    public JToken? Setting(string table, string key)
    {
        var value = Rows(table).FirstOrDefault(r => r.Value<string>("staticKey") == key)?["staticValue"];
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
