using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>Opens the withdrawal strips on their id and once the main scene is ready.</summary>
public sealed class ExchangeScroll_CommonUICtrl : GuardedScreenUICtrl<ExchangeScroll_CommonUI>
{
    public ExchangeScroll_CommonUICtrl()
        : base(UICtrlMsg.OpenExchangeScroll_CommonUI, UICtrlMsg.CloseExchangeScroll_CommonUI)
    {
    }

    public override string UIName => ExchangeScroll_CommonUI.UIName;

    public override void AddListener()
    {
        base.AddListener();
        subs.OnLate(ctrlDispatcher, CtrlMsg.ShowScene, OpenUI);
    }

    protected override ExchangeScroll_CommonUI CreateView() => new(this);
}
