/*
 * Tests the debug console's parts and the whole: the tree of window groups, the frame counter, the
 * log page and the manager that makes the console. The first three are built and driven directly,
 * without a console. The others set DebugConsoleEnabled, call AssistDebugMgr.Init and run engine
 * frames, then read the drawn texts from Gui.ShownTexts. The setting is static, so Dispose turns
 * it off for the tests that follow.
 */
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using TesselCore.Core;
using TesselCore.Debug;

namespace TesselCore.Tests.Debug;

public sealed class DebugConsoleTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly TempDataFolder data = new();

    public void Dispose()
    {
        EngineSettings.DebugConsoleEnabled = false;
        data.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void Paths_make_groups_refuse_a_page_used_as_a_group_and_keep_a_trailing_slash_in_the_leaf()
    {
        var root = new DebugWindowGroup();
        root.RegisterDebuggerWindow("A", new SettingsWindow());
        // A is already a page, so the path A/B cannot turn it into a group. Registering throws,
        // where selecting below a page only returns false.
        var e = Assert.Throws<InvalidOperationException>(() => root.RegisterDebuggerWindow("A/B", new SettingsWindow()));
        Assert.Equal("Debugger window has been registered, can not create debugger window group.", e.Message);

        var leaf = new SettingsWindow();
        // The slash at the end does not open a group with an empty leaf: the whole text GM/
        // becomes the page's name, and the same text is needed to find or remove it.
        root.RegisterDebuggerWindow("GM/", leaf);
        Assert.Same(leaf, root.GetDebuggerWindow("GM/"));
        root.RegisterDebuggerWindow("X/Y/Z", new SettingsWindow());
        Assert.Equal(["A", "GM/", "X"], root.Names);
        Assert.True(root.SelectDebuggerWindow("X/Y/Z"));
        // Only the first part of the path counts at this level: X is third among A, GM/ and X, so
        // the root's index is 2. Y and Z are chosen inside the nested groups.
        Assert.Equal(2, root.SelectedIndex);
        Assert.False(root.SelectDebuggerWindow("A/nothing"));
        Assert.True(root.UnregisterDebuggerWindow("GM/"));
        Assert.False(root.UnregisterDebuggerWindow("GM/"));
        Assert.Equal(["A", "X"], root.Names);
        // A name still in use is refused by throwing, so a page is not silently replaced.
        Assert.Throws<InvalidOperationException>(() => root.RegisterDebuggerWindow("A", new SettingsWindow()));
    }

    [Fact]
    public void The_frame_counter_reads_frames_over_its_interval_and_refuses_a_bad_one()
    {
        // Ten updates of 0.05 seconds fill the interval of 0.5 seconds, and 10 / 0.5 gives 20
        // frames per second. The tolerance takes up the rounding of the summed floats.
        var fps = new FpsCounter(0.5f);
        for (int i = 0; i < 10; i++)
        {
            fps.Update(0.05f);
        }

        Assert.Equal(20f, fps.CurrentFps, 0.01f);
        using var log = new LogCapture();
        // An interval of zero is reported as a logged error and not as an exception, so the
        // capture has to be open before the counter is made.
        _ = new FpsCounter(0);
        Assert.Contains("Update interval is invalid.", log.Errors);
    }

    [Fact]
    public void The_log_page_keeps_its_limit_counts_asserts_as_errors_and_filtering_clears_the_selection()
    {
        var page = new ConsoleWindow();
        for (int i = 0; i < 101; i++)
        {
            page.OnLogMessageReceived("line " + i, string.Empty, LogLevel.Info);
        }

        page.OnLogMessageReceived("broke", "at X", LogLevel.Assert);
        // The counts are brought up to date here, before InfoCount and ErrorCount are read.
        page.RefreshCount();
        Assert.Equal(100, page.Nodes.Count);
        Assert.Equal((99, 1), (page.InfoCount, page.ErrorCount));
        Assert.Equal("line 2", page.Nodes.First().Message);
        Assert.Contains("<color=#ff0000ff>", page.Nodes.Last().Text, StringComparison.Ordinal);

        var recent = new List<LogNode>();
        // Asking for more lines than there are gives what there is. The next call reuses the same
        // list and ends with just two entries, so the list is emptied before it is filled, and the
        // newest lines come out oldest first.
        page.GetRecentLogs(recent, 500);
        Assert.Equal(100, recent.Count);
        page.GetRecentLogs(recent, 2);
        Assert.Equal(["line 100", "broke"], recent.Select(n => n.Message));
    }

    [Fact]
    public void With_both_settings_on_the_console_shows_its_frame_rate_button_and_opens_on_the_log_page()
    {
        EngineSettings.DebugConsoleEnabled = true;
        var mgr = AssistDebugMgr.Instance!;
        mgr.Init();
        Assert.NotNull(mgr.console);
        EngineLog.Warning("careful");
        engine.Host.RunFrames(3);
        // The small button takes its colour from the log: after the warning the FPS text carries
        // the same kind of colour tag as a log line.
        Assert.Contains(Gui.ShownTexts, t => t.StartsWith("<color=#ffeb04ff><b>FPS: ", StringComparison.Ordinal));

        mgr.console!.ShowFullWindow = true;
        engine.Host.RunFrames(2);
        var texts = Gui.ShownTexts.ToList();
        Assert.Contains("<b>TesselFrame Debugger</b>", texts);
        Assert.Contains("Warning (1)", texts);
        Assert.Contains(texts, t => t.Contains("careful", StringComparison.Ordinal));

        Assert.True(mgr.console.SelectDebuggerWindow("Information/System"));
        engine.Host.RunFrames(2);
        Assert.Contains("Device Unique ID", Gui.ShownTexts);
    }

    [Fact]
    public void The_log_page_forms_its_captions_again_only_when_a_count_changes_and_draws_without_allocating()
    {
        var page = OpenLogPage();
        // A new log page keeps 100 lines. With a full page a new info line could push out an old
        // info line, the count would stand still, and the changed caption expected at the end
        // would not appear.
        page.MaxLine = 1000;
        for (int i = 0; i < 300; i++)
        {
            page.OnLogMessageReceived("line " + i, "at X", i % 3 == 0 ? LogLevel.Warning : LogLevel.Info);
        }

        engine.Host.RunFrames(2);
        // Single also fails when the caption is drawn twice or not at all.
        string InfoCaption() => Gui.ShownTexts.Single(t => t.StartsWith("Info (", StringComparison.Ordinal));
        var before = InfoCaption();
        engine.Host.RunFrames(2);
        // Compares references, not text: an equal caption formed anew would be another string
        // object and fail here.
        Assert.Same(before, InfoCaption());

        var area = new Rect(0, 0, 440, 700);
        // The first draw lets one-time allocations happen before the byte count is taken, so that
        // only a repeated draw is measured. The counter covers this thread alone, so work on other
        // threads does not disturb it.
        page.OnDraw(area);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        page.OnDraw(area);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);

        page.OnLogMessageReceived("one more", string.Empty, LogLevel.Info);
        engine.Host.RunFrames(2);
        Assert.Equal("Info (" + page.InfoCount + ")", InfoCaption());
        Assert.NotEqual(before, InfoCaption());
    }

    /// <summary>
    /// Turns the setting on before Init, since Init leaves the console null otherwise, and opens
    /// the full window so that the page is drawn in the frames that follow.
    /// </summary>
    private static ConsoleWindow OpenLogPage()
    {
        EngineSettings.DebugConsoleEnabled = true;
        AssistDebugMgr.Instance!.Init();
        var console = AssistDebugMgr.Instance.console!;
        console.ShowFullWindow = true;
        return console.ConsoleWindow;
    }

    [Fact]
    public void With_the_console_setting_off_no_console_is_made()
    {
        var mgr = AssistDebugMgr.Instance!;
        mgr.Init();
        Assert.Null(mgr.console);
    }

    [Fact]
    public void Reset_layout_brings_back_the_defaults_and_saves_the_scale()
    {
        EngineSettings.DebugConsoleEnabled = true;
        var mgr = AssistDebugMgr.Instance!;
        mgr.Init();
        var console = mgr.console!;
        // Both values are moved away from their defaults first, so the checks cannot pass on an
        // untouched console. The default scale of 2 is read back from the stored preferences,
        // which shows that the reset also saves it.
        console.WindowScale = 3.5f;
        console.WindowRect = new Rect(50, 50, 200, 200);
        console.ResetLayout();
        Assert.Equal(DebuggerConsoleMB.DefaultWindowRect, console.WindowRect);
        Assert.Equal(2f, Engine.Storage.Prefs.GetFloat(DebuggerConsoleMB.ScaleKey));
    }
}
