/*
 * Starts the whole game without a display and checks its life cycle: first start, restart, focus
 * changes, device keys and quitting. Each test makes its own GameStartFixture and calls Start,
 * which loads the main scene, runs the launcher's hooks and lets two frames pass. It then acts on
 * the application object, the facade or the input backend, running further frames where the effect
 * comes later. Results are read from the captured log through AssertInOrder, from messages and
 * from the objects under the frame root.
 */
using Engine.Host;
using Engine.Input;
using Engine.Scene;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.UI;
using TesselCore.Utils.Invoke;
using ZizuzirUru.Main.App;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.Main;

public sealed class GameStartTests
{
    /// <summary>
    /// Beginnings of log lines, in the order they must appear. Other lines may stand between them,
    /// and a match on the beginning lets the "Main Time" entry fit whatever time follows it.
    /// </summary>
    private static readonly string[] FirstStartOrder =
    {
        "<color=green>[MainLauncher]SceneMain</color>",
        "<color=green>[MainLauncher]Main</color>",
        "[EngineEventSystem]Init",
        "[EngineLauncher]Launcher EngineEventSystem",
        "[AppMain]Main Time: ",
        "[Application]Init corvane",
        "[Application]Enable corvane",
        "[PlatformOS]Init",
        "[Channel]Init",
        "[CoreSDK]Init",
        "[GlobalMgr]StartUp Start",
        "[ModuleMgr]InitModule",
        "[ModuleMgr]StartUpAllModule",
        "[GlobalMgr]StartUp End",
        "[Application]StartUpGameMain",
        "[GameMgr]InitialMain",
        "[SceneMgr]Start To Init Main Scene 0 Idx",
    };

    [Fact]
    public void First_start_writes_the_start_up_lines_in_order()
    {
        using var game = new GameStartFixture();
        game.Start();

        AssertInOrder(game.Snapshot(), FirstStartOrder);
        Assert.True(game.App.IsNewInstall);
        Assert.Equal(60, Engine.Timing.Time.TargetFrameRate);
        Assert.Equal("com.brambleworks.corvane", EngineSettings.PackageId);
        Assert.Equal(new[] { "A000_common", "A001_common_newMakeup" }, UIMgr.Instance!.CommonPackages);
        Assert.NotNull(Child(FrameRootNames.ApplicationName));
        Assert.NotNull(Child(FrameRootNames.EngineSingletonName));
    }

    [Fact]
    public void The_game_main_starter_quits_through_the_facade_and_the_host_stops()
    {
        using var game = new GameStartFixture();
        game.Start();
        // Clearing the log leaves only the lines written by quitting for the check below.
        game.Log.Clear();

        GameMainStarter.Instance.Quit();
        // The host needs frames to act on the quit request; IsRunning is read after them.
        game.Host.RunFrames(3);

        Assert.False(game.Host.IsRunning);
        Assert.True(TCApplication.IsAppQuit);
        AssertInOrder(game.Snapshot(), new[] { "[GameMgr]Quit", "[Application]OnQuitting" });
    }

    [Fact]
    public void Enabling_parses_the_colour_table_and_copies_the_version_information()
    {
        using var game = new GameStartFixture();
        game.Start();

        Assert.Equal(Engine.Mathematics.Color.FromBytes(125, 252, 70), GameColors.GreenColor);
        Assert.Equal(Engine.Mathematics.Color.FromBytes(255, 255, 255, 128), GameColors.HalfWhiteColor);
        // The expected values come from the version object itself, so the test holds whatever
        // version is set there.
        var version = VersionInfoMgr.Instance;
        Assert.Equal(version.IsRelease, EngineSettings.InstallCheck);
        Assert.Equal((int)version.BundleVersionCode, EngineSettings.VersionInfoCode);
        Assert.Equal(version.VersionParts, EngineSettings.VersionNameParts);
    }

    [Fact]
    public void Restart_rebuilds_the_framework_and_reenters_the_main_scene()
    {
        using var game = new GameStartFixture();
        game.Start();
        var app = game.App;
        var firstHolder = FrameRootNames.EngineSingleton;
        var firstCtrl = ModuleMgr.Instance.GetCtrl<MainCtrl>();
        var platformObject = Child("[PlatformOS]");
        // An object that belongs to no part of the framework. The restart must destroy it, while
        // the roots of the delayed invoker and the tweens, looked up next, must live on.
        var stray = new SceneObject("Stray game object");
        var invokeRoot = SceneObject.Find(DelayedInvoker.RootName);
        var tweenRoot = SceneObject.Find(Tween.TweenManager.RootName);
        Assert.NotNull(invokeRoot);
        Assert.NotNull(tweenRoot);

        // The second round shows that a game which has been restarted can be restarted again.
        for (var i = 0; i < 2; i++)
        {
            game.Log.Clear();
            AppFacade.Restart();
            game.Host.RunFrames(4);
            AssertInOrder(game.Snapshot(), new[]
            {
                "[Application]Restart", "[Application]Enable corvane", "[GlobalMgr]StartUp End",
                "[Application]StartUpGameMain", "[GameMgr]EnterMain", "[SceneMgr]Switch Scene To 0 Idx",
            });
            // A restart enters the main scene through EnterMain; InitialMain belongs to the first
            // start.
            Assert.DoesNotContain("[GameMgr]InitialMain", game.Snapshot());
        }

        Assert.True(app.IsRestart);
        Assert.Equal(2, app.RestartCount);
        // The application object lives through both restarts, while the singleton holder, the
        // module controllers and the platform object are replaced by new ones.
        Assert.Same(app, game.App);
        Assert.True(app.IsAlive);
        Assert.False(firstHolder!.IsAlive);
        Assert.True(FrameRootNames.EngineSingleton!.IsAlive);
        Assert.NotSame(firstCtrl, ModuleMgr.Instance.GetCtrl<MainCtrl>());
        Assert.False(platformObject!.IsAlive);
        Assert.NotNull(Child("[PlatformOS]"));
        Assert.False(stray.IsAlive);
        Assert.True(invokeRoot.IsAlive);
        Assert.True(tweenRoot.IsAlive);
        Assert.NotNull(Child(FrameRootNames.LauncherName));
        Assert.NotNull(Child(FrameRootNames.EngineEventSystemName));
        Assert.True(game.App.IsNewInstall);
        Assert.Equal(new[] { "A000_common", "A001_common_newMakeup" }, UIMgr.Instance!.CommonPackages);
    }

    [Fact]
    public void Focus_lost_posts_at_once_and_focus_regained_on_the_next_pass()
    {
        using var game = new GameStartFixture();
        game.Start();
        var got = new List<string>();
        // The two messages travel by different dispatchers: the loss is delivered inside the call,
        // while the gain is queued for the main thread and arrives with the next frame.
        AppMsgDispatcher.Instance.AddListener(AppMsg.AppFocusLost, p => got.Add("lost:" + p));
        MainThreadDispatcher.Instance!.AddListener(MainThreadMsg.AppFocusGained, p => got.Add("gained:" + p));

        game.App.OnFocusChanged(false);
        Assert.Equal(new[] { "lost:False" }, got);
        Assert.True(game.App.LastFocusFlaseTime > 0);

        game.App.OnFocusChanged(true);
        Assert.Equal(new[] { "lost:False" }, got);
        game.Host.RunFrames(1);
        Assert.Equal(new[] { "lost:False", "gained:True" }, got);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, true)]
    [InlineData(RuntimePlatform.Desktop, false)]
    [InlineData(RuntimePlatform.IOS, false)]
    public void Home_and_back_post_only_on_Android(RuntimePlatform platform, bool posts)
    {
        // The platform is handed to the fixture because it must be set before the game starts.
        using var game = new GameStartFixture(platform);
        game.Start();
        var got = new List<string>();
        AppMsgDispatcher.Instance.AddListener(AppMsg.ClickAppHome, _ => got.Add("home"));
        AppMsgDispatcher.Instance.AddListener(AppMsg.ClickAppEscape, _ => got.Add("back"));

        var backend = (HeadlessBackend)game.Host.Backend;
        // Both keys go down before a single frame, so one pass has to report both, Home ahead of
        // back.
        backend.SetKey(KeyCode.Home, true);
        backend.SetKey(KeyCode.Escape, true);
        game.Host.RunFrames(1);

        Assert.Equal(posts ? new[] { "home", "back" } : Array.Empty<string>(), got);
    }

    [Fact]
    public void Quit_sets_the_flag_before_posting_and_tears_the_framework_down()
    {
        using var game = new GameStartFixture();
        game.Start();
        // Stays null if the message is not posted, and the assertion below fails on null as well
        // as on false.
        bool? flagSeen = null;
        AppMsgDispatcher.Instance.AddListener(AppMsg.AppQuit, _ => flagSeen = TCApplication.IsAppQuit);

        game.App.OnQuitting();

        Assert.True(flagSeen);
        Assert.Null(MainCtrl.Instance);
    }

    /// <summary>
    /// Needs a started game, since the frame root is null before that; gives null when no child has
    /// the name.
    /// </summary>
    private static SceneObject? Child(string name) => FrameRootNames.FrameRoot!.Transform.Find(name)?.SceneObject;

    /// <summary>
    /// Each search begins just after the previous match, so a text expected twice needs two
    /// separate lines. After a match on the last line the search starts at the list's Count, which
    /// FindIndex accepts and answers with -1, and the test fails with the whole log in its message.
    /// </summary>
    private static void AssertInOrder(List<string> lines, IEnumerable<string> expected)
    {
        var at = 0;
        foreach (var line in expected)
        {
            var found = lines.FindIndex(at, l => l.StartsWith(line, StringComparison.Ordinal));
            Assert.True(found >= 0, "missing or out of order: " + line + "\n" + string.Join("\n", lines));
            at = found + 1;
        }
    }
}
