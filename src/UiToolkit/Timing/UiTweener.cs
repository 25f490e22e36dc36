/*
 * Moves a float from one value to another over a set time and hands each step to a callback. To
 * builds the tween and registers it with UiTimers; Tick then adds the elapsed time, eases the
 * progress and updates Value. Reaching the end or calling Kill sets killed, after which Tick and
 * Kill do nothing more.
 */
namespace UiToolkit.Timing;

/// <summary>A value tween run by the toolkit clock (progress bars, scrolling, press effects).</summary>
public sealed class UiTweener : IUiTickable
{
    private float from;
    private float to;
    private float duration;
    private float elapsed;
    private string? ease;
    private Action<float>? onUpdate;
    private Action? onComplete;
    private bool killed;

    private UiTweener()
    {
    }

    public float Value { get; private set; }

    public bool IsPlaying => !killed && UiTimers.Contains(this);

    /// <summary>Ignores the engine's time scale (advances with unscaled time).</summary>
    public bool IgnoreEngineTimeScale { get; set; }

    public static UiTweener To(float from, float to, float duration, Action<float> onUpdate, string? ease = "QuadOut")
    {
        // A negative duration becomes zero, which Tick treats as finished on its first call.
        var t = new UiTweener { from = from, to = to, duration = Math.Max(0f, duration), ease = ease, onUpdate = onUpdate, Value = from };
        UiTimers.Add(t);
        return t;
    }

    public UiTweener OnComplete(Action callback)
    {
        onComplete = callback;
        return this;
    }

    public UiTweener SetIgnoreEngineTimeScale(bool value)
    {
        IgnoreEngineTimeScale = value;
        return this;
    }

    /// <summary>Stops the tween; with complete, jumps to the end value and runs the completion.</summary>
    public void Kill(bool complete = false)
    {
        if (killed)
        {
            return;
        }

        killed = true;
        UiTimers.Remove(this);
        if (complete)
        {
            Value = to;
            onUpdate?.Invoke(to);
            onComplete?.Invoke();
        }
    }

    public bool Tick(float deltaTime, float unscaledDeltaTime)
    {
        if (killed)
        {
            return false;
        }

        elapsed += IgnoreEngineTimeScale ? unscaledDeltaTime : deltaTime;
        // With a duration of 2, an elapsed 0.5 gives 0.25. The cap at 1 stops a late frame from
        // running past the end, and a zero duration skips the division.
        var p = duration <= 0f ? 1f : Math.Min(1f, elapsed / duration);
        Value = from + ((to - from) * UiEase.Evaluate(ease, p));
        onUpdate?.Invoke(Value);
        if (p < 1f)
        {
            return true;
        }

        // Set before the callback, so a Kill made from inside it returns at once.
        killed = true;
        onComplete?.Invoke();
        return false;
    }
}
