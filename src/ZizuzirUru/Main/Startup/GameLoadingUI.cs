/*
 * Blocks input with a mask while something is awaited, and shows the spinner only if the wait
 * lasts. OnOpen starts the first timer, ShowContent starts the second according to the request,
 * and OnWaitOver runs the request's action and closes. Closing earlier by any route cancels both
 * timers.
 */
using TesselCore.Core.Timing;
using TesselCore.UI;
using ZizuzirUru.Main.App;
using ZizuzirUru.UIBindings.CS603_gameWindows;

namespace ZizuzirUru.Main.Startup;

/// <summary>
/// The wait overlay: a modal mask at once, the spinner after 0.5 s, and, for a request with a wait time, its action
/// and the close 5 s after that; one that holds for a request closes at the end of its hold time.
/// </summary>
public sealed class GameLoadingUI : UIBase<GameWindowsGameLoadingBinding, TimedLoadingRequest?>
{
    public const string UIName = "GameLoadingUI";
    public const float DefaultWaitTime = 10f;
    public const float ShowDelay = 0.5f;
    public const float CloseDelay = 5f;

    /// <summary>
    /// Both callbacks are kept as fields because the timer is removed by the delegate it was added
    /// with.
    /// </summary>
    private readonly Action showContent;
    private readonly Action onWaitOver;

    public GameLoadingUI(GameLoadingUICtrl? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        showContent = ShowContent;
        onWaitOver = OnWaitOver;
    }

    public TimedLoadingRequest? Request { get; private set; }

    public override void SetUIConfig(UIConfig config)
    {
        config.packageName = "CS603_gameWindows";
        config.assetName = "com_gameLoading";
        config.layer = UILayer.System;
        config.hasMask = true;
    }

    protected override void OnOpenBefore(TimedLoadingRequest? arg)
    {
        if (View?.GetChildAt(0) is { } content)
        {
            content.Visible = false;
        }
    }

    protected override void OnOpen(TimedLoadingRequest? arg)
    {
        // Opened without a request, the overlay gets a positive wait time and so still closes by
        // itself.
        Request = arg ?? new TimedLoadingRequest { waitTime = DefaultWaitTime };
        TimerUtil.GetSimpleTimer(Services).AddTimer(ShowDelay, showContent);
    }

    public override void OnClose()
    {
        var timer = TimerUtil.GetSimpleTimer(Services);
        timer.RemoveTimer(showContent);
        timer.RemoveTimer(onWaitOver);
    }

    private void ShowContent()
    {
        if (View?.GetChildAt(0) is { } content)
        {
            content.Visible = true;
        }

        View?.transLoading?.Play();
        // A hold time wins over a wait time; with neither above zero, no closing timer starts.
        if (Request is { holdTime: > 0 } held)
        {
            // The delay already spent is taken off: a hold of 3 s leaves 2.5 s, and one of 0.2 s
            // is clamped to 0.
            TimerUtil.GetSimpleTimer(Services).AddTimer(Math.Max(held.holdTime - ShowDelay, 0f), onWaitOver);
        }
        else if (Request is { waitTime: > 0 })
        {
            // The wait time is only tested for being above zero; the close comes 5.5 s after
            // opening.
            TimerUtil.GetSimpleTimer(Services).AddTimer(CloseDelay, onWaitOver);
        }
    }

    private void OnWaitOver()
    {
        Request?.action?.Invoke();
        ctrl?.CloseUI(null);
    }
}
