namespace Skeleton;

/// <summary>
/// An animation playing, or queued to play, on a track of an <see cref="AnimationState"/>. Entries are pooled: do
/// not keep one after its <see cref="End"/>.
/// </summary>
public sealed class TrackEntry
{
    private float _trackTime;

    internal TrackEntry()
    {
    }

    public int TrackIndex { get; internal set; }

    public SkeletonClip Animation { get; internal set; } = null!;

    public bool Loop { get; set; }

    /// <summary>Seconds after the previous entry's start at which this queued entry takes over.</summary>
    public float Delay { get; internal set; }

    /// <summary>Seconds since the entry started, before looping. Setting it seeks: events before the new time are passed over.</summary>
    public float TrackTime
    {
        get => _trackTime;
        set
        {
            _trackTime = value;
            EventCursor = AnimationTimeAt(value) - 1e-6f;
            CompleteFired = !Loop && value >= Animation.Duration && Animation.Duration > 0;
        }
    }

    /// <summary>Multiplies the state's own time scale for this entry; 0 freezes it.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>The time inside the animation: wrapped when looping, held at the end otherwise.</summary>
    public float AnimationTime => AnimationTimeAt(_trackTime);

    /// <summary>A non-looping entry that reached its end.</summary>
    public bool IsComplete => !Loop && _trackTime >= Animation.Duration;

    public Action<TrackEntry>? Start { get; set; }

    public Action<TrackEntry>? End { get; set; }

    public Action<TrackEntry>? Complete { get; set; }

    public Action<TrackEntry, SkeletonEvent>? Event { get; set; }

    internal float EventCursor { get; set; }

    internal bool CompleteFired { get; set; }

    internal bool Started { get; set; }

    internal void Reset(int track, SkeletonClip clip, bool loop)
    {
        TrackIndex = track;
        Animation = clip;
        Loop = loop;
        Delay = 0;
        _trackTime = 0;
        TimeScale = 1f;
        Next = null;
        EventCursor = -1f;
        CompleteFired = false;
        Started = false;
        Start = End = Complete = null;
        Event = null;
    }

    internal void AdvanceTrackTime(float delta) => _trackTime += delta;

    private float AnimationTimeAt(float t)
    {
        float d = Animation.Duration;
        if (t <= 0 || d <= 0)
        {
            return MathF.Max(0, MathF.Min(t, d));
        }

        return Loop ? t % d : MathF.Min(t, d);
    }

    public override string ToString() => Animation?.Name ?? string.Empty;
}
