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

    protected override bool OnOpenRequest() => FeatureSwitch.IsGiftsSwitchOn();

    protected override GameExchangeUI CreateView() => new(this);
}
