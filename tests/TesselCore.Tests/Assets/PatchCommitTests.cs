/*
 * Checks that a set of staged files replaces the old set completely or not at all. Each new file
 * is staged beside its target under a temporary suffix, then a commit begins a journal, moves the
 * files one by one, seals and cleans up. The tests stop that sequence at different points and call
 * RollBack in the same run, or Recover as a later start would. Success is judged by comparing
 * every file below the root, so leftovers fail a test just as wrong contents do.
 */
using TesselCore.Assets;

namespace TesselCore.Tests.Assets;

public sealed class PatchCommitTests : IDisposable
{
    // Two replaced files, one added in a new folder, and the version file last, as a hot update commits them.
    private static readonly string[] Targets = { "www/ui/main.bytes", "www/fresh/new.bytes", "www/atlas/common.bytes", "version.txt" };

    private readonly TempFolder root = new("patch-commit-");

    /// <summary>
    /// www/fresh/new.bytes is left out on purpose, so a rollback has to delete a file as well as
    /// restore old ones. www/other.bytes is not a target and must come through unchanged.
    /// </summary>
    public PatchCommitTests()
    {
        root.Write("www/ui/main.bytes", "main 1");
        root.Write("www/atlas/common.bytes", "atlas 1");
        root.Write("www/other.bytes", "untouched");
        root.Write("version.txt", "assets=1.0.1");
    }

    public void Dispose() => root.Dispose();

    /// <summary>
    /// Works on a copy, so the caller's snapshot of the old set stays usable for comparison.
    /// </summary>
    private static Dictionary<string, string> NewSet(Dictionary<string, string> old)
    {
        var set = new Dictionary<string, string>(old);
        foreach (var target in Targets)
        {
            set[target] = "new " + target;
        }

        return set;
    }

    // Every file below the root by its relative path: journal, kept copies and staged files show up too.
    private Dictionary<string, string> Snapshot() =>
        Directory.EnumerateFiles(root.Path, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(root.Path, f).Replace('\\', '/'), File.ReadAllText);

    /// <summary>
    /// The constructor gets the final paths, not the staged ones; the commit finds each staged file
    /// by adding TempSuffix. Take any snapshot of the old set before calling this, or the staged
    /// files will be in it.
    /// </summary>
    private PatchCommit Stage()
    {
        foreach (var target in Targets)
        {
            root.Write(target + PatchCommit.TempSuffix, "new " + target);
        }

        return new PatchCommit(root.Path, Targets.Select(root.File));
    }

    [Fact]
    public void A_whole_commit_puts_every_new_file_in_place_and_leaves_nothing_else()
    {
        var expected = NewSet(Snapshot());
        var commit = Stage();

        commit.Apply();
        commit.Clean();

        Assert.Equal(expected, Snapshot());
        // False means there was no journal to undo, so a start after a finished commit leaves the
        // new set alone.
        Assert.False(PatchCommit.Recover(root.Path));
    }

    /// <summary>
    /// The number is an index into Targets, so the failure comes before, between or at the last of
    /// the moves. At 3 the three asset files are already in place and only version.txt fails, and
    /// all of them must go back.
    /// </summary>
    [Theory]
    [InlineData("a staged file missing", 0)]
    [InlineData("a folder in the way", 1)]
    [InlineData("a staged file missing", 2)]
    [InlineData("a staged file missing", 3)]
    public void A_move_failing_anywhere_rolls_back_to_the_old_set(string fault, int at)
    {
        if (fault == "a folder in the way")
        {
            // A non-empty folder at the target path blocks the move. It is made before the
            // snapshot because the rollback has to leave it there.
            root.Write(Targets[at] + "/inner.bytes", "in the way");
        }

        var old = Snapshot();
        var commit = Stage();
        if (fault == "a staged file missing")
        {
            File.Delete(root.File(Targets[at] + PatchCommit.TempSuffix));
        }

        Assert.ThrowsAny<IOException>(commit.Apply);
        commit.RollBack();

        Assert.Equal(old, Snapshot());
    }

    // A crash is the commit stopping after some moves (or half of one: the old copy moved aside, the new file not
    // yet in), with its journal and kept copies left on disk.
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    [InlineData(3, false, false)]
    [InlineData(3, true, false)]
    [InlineData(4, false, false)]
    [InlineData(4, false, true)]
    public void A_start_after_a_crash_in_the_commit_comes_back_to_one_whole_set(int moved, bool halfOfTheNext, bool journalRemoved)
    {
        var old = Snapshot();
        var commit = Stage();
        commit.Begin();
        // Step moves one target at a time, which lets the test stop where a crash would. With
        // moved at 4 every file is in place but the journal is still there, so recovery must bring
        // back the old set.
        for (var i = 0; i < moved; i++)
        {
            commit.Step(i);
        }

        if (halfOfTheNext)
        {
            // Without its staged file, Step moves the old copy aside and then fails to put the new
            // one in. The target is then missing altogether, as the assertion below confirms.
            File.Delete(root.File(Targets[moved] + PatchCommit.TempSuffix));
            Assert.ThrowsAny<IOException>(() => commit.Step(moved));
            Assert.False(File.Exists(root.File(Targets[moved])));
        }

        if (journalRemoved)
        {
            commit.Seal();
        }

        // The journal decides the direction: while it exists Recover undoes the moves and returns
        // true, and once it is gone the new set stands.
        Assert.Equal(!journalRemoved, PatchCommit.Recover(root.Path));

        Assert.Equal(journalRemoved ? NewSet(old) : old, Snapshot());
        // Recovery must use up the journal, so a second start finds nothing to do.
        Assert.False(PatchCommit.Recover(root.Path));
    }

    [Fact]
    public void A_new_commit_never_writes_over_the_journal_of_an_unfinished_one()
    {
        var old = Snapshot();
        var first = Stage();
        first.Begin();
        first.Step(0);

        var second = new PatchCommit(root.Path, Targets.Select(root.File));
        Assert.Throws<IOException>(second.Begin);
        // The second commit never got its own journal, so its rollback must leave the first one's
        // journal and kept copies alone. Otherwise the Recover below could not restore the old
        // set.
        second.RollBack();

        Assert.True(PatchCommit.Recover(root.Path));
        Assert.Equal(old, Snapshot());
    }
}
