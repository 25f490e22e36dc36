using Newtonsoft.Json.Linq;

namespace TesselCore.Data.Config;

/// <summary>One parsed configuration file: the path it was read from and its tables by name (null when the read failed).</summary>
public sealed class ConfigCache
{
    public ConfigCache(string assetPath) => AssetPath = assetPath;

    public string AssetPath { get; }

    public JObject? Tables { get; set; }
}
