using System.Collections;
using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.Core.App;

namespace TesselCore.UI;

/// <summary>Sequences the frame waits, the asset clean-up and the completion callback of a scene switch.</summary>
public sealed class SceneSwitchMgr : BaseMonoMgr<SceneSwitchMgr>
{
    public delegate void LoadHandle(object? param);


    public void SwitchInitialScene(int idx, LoadHandle? loadHandle, object? param) =>
        StartRoutine(InitialSceneRoutine(loadHandle, param));

    public void SwitchScene(int idx, LoadHandle? loadHandle, object? param) =>
        StartRoutine(SwitchRoutine(idx, loadHandle, param));

    private static IEnumerator InitialSceneRoutine(LoadHandle? loadHandle, object? param)
    {
        yield return null;
        loadHandle?.Invoke(param);
    }

    private IEnumerator SwitchRoutine(int idx, LoadHandle? loadHandle, object? param)
    {
        _ = idx;
        yield return YieldCache.wait100ms;
        var res = ResMgr.In(Services);
        res.OnBeforeSwitchScene();
        res.ClearAssetCache();
        yield return res.PurgeAssets(true);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        loadHandle?.Invoke(param);
    }
}
