using System.Collections;
using Engine.Routines;
using TesselCore.Core;
using TesselCore.UI;

namespace ZizuzirUru.UICommon;

/// <summary>Runs an action once after some seconds of game time, on the shared routine host.</summary>
public sealed class DelayedCallRunner : Singleton<DelayedCallRunner>
{
    public CoroutineMgr? GetRunner() => CoroutineMgr.In(Services);

    /// <summary>The routine that will run the action, or null (and the action never runs) when there is no host.</summary>
    public Routine? RunAfter(float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return GetRunner()?.StartRoutine(Wait(seconds, action));
    }

    /// <summary>Stops a routine of <see cref="RunAfter"/>; its action does not run.</summary>
    public void Stop(Routine? routine)
    {
        if (routine != null)
        {
            GetRunner()?.StopRoutine(routine);
        }
    }

    private static IEnumerator Wait(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}
