using TesselCore.UI;
using UiToolkit.Events;
using ZizuzirUru.UIBindings.CS602_rateUs;

namespace ZizuzirUru.UICommon;

/// <summary>Asks the player to write to the support mailbox; its button opens the platform's e-mail feedback.</summary>
public sealed class FeedBackUI : UIBase
{
    public const string UIName = "FeedBackUI";

    public new FeedBackUICtrl? ctrl;
    public new RateUsComFeedBack? view;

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

    public override void BindView() => view = base.view as RateUsComFeedBack;

    public override void OnOpenBefore(object? arg) => BindButtons();

    public void BindButtons()
    {
        view?.btnFeedback?.OnClick.Set(OnClick);
        view?.btnClose?.OnClick.Set(OnClick);
    }

    public void OnClick(UiEventContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (view == null)
        {
            return;
        }

        if (ReferenceEquals(context.Sender, view.btnFeedback))
        {
            ctrl?.OpenEmailFeedback();
        }
        else if (ReferenceEquals(context.Sender, view.btnClose))
        {
            ctrl?.CloseUI(null);
        }
    }
}
