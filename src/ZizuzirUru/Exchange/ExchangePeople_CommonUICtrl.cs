using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>Opens one winner picture large; the payload is the picture's address.</summary>
public sealed class ExchangePeople_CommonUICtrl : GuardedScreenUICtrl<ExchangePeople_CommonUI>
{
    public ExchangePeople_CommonUICtrl()
        : base(UICtrlMsg.OpenExchangePeople_CommonUI, UICtrlMsg.CloseExchangePeople_CommonUI)
    {
    }

    public override string UIName => ExchangePeople_CommonUI.UIName;

    protected override ExchangePeople_CommonUI CreateView() => new(this);
}
