/*
 * Runs DesktopRunner headless inside the test process and checks its exit code, its screenshot and
 * the static engine state it leaves behind. Because that state is shared with other tests, the
 * finally blocks reset it and remove the temporary files.
 */
using Engine.Host;
using Engine.Rendering;

namespace ZizuzirUru.Desktop.Tests;

public class DesktopRunnerTests
{
    [Fact]
    public void Headless_run_draws_its_scene_into_the_screenshot()
    {
        string folder = Directory.CreateTempSubdirectory("desktop-run-").FullName;
        string shot = Path.Combine(folder, "shot.png");
        try
        {
            var options = new DesktopOptions { Headless = true, Frames = 3, Screenshot = shot, DataDir = Path.Combine(folder, "data") };

            int exit = new DesktopRunner(options) { BuildScene = DrawingScene.Build }.Run();

            Assert.Equal(0, exit);
            (int w, int h, int colours) = PngPicture.Read(shot);
            Assert.Equal((720, 1280), (w, h));
            Assert.True(colours > 4, $"the picture has only {colours} colours");
            // The count must match the frames asked for, and the data path must be the one from
            // the options.
            Assert.Equal(3, Engine.Timing.Time.FrameCount);
            Assert.Equal(Path.Combine(folder, "data"), Application.PersistentDataPath);
            // The run must let go of its screen target when it ends, or later drawing would still
            // go to it.
            Assert.Null(RenderSystem.ScreenTarget);
        }
        finally
        {
            Application.PersistentDataPathOverride = null;
            Engine.Diagnostics.EngineLog.MirrorToConsole = false;
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_fails_the_run()
    {
        string file = Path.GetTempFileName();
        try
        {
            // The parent of the screenshot path is an ordinary file, so no folder can exist there
            // and the write must fail.
            var options = new DesktopOptions { Headless = true, Frames = 1, Screenshot = Path.Combine(file, "shot.png") };

            Assert.Equal(1, new DesktopRunner(options) { BuildScene = () => { } }.Run());
        }
        finally
        {
            Engine.Diagnostics.EngineLog.MirrorToConsole = false;
            File.Delete(file);
        }
    }
}
