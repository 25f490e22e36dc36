using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>Opens the tabbed redeem screen and keeps it in step with the player info, the gift list and the PayPal list.</summary>
public sealed class RedeemUICtrl : ScreenUICtrl<RedeemUI, RedeemTab?>
{
    public const string NotOpenTip = "Function not open";

    public RedeemUICtrl()
        : base(UICtrlMsg.OpenRedeemUI, UICtrlMsg.CloseRedeemUI)
    {
    }

    public override string UIName => RedeemUI.UIName;

    protected override bool IsSwitchedOn => ModuleSwitches.RedeemUI;

    public override void AddListener()
    {
        base.AddListener();
        subs.On(ctrlDispatcher, CtrlMsg.PlayerInfoUpdated, _ => view?.RefreshAll());
        subs.On(ctrlDispatcher, CtrlMsg.GiftListUpdated, (List<DiamondTypeCardData> _) =>
        {
            view?.RefreshGiftList();
            view?.RefreshGiftHeader();
        });
        subs.On(ctrlDispatcher, CtrlMsg.RedeemScreenRefresh, _ =>
        {
            view?.RefreshPayPalList();
            view?.RefreshPayPalHeader();
        });
    }

    public override void OpenUI(RedeemTab? arg)
    {
        if (!FeatureSwitch.IsGiftsSwitchOn())
        {
            FeatureSwitch.ShowTip(NotOpenTip);
            return;
        }

        if (view != null)
        {
            return;
        }

        base.OpenUI(arg);
        ctrlDispatcher?.Dispatch(CtrlMsg.RedeemOpenScreen, null);
    }

    protected override RedeemUI CreateView() => new RedeemUIVariant(this);

    // The wallet lists the records of the tab's index: gift cards, PayPal cash, then special coins.
    public void SendSelectedTab() => uiCtrlDispatcher?.Dispatch(UICtrlMsg.OpenGiftWalletUI, (GiftWalletTab)(view?.GetSelectedTab() ?? 0));
}
