using TesselCore.Platform;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>Opens the Amazon gift-card screen.</summary>
public sealed class ExchangeMain_amazon_gwUICtrl : NoArgGuardedScreenUICtrl<ExchangeMain_amazon_gwUI>
{
    public ExchangeMain_amazon_gwUICtrl()
        : base(UICtrlMsg.OpenExchangeMain_amazon_gwUI, UICtrlMsg.CloseExchangeMain_amazon_gwUI)
    {
    }

    public override string UIName => ExchangeMain_amazon_gwUI.UIName;

    public override void OpenUI()
    {
        var had = view != null;
        base.OpenUI();
        if (!had && view != null)
        {
            CoreSDKMgr.CoreSDK?.LogNormal("newbyear_loss", "lc_game_exchange_open");
        }
    }

    protected override ExchangeMain_amazon_gwUI CreateView() => new(this);
}
