using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Timing;
using TesselCore.Net;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.Balances;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>
/// Sends the redeem screens' requests (gift cards, PayPal cash, special coins, diamonds to cash) one of each kind at
/// a time, reports each result as a text and re-reads the redeem records after it. An order goes under the change id
/// of its window's opening (or one made for the press): a press while it is unanswered places nothing new, one that
/// got no answer goes again with the same id, and one after its success sends nothing. The server charges the
/// balances; the client takes them from its replies. Inert unless the redeem group is switched on.
/// </summary>
public sealed class RedeemCtrl : SwitchedCtrl
{
    public const string GiftsField = "gifts";
    public const string CashesField = "redeem_cashes";
    public const string FallbackCountry = "US";
    public const string GiftSuccessText = "Congratulations!You have successfully redeemed! The gift card will reach your account in 3~7 Days!";
    public const string PayPalSuccessText = "Congratulations!You have successfully redeemed! The paypal card will reach your account in 3~7 Days!";

    public const string InFlightText = "[RedeemCtrl]order still in flight, press ignored: ";
    public const string PlacedText = "[RedeemCtrl]order already placed, press ignored: ";
    public const string RefusedText = "[RedeemCtrl]order refused: ";
    public const string NoAnswerText = "[RedeemCtrl]order: no answer, will retry: ";
    public const string AskedAgainText = "[RedeemCtrl]order unanswered, asked again under its change id: ";
    public const string NotSentText = "[RedeemCtrl]order not sent, no link: ";

    public const float RefreshInterval = 2f;

    public PayPalCardModel? payPalCardModel;
    public GiftCardModel? giftCardModel;
    public int refreshTimes = 5;
    public bool historyRequested;

    // Each kind's order from its press until the server answers it.
    private readonly Dictionary<Kind, InFlightChange> open = [];

    // The change ids whose order succeeded: a window's later press under one sends nothing.
    private readonly HashSet<string> placed = new(StringComparer.Ordinal);
    private readonly PlacedOrders orders;
    private readonly Action<BaseS2CJsonProto> onGiftList;
    private TimerHandle? refreshTimer;

    public RedeemCtrl()
    {
        orders = new PlacedOrders(() => Services);
        onGiftList = OnGiftList;
    }

    private enum Kind
    {
        Gift,
        Cash,
        SpecCoin,
        Diamonds,
    }

    /// <summary>The current host's controller; owners look theirs up in their own context.</summary>
    public static RedeemCtrl? Instance => HostContext.Current.Find<RedeemCtrl>();

    /// <summary>
    /// The overlay waits for the order: at most the request's own time-out and the outbox's one-second check. The
    /// answer or the time-out closes it first.
    /// </summary>
    public static float HoldSeconds => (float)NetLimits.RpcTimeout.TotalSeconds + 2f;

    // Busy: the kind's order is in the air, inside its own time-out.
    public bool IsGiftBusy => IsInFlight(Kind.Gift);

    public bool IsCashBusy => IsInFlight(Kind.Cash);

    public bool IsSpecCoinBusy => IsInFlight(Kind.SpecCoin);

    public bool IsDiamondExchangeBusy => IsInFlight(Kind.Diamonds);

    /// <summary>Whether an order of the redeem login window's kind is in the air.</summary>
    public bool IsBusyFor(object? payload) => payload switch
    {
        GiftOfferItem => IsGiftBusy,
        SpecCoinRedeemMark => IsSpecCoinBusy,
        Config.RedeemVO => IsCashBusy,
        _ => false,
    };

    /// <summary>Whether the order under this change id succeeded (a window's opening is then done with ordering).</summary>
    public bool IsPlaced(string? changeId) => changeId is not null && placed.Contains(changeId);

    /// <summary>Orders placed and not answered yet, in the air or waiting to go again.</summary>
    public int UnansweredCount => open.Count;

    protected override bool IsSwitchedOn => ModuleSwitches.RedeemUI;

    public override void OnInit()
    {
        Services.Put(HostSlot<RedeemCtrl>.Index, this);
        payPalCardModel = moduleMgr?.GetModel<PayPalCardModel>();
        giftCardModel = moduleMgr?.GetModel<GiftCardModel>();
    }

    public override void OnDispose()
    {
        // What is unanswered stays with the outbox and goes again with the next run.
        orders.Clear();
        open.Clear();
        placed.Clear();
        refreshTimer?.Dispose();
        refreshTimer = null;
        Services.Release(HostSlot<RedeemCtrl>.Index, this);
    }

    public override void AddListener()
    {
        subs.On(ctrlDispatcher, CtrlMsg.RedeemOpenScreen, _ => RequestHistoryOnce());
        subs.On(ctrlDispatcher, CtrlMsg.RedeemOpenWallet, field => FreshRedeemRecord(field, 1));
        subs.On(ctrlDispatcher, CtrlMsg.RedeemGiftCard, RedeemGift);
        subs.On(ctrlDispatcher, CtrlMsg.RedeemCash, RedeemCash);
        subs.On(ctrlDispatcher, CtrlMsg.ConvertCreditToUSD, ExchangeDiamonds);
        subs.On(ctrlDispatcher, CtrlMsg.RedeemSpecCoin, RedeemSpecCoin);
    }

    public override void AddNetListener()
    {
        subs.On(netDispatcher, ProtoNames.S2C_gift_list, onGiftList);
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

    public void RequestInfoField(string field)
    {
        WSNetMgr.In(Services).Send(new C2S_info { data = new C2S_info_data { fields = [field] } });
        WSNetMgr.In(Services).Send(new C2S_redeem_history { data = new C2S_redeem_history_data { type = "PP" } });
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
        WSNetMgr.In(Services).Send(new C2S_gift_list { data = new C2S_gift_list_data { country = country } });
    }

    public void RedeemGift(RedeemGiftArgs? args)
    {
        GameTaskDataMgr.ExistingIn(Services)?.Refresh();
        if (args == null || !MayPlace(Kind.Gift, args.changeId))
        {
            return;
        }

        var id = args.changeId ?? BalanceOutbox.NewChangeId(Services);
        Place(Kind.Gift, id, new C2S_redeem
        {
            data = new C2S_redeem_data { id = args.gift.id, redeem_email = args.email, mobile = FeatureSwitch.GetPersonal()?.mobile, change_id = id },
        });
    }

    public void RedeemCash(RedeemSelection? args)
    {
        GameTaskDataMgr.ExistingIn(Services)?.Refresh();
        if (args == null || !MayPlace(Kind.Cash, args.changeId))
        {
            return;
        }

        var id = args.changeId ?? BalanceOutbox.NewChangeId(Services);
        Place(Kind.Cash, id, new C2S_redeem_cash
        {
            data = new C2S_redeem_cash_data
            {
                amount = FeatureSwitch.GetUsdRate() * args.row.amount, redeem_email = args.email, mobile = FeatureSwitch.GetPersonal()?.mobile,
                USD = true, country = FeatureSwitch.GetCountry(), paypal_trial = args.row.id == PayPalCardModel.TrialRowId, change_id = id,
            },
        });
    }

    public void RedeemSpecCoin(RedeemSpecCoinArgs? args)
    {
        GameTaskDataMgr.ExistingIn(Services)?.Refresh();
        if (args == null || !MayPlace(Kind.SpecCoin, args.changeId))
        {
            return;
        }

        var id = args.changeId ?? BalanceOutbox.NewChangeId(Services);
        Place(Kind.SpecCoin, id, new C2S_redeem_spec_coin
        {
            data = new C2S_redeem_spec_coin_data
            {
                amount = (float)args.amount, redeem_email = args.email, mobile = FeatureSwitch.GetPersonal()?.mobile, type = "PP",
                country = FeatureSwitch.GetCountry(), change_id = id,
            },
        });
    }

    /// <summary>Exchanges one lot of diamonds for cash, under the redeem screen's change id (a fresh one when null).</summary>
    public void ExchangeDiamonds(string? changeId = null)
    {
        if (!MayPlace(Kind.Diamonds, changeId))
        {
            return;
        }

        var id = changeId ?? BalanceOutbox.NewChangeId(Services);
        Place(Kind.Diamonds, id, new C2S_credit2USD { data = new C2S_credit2USD_data { credit = (int)FeatureSwitch.GetGiftExchangeDiamondCost(), change_id = id } });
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
        refreshTimer = TimerUtil.GetTimer(Services).AddRepeatTimer(times, RefreshInterval, _ => RequestInfoField(field));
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

    // Nothing goes for an order that succeeded, nor beside one of the kind that is unanswered.
    private bool MayPlace(Kind kind, string? changeId)
    {
        if (IsPlaced(changeId))
        {
            LogUtil.LogWarning(PlacedText + kind);
            return false;
        }

        return !IsOpen(kind);
    }

    private bool IsInFlight(Kind kind) => open.TryGetValue(kind, out var change) && change.sent;

    /// <summary>
    /// True when the kind has an order the server has not answered: a press then places nothing new. One in the air
    /// is left to its reply; one that got no answer is asked again now, under its change id.
    /// </summary>
    private bool IsOpen(Kind kind)
    {
        if (!open.TryGetValue(kind, out var change))
        {
            return false;
        }

        if (change.sent)
        {
            LogUtil.LogWarning(InFlightText + change.request.type);
            return true;
        }

        LogUtil.Log(AskedAgainText + change.request.type);
        Place(kind, change.changeId, change.request);
        return true;
    }

    private void Place(Kind kind, string changeId, BaseC2SJsonProto request)
    {
        if (orders.Place(changeId, request, reply => OnReply(kind, changeId, reply), () => OnNoAnswer(kind)) is not { } change)
        {
            if (!open.ContainsKey(kind))
            {
                LogUtil.LogWarning(NotSentText + request.type);
            }

            return;
        }

        open[kind] = change;
        AppFacade.ShowGameLoadingUIFor(HoldSeconds);
    }

    // No answer is no refusal: the order stays open under its id and the outbox sends it again after the re-login.
    private void OnNoAnswer(Kind kind)
    {
        if (open.TryGetValue(kind, out var change))
        {
            LogUtil.LogWarning(NoAnswerText + change.request.type);
            AppFacade.HideGameLoadingUI();
        }
    }

    // The server's answer to the kind's order, to any of its sends: it ends the order.
    private void OnReply(Kind kind, string changeId, BaseS2CJsonProto reply)
    {
        open.Remove(kind);
        AppFacade.HideGameLoadingUI();
        if (string.IsNullOrEmpty(reply.err))
        {
            placed.Add(changeId);
        }
        else if (PlayerRefusals.Contains(reply.err))
        {
            // The player's own balance explains it: told, not logged as a fault.
            LogUtil.LogWarning(RefusedText + reply.err);
            FeatureSwitch.ShowTip(reply.err!);
        }

        var (successText, field) = kind switch
        {
            Kind.Gift => (GiftSuccessText, GiftsField),
            Kind.Cash or Kind.SpecCoin => (PayPalSuccessText, CashesField),
            _ => (null, null),
        };
        if (successText is null)
        {
            return;
        }

        ctrlDispatcher?.Dispatch(CtrlMsg.RedeemFinished, string.IsNullOrEmpty(reply.err) ? successText : reply.err);
        FreshRedeemRecord(field, refreshTimes);
    }
}
