using System.Globalization;
using TesselCore.Data;

namespace TesselCore.Assets;

/// <summary>
/// Puts a set of staged files in place all or nothing. Each target's new content waits beside it as
/// target + <see cref="TempSuffix"/>. A journal under the root names the targets before the first move; each old
/// copy is moved aside into a backup folder before its new file takes its place; removing the journal is the
/// point where the set counts as done. Until then a failure, or a start after a crash, puts every old copy back
/// and removes every file the set added, so the folder holds one whole set or the other.
/// </summary>
public sealed class PatchCommit
{
    public const string TempSuffix = ".download";
    public const string JournalName = "update.journal";
    public const string BackupFolderName = "update.backup";

    private readonly string root;
    private readonly List<(string Target, bool Kept)> entries = new();

    // Set once this set's journal is written: only then are the backups and the targets its own to put back.
    private bool begun;

    /// <param name="root">The folder holding every target, the journal and the backups.</param>
    /// <param name="targets">The files to replace, in the order they are moved.</param>
    public PatchCommit(string root, IEnumerable<string> targets)
    {
        this.root = root;
        ArgumentNullException.ThrowIfNull(targets);
        foreach (var target in targets)
        {
            entries.Add((Path.GetFullPath(target), false));
        }
    }

    private PatchCommit(string root, List<(string Target, bool Kept)> journal)
    {
        this.root = root;
        entries = journal;
        begun = true;
    }

    /// <summary>Writes the journal: which targets have an old copy to keep. Nothing is moved yet.</summary>
    public void Begin()
    {
        // An unfinished set's journal is the only record of what to put back: it is never written over.
        if (File.Exists(JournalPath(root)))
        {
            throw new IOException("An earlier update at " + root + " is not rolled back yet");
        }

        for (var i = 0; i < entries.Count; i++)
        {
            entries[i] = (entries[i].Target, File.Exists(entries[i].Target));
        }

        DeleteBackups(root);
        Directory.CreateDirectory(BackupFolder(root));
        var lines = entries.Select(e => (e.Kept ? "1 " : "0 ") + Path.GetRelativePath(root, e.Target).Replace('\\', '/'));
        AtomicFileUtil.WriteAllText(JournalPath(root), string.Join("\n", lines) + "\n");
        begun = true;
    }

    /// <summary>Moves the old copy of target <paramref name="index"/> aside, then its new file in.</summary>
    public void Step(int index)
    {
        var (target, kept) = entries[index];
        if (kept)
        {
            File.Move(target, BackupPath(index), true);
        }

        File.Move(target + TempSuffix, target, true);
    }

    /// <summary>Marks the set as done: from here on the new files stay.</summary>
    public void Seal() => File.Delete(JournalPath(root));

    /// <summary>Removes the old copies a sealed set no longer needs.</summary>
    public void Clean() => DeleteBackups(root);

    /// <summary>Begins, moves every file in and seals; throws on the first I/O error, leaving the journal.</summary>
    public void Apply()
    {
        Begin();
        for (var i = 0; i < entries.Count; i++)
        {
            Step(i);
        }

        Seal();
    }

    /// <summary>Puts back every old copy and removes every added file and staged file, then the journal and the
    /// backups. An I/O error leaves the journal for the next start to finish the job. Before <see cref="Begin"/>
    /// has written the journal only the staged files are removed.</summary>
    public void RollBack()
    {
        if (!begun)
        {
            entries.ForEach(e => File.Delete(e.Target + TempSuffix));
            return;
        }

        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var (target, kept) = entries[i];
            var backup = BackupPath(i);
            if (kept && File.Exists(backup))
            {
                File.Move(backup, target, true);
            }
            else if (!kept && File.Exists(target))
            {
                File.Delete(target);
            }

            File.Delete(target + TempSuffix);
        }

        Discard(root);
    }

    /// <summary>
    /// At start: rolls back a set that a crash cut short (its journal is still there) and removes the backups a
    /// finished one left. True when a set was rolled back.
    /// </summary>
    public static bool Recover(string root)
    {
        var journal = JournalPath(root);
        if (!File.Exists(journal))
        {
            DeleteBackups(root);
            return false;
        }

        var entries = new List<(string Target, bool Kept)>();
        foreach (var line in File.ReadAllLines(journal))
        {
            if (line.Length > 2 && line[1] == ' ')
            {
                entries.Add((Path.GetFullPath(Path.Combine(root, line[2..])), line[0] == '1'));
            }
        }

        new PatchCommit(root, entries).RollBack();
        return true;
    }

    /// <summary>Removes the journal and the backups without restoring anything.</summary>
    public static void Discard(string root)
    {
        File.Delete(JournalPath(root));
        DeleteBackups(root);
    }

    private static void DeleteBackups(string root)
    {
        if (Directory.Exists(BackupFolder(root)))
        {
            Directory.Delete(BackupFolder(root), true);
        }
    }

    private static string JournalPath(string root) => Path.Combine(root, JournalName);

    private static string BackupFolder(string root) => Path.Combine(root, BackupFolderName);

    private string BackupPath(int index) => Path.Combine(BackupFolder(root), index.ToString(CultureInfo.InvariantCulture));
}
