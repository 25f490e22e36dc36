using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.App;

namespace TesselCore.Utils;

/// <summary>Folders of the installation; every folder text ends with "/".</summary>
public static class PathUtil
{
    public const string WwwFolderName = "www";

    public static string GetPersistentPath() => StoragePaths.Root;

    public static string GetStreamingAssetsPath() => Application.ContentPath + "/";

    /// <summary>Packaged assets when the settings say so, else the writable folder; null where neither applies.</summary>
    public static string? GetAssetRoot()
    {
        if (EngineSettings.UsePackagedAssets)
        {
            return GetStreamingAssetsPath();
        }

        return Application.IsEditor || Application.Platform is RuntimePlatform.Android or RuntimePlatform.IOS or RuntimePlatform.Desktop
            ? GetPersistentPath()
            : null;
    }

    public static string GetWwwPlatformFolder() => string.Format("{0}/{1}/", WwwFolderName, PlatformNames.GetPlatformName());

    public static string GetWwwPlatformPath() => string.Format("{0}{1}", GetAssetRoot(), GetWwwPlatformFolder());

    public static void CreateFolder(string path)
    {
        if (!Directory.Exists(path))
        {
            Directory.CreateDirectory(path);
        }
    }

    /// <summary>Leaves the folder existing and empty; file-system errors reach the caller.</summary>
    public static void RecreateFolder(string path)
    {
        if (Directory.Exists(path))
        {
            Directory.Delete(path, true);
        }

        Directory.CreateDirectory(path);
    }
}
