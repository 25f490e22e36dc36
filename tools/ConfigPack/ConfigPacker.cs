using Engine.Host;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using TesselCore.Data;
using TesselCore.Data.Config;
using ZizuzirUru.Config;
using ZizuzirUru.Main.App;

namespace ConfigPack;

/// <summary>
/// Turns the plain table sources (one JSON array per table) into the two enciphered files the game loads: the
/// Local tables in "Local_" + stamp, every other table in "Client_" + stamp, each in registration order.
/// </summary>
public static class ConfigPacker
{
    public const string OutputExtension = ".bytes";

    /// <summary>The registered tables in registration order, from the game's own register.</summary>
    public static IReadOnlyList<AbstractVOModel> Tables()
    {
        ConfigTableRegister.RegisterAll(HostContext.Current);
        var tables = ConfigMgr.Instance.ConfigModels.Select(pair => (AbstractVOModel)pair.Value).ToList();
        ConfigMgr.Instance.Dispose();
        return tables;
    }

    /// <summary>The plain JSON of the Local or the Client file, compact, tables in registration order.</summary>
    public static string BuildPlainFile(string sourceDir, bool local)
    {
        var file = new JObject();
        foreach (var table in Tables().Where(t => t.IsLocal() == local))
        {
            file[table.VOName] = ReadSource(sourceDir, table.VOName);
        }

        return file.ToString(Formatting.None);
    }

    /// <summary>The two output files by name ("Local_" + stamp + ".bytes", "Client_" …), enciphered as the game reads them.</summary>
    public static IReadOnlyDictionary<string, string> Build(string sourceDir) => new Dictionary<string, string>
    {
        [FileName(local: true)] = JsonEncryptUtil.EncryptToString(string.Empty, BuildPlainFile(sourceDir, local: true), string.Empty),
        [FileName(local: false)] = JsonEncryptUtil.EncryptToString(string.Empty, BuildPlainFile(sourceDir, local: false), string.Empty),
    };

    public static string FileName(bool local) => (local ? "Local_" : "Client_") + BuildVersion.Stamp + OutputExtension;

    /// <summary>
    /// What is wrong with the sources: a table without its file, a file that is not an array of row objects with
    /// an id, a row member that names no column of its table, a file for no table.
    /// </summary>
    public static IReadOnlyList<string> Validate(string sourceDir)
    {
        var problems = new List<string>();
        var tables = Tables();
        foreach (var table in tables)
        {
            JArray rows;
            try
            {
                rows = ReadSource(sourceDir, table.VOName);
            }
            catch (Exception e) when (e is IOException or JsonException or InvalidDataException)
            {
                problems.Add(table.VOName + ": " + e.Message);
                continue;
            }

            var columns = new HashSet<string>(table.HeadFields, StringComparer.Ordinal) { VOFieldConst.id };
            if (table.IsUseFieldKeyObjDict)
            {
                columns.Add(VOFieldConst.keyDesc);
                columns.Add(VOFieldConst.desc);
            }

            for (var i = 0; i < rows.Count; i++)
            {
                if (rows[i] is not JObject row || row[VOFieldConst.id]?.Type != JTokenType.Integer)
                {
                    problems.Add($"{table.VOName}: row {i} is not an object with an integer id");
                    continue;
                }

                foreach (var member in row.Properties().Where(p => !columns.Contains(p.Name)))
                {
                    problems.Add($"{table.VOName}: row {i} has {member.Name}, which is no column of the table");
                }
            }
        }

        var names = tables.Select(t => t.VOName + ".json").ToHashSet(StringComparer.Ordinal);
        problems.AddRange(Directory.GetFiles(sourceDir, "*.json").Select(Path.GetFileName).Where(f => !names.Contains(f!)).Select(f => f + ": no table of that name"));
        return problems;
    }

    private static JArray ReadSource(string sourceDir, string table)
    {
        var path = Path.Combine(sourceDir, table + ".json");
        return JToken.Parse(File.ReadAllText(path)) as JArray ?? throw new InvalidDataException(path + " is not a JSON array");
    }
}
