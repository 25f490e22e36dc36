/*
 * Ties the rules window to its open and close messages; the guarded base does the opening and
 * calls back here for the window's name and a new view.
 */
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>Opens the exchange rules.</summary>
public sealed class ExchangeRule_CommonUICtrl : GuardedScreenUICtrl<ExchangeRule_CommonUI>
{
    public ExchangeRule_CommonUICtrl()
        : base(UICtrlMsg.OpenExchangeRule_CommonUI, UICtrlMsg.CloseExchangeRule_CommonUI)
    {
    }

    public override string UIName => ExchangeRule_CommonUI.UIName;

    protected override ExchangeRule_CommonUI CreateView() => new(this);
}
