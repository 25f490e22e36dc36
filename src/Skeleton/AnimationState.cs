namespace Skeleton;

/// <summary>
/// Plays animations of one skeleton on numbered tracks: set, queue with a delay, clear, time scales, and start, end,
/// complete and event callbacks (the entry's own first, then the state's). Updates allocate nothing.
/// </summary>
public sealed class AnimationState
{
    private const int MaxLoopsPerUpdate = 64;

    private readonly List<TrackEntry?> _tracks = new();
    private readonly Stack<TrackEntry> _pool = new();

    public AnimationState(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
    }

    public SkeletonData Data { get; }

    /// <summary>Multiplies every entry's time scale; 0 stops the whole state.</summary>
    public float TimeScale { get; set; } = 1f;

    public int TrackCount => _tracks.Count;

    public event Action<TrackEntry>? Start;

    public event Action<TrackEntry>? End;

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry, SkeletonEvent>? Event;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track] : null;

    /// <summary>Plays the named animation now on the track, ending what played there and dropping what was queued.</summary>
    public TrackEntry? SetAnimation(int track, string? name, bool loop)
    {
        var clip = Find(name);
        if (clip is null || track < 0)
        {
            return null;
        }

        var current = GetCurrent(track);
        var entry = Rent(track, clip, loop);
        SetCurrent(track, entry);
        if (current is not null)
        {
            DropQueue(current);
            EndEntry(current);
        }

        StartEntry(entry);
        return entry;
    }

    /// <summary>
    /// Queues the named animation after the last one on the track. A positive delay counts from the previous entry's
    /// start; zero or less counts back from its end. On an empty track it starts after the delay.
    /// </summary>
    public TrackEntry? AddAnimation(int track, string? name, bool loop, float delay)
    {
        var clip = Find(name);
        if (clip is null || track < 0)
        {
            return null;
        }

        var last = GetCurrent(track);
        var entry = Rent(track, clip, loop);
        if (last is null)
        {
            SetCurrent(track, entry);
            entry.AdvanceTrackTime(-MathF.Max(0, delay));
            StartEntry(entry);
            return entry;
        }

        while (last.Next is not null)
        {
            last = last.Next;
        }

        entry.Delay = MathF.Max(0, delay > 0 ? delay : last.Animation.Duration + delay);
        last.Next = entry;
        return entry;
    }

    /// <summary>Ends the track's entry and drops its queue; the pose is left where it was.</summary>
    public void ClearTrack(int track)
    {
        var current = GetCurrent(track);
        if (current is null)
        {
            return;
        }

        DropQueue(current);
        _tracks[track] = null;
        EndEntry(current);
    }

    public void ClearTracks()
    {
        for (int i = 0; i < _tracks.Count; i++)
        {
            ClearTrack(i);
        }
    }

    /// <summary>Advances every track by <paramref name="delta"/> seconds, raising events, completes and hand-overs.</summary>
    public void Update(float delta)
    {
        float scaled = delta * TimeScale;
        for (int i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry is null)
            {
                continue;
            }

            float d = scaled * entry.TimeScale;
            if (d <= 0)
            {
                continue;
            }

            Advance(entry, d);
            HandOver(i);
        }
    }

    /// <summary>Poses the skeleton from every track, lower tracks first.</summary>
    public void Apply(SkeletonPose pose)
    {
        ArgumentNullException.ThrowIfNull(pose);
        for (int i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry is not null && entry.TrackTime >= 0)
            {
                entry.Animation.Apply(pose, entry.AnimationTime);
            }
        }
    }

    private SkeletonClip? Find(string? name)
    {
        var clip = Data.FindAnimation(name);
        if (clip is null)
        {
            Engine.Diagnostics.EngineLog.Warning("Skeleton '" + Data.Name + "': no animation named '" + name + "'");
        }

        return clip;
    }

    private void Advance(TrackEntry entry, float d)
    {
        float t0 = entry.TrackTime;
        entry.AdvanceTrackTime(d);
        float t1 = entry.TrackTime;
        if (t1 < 0)
        {
            return;
        }

        var clip = entry.Animation;
        float dur = clip.Duration;
        if (!entry.Loop || dur <= 0)
        {
            FireEvents(entry, MathF.Min(t1, MathF.Max(dur, 0)));
            if (!entry.CompleteFired && t1 >= dur)
            {
                entry.CompleteFired = true;
                Raise(entry, entry.Complete, Complete);
            }

            return;
        }

        long first = (long)MathF.Floor(MathF.Max(t0, 0) / dur);
        long last = (long)MathF.Floor(t1 / dur);
        if (last - first > MaxLoopsPerUpdate)
        {
            // A huge step: the passes in between would repeat the same events many times over.
            first = last - MaxLoopsPerUpdate;
            entry.EventCursor = -1f;
        }

        for (long loop = first; loop <= last; loop++)
        {
            float localEnd = loop == last ? t1 - (last * dur) : dur;
            FireEvents(entry, localEnd);
            if (loop < last)
            {
                Raise(entry, entry.Complete, Complete);
                entry.EventCursor = -1f;
            }
        }
    }

    private void FireEvents(TrackEntry entry, float until)
    {
        var events = entry.Animation.Events;
        float from = entry.EventCursor;
        for (int i = 0; i < events.Length; i++)
        {
            var e = events[i];
            if (e.Time > until)
            {
                break;
            }

            if (e.Time > from)
            {
                entry.Event?.Invoke(entry, e);
                Event?.Invoke(entry, e);
            }
        }

        if (until > entry.EventCursor)
        {
            entry.EventCursor = until;
        }
    }

    private void HandOver(int track)
    {
        var entry = _tracks[track];
        while (entry?.Next is { } next && entry.TrackTime >= next.Delay)
        {
            float carry = entry.TrackTime - next.Delay;
            entry.Next = null;
            _tracks[track] = next;
            EndEntry(entry);
            StartEntry(next);
            if (carry > 0)
            {
                Advance(next, carry);
            }

            entry = next;
        }
    }

    private void DropQueue(TrackEntry entry)
    {
        var q = entry.Next;
        entry.Next = null;
        while (q is not null)
        {
            var n = q.Next;
            Return(q);
            q = n;
        }
    }

    private void StartEntry(TrackEntry entry)
    {
        entry.Started = true;
        Raise(entry, entry.Start, Start);
    }

    private void EndEntry(TrackEntry entry)
    {
        Raise(entry, entry.End, End);
        Return(entry);
    }

    private static void Raise(TrackEntry entry, Action<TrackEntry>? own, Action<TrackEntry>? shared)
    {
        own?.Invoke(entry);
        shared?.Invoke(entry);
    }

    private void SetCurrent(int track, TrackEntry entry)
    {
        while (_tracks.Count <= track)
        {
            _tracks.Add(null);
        }

        _tracks[track] = entry;
    }

    private TrackEntry Rent(int track, SkeletonClip clip, bool loop)
    {
        var e = _pool.Count > 0 ? _pool.Pop() : new TrackEntry();
        e.Reset(track, clip, loop);
        return e;
    }

    private void Return(TrackEntry entry)
    {
        entry.Start = entry.End = entry.Complete = null;
        entry.Event = null;
        entry.Next = null;
        _pool.Push(entry);
    }
}
