using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>Opens the game-card store; with the gifts switch off the store stays shut.</summary>
public sealed class GameExchangeUICtrl : GuardedScreenUICtrl<GameExchangeUI>
{
    public GameExchangeUICtrl()
        : base(UICtrlMsg.OpenGameExchangeUI, UICtrlMsg.CloseGameExchangeUI)
    {
    }

    public override string UIName => GameExchangeUI.UIName;

    public override void OpenUI(object? arg)
    {
        if (FeatureSwitch.IsGiftsSwitchOn())
        {
            base.OpenUI(arg);
        }
    }

    protected override GameExchangeUI CreateView() => new(this);
}
