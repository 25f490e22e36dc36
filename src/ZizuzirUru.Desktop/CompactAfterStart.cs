using System.Runtime.InteropServices;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Core;
using ZizuzirUru.Main.App;

namespace ZizuzirUru.Desktop;

/// <summary>
/// Once the game has shown its scene and settled, collects the start-up's garbage (loading, table parsing, warm-ups)
/// and gives the freed memory back, once. The game allocates so little per frame that the collector would otherwise
/// keep that garbage committed for the whole session.
/// </summary>
public sealed class CompactAfterStart : Behaviour
{
    private readonly StartUpSettle settle = new();

    public static CompactAfterStart Install()
    {
        var obj = new SceneObject("Compact After Start");
        DontDestroyOnLoad(obj);
        return obj.AddComponent<CompactAfterStart>();
    }

    protected override void Update()
    {
        if (!settle.Due(AppFacade.StartStateValue >= StartState.ShowScene, Time.RealtimeSinceStartupAsDouble))
        {
            return;
        }

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // The native heap likewise keeps the pages the start-up freed; a C library without the call keeps them.
        if (OperatingSystem.IsLinux())
        {
            try
            {
                _ = MallocTrim(0);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                LogUtil.LogWarning("[CompactAfterStart]native heap not trimmed: " + e.Message);
            }
        }

        Destroy(SceneObject);
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}

/// <summary>Says when, once, a scene shown at some moment has had <see cref="Seconds"/> to settle.</summary>
public sealed class StartUpSettle
{
    /// <summary>Time for the opening animations and the background warm-ups to finish after the scene shows.</summary>
    public const double Seconds = 5;

    private double? shownAt;
    private bool done;

    /// <summary>True on the first call at least <see cref="Seconds"/> after the first call that saw the scene shown.</summary>
    public bool Due(bool shown, double now)
    {
        if (done)
        {
            return false;
        }

        if (shownAt == null)
        {
            if (shown)
            {
                shownAt = now;
            }

            return false;
        }

        done = now - shownAt.Value >= Seconds;
        return done;
    }
}
