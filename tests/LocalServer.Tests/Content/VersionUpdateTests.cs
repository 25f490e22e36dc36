/*
 * Drives VersionUpdateMgr through whole updates against the local server: extracting the packaged
 * archive, comparing versions, downloading changed files and committing them. InitializeAsync
 * makes the server's first patch the packaged one, so a test's first Run brings the player to
 * 1.0.1; the test then changes the server's patch and runs again. Results are read from the files
 * on disk, the harness's log and EngineSettings. The recurring rule is that an update lands
 * completely or leaves files, list and version as they were, and completes either way.
 */
using System.Text;
using Engine.Host;
using LocalServer.Content;
using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data;

namespace LocalServer.Tests.Content;

[Collection(ClientSideCollection.Name)]
public sealed class VersionUpdateTests : IAsyncLifetime
{
    private readonly string packaged = Directory.CreateTempSubdirectory("packaged-").FullName;
    private readonly List<int> progress = new();
    /// <summary>
    /// Kept in a field so that the very delegate that was added can be removed again in
    /// DisposeAsync.
    /// </summary>
    private readonly Action<object?> onProgress;
    private NetHarness? net;
    private int completions;

    public VersionUpdateTests() => onProgress = p => progress.Add((int)p!);

    private NetHarness Net => net!;

    private UpdateContent Server => Net.Server.Update;

    /// <summary>
    /// The player's own copy of the assets; version.txt lies two levels above it, directly in the
    /// data path.
    /// </summary>
    private static string LocalWww => Path.Combine(Application.PersistentDataPath, "www", "Windows");

    private static string LocalVersion => Path.Combine(Application.PersistentDataPath, "version.txt");

    public async Task InitializeAsync()
    {
        // Has to come first: the archive and version file copied below belong to the server that
        // the harness starts.
        net = await NetHarness.StartAsync();
        // The packaged archive and version are the server's first patch.
        File.Copy(Server.ZipPath, Path.Combine(packaged, "www.zip"));
        File.Copy(Path.Combine(Server.Root, "version.txt"), Path.Combine(packaged, "version.txt"));
        Application.ContentPathOverride = packaged;
        EngineSettings.UsePackagedAssets = false;
        EngineSettings.HotUpdateAssets = true;
        EngineSettings.HasAssetPackage = true;
        // All zeros count as older than any patch used here, so neither version starts out with a
        // value left by another test.
        EngineSettings.AssetVersion = new[] { "0", "0", "0" };
        EngineSettings.NewAssetVersion = new[] { "0", "0", "0" };
        NetConst.assetServerRoot = "http://127.0.0.1:" + Net.Server.Port + "/";
        AppMsgDispatcher.Instance.AddListener(AppMsg.SetLoadingUIProgress, onProgress);
    }

    public async Task DisposeAsync()
    {
        // The listener and settings are process-wide and would otherwise reach the next test. The
        // harness is disposed after them, and the packaged folder goes last.
        AppMsgDispatcher.Instance.RemoveListener(AppMsg.SetLoadingUIProgress, onProgress);
        EngineSettings.UsePackagedAssets = true;
        EngineSettings.HotUpdateAssets = false;
        NetConst.assetServerRoot = null;
        Application.ContentPathOverride = null;
        await Net.DisposeAsync();
        Directory.Delete(packaged, true);
    }

    /// <summary>
    /// Runs one update from start to finish and may be called several times in a test, since it
    /// resets the counter itself.
    /// </summary>
    private void Run()
    {
        completions = 0;
        VersionUpdateMgr.Instance!.StartUpProcess(() => completions++);
        Net.RunUntil(() => VersionUpdateMgr.Instance!.IsFinished, "the version update");
        // A few more frames give a second, wrong completion the chance to show up before the count
        // is checked.
        Net.Host.RunFrames(3);
        Assert.Equal(1, completions);
    }

    private static string Local(string path) => File.ReadAllText(Path.Combine(LocalWww, path));

    [Fact]
    public void A_first_run_extracts_the_package_then_downloads_the_newer_patch()
    {
        // The package holds patch 1 and the server now has patch 2, so a single run has to do both
        // the extraction and the download.
        Server.SetPatch(2);
        Server.PutFile("ui/main.bytes", Encoding.UTF8.GetBytes("main screen package, patch 2"));

        Run();

        Assert.Contains("[VersionUpdateMgr]All Extract Complete", Net.Lines);
        Assert.Contains("[VersionUpdateMgr]Hot Update Complete", Net.Lines);
        Assert.Equal("main screen package, patch 2", Local("ui/main.bytes"));
        // This file is the same in both patches and comes from the extracted archive, while
        // ui/main.bytes above was replaced by the download.
        Assert.Equal("common atlas", Local("atlas/common.bytes"));
        Assert.Equal("assets=1.0.2", File.ReadAllText(LocalVersion));
        Assert.Equal(File.ReadAllText(Path.Combine(Server.WwwDir, "abfiles.txt")), Local("abfiles.txt"));
        Assert.Equal(new[] { "1", "0", "2" }, EngineSettings.AssetVersion);
    }

    [Fact]
    public void Four_changed_files_report_the_progress_of_each()
    {
        Run();
        Server.SetPatch(3);
        for (var i = 0; i < 4; i++)
        {
            // The files are 1, 2, 3 and 4 bytes long, which gives the 10B that the log line below
            // reports.
            Server.PutFile("extra/f" + i + ".bytes", new byte[i + 1]);
        }

        // Drops the reports of the first run, so that only the four downloads are judged.
        progress.Clear();
        Run();

        // Four files move the progress in steps of 20, up to 89 after the last one; values up to
        // 10 belong to earlier stages and are filtered out.
        Assert.Equal(new[] { 29, 49, 69, 89 }, progress.Where(p => p > 10));
        Assert.Contains(Net.Lines, l => l.StartsWith("[VersionUpdateMgr]检测到有10B资源更新", StringComparison.Ordinal));
    }

    /// <summary>
    /// Equal patches (7 and 7) and an older server (6) fetch nothing. A local version that cannot
    /// be read as numbers, or is absent, counts as outdated even against patch 1.
    /// </summary>
    [Theory]
    [InlineData("assets=1.0.7", 7, false)]
    [InlineData("assets=1.0.7", 6, false)]
    [InlineData("assets=1.0.x", 1, true)]
    [InlineData(null, 1, true)]
    public void The_file_list_is_fetched_only_when_the_server_patch_is_newer(string? local, int serverPatch, bool fetched)
    {
        // Makes a normal installation first, which the cases then alter on disk.
        Run();
        Server.SetPatch(serverPatch);
        if (local is null)
        {
            // No packaged archive either: nothing is extracted and no version file exists.
            File.Delete(LocalVersion);
            Directory.Delete(LocalWww, true);
            File.Delete(Path.Combine(packaged, "www.zip"));
        }
        else
        {
            File.WriteAllText(LocalVersion, local);
        }

        // The first run has logged the same messages, so they must go before the second is judged.
        Net.Lines.Clear();
        Run();

        Assert.Equal(fetched, Net.Lines.Any(l => l.StartsWith("[VersionUpdateMgr]Downing:", StringComparison.Ordinal)));
        Assert.Equal(local is null, Net.Lines.Contains("[VersionUpdateMgr]App Has Asset Package : False"));
        Assert.Contains("[VersionUpdateMgr]Hot Update Complete", Net.Lines);
        // The version in memory follows the server in every case, even down from 1.0.7 to 1.0.6.
        Assert.Equal("1.0." + serverPatch, string.Join(".", EngineSettings.AssetVersion));
    }

    [Fact]
    public void Listed_sizes_of_zero_download_nothing_and_leave_the_local_files()
    {
        Run();
        Server.SetPatch(5);
        Server.PutFile("ui/main.bytes", Encoding.UTF8.GetBytes("changed"));
        // The content did change, but a listed size of 0 leaves nothing to download: the old file
        // stays, and so does the version on disk, at 1.0.1 instead of 1.0.5.
        Server.OverrideListing("ui/main.bytes", size: 0);

        Run();

        Assert.Equal("main screen package", Local("ui/main.bytes"));
        Assert.Equal("assets=1.0.1", File.ReadAllText(LocalVersion));
    }

    /// <summary>
    /// Each row pairs a fault, which the test's switch turns into a false listing, with the error
    /// text that it must produce.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "size", "[VersionUpdateMgr]Hot Update File Size Mismatch: ui/main.bytes" },
        { "over", "Error: body over the size cap" },
        { "digest", "[VersionUpdateMgr]Hot Update File Digest Mismatch: ui/main.bytes" },
        { "missing", "[VersionUpdateMgr]WebRequest Failed: " },
        { "climb", "[VersionUpdateMgr]File List Line Refused: ../evil.bytes" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_file_fails_the_update_and_keeps_the_old_files_version_and_list(string fault, string line)
    {
        Run();
        // Kept for comparison: after a failure the local list must still describe the old files.
        var oldList = Local("abfiles.txt");
        Server.SetPatch(4);
        // This file is sound in every case; that it keeps its old content shows that one bad file
        // holds back the good ones too.
        Server.PutFile("atlas/common.bytes", Encoding.UTF8.GetBytes("atlas, patch 4"));
        Server.PutFile("ui/main.bytes", Encoding.UTF8.GetBytes("main, patch 4"));
        switch (fault)
        {
            case "size":
                // The body has 13 bytes. A listed size of 999 is found to be wrong after the
                // download, while the 5 of the next case acts as a cap that the body runs over.
                Server.OverrideListing("ui/main.bytes", size: 999);
                break;
            case "over":
                Server.OverrideListing("ui/main.bytes", size: 5);
                break;
            case "digest":
                Server.OverrideListing("ui/main.bytes", digest: "0123456789ABCDEF0123456789ABCDEF");
                break;
            case "missing":
                // Listed but never put on the server, so the request for it fails.
                Server.OverrideListing("ui/gone.bytes", size: 3);
                break;
            default:
                // The path climbs out of the asset folder and is refused when the list is read.
                Server.OverrideListing("../evil.bytes", size: 3);
                break;
        }

        Net.Errors.Clear();
        Run();

        Assert.Contains(Net.Errors, e => e.StartsWith(line, StringComparison.Ordinal) || e.Contains(line, StringComparison.Ordinal));
        Assert.Contains("[VersionUpdateMgr]Update Failed", Net.Lines);
        // The first run did log a completion, so only the lines from the last version check
        // onwards are searched.
        Assert.DoesNotContain("[VersionUpdateMgr]Hot Update Complete", Net.Lines.Skip(Net.Lines.LastIndexOf("[VersionUpdateMgr]Check AssetVersion")));
        Assert.Equal("common atlas", Local("atlas/common.bytes"));
        Assert.Equal("main screen package", Local("ui/main.bytes"));
        Assert.Equal(oldList, Local("abfiles.txt"));
        Assert.Equal("assets=1.0.1", File.ReadAllText(LocalVersion));
        Assert.Equal(new[] { "1", "0", "1" }, EngineSettings.AssetVersion);
        // Temporary downloads have to be cleared away after a failure as well, including those
        // that arrived intact.
        Assert.Empty(Directory.EnumerateFiles(LocalWww, "*.download", SearchOption.AllDirectories));
        Assert.False(File.Exists(Path.Combine(Application.PersistentDataPath, "evil.bytes")));
    }

    [Theory]
    [InlineData("a file where a folder is")]
    [InlineData("a folder where a file is")]
    public void A_listed_path_that_meets_a_local_entry_of_the_other_kind_fails_the_update_once_and_completes(string collision)
    {
        Run();
        Server.SetPatch(6);
        if (collision == "a file where a folder is")
        {
            // The server's list names "ui" as a file while the player's copy holds the folder ui/.
            Directory.Delete(Path.Combine(Server.WwwDir, "ui"), true);
            File.WriteAllText(Path.Combine(Server.WwwDir, "ui"), "ui as one file");
        }
        else
        {
            // The reverse case: the server has a folder named ui/main.bytes with a file in it,
            // where the player holds a plain file of that name.
            File.Delete(Path.Combine(Server.WwwDir, "ui", "main.bytes"));
            Directory.CreateDirectory(Path.Combine(Server.WwwDir, "ui", "main.bytes"));
            File.WriteAllText(Path.Combine(Server.WwwDir, "ui", "main.bytes", "inner.bytes"), "inner");
        }

        // The files were changed directly on disk and not through PutFile, so the server's list
        // has to be built anew.
        Server.Rebuild();
        Net.Lines.Clear();
        Net.Errors.Clear();

        Run();

        // Exactly one such line may appear, since a failure reported twice could also complete the
        // update twice.
        Assert.Single(Net.Lines, "[VersionUpdateMgr]Update Failed");
        Assert.DoesNotContain("[VersionUpdateMgr]Hot Update Complete", Net.Lines);
        Assert.Contains(Net.Errors, e => e.StartsWith("[VersionUpdateMgr]Hot Update Path Collision", StringComparison.Ordinal));
        Assert.Equal("main screen package", Local("ui/main.bytes"));
        Assert.Equal("assets=1.0.1", File.ReadAllText(LocalVersion));
    }

    // Four changed files: a new one, two replaced ones and, third in the list, one whose place turns into a folder
    // once every file is downloaded, so that its move fails after the first two are in place.
    [Fact]
    public void A_move_that_fails_midway_puts_back_every_file_already_moved()
    {
        Run();
        var oldList = Local("abfiles.txt");
        Server.SetPatch(8);
        Server.PutFile("a/new.bytes", Encoding.UTF8.GetBytes("new, patch 8"));
        Server.PutFile("atlas/common.bytes", Encoding.UTF8.GetBytes("atlas, patch 8"));
        Server.PutFile("shared/staticshared.bytes", Encoding.UTF8.GetBytes("shared, patch 8"));
        Server.PutFile("ui/main.bytes", Encoding.UTF8.GetBytes("main, patch 8"));
        // The third file in the update list, so two files have been moved before the commit
        // reaches it.
        var obstacle = Path.Combine(LocalWww, "shared", "staticshared.bytes");
        Action<object?> inTheWay = p =>
        {
            // 89 is the progress after the last of four files, so the downloads are done and the
            // commit has not begun. The file check keeps a repeated report from doing this twice,
            // and the inner file keeps the folder from being empty.
            if ((int)p! == 89 && File.Exists(obstacle))
            {
                File.Delete(obstacle);
                Directory.CreateDirectory(obstacle);
                File.WriteAllText(Path.Combine(obstacle, "inner.bytes"), "in the way");
            }
        };
        AppMsgDispatcher.Instance.AddListener(AppMsg.SetLoadingUIProgress, inTheWay);
        Net.Lines.Clear();
        try
        {
            Run();
        }
        finally
        {
            AppMsgDispatcher.Instance.RemoveListener(AppMsg.SetLoadingUIProgress, inTheWay);
        }

        // Proves the order that the test rests on: with this file at index 2, a/new.bytes and
        // atlas/common.bytes were moved before the failure.
        Assert.Equal("shared/staticshared.bytes", VersionUpdateMgr.Instance!.updateList[2].path);
        Assert.Single(Net.Lines, "[VersionUpdateMgr]Update Failed");
        Assert.DoesNotContain("[VersionUpdateMgr]Hot Update Complete", Net.Lines);
        // Undoing the move of a new file means deleting it, as there was no earlier copy to put
        // back.
        Assert.False(File.Exists(Path.Combine(LocalWww, "a", "new.bytes")));
        Assert.Equal("common atlas", Local("atlas/common.bytes"));
        Assert.Equal("main screen package", Local("ui/main.bytes"));
        Assert.Equal(oldList, Local("abfiles.txt"));
        Assert.Equal("assets=1.0.1", File.ReadAllText(LocalVersion));
        Assert.Equal(new[] { "1", "0", "1" }, EngineSettings.AssetVersion);
        Assert.Empty(Directory.EnumerateFiles(Application.PersistentDataPath, "*.download", SearchOption.AllDirectories));
    }

    // The crash: patch 2's commit stopped after its first two files, its journal and kept copies left on disk.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_start_after_a_crash_in_the_commit_comes_back_to_one_version(bool serverUp)
    {
        Run();
        var oldList = Local("abfiles.txt");
        Server.SetPatch(2);
        Server.PutFile("atlas/common.bytes", Encoding.UTF8.GetBytes("atlas, patch 2"));
        Server.PutFile("ui/main.bytes", Encoding.UTF8.GetBytes("main, patch 2"));
        // Four pairs in commit order: the two assets, then the file list, and the version file
        // last. A stop after two steps thus leaves new assets under an old list and version.
        var staged = new[] { "atlas/common.bytes", "ui/main.bytes", "abfiles.txt" }
            .Select(p => (Local: Path.Combine(LocalWww, p), Served: Path.Combine(Server.WwwDir, p)))
            .Append((Local: LocalVersion, Served: Path.Combine(Server.Root, "version.txt")))
            .ToList();
        foreach (var (local, served) in staged)
        {
            // Lays each served file beside its target under the temporary name, as a finished
            // download would leave it.
            File.Copy(served, local + PatchCommit.TempSuffix);
        }

        var commit = new PatchCommit(Application.PersistentDataPath, staged.Select(s => s.Local));
        // Begin has to come before the steps, as the journal and kept copies are what the next
        // start recovers from. Only steps 0 and 1 follow, so the list and the version are never
        // moved.
        commit.Begin();
        commit.Step(0);
        commit.Step(1);
        if (!serverUp)
        {
            // Without an address nothing can be downloaded, so the result shows the rollback
            // alone: everything is back at 1.0.1. With the server up, the same run rolls back and
            // then installs patch 2.
            NetConst.assetServerRoot = null;
        }

        Net.Lines.Clear();
        Run();

        Assert.Contains("[VersionUpdateMgr]Interrupted Update Rolled Back", Net.Lines);
        Assert.Equal(serverUp ? "atlas, patch 2" : "common atlas", Local("atlas/common.bytes"));
        Assert.Equal(serverUp ? "main, patch 2" : "main screen package", Local("ui/main.bytes"));
        Assert.Equal(serverUp ? File.ReadAllText(Path.Combine(Server.WwwDir, "abfiles.txt")) : oldList, Local("abfiles.txt"));
        Assert.Equal(serverUp ? "assets=1.0.2" : "assets=1.0.1", File.ReadAllText(LocalVersion));
        Assert.Empty(Directory.EnumerateFiles(Application.PersistentDataPath, "*.download", SearchOption.AllDirectories));
        // Recover returns false when there is nothing to roll back, so the journal must be gone by
        // now.
        Assert.False(PatchCommit.Recover(Application.PersistentDataPath));
    }

    [Fact]
    public void An_empty_server_address_fails_the_update_and_still_completes()
    {
        NetConst.assetServerRoot = null;
        // Run itself checks that the completion callback came exactly once, so only the failure is
        // left to look for.
        Run();
        Assert.Contains("[VersionUpdateMgr]Update Failed", Net.Lines);
    }
}
