using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>Opens the money claim screen on 70003 with its claim and closes it on 70004 or when a guide starts.</summary>
public sealed class ExchangeMoneyUICtrl : GuardedScreenUICtrl<ExchangeMoneyUI>
{
    public ExchangeMoneyUICtrl()
        : base(UICtrlMsg.OpenExchangeMoneyUI, UICtrlMsg.CloseExchangeMoneyUI)
    {
    }

    public override string UIName => ExchangeMoneyUI.UIName;

    protected override ExchangeMoneyUI CreateView() => new(this);
}
