/*
 * Shows the connection state and lets the player retry or dismiss. OnInit fetches the model,
 * OnOpen hooks the buttons and fills the text, and OnUpdate refreshes it. Either button first
 * reports its choice through NetworkErrorUICtrl; then Leave stores the check box in the model and
 * closes the screen through its controller.
 */
using Engine.Timing;
using TesselCore.Net;
using TesselCore.UI;
using ZizuzirUru.UIBindings.CS603_gameWindows;

namespace ZizuzirUru.Protocol.Net;

/// <summary>The network error screen: the connection state refreshed every second, a check box, retry and dismiss.</summary>
public sealed class NetworkErrorUI : UIBase<GameWindowsNetworkErrorBinding>
{
    public const string UIName = "NetworkErrorUI";
    public const float RefreshInterval = 1f;

    private readonly NetworkErrorUICtrl? owner;
    private NetworkErrorModel? model;
    private float sinceRefresh;
    /// <summary>
    /// Keeps a second OnOpen from adding the click handlers again, which would run each choice
    /// twice.
    /// </summary>
    private bool buttonsHooked;

    public NetworkErrorUI(NetworkErrorUICtrl? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        owner = ctrl;
    }

    public override void SetUIConfig(UIConfig config)
    {
        config.packageName = "CS603_gameWindows";
        config.assetName = "com_networkError";
        config.layer = UILayer.System;
        config.isUpdate = true;
        config.hasMask = true;
    }

    public override void OnInit() => model = moduleMgr?.GetModel<NetworkErrorModel>();

    protected override void OnOpen()
    {
        if (View != null && !buttonsHooked)
        {
            buttonsHooked = true;
            View.btnShow?.OnClick.Add(Retry);
            View.btnHide?.OnClick.Add(Dismiss);
        }

        Refresh();
    }

    public override void OnUpdate()
    {
        sinceRefresh += Time.DeltaTime;
        if (sinceRefresh >= RefreshInterval)
        {
            // Restarts from zero, so time beyond the full second is dropped and refreshes come
            // slightly more than a second apart.
            sinceRefresh = 0;
            Refresh();
        }
    }

    public void Retry()
    {
        NetworkErrorUICtrl.NotifyErrorShown(Services);
        Leave();
    }

    public void Dismiss()
    {
        NetworkErrorUICtrl.NotifyErrorHidden(Services);
        Leave();
    }

    private void Leave()
    {
        if (model != null)
        {
            // Read before closing, while the view is still there; a missing check box counts as
            // not selected.
            model.SkipErrorScreen = View?.btnCheck?.Selected ?? false;
        }

        owner?.CloseUI(null);
    }

    private void Refresh()
    {
        if (View?.txtState != null)
        {
            View.txtState.Text = WSNetMgr.In(Services).GetNetState().ToString();
        }
    }
}
