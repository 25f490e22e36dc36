/*
 * Opens the success window with the exchange that the open message carries, which the window reads
 * for its pictures, its value and the end action it runs on closing.
 */
using ZizuzirUru.Config;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>Opens the success window for an exchange; an open without one opens nothing.</summary>
public sealed class ExchangeSuccess_CommonUICtrl : GuardedScreenUICtrl<ExchangeSuccess_CommonUI, ExchangeData_Common?>
{
    public ExchangeSuccess_CommonUICtrl()
        : base(UICtrlMsg.OpenExchangeSuccess_CommonUI, UICtrlMsg.CloseExchangeSuccess_CommonUI)
    {
    }

    public override string UIName => ExchangeSuccess_CommonUI.UIName;

    public override void OpenUI(ExchangeData_Common? arg)
    {
        // A null exchange stops here, before the base creates or shows anything.
        if (arg != null)
        {
            base.OpenUI(arg);
        }
    }

    protected override ExchangeSuccess_CommonUI CreateView() => new(this);
}
