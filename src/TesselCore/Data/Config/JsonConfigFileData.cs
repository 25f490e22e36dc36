using Newtonsoft.Json.Linq;

namespace TesselCore.Data.Config;

/// <summary>A loaded configuration file: the path read and its tables by name.</summary>
public sealed class JsonConfigFileData
{
    public JsonConfigFileData(string path, JObject tables)
    {
        Path = path;
        Tables = tables;
    }

    public string Path { get; }

    public JObject Tables { get; }
}
