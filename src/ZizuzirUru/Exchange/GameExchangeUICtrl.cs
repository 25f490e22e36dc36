using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>Opens the game-card store; with the gifts switch off the store stays shut.</summary>
public sealed class GameExchangeUICtrl : NoArgGuardedScreenUICtrl<GameExchangeUI>
{
    public GameExchangeUICtrl()
        : base(UICtrlMsg.OpenGameExchangeUI, UICtrlMsg.CloseGameExchangeUI)
    {
    }

    public override string UIName => GameExchangeUI.UIName;

    public override void OpenUI()
    {
        if (FeatureSwitch.IsGiftsSwitchOn())
        {
            base.OpenUI();
        }
    }

    protected override GameExchangeUI CreateView() => new(this);
}
