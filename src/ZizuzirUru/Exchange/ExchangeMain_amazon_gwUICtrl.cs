using TesselCore.Platform;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>Opens the Amazon gift-card screen.</summary>
public sealed class ExchangeMain_amazon_gwUICtrl : GuardedScreenUICtrl<ExchangeMain_amazon_gwUI>
{
    public ExchangeMain_amazon_gwUICtrl()
        : base(UICtrlMsg.OpenExchangeMain_amazon_gwUI, UICtrlMsg.CloseExchangeMain_amazon_gwUI)
    {
    }

    public override string UIName => ExchangeMain_amazon_gwUI.UIName;

    protected override bool OnOpenRequest()
    {
        // Counted once per new screen, not per open id while it shows.
        if (view == null)
        {
            CoreSDKMgr.CoreSDK?.LogNormal("newbyear_loss", "lc_game_exchange_open");
        }

        return true;
    }

    protected override ExchangeMain_amazon_gwUI CreateView() => new(this);
}
