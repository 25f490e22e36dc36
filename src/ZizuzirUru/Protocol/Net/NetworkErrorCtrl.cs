using Engine.Host;
using TesselCore.Core;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Protocol.Net;

/// <summary>Keeps the network error screen's choices and announces them to the weak-network logic.</summary>
public sealed class NetworkErrorCtrl : CtrlBase
{
    /// <summary>The current host's controller; owners look theirs up in their own context.</summary>
    public static NetworkErrorCtrl? Instance => HostContext.Current.Find<NetworkErrorCtrl>();

    public NetworkErrorModel? Model { get; private set; }

    public override void OnInit()
    {
        Services.Put(HostSlot<NetworkErrorCtrl>.Index, this);
        Model = moduleMgr?.GetModel<NetworkErrorModel>();
    }

    public override void OnDispose()
    {
        Services.Release(HostSlot<NetworkErrorCtrl>.Index, this);
    }

    public void MarkErrorShown()
    {
        if (Model != null)
        {
            Model.AutoReconnect = true;
        }

        ctrlDispatcher?.Dispatch(CtrlMsg.NetworkErrorShown, true);
    }

    public void MarkErrorHidden()
    {
        if (Model != null)
        {
            Model.AutoReconnect = false;
        }

        ctrlDispatcher?.Dispatch(CtrlMsg.NetworkErrorShown, false);
    }
}
