using System.Collections;
using Engine.Routines;
using TesselCore.Core;

namespace TesselCore.UI;

/// <summary>
/// The shared host of routines for code that is not itself a scene component; a routine stops by its handle or by
/// the routine object it was started from (the behaviour's StopRoutine overloads).
/// </summary>
public sealed class CoroutineMgr : BaseMonoMgr<CoroutineMgr>
{
    public void StopAllRoutine() => StopAllRoutines();

    /// <summary>Runs the callback after the given number of frames; with 0 it runs inside the call.</summary>
    public void WaitForFrames(int frames, Action func) => StartRoutine(FrameWait(frames, func));

    public IEnumerator StartJobUntil(Func<bool> funtion, Action? action)
    {
        yield return new WaitUntil(funtion);
        action?.Invoke();
    }

    public IEnumerator StartJobUntil<T>(Func<bool> funtion, Action<T>? action, T obj)
    {
        yield return new WaitUntil(funtion);
        action?.Invoke(obj);
    }

    public IEnumerator StartJobWhile(Func<bool> funtion, Action? action)
    {
        yield return new WaitWhile(funtion);
        action?.Invoke();
    }

    public IEnumerator StartJobWhile<T>(Func<bool> funtion, Action<T>? action, T obj)
    {
        yield return new WaitWhile(funtion);
        action?.Invoke(obj);
    }

    private static IEnumerator FrameWait(int frames, Action func)
    {
        for (var i = 0; ; i++)
        {
            if (i >= frames)
            {
                func();
                yield break;
            }

            yield return null;
        }
    }
}
