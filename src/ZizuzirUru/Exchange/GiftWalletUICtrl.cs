/*
 * Opens the gift wallet for one tab and keeps the state its view reads. OpenUI stores the tab,
 * requests that kind of record and then opens the window, which can first show what is already
 * held. Later news, either a player info update or a redeem history reply, makes an existing view
 * rebuild its list.
 */
using TesselCore.Net;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>Opens the gift wallet on one kind of redeem record, asking the server for fresh records first.</summary>
public sealed class GiftWalletUICtrl : ScreenUICtrl<GiftWalletUI, GiftWalletTab>
{
    public GiftWalletTab walletTab;
    public List<SpecCoinRecordData> specCoinRecords = [];

    private readonly Action<BaseS2CJsonProto> onHistory;

    public GiftWalletUICtrl()
        : base(UICtrlMsg.OpenGiftWalletUI, UICtrlMsg.CloseGiftWalletUI)
    {
        onHistory = OnRedeemHistory;
    }

    public override string UIName => GiftWalletUI.UIName;

    protected override bool IsSwitchedOn => ModuleSwitches.RedeemUI;

    public override void AddListener()
    {
        base.AddListener();
        subs.On(ctrlDispatcher, CtrlMsg.PlayerInfoUpdated, _ => view?.RefreshList());
    }

    public override void AddNetListener() => subs.On(netDispatcher, ProtoNames.S2C_redeem_history, onHistory);

    public override void OpenUI(GiftWalletTab arg)
    {
        // While a view exists the call is ignored, so asking for another tab neither switches to
        // it nor sends a request.
        if (view != null)
        {
            return;
        }

        // Set before base.OpenUI, since the view chooses its list by this field.
        walletTab = arg;
        switch (walletTab)
        {
            case GiftWalletTab.diamondCard:
                ctrlDispatcher?.Dispatch(CtrlMsg.RedeemOpenWallet, RedeemCtrl.GiftsField);
                break;
            case GiftWalletTab.palPayCard:
                ctrlDispatcher?.Dispatch(CtrlMsg.RedeemOpenWallet, RedeemCtrl.CashesField);
                break;
            case GiftWalletTab.specCoin:
                WSNetMgr.In(Services).Send(new C2S_redeem_history { data = new C2S_redeem_history_data { type = "PP" } });
                break;
        }

        base.OpenUI(arg);
    }

    protected override GiftWalletUI CreateView() => new(this);

    private void OnRedeemHistory(BaseS2CJsonProto message)
    {
        // A reply with an error keeps the records already held; a good reply without records
        // empties them.
        if (message is not S2C_redeem_history reply || !string.IsNullOrEmpty(reply.err))
        {
            return;
        }

        specCoinRecords = reply.data?.records ?? [];
        view?.RefreshList();
    }
}
