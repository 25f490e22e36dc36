/*
 * Covers archive extraction and creation, file digests, the stoppable background task and the
 * download handler. Each test works in its own temporary folder, which Dispose deletes. The
 * archive methods report failure by returning false and logging, whereas the digest method throws,
 * so the tests check each in its own way.
 */
using System.IO.Compression;
using System.Text;
using TesselCore.Assets;

namespace TesselCore.Tests.Assets;

public sealed class ZipUtilTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("zip-tests-").FullName;
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// A null text makes an entry with no content, as used for folders. Entry names are written as
    /// given, which lets a test store names that climb out of the target folder.
    /// </summary>
    private string Archive(params (string Name, string? Text)[] entries)
    {
        var path = Path.Combine(dir, "a" + Guid.NewGuid().ToString("N") + ".zip");
        // The archive is closed when the method returns, and only then is its entry directory
        // written, so the caller gets a path to a complete file.
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var (name, text) in entries)
        {
            var entry = zip.CreateEntry(name);
            if (text != null)
            {
                using var s = entry.Open();
                s.Write(Encoding.UTF8.GetBytes(text));
            }
        }

        return path;
    }

    [Fact]
    public void Folder_entries_and_backslash_names_extract_under_the_folder()
    {
        var output = Path.Combine(dir, "out");
        // An empty password counts as none, while a real one is refused. The backslash in the last
        // name is treated as a folder separator.
        Assert.True(ZipUtil.UnzipFile(Archive(("a/", null), ("a/b.txt", "b"), ("c\\d.txt", "d")), output, string.Empty));
        Assert.True(Directory.Exists(Path.Combine(output, "a")));
        Assert.Equal("b", File.ReadAllText(Path.Combine(output, "a", "b.txt")));
        Assert.Equal("d", File.ReadAllText(Path.Combine(output, "c", "d.txt")));
    }

    [Theory]
    [InlineData("../a")]
    [InlineData("/a")]
    [InlineData("C:/a")]
    [InlineData("x/../../a")]
    public void An_entry_leaving_the_folder_fails_the_archive_with_nothing_written(string bad)
    {
        var output = Path.Combine(dir, "out");
        Assert.False(ZipUtil.UnzipFile(Archive(("first.txt", "1"), (bad, "evil")), output));
        // The valid entry first.txt is missing too, so all names must be checked before anything
        // is written. The output folder itself has to exist, or this enumeration would throw.
        Assert.Empty(Directory.EnumerateFileSystemEntries(output));
        // This is where "../a" would land if it were extracted.
        Assert.False(File.Exists(Path.Combine(dir, "a")));
        Assert.Contains(log.Errors, e => e.Contains(bad, StringComparison.Ordinal));
    }

    [Fact]
    public void A_password_is_refused_and_a_missing_archive_fails()
    {
        Assert.False(ZipUtil.UnzipFile(Archive(("a.txt", "a")), Path.Combine(dir, "out"), "secret"));
        Assert.Single(log.Errors);
        Assert.False(ZipUtil.UnzipFile(Path.Combine(dir, "none.zip"), Path.Combine(dir, "out")));
    }

    [Fact]
    public void A_folder_zips_files_before_sub_folders_without_meta_files()
    {
        var root = Path.Combine(dir, "x", "root");
        Directory.CreateDirectory(Path.Combine(root, "sub"));
        File.WriteAllText(Path.Combine(root, "f.txt"), "f");
        File.WriteAllText(Path.Combine(root, "f.txt.meta"), "m");
        File.WriteAllText(Path.Combine(root, "sub", "g.txt"), "g");
        var path = Path.Combine(dir, "tree.zip");

        Assert.True(ZipUtil.ZipFolder(root, path));

        using var zip = ZipFile.OpenRead(path);
        // Names start at the zipped folder itself, not at its parent "x". Files come before
        // sub-folders, each folder has its own entry, and f.txt.meta is left out.
        Assert.Equal(new[] { "root/", "root/f.txt", "root/sub/", "root/sub/g.txt" }, zip.Entries.Select(e => e.FullName));
        Assert.False(ZipUtil.ZipFolder(Path.Combine(dir, "none"), path));
    }

    [Fact]
    public void The_digest_of_an_empty_file_is_the_standard_one_in_upper_case()
    {
        var path = Path.Combine(dir, "empty");
        File.WriteAllBytes(path, Array.Empty<byte>());
        Assert.Equal("D41D8CD98F00B204E9800998ECF8427E", FileMd5Util.GetFileMD5(path));
        // A missing file surfaces as an IOException with the method's own prefix, so callers need
        // to catch just that type.
        var e = Assert.Throws<IOException>(() => FileMd5Util.GetFileMD5(Path.Combine(dir, "none")));
        Assert.StartsWith("GetFileMD5 fail error: ", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_stopped_task_ends_its_wait_and_its_action()
    {
        using var started = new ManualResetEventSlim();
        var sawStop = false;
        using var wait = new ThreadTaskWait(token =>
        {
            started.Set();
            // WaitOne returns true only if the token is signalled within ten seconds, so sawStop
            // tells a real stop from a timeout.
            sawStop = token.WaitHandle.WaitOne(TimeSpan.FromSeconds(10));
        }, ThreadPriority.AboveNormal);
        // Stopping before the action has begun would not show that a running action sees the
        // token.
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)));
        Assert.True(wait.KeepWaiting);

        wait.Stop();

        // Stop ends the wait at once, without waiting for the thread. Join must therefore come
        // before sawStop is read, because the action may still be finishing.
        Assert.False(wait.KeepWaiting);
        Assert.True(wait.Join(TimeSpan.FromSeconds(10)));
        Assert.True(sawStop);
    }

    [Fact]
    public void The_download_handler_reports_progress_and_drops_its_file_when_cancelled()
    {
        var path = Path.Combine(dir, "down.bin");
        using var handler = new FileDownloadHandler(null, path);
        // No content length is known yet, so progress is 0 and not the result of a division by
        // zero.
        Assert.Equal(0f, handler.GetProgress());
        handler.ReceiveContentLength(4);
        Assert.True(handler.ReceiveData(new byte[] { 1, 2 }, 2));
        Assert.False(handler.ReceiveData(null, 0));
        // Two of four bytes have arrived. The refused null block above must not change that.
        Assert.Equal(0.5f, handler.GetProgress());
        handler.Cancel();
        // Checked before the handler is disposed, so Cancel itself has to close and delete the
        // partial file.
        Assert.False(File.Exists(path));
    }
}
