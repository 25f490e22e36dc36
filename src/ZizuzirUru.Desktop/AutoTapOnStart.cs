using System.Numerics;
using Engine.Scene;
using Engine.Timing;
using ZizuzirUru.Gameplay;

namespace ZizuzirUru.Desktop;

/// <summary>Taps the block by itself, a tap every quarter second once the world exists, until the count is met
/// (taps the block refuses while it cracks or sprays do not count).</summary>
public sealed class AutoTapOnStart : Behaviour
{
    public const float Interval = 0.25f;

    private int left;
    private float next;

    public static AutoTapOnStart Install(int taps)
    {
        var obj = new SceneObject("Auto Tap On Start");
        DontDestroyOnLoad(obj);
        var tapper = obj.AddComponent<AutoTapOnStart>();
        tapper.left = taps;
        return tapper;
    }

    protected override void Update()
    {
        if (left <= 0)
        {
            Destroy(SceneObject);
            return;
        }

        if (IceStageEvents.In(Services).World?.IceSystem is not { } ice || Time.TimeSinceStart < next)
        {
            return;
        }

        next = Time.TimeSinceStart + Interval;
        if (ice.Tap(Vector2.Zero))
        {
            left--;
        }
    }
}
