using TesselCore.Data.RedDot;
using TesselCore.Net;

namespace TesselCore.Core.Events;

/// <summary>Global manager that empties the dispatchers' listener tables when the framework is disposed.</summary>
public sealed class DispatcherPump : Singleton<DispatcherPump>
{
    public static void ClearAll()
    {
        AppMsgDispatcher.Instance.Clear();
        ChannelDispatcher.ExistingInstance?.Clear();
        CtrlMsgDispatcher.Instance.Clear();
        DataChangeDispatcher.Instance.Clear();
        GameMsgDispatcher.Instance.Clear();
        MainThreadDispatcher.ExistingInstance?.Clear();
        ModelMsgDispatcher.Instance.Clear();
        UICtrlMsgDispatcher.Instance.Clear();
        RedDotDispatcher.Instance.Clear();
        WSNetDispatcher.ExistingInstance?.Clear();
        NetTimerDispatcher.Instance.Clear();
    }

    public override void Dispose()
    {
        base.Dispose();
        ClearAll();
    }
}
