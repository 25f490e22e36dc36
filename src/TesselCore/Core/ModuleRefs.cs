using TesselCore.Core.Events;
using TesselCore.Net;

namespace TesselCore.Core;

/// <summary>
/// The registry and the seven dispatchers that Models, controllers and windows cache, fetched and dropped in
/// one place so every kind of module caches the same set.
/// </summary>
public static class ModuleRefs
{
    public static void Fetch(
        out ModuleMgr? moduleMgr,
        out ModelMsgDispatcher? modelDispatcher,
        out IntMsgDispatcher? intDispatcher,
        out CtrlMsgDispatcher? ctrlDispatcher,
        out UICtrlMsgDispatcher? uiCtrlDispatcher,
        out DataChangeDispatcher? dataChangeDispatcher,
        out GameMsgDispatcher? gameDispatcher,
        out WSNetDispatcher? netDispatcher)
    {
        moduleMgr = ModuleMgr.Instance;
        modelDispatcher = ModelMsgDispatcher.Instance;
        intDispatcher = IntMsgDispatcher.Instance;
        ctrlDispatcher = CtrlMsgDispatcher.Instance;
        uiCtrlDispatcher = UICtrlMsgDispatcher.Instance;
        dataChangeDispatcher = DataChangeDispatcher.Instance;
        gameDispatcher = GameMsgDispatcher.Instance;
        netDispatcher = WSNetDispatcher.Instance;
    }

    public static void Drop(
        out ModuleMgr? moduleMgr,
        out ModelMsgDispatcher? modelDispatcher,
        out IntMsgDispatcher? intDispatcher,
        out CtrlMsgDispatcher? ctrlDispatcher,
        out UICtrlMsgDispatcher? uiCtrlDispatcher,
        out DataChangeDispatcher? dataChangeDispatcher,
        out GameMsgDispatcher? gameDispatcher,
        out WSNetDispatcher? netDispatcher)
    {
        moduleMgr = null;
        modelDispatcher = null;
        intDispatcher = null;
        ctrlDispatcher = null;
        uiCtrlDispatcher = null;
        dataChangeDispatcher = null;
        gameDispatcher = null;
        netDispatcher = null;
    }
}
