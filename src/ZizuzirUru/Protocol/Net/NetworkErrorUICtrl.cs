/*
 * Opens a NetworkErrorUI on ShowNetworkError and passes the player's choice on to the host's
 * NetworkErrorCtrl. View doubles as the open flag: OpenUI does nothing while it is set, and
 * CloseUI clears it so the next message builds a new screen.
 */
using Engine.Host;
using TesselCore.Core;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Protocol.Net;

/// <summary>Opens the network error screen when a balance report finds the network unable to send.</summary>
public sealed class NetworkErrorUICtrl : UICtrlBase
{
    public NetworkErrorUI? View { get; private set; }

    public override void OnInit()
    {
    }

    public override void OnDispose()
    {
    }

    public override void AddListener() => subs.On(ctrlDispatcher, CtrlMsg.ShowNetworkError, OpenUI);

    public override void OpenUI()
    {
        if (View != null)
        {
            return;
        }

        View = new NetworkErrorUI(this);
        View.Open(null);
    }

    public override void CloseUI()
    {
        // A screen that is already closed is not closed twice, but its reference is still cleared.
        if (View != null && !View.isClosed)
        {
            View.Close();
        }

        View = null;
    }

    public static void NotifyErrorShown(HostContext services) => services.Find<NetworkErrorCtrl>()?.MarkErrorShown();

    public static void NotifyErrorHidden(HostContext services) => services.Find<NetworkErrorCtrl>()?.MarkErrorHidden();
}
