using Skeleton;
using ZizuzirUru.Rules.Play;

namespace LocalServer.Balances;

/// <summary>
/// How long the block's crack animations play, read from the block's skeleton beside the tables: while one plays
/// the block takes no taps.
/// </summary>
public static class CrackAnimations
{
    /// <summary>
    /// Seconds of each stage's crack animation by stage index; none when the skeleton cannot be read (a crack then
    /// counts as taking no time, which only makes the bound looser).
    /// </summary>
    public static double[] Read(string? configFolder)
    {
        if (string.IsNullOrEmpty(configFolder))
        {
            return [];
        }

        var file = Path.Combine(configFolder, "..", "skeleton", Path.GetFileName(IceBlock.SkeletonPath) + SkeletonData.Extension);
        SkeletonData? data;
        try
        {
            data = File.Exists(file) ? SkeletonJson.ReadFile(file) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            data = null;
        }

        if (data is null)
        {
            return [];
        }

        var clips = data.Animations.ToDictionary(a => a.Name, a => (double)a.Duration, StringComparer.Ordinal);
        var durations = new List<double>();
        while (clips.TryGetValue(IceBlock.CrackPrefix + durations.Count, out var seconds))
        {
            durations.Add(seconds);
        }

        return [.. durations];
    }
}
