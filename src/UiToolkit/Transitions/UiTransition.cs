/*
 * Moves properties of a component and its children along a timeline held as a list of items. Play
 * resolves the targets, resets the per-item state and registers with UiTimers; Tick then turns
 * clock time into a step, uses up the delay and passes the rest to Advance. Advance begins each
 * item when its time comes, applies it, runs its hook and decides between another loop and the
 * end. Begin has to fill an item's StartValues before Apply interpolates from them, and Stop keeps
 * the same order. Hooks may stop the playback, so Playing is checked again after each one.
 */
using Engine.Diagnostics;
using Engine.Mathematics;
using UiToolkit.Objects;
using UiToolkit.Timing;

namespace UiToolkit.Transitions;

/// <summary>
/// A timeline of property changes of a component and its children, played once, several times or endlessly.
/// Hooks run when their item starts (instant items) or ends (tweened items).
/// </summary>
public sealed class UiTransition : IUiTickable
{
    private readonly List<TransitionItem> items = new();
    private readonly List<string> labels = new();
    private Action? onComplete;
    /// <summary>
    /// Passes still to play, counted down at the end of each. A negative count is never lowered, so
    /// it never reaches the zero that ends playback.
    /// </summary>
    private int timesLeft;
    private float delayLeft;
    private float elapsed;
    /// <summary>
    /// Length of one pass, fixed when Play is called; a later SetDuration does not change it until
    /// the next Play.
    /// </summary>
    private float totalDuration;

    public UiTransition(string name)
    {
        Name = name;
    }

    public string Name { get; set; }

    public UiComponent? Owner { get; internal set; }

    public IReadOnlyList<TransitionItem> Items => items;

    public IReadOnlyList<string> Labels => labels;

    public bool Playing { get; private set; }

    /// <summary>Advances with unscaled time, so it looks the same while the game is slowed or paused.</summary>
    public bool IgnoreEngineTimeScale { get; set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Played when the component is built (see the package's "autoPlay").</summary>
    public bool AutoPlay { get; set; }

    public int AutoPlayTimes { get; set; } = 1;

    public float AutoPlayDelay { get; set; }

    /// <summary>
    /// The latest end among the items, computed on each read: items at 0 for 0.5 and at 0.3 for 0.4
    /// give 0.7. It is 0 without items.
    /// </summary>
    public float TotalDuration
    {
        get
        {
            var d = 0f;
            foreach (var it in items)
            {
                d = MathF.Max(d, it.Time + it.Duration);
            }

            return d;
        }
    }

    public void AddItem(TransitionItem item)
    {
        items.Add(item);
        // Several items may share a label, but the list names it once.
        if (item.Label != null && !labels.Contains(item.Label))
        {
            labels.Add(item.Label);
        }
    }

    public void Play(Action? onComplete = null) => Play(1, 0f, onComplete);

    /// <summary>Plays <paramref name="times"/> times (-1 = endlessly) after <paramref name="delay"/> seconds.</summary>
    public void Play(int times, float delay, Action? onComplete)
    {
        if (Playing)
        {
            // The running play jumps to its end state and its callback is dropped, so items that
            // read their start values begin from that end state.
            Stop(true, false);
        }

        this.onComplete = onComplete;
        timesLeft = times == 0 ? 1 : times;
        delayLeft = Math.Max(0f, delay);
        totalDuration = TotalDuration;
        ResolveTargets();
        Playing = true;
        ResetItems();
        foreach (var it in items)
        {
            // Cleared here and not in ResetItems, because loops must reuse the start values read
            // in the first pass.
            it.Captured = false;
        }

        UiTimers.Add(this);
        if (delayLeft <= 0f)
        {
            // Items at time zero take effect before Play returns, not a frame later. Their hooks,
            // and the completion of a transition with only instant items at zero, can therefore
            // run inside this call.
            Advance(0f);
        }
    }

    /// <summary>Stops at the end state without running the completion callback.</summary>
    public void Stop() => Stop(true, false);

    public void Stop(bool setToComplete, bool processCallback)
    {
        if (!Playing)
        {
            return;
        }

        // Cleared before any property is set, so a nested Stop returns at the guard above.
        Playing = false;
        UiTimers.Remove(this);
        if (setToComplete)
        {
            foreach (var it in items)
            {
                // Items jump to their ends in list order, and their hooks do not run.
                if (!it.Done && it.Type != TransitionItemType.LabelOnly)
                {
                    if (!it.Started)
                    {
                        // An item that never began still needs its start values, since Apply falls
                        // back on them for missing end values.
                        Begin(it);
                    }

                    ApplyEnd(it);
                }
            }
        }

        // Taken out of the field before the call, so a callback that starts a new Play does not
        // have its new completion wiped.
        var cb = onComplete;
        onComplete = null;
        if (processCallback)
        {
            cb?.Invoke();
        }
    }

    /// <summary>Sets the callback of every item with this label (null removes it).</summary>
    public void SetHook(string label, Action? callback)
    {
        var found = false;
        foreach (var it in items)
        {
            if (it.Label == label)
            {
                it.Hook = callback;
                found = true;
            }
        }

        if (!found)
        {
            EngineLog.Warning($"[UiToolkit] transition {Name} has no label {label}");
        }
    }

    public void ClearHooks()
    {
        foreach (var it in items)
        {
            it.Hook = null;
        }
    }

    /// <summary>
    /// Sets the values of the labelled item: as many values as the property has set the end value; twice as many set
    /// the start then the end value.
    /// </summary>
    public void SetValue(string label, params float[] values)
    {
        // Only the first item with the label is changed, whereas SetHook changes all of them.
        var it = Find(label);
        if (it == null)
        {
            return;
        }

        var dims = Dimensions(it.Type);
        // Alpha has one value, so (0, 1) sets start 0 and end 1. For XY, four values set both
        // ends, while two set only the end and leave From as it was.
        if (dims > 0 && values.Length >= dims * 2)
        {
            it.From = values[..dims];
            it.To = values[dims..(dims * 2)];
        }
        else
        {
            // The array is kept, not copied, so a caller that passes its own array shares it with
            // the item.
            it.To = values;
        }
    }

    /// <summary>Sets the page a labelled controller item selects.</summary>
    public void SetValue(string label, string page)
    {
        var it = Find(label);
        if (it != null)
        {
            it.Page = page;
        }
    }

    public void SetTarget(string label, UiObject target)
    {
        var it = Find(label);
        if (it != null)
        {
            it.Target = target;
            // Without this mark the next Play would look the target up by name again and replace
            // it.
            it.TargetFixed = true;
        }
    }

    public void SetDuration(string label, float duration)
    {
        var it = Find(label);
        if (it != null)
        {
            // Zero makes the item instant when it begins: it is applied once and its hook runs
            // then.
            it.Duration = Math.Max(0f, duration);
        }
    }

    /// <summary>Start time of the labelled item, or NaN when there is none.</summary>
    public float GetLabelTime(string label) => Find(label)?.Time ?? float.NaN;

    public bool Tick(float deltaTime, float unscaledDeltaTime)
    {
        if (!Playing)
        {
            return false;
        }

        // TimeScale also stretches or shortens the start delay, which is counted down with the
        // same step.
        var dt = (IgnoreEngineTimeScale ? unscaledDeltaTime : deltaTime) * TimeScale;
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f)
            {
                return true;
            }

            // The part of the step beyond the delay goes to the timeline: 0.1 left and a step of
            // 0.25 leave -0.1 - 0.05 = -0.15, so 0.15 is played.
            dt = -delayLeft;
            delayLeft = 0f;
        }

        Advance(dt);
        // Read after Advance, which may have finished the last pass or run a hook that stopped
        // playback.
        return Playing;
    }

    internal void ResolveTargets()
    {
        foreach (var it in items)
        {
            if (it.TargetFixed && it.Target != null)
            {
                continue;
            }

            // A missing owner or child leaves the target null; Apply then skips the item while the
            // rest of the timeline still runs.
            it.Target = string.IsNullOrEmpty(it.TargetName) ? Owner : Owner?.GetChild(it.TargetName);
            if (it.Target == null && it.Type != TransitionItemType.LabelOnly)
            {
                EngineLog.Warning($"[UiToolkit] transition {Name}: no target {it.TargetName}");
            }
        }
    }

    /// <summary>
    /// Number of floats a property uses, at most the four that StartValues and Scratch hold. Zero
    /// marks types without values, which Begin and Apply pass over.
    /// </summary>
    private static int Dimensions(TransitionItemType type) => type switch
    {
        TransitionItemType.XY or TransitionItemType.Size or TransitionItemType.Scale => 2,
        TransitionItemType.Rotation or TransitionItemType.Alpha => 1,
        TransitionItemType.Color => 4,
        _ => 0,
    };

    private TransitionItem? Find(string label)
    {
        foreach (var it in items)
        {
            if (it.Label == label)
            {
                return it;
            }
        }

        EngineLog.Warning($"[UiToolkit] transition {Name} has no label {label}");
        return null;
    }

    private void ResetItems()
    {
        elapsed = 0f;
        foreach (var it in items)
        {
            it.Started = false;
            it.Done = false;
        }
    }

    private void Advance(float dt)
    {
        elapsed += dt;
        // Each turn handles one pass, so a long step can cover several: with a length of 1 and an
        // elapsed 2.3, two passes end and the third stands at 0.3.
        while (true)
        {
            var allDone = true;
            // Walked by index because a hook may call AddItem, and changing a list during foreach
            // throws.
            for (var i = 0; i < items.Count; i++)
            {
                var it = items[i];
                if (it.Done)
                {
                    continue;
                }

                if (elapsed < it.Time)
                {
                    allDone = false;
                    continue;
                }

                if (!it.Started)
                {
                    Begin(it);
                    // Instant items are finished in one go, before the division by Duration below.
                    if (!it.IsTween)
                    {
                        ApplyEnd(it);
                        it.Done = true;
                        it.Hook?.Invoke();
                        if (!Playing)
                        {
                            return;
                        }

                        continue;
                    }
                }

                // An item at 0.2 lasting 0.4 is halfway when elapsed is 0.4.
                var p = Math.Min(1f, (elapsed - it.Time) / it.Duration);
                Apply(it, UiEase.Evaluate(it.Ease, p));
                if (p >= 1f)
                {
                    it.Done = true;
                    it.Hook?.Invoke();
                    if (!Playing)
                    {
                        return;
                    }
                }
                else
                {
                    allDone = false;
                }
            }

            // Both tests matter when durations change during play: a lengthened item holds the
            // pass open through allDone, a shortened one still waits for totalDuration.
            if (!allDone || elapsed < totalDuration)
            {
                return;
            }

            if (timesLeft > 0)
            {
                timesLeft--;
            }

            if (timesLeft == 0)
            {
                // Playback is fully ended before the callback runs, so the callback can call Play
                // again without first stopping this one.
                Playing = false;
                UiTimers.Remove(this);
                var cb = onComplete;
                onComplete = null;
                cb?.Invoke();
                return;
            }

            // Next loop: keep the time past the end so loops do not drift.
            var carry = totalDuration > 0f ? elapsed - totalDuration : 0f;
            ResetItems();
            // Restored after ResetItems, which sets elapsed to zero.
            elapsed = carry;
            // A pass without length would be complete again at once and an endless one would never
            // leave this loop, so the next pass waits for the next tick.
            if (totalDuration <= 0f)
            {
                return;
            }
        }
    }

    private static void Begin(TransitionItem it)
    {
        it.Started = true;
        var dims = Dimensions(it.Type);
        if (dims == 0)
        {
            return;
        }

        // Given start values win. An array too short for the property is ignored and the target's
        // current values are used.
        if (it.From != null && it.From.Length >= dims)
        {
            Array.Copy(it.From, it.StartValues, dims);
        }
        else if (it.Target != null && !it.Captured)
        {
            // Read once per play: a loop that read again would start from where the previous pass
            // ended and show no movement.
            Read(it.Target, it.Type, it.StartValues);
            it.Captured = true;
        }
    }

    private static void ApplyEnd(TransitionItem it)
    {
        if (it.Type == TransitionItemType.Controller)
        {
            var c = (it.Target as UiComponent)?.GetController(it.ControllerName ?? string.Empty);
            // An unknown or missing page leaves the controller's selection alone.
            if (c != null && it.Page != null && c.HasPage(it.Page))
            {
                c.SelectedPage = it.Page;
            }

            return;
        }

        Apply(it, 1f);
    }

    private static void Apply(TransitionItem it, float t)
    {
        var target = it.Target;
        var dims = Dimensions(it.Type);
        // The target may have been disposed during playback, so this is checked on each step.
        if (target == null || target.IsDisposed || dims == 0)
        {
            return;
        }

        // The item's own buffer is reused, which spares an array allocation on each step.
        var v = it.Scratch;
        var to = it.To;
        for (var k = 0; k < dims; k++)
        {
            var a = it.StartValues[k];
            // A component without an end value keeps its start: from (10, 20) to only 50, t = 0.5
            // gives (30, 20).
            var b = to != null && k < to.Length ? to[k] : a;
            v[k] = a + ((b - a) * t);
        }

        switch (it.Type)
        {
            case TransitionItemType.XY:
                target.SetXY(v[0], v[1]);
                break;
            case TransitionItemType.Size:
                target.SetSize(v[0], v[1]);
                break;
            case TransitionItemType.Scale:
                target.SetScale(v[0], v[1]);
                break;
            case TransitionItemType.Rotation:
                target.Rotation = v[0];
                break;
            case TransitionItemType.Alpha:
                target.Alpha = v[0];
                break;
            case TransitionItemType.Color:
                ColorProperty.Set(target, new Color(v[0], v[1], v[2], v[3]));
                break;
        }
    }

    /// <summary>
    /// Fills values in the order in which Apply writes them back; the two must stay matched.
    /// </summary>
    private static void Read(UiObject target, TransitionItemType type, float[] values)
    {
        switch (type)
        {
            case TransitionItemType.XY:
                values[0] = target.X;
                values[1] = target.Y;
                break;
            case TransitionItemType.Size:
                values[0] = target.Width;
                values[1] = target.Height;
                break;
            case TransitionItemType.Scale:
                values[0] = target.ScaleX;
                values[1] = target.ScaleY;
                break;
            case TransitionItemType.Rotation:
                values[0] = target.Rotation;
                break;
            case TransitionItemType.Alpha:
                values[0] = target.Alpha;
                break;
            case TransitionItemType.Color:
                var c = ColorProperty.Get(target);
                values[0] = c.R;
                values[1] = c.G;
                values[2] = c.B;
                values[3] = c.A;
                break;
        }
    }
}
