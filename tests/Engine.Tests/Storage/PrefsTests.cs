/*
 * Checks how preferences are stored, reloaded and recovered when their file is damaged, too large
 * or locked. Every test points the static Prefs at its own temporary folder, then works on the
 * main file and its ".bak", ".tmp" and ".corrupt-" companions. Reload discards what is in memory
 * and reads the disk, so it separates what was saved from what was only set. Dispose moves Prefs
 * off the folder before letting go of it.
 */
using Engine.Host;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class PrefsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public PrefsTests()
    {
        // The path must change before Reload, so that Prefs starts from the new folder and not
        // from values of an earlier test.
        Application.PersistentDataPathOverride = _folder.Path;
        Prefs.Reload();
    }

    private string MainFile => _folder.File(Prefs.FileName);

    public void Dispose()
    {
        // Saves while the override still names this test's folder, so no pending change is left
        // when the path is reset.
        Prefs.Save();
        Application.PersistentDataPathOverride = null;
        _folder.Dispose();
    }

    [Fact]
    public void Values_survive_a_save_and_reload_with_their_kinds()
    {
        Prefs.SetInt("App_isNewInstall", 1);
        Prefs.SetFloat("AudioMgr_volume", 0.35f);
        // Quotes and non-ASCII letters test escaping and encoding, int.MinValue tests the edge of
        // the range, and 0.35f must come back exactly equal.
        Prefs.SetString("UIMgr_switchLanguage", "zh_CN \"quoted\" ünïcode");
        Prefs.SetInt("Preferences_level", int.MinValue);
        Assert.True(Prefs.Save());

        Prefs.Reload();

        Assert.Equal(1, Prefs.GetInt("App_isNewInstall"));
        Assert.Equal(0.35f, Prefs.GetFloat("AudioMgr_volume"));
        Assert.Equal("zh_CN \"quoted\" ünïcode", Prefs.GetString("UIMgr_switchLanguage"));
        Assert.Equal(int.MinValue, Prefs.GetInt("Preferences_level"));
        Assert.False(File.Exists(MainFile + ".tmp"));
    }

    [Fact]
    public void Reading_a_missing_key_or_another_kind_gives_the_default_and_a_key_holds_one_value()
    {
        Prefs.SetString("k", "text");
        Assert.Equal(9, Prefs.GetInt("k", 9));
        Assert.Equal(2.5f, Prefs.GetFloat("missing", 2.5f));

        // Setting an int replaces the string under the same key, so reading the key as a string
        // now gives the default.
        Prefs.SetInt("k", 4);
        Assert.Equal("dflt", Prefs.GetString("k", "dflt"));
        Assert.Equal(4, Prefs.GetInt("k"));
    }

    [Fact]
    public void Delete_key_and_delete_all_persist()
    {
        Prefs.SetInt("a", 1);
        Prefs.SetInt("b", 2);
        Prefs.DeleteKey("a");
        Prefs.Save();
        Prefs.Reload();
        Assert.False(Prefs.HasKey("a"));
        Assert.True(Prefs.HasKey("b"));

        Prefs.DeleteAll();
        Prefs.Save();
        Prefs.Reload();
        Assert.False(Prefs.HasKey("b"));
    }

    [Fact]
    public void Saving_keeps_the_previous_copy_as_backup()
    {
        Prefs.SetInt("v", 1);
        Prefs.Save();
        Prefs.SetInt("v", 2);
        Prefs.Save();

        // The second save turns the first file into the backup, so the backup holds 1 while the
        // main file holds 2.
        Assert.Contains("1", File.ReadAllText(MainFile + ".bak"), StringComparison.Ordinal);
        Assert.Contains("2", File.ReadAllText(MainFile), StringComparison.Ordinal);
    }

    /// <summary>
    /// The bodies cover broken syntax, a root that is not an object, a value that does not fit its
    /// kind, an unknown kind and an empty file. With a backup the value 1 is recovered; without one
    /// the default 0 is returned.
    /// </summary>
    [Theory]
    [InlineData("{ not json", true, 1)]
    [InlineData("[1, 2]", true, 1)]
    [InlineData("{\"v\": {\"t\": \"int\", \"v\": \"x\"}}", true, 1)]
    [InlineData("{\"v\": {\"t\": \"weird\", \"v\": 1}}", true, 1)]
    [InlineData("", true, 1)]
    [InlineData("{ not json", false, 0)]
    public void A_corrupt_file_is_logged_kept_aside_and_the_previous_copy_used(string corrupt, bool haveBackup,
        int expected)
    {
        if (haveBackup)
        {
            File.WriteAllText(MainFile + ".bak", "{\"v\": {\"t\": \"int\", \"v\": 1}}");
        }

        File.WriteAllText(MainFile, corrupt);
        using var log = new LogCapture();

        Prefs.Reload();

        Assert.Equal(expected, Prefs.GetInt("v", 0));
        Assert.Single(log.Errors);
        var aside = Directory.GetFiles(_folder.Path, Prefs.FileName + ".corrupt-*");
        // The damaged file is renamed with its content unchanged, and the main name is free again.
        Assert.Equal(corrupt, File.ReadAllText(Assert.Single(aside)));
        Assert.False(File.Exists(MainFile));
    }

    [Fact]
    public void An_oversized_file_is_set_aside_unread_with_one_error_and_the_previous_copy_used()
    {
        File.WriteAllText(MainFile + ".bak", "{\"v\": {\"t\": \"int\", \"v\": 1}}");
        using (var stream = new FileStream(MainFile, FileMode.Create))
        {
            // Sets the length to one byte over the limit without writing any content. The stream
            // has to close before Reload, or the file would be locked instead of oversized.
            stream.SetLength(Prefs.MaxFileBytes + 1);
        }

        using var log = new LogCapture();

        Prefs.Reload();

        Assert.Equal(1, Prefs.GetInt("v"));
        Assert.Contains("more than the", Assert.Single(log.Errors), StringComparison.Ordinal);
        Assert.Equal(Prefs.MaxFileBytes + 1, new FileInfo(Assert.Single(Directory.GetFiles(_folder.Path, Prefs.FileName + ".corrupt-*"))).Length);
        Prefs.SetInt("after", 2);
        Assert.True(Prefs.Save());
    }

    [Fact]
    public void A_value_too_large_to_write_fails_the_save_with_an_error_and_keeps_the_file()
    {
        Prefs.SetInt("kept", 1);
        Assert.True(Prefs.Save());
        // This is 170 * 1,048,576 = 178,257,920 characters. Save has to report the failure by
        // returning false, without throwing and without leaving a temporary file.
        Prefs.SetString("huge", new string('x', 170 * 1024 * 1024));
        using var log = new LogCapture();

        Assert.False(Prefs.Save());

        Assert.Contains("could not save", Assert.Single(log.Errors), StringComparison.Ordinal);
        Assert.False(File.Exists(MainFile + ".tmp"));
        Prefs.DeleteKey("huge");
        Prefs.Reload();
        Assert.Equal(1, Prefs.GetInt("kept"));
    }

    [Fact]
    public void A_corrupt_backup_as_well_starts_empty_and_both_are_kept()
    {
        File.WriteAllText(MainFile, "garbage");
        File.WriteAllText(MainFile + ".bak", "more garbage");
        using var log = new LogCapture();

        Prefs.Reload();
        Prefs.SetInt("fresh", 1);
        Assert.True(Prefs.Save());

        Assert.Equal(2, log.Errors.Count);
        // Both the main file and the backup are set aside, with one error each, and saving works
        // again from an empty start.
        Assert.Equal(2, Directory.GetFiles(_folder.Path, "*.corrupt-*").Length);
        Prefs.Reload();
        Assert.Equal(1, Prefs.GetInt("fresh"));
    }

    /// <summary>
    /// A locked file may still hold good data, so it is neither set aside nor replaced. Values come
    /// from the backup (3) or the default (0) in the meantime.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_file_that_cannot_be_read_is_left_alone_and_never_saved_over(bool haveBackup)
    {
        const string Stored = "{\"v\": {\"t\": \"int\", \"v\": 7}}";
        File.WriteAllText(MainFile, Stored);
        if (haveBackup)
        {
            File.WriteAllText(MainFile + ".bak", "{\"v\": {\"t\": \"int\", \"v\": 3}}");
        }

        using var log = new LogCapture();
        // FileShare.None makes other attempts to open the file fail while this stream is open.
        using (new FileStream(MainFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Prefs.Reload();
            Assert.Equal(haveBackup ? 3 : 0, Prefs.GetInt("v"));
            Prefs.SetInt("v", 9);
            Assert.False(Prefs.Save());
        }

        // The lock is gone, but saving stays refused until a Reload has read the file; otherwise
        // the stored 7 would be overwritten by 9.
        Assert.False(Prefs.Save());
        Assert.Equal(Stored, File.ReadAllText(MainFile));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
        Assert.Equal(2, log.Errors.Count);
        Assert.Contains(log.Errors, e => e.Contains("could not read", StringComparison.Ordinal));

        // Reading the folder again once the file is free picks it up and saves normally.
        Prefs.Reload();
        Assert.Equal(7, Prefs.GetInt("v"));
        Prefs.SetInt("v", 8);
        Assert.True(Prefs.Save());
    }

    [Fact]
    public void A_valid_file_starting_with_a_byte_order_mark_reads_normally()
    {
        // The first three bytes are the UTF-8 byte order mark, which must be skipped and not taken
        // for broken content.
        File.WriteAllBytes(MainFile, [0xEF, 0xBB, 0xBF, .. "{\"v\": {\"t\": \"int\", \"v\": 4}}"u8]);
        using var log = new LogCapture();

        Prefs.Reload();

        Assert.Equal(4, Prefs.GetInt("v"));
        Assert.Empty(log.Errors);
        Assert.True(File.Exists(MainFile));
    }

    [Fact]
    public void Changing_the_data_folder_saves_pending_changes_and_reads_the_new_folder()
    {
        Prefs.SetInt("where", 1);
        using var other = new TempFolder();

        // Changing the folder writes the pending value 1 to the old folder without a call to Save,
        // so it can be read again after switching back.
        Application.PersistentDataPathOverride = other.Path;
        Assert.False(Prefs.HasKey("where"));
        Prefs.SetInt("where", 2);

        // Switching back also saves 2 into the other folder, and has to happen before that folder
        // is disposed at the end of the test.
        Application.PersistentDataPathOverride = _folder.Path;
        Assert.Equal(1, Prefs.GetInt("where"));
        Assert.Contains("2", File.ReadAllText(other.File(Prefs.FileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void The_host_saves_on_quit()
    {
        var host = EngineHost.CreateHeadless();
        Prefs.SetInt("quit", 5);
        Application.Quit();
        // Quit alone is not relied on here: the file is read only after the frame that handles the
        // request.
        host.RunFrame();

        Assert.Contains("quit", File.ReadAllText(MainFile), StringComparison.Ordinal);
    }
}
