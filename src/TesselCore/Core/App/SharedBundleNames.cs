namespace TesselCore.Core.App;

/// <summary>Bundles shared by every other bundle.</summary>
public static class SharedBundleNames
{
    public const string StaticShared = "shared/staticshared";
    public const string EffectLibShared = "shared/effectlibshared";
}
