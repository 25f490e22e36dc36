using System.Globalization;
using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Timing;
using TesselCore.Net;
using TesselCore.Utils;
using ZizuzirUru.Channel;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.Balances;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>
/// The raffle's requests and the server's answers: ticket purchases (checked against the diamonds first), free and
/// advert tickets, the reward, and the info and history the screens show. Odds and results are the server's.
/// </summary>
public sealed class RaffleCtrl : SwitchedCtrl
{
    public const string NotEnoughDiamondsTip = "NOT ENOUGH DIAMONDS";
    public const string InFlightText = "[RaffleCtrl]purchase still in flight, press ignored";
    public const string AskedAgainText = "[RaffleCtrl]purchase unanswered, asked again under its change id";

    private PopupStepRunner? runner;
    private DelayedAction? step;

    // The purchase from its press until the server answers it; a time-out leaves it open under its change id.
    private InFlightChange? buying;

    public RaffleModel? model;
    public bool infoPending;
    public bool historyPending;

    /// <summary>True while a purchase is in the air, inside its time-out: a press then sends nothing.</summary>
    public bool buyPending => buying is { sent: true };

    public int buyIndex;

    /// <summary>The current host's controller; owners look theirs up in their own context.</summary>
    public static RaffleCtrl? Instance => HostContext.Current.Find<RaffleCtrl>();

    /// <summary>Where the requests go; the game-server connection unless a test puts its own.</summary>
    public IServerLink Link { get; set; } = WSNetServerLink.Shared;

    protected override bool IsSwitchedOn => ModuleSwitches.Raffle;

    public override void OnInit()
    {
        Services.Put(HostSlot<RaffleCtrl>.Index, this);
        model = moduleMgr?.GetModel<RaffleModel>();
    }

    public override void OnDispose()
    {
        // What is unanswered stays with the outbox and goes again with the next run.
        buying = null;
        Services.Release(HostSlot<RaffleCtrl>.Index, this);
    }

    public override void AddListener()
    {
        subs.On(ctrlDispatcher, CtrlMsg.RaffleRefresh, Refresh);
        subs.On(ctrlDispatcher, CtrlMsg.RaffleRequestInfo, RequestExtraInfo);
        subs.On(ctrlDispatcher, CtrlMsg.RaffleRequestHistory, RequestHistory);
        subs.On(ctrlDispatcher, CtrlMsg.RaffleStepDone, () => step?.Invoke());
        subs.On(ctrlDispatcher, CtrlMsg.OpenRaffle, StartPopup);
        subs.On(ctrlDispatcher, CtrlMsg.RaffleGetReward, () => Claim(id => new C2S_get_common_raffle_reward { data = new C2S_get_common_raffle_reward_data { change_id = id } }, true));

        subs.On(ctrlDispatcher, CtrlMsg.RaffleBuyTicket, BuyTicket);
        subs.On(ctrlDispatcher, CtrlMsg.RaffleFreeTicket, (bool ad) => Claim(id => new C2S_common_raffle_pool_free_ticket { data = new C2S_common_raffle_pool_free_ticket_data { ad = ad, change_id = id } }, true));

        subs.On(uiCtrlDispatcher, UICtrlMsg.OpenRaffleUI, _ => BareWindow.Open(Services, RaffleUI.UIName, () => new RaffleUI(null), null));
        subs.On(uiCtrlDispatcher, UICtrlMsg.CloseRaffleUI, _ => BareWindow.Close(Services, RaffleUI.UIName));
    }

    public override void AddNetListener()
    {
        subs.On(netDispatcher, ProtoNames.S2C_common_raffle_history, OnHistory);
        subs.On(netDispatcher, ProtoNames.S2C_common_raffle_extra_info, OnExtraInfo);
        subs.On(netDispatcher, ProtoNames.S2C_common_raffle_pool_buy_ticket, OnBought);
        subs.On(netDispatcher, ProtoNames.S2C_get_common_raffle_reward, OnReward);
        subs.On(netDispatcher, ProtoNames.S2C_common_raffle_pool_free_ticket, OnFreeTicket);
    }

    public void Refresh()
    {
        if (!infoPending)
        {
            RequestExtraInfo();
        }

        if (!historyPending)
        {
            RequestHistory();
        }
    }

    public void RequestExtraInfo()
    {
        Send(new C2S_common_raffle_extra_info { data = new C2S_common_raffle_extra_info_data() });
        infoPending = true;
    }

    public void RequestHistory()
    {
        Send(new C2S_common_raffle_history { data = new C2S_common_raffle_history_data() });
        historyPending = true;
    }

    /// <summary>
    /// Buys a shop pack when the diamonds cover its undiscounted price; otherwise shows the tip and sends nothing. One
    /// purchase per press: while one is unanswered a press buys nothing new; one that got no answer is asked again.
    /// </summary>
    public void BuyTicket(int? packIndex)
    {
        // A post by number with something else than an index (or none) must not buy the first pack.
        if (packIndex is not { } index)
        {
            LogUtil.LogError("[RaffleCtrl]buy ticket: the pack index is missing");
            return;
        }

        if (IsBuyOpen())
        {
            return;
        }

        buyIndex = index;
        if (FeatureSwitch.GetConf()?.shop is not { } shop || index < 0 || index >= shop.Count)
        {
            return;
        }

        var pack = shop[index];
        ChannelMgr.In(Services).LogEventValue("raffle_buy_ticket_btn_click", pack.tickets.ToString(CultureInfo.InvariantCulture));
        if (FeatureSwitch.GetDiamonds() < pack.price)
        {
            UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.OpenTipsUI, NotEnoughDiamondsTip);
            return;
        }

        buying = Claim(id => new C2S_common_raffle_pool_buy_ticket { data = new C2S_common_raffle_pool_buy_ticket_data { price_type = index, change_id = id } }, false, OnBuyOutcome);

        // A purchase without an answer is asked again by the next press (see IsBuyOpen), not behind the player's back.
        if (buying is not null)
        {
            buying.resendOnTimeout = false;
        }
    }

    public void StartPopup()
    {
        runner = new PopupStepRunner()
            .Add(true, s =>
            {
                step = s;
                ctrlDispatcher?.Dispatch(CtrlMsg.RaffleStartPopup, null);
            })
            .Add(true, s =>
            {
                step = s;
                Refresh();
                ctrlDispatcher?.Dispatch(CtrlMsg.RaffleShow, null);
            });
        runner.Run();
    }

    private void Send(BaseC2SJsonProto message) => Link.Send(message);

    /// <summary>
    /// A request that moves a balance goes under its own change id; a gain may wait for the link, a purchase never.
    /// The change while it is unanswered, or null when it did not go.
    /// </summary>
    private InFlightChange? Claim(Func<string, BaseC2SJsonProto> make, bool waitForLink, Action<string, BalanceOutcome>? outcome = null)
    {
        var id = BalanceOutbox.NewChangeId(Services);
        var store = GameTaskDataMgr.In(Services);
        var sent = store.SendClaim(id, make(id), waitForLink, outcome is null ? null : o => outcome(id, o), Link);
        return sent ? store.Outbox.Find(id) : null;
    }

    /// <summary>
    /// True when a purchase is still unanswered: one in the air is left to its reply, one that got no answer is sent
    /// again now under its change id, so the server applies it once.
    /// </summary>
    private bool IsBuyOpen()
    {
        if (buying is not { } open || !GameTaskDataMgr.In(Services).Outbox.Changes.Contains(open))
        {
            buying = null;
            return false;
        }

        if (open.sent)
        {
            LogUtil.LogWarning(InFlightText);
            return true;
        }

        LogUtil.Log(AskedAgainText);
        GameTaskDataMgr.In(Services).Outbox.SendWaiting();
        return true;
    }

    // Its answer, accepted or refused, ends the purchase; no answer is no refusal and leaves it open.
    private void OnBuyOutcome(string changeId, BalanceOutcome outcome)
    {
        if (outcome != BalanceOutcome.Unknown && buying?.changeId == changeId)
        {
            buying = null;
        }
    }

    private void OnExtraInfo(BaseS2CJsonProto message)
    {
        if (message is not S2C_common_raffle_extra_info { err: null, data: { } data } || model == null)
        {
            return;
        }

        model.extraInfo = data;
        infoPending = false;
        ctrlDispatcher?.Dispatch(CtrlMsg.RaffleInfoUpdated, null);
    }

    private void OnHistory(BaseS2CJsonProto message)
    {
        if (message is not S2C_common_raffle_history { err: null, data: { } data } || model == null)
        {
            return;
        }

        model.history = data;
        historyPending = false;
        ctrlDispatcher?.Dispatch(CtrlMsg.RaffleHistoryUpdated, null);
    }

    // The balances the purchase and the claims moved are taken up by the player data store with their answer.
    private void OnBought(BaseS2CJsonProto message)
    {
        if (message.err != null)
        {
            return;
        }

        var tickets = FeatureSwitch.GetConf()?.shop is { } shop && buyIndex >= 0 && buyIndex < shop.Count ? shop[buyIndex].tickets : 0;
        UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.OpenTicketBannerUI, tickets);
        RequestExtraInfo();
    }

    private void OnFreeTicket(BaseS2CJsonProto message)
    {
        if (message.err != null)
        {
            return;
        }

        UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.OpenTicketBannerUI, model?.adTicketCount ?? 1);
        RequestExtraInfo();
    }

    private void OnReward(BaseS2CJsonProto message)
    {
        if (message.err != null)
        {
            return;
        }

        if (model?.extraInfo is { credit: > 0 } info)
        {
            RewardFlights.ShowDiamondAnim(Services, null, info.credit);
        }

        RequestExtraInfo();
    }
}
