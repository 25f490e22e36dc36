/*
 * Shows a text with the component's show transition and asks for its own closing when that ends.
 * OnOpen starts the transition and sets the text; OnTransitionEnd dispatches the close message
 * with this instance as payload.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.G011_number;

namespace ZizuzirUru.Gameplay;

/// <summary>A short floating reward text: it plays once and closes itself.</summary>
public sealed class RewardTipUI : UIBase<NumberComNumber, string?>
{
    public const string UIName = "RewardTipUI";

    /// <summary>
    /// Hides the base member of the same name to give the controller its concrete type.
    /// </summary>
    public new RewardTipUICtrl? ctrl;

    public RewardTipUI(RewardTipUICtrl? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        this.ctrl = ctrl;
    }

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "G011_number";
        config.assetName = "com_number";
        config.layer = UILayer.Tips;
    }

    public override void BindView()
    {
        if (base.view != null)
        {
            base.view.Opaque = false;
        }
    }

    protected override void OnOpen(string? arg)
    {
        LogUtil.Log("打开领取提示");
        View?.transShow?.Play(OnTransitionEnd);
        if (View?.txtNumber != null)
        {
            View.txtNumber.Text = arg ?? string.Empty;
        }

        // Without a transition no end callback would come and the tip would stay open, so the end
        // is called by hand.
        if (View?.transShow == null)
        {
            OnTransitionEnd();
        }
    }

    public void OnTransitionEnd()
    {
        LogUtil.Log("关闭界面!");
        // Several tips can be open together, so the payload says which one to close.
        UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.CloseRewardTipUI, this);
    }
}
