/*
 * Gives the rest of the game one static place to control the application and its loading screens.
 * Start must come first: until it has stored the application, Restart and Quit do nothing. Launch
 * stages go through SetStartState, which records the stage and sends its name and percentage as
 * separate messages. Delayed progress messages share ProgressDelay, a running total that queues
 * them one after another until the delayed completion resets it.
 */
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Core.Timing;

namespace ZizuzirUru.Main.App;

/// <summary>
/// The game's static entry facade: starts the application, exposes build values, runs the build hooks and turns
/// loading-screen requests into application messages, pacing progress values one step apart.
/// </summary>
public static class AppFacade
{
    private static TCApplication? application;
    private static StartState startState = StartState.Unstart;

    /// <summary>
    /// Total wait given to the latest delayed progress message; each delayed call adds to it before
    /// setting its timer.
    /// </summary>
    public static float ProgressDelay { get; private set; }

    public static AccountInfo? Account { get; set; }

    public static TCApplication? Application => application;

    public static void Start(TCApplication app)
    {
        // Stored, along with the quit action, before Init and Enable, so code they run can already
        // use Restart and Quit.
        application = app;
        GameMainStarter.QuitAction = Quit;
        app.Init();
        app.Enable();
    }

    public static void Restart() => application?.Restart();

    public static void Quit() => application?.Quit();

    public static StartState GetStartState() => startState;

    public static StartState StartStateValue => startState;

    public static string? GetProductName() => FrameAppConfig.ProductWord;

    public static string[]? GetServerUrls() => FrameAppConfig.ServerUrls;

    public static bool IsWeakNetworkMode() => FrameAppConfig.WeakNetworkMode;

    public static object[]? GetBridgeList() => FrameAppConfig.BridgeList;

    public static void InvokeBeforeEnableHook() => FrameAppConfig.BeforeEnableHook?.Invoke();

    public static void InvokeAfterRegisterHook() => FrameAppConfig.AfterRegisterHook?.Invoke();

    public static void InvokeGameStartHook() => FrameAppConfig.GameStartHook?.Invoke();

    public static void ShowLoadingUI() => SceneBase.PostShowLoadingUI();

    public static void HideLoadingUI(bool delayed) => SceneBase.PostHideLoadingUI(delayed);

    public static void SetStartState(StartState state, bool delayed)
    {
        startState = state;
        // The enum's value doubles as the percentage: AssetsInit sends the text "AssetsInit" and
        // progress 20, while Unstart would send -10.
        SetStartStateText(state.ToString(), (int)state, delayed);
    }

    public static void SetStartStateText(string text, int progress, bool delayed)
    {
        // The text is dispatched at once even when delayed is true; only the progress value waits,
        // so the text can run ahead of the bar.
        SetLoadingUIText(text);
        SetLoadingUIProgress(progress, delayed);
    }

    public static void SetLoadingUIText(string text) => AppMsgDispatcher.Instance.Dispatch(AppMsg.SetLoadingUIText, text);

    public static void SetLoadingUIProgress(int progress, bool delayed)
    {
        if (!delayed)
        {
            AppMsgDispatcher.Instance.Dispatch(AppMsg.SetLoadingUIProgress, progress);
            return;
        }

        // Calls made together spread out: with a step of 0.1, three in a row get delays of 0.1,
        // 0.2 and 0.3. The delay is read when the timer is added, so later calls don't move timers
        // already queued.
        ProgressDelay += EngineSettings.ProgressStep;
        TimerUtil.GetSimpleTimer().AddTimer(ProgressDelay, () => AppMsgDispatcher.Instance.Dispatch(AppMsg.SetLoadingUIProgress, progress));
    }

    public static void SetLoadingUIProgressComplete(bool delayed)
    {
        if (!delayed)
        {
            AppMsgDispatcher.Instance.Dispatch(AppMsg.LoadingUIProgressComplete, 100);
            return;
        }

        // The extra wait on top of the running total puts completion after the progress values
        // queued before it.
        ProgressDelay += EngineSettings.ProgressCompleteDelay + (2 * EngineSettings.ProgressStep);
        TimerUtil.GetSimpleTimer().AddTimer(ProgressDelay, () =>
        {
            // Reset when the timer fires, not when it is set, so delayed calls made meanwhile
            // still queue behind completion.
            ProgressDelay = 0;
            AppMsgDispatcher.Instance.Dispatch(AppMsg.LoadingUIProgressComplete, 100);
        });
    }

    public static void ShowGameLoadingUI() => Send(AppMsg.ShowGameLoadingUI, null);

    /// <summary>
    /// Leaves holdTime at 0, so the request does not ask the overlay to stay until it is hidden.
    /// </summary>
    public static void ShowGameLoadingUITimed(float waitTime, Action? action) =>
        Send(AppMsg.ShowGameLoadingUITimed, new TimedLoadingRequest { waitTime = waitTime, action = action });

    /// <summary>Shows the overlay for a request: it stays until hidden, at most <paramref name="holdTime"/> seconds.</summary>
    public static void ShowGameLoadingUIFor(float holdTime) =>
        Send(AppMsg.ShowGameLoadingUITimed, new TimedLoadingRequest { waitTime = holdTime, holdTime = holdTime });

    public static void HideGameLoadingUI() => Send(AppMsg.HideGameLoadingUI, null);

    public static void ShowTips(string text) => Send(AppMsg.ShowTips, text);

    public static void ShowConfirmBox(string text, string confirmLabel, string cancelLabel, Action? onConfirm, Action? onCancel) =>
        Send(AppMsg.ShowDialog, null);

    public static void ShowMessageBox(string text) => AppMsgDispatcher.Instance.Dispatch(AppMsg.ShowMessageBox, text);

    private static void Send(uint id, object? payload) => AppMsgDispatcher.Instance.Dispatch(id, payload);
}
