using TesselCore.Core;
using TesselCore.UI;
using UiToolkit.Objects;
using UiToolkit.Transitions;
using ZizuzirUru.UIBindings.CS607_broadcast;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>The broadcast strip at the top of the screen; its controller's scrollers run every frame.</summary>
public sealed class BroadcastUI : UIBase<BroadcastComBroadcast>
{
    public const string UIName = "BroadcastUI";

    private readonly Action onShown;
    private readonly Action onHidden;
    private GuidanceModel? guidance;

    public BroadcastModel? model;
    public UiTextField? txtFirst;
    public UiTextField? txtSecond;
    public UiTransition? transShow;
    public UiTransition? transHide;

    public BroadcastUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        onShown = () => (ctrl as BroadcastUICtrl)?.TryAddBroadcast();
        onHidden = () => (ctrl as BroadcastUICtrl)?.HideUI();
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

    public override void OnInit()
    {
        model = moduleMgr?.GetModel<BroadcastModel>();

        // Not every run has the guide (a screen looked at alone): then nothing of it covers the strip.
        guidance = moduleMgr?.FindModel<GuidanceModel>();
    }

    public override void BindView()
    {
        if (View != null)
        {
            View.Touchable = false;
        }

        txtFirst = View?.comBroad?.txtLine1;
        txtSecond = View?.comBroad?.txtLine2;
        transShow = View?.comBroad?.transIn;
        transHide = View?.comBroad?.transOut;
    }

    protected override void OnOpen() => PlayShow();

    protected override void OnDisplay() => PlayShow();

    public override void OnSwitchLanguage() => (ctrl as BroadcastUICtrl)?.RewriteTexts();

    public override void OnUpdate()
    {
        // Hidden between announcements: nothing to scroll, and it must stay out of sight.
        if (!isDisplay)
        {
            return;
        }

        // The strip would hide a screen's title or close button: while one is shown it waits out of sight.
        var covered = IsCovered();
        if (View != null)
        {
            View.Visible = !covered;
        }

        if (covered || (ctrl as BroadcastUICtrl)?.scrollers is not { } scrollers)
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

    /// <summary>
    /// True while the guide runs or a window above the main screen is shown that the player has to deal with:
    /// a modal one, or one that shows a close button.
    /// </summary>
    public bool IsCovered()
    {
        if (guidance is { IsGuiding: true })
        {
            return true;
        }

        if (UIMgr.ExistingIn(Services) is not { } mgr)
        {
            return false;
        }

        foreach (var ui in mgr.OpenList)
        {
            if (ui != this && ui is { isClosed: false, isDisplay: true } && ui.layer > (int)UILayer.Bottom
                && (ui.config.hasMask || UIMgr.FindShownCloseButton(ui.view) != null))
            {
                return true;
            }
        }

        return false;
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
