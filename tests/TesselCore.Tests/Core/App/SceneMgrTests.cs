/*
 * Checks how the scene manager registers scenes, switches between them and disposes of them, and
 * when the loading screen is hidden. JournalScene writes each lifecycle call to a list shared with
 * the test, so both the calls and their order can be compared. The managers are static instances,
 * which is why the constructor and Dispose throw away whatever instance exists.
 */
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.UI;

namespace TesselCore.Tests.Core.App;

public sealed class SceneMgrTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly LogCapture log = new();
    private readonly List<string> journal = new();

    /// <summary>
    /// Field initialisers run first, so the engine fixture is ready here. Dropping an existing
    /// manager makes the next use of Instance build a new one with no scenes.
    /// </summary>
    public SceneMgrTests() => SceneMgr.ExistingInstance?.Dispose();

    public void Dispose()
    {
        SceneMgr.ExistingInstance?.Dispose();
        UIMgr.ExistingInstance?.Dispose();
        AppMsgDispatcher.Instance.Clear();
        log.Dispose();
        engine.Dispose();
        TesselCore.Tests.UI.UITestPackages.Reset();
    }

    /// <summary>
    /// Reads the current host context when constructed, so the engine fixture must exist first.
    /// GetAssetLoader returns the label, which lets a test see which scene the manager asked for
    /// its loader.
    /// </summary>
    private sealed class JournalScene(int id, string label, List<string> journal) : SceneBase(Engine.Host.HostContext.Current)
    {
        public override int GetSceneId() => id;

        public override int GetBuildSceneIndex() => id;

        public override object? GetAssetLoader() => label;

        public override void OnEnter() => journal.Add(label + ".Enter");

        public override void OnExit() => journal.Add(label + ".Exit");

        public override void OnSwitchSceneComplete() => journal.Add(label + ".Complete");

        public override void Dispose() => journal.Add(label + ".Dispose");
    }

    private sealed class PlainUI : UIBase
    {
        public PlainUI()
            : base(null)
        {
            uiName = "PlainUI";
            // A real scene switch would close this window, so finding it open afterwards proves
            // that the switch was refused before any window was closed.
            config.closeOnSceneSwitch = true;
        }

        public override void SetUIConfig(UIConfig config)
        {
            config.packageName = TesselCore.Tests.UI.UITestPackages.Package;
            config.assetName = "Com";
        }
    }

    [Fact]
    public void Initial_main_without_scenes_does_nothing()
    {
        SceneMgr.Instance.InitialMain();

        Assert.Null(SceneMgr.Instance.GetCurrentScene());
        Assert.Equal(-1, SceneMgr.Instance.GetCurrentSceneId());
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_second_scene_with_the_same_id_is_ignored()
    {
        var first = new JournalScene(3, "first", journal);
        SceneMgr.Instance.AddScene(first);
        SceneMgr.Instance.AddScene(new JournalScene(3, "second", journal));

        // The first registration wins, and the lookup returns that same object.
        Assert.Same(first, SceneMgr.Instance.GetScene(3));
        Assert.Null(SceneMgr.Instance.GetScene(4));
        Assert.Contains("[SceneMgr]No Have This Scene: 4", log.Errors);
    }

    [Fact]
    public void Switching_to_the_current_scene_keeps_its_Windows_open()
    {
        TesselCore.Tests.UI.UITestPackages.Install();
        var ui = UIMgr.Instance!;
        ui.Init();
        ui.StartUp();
        var scene = new JournalScene(1, "lobby", journal);
        SceneMgr.Instance.AddScene(scene);
        Assert.True(SceneMgr.Instance.SetCurrentScene(scene));
        ui.Internal_OpenUI(new PlainUI(), null);
        // Making the scene current has already written "lobby.Enter"; clearing it means that
        // anything found later comes from the repeated switch.
        journal.Clear();

        SceneMgr.Instance.SwitchScene(1);

        Assert.Empty(journal);
        Assert.True(ui.IsExistUI("PlainUI"));
        Assert.Contains("[SceneMgr]Set Scene Failed: Switch Repetitive Scene", log.Errors);
        Assert.True(SceneMgr.Instance.IsCurrentScene(1));
    }

    [Fact]
    public void Setting_another_scene_exits_the_old_one_first()
    {
        var a = new JournalScene(0, "a", journal);
        var b = new JournalScene(1, "b", journal);

        SceneMgr.Instance.SetCurrentScene(a);
        SceneMgr.Instance.SetCurrentScene(b);
        // A null scene is refused and b stays current, as the missing "b.Exit" and the loader
        // check below show.
        Assert.False(SceneMgr.Instance.SetCurrentScene(null));

        Assert.Equal(new[] { "a.Enter", "a.Exit", "b.Enter" }, journal);
        Assert.Equal("b", SceneMgr.Instance.GetCurrentSceneLoader());
    }

    [Fact]
    public void Dispose_runs_each_scenes_dispose_once()
    {
        // The second Dispose must do nothing, or the labels would appear twice. The current scene
        // gets no Exit call, only Dispose, and the scenes go in the order they were added.
        var mgr = SceneMgr.Instance;
        mgr.AddScene(new JournalScene(0, "a", journal));
        mgr.AddScene(new JournalScene(1, "b", journal));
        mgr.SetCurrentScene(mgr.GetScene(0));
        journal.Clear();

        mgr.Dispose();
        mgr.Dispose();

        Assert.Equal(new[] { "a.Dispose", "b.Dispose" }, journal);
        Assert.Null(mgr.GetCurrentScene());
        // Instance must not keep returning the disposed manager; the next use creates a new one.
        Assert.NotSame(mgr, SceneMgr.Instance);
    }

    [Fact]
    public void A_second_delayed_hide_within_the_delay_moves_the_one_hide_to_half_a_second_after_it()
    {
        var context = engine.Host.Context;
        var hides = new List<float>();
        AppMsgDispatcher.In(context).AddListener(AppMsg.HideLoadingUI, _ => hides.Add(Engine.Timing.Time.TimeSinceStart));
        var start = Engine.Timing.Time.TimeSinceStart;

        SceneBase.PostHideLoadingUI(context, true);
        engine.Host.RunFrames(20);
        // Arrives before the first half second is over, so it has to replace the pending hide and
        // not add another.
        SceneBase.PostHideLoadingUI(context, true);
        engine.Host.RunFrames(30);

        // Single fails if both requests raise a hide. The range is the time taken by the first 20
        // frames, 0.4 to 0.45 seconds, plus the half second; a delay counted from the first
        // request would give about 0.5.
        var at = Assert.Single(hides) - start;
        Assert.InRange(at, 0.9f, 0.95f);
    }
}
