namespace TesselCore.Core.App;

/// <summary>Column and sheet names every configuration table starts from, and the empty build stamp.</summary>
public static class ConfigHeaderDefaults
{
    public const string Id = "id";
    public const string Key = "key";
    public const string KeyDesc = "keyDesc";
    public const string Desc = "desc";
    public const string Base = "Base";
    public const string BaseLangue = "BaseLangue";

    /// <summary>A build stamp of 14 zeros.</summary>
    public const string EmptyBuildStamp = "00000000000000";
}
