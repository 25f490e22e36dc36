namespace TesselCore.Assets;

/// <summary>How the assets of a top folder are packed into bundles.</summary>
public enum BundlePackMode
{
    OneShared = 0,
    Single_Group = 1,
    Multi_Group = 2,
    Alone_ObjPath = 3,
    Alone_SecFolderPath = 4,
}
