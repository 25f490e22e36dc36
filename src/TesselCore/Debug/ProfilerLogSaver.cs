using Engine.Scene;

namespace TesselCore.Debug;

/// <summary>Starts a profiler capture with an on-screen countdown; a capture already running makes a second start do nothing.</summary>
public static class ProfilerLogSaver
{
    public const string HolderName = "[ProfilerOfflineDostorer]";

    private static SceneObject? holder;

    /// <summary>The object that carries the countdown, kept across scene loads.</summary>
    public static SceneObject Holder
    {
        get
        {
            if (holder == null || !holder.IsAlive)
            {
                holder = new SceneObject(HolderName);
                EngineObject.DontDestroyOnLoad(holder);
            }

            return holder;
        }
    }

    public static void StartCapture()
    {
        var h = Holder;
        if (h.GetComponent<ProfilerCountdown>() == null)
        {
            h.AddComponent<ProfilerCountdown>();
        }
    }
}
