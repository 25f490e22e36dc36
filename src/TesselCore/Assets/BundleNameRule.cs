using TesselCore.Core;

namespace TesselCore.Assets;

/// <summary>Turns an asset path into the file name of the bundle that holds it.</summary>
public static class BundleNameRule
{
    public const string BundleExtension = ".bytes";

    /// <summary>The path up to and including its first "/"; empty without one.</summary>
    public static string GetFolder(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        return slash < 0 ? string.Empty : path[..(slash + 1)];
    }

    /// <summary>The folder's packing mode, or null for a folder no bundle holds.</summary>
    public static BundlePackMode? GetPackMode(string folder) =>
        AssetPathConst.folderPackModes.TryGetValue(folder, out var mode) ? mode : null;

    /// <summary>The bundle file name, or null with an error line when the path has no bundle (an unknown top
    /// folder, or a grouped folder's path without a group folder).</summary>
    public static string? GetBundleFileName(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var folder = GetFolder(path);
        var mode = GetPackMode(folder);
        string? name = mode switch
        {
            BundlePackMode.OneShared => AssetPathConst.sharedBundleNames.GetValueOrDefault(folder),
            BundlePackMode.Single_Group => folder + folder[..^1],
            BundlePackMode.Multi_Group => GroupOf(path, folder.Length),
            BundlePackMode.Alone_ObjPath or BundlePackMode.Alone_SecFolderPath => path,
            _ => null,
        };
        if (name is null)
        {
            LogUtil.LogError("[BundleNameRule]No Bundle For Path: " + path);
            return null;
        }

        return name + BundleExtension;
    }

    private static string? GroupOf(string path, int afterFirstSlash)
    {
        var second = path.IndexOf('/', afterFirstSlash);
        return second < 0 ? null : path[..second];
    }
}
