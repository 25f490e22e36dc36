using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data.Pools;
using TesselCore.Utils;

namespace TesselCore.Core;

/// <summary>
/// The ordered list of global managers: starts them in registration order, then the modules, and tears them
/// down on restart or quit. Failures are not caught: a throwing manager stops the pass.
/// </summary>
public sealed class GlobalMgr : LazySingleton<GlobalMgr>
{
    private List<IMgr>? mgrs = new();

    public IReadOnlyList<IMgr> Managers => (IReadOnlyList<IMgr>?)mgrs ?? Array.Empty<IMgr>();

    public void Register(IMgr mgr)
    {
        if (mgrs != null && !mgrs.Contains(mgr))
        {
            mgrs.Add(mgr);
        }
    }

    public void StartUp()
    {
        LogUtil.Log("[GlobalMgr]StartUp Start");
        var list = mgrs ?? throw new ObjectDisposedException(nameof(GlobalMgr));
        for (var i = 0; i < list.Count; i++)
        {
            list[i].Init();
        }

        for (var i = 0; i < list.Count; i++)
        {
            list[i].StartUp();
        }

        ModuleMgr.In(Services).StartUpAllModule();
        AppMsgDispatcher.In(Services).Dispatch(AppMsg.GlobalStartUpEnd, null);
        LogUtil.Log("[GlobalMgr]StartUp End");
    }

    public void DisposeAll()
    {
        if (mgrs == null)
        {
            return;
        }

        for (var i = 0; i < mgrs.Count; i++)
        {
            mgrs[i].DisposeBefore();
        }

        for (var i = 0; i < mgrs.Count; i++)
        {
            mgrs[i].Dispose();
        }

        ObjectExt.SafeDestroy(FrameRootNames.MonoManager);

        mgrs.Clear();
    }

    public override void Dispose()
    {
        base.Dispose();
        mgrs?.Clear();
        mgrs = null;
    }
}
