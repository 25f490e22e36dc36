/*
 * Tests the debug console's pages: their text helpers, the memory summary, the profiler capture,
 * the log page and the settings buttons. Plain helpers are called directly. Drawn pages are
 * checked by turning on DebugConsoleEnabled, calling AssistDebugMgr.Init, opening the full window
 * and running frames, after which Gui.ShownControls and Gui.ShownTexts hold what was drawn. The
 * setting must come before Init, which makes no console while it is off. The fixture's frame lasts
 * 0.1 seconds, so waiting is done by counting frames. The settings and profiler switches are
 * static and would leak into later tests, so Dispose turns them off.
 */
using Engine.Diagnostics;
using Engine.Rendering;
using TesselCore.Core;
using TesselCore.Debug;

namespace TesselCore.Tests.Debug;

public sealed class ConsolePagesTests : IDisposable
{
    private readonly EngineFixture engine = new(frameSeconds: 0.1);
    private readonly TempDataFolder data = new();

    public void Dispose()
    {
        EngineSettings.DebugConsoleEnabled = false;
        Profiler.EnableBinaryLog = false;
        Profiler.Enabled = false;
        data.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// A battery level of -1 gives a word, while 0.57 is taken as a fraction and shown as 57%. The
    /// sleep timeouts -1 and -2 have names, and 30 stays a plain number.
    /// </summary>
    [Fact]
    public void Values_a_device_cannot_give_read_as_the_pages_name_them()
    {
        Assert.Equal("Unavailable", SystemInformationWindow.BatteryLevelText(-1f));
        Assert.Equal("57%", SystemInformationWindow.BatteryLevelText(0.57f));
        Assert.Equal(["Never Sleep", "System Setting", "30"], new[] { -1, -2, 30 }.Select(ScreenInformationWindow.SleepTimeoutText));
        Assert.Equal(["0 [Pause]", "0.5 [Slower]", "1 [Normal]", "2 [Faster]"], new[] { 0f, 0.5f, 1f, 2f }.Select(TimeInformationWindow.TimeScaleText));
        Assert.Equal("Shader Model 3.5", GraphicsInformationWindow.ShaderLevelText(35));
    }

    [Fact]
    public void The_memory_summary_waits_for_a_sample_orders_equal_sizes_by_the_smaller_count_and_a_new_sample_replaces_the_old()
    {
        var objects = new List<MemorySample> { new("a", "Texture", 100), new("b", "Mesh", 60), new("c", "Mesh", 40), new("d", "Font", 50), new("e", "Font", 50) };
        // The page is given a function, and the lambda captures the variable rather than the list,
        // so the new list assigned further down is what the next TakeSample reads.
        var page = new RuntimeMemorySummaryWindow(() => objects);
        Assert.Equal("<b>Please take sample first.</b>", page.Summary());

        page.TakeSample();
        // The three types tie at 100 bytes: one Texture, Font 50 + 50 and Mesh 60 + 40. The
        // smaller count goes first, and Font stands before Mesh although Mesh came earlier in the
        // sample, so input order does not settle the last tie.
        Assert.Equal([("Texture", 1, 100L), ("Font", 2, 100L), ("Mesh", 2, 100L)], page.Records.Select(r => (r.Name, r.Count, r.Size)));
        Assert.StartsWith("<b>5 Objects (300 Bytes) obtained at ", page.Summary(), StringComparison.Ordinal);

        objects = [new("z", "Shader", 7)];
        page.TakeSample();
        Assert.Equal(["Shader"], page.Records.Select(r => r.Name));
    }

    [Fact]
    public void A_profiler_capture_counts_down_records_frames_to_its_file_shows_the_path_and_goes_and_a_second_start_is_ignored()
    {
        ProfilerLogSaver.StartCapture();
        // The second call must not start another countdown; the loop checks this by allowing at
        // most one ProfilerCountdown on the holder.
        ProfilerLogSaver.StartCapture();
        var texts = new List<string>();
        string? binaryLogWhileRecording = null;
        // 230 frames of 0.1 seconds make 23 seconds, which covers five seconds of waiting, five of
        // recording and the time the saved path stays on show.
        for (int i = 0; i < 230; i++)
        {
            engine.Host.RunFrame();
            var countdowns = ProfilerLogSaver.Holder.GetComponents<ProfilerCountdown>();
            Assert.True(countdowns.Length <= 1);
            // A text is kept only when it differs from the last one kept, so the many frames that
            // show the same second add one entry.
            if (countdowns.Length == 1 && (texts.Count == 0 || texts[^1] != countdowns[0].Text))
            {
                texts.Add(countdowns[0].Text);
                if (countdowns[0].Text.Contains("结束", StringComparison.Ordinal))
                {
                    // Has to be read while the red countdown runs, because the binary log is off
                    // again by the end of the loop. The ??= keeps the first reading.
                    binaryLogWhileRecording ??= ProfilerInformationWindow.BinaryLogText();
                }
            }
        }

        Assert.Equal(new[] { 5, 4, 3, 2, 1 }.Select(n => "<color=blue>" + n + "s后开始保存Profiler日志</color>"), texts.Take(5));
        Assert.Equal(new[] { 5, 4, 3, 2, 1 }.Select(n => "<color=red>" + n + "s后结束保存Profiler日志</color>"), texts.Skip(5).Take(5));
        // Entries 0 to 4 are the blue countdown and 5 to 9 the red one, so entry 10 is the
        // finished message, and the path is what follows its prefix.
        var file = texts[10]["保存完毕:".Length..];
        Assert.StartsWith(data.Path + "/Profiler/ProfilerDostorer_", file, StringComparison.Ordinal);
        Assert.Equal("True, " + file, binaryLogWhileRecording);
        // Five seconds of recording at 0.1 seconds a frame is about 50 frames, so 40 records is a
        // lower bound with some room.
        Assert.True(new FileInfo(file).Length >= 40 * Profiler.RecordSize);
        Assert.Empty(ProfilerLogSaver.Holder.GetComponents<ProfilerCountdown>());
        Assert.True(Profiler.Enabled);
        Assert.Equal("False", ProfilerInformationWindow.BinaryLogText());
        // The hour is written on the twelve-hour clock: 15:04:05 becomes 030405.
        Assert.EndsWith("/Profiler/ProfilerDostorer_20260102030405.log", ProfilerCountdown.FileFor("/d", new DateTime(2026, 1, 2, 15, 4, 5)), StringComparison.Ordinal);
    }

    /// <summary>
    /// The cases stand at the bottom with the scroll locked, at the top, and 7 units down, an
    /// offset that need not fall on the edge of a row.
    /// </summary>
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 0f)]
    [InlineData(false, 7f)]
    public void Every_log_line_in_sight_shows_whole_at_the_bottom_at_the_top_or_scrolled_between(bool lockScroll, float scrolledBy)
    {
        EngineSettings.DebugConsoleEnabled = true;
        AssistDebugMgr.Instance!.Init();
        var console = AssistDebugMgr.Instance.console!;
        console.ShowFullWindow = true;
        for (int i = 0; i < 80; i++)
        {
            EngineLog.Write("line " + i, string.Empty, LogLevel.Info);
        }

        var page = console.ConsoleWindow;
        page.LockScroll = lockScroll;
        page.ScrollBy(scrolledBy);
        engine.Host.RunFrames(2);

        // A row counts as in sight when its rectangle overlaps its clip, so rows wholly outside
        // are left out and a half-cut row stays in to fail the check below.
        var rows = Gui.ShownControls.Where(c => c.Kind == GuiControlKind.Toggle && c.Text.Contains("line ", StringComparison.Ordinal) && c.Clip.Overlaps(c.Rect)).ToList();
        Assert.NotEmpty(rows);
        Assert.All(rows, r => Assert.True(r.Rect.Y >= r.Clip.Y - 0.01f && r.Rect.YMax <= r.Clip.YMax + 1.01f, $"{r.Text} at {r.Rect} cut by {r.Clip}"));
    }

    [Fact]
    public void The_log_page_shows_a_chosen_line_with_its_stack_and_copy_and_every_page_of_the_tree_draws()
    {
        EngineSettings.DebugConsoleEnabled = true;
        AssistDebugMgr.Instance!.Init();
        var console = AssistDebugMgr.Instance.console!;
        console.ShowFullWindow = true;
        EngineLog.Write("broke here", "at Game.Tap()\nat Game.Frame()", LogLevel.Error);
        engine.Host.RunFrames(2);
        var page = console.ConsoleWindow;
        // Selecting happens between frames, so more frames must run before the stack and the copy
        // button can be among the shown texts.
        page.Select(page.Nodes.Last(n => n.Message == "broke here"));
        engine.Host.RunFrames(2);
        var texts = Gui.ShownTexts.ToList();
        Assert.Contains("<color=#ff0000ff><b>broke here</b></color>", texts);
        Assert.Contains("COPY", texts);
        Assert.Contains("at Game.Tap()\nat Game.Frame()", texts);

        Assert.Equal(["Console", "GM", "Information", "Profiler", "Other"], console.Root.Names);
        foreach (var path in new[] { "Information/Environment", "Information/Screen", "Information/Graphics", "Information/Other/Scene", "Information/Other/Path",
            "Information/Other/Time", "Information/Other/Quality", "Information/Other/Web Player", "Profiler/Summary", "Profiler/Memory/Summary", "Profiler/Memory/Texture", "Other/Settings" })
        {
            Assert.True(console.SelectDebuggerWindow(path), path);
            engine.Host.RunFrames(2);
            Assert.True(Gui.ShownControls.Any(c => c.Text.Length > 0), path + ": " + string.Join("|", Gui.ShownTexts));
            // The && binds tighter than the ||, so the Label kind and the word Information are
            // required together, while the four exact titles are accepted from a control of any
            // kind.
            Assert.Contains(Gui.ShownControls, c => c.Kind == GuiControlKind.Label && c.Text.StartsWith("<b>", StringComparison.Ordinal) && c.Text.Contains("Information", StringComparison.Ordinal) || c.Text is "<b>Quality Level</b>" or "<b>Runtime Memory Summary</b>" or "<b>Window Settings</b>" or "<b>Texture Runtime Memory Information</b>");
        }
    }

    /// <summary>
    /// With both buttons pressed, 2 goes up and down by 0.01 and ends at 2. With plus, 699.5 + 1 =
    /// 700.5 is held at 700, and minus at the lower end stays there. The identity function passed
    /// last leaves the value as it is, so the expected numbers come from the step and the range
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(4f, false, true, 0.01f, 0.5f, 4f, 4f)]
    [InlineData(0.5f, true, false, 0.01f, 0.5f, 4f, 0.5f)]
    [InlineData(2f, true, true, 0.01f, 0.5f, 4f, 2f)]
    [InlineData(100f, true, false, 1f, 100f, 700f, 100f)]
    [InlineData(699.5f, false, true, 1f, 100f, 700f, 700f)]
    public void The_size_and_scale_buttons_step_around_the_slider_and_never_leave_the_range(float value, bool minus, bool plus, float step, float min, float max, float expected) =>
        Assert.Equal(expected, SettingsWindow.Step(value, minus, plus, step, min, max, v => v), 4);
}
