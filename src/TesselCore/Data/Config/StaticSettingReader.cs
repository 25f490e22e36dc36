using Newtonsoft.Json;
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

    public void Read(string key, ref int field)
    {
        if (TryText(key, out var text))
        {
            field = ConfigValueParser.ParseInt(text);
        }
    }

    public void Read(string key, ref float field)
    {
        if (TryText(key, out var text))
        {
            field = ConfigValueParser.ParseFloat(text);
        }
    }

    public void Read(string key, ref bool field)
    {
        if (TryText(key, out var text))
        {
            field = ConfigValueParser.ParseBool(text);
        }
    }

    public void Read(string key, ref string? field)
    {
        if (TryText(key, out var text))
        {
            field = text;
        }
    }

    public void Read(string key, ref int[]? field) => ReadArray(key, ref field, "int[]");

    public void Read(string key, ref float[]? field) => ReadArray(key, ref field, "float[]");

    public void Read(string key, ref string[]? field) => ReadArray(key, ref field, "string[]");

    private void ReadArray<T>(string key, ref T[]? field, string typeName)
    {
        if (!TryText(key, out var text))
        {
            return;
        }

        try
        {
            field = JsonUtil.FromJson<T[]>(text ?? string.Empty) ?? field;
        }
        catch (JsonException)
        {
            // The value itself is left out of the line: it is the table's, and may be long.
            LogUtil.LogErrorFormat("[ConfigValueParser]{0}: the value of {1} is not a JSON array of {2}; its default is kept", table.VOName, key, typeName);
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
