using System.Numerics;
using Engine.Diagnostics;
using Engine.Host;
using Engine.Mathematics;
using Engine.Scene;

namespace Tween;

/// <summary>
/// Creates, pools and updates every tween. Updated once per frame by the <see cref="TweenRunner"/> on
/// the root object "<see cref="RootName"/>" (kept across scene loads); tests call
/// <see cref="Update(float, float)"/> by hand instead.
/// </summary>
public static class TweenManager
{
    /// <summary>Name of the root object that carries the runner.</summary>
    public const string RootName = "[TweenRoot]";

    public const int DefaultTweenerCapacity = 200;
    public const int DefaultSequenceCapacity = 50;

    private static readonly List<TweenBase> Active = new(DefaultTweenerCapacity + DefaultSequenceCapacity);
    private static readonly Dictionary<Type, Stack<TweenBase>> Pools = new();
    private static int batchDepth;
    private static bool dirty;
    private static bool capacityWarned;
    private static SceneObject? root;
    private static EngineHost? rootHost;

    /// <summary>Ease of new tweens (sequences, shakes and delayed calls always start linear).</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Overshoot of the Back eases and amplitude of the Elastic eases for new tweens.</summary>
    public static float DefaultOvershoot { get; set; } = 1.70158f;

    /// <summary>Period of the Elastic eases for new tweens; 0 picks the ease's own.</summary>
    public static float DefaultPeriod { get; set; }

    /// <summary>Whether new tweens go back to the pool once killed (a kept reference may then be reused).</summary>
    public static bool DefaultRecyclable { get; set; }

    public static bool DefaultAutoPlay { get; set; } = true;

    public static bool DefaultAutoKill { get; set; } = true;

    public static int TweenerCapacity { get; private set; } = DefaultTweenerCapacity;

    public static int SequenceCapacity { get; private set; } = DefaultSequenceCapacity;

    public static bool IsInitialized { get; private set; }

    /// <summary>Source of the shakes' randomness.</summary>
    public static Random Random { get; set; } = new();

    /// <summary>Tweens and sequences that are alive at the top level (not inside a sequence).</summary>
    public static int TotalActive
    {
        get
        {
            int n = 0;
            for (int i = 0; i < Active.Count; i++)
            {
                if (Active[i].isActive && Active[i].parent == null)
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>Top-level tweens that are alive, not paused and not complete.</summary>
    public static int TotalPlaying
    {
        get
        {
            int n = 0;
            for (int i = 0; i < Active.Count; i++)
            {
                if (Active[i].parent == null && Active[i].IsPlaying)
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>Tweens waiting in the pools for reuse.</summary>
    public static int PooledCount
    {
        get
        {
            int n = 0;
            foreach (var pool in Pools.Values)
            {
                n += pool.Count;
            }

            return n;
        }
    }

    /// <summary>
    /// Fills the pool of one kind of tweener up to <paramref name="count"/> (never past the capacity), so the first
    /// burst of that many recycled tweens makes none.
    /// </summary>
    public static void Prewarm<T>(int count)
        where T : TweenBase, new()
    {
        var pool = PoolOf(typeof(T), TweenerCapacity);
        while (pool.Count < Math.Min(count, TweenerCapacity))
        {
            pool.Push(new T());
        }
    }

    /// <summary>Sets the capacities and, when an engine host runs, creates the root object that updates tweens.</summary>
    public static void Init(int tweenerCapacity = DefaultTweenerCapacity, int sequenceCapacity = DefaultSequenceCapacity)
    {
        SetCapacity(tweenerCapacity, sequenceCapacity);
        IsInitialized = true;
        EnsureRunner();
    }

    /// <summary>How many tweens and sequences are expected at once; sizes the lists and caps the pools.</summary>
    public static void SetCapacity(int tweenerCapacity, int sequenceCapacity)
    {
        TweenerCapacity = Math.Max(1, tweenerCapacity);
        SequenceCapacity = Math.Max(1, sequenceCapacity);
        int total = TweenerCapacity + SequenceCapacity;
        if (Active.Capacity < total)
        {
            Active.Capacity = total;
        }

        capacityWarned = false;
    }

    /// <summary>The root object of the current engine host, when one runs and a tween was set up since.</summary>
    public static SceneObject? Root => root != null && root.IsAlive && rootHost == EngineHost.Current ? root : null;

    /// <summary>Makes sure the current engine host carries the runner; without a host tweens move only by <see cref="Update"/>.</summary>
    public static void EnsureRunner()
    {
        var host = EngineHost.Current;
        if (host == null || (root != null && root.IsAlive && rootHost == host))
        {
            return;
        }

        root = new SceneObject(RootName);
        rootHost = host;
        EngineObject.DontDestroyOnLoad(root);
        root.AddComponent<TweenRunner>();
    }

    /// <summary>Kills everything without completing, empties the pools and restores the defaults.</summary>
    public static void Reset()
    {
        KillAll(false);
        Active.Clear();
        Pools.Clear();
        dirty = false;
        DefaultEase = Ease.OutQuad;
        DefaultOvershoot = 1.70158f;
        DefaultPeriod = 0f;
        DefaultRecyclable = false;
        DefaultAutoPlay = true;
        DefaultAutoKill = true;
        SetCapacity(DefaultTweenerCapacity, DefaultSequenceCapacity);
        IsInitialized = false;
    }

    /// <summary>Advances every playing tween: <paramref name="deltaTime"/> for scaled ones, <paramref name="unscaledDeltaTime"/> for the others.</summary>
    public static void Update(float deltaTime, float unscaledDeltaTime)
    {
        batchDepth++;
        try
        {
            int count = Active.Count;
            for (int i = 0; i < count; i++)
            {
                var tween = Active[i];
                if (!tween.isActive || tween.parent != null)
                {
                    continue;
                }

                if (tween.aliveTarget != null && !tween.aliveTarget.IsAlive)
                {
                    tween.KillNow();
                    continue;
                }

                if (!tween.isPlaying || tween.isComplete)
                {
                    continue;
                }

                tween.Advance(tween.ignoreTimeScale ? unscaledDeltaTime : deltaTime);
            }
        }
        finally
        {
            EndBatch();
        }
    }

    // ---- creation ----

    public static FloatTweener To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        SetupValue(Rent<FloatTweener>(), getter, setter, endValue, duration);

    public static DoubleTweener To(Func<double> getter, Action<double> setter, double endValue, float duration) =>
        SetupValue(Rent<DoubleTweener>(), getter, setter, endValue, duration);

    public static Vector2Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        SetupValue(Rent<Vector2Tweener>(), getter, setter, endValue, duration);

    public static Vector3Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        SetupValue(Rent<Vector3Tweener>(), getter, setter, endValue, duration);

    public static ColorTweener To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        SetupValue(Rent<ColorTweener>(), getter, setter, endValue, duration);

    /// <summary>A float of <paramref name="owner"/>, read and written through static functions: no closure per tween.</summary>
    public static FloatTweener To(object owner, Func<object, float> getter, Action<object, float> setter, float endValue, float duration) =>
        SetupOwned(Rent<FloatTweener>(), owner, getter, setter, endValue, duration);

    public static Vector2Tweener To(object owner, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 endValue, float duration) =>
        SetupOwned(Rent<Vector2Tweener>(), owner, getter, setter, endValue, duration);

    public static Vector3Tweener To(object owner, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 endValue, float duration) =>
        SetupOwned(Rent<Vector3Tweener>(), owner, getter, setter, endValue, duration);

    /// <summary>A point of <paramref name="owner"/> moved along a path, read and written through static functions.</summary>
    public static PathTweener Path(object owner, Func<object, Vector3> getter, Action<object, Vector3> setter, ReadOnlySpan<Vector3> waypoints, float duration, PathType pathType = PathType.Linear)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var t = Rent<PathTweener>();
        t.Setup(null, null, waypoints, TweenBase.Seconds(duration), pathType);
        t.owner = owner;
        t.ownerGetter = getter;
        t.ownerSetter = setter;
        return t;
    }

    /// <summary>A float from <paramref name="from"/> to <paramref name="to"/> with no getter.</summary>
    public static FloatTweener Value(float from, float to, float duration, Action<float> setter)
    {
        var t = SetupValue(Rent<FloatTweener>(), null, setter, to, duration);
        t.SetFrom(from);
        return t;
    }

    /// <summary>A 64-bit float from <paramref name="from"/> to <paramref name="to"/> with no getter.</summary>
    public static DoubleTweener Value(double from, double to, float duration, Action<double> setter)
    {
        var t = SetupValue(Rent<DoubleTweener>(), null, setter, to, duration);
        t.SetFrom(from);
        return t;
    }

    /// <summary>A point moved from its value at the start through <paramref name="waypoints"/>.</summary>
    public static PathTweener Path(Func<Vector3> getter, Action<Vector3> setter, ReadOnlySpan<Vector3> waypoints, float duration, PathType pathType = PathType.Linear)
    {
        var t = Rent<PathTweener>();
        t.Setup(getter, setter, waypoints, TweenBase.Seconds(duration), pathType);
        return t;
    }

    /// <summary>Shakes a point around its value at the start; it ends back there.</summary>
    public static ShakeTweener Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true)
    {
        var t = Rent<ShakeTweener>();
        t.Setup(getter, setter, TweenBase.Seconds(duration), strength, vibrato, randomness, snapping, fadeOut);
        t.ease = Ease.Linear;
        return t;
    }

    /// <summary>An empty sequence to build on.</summary>
    public static TweenSequence Sequence()
    {
        var s = Rent<TweenSequence>();
        s.ease = Ease.Linear;
        return s;
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds, real time unless told otherwise.</summary>
    public static TweenSequence DelayedCall(float delay, Action callback, bool ignoreTimeScale = true)
    {
        var s = Sequence();
        s.AppendInterval(delay);
        s.onComplete = callback;
        s.ignoreTimeScale = ignoreTimeScale;
        return s;
    }

    // ---- control ----

    /// <summary>Kills every tween; with <paramref name="complete"/> each first jumps to its end. Returns how many.</summary>
    public static int KillAll(bool complete = false) => Kill(null, matchAll: true, complete);

    /// <summary>Kills the tweens whose target or id is <paramref name="targetOrId"/>. Returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false) => Kill(targetOrId, matchAll: false, complete);

    /// <summary>True when a live tween with this target or id plays (or, with <paramref name="alsoPaused"/>, waits paused).</summary>
    public static bool IsTweening(object targetOrId, bool alsoPaused = false)
    {
        for (int i = 0; i < Active.Count; i++)
        {
            var t = Active[i];
            if (t.isActive && t.parent == null && Matches(t, targetOrId) && !t.isComplete && (alsoPaused || t.isPlaying))
            {
                return true;
            }
        }

        return false;
    }

    public static int PauseAll() => SetPlaying(null, true, false);

    public static int PlayAll() => SetPlaying(null, true, true);

    public static int Pause(object targetOrId) => SetPlaying(targetOrId, false, false);

    public static int Play(object targetOrId) => SetPlaying(targetOrId, false, true);

    public static int Complete(object targetOrId)
    {
        int n = 0;
        batchDepth++;
        try
        {
            int count = Active.Count;
            for (int i = 0; i < count; i++)
            {
                var t = Active[i];
                if (t.isActive && t.parent == null && !t.isComplete && Matches(t, targetOrId))
                {
                    t.Complete();
                    n++;
                }
            }
        }
        finally
        {
            EndBatch();
        }

        return n;
    }

    // ---- internals ----

    internal static void NotifyKilled(TweenBase tween)
    {
        dirty = true;
        if (batchDepth == 0)
        {
            Compact();
        }
    }

    internal static void NotifyAdopted(TweenBase tween) => NotifyKilled(tween);

    private static int Kill(object? targetOrId, bool matchAll, bool complete)
    {
        int n = 0;
        batchDepth++;
        try
        {
            int count = Active.Count;
            for (int i = 0; i < count; i++)
            {
                var t = Active[i];
                if (!t.isActive || t.parent != null || (!matchAll && !Matches(t, targetOrId!)))
                {
                    continue;
                }

                try
                {
                    t.Kill(complete);
                }
                catch (Exception ex)
                {
                    EngineLog.Error("[Tween] a tween threw while completing: " + ex.Message);
                    t.KillNow();
                }

                n++;
            }
        }
        finally
        {
            EndBatch();
        }

        return n;
    }

    private static int SetPlaying(object? targetOrId, bool matchAll, bool playing)
    {
        int n = 0;
        for (int i = 0; i < Active.Count; i++)
        {
            var t = Active[i];
            if (t.isActive && t.parent == null && (matchAll || Matches(t, targetOrId!)) && t.isPlaying != playing)
            {
                t.isPlaying = playing;
                n++;
            }
        }

        return n;
    }

    private static bool Matches(TweenBase t, object targetOrId) =>
        ReferenceEquals(t.target, targetOrId) || (t.id != null && t.id.Equals(targetOrId));

    private static void EndBatch()
    {
        batchDepth--;
        if (batchDepth == 0 && dirty)
        {
            Compact();
        }
    }

    private static T SetupValue<T, TValue>(T tween, Func<TValue>? getter, Action<TValue> setter, TValue end, float duration)
        where T : ValueTweener<TValue>
        where TValue : struct
    {
        tween.Setup(getter, setter, end, TweenBase.Seconds(duration));
        return tween;
    }

    private static T SetupOwned<T, TValue>(T tween, object owner, Func<object, TValue> getter, Action<object, TValue> setter, TValue end, float duration)
        where T : ValueTweener<TValue>
        where TValue : struct
    {
        ArgumentNullException.ThrowIfNull(owner);
        tween.Setup(owner, getter, setter, end, TweenBase.Seconds(duration));
        return tween;
    }

    private static T Rent<T>()
        where T : TweenBase, new()
    {
        EnsureRunner();
        T tween = Pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0 ? (T)pool.Pop() : new T();
        tween.Reset();
        tween.ease = DefaultEase;
        tween.overshoot = DefaultOvershoot;
        tween.period = DefaultPeriod;
        tween.recyclable = DefaultRecyclable;
        tween.autoKill = DefaultAutoKill;
        tween.isActive = true;
        tween.isPlaying = DefaultAutoPlay;
        tween.registered = true;
        if (Active.Count == Active.Capacity && !capacityWarned)
        {
            capacityWarned = true;
            EngineLog.Warning("[Tween] more tweens than the capacity of " + Active.Capacity + "; the capacity grows");
        }

        Active.Add(tween);
        return tween;
    }

    private static void Compact()
    {
        dirty = false;
        int write = 0;
        for (int read = 0; read < Active.Count; read++)
        {
            var t = Active[read];
            if (t.isActive && t.parent == null)
            {
                Active[write++] = t;
                continue;
            }

            t.registered = false;
            if (!t.isActive && t.parent == null)
            {
                Recycle(t);
            }
        }

        Active.RemoveRange(write, Active.Count - write);
    }

    internal static void Recycle(TweenBase tween)
    {
        if (tween is TweenSequence sequence)
        {
            sequence.ReleaseChildren();
        }

        if (!tween.recyclable)
        {
            return;
        }

        int cap = tween is TweenSequence ? SequenceCapacity : TweenerCapacity;
        var pool = PoolOf(tween.GetType(), cap);
        if (pool.Count < cap)
        {
            tween.Reset();
            tween.version++;
            pool.Push(tween);
        }
    }

    private static Stack<TweenBase> PoolOf(Type type, int cap)
    {
        if (!Pools.TryGetValue(type, out var pool))
        {
            pool = new Stack<TweenBase>(cap);
            Pools[type] = pool;
        }

        return pool;
    }
}
