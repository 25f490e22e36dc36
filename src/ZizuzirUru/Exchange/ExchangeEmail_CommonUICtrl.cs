using ZizuzirUru.Config;
using ZizuzirUru.Protocol;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>
/// Opens the payout-address window for an exchange. It registers no reply listener: the request's own
/// continuation finishes a real exchange, so a reply is never charged twice.
/// </summary>
public sealed class ExchangeEmail_CommonUICtrl : GuardedScreenUICtrl<ExchangeEmail_CommonUI>
{
    public ExchangeEmail_CommonUICtrl()
        : base(UICtrlMsg.OpenExchangeEmail_CommonUI, UICtrlMsg.CloseExchangeEmail_CommonUI)
    {
    }

    public override string UIName => ExchangeEmail_CommonUI.UIName;

    public ExchangeData_Common? Data { get; private set; }

    public override void OpenUI(object? arg)
    {
        if (arg == null)
        {
            return;
        }

        var had = view;
        base.OpenUI(arg);
        if (had == null && view != null)
        {
            Data = arg as ExchangeData_Common;
        }
    }

    public override void CloseUI(object? arg)
    {
        Data = null;
        base.CloseUI(arg);
    }

    protected override ExchangeEmail_CommonUI CreateView() => new(this);
}
