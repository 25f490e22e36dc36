/*
 * Runs a scene switch as a routine that ends by invoking the caller's callback, which may be null.
 * The initial switch only yields once first, while a later switch also clears and purges assets.
 */
using System.Collections;
using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.Core.App;

namespace TesselCore.UI;

/// <summary>Sequences the frame waits, the asset clean-up and the completion callback of a scene switch.</summary>
public sealed class SceneSwitchMgr : BaseMonoMgr<SceneSwitchMgr>
{
    public void SwitchInitialScene(int idx, Action? loadHandle) =>
        StartRoutine(InitialSceneRoutine(loadHandle));

    public void SwitchScene(int idx, Action? loadHandle) =>
        StartRoutine(SwitchRoutine(idx, loadHandle));

    private static IEnumerator InitialSceneRoutine(Action? loadHandle)
    {
        // Defers the callback to the routine's next resumption.
        yield return null;
        loadHandle?.Invoke();
    }

    private IEnumerator SwitchRoutine(int idx, Action? loadHandle)
    {
        _ = idx;
        yield return YieldCache.wait100ms;
        var res = ResMgr.In(Services);
        res.OnBeforeSwitchScene();
        res.ClearAssetCache();
        yield return res.PurgeAssets(true);
        // Collects only after the purge has finished, when the references dropped by the cache can
        // be reclaimed. The next call blocks this thread until finalizers have run, so the
        // callback starts loading afterwards.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        loadHandle?.Invoke();
    }
}
