/*
 * Drives the launch chain from AppFacade's first stage to the shown scene and checks its order,
 * its timing and what ends each stage. LaunchSteps holds replaceable static steps: a test swaps in
 * one that does nothing or counts calls, then dispatches the completion message by hand to move
 * the chain on. A stage is reached by running frames with RunUntilStage, and the login is played
 * by dispatching FirstLoginDone. Since the hooks are static, Dispose resets them after each test.
 */
using Engine.Timing;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Startup;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Tests.Main;

public sealed class LaunchSequenceTests : IDisposable
{
    // The chain is under test here, not the tables: their stage completes at once.
    public LaunchSequenceTests() => LaunchSteps.LoadConfigs = static () => AppMsgDispatcher.Instance.Dispatch(AppMsg.ClientConfigParseEnd, null);

    // LaunchSteps' step hooks are statics: LoadConfigs and the others go back to the real steps.
    public void Dispose() => LaunchSteps.Reset();

    /// <summary>
    /// The progress values the bar must receive, in this order and without repeats, as the test
    /// compares the whole sequence.
    /// </summary>
    private static readonly int[] StageValues = { 0, 20, 25, 30, 60, 70, 80, 100 };

    [Fact]
    public void The_eight_stages_reach_the_bar_in_order_a_step_apart_and_the_game_starts_after_the_completion()
    {
        using var game = new GameStartFixture();
        var progress = new List<(int Value, float Time)>();
        float? complete = null;
        AppMsgDispatcher.Instance.AddListener(AppMsg.SetLoadingUIProgress, p => progress.Add(((int)p!, Time.TimeSinceStart)));
        // The ??= keeps the time of the first completion, so a later one could not shift the delay
        // measured below.
        AppMsgDispatcher.Instance.AddListener(AppMsg.LoadingUIProgressComplete, _ => complete ??= Time.TimeSinceStart);
        var shown = 0;
        CtrlMsgDispatcher.Instance.AddListener(CtrlMsg.ShowScene, _ => shown++);

        game.Start();
        // The login message counts only during ConnectLogin, so the chain has to stand there
        // before it is sent.
        RunUntilStage(game, StartState.ConnectLogin);
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.FirstLoginDone, null);
        RunUntilShown(game, () => shown > 0 && complete != null);

        Assert.Equal(StageValues, progress.Select(p => p.Value));
        for (var i = 1; i < progress.Count; i++)
        {
            // Timers fire on frames, so two values a step apart may land one frame closer.
            Assert.True(progress[i].Time - progress[i - 1].Time >= EngineSettings.ProgressStep - (1f / 60) - 1e-4f, "values " + (i - 1) + " and " + i + " too close");
        }

        // The completion is due a fixed delay plus two progress steps after the last value, so the
        // wait also grows when ProgressStep is raised.
        Assert.NotNull(complete);
        // The same frame rounding: the completion may land one frame closer to the last value.
        Assert.True(complete.Value - progress[^1].Time >= EngineSettings.ProgressCompleteDelay + (2 * EngineSettings.ProgressStep) - (1f / 60) - 1e-4f);
        Assert.Equal(1, shown);
        Assert.Contains("<color=green>[MainScene]ShowScene</color>", game.Snapshot());
        Assert.True(TesselCore.Data.NetReadyState.isGameShown);
    }

    [Fact]
    public void Each_stage_waits_for_its_own_completion_and_a_login_before_connect_login_is_ignored()
    {
        using var game = new GameStartFixture();
        var assetsStarted = 0;
        // These steps report no completion, so each stage stands still until the test dispatches
        // its message, and a stage that moved by itself would be caught.
        LaunchSteps.InitAssets = () => assetsStarted++;
        LaunchSteps.InitPermanentAssets = () => { };
        LaunchSteps.LoadConfigs = () => { };

        game.Start();
        Assert.Equal(1, assetsStarted);
        Assert.Equal(StartState.AssetsInit, AppFacade.GetStartState());

        // Both messages belong to later stages. They must neither advance AssetsInit nor be
        // remembered, or the chain would skip ahead once InitAssetsComplete arrives.
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.FirstLoginDone, null);
        AppMsgDispatcher.Instance.Dispatch(AppMsg.InitPermanentAssetsComplete, null);
        Assert.Equal(StartState.AssetsInit, AppFacade.GetStartState());

        AppMsgDispatcher.Instance.Dispatch(AppMsg.InitAssetsComplete, null);
        Assert.Equal(StartState.PermanentAssetsInit, AppFacade.GetStartState());
        AppMsgDispatcher.Instance.Dispatch(AppMsg.InitPermanentAssetsComplete, null);
        Assert.Equal(StartState.ConnectLogin, AppFacade.GetStartState());

        // The weak-network login message ends the stage as well, and only once.
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.WeakNetworkLoginDone, null);
        Assert.Equal(StartState.ConfigInit, AppFacade.GetStartState());
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.FirstLoginDone, null);
        Assert.Equal(StartState.ConfigInit, AppFacade.GetStartState());
    }

    /// <summary>
    /// The replaced LoadConfigs only counts, so the stage stays at ConfigInit after one load until
    /// ClientConfigParseEnd is sent. The chain then passes on to ShowScene within that dispatch,
    /// with no frame run.
    /// </summary>
    [Fact]
    public void The_configuration_stage_waits_for_the_tables_unless_their_parse_already_started()
    {
        using var game = new GameStartFixture();
        var loads = 0;
        LaunchSteps.LoadConfigs = () => loads++;
        game.Start();
        RunUntilStage(game, StartState.ConnectLogin);
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.FirstLoginDone, null);
        Assert.Equal(StartState.ConfigInit, AppFacade.GetStartState());
        Assert.Equal(1, loads);

        AppMsgDispatcher.Instance.Dispatch(AppMsg.ClientConfigParseEnd, null);
        Assert.Equal(StartState.ShowScene, AppFacade.GetStartState());
    }

    [Fact]
    public void Tables_whose_parse_already_started_are_not_waited_for_and_their_late_completion_starts_no_second_preload()
    {
        using var game = new GameStartFixture();
        var loads = 0;
        LaunchSteps.LoadConfigs = () => loads++;
        // Says that a parse is already under way. Together with ParseConfigAtInit, set further
        // down, this is the case in which the stage goes on without calling LoadConfigs.
        LaunchSteps.ConfigParseStarted = static () => true;
        var stages = new List<object?>();
        AppMsgDispatcher.Instance.AddListener(AppMsg.SetLoadingUIText, stages.Add);
        game.Start();
        RunUntilStage(game, StartState.ConnectLogin);
        // A process-wide setting, switched on only around the two dispatches and put back even if
        // one of them throws.
        EngineSettings.ParseConfigAtInit = true;
        try
        {
            CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.FirstLoginDone, null);
            // The late completion. The stage has already moved on by now, so a listener still
            // attached would start the preload again and PreloadStart would be in `stages` twice.
            AppMsgDispatcher.Instance.Dispatch(AppMsg.ClientConfigParseEnd, null);
        }
        finally
        {
            EngineSettings.ParseConfigAtInit = false;
        }

        Assert.Equal(0, loads);
        Assert.Single(stages, s => Equals(s, nameof(StartState.PreloadStart)));
        Assert.Equal(StartState.ShowScene, AppFacade.GetStartState());
    }

    [Fact]
    public void The_first_show_marks_the_game_start_once_and_sends_it()
    {
        using var game = new GameStartFixture();
        game.Start();
        RunUntilStage(game, StartState.ConnectLogin);
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.FirstLoginDone, null);
        // 240 frames are about four seconds at 60 frames a second, enough for the chain to pass
        // the show and for the store to record its one sync.
        game.Host.RunFrames(240);
        var store = GameTaskDataMgr.Instance;
        Assert.True(store.GetHaveBeenGameStart());
        Assert.Equal(1, store.SyncCount);

        var scene = (MainScene)TesselCore.Core.App.SceneMgr.Instance.GetScene(0)!;
        // Shows the scene a second time by hand: the game start is already marked, so the sync
        // count must stay at 1.
        scene.ShowScene();
        Assert.Equal(1, store.SyncCount);
    }

    [Fact]
    public void A_restart_runs_the_whole_chain_again()
    {
        using var game = new GameStartFixture();
        game.Start();
        RunUntilStage(game, StartState.ConnectLogin);
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.FirstLoginDone, null);
        game.Host.RunFrames(240);
        // Drops the first run's lines, so the single ShowScene line found at the end can only come
        // from the restarted chain.
        game.Log.Clear();

        AppFacade.Restart();
        // RunUntilStage stops at once on a stage past ConnectLogin and would then fail its check,
        // so the restart gets two frames to leave the old ShowScene stage.
        game.Host.RunFrames(2);
        RunUntilStage(game, StartState.ConnectLogin);
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.FirstLoginDone, null);
        RunUntilShown(game, () => game.Snapshot().Contains("<color=green>[MainScene]ShowScene</color>"));
        Assert.Single(game.Snapshot(), l => l == "<color=green>[MainScene]ShowScene</color>");
    }

    /// <summary>
    /// Runs frames until the scene is shown, then a few more. Some loads are web requests served on other
    /// threads, so the frame count the launch needs depends on the machine; the ceiling is in real time.
    /// </summary>
    private static void RunUntilShown(GameStartFixture game, Func<bool> shown)
    {
        // Running out of the 20 seconds raises no error here; the caller's own assertions report a
        // scene that was not shown. The 30 frames at the end give a wrongly repeated show the
        // chance to be counted.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        game.Host.RunFrames(240);
        while (!shown() && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Yield();
            game.Host.RunFrames(1);
        }

        game.Host.RunFrames(30);
    }

    /// <summary>Runs frames until the launch has reached the stage (the permanent assets load over a few frames).</summary>
    private static void RunUntilStage(GameStartFixture game, StartState stage)
    {
        // The comparison relies on StartState values rising in launch order. The limit of 600
        // frames ends a stuck launch, and the equality check afterwards fails both for a stage not
        // reached and for one overshot.
        for (var i = 0; i < 600 && AppFacade.GetStartState() < stage; i++)
        {
            game.Host.RunFrames(1);
        }

        Assert.Equal(stage, AppFacade.GetStartState());
    }
}
