using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>Opens the tabbed redeem screen and keeps it in step with the player info, the gift list and the PayPal list.</summary>
public sealed class RedeemUICtrl : ScreenUICtrl<RedeemUI>
{
    public const string NotOpenTip = "Function not open";

    private readonly Action<object?> onInfo;
    private readonly Action<object?> onGiftList;
    private readonly Action<object?> onPayPalList;

    public RedeemUICtrl()
        : base(UICtrlMsg.OpenRedeemUI, UICtrlMsg.CloseRedeemUI)
    {
        onInfo = _ => view?.RefreshAll();
        onGiftList = _ =>
        {
            view?.RefreshGiftList();
            view?.RefreshGiftHeader();
        };
        onPayPalList = _ =>
        {
            view?.RefreshPayPalList();
            view?.RefreshPayPalHeader();
        };
    }

    public override string UIName => RedeemUI.UIName;

    protected override bool IsSwitchedOn => ModuleSwitches.RedeemUI;

    public override void AddListener()
    {
        base.AddListener();
        subs.On(ctrlDispatcher, CtrlMsg.PlayerInfoUpdated, onInfo);
        subs.On(ctrlDispatcher, CtrlMsg.GiftListUpdated, onGiftList);
        subs.On(ctrlDispatcher, CtrlMsg.RedeemScreenRefresh, onPayPalList);
    }

    public override void OpenUI(object? arg)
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

    public void SendSelectedTab() => uiCtrlDispatcher?.Dispatch(UICtrlMsg.OpenGiftWalletUI, view?.GetSelectedTab() ?? 0);
}
