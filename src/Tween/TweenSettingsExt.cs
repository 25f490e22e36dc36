using Engine.Scene;

namespace Tween;

/// <summary>Chainable settings for any tween or sequence; each returns the tween it was given.</summary>
public static class TweenSettingsExt
{
    public static T SetEase<T>(this T tween, Ease ease)
        where T : TweenBase
    {
        tween.ease = ease;
        return tween;
    }

    /// <summary>Ease with its overshoot (Back) or amplitude (Elastic) and period (Elastic; 0 for the ease's own).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshootOrAmplitude, float period = 0f)
        where T : TweenBase
    {
        tween.ease = ease;
        tween.overshoot = overshootOrAmplitude;
        tween.period = period;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds)
        where T : TweenBase
    {
        if (!tween.started)
        {
            tween.delay = TweenBase.Seconds(seconds);
        }

        return tween;
    }

    /// <summary>Number of loops (-1 for endless) and how each next loop plays.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : TweenBase
    {
        if (!tween.started)
        {
            tween.loops = loops < 0 ? -1 : Math.Max(1, loops);
            tween.loopType = loopType;
        }

        return tween;
    }

    /// <summary>Runs on real (unscaled) time when true, on the scaled clock otherwise.</summary>
    public static T SetIgnoreTimeScale<T>(this T tween, bool ignoreTimeScale = true)
        where T : TweenBase
    {
        tween.ignoreTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>This tween's own speed factor on top of its clock.</summary>
    public static T SetTimeScale<T>(this T tween, float timeScale)
        where T : TweenBase
    {
        tween.timeScale = TweenBase.Seconds(timeScale);
        return tween;
    }

    /// <summary>What the tween animates; an engine object kills the tween once it is destroyed.</summary>
    public static T SetTarget<T>(this T tween, object? target)
        where T : TweenBase
    {
        tween.target = target;
        tween.aliveTarget = target as EngineObject;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id)
        where T : TweenBase
    {
        tween.id = id;
        return tween;
    }

    /// <summary>When false the tween stays alive once complete, for <see cref="TweenBase.Restart"/>.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill)
        where T : TweenBase
    {
        tween.autoKill = autoKill;
        return tween;
    }

    /// <summary>When true the tween returns to the pool once killed; do not keep a reference past its end.</summary>
    public static T SetRecyclable<T>(this T tween, bool recyclable = true)
        where T : TweenBase
    {
        tween.recyclable = recyclable;
        return tween;
    }

    /// <summary>
    /// Hands the tween to the pool once it is killed or ends, and gives the handle to keep instead of the tween:
    /// the handle reads inactive from then on, whatever the pool does with the tween.
    /// </summary>
    public static TweenHandle Recycle<T>(this T tween)
        where T : TweenBase
    {
        tween.recyclable = true;
        return tween.Handle;
    }

    /// <summary>Runs once, when the last loop ends, with <paramref name="state"/>: a callback that needs no closure.</summary>
    public static T OnComplete<T>(this T tween, Action<object?>? callback, object? state)
        where T : TweenBase
    {
        tween.onCompleteWithState = callback;
        tween.completeState = state;
        return tween;
    }

    /// <summary>Runs after every frame in which the tween moved.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback)
        where T : TweenBase
    {
        tween.onUpdate = callback;
        return tween;
    }

    /// <summary>Runs at the end of each loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback)
        where T : TweenBase
    {
        tween.onStepComplete = callback;
        return tween;
    }

    /// <summary>Runs once, when the last loop ends.</summary>
    public static T OnComplete<T>(this T tween, Action? callback)
        where T : TweenBase
    {
        tween.onComplete = callback;
        return tween;
    }

    /// <summary>Starts from this value instead of the one the getter reads.</summary>
    public static TTween From<TTween, TValue>(this TTween tween, TValue from)
        where TTween : ValueTweener<TValue>
        where TValue : struct
    {
        tween.SetFrom(from);
        return tween;
    }

    /// <summary>Created paused: call <see cref="TweenBase.Play"/> to start.</summary>
    public static T Paused<T>(this T tween)
        where T : TweenBase
    {
        tween.Pause();
        return tween;
    }
}
