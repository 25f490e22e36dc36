/*
 * Chooses the payout window when the view is created: the number layout for Indonesia, the e-mail
 * layout otherwise. Both windows share one UIName, so the name given here fits either.
 */
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Exchange;

/// <summary>Opens the payout-address window of a cash-out or gift-card exchange.</summary>
public sealed class ExchangeEmail_CommonUICtrl : PayoutAddressUICtrl
{
    public ExchangeEmail_CommonUICtrl()
        : base(UICtrlMsg.OpenExchangeEmail_CommonUI, UICtrlMsg.CloseExchangeEmail_CommonUI)
    {
    }

    public override string UIName => ExchangeEmail_CommonUI.UIName;

    protected override PayoutAddressWindow CreateView() => IsIndonesia ? new ExchangeEmail_IndonesiaUI(this) : new ExchangeEmail_CommonUI(this);
}
