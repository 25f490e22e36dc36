/*
 * Launches the game with the hot update switched on and the test server as its asset source, once
 * with a good patch and once with a damaged file. LaunchWithUpdateOn must change the settings
 * between Launch and RunUntilShown. Both tests then read the order of events from the game's log,
 * where the update's outcome has to come before the main scene loads its assets.
 */
using System.Text;
using TesselCore.Core;
using TesselCore.Data;

namespace EndToEnd.Tests;

public sealed class VersionUpdateLaunchTests
{
    // The settings step of the enable turns the update off again, so it is turned on once the enable has run.
    private static void LaunchWithUpdateOn(GameAgainstServer game)
    {
        try
        {
            game.Launch();
            EngineSettings.UsePackagedAssets = false;
            EngineSettings.HotUpdateAssets = true;
            NetConst.assetServerRoot = "http://127.0.0.1:" + game.Server.Port + "/";
            game.RunUntilShown();
        }
        finally
        {
            NetConst.assetServerRoot = null;
        }
    }

    [Fact]
    public async Task The_launch_hot_updates_from_the_local_server_then_shows_the_main_scene()
    {
        await using var game = await GameAgainstServer.StartServerAsync();
        game.Server.Update.SetPatch(3);
        LaunchWithUpdateOn(game);

        var lines = game.Lines;
        var complete = lines.IndexOf("[VersionUpdateMgr]Hot Update Complete");
        // IndexOf gives -1 for a missing line, which would pass as earlier than the scene's line,
        // so presence is checked first. On failure the last 40 log lines are shown.
        Assert.True(complete >= 0, string.Join("\n", lines.TakeLast(40)));
        Assert.True(complete < lines.IndexOf("[MainScene]Init Assets"));
        // The patch number set on the server becomes the last part of the version.
        Assert.Equal(new[] { "1", "0", "3" }, EngineSettings.AssetVersion);
    }

    [Fact]
    public async Task A_corrupted_file_fails_the_update_and_the_launch_goes_on()
    {
        await using var game = await GameAgainstServer.StartServerAsync();
        game.Server.Update.SetPatch(3);
        game.Server.Update.PutFile("ui/main.bytes", Encoding.UTF8.GetBytes("patched"));
        // The listing now states a digest that doesn't match the bytes put above, so the download
        // itself works and the check of its content fails.
        game.Server.Update.OverrideListing("ui/main.bytes", digest: "00000000000000000000000000000000");
        LaunchWithUpdateOn(game);

        var lines = game.Lines;
        var failed = lines.IndexOf("[VersionUpdateMgr]Update Failed");
        Assert.True(failed >= 0, string.Join("\n", lines.TakeLast(40)));
        Assert.True(failed < lines.IndexOf("[MainScene]Init Assets"));
        Assert.DoesNotContain("[VersionUpdateMgr]Hot Update Complete", lines);
    }
}
