/*
 * Plays an armature's animations as a list of states and writes their blend into a pose. Play
 * replaces the list, while FadeIn adds to it and fades out its rivals. Each Advance resets the
 * bones, then steps and applies the states in list order, and last drops those that have faded
 * out. Step moves a state's time, counts its passes and raises events through the armature. A
 * completed state stays in the list and holds its last frame until it is faded out or cleared.
 */
namespace Skeleton;

/// <summary>
/// The animation controller of an armature: play by name and count (0 without end), fade in on a layer and group,
/// states by name, time scale. Events go out through the armature.
/// </summary>
public sealed class ArmatureAnimation
{
    private readonly ArmatureComponent _armature;
    private readonly List<ArmatureAnimationState> _states = new();

    internal ArmatureAnimation(ArmatureComponent armature)
    {
        _armature = armature;
    }

    public float TimeScale { get; set; } = 1f;

    public IReadOnlyList<ArmatureAnimationState> States => _states;

    /// <summary>The state last played or faded in.</summary>
    public ArmatureAnimationState? LastAnimationState { get; private set; }

    public string LastAnimationName => LastAnimationState?.Name ?? string.Empty;

    public bool IsPlaying
    {
        get
        {
            foreach (var s in _states)
            {
                if (s.IsPlaying)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Plays the named animation alone, <paramref name="playTimes"/> times (0: without end).</summary>
    public ArmatureAnimationState? Play(string? name, int playTimes = 0)
    {
        var clip = Find(name);
        if (clip is null)
        {
            return null;
        }

        // Earlier states vanish at once, with no fade and no Complete event.
        _states.Clear();
        return Add(new ArmatureAnimationState(clip, playTimes, 0, null, 0));
    }

    /// <summary>
    /// Fades the named animation in over <paramref name="fadeInTime"/> seconds on a layer, fading out the states of the
    /// same layer and group meanwhile.
    /// </summary>
    public ArmatureAnimationState? FadeIn(string? name, float fadeInTime, int playTimes = 0, int layer = 0, string? group = null)
    {
        var clip = Find(name);
        if (clip is null)
        {
            return null;
        }

        foreach (var s in _states)
        {
            // States already fading out keep the fade they have; the others fade over the same
            // time as the new one comes in.
            if (s.Layer == layer && s.Group == group && !s.IsFadingOut)
            {
                s.FadeOut(fadeInTime);
            }
        }

        _states.RemoveAll(static s => s.IsFadingOut && s.Weight <= 0);
        return Add(new ArmatureAnimationState(clip, playTimes, layer, group, fadeInTime));
    }

    public ArmatureAnimationState? GetState(string? name)
    {
        // Searched from the newest: while an animation fades into itself, two states share the
        // name and the later one is meant.
        for (int i = _states.Count - 1; i >= 0; i--)
        {
            if (string.Equals(_states[i].Name, name, StringComparison.Ordinal))
            {
                return _states[i];
            }
        }

        return null;
    }

    /// <summary>Whether the named animation plays; false (and a warning) for a name the armature does not hold.</summary>
    public bool IsPlayingAnimation(string? name)
    {
        var s = GetState(name);
        // Find is called for its warning, and only when no state has the name. A known animation
        // without a state gets false from the last line.
        if (s is null && Find(name) is null)
        {
            return false;
        }

        return s?.IsPlaying ?? false;
    }

    /// <summary>
    /// No event is raised, and LastAnimationState still points to the dropped state.
    /// </summary>
    public void Stop() => _states.Clear();

    internal void Advance(float delta, SkeletonPose pose)
    {
        float d = delta * TimeScale;
        // Clips are blended in by weight, so without the reset the previous frame's pose would
        // show through.
        pose.SetBonesToSetupPose();
        // Indexed, since a foreach would throw if an event handler called Play or Stop during
        // Step.
        for (int i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            Step(s, d * s.TimeScale);
            s.Clip.Apply(pose, s.CurrentTime, s.Weight);
        }

        // Backwards, so a removal does not shift entries still to be visited.
        for (int i = _states.Count - 1; i >= 0; i--)
        {
            if (_states[i].IsFadingOut && _states[i].Weight <= 0)
            {
                _states.RemoveAt(i);
            }
        }
    }

    private void Step(ArmatureAnimationState s, float d)
    {
        if (d <= 0)
        {
            return;
        }

        // Start goes out with the first step that moves time, not from Play or FadeIn.
        if (!s.StartRaised)
        {
            s.StartRaised = true;
            _armature.Raise(ArmatureEventKind.Start, s, null);
        }

        // Comes before the completed check, so that a finished state can still fade out and be
        // removed.
        s.StepFade(d);
        if (s.IsCompleted)
        {
            return;
        }

        float dur = s.Clip.Duration;
        float t = s.CurrentTime + d;
        int guard = 0;
        // One turn per pass. With a duration of 1, a time of 0.8 and a step of 0.5, t is 1.3:
        // events up to 1 fire, the pass is counted, t becomes 0.3, events up to 0.3 fire and 0.3
        // is kept.
        while (true)
        {
            float until = MathF.Min(t, dur);
            FireEvents(s, until);
            // The guard ends a huge step after 65 counted passes; the time left over stays in
            // CurrentTime for the next step.
            if (t < dur || guard++ > 64)
            {
                s.CurrentTime = MathF.Max(0, t);
                return;
            }

            s.CurrentPlayTimes++;
            // With PlayTimes 0 this is never true and the state loops on. Otherwise time stops at
            // the clip's end, and the completed mark is set before the events, so handlers see it.
            if (s.PlayTimes > 0 && s.CurrentPlayTimes >= s.PlayTimes)
            {
                s.CurrentTime = dur;
                s.IsCompleted = true;
                _armature.Raise(ArmatureEventKind.LoopComplete, s, null);
                _armature.Raise(ArmatureEventKind.Complete, s, null);
                return;
            }

            _armature.Raise(ArmatureEventKind.LoopComplete, s, null);
            // Subtracting a zero duration would never bring t down, so an empty clip counts one
            // pass per step.
            if (dur <= 0)
            {
                s.CurrentTime = 0;
                return;
            }

            t -= dur;
            // Below zero, so that events at time 0 fire again in the next pass.
            s.EventCursor = -1f;
        }
    }

    private void FireEvents(ArmatureAnimationState s, float until)
    {
        var events = s.Clip.Events;
        // Relies on events sorted by time. Those after the cursor and up to the end fire: from 0.4
        // to 0.6, one at 0.4 is skipped and one at 0.6 is raised.
        for (int i = 0; i < events.Length && events[i].Time <= until; i++)
        {
            if (events[i].Time > s.EventCursor)
            {
                _armature.Raise(ArmatureEventKind.FrameEvent, s, events[i]);
            }
        }

        s.EventCursor = MathF.Max(s.EventCursor, until);
    }

    private ArmatureAnimationState Add(ArmatureAnimationState s)
    {
        // Added last, so it is applied over the older states.
        _states.Add(s);
        LastAnimationState = s;
        return s;
    }

    private SkeletonClip? Find(string? name)
    {
        // An armature without data gives null too, with the same warning.
        var clip = _armature.Data?.FindAnimation(name);
        if (clip is null)
        {
            Engine.Diagnostics.EngineLog.Warning("Armature '" + _armature.ArmatureName + "': no animation named '" + name + "'");
        }

        return clip;
    }
}
