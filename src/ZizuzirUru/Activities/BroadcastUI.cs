using TesselCore.Core;
using TesselCore.UI;
using UiToolkit.Objects;
using UiToolkit.Transitions;
using ZizuzirUru.UIBindings.CS607_broadcast;

namespace ZizuzirUru.Activities;

/// <summary>The broadcast strip at the top of the screen; its controller's scrollers run every frame.</summary>
public sealed class BroadcastUI : UIBase
{
    public const string UIName = "BroadcastUI";

    private readonly Action onShown;
    private readonly Action onHidden;

#pragma warning disable CA1051, IDE1006 // the fields keep the names the broadcast strip reads
    public new BroadcastComBroadcast? view;
    public BroadcastModel? model;
    public UiTextField? txtFirst;
    public UiTextField? txtSecond;
    public UiTransition? transShow;
    public UiTransition? transHide;
#pragma warning restore CA1051, IDE1006

    public BroadcastUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        onShown = () => (ctrl as BroadcastUICtrl)?.TryAddBroadcast();
        onHidden = () => (ctrl as BroadcastUICtrl)?.CloseUI(null);
    }

    public bool IsHiding => transHide?.Playing == true;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "CS607_broadcast";
        config.assetName = "com_broadcast";
        config.layer = UILayer.Highest;
        config.isUpdate = true;
    }

    public override void OnInit() => model = moduleMgr?.GetModel("BroadcastModel") as BroadcastModel;

    public override void BindView()
    {
        view = base.view as BroadcastComBroadcast;
        if (view != null)
        {
            view.Touchable = false;
        }

        txtFirst = view?.comBroad?.txtLine1;
        txtSecond = view?.comBroad?.txtLine2;
        transShow = view?.comBroad?.transIn;
        transHide = view?.comBroad?.transOut;
    }

    public override void OnOpen(object? arg) => PlayShow();

    public override void OnUpdate()
    {
        if ((ctrl as BroadcastUICtrl)?.scrollers is not { } scrollers)
        {
            return;
        }

        for (var i = scrollers.Count - 1; i >= 0; i--)
        {
            // A step may end the strip, which clears the list under the loop.
            if (i < scrollers.Count && !scrollers[i]() && i < scrollers.Count)
            {
                scrollers.RemoveAt(i);
            }
        }
    }

    public void PlayShow()
    {
        if (transShow != null && !IsHiding)
        {
            transShow.Play(onShown);
        }
        else
        {
            onShown();
        }
    }

    public void StopScrolling()
    {
        if (transHide != null)
        {
            transHide.Play(onHidden);
        }
        else
        {
            onHidden();
        }
    }
}
