namespace Engine.Content;

/// <summary>Joins a relative asset path to a folder, refusing anything that would leave the folder.</summary>
public static class ContentPath
{
    /// <summary>The full path of <paramref name="relative"/> under <paramref name="root"/>, or null when the path is
    /// empty, rooted, drive-lettered, or climbs out of the folder.</summary>
    public static string? Resolve(string root, string relative) => ResolveUnder(Path.GetFullPath(root), relative);

    /// <summary>The same for a root already made full (<see cref="Path.GetFullPath(string)"/>), for callers that
    /// resolve many names under one folder.</summary>
    public static string? ResolveUnder(string fullRoot, string relative)
    {
        if (string.IsNullOrWhiteSpace(relative) || relative.Contains('\0') || Path.IsPathRooted(relative)
            || relative.Contains('\\') || (relative.Length >= 2 && relative[1] == ':' && char.IsAsciiLetter(relative[0])))
        {
            return null;
        }

        var full = Path.GetFullPath(Path.Combine(fullRoot, relative));
        var prefix = fullRoot.EndsWith(Path.DirectorySeparatorChar) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }
}
