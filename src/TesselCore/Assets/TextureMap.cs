namespace TesselCore.Assets;

/// <summary>The packed bundle's map from asset path to the asset's name inside it (the texture-map file's JSON).</summary>
public sealed class TextureMap
{
#pragma warning disable IDE1006 // JSON field names of the texture-map file
    public Dictionary<string, string>? names { get; set; }

    public Dictionary<string, string>? assetNames { get; set; }
#pragma warning restore IDE1006
}
