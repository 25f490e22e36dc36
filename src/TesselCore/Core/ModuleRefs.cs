/*
 * Fills and clears the set of cached references that a module keeps to its registry and
 * dispatchers. Fetch resolves each one from a single host context, so the whole set belongs to the
 * same host, and Drop sets the same variables back to null. Both write straight into the caller's
 * variables through out parameters, so a reference added to one method must be added to the other
 * and to their callers.
 */
using Engine.Host;
using TesselCore.Core.Events;
using TesselCore.Net;

namespace TesselCore.Core;

/// <summary>
/// The registry and the seven dispatchers that Models, controllers and windows cache, fetched and dropped in
/// one place so every kind of module caches the same set.
/// </summary>
public static class ModuleRefs
{
    /// <summary>The registry and dispatchers <paramref name="context"/> owns.</summary>
    public static void Fetch(
        HostContext context,
        out ModuleMgr? moduleMgr,
        out ModelMsgDispatcher? modelDispatcher,
        out IntMsgDispatcher? intDispatcher,
        out CtrlMsgDispatcher? ctrlDispatcher,
        out UICtrlMsgDispatcher? uiCtrlDispatcher,
        out DataChangeDispatcher? dataChangeDispatcher,
        out GameMsgDispatcher? gameDispatcher,
        out WSNetDispatcher? netDispatcher)
    {
        // Checked before the first assignment, so a null context throws while the caller's
        // variables still hold their earlier values.
        ArgumentNullException.ThrowIfNull(context);
        moduleMgr = ModuleMgr.In(context);
        modelDispatcher = ModelMsgDispatcher.In(context);
        intDispatcher = IntMsgDispatcher.In(context);
        ctrlDispatcher = CtrlMsgDispatcher.In(context);
        uiCtrlDispatcher = UICtrlMsgDispatcher.In(context);
        dataChangeDispatcher = DataChangeDispatcher.In(context);
        gameDispatcher = GameMsgDispatcher.In(context);
        netDispatcher = WSNetDispatcher.In(context);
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
        // Only the caller's references are cleared; the registry and dispatchers are not disposed,
        // and listeners added to them are not removed here.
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
