using TesselCore.Core;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Protocol.Net;

/// <summary>Keeps the network error screen's choices and announces them to the weak-network logic.</summary>
public sealed class NetworkErrorCtrl : CtrlBase
{
    public static NetworkErrorCtrl? Instance { get; private set; }

    public NetworkErrorModel? Model { get; private set; }

    public override void OnInit()
    {
        Instance = this;
        Model = moduleMgr?.GetModel<NetworkErrorModel>();
    }

    public override void OnDispose()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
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
