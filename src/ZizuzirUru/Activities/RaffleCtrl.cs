using System.Globalization;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Timing;
using TesselCore.Net;
using TesselCore.Utils;
using ZizuzirUru.Channel;
using ZizuzirUru.Main;
using ZizuzirUru.Protocol;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>
/// The raffle's requests and the server's answers: ticket purchases (checked against the diamonds first), free and
/// advert tickets, the reward, and the info and history the screens show. Odds and results are the server's.
/// </summary>
public sealed class RaffleCtrl : SwitchedCtrl
{
    public const string NotEnoughDiamondsTip = "NOT ENOUGH DIAMONDS";

    private readonly List<(uint Id, Action<object?> Handler)> listeners = [];
    private readonly List<(string Name, Action<BaseS2CJsonProto> Handler)> netListeners = [];
    private PopupStepRunner? runner;
    private readonly Action<object?> onOpenWindow;
    private readonly Action<object?> onCloseWindow;
    private DelayedAction? step;

    public RaffleModel? model;
    public bool infoPending;
    public bool historyPending;
    public bool buyPending;
    public int buyIndex;

    public RaffleCtrl()
    {
        onOpenWindow = _ => BareWindow.Open(RaffleUI.UIName, () => new RaffleUI(null), null);
        onCloseWindow = _ => BareWindow.Close(RaffleUI.UIName);
        listeners.Add((CtrlMsg.RaffleRefresh, _ => Refresh()));
        listeners.Add((CtrlMsg.RaffleRequestInfo, _ => RequestExtraInfo()));
        listeners.Add((CtrlMsg.RaffleRequestHistory, _ => RequestHistory()));
        listeners.Add((CtrlMsg.RaffleStepDone, _ => step?.Invoke()));
        listeners.Add((CtrlMsg.OpenRaffle, _ => StartPopup()));
        listeners.Add((CtrlMsg.RaffleBuyTicket, BuyTicket));
        listeners.Add((CtrlMsg.RaffleFreeTicket, p => Claim(id => new C2S_common_raffle_pool_free_ticket { data = new C2S_common_raffle_pool_free_ticket_data { ad = p is true, change_id = id } }, true)));
        listeners.Add((CtrlMsg.RaffleGetReward, _ => Claim(id => new C2S_get_common_raffle_reward { data = new C2S_get_common_raffle_reward_data { change_id = id } }, true)));
        netListeners.Add((ProtoNames.S2C_common_raffle_history, OnHistory));
        netListeners.Add((ProtoNames.S2C_common_raffle_extra_info, OnExtraInfo));
        netListeners.Add((ProtoNames.S2C_common_raffle_pool_buy_ticket, OnBought));
        netListeners.Add((ProtoNames.S2C_get_common_raffle_reward, OnReward));
        netListeners.Add((ProtoNames.S2C_common_raffle_pool_free_ticket, OnFreeTicket));
    }

    public static RaffleCtrl? Instance { get; private set; }

    /// <summary>Where the requests go; the game-server connection unless a test puts its own.</summary>
    public IServerLink Link { get; set; } = WSNetServerLink.Shared;

    protected override bool IsSwitchedOn => ModuleSwitches.Raffle;

    public override void OnInit()
    {
        Instance = this;
        model = moduleMgr?.GetModel<RaffleModel>();
    }

    public override void OnDispose()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    public override void AddListener()
    {
        foreach (var l in listeners)
        {
            subs.On(ctrlDispatcher, l.Id, l.Handler);
        }

        subs.On(uiCtrlDispatcher, UICtrlMsg.OpenRaffleUI, onOpenWindow);
        subs.On(uiCtrlDispatcher, UICtrlMsg.CloseRaffleUI, onCloseWindow);
    }

    public override void AddNetListener()
    {
        foreach (var l in netListeners)
        {
            subs.On(netDispatcher, l.Name, l.Handler);
        }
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

    /// <summary>Buys a shop pack when the diamonds cover its undiscounted price; otherwise shows the tip and sends nothing.</summary>
    public void BuyTicket(object? payload)
    {
        if (payload is not int index)
        {
            LogUtil.LogErrorFormat("[RaffleCtrl]buy ticket: the pack index is missing ({0})", payload);
            return;
        }

        buyIndex = index;
        if (FeatureSwitch.GetConf()?.shop is not { } shop || index < 0 || index >= shop.Count)
        {
            return;
        }

        var pack = shop[index];
        ChannelMgr.Instance.LogEventValue("raffle_buy_ticket_btn_click", pack.tickets.ToString(CultureInfo.InvariantCulture));
        if (FeatureSwitch.GetDiamonds() < pack.price)
        {
            UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenTipsUI, NotEnoughDiamondsTip);
            return;
        }

        buyPending = Claim(id => new C2S_common_raffle_pool_buy_ticket { data = new C2S_common_raffle_pool_buy_ticket_data { price_type = index, change_id = id } }, false);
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

    /// <summary>A request that moves a balance goes under its own change id; a gain may wait for the link, a purchase never.</summary>
    private bool Claim(Func<string, BaseC2SJsonProto> make, bool waitForLink)
    {
        var id = BalanceOutbox.NewChangeId();
        return GameTaskDataMgr.Instance.SendClaim(id, make(id), waitForLink, null, Link);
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
        buyPending = false;
        if (message.err != null)
        {
            return;
        }

        var tickets = FeatureSwitch.GetConf()?.shop is { } shop && buyIndex >= 0 && buyIndex < shop.Count ? shop[buyIndex].tickets : 0;
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenTicketBannerUI, tickets);
        RequestExtraInfo();
    }

    private void OnFreeTicket(BaseS2CJsonProto message)
    {
        if (message.err != null)
        {
            return;
        }

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenTicketBannerUI, model?.adTicketCount ?? 1);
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
            GameUIUtil.ShowDiamondAnim(null, info.credit);
        }

        RequestExtraInfo();
    }
}
