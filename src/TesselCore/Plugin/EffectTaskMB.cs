/*
 * Delays a callback by summing frame times. Start either runs the task directly or sets
 * isCounting, Update adds up elapsed while that flag is set, and OnDisable resets both, which
 * cancels a pending run.
 */
using Engine.Scene;
using Engine.Timing;

namespace TesselPlugin;

/// <summary>Runs its task once, <see cref="duration"/> seconds of game time after it starts (at once for 0).</summary>
public sealed class EffectTaskMB : Behaviour
{
    public float duration = 2f;
    public Action<SceneObject>? taskFunc;
    public bool isCounting;
    public float elapsed;

    public void RunTask() => taskFunc?.Invoke(SceneObject);

    protected override void Start()
    {
        if (duration == 0)
        {
            RunTask();
        }
        else
        {
            isCounting = true;
        }
    }

    protected override void Update()
    {
        if (!isCounting)
        {
            return;
        }

        elapsed += Time.DeltaTime;
        if (elapsed >= duration)
        {
            // Cleared before the task runs, so a task that throws is not run again on the next
            // frame.
            isCounting = false;
            RunTask();
        }
    }

    protected override void OnDisable()
    {
        elapsed = 0;
        isCounting = false;
    }
}
