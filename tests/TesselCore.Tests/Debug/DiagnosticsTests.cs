/*
 * Tests the on-screen overlay, the memory page, the byte formatter and the screenshot helper. The
 * overlay is made through AssistDebugMgr and needs running frames before its text can be read,
 * while the memory page, the formatter and the pixel cut work on plain values. Static settings are
 * switched off in Dispose, and the data path override is cleared inside its own test.
 */
using Engine.Diagnostics;
using Engine.Host;
using Engine.Mathematics;
using Engine.Rendering;
using TesselCore.Core;
using TesselCore.Debug;

namespace TesselCore.Tests.Debug;

public sealed class DiagnosticsTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose()
    {
        EngineSettings.ProfilerOverlayEnabled = false;
        EngineSettings.DebugConsoleEnabled = false;
        engine.Dispose();
    }

    [Fact]
    public void With_the_default_settings_neither_tool_is_made_and_asking_for_the_overlay_makes_it()
    {
        var mgr = AssistDebugMgr.Instance!;
        mgr.Init();
        Assert.Null(mgr.console);
        Assert.Null(mgr.profiler);
        // Passing false still makes the overlay and leaves it enabled; the argument does not
        // decide whether it exists.
        mgr.EnabledAssistAppProfiler(false);
        Assert.NotNull(mgr.profiler);
        Assert.True(mgr.profiler!.Enabled);
        Assert.Equal("AssistAppProfiler", mgr.profiler.SceneObject.Name);
    }

    [Fact]
    public void The_overlay_reads_frames_per_second_and_memory_in_mebibytes_and_turns_red_for_good_after_an_error()
    {
        var mgr = AssistDebugMgr.Instance!;
        mgr.Init();
        mgr.EnabledAssistAppProfiler(true);
        engine.Host.RunFrames(60);
        var profiler = mgr.profiler!;
        Assert.Matches(@"^FPS:\d+ 总内存\d+M-占用\d+M 堆内存\d+M-占用\d+M$", profiler.infoText);
        Assert.Equal(Color.Green, profiler.textColor);

        EngineLog.Error("boom");
        // The colour is read 60 frames after the error and not at once, so a red that faded within
        // that time would fail.
        engine.Host.RunFrames(60);
        Assert.Equal(Color.Red, profiler.textColor);
        Assert.Contains(Gui.ShownTexts, t => t.StartsWith("FPS:", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_objects_of_the_same_name_type_and_size_show_one_duplicate_and_the_summary_says_so()
    {
        var window = new RuntimeMemoryInformationWindow("Texture", () =>
        [
            new MemorySample("coin", "Texture", 4096),
            new MemorySample("bg", "Texture", 90000),
            new MemorySample("coin", "Texture", 4096),
        ]);
        Assert.Contains("Please take sample for Texture first.", window.Summary(), StringComparison.Ordinal);
        window.TakeSample();
        // Sorted by size with the largest first, which puts the two equal coins side by side. The
        // first is taken as the genuine one and only the second is highlighted.
        Assert.Equal(["bg", "coin", "coin"], window.Samples.Select(s => s.Name));
        Assert.Equal([false, false, true], window.Samples.Select(s => s.Highlight));
        Assert.Equal(1, window.DuplicateCount);
        // 90000 + 4096 + 4096 = 98192 bytes, and 98192 / 1024 rounds to 95.89 KB. The duplicate
        // part counts just the highlighted coin, 4096 bytes or 4.00 KB.
        Assert.Contains("3 Textures (95.89 KB)", window.Summary(), StringComparison.Ordinal);
        Assert.Contains("while 1 Textures (4.00 KB) might be duplicated.", window.Summary(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The unit changes at exactly 1024, so 1023 is still in bytes. Whole bytes have no decimals,
    /// larger units have two, and a negative length stays in bytes.
    /// </summary>
    [Theory]
    [InlineData(0L, "0 Bytes")]
    [InlineData(1023L, "1023 Bytes")]
    [InlineData(1024L, "1.00 KB")]
    [InlineData(1536L, "1.50 KB")]
    [InlineData(1572864L, "1.50 MB")]
    [InlineData(-5L, "-5 Bytes")]
    [InlineData(5L * 1024 * 1024 * 1024, "5.00 GB")]
    public void Byte_lengths_read_in_the_largest_fitting_unit(long bytes, string text) =>
        Assert.Equal(text, ScrollableDebugWindow.GetByteLengthString(bytes));

    [Fact]
    public void Both_screenshots_go_to_the_user_data_folder_and_the_custom_one_cuts_the_design_rectangle()
    {
        var folder = Directory.CreateTempSubdirectory("shots-").FullName;
        Application.PersistentDataPathOverride = folder;
        try
        {
            var mgr = ScreenshotMgr.Instance!;
            Assert.Equal(Path.Combine(folder, "Screenshot.png"), mgr.ScreenshotPath);
            // A name that climbs out of the data folder gives no path, and writing then reports
            // false instead of throwing.
            mgr.fileName = "../outside.png";
            Assert.Null(mgr.ScreenshotPath);
            Assert.False(mgr.WriteNow(true));
        }
        finally
        {
            Application.PersistentDataPathOverride = null;
            Directory.Delete(folder, true);
        }

        var screen = new byte[4 * 4 * 4];
        for (int i = 0; i < screen.Length; i++)
        {
            screen[i] = (byte)i;
        }

        // Four pixels of four bytes make a row of 16 bytes, so the second row of the 2 by 2 cut
        // starts at byte 16. The colour bytes are copied and the fourth byte of each pixel becomes
        // 255, whatever it was.
        var cut = ScreenshotMgr.CutRgb(screen, 4, 4, 0, 0, 2, 2);
        Assert.Equal([0, 1, 2, 255, 4, 5, 6, 255, 16, 17, 18, 255, 20, 21, 22, 255], cut);
    }
}
