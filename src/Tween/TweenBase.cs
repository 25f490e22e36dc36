using Engine.Diagnostics;

namespace Tween;

/// <summary>
/// What every tween and sequence shares: timing (delay, duration, loops), ease, clock, identity,
/// callbacks and the play state. Instances come from the manager's pools; configure them with the
/// chainable helpers of <see cref="TweenSettingsExt"/>.
/// </summary>
public abstract class TweenBase
{
    internal float delay;
    internal float duration;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal float overshoot;
    internal float period;
    internal bool ignoreTimeScale;
    internal float timeScale = 1f;
    internal bool autoKill = true;
    internal bool recyclable;

    // Raised each time the tween goes back to the pool, so handles taken before read it as gone.
    internal int version;
    internal object? target;
    internal object? id;
    internal Engine.Scene.EngineObject? aliveTarget;
    internal Action? onUpdate;
    internal Action? onStepComplete;
    internal Action? onComplete;
    internal Action<object?>? onCompleteWithState;
    internal object? completeState;

    internal bool isActive;
    internal bool isPlaying;
    internal bool isComplete;
    internal bool started;
    internal bool registered;
    internal TweenSequence? parent;
    internal double elapsed;
    internal int completedLoops;

    /// <summary>False once killed (or recycled); a killed tween never plays again.</summary>
    public bool IsActive => isActive;

    /// <summary>True once every loop has played (stays true on a tween that is not auto-killed).</summary>
    public bool IsComplete => isComplete;

    /// <summary>Active, not paused and not complete.</summary>
    public bool IsPlaying => isActive && isPlaying && !isComplete;

    /// <summary>Length of one loop in seconds.</summary>
    public float Duration => duration;

    /// <summary>Wait before the first loop, in seconds.</summary>
    public float Delay => delay;

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops => loops;

    /// <summary>Loops fully played so far.</summary>
    public int CompletedLoops => completedLoops;

    /// <summary>Time played, delay included.</summary>
    public float Elapsed => (float)elapsed;

    /// <summary>Delay plus every loop; infinity for an endless tween.</summary>
    public double FullDuration => loops < 0 ? double.PositiveInfinity : delay + ((double)duration * loops);

    public object? Target => target;

    public object? Id => id;

    public bool IsInSequence => parent != null;

    /// <summary>A handle that reads this tween until it is recycled, and inactive after.</summary>
    public TweenHandle Handle => new(this);

    /// <summary>Resumes a paused tween.</summary>
    public void Play()
    {
        if (isActive && parent == null)
        {
            isPlaying = true;
        }
    }

    /// <summary>Stops time for this tween until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (isActive && parent == null)
        {
            isPlaying = false;
        }
    }

    /// <summary>Plays again from the start, delay included. Needs a tween that was not killed.</summary>
    public void Restart()
    {
        if (!isActive || parent != null)
        {
            return;
        }

        isComplete = false;
        GoTo(0);
        completedLoops = 0;
        isPlaying = true;
    }

    /// <summary>Jumps to the end of the last loop (the current one for an endless tween) and runs the callbacks.</summary>
    public void Complete()
    {
        if (!isActive || isComplete || parent != null)
        {
            return;
        }

        if (loops >= 0)
        {
            GoTo(FullDuration);
            return;
        }

        // Endless: end the loop that plays now.
        if (!started)
        {
            GoTo(delay);
        }

        if (!isActive)
        {
            return;
        }

        elapsed = delay + ((double)duration * (completedLoops + 1));
        RenderPass(duration, IsReversedLoop(completedLoops));
        completedLoops++;
        onStepComplete?.Invoke();
        onUpdate?.Invoke();
        if (isActive)
        {
            Finish();
        }
    }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end.</summary>
    public void Kill(bool complete = false)
    {
        if (!isActive)
        {
            return;
        }

        if (complete)
        {
            Complete();
        }

        KillNow();
    }

    internal void KillNow()
    {
        if (!isActive)
        {
            return;
        }

        isActive = false;
        isPlaying = false;
        OnKilled();
        TweenManager.NotifyKilled(this);
    }

    /// <summary>Moves to <paramref name="to"/> seconds since the start (delay included) and renders there.</summary>
    internal void GoTo(double to)
    {
        if (!isActive)
        {
            return;
        }

        double full = FullDuration;
        if (to > full)
        {
            to = full;
        }

        if (to < 0)
        {
            to = 0;
        }

        bool forward = to >= elapsed;
        elapsed = to;
        if (to < delay || (to == delay && delay > 0 && !forward))
        {
            if (started && !forward)
            {
                completedLoops = 0;
                isComplete = false;
                RenderPass(0, IsReversedLoop(0));
                onUpdate?.Invoke();
            }

            return;
        }

        if (!started)
        {
            started = true;
            OnFirstStart();
            if (!isActive)
            {
                return;
            }
        }

        double t = to - delay;
        int loop;
        double pos;
        bool done = false;
        int totalLoops = loops < 0 ? -1 : Math.Max(loops, 1);
        if (duration <= 0f || (totalLoops >= 0 && to >= full))
        {
            // At the very end (checked on the time itself, not on the loop arithmetic, which may round short).
            totalLoops = Math.Max(totalLoops, 1);
            loop = totalLoops - 1;
            pos = duration;
            done = true;
        }
        else
        {
            double q = Math.Floor(t / duration);
            loop = q >= int.MaxValue ? int.MaxValue - 1 : (int)q;
            pos = t - ((double)loop * duration);
            if (totalLoops >= 0 && loop >= totalLoops)
            {
                loop = totalLoops - 1;
                pos = duration;
                done = true;
            }
        }

        if (!forward)
        {
            completedLoops = loop;
            isComplete = false;
            RenderPass(pos, IsReversedLoop(loop));
            onUpdate?.Invoke();
            return;
        }

        int newCompleted = done ? totalLoops : loop;
        if (newCompleted > completedLoops)
        {
            int first = completedLoops;
            RenderPass(duration, IsReversedLoop(first));
            completedLoops = newCompleted;
            for (int i = first; i < newCompleted; i++)
            {
                onStepComplete?.Invoke();
                if (!isActive)
                {
                    return;
                }
            }

            if (!done || loop != first)
            {
                // Lands in a later loop than the one that was playing: start it and render there.
                OnLoopBegin(IsReversedLoop(loop));
                RenderPass(pos, IsReversedLoop(loop));
            }
        }
        else
        {
            RenderPass(pos, IsReversedLoop(loop));
        }

        if (!isActive)
        {
            return;
        }

        onUpdate?.Invoke();
        if (done && isActive)
        {
            Finish();
        }
    }

    private void Finish()
    {
        isComplete = true;
        onComplete?.Invoke();
        onCompleteWithState?.Invoke(completeState);
        if (autoKill && parent == null)
        {
            KillNow();
        }
    }

    /// <summary>A usable length of time: negative and non-finite values count as 0.</summary>
    internal static float Seconds(float value) => float.IsFinite(value) && value > 0f ? value : 0f;

    internal bool IsReversedLoop(int loop) => loopType == LoopType.Yoyo && (loop & 1) == 1;

    /// <summary>Advances the standalone clock; exceptions from setters and callbacks kill the tween, never the loop.</summary>
    internal void Advance(float dt)
    {
        if (isComplete)
        {
            return;
        }

        try
        {
            GoTo(elapsed + (Seconds(dt) * timeScale));
        }
        catch (Exception ex)
        {
            EngineLog.Error("[Tween] a tween threw and was killed: " + ex.Message);
            EngineLog.Exception(ex);
            KillNow();
        }
    }

    /// <summary>Reads what the tween starts from; runs once, when the delay is over.</summary>
    protected abstract void OnFirstStart();

    /// <summary>Renders at <paramref name="position"/> seconds into a loop that plays backwards when <paramref name="reversed"/>.</summary>
    protected abstract void RenderPass(double position, bool reversed);

    /// <summary>A new loop begins after the previous one ended.</summary>
    protected virtual void OnLoopBegin(bool reversed)
    {
    }

    protected virtual void OnKilled()
    {
    }

    /// <summary>Normalised, direction-corrected and eased progress for a position in a loop.</summary>
    protected float EasedFraction(double position, bool reversed)
    {
        double f = duration > 0f ? position / duration : 1.0;
        if (reversed)
        {
            f = 1.0 - f;
        }

        return EaseUtil.Evaluate(ease, (float)f, overshoot, period);
    }

    /// <summary>Back to the state of a fresh instance, ready for the pool.</summary>
    internal virtual void Reset()
    {
        delay = 0f;
        duration = 0f;
        loops = 1;
        loopType = LoopType.Restart;
        ease = Ease.Linear;
        overshoot = 1.70158f;
        period = 0f;
        ignoreTimeScale = false;
        timeScale = 1f;
        autoKill = true;
        recyclable = false;
        target = null;
        id = null;
        aliveTarget = null;
        onUpdate = null;
        onStepComplete = null;
        onComplete = null;
        onCompleteWithState = null;
        completeState = null;
        isActive = false;
        isPlaying = false;
        isComplete = false;
        started = false;
        registered = false;
        parent = null;
        elapsed = 0;
        completedLoops = 0;
    }
}
