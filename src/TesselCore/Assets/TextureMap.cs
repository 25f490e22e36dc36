namespace TesselCore.Assets;

/// <summary>The packed bundle's map from asset path to the asset's name inside it (the texture-map file's JSON).</summary>
public sealed class TextureMap
{
    public Dictionary<string, string>? names { get; set; }

    public Dictionary<string, string>? assetNames { get; set; }
}
