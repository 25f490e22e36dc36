using TesselCore.Core.Timing;
using TesselCore.Net;
using ZizuzirUru.Main;
using ZizuzirUru.Protocol;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>
/// Sends the redeem screens' requests (gift cards, PayPal cash, special coins, diamonds to cash) one of each kind at
/// a time, reports each result as a text and re-reads the redeem records after it. The server charges the balances;
/// the client takes them from its replies. Inert unless the redeem group is switched on.
/// </summary>
public sealed class RedeemCtrl : SwitchedCtrl
{
    public const string GiftsField = "gifts";
    public const string CashesField = "redeem_cashes";
    public const string FallbackCountry = "US";
    public const string GiftSuccessText = "Congratulations!You have successfully redeemed! The gift card will reach your account in 3~7 Days!";
    public const string PayPalSuccessText = "Congratulations!You have successfully redeemed! The paypal card will reach your account in 3~7 Days!";

    /// <summary>A reply lost on the way would hold its kind back for good; after this many seconds it no longer does.</summary>
    public const float BusySeconds = 15f;

    public const float RefreshInterval = 2f;

    public PayPalCardModel? payPalCardModel;
    public GiftCardModel? giftCardModel;
    public int refreshTimes = 5;
    public bool historyRequested;

    private readonly Dictionary<Kind, TimerHandle> busy = [];
    private readonly Action<object?> onOpened;
    private readonly Action<object?> onFresh;
    private readonly Action<object?> onGift;
    private readonly Action<object?> onCash;
    private readonly Action<object?> onDiamonds;
    private readonly Action<object?> onSpecCoin;
    private readonly Action<object?> onRelogin;
    private readonly Action<BaseS2CJsonProto> onGiftList;
    private readonly Action<BaseS2CJsonProto> onRedeemReply;
    private readonly Action<BaseS2CJsonProto> onCashReply;
    private readonly Action<BaseS2CJsonProto> onSpecCoinReply;
    private readonly Action<BaseS2CJsonProto> onCreditReply;
    private TimerHandle? refreshTimer;

    public RedeemCtrl()
    {
        onOpened = _ => RequestHistoryOnce();
        onFresh = field => FreshRedeemRecord(field as string, 1);
        onGift = arg => RedeemGift(arg as RedeemGiftArgs);
        onCash = arg => RedeemCash(arg as RedeemSelection);
        onDiamonds = _ => ExchangeDiamonds();
        onSpecCoin = arg => RedeemSpecCoin(arg as RedeemSpecCoinArgs);
        onRelogin = _ => ClearBusy();
        onGiftList = OnGiftList;
        onRedeemReply = reply => OnReply(Kind.Gift, reply, GiftSuccessText, GiftsField);
        onCashReply = reply => OnReply(Kind.Cash, reply, PayPalSuccessText, CashesField);
        onSpecCoinReply = reply => OnReply(Kind.SpecCoin, reply, PayPalSuccessText, CashesField);
        onCreditReply = _ => SetIdle(Kind.Diamonds);
    }

    private enum Kind
    {
        Gift,
        Cash,
        SpecCoin,
        Diamonds,
    }

    public static RedeemCtrl? Instance { get; private set; }

    public bool IsGiftBusy => busy.ContainsKey(Kind.Gift);

    public bool IsCashBusy => busy.ContainsKey(Kind.Cash);

    public bool IsSpecCoinBusy => busy.ContainsKey(Kind.SpecCoin);

    public bool IsDiamondExchangeBusy => busy.ContainsKey(Kind.Diamonds);

    protected override bool IsSwitchedOn => ModuleSwitches.RedeemUI;

    public override void OnInit()
    {
        Instance = this;
        payPalCardModel = moduleMgr?.GetModel<PayPalCardModel>();
        giftCardModel = moduleMgr?.GetModel<GiftCardModel>();
    }

    public override void OnDispose()
    {
        ClearBusy();
        refreshTimer?.Dispose();
        refreshTimer = null;
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    public override void AddListener()
    {
        subs.On(ctrlDispatcher, CtrlMsg.RedeemOpenScreen, onOpened);
        subs.On(ctrlDispatcher, CtrlMsg.RedeemOpenWallet, onFresh);
        subs.On(ctrlDispatcher, CtrlMsg.RedeemGiftCard, onGift);
        subs.On(ctrlDispatcher, CtrlMsg.RedeemCash, onCash);
        subs.On(ctrlDispatcher, CtrlMsg.ConvertCreditToUSD, onDiamonds);
        subs.On(ctrlDispatcher, CtrlMsg.RedeemSpecCoin, onSpecCoin);
        subs.On(ctrlDispatcher, CtrlMsg.ReloginDone, onRelogin);
    }

    public override void AddNetListener()
    {
        subs.On(netDispatcher, ProtoNames.S2C_gift_list, onGiftList);
        subs.On(netDispatcher, ProtoNames.S2C_redeem, onRedeemReply);
        subs.On(netDispatcher, ProtoNames.S2C_redeem_cash, onCashReply);
        subs.On(netDispatcher, ProtoNames.S2C_redeem_spec_coin, onSpecCoinReply);
        subs.On(netDispatcher, ProtoNames.S2C_credit2USD, onCreditReply);
    }

    public void RequestHistoryOnce()
    {
        if (historyRequested || !FeatureSwitch.IsGiftsSwitchOn())
        {
            return;
        }

        RequestInfoField(GiftsField);
        RequestInfoField(CashesField);
        RequestGiftList();
        historyRequested = true;
    }

    public static void RequestInfoField(string field)
    {
        WSNetMgr.Instance.Send(new C2S_info { data = new C2S_info_data { fields = [field] } });
        WSNetMgr.Instance.Send(new C2S_redeem_history { data = new C2S_redeem_history_data { type = "PP" } });
    }

    public void RequestGiftList()
    {
        if (giftCardModel?.giftProviders == null)
        {
            RequestGiftListFor(FeatureSwitch.GetCountry() ?? string.Empty);
        }
    }

    public void RequestGiftListFor(string country)
    {
        giftCardModel?.SetCountry(country);
        WSNetMgr.Instance.Send(new C2S_gift_list { data = new C2S_gift_list_data { country = country } });
    }

    public void RedeemGift(RedeemGiftArgs? args)
    {
        GameTaskDataMgr.ExistingInstance?.Refresh();
        if (args == null || !TrySetBusy(Kind.Gift))
        {
            return;
        }

        WSNetMgr.Instance.Send(new C2S_redeem
        {
            data = new C2S_redeem_data { id = args.gift.id, redeem_email = args.email, mobile = FeatureSwitch.GetPersonal()?.mobile },
        });
    }

    public void RedeemCash(RedeemSelection? args)
    {
        GameTaskDataMgr.ExistingInstance?.Refresh();
        if (args == null || !TrySetBusy(Kind.Cash))
        {
            return;
        }

        WSNetMgr.Instance.Send(new C2S_redeem_cash
        {
            data = new C2S_redeem_cash_data
            {
                amount = FeatureSwitch.GetUsdRate() * args.row.amount, redeem_email = args.email, mobile = FeatureSwitch.GetPersonal()?.mobile,
                USD = true, country = FeatureSwitch.GetCountry(), paypal_trial = args.row.id == PayPalCardModel.TrialRowId,
            },
        });
    }

    public void RedeemSpecCoin(RedeemSpecCoinArgs? args)
    {
        GameTaskDataMgr.ExistingInstance?.Refresh();
        if (args == null || !TrySetBusy(Kind.SpecCoin))
        {
            return;
        }

        WSNetMgr.Instance.Send(new C2S_redeem_spec_coin
        {
            data = new C2S_redeem_spec_coin_data
            {
                amount = (float)args.amount, redeem_email = args.email, mobile = FeatureSwitch.GetPersonal()?.mobile, type = "PP",
                country = FeatureSwitch.GetCountry(),
            },
        });
    }

    public void ExchangeDiamonds()
    {
        if (!TrySetBusy(Kind.Diamonds))
        {
            return;
        }

        WSNetMgr.Instance.Send(new C2S_credit2USD { data = new C2S_credit2USD_data { credit = (int)FeatureSwitch.GetGiftExchangeDiamondCost() } });
    }

    /// <summary>Re-reads one record field: once, or <paramref name="times"/> times two seconds apart.</summary>
    public void FreshRedeemRecord(string? field, int times)
    {
        if (string.IsNullOrEmpty(field))
        {
            return;
        }

        if (times < 2)
        {
            RequestInfoField(field);
            return;
        }

        refreshTimer?.Dispose();
        refreshTimer = TimerUtil.GetTimer().AddRepeatTimer(times, RefreshInterval, _ => RequestInfoField(field));
    }

    private void OnGiftList(BaseS2CJsonProto message)
    {
        if (message is not S2C_gift_list reply || !string.IsNullOrEmpty(reply.err) || giftCardModel == null)
        {
            return;
        }

        var list = reply.data?.gift_list ?? [];
        if (list.Count == 0 && giftCardModel.GetCountry() != FallbackCountry)
        {
            RequestGiftListFor(FallbackCountry);
            return;
        }

        giftCardModel.giftProviders = list;
        giftCardModel.BuildGiftList();
        ctrlDispatcher?.Dispatch(CtrlMsg.GiftListUpdated, list);
    }

    // A reply of a kind not in flight is not ours (or came after its time-out): it reports nothing.
    private void OnReply(Kind kind, BaseS2CJsonProto reply, string successText, string field)
    {
        if (!SetIdle(kind))
        {
            return;
        }

        ctrlDispatcher?.Dispatch(CtrlMsg.RedeemFinished, string.IsNullOrEmpty(reply.err) ? successText : reply.err);
        FreshRedeemRecord(field, refreshTimes);
    }

    private bool TrySetBusy(Kind kind)
    {
        if (busy.ContainsKey(kind))
        {
            return false;
        }

        busy[kind] = TimerUtil.GetUnscaledTimer().AddTimer(BusySeconds, _ => busy.Remove(kind));
        return true;
    }

    private bool SetIdle(Kind kind)
    {
        if (!busy.Remove(kind, out var timer))
        {
            return false;
        }

        timer.Dispose();
        return true;
    }

    private void ClearBusy()
    {
        foreach (var timer in busy.Values)
        {
            timer.Dispose();
        }

        busy.Clear();
    }
}
