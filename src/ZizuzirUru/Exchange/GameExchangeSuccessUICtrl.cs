using ZizuzirUru.Config;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>Opens the success window of a game-card purchase; an open without one opens nothing.</summary>
public sealed class GameExchangeSuccessUICtrl : GuardedScreenUICtrl<GameExchangeSuccessUI, ExchangeData_Common?>
{
    public GameExchangeSuccessUICtrl()
        : base(UICtrlMsg.OpenGameExchangeSuccessUI, UICtrlMsg.CloseGameExchangeSuccessUI)
    {
    }

    public override string UIName => GameExchangeSuccessUI.UIName;

    public override void OpenUI(ExchangeData_Common? arg)
    {
        if (arg != null)
        {
            base.OpenUI(arg);
        }
    }

    protected override GameExchangeSuccessUI CreateView() => new(this);
}
