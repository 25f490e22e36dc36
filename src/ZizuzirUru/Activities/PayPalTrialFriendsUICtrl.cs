/*
 * Supplies the trial's friends popup with its messages, name and view, and gives the popup's close
 * button a public way to CloseUI.
 */
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>Opens and closes the trial's friends popup.</summary>
public sealed class PayPalTrialFriendsUICtrl : ScreenUICtrl<PayPalTrialFriendsUI>
{
    public PayPalTrialFriendsUICtrl()
        : base(UICtrlMsg.OpenPayPalTrialFriendsUI, UICtrlMsg.ClosePayPalTrialFriendsUI)
    {
    }

    public PayPalTrialFriendsModel? Model { get; private set; }

    public override string UIName => PayPalTrialFriendsUI.UIName;

    /// <summary>
    /// Uses the PayPalTrialUI switch, so turning the trial off there turns this popup off too.
    /// </summary>
    protected override bool IsSwitchedOn => ModuleSwitches.PayPalTrialUI;

    public override void OnInit() => Model = moduleMgr?.GetModel<PayPalTrialFriendsModel>();

    public void CloseWindow() => CloseUI(null);

    protected override PayPalTrialFriendsUI CreateView() => new(this);
}
