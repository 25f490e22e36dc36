using Engine.Host;
using Engine.Scene;

namespace TesselCore.Utils.Invoke;

/// <summary>
/// Runs actions after a delay in scaled seconds or after a number of frames, alone or as sequences, grouped
/// under text tags. Driven by the runner on its own root object "<see cref="RootName"/>".
/// </summary>
public static class DelayedInvoker
{
    public const string RootName = "[DelayedInvoke]";

    private static readonly List<InvokeJob> Jobs = new();
    private static readonly List<InvokeJob> Adding = new();
    private static SceneObject? root;
    private static EngineHost? rootHost;
    private static int tagCounter;
    private static bool updating;

    public static bool IsInitialized { get; private set; }

    /// <summary>When on, the root object survives scene loads.</summary>
    public static bool KeepAcrossScenes { get; private set; }

    public static int PendingCount
    {
        get
        {
            int n = 0;
            foreach (var job in Jobs)
            {
                n += job.IsPending ? 1 : 0;
            }

            foreach (var job in Adding)
            {
                n += job.IsPending ? 1 : 0;
            }

            return n;
        }
    }

    public static SceneObject? Root => root != null && root.IsAlive && rootHost == EngineHost.Current ? root : null;

    public static void Init(bool keepAcrossScenes)
    {
        KeepAcrossScenes = keepAcrossScenes;
        IsInitialized = true;
        EnsureRunner();
    }

    /// <summary>Forgets every job and setting; for a fresh start.</summary>
    public static void Reset()
    {
        Jobs.Clear();
        Adding.Clear();
        IsInitialized = false;
        KeepAcrossScenes = false;
    }

    public static string CreateTag() => "invoke_tag_" + Interlocked.Increment(ref tagCounter);

    public static InvokeJob Run(float delay, Action action, string? tag = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        ArgumentOutOfRangeException.ThrowIfNegative(delay);
        return Add(new InvokeJob(tag, delay, -1, action, null));
    }

    public static InvokeJob RunAfterFrames(int frameCount, Action action, string? tag = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        return Add(new InvokeJob(tag, 0f, frameCount, action, null));
    }

    public static InvokeSequence CreateSequence() => new();

    public static InvokeJob Run(InvokeSequence sequence, float delay, string? tag = null)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        ArgumentOutOfRangeException.ThrowIfNegative(delay);
        return Add(new InvokeJob(tag, delay, -1, null, sequence));
    }

    public static int Cancel(IEnumerable<string> tags) => ForTags(tags, static job => job.IsPending = false);

    public static int Pause(IEnumerable<string> tags) => ForTags(tags, static job => job.IsPaused = true);

    public static int Resume(IEnumerable<string> tags) => ForTags(tags, static job => job.IsPaused = false);

    public static int CancelAll()
    {
        int n = PendingCount;
        foreach (var job in Jobs)
        {
            job.IsPending = false;
        }

        foreach (var job in Adding)
        {
            job.IsPending = false;
        }

        return n;
    }

    /// <summary>Advances every pending job by one frame of <paramref name="deltaTime"/> seconds.</summary>
    public static void Update(float deltaTime)
    {
        if (updating)
        {
            return;
        }

        updating = true;
        try
        {
            Jobs.AddRange(Adding);
            Adding.Clear();
            for (int i = 0; i < Jobs.Count; i++)
            {
                var job = Jobs[i];
                if (job.IsPending && !job.IsPaused)
                {
                    Advance(job, deltaTime);
                }
            }
        }
        finally
        {
            Jobs.RemoveAll(static job => !job.IsPending);
            updating = false;
        }
    }

    private static void Advance(InvokeJob job, float deltaTime)
    {
        if (job.FramesLeft >= 0)
        {
            if (--job.FramesLeft <= 0)
            {
                job.IsPending = false;
                job.Action!();
            }

            return;
        }

        job.Remaining -= deltaTime;
        if (job.Remaining > 0f)
        {
            return;
        }

        if (job.Sequence == null)
        {
            job.IsPending = false;
            job.Action!();
            return;
        }

        // Run actions until the next wait; the time a wait overshot is carried into the next one.
        var steps = job.Sequence.Steps;
        while (job.Step < steps.Count && job.IsPending)
        {
            var (action, wait) = steps[job.Step++];
            if (action != null)
            {
                action();
                continue;
            }

            job.Remaining += wait;
            if (job.Remaining > 0f)
            {
                return;
            }
        }

        job.IsPending = false;
    }

    private static InvokeJob Add(InvokeJob job)
    {
        EnsureRunner();
        Adding.Add(job);
        return job;
    }

    private static int ForTags(IEnumerable<string> tags, Action<InvokeJob> change)
    {
        ArgumentNullException.ThrowIfNull(tags);
        var set = new HashSet<string>(tags, StringComparer.Ordinal);
        int n = 0;
        foreach (var list in new[] { Jobs, Adding })
        {
            foreach (var job in list)
            {
                if (job.IsPending && job.Tag != null && set.Contains(job.Tag))
                {
                    change(job);
                    n++;
                }
            }
        }

        return n;
    }

    private static void EnsureRunner()
    {
        var host = EngineHost.Current;
        if (!IsInitialized || host == null || (root != null && root.IsAlive && rootHost == host))
        {
            return;
        }

        root = new SceneObject(RootName);
        rootHost = host;
        if (KeepAcrossScenes)
        {
            EngineObject.DontDestroyOnLoad(root);
        }

        root.AddComponent<DelayedInvokerRunner>();
    }
}
