using Engine.Host;
using TesselCore.Data.RedDot;
using TesselCore.Net;

namespace TesselCore.Core.Events;

/// <summary>Global manager that empties the dispatchers' listener tables when the framework is disposed.</summary>
public sealed class DispatcherPump : Singleton<DispatcherPump>
{
    /// <summary>Empties the listener tables of <paramref name="context"/>'s dispatchers.</summary>
    public static void ClearAll(HostContext context)
    {
        AppMsgDispatcher.In(context).Clear();
        ChannelDispatcher.ExistingIn(context)?.Clear();
        CtrlMsgDispatcher.In(context).Clear();
        DataChangeDispatcher.In(context).Clear();
        GameMsgDispatcher.In(context).Clear();
        MainThreadDispatcher.ExistingIn(context)?.Clear();
        ModelMsgDispatcher.In(context).Clear();
        UICtrlMsgDispatcher.In(context).Clear();
        RedDotDispatcher.In(context).Clear();
        WSNetDispatcher.ExistingIn(context)?.Clear();
        NetTimerDispatcher.In(context).Clear();
    }

    public override void Dispose()
    {
        // Read before the base lets go of the slot.
        var context = Services;
        base.Dispose();
        ClearAll(context);
    }
}
