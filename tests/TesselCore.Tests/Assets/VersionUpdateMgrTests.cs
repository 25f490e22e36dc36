/*
 * Checks the parts of the update manager that run without a server: the install check, size
 * display, the update list and version parsing. The constructor points persistent data at a
 * temporary folder and sets a build code of 40, so preferences and asset files written by a test
 * stay in that folder. Settings are static, and Dispose therefore puts them back for the tests
 * that follow.
 */
using Engine.Host;
using Engine.Storage;
using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Data;

namespace TesselCore.Tests.Assets;

public sealed class VersionUpdateMgrTests : IDisposable
{
    private readonly AssetFixture fx = new();
    private readonly string data = Directory.CreateTempSubdirectory("update-data-").FullName;

    /// <summary>
    /// The path override must come before Prefs.Reload, so that preferences are read from the
    /// temporary folder, and the version code before ReadAppInfo, which picks it up.
    /// </summary>
    public VersionUpdateMgrTests()
    {
        Application.PersistentDataPathOverride = data;
        Prefs.Reload();
        EngineSettings.UsePackagedAssets = false;
        AppInfo.BundleVersionCode = 40;
        VersionInfoMgr.Instance.ReadAppInfo();
        VersionUpdateMgr.Instance!.Init(null);
    }

    /// <summary>
    /// Preferences are deleted while the override still points at the temporary folder; clearing
    /// the override first would aim the deletion at the real data path.
    /// </summary>
    public void Dispose()
    {
        EngineSettings.UsePackagedAssets = true;
        EngineSettings.InstallCheck = false;
        AppInfo.SetDefaults();
        PrefsUtil.DeleteAll();
        Application.PersistentDataPathOverride = null;
        fx.Dispose();
        Directory.Delete(data, true);
    }

    /// <summary>
    /// With the check on, a stored "1" or the current code keeps the files, while a missing or
    /// different code clears them; all of these end with 40 stored. With the check off, nothing is
    /// read, cleared or rewritten, so "39" stays.
    /// </summary>
    [Theory]
    [InlineData(true, "1", "40", "[VersionUpdateMgr]首次安装包", false)]
    [InlineData(true, "40", "40", null, false)]
    [InlineData(true, null, "40", "[VersionUpdateMgr]覆盖安装不同包", true)]
    [InlineData(true, "39", "40", "[VersionUpdateMgr]覆盖安装不同包", true)]
    [InlineData(false, "39", "39", null, false)]
    public void The_install_check_clears_only_for_another_build(bool release, string? stored, string after, string? line, bool cleared)
    {
        var mgr = VersionUpdateMgr.Instance!;
        EngineSettings.InstallCheck = release;
        if (stored != null)
        {
            // A null case writes nothing, which leaves the key missing and not merely empty.
            PrefsUtil.WriteString(VersionUpdateMgr.InstallCodeKey, stored);
        }

        Directory.CreateDirectory(mgr.localWwwDir);
        File.WriteAllText(mgr.localWwwDir + "old.bytes", "old");
        File.WriteAllText(mgr.localVersionPath, "assets=1.0.1");

        mgr.CheckInstallCode();

        Assert.Equal(after, PrefsUtil.ReadString(VersionUpdateMgr.InstallCodeKey));
        Assert.Equal(!cleared, File.Exists(mgr.localWwwDir + "old.bytes"));
        Assert.Equal(!cleared, File.Exists(mgr.localVersionPath));
        if (line != null)
        {
            Assert.Contains(line, fx.Log.Infos);
        }

        Assert.Equal(release, fx.Log.Infos.Any(l => l.StartsWith("[VersionUpdateMgr]InstallApkInfo:BeforeCode:", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Division drops the remainder: 1535 bytes is 1K, and 1048575, one byte short of a megabyte,
    /// is still 1023K.
    /// </summary>
    [Theory]
    [InlineData(0, "0B")]
    [InlineData(1023, "1023B")]
    [InlineData(1024, "1K")]
    [InlineData(1535, "1K")]
    [InlineData(1048575, "1023K")]
    [InlineData(1048576, "1M")]
    [InlineData(5L * 1048576 + 1, "5M")]
    public void Sizes_are_shown_truncated(long bytes, string text) => Assert.Equal(text, VersionUpdateMgr.FormatSize(bytes));

    [Fact]
    public void The_update_list_holds_new_and_changed_files_only()
    {
        // Server lines come first and local lines second, each as path=digest=size. "a" matches
        // and is skipped, "b" has a new digest, and "c" is new with an unreadable size that
        // becomes 0. "d" exists only locally and is not listed, and the blank line is ignored.
        var list = VersionUpdateMgr.BuildUpdateList("S/", "L/", new[] { "a=1=10", "b=2= 20\r", "c=3=x", "" }, new[] { "a=1=10", "b=1=20", "d=4=1" });
        Assert.NotNull(list);
        Assert.Equal(new[] { ("b", "2", 20), ("c", "3", 0) }, list!.Select(i => (i.path, i.digest, i.size)));
        Assert.All(list, i => Assert.Equal(("S/", "L/"), (i.serverBase, i.localBase)));
    }

    [Theory]
    [InlineData("../a=1=1")]
    [InlineData("x/../../a=1=1")]
    [InlineData("/etc/a=1=1")]
    [InlineData("C:/a=1=1")]
    [InlineData("a\\b=1=1")]
    [InlineData("a=1")]
    public void An_unsafe_or_broken_line_refuses_the_whole_list(string line)
    {
        // The good first line does not survive either: one bad line gives null for the whole list,
        // so a caller cannot apply half of it. A null local list is accepted and means nothing is
        // installed yet.
        Assert.Null(VersionUpdateMgr.BuildUpdateList("S/", "L/", new[] { "ok=1=1", line }, null));
        Assert.Single(fx.Log.Errors);
    }

    /// <summary>
    /// The version ends at a second equals sign, so "=extra" is dropped before the split on dots.
    /// Text without an equals sign gives an empty array, not null.
    /// </summary>
    [Theory]
    [InlineData("assets=1.0.7", new[] { "1", "0", "7" })]
    [InlineData("  name=2.3.4=extra \n", new[] { "2", "3", "4" })]
    [InlineData("no equals", new string[0])]
    public void Version_text_is_the_text_after_the_first_equals(string text, string[] parts) => Assert.Equal(parts, VersionUpdateMgr.ParseVersion(text));
}
