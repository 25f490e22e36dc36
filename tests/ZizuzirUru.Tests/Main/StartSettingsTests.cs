/*
 * Checks the frame rate, frame time and render resolution that a game start leaves in the engine,
 * and that the launcher does its work only once per process. Stored modes are written after the
 * GameStartFixture is created and before Start, so that the start finds them.
 */
using Engine.Diagnostics;
using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Data;
using ZizuzirUru.Main.Startup;

namespace ZizuzirUru.Tests.Main;

public sealed class StartSettingsTests
{
    /// <summary>
    /// A null leaves the key unwritten, and the defaults are 60 frames and full size. A stored
    /// false for HFR gives 45 frames, and a stored false for HD scales both sides by 0.9, whatever
    /// the other mode is.
    /// </summary>
    [Theory]
    [InlineData(null, null, 60, 1.0f)]
    [InlineData(false, null, 45, 1.0f)]
    [InlineData(true, false, 60, 0.9f)]
    [InlineData(false, false, 45, 0.9f)]
    public void Stored_modes_pick_the_frame_rate_and_resolution(bool? hfr, bool? hd, int fps, float factor)
    {
        using var game = new GameStartFixture();
        if (hfr.HasValue)
        {
            PrefsUtil.WriteBool(ZizuzirUrulication.HFRModeKey, hfr.Value);
        }

        if (hd.HasValue)
        {
            PrefsUtil.WriteBool(ZizuzirUrulication.HDModeKey, hd.Value);
        }

        game.Start();
        game.Host.RunFrames(2);

        var native = ScreenResolution.BaseScreenSize;
        Assert.Equal(fps, Engine.Timing.Time.TargetFrameRate);
        Assert.Equal(1f / fps, EngineSettings.FrameTime, 6);
        Assert.Equal(((int)(native.X * factor), (int)(native.Y * factor)), QualitySettings.RenderResolution);
        Assert.Equal(native * factor, ScreenResolution.CurrentScreenSize);
    }

    [Fact]
    public void Frame_time_follows_the_engine_settings_then_the_stored_mode()
    {
        using var game = new GameStartFixture();
        var seen = new Dictionary<string, float>();
        void Probe(string text, string stack, LogLevel level)
        {
            // This log line marks a moment inside the start. There the frame time is still 1/45;
            // when Start returns it is 1/60, because no mode is stored.
            if (text == "[GlobalMgr]StartUp Start")
            {
                seen[text] = EngineSettings.FrameTime;
            }
        }

        EngineLog.MessageLogged += Probe;
        try
        {
            game.Start();
        }
        finally
        {
            EngineLog.MessageLogged -= Probe;
        }

        Assert.Equal(1f / 45f, seen["[GlobalMgr]StartUp Start"], 6);
        Assert.Equal(1f / 60f, EngineSettings.FrameTime, 6);
    }

    [Fact]
    public void The_launcher_main_runs_once_per_process()
    {
        using var game = new GameStartFixture();
        game.Start();
        var root = FrameRootNames.FrameRoot;
        // Cleared so that the launcher line of the first start cannot be mistaken for one from the
        // calls below.
        game.Log.Clear();

        MainLauncher.Main();
        MainLauncher.SceneMain();

        Assert.DoesNotContain("<color=green>[MainLauncher]Main</color>", game.Snapshot());
        Assert.Same(root, FrameRootNames.FrameRoot);
    }
}
