using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using TesselCore.Core;

namespace TesselCore.Data.Config;

/// <summary>
/// Fills typed settings from a key/value table: each setting the table holds is converted on its own by the
/// rules of <see cref="ConfigValueParser"/>; a setting the table lacks, or an array that does not read, keeps
/// its value, and the fill goes on.
/// </summary>
public readonly struct StaticSettingReader
{
    private readonly AbstractVOModel table;

    public StaticSettingReader(AbstractVOModel table) => this.table = table;

    public int Read(string key, int current) => TryText(key, out var text) ? ConfigValueParser.ParseInt(text) : current;

    public float Read(string key, float current) => TryText(key, out var text) ? ConfigValueParser.ParseFloat(text) : current;

    public bool Read(string key, bool current) => TryText(key, out var text) ? ConfigValueParser.ParseBool(text) : current;

    public string? Read(string key, string? current) => TryText(key, out var text) ? text : current;

    public int[] Read(string key, int[] current) => ReadArray(key, current, "int[]");

    public float[] Read(string key, float[] current) => ReadArray(key, current, "float[]");

    public string[] Read(string key, string[] current) => ReadArray(key, current, "string[]");

    private T[] ReadArray<T>(string key, T[] current, string typeName)
    {
        if (!table.HasStaticKey(key))
        {
            return current;
        }

        // A cell that is already a JSON array is read as it stands; a text is read as the JSON it holds.
        var cell = table.GetStaticValueByStaticKey(key);
        try
        {
            var value = cell is JToken token ? JsonUtil.FromJsonToken<T[]>(token) : JsonUtil.FromJsonValue<T[]>(new StringReader(ConfigValueParser.CellText(cell) ?? string.Empty));
            return value ?? current;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidCastException or FormatException or OverflowException)
        {
            // The value itself is left out of the line: it is the table's, and may be long.
            LogUtil.LogErrorFormat("[ConfigValueParser]{0}: the value of {1} is not a JSON array of {2}; its default is kept", table.VOName, key, typeName);
            return current;
        }
    }

    private bool TryText(string key, out string? text)
    {
        text = null;
        if (!table.HasStaticKey(key))
        {
            return false;
        }

        text = ConfigValueParser.CellText(table.GetStaticValueByStaticKey(key));
        return true;
    }
}
