/*
 * Handles the temporary files that lie beside their targets until a commit moves them. For a
 * download, TryPrepare runs first, then the file is fetched, then Matches checks it, and Discard
 * deletes the temporary files when the update fails. StageWhole writes content already in memory
 * to the same kind of temporary file, and RollBack undoes a failed commit. Expected I/O errors are
 * logged here, except in StageWhole, whose caller catches them.
 */
using TesselCore.Core;

namespace TesselCore.Assets;

/// <summary>The downloaded files on their way in: checked against the list, given room, thrown away or rolled back.</summary>
public static class UpdateStaging
{
    /// <summary>
    /// Turns a file that cannot be read into a plain mismatch, so the caller has one failure path
    /// to handle.
    /// </summary>
    public static bool Matches(string temp, UpdateFileInfo info)
    {
        try
        {
            return MatchesListed(temp, info);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogUtil.LogError("[VersionUpdateMgr]Hot Update File Error: " + info.path + " " + e.Message);
            return false;
        }
    }

    private static bool MatchesListed(string temp, UpdateFileInfo info)
    {
        // A missing file gets length -1, which no listed size equals because BuildUpdateList
        // clamps sizes to 0 or more. Comparing lengths first also avoids hashing a file that is
        // already known to be wrong.
        var length = File.Exists(temp) ? new FileInfo(temp).Length : -1;
        if (length != info.size)
        {
            LogUtil.LogError("[VersionUpdateMgr]Hot Update File Size Mismatch: " + info.path + " Size: " + length + " Listed: " + info.size);
            return false;
        }

        var digest = FileMd5Util.GetFileMD5(temp);
        // Hex digests may differ in letter case between the list and the computed value, so case
        // is ignored.
        if (!string.Equals(digest, info.digest.Trim(), StringComparison.OrdinalIgnoreCase))
        {
            LogUtil.LogError("[VersionUpdateMgr]Hot Update File Digest Mismatch: " + info.path + " MD5: " + digest + " Listed: " + info.digest);
            return false;
        }

        return true;
    }

    public static void Discard(List<(string Temp, string Target)> staged)
    {
        foreach (var (temp, _) in staged)
        {
            // The try sits inside the loop so that one locked file does not keep the rest from
            // being deleted. File.Delete accepts a missing file, so a download that never created
            // its file is no error.
            try
            {
                File.Delete(temp);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                LogUtil.LogError("[VersionUpdateMgr]Could not remove " + temp + ": " + e.Message);
            }
        }
    }

    /// <summary>
    /// Makes room for one listed file: its folders exist and no listed name meets a local entry of the other
    /// kind (a folder where a file goes, a file where a folder goes). False, logged, otherwise.
    /// </summary>
    public static bool TryPrepare(string root, string target, string temp)
    {
        try
        {
            var folder = Path.GetDirectoryName(target)!;
            // Walks from the target's folder up to the root and stops once the path is shorter
            // than the root. With root /a/ and target /a/b/c.txt it checks /a/b and /a, but not /.
            for (var at = folder; !string.IsNullOrEmpty(at) && at.Length >= root.TrimEnd('/').Length; at = Path.GetDirectoryName(at))
            {
                if (File.Exists(at))
                {
                    LogUtil.LogError("[VersionUpdateMgr]Hot Update Path Collision: a file stands where the folder " + at + " goes");
                    return false;
                }
            }

            if (Directory.Exists(target) || Directory.Exists(temp))
            {
                LogUtil.LogError("[VersionUpdateMgr]Hot Update Path Collision: a folder stands where the file " + target + " goes");
                return false;
            }

            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            LogUtil.LogError("[VersionUpdateMgr]Hot Update File Error: " + target + " " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// Writes to the target name plus the suffix, where the commit expects it, and flushes to disk
    /// before returning. Null bytes give an empty file; I/O errors go to the caller.
    /// </summary>
    public static void StageWhole(string target, byte[]? bytes)
    {
        using var stream = new FileStream(target + PatchCommit.TempSuffix, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes ?? Array.Empty<byte>());
        stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// A failed rollback is only logged, because RecoverInterruptedCommit tries again at the next
    /// start.
    /// </summary>
    public static void RollBack(PatchCommit commit)
    {
        try
        {
            commit.RollBack();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogUtil.LogError("[VersionUpdateMgr]Hot Update Not Rolled Back, The Next Start Tries Again: " + e.Message);
        }
    }
}
