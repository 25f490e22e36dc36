/*
 * Turns the version and file-list texts into data for the updater. BuildUpdateList compares the
 * server lines with the local ones and returns the entries to download; one bad line, by field
 * count or by IsSafeListedPath, refuses the whole list. ParseVersion and FormatSize stand alone.
 * The class keeps no state, so the order of calls does not matter.
 */
using System.Globalization;
using TesselCore.Core;
using TesselCore.Data.Config;

namespace TesselCore.Assets;

/// <summary>The update's version and file-list texts: what to fetch, and the sizes shown while it downloads.</summary>
public static class UpdateFileList
{
    /// <summary>The server lines whose path is new or whose digest changed; null with an error line when a line is
    /// not path=digest=size or its path is rooted or climbs out of the asset folder.</summary>
    public static List<UpdateFileInfo>? BuildUpdateList(string serverBase, string localBase, IEnumerable<string> serverLines, IEnumerable<string>? localLines)
    {
        // Maps path to digest. A repeated path keeps its last digest; without a local list the map
        // stays empty and each well-formed server line counts as new.
        var local = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in localLines ?? Array.Empty<string>())
        {
            var fields = line.Split('=');
            if (fields.Length >= 2)
            {
                local[fields[0]] = fields[1];
            }
        }

        var result = new List<UpdateFileInfo>();
        foreach (var line in serverLines)
        {
            if (line.Trim().Length == 0)
            {
                continue;
            }

            var fields = line.Split('=');
            if (fields.Length != 3 || !IsSafeListedPath(fields[0]))
            {
                LogUtil.LogError("[VersionUpdateMgr]File List Line Refused: " + line.Trim());
                return null;
            }

            if (local.TryGetValue(fields[0], out var digest) && digest == fields[1])
            {
                continue;
            }

            // Trimming the last field drops the carriage return that a CRLF list leaves there; a
            // negative size becomes 0.
            result.Add(new UpdateFileInfo
            {
                path = fields[0],
                digest = fields[1],
                size = Math.Max(0, ConfigValueParser.ParseInt(fields[2].Trim())),
                serverBase = serverBase,
                localBase = localBase,
            });
        }

        return result;
    }

    /// <summary>
    /// Integer division rounds down: 1536 gives 1K and 1048575 gives 1023K.
    /// </summary>
    public static string FormatSize(long n) => n switch
    {
        < 1024 => n.ToString(CultureInfo.InvariantCulture) + "B",
        < 1048576 => (n / 1024).ToString(CultureInfo.InvariantCulture) + "K",
        _ => (n / 1048576).ToString(CultureInfo.InvariantCulture) + "M",
    };

    /// <summary>
    /// Takes the text between the first '=' and the second, or the end: a=1.2.3=b gives 1, 2, 3.
    /// Without '=' the result is empty.
    /// </summary>
    public static string[] ParseVersion(string text)
    {
        var trimmed = (text ?? string.Empty).Trim();
        var first = trimmed.IndexOf('=', StringComparison.Ordinal);
        if (first < 0)
        {
            return Array.Empty<string>();
        }

        var second = trimmed.IndexOf('=', first + 1);
        var version = second < 0 ? trimmed[(first + 1)..] : trimmed[(first + 1)..second];
        return version.Split('.');
    }

    /// <summary>
    /// Only a whole ".." segment is refused: a/../b fails, a..b passes.
    /// </summary>
    public static bool IsSafeListedPath(string path) =>
        path.Length > 0 && !Path.IsPathRooted(path) && !path.StartsWith('/') && !path.Contains('\\')
        && !(path.Length >= 2 && path[1] == ':') && !path.Split('/').Contains("..");
}
