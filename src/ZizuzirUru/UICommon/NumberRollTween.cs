using Tween;

namespace ZizuzirUru.UICommon;

/// <summary>
/// Counts a shown number from one value to another: in one go (style 0) or with a slow start to a fifth of the way
/// and a quick finish (style 1); reports once when done or stopped. It writes no text itself: the display callback does.
/// </summary>
public sealed class NumberRollTween
{
    public const float FirstStageShare = 0.2f;

    public bool finished;
    public DoubleTweener? mainTween;
    public DoubleTweener? secondTween;
    public DoubleTweener? delayTween;
    public bool started;
    public Action? onComplete;

    public NumberRollTween(double beginValue, double endValue, Action<int, double, object?>? num2string, int type, object? text, Action? complete, int tweenStyle)
    {
        onComplete = complete;
        num2string?.Invoke(type, beginValue, text);
        Action<double> show = v => num2string?.Invoke(type, v, text);
        if (tweenStyle == 0)
        {
            mainTween = Paused(TweenManager.Value(beginValue, endValue, FlyTargets.countDuration, show));
            mainTween.OnComplete(ReportComplete);
        }
        else if (tweenStyle == 1)
        {
            var first = beginValue + ((endValue - beginValue) * (double)FirstStageShare);
            mainTween = Paused(TweenManager.Value(beginValue, first, 1f, show));
            secondTween = Paused(TweenManager.Value(first, endValue, 0.5f, show));
            delayTween = Paused(TweenManager.Value(0d, 1d, 0.5f, static _ => { }));
            mainTween.OnComplete(() => secondTween?.Play());
            secondTween.OnComplete(() => delayTween?.Play());
            delayTween.OnComplete(ReportComplete);
        }
    }

    public void Play()
    {
        if (started)
        {
            return;
        }

        started = true;
        mainTween?.Play();
    }

    /// <summary>Ends the count where it stands and reports at once; after the completion it does nothing.</summary>
    public void Stop()
    {
        if (finished)
        {
            return;
        }

        KillTween(mainTween);
        KillTween(secondTween);
        KillTween(delayTween);
        ReportComplete();
    }

    public static void KillTween(TweenBase? tween)
    {
        if (tween is { IsActive: true, IsComplete: false })
        {
            tween.Kill();
        }
    }

    private static DoubleTweener Paused(DoubleTweener tween)
    {
        tween.Pause();
        return tween;
    }

    private void ReportComplete()
    {
        if (finished)
        {
            return;
        }

        finished = true;
        onComplete?.Invoke();
    }
}
