/*
 * Exercises the static Application settings: opening links, resolving data and content folders,
 * platform facts, the clipboard and log forwarding. Tests replace the launcher, clipboard, paths
 * or platform, act through Application, then read the result and often the errors gathered by
 * LogCapture. Because those settings are shared by the whole process, the fields capture the
 * launcher and XDG_DATA_HOME before each test and Dispose puts state back afterwards.
 */
using Engine.Host;

namespace Engine.Tests.Host;

public sealed class ApplicationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this initializer runs before the body can
    /// replace the launcher.
    /// </summary>
    private readonly Func<string, bool> _savedLauncher = Application.UrlLauncher;
    private readonly string? _savedXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");

    public void Dispose()
    {
        Application.UrlLauncher = _savedLauncher;
        Application.PersistentDataPathOverride = null;
        Application.ContentPathOverride = null;
        Application.ClipboardProvider = new MemoryClipboard();
        Application.Platform = RuntimePlatform.Desktop;
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _savedXdg);
    }

    [Theory]
    [InlineData("https://example.com/help?a=1", true)]
    [InlineData("http://example.com", true)]
    [InlineData("HTTPS://EXAMPLE.COM", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://example.com", false)]
    [InlineData("example.com", false)]
    [InlineData("/relative/path", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Open_url_hands_only_http_and_https_links_to_the_launcher(string? url, bool opened)
    {
        var launched = new List<string>();
        Application.UrlLauncher = u =>
        {
            launched.Add(u);
            return true;
        };
        using var log = new LogCapture();

        Assert.Equal(opened, Application.OpenURL(url));
        // The count shows that a refused link did not get as far as the launcher, which a false
        // result alone would not prove, since a launcher could also return false.
        Assert.Equal(opened ? 1 : 0, launched.Count);
        Assert.Equal(opened ? 0 : 1, log.Errors.Count);
    }

    [Fact]
    public void A_failing_launcher_is_reported_as_not_opened()
    {
        Application.UrlLauncher = _ => throw new InvalidOperationException("no browser");
        using var log = new LogCapture();

        Assert.False(Application.OpenURL("https://example.com"));
        Assert.Single(log.Errors);
    }

    [Theory]
    [InlineData("/custom/xdg", null, "/custom/xdg/ZizuzirUru")]
    [InlineData("relative/xdg", null, "~/.local/share/ZizuzirUru")]
    [InlineData("", null, "~/.local/share/ZizuzirUru")]
    [InlineData("/custom/xdg", "/explicit/dir", "/explicit/dir")]
    public void The_data_folder_is_the_override_or_the_xdg_data_home(string xdg, string? explicitDir, string expected)
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        Application.PersistentDataPathOverride = explicitDir;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

        // The tilde in the expected value is only a marker for the user's home folder, filled in
        // here so that the cases hold under different accounts. A relative value such as
        // relative/xdg falls back to .local/share under it.
        Assert.Equal(expected.Replace("~", home, StringComparison.Ordinal), Application.PersistentDataPath);
    }

    [Fact]
    public void Content_folder_defaults_beside_the_executable_and_facts_have_their_defaults()
    {
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "assets"), Application.ContentPath);
        Application.ContentPathOverride = "/tmp/content";
        Assert.Equal("/tmp/content", Application.ContentPath);

        Assert.Equal(RuntimePlatform.Desktop, Application.Platform);
        Assert.False(Application.IsEditor);
        Assert.False(Application.IsMobilePlatform);
        Application.Platform = RuntimePlatform.Android;
        Assert.True(Application.IsMobilePlatform);
    }

    [Fact]
    public void Clipboard_goes_through_the_provider_and_a_broken_one_does_not_throw()
    {
        var provider = new MemoryClipboard();
        Application.ClipboardProvider = provider;
        Application.Clipboard = "invite-code";
        Assert.Equal("invite-code", provider.GetText());

        Application.ClipboardProvider = new BrokenClipboard();
        using var log = new LogCapture();
        Application.Clipboard = "x";
        Assert.Equal(string.Empty, Application.Clipboard);
        // One error comes from the failed write and one from the failed read; the read also had to
        // yield an empty string instead of the IOException.
        Assert.Equal(2, log.Errors.Count);
    }

    [Fact]
    public void Log_lines_from_other_threads_reach_subscribers()
    {
        var lines = new List<string>();
        void Handler(string text, string stack, Engine.Diagnostics.LogLevel level)
        {
            // The four workers log concurrently and List does not support simultaneous adds, so
            // the handler takes a lock.
            lock (lines)
            {
                lines.Add(text);
            }
        }

        Application.LogMessageReceived += Handler;
        try
        {
            var threads = Enumerable.Range(0, 4)
                .Select(i => new Thread(() => Engine.Diagnostics.EngineLog.Info("worker " + i))).ToList();
            threads.ForEach(t => t.Start());
            // The workers must finish before the handler is detached in the finally block, or late
            // lines would be missed.
            threads.ForEach(t => t.Join());
        }
        finally
        {
            Application.LogMessageReceived -= Handler;
        }

        // Counting by prefix keeps unrelated lines logged meanwhile out of the total.
        Assert.Equal(4, lines.Count(l => l.StartsWith("worker ", StringComparison.Ordinal)));
    }

    private sealed class BrokenClipboard : IClipboardProvider
    {
        public string GetText() => throw new IOException("no clipboard");

        public void SetText(string text) => throw new IOException("no clipboard");
    }
}
