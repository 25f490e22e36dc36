/*
 * Ties the game-card payout window to its open and close messages and picks the view; both
 * variants share one UIName, so the choice stays inside CreateView.
 */
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Exchange;

/// <summary>Opens the payout-address window of a game-card purchase.</summary>
public sealed class GameExchangeEmailUICtrl : PayoutAddressUICtrl
{
    public GameExchangeEmailUICtrl()
        : base(UICtrlMsg.OpenGameExchangeEmailUI, UICtrlMsg.CloseGameExchangeEmailUI)
    {
    }

    public override string UIName => GameExchangeEmailUI.UIName;

    protected override PayoutAddressWindow CreateView() => IsIndonesia ? new GameExchangeEmailIndonesiaUI(this) : new GameExchangeEmailUI(this);
}
