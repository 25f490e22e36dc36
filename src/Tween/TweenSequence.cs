using Engine.Diagnostics;

namespace Tween;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. Build it before it first plays
/// (append, join, insert, intervals, callbacks); the tweens it holds are driven by it alone.
/// </summary>
public sealed class TweenSequence : TweenBase
{
    private readonly List<Item> items = new();
    private double lastAppendStart;
    private double localTime;
    private bool atStart = true;

    private struct Item
    {
        public double Start;
        public TweenBase? Tween;
        public Action? Callback;
        public int Order;
    }

    /// <summary>Number of tweens and callbacks placed in the timeline.</summary>
    public int ItemCount => items.Count;

    /// <summary>Adds a tween after everything placed so far.</summary>
    public TweenSequence Append(TweenBase tween)
    {
        if (Accept(tween))
        {
            lastAppendStart = duration;
            Place(duration, tween, null);
        }

        return this;
    }

    /// <summary>Adds a tween that starts together with the last appended one.</summary>
    public TweenSequence Join(TweenBase tween)
    {
        if (Accept(tween))
        {
            Place(lastAppendStart, tween, null);
        }

        return this;
    }

    /// <summary>Adds a tween starting at <paramref name="atTime"/> seconds into the sequence.</summary>
    public TweenSequence Insert(float atTime, TweenBase tween)
    {
        if (Accept(tween))
        {
            Place(Seconds(atTime), tween, null);
        }

        return this;
    }

    /// <summary>Adds an empty wait at the end.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        if (CanBuild())
        {
            duration += Seconds(seconds);
        }

        return this;
    }

    /// <summary>Adds an empty wait at the start, pushing everything placed so far later.</summary>
    public TweenSequence PrependInterval(float seconds)
    {
        seconds = Seconds(seconds);
        if (!CanBuild() || seconds <= 0f)
        {
            return this;
        }

        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            item.Start += seconds;
            items[i] = item;
        }

        lastAppendStart += seconds;
        duration += seconds;
        return this;
    }

    /// <summary>Adds a callback run when the sequence reaches its end as built so far.</summary>
    public TweenSequence AppendCallback(Action callback)
    {
        if (CanBuild())
        {
            Place(duration, null, callback);
        }

        return this;
    }

    /// <summary>Adds a callback run when the sequence reaches <paramref name="atTime"/> seconds.</summary>
    public TweenSequence InsertCallback(float atTime, Action callback)
    {
        if (CanBuild())
        {
            Place(Seconds(atTime), null, callback);
        }

        return this;
    }

    private bool CanBuild()
    {
        if (!isActive || started)
        {
            EngineLog.Warning("[Tween] a sequence can only be built before it starts");
            return false;
        }

        return true;
    }

    private bool Accept(TweenBase tween)
    {
        if (!CanBuild())
        {
            return false;
        }

        if (tween == this || !tween.isActive || tween.parent != null || tween.started)
        {
            EngineLog.Warning("[Tween] only a fresh, active tween that is in no sequence can join a sequence");
            return false;
        }

        if (tween.loops < 0)
        {
            EngineLog.Warning("[Tween] an endless tween plays one loop inside a sequence");
            tween.loops = 1;
        }

        tween.parent = this;
        tween.isPlaying = true;
        TweenManager.NotifyAdopted(tween);
        return true;
    }

    private void Place(double start, TweenBase? tween, Action? callback)
    {
        items.Add(new Item { Start = start, Tween = tween, Callback = callback, Order = items.Count });
        if (tween != null)
        {
            duration = (float)Math.Max(duration, start + tween.FullDuration);
        }
    }

    protected override void OnFirstStart()
    {
        // Stable by start time, so that items placed at the same time keep the order they were added in.
        items.Sort(static (a, b) => a.Start != b.Start ? a.Start.CompareTo(b.Start) : a.Order.CompareTo(b.Order));
    }

    protected override void RenderPass(double position, bool reversed)
    {
        double f = EasedFraction(position, reversed);
        MoveTo(f * duration);
    }

    protected override void OnLoopBegin(bool reversed)
    {
        if (loopType == LoopType.Restart)
        {
            MoveTo(0);
        }
    }

    private void MoveTo(double to)
    {
        double from = localTime;
        localTime = to;
        if (to >= from)
        {
            // Step from one event (a callback or a child's end) to the next, so that within one long
            // frame everything still happens in time order.
            bool includeStart = atStart;
            atStart = false;
            double cursor = from;
            do
            {
                double next = NextEvent(cursor, to);
                if (!StepForward(cursor, next, includeStart))
                {
                    return;
                }

                includeStart = false;
                cursor = next;
            }
            while (cursor < to);
        }
        else
        {
            for (int i = items.Count - 1; i >= 0; i--)
            {
                var child = items[i].Tween;
                if (child == null || !child.isActive || !child.started || !ChildAlive(child))
                {
                    continue;
                }

                double local = Math.Clamp(to - items[i].Start, 0, child.FullDuration);
                if (local < child.elapsed)
                {
                    child.GoTo(local);
                }
            }

            if (to <= 0)
            {
                atStart = true;
            }
        }
    }

    private double NextEvent(double after, double limit)
    {
        double next = limit;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Start >= next)
            {
                break;
            }

            double at = item.Tween != null ? ItemEnd(item) : item.Start;
            if (at > after && at < next)
            {
                next = at;
            }
        }

        return next;
    }

    /// <returns>False when a callback killed the sequence.</returns>
    private bool StepForward(double from, double to, bool includeStart)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Start > to)
            {
                break;
            }

            if (item.Callback != null)
            {
                if (item.Start > from || (includeStart && item.Start == from))
                {
                    item.Callback();
                    if (!isActive)
                    {
                        return false;
                    }
                }

                continue;
            }

            var child = item.Tween!;
            if (!child.isActive || !ChildAlive(child))
            {
                continue;
            }

            double local = to >= ItemEnd(item) ? child.FullDuration : to - item.Start;
            if (child.started && (child.isComplete || local <= child.elapsed))
            {
                continue;
            }

            child.GoTo(local);
            if (!isActive)
            {
                return false;
            }
        }

        return true;
    }

    // Timeline positions are kept at float precision (as the sequence's length is), so that a tween's end and
    // a callback placed at that end compare equal.
    private static double ItemEnd(Item item) => (float)(item.Start + item.Tween!.FullDuration);

    private static bool ChildAlive(TweenBase child)
    {
        if (child.aliveTarget != null && !child.aliveTarget.IsAlive)
        {
            child.KillNow();
            return false;
        }

        return true;
    }

    protected override void OnKilled()
    {
        for (int i = 0; i < items.Count; i++)
        {
            items[i].Tween?.KillNow();
        }
    }

    /// <summary>Hands the (killed) children back to the pools.</summary>
    internal void ReleaseChildren()
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].Tween is { } child && child.parent == this)
            {
                child.parent = null;
                TweenManager.Recycle(child);
            }
        }
    }

    internal override void Reset()
    {
        base.Reset();
        items.Clear();
        lastAppendStart = 0;
        localTime = 0;
        atStart = true;
    }
}
