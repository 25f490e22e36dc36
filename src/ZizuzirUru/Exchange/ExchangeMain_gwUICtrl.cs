using TesselCore.Platform;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>Opens the Google Play gift-card screen.</summary>
public sealed class ExchangeMain_gwUICtrl : GuardedScreenUICtrl<ExchangeMain_gwUI>
{
    public ExchangeMain_gwUICtrl()
        : base(UICtrlMsg.OpenExchangeMain_gwUI, UICtrlMsg.CloseExchangeMain_gwUI)
    {
    }

    public override string UIName => ExchangeMain_gwUI.UIName;

    protected override bool OnOpenRequest()
    {
        // Counted once per new screen, not per open id while it shows.
        if (view == null)
        {
            CoreSDKMgr.CoreSDK?.LogNormal("newbyear_loss", "lc_game_exchange_open");
        }

        return true;
    }

    protected override ExchangeMain_gwUI CreateView() => new(this);
}
