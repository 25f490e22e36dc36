namespace TesselCore.Data.Config;

/// <summary>One parsed configuration file: the path it was read from and the JSON text of its tables by name (null when the read failed).</summary>
public sealed class ConfigCache
{
    public ConfigCache(string assetPath) => AssetPath = assetPath;

    public string AssetPath { get; }

    public IReadOnlyDictionary<string, ReadOnlyMemory<char>>? Tables { get; set; }

    /// <summary>A cache of a file's plain JSON text.</summary>
    public static ConfigCache FromJson(string assetPath, string json) => new(assetPath) { Tables = ConfigFileSplitter.Split(json) };
}
