/*
 * Ties the order record window to its open and close messages; the guarded base does the opening
 * and calls back here for the window's name and a new view.
 */
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>Opens the order records.</summary>
public sealed class ExchangeRecord_CommonUICtrl : GuardedScreenUICtrl<ExchangeRecord_CommonUI>
{
    public ExchangeRecord_CommonUICtrl()
        : base(UICtrlMsg.OpenExchangeRecord_CommonUI, UICtrlMsg.CloseExchangeRecord_CommonUI)
    {
    }

    public override string UIName => ExchangeRecord_CommonUI.UIName;

    protected override ExchangeRecord_CommonUI CreateView() => new(this);
}
