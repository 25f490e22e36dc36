using Engine.Content;

namespace Skeleton;

/// <summary>
/// Where skeleton components get their data by path ("Skeleton/data/bingkuai"). By default the engine's resources
/// read "path.skel.json"; the framework's resource manager replaces <see cref="Resolve"/> so loads go through its cache.
/// </summary>
public static class SkeletonAssets
{
    private static bool registered;

    public static Func<string, SkeletonData?> Resolve { get; set; } = LoadFromResources;

    public static SkeletonData? Load(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        RegisterLoader();
        return Resolve(path);
    }

    /// <summary>Teaches the engine's resources to read skeleton files; safe to call more than once.</summary>
    public static void RegisterLoader()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        Resources.RegisterLoader([SkeletonData.Extension], SkeletonJson.ReadFile);
    }

    private static SkeletonData? LoadFromResources(string path) => Resources.Load<SkeletonData>(path);
}
