/*
 * Shows a masked popup on the top layer with a feedback button and a close button; OnOpenBefore
 * hooks both to one OnClick handler, which tells them apart by the event's sender and hands the
 * action to the controller.
 */
using TesselCore.UI;
using UiToolkit.Events;
using ZizuzirUru.UIBindings.CS602_rateUs;

namespace ZizuzirUru.UICommon;

/// <summary>Asks the player to write to the support mailbox; its button opens the platform's e-mail feedback.</summary>
public sealed class FeedBackUI : UIBase<RateUsComFeedBack>
{
    public const string UIName = "FeedBackUI";

    /// <summary>
    /// Hides the inherited member with the concrete controller type, so OnClick can call
    /// OpenEmailFeedback without a cast; the constructor gives the base the same object.
    /// </summary>
    public new FeedBackUICtrl? ctrl;

    public FeedBackUI(FeedBackUICtrl? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        this.ctrl = ctrl;
    }

    public override void SetUIConfig(UIConfig config)
    {
        config.packageName = "CS602_rateUs";
        config.assetName = "com_feedBack";
        config.layer = UILayer.Top;
        config.hasMask = true;
    }

    protected override void OnOpenBefore() => BindButtons();

    public void BindButtons()
    {
        View?.btnFeedback?.OnClick.Set(OnClick);
        View?.btnClose?.OnClick.Set(OnClick);
    }

    public void OnClick(UiEventContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (View == null)
        {
            return;
        }

        if (ReferenceEquals(context.Sender, View.btnFeedback))
        {
            ctrl?.OpenEmailFeedback();
        }
        else if (ReferenceEquals(context.Sender, View.btnClose))
        {
            ctrl?.CloseUI(null);
        }
    }
}
