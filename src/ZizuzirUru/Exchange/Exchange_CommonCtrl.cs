using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Net;
using ZizuzirUru.Config;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.Balances;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>
/// Places redeem orders with the server and finishes an exchange on the client. An order goes through the balance
/// outbox, so it is kept on disk under its change id until the server answers and is asked again, unchanged, after
/// a re-login or a restart. Each reply is handled once, by the handler of its own request.
/// </summary>
public sealed class Exchange_CommonCtrl : CtrlBase
{
    public const string SpecCoinFailText = "特殊货币兑换失败 :";
    public const string GiftFailText = "钻石兑换失败 :";
    public const string InviteFailText = "邀请兑换失败 :";
    public const string LocalChargeFailText = "[Exchange_CommonCtrl]charge refused, exchange not completed: ";

    public const string InFlightText = "[Exchange_CommonCtrl]order still in flight, press ignored: ";
    public const string PlacedText = "[Exchange_CommonCtrl]order already placed, press ignored: ";
    public const string RefusedText = "[Exchange_CommonCtrl]order refused: ";

    public const string NoAnswerText = "[Exchange_CommonCtrl]order: no answer, will retry: ";

    private readonly RpcReplyQueue replies;
    private readonly PlacedOrders orders;
    private readonly List<ExchangeData_Common> unanswered = new();
    private int dayCount;

    public Exchange_CommonCtrl()
    {
        replies = new RpcReplyQueue(() => Services);
        orders = new PlacedOrders(() => Services);
    }

    /// <summary>The current host's controller; owners look theirs up in their own context.</summary>
    public static Exchange_CommonCtrl? Instance => HostContext.Current.Find<Exchange_CommonCtrl>();

    public static void SetInstance(Exchange_CommonCtrl? ctrl) => HostContext.Current.Put(HostSlot<Exchange_CommonCtrl>.Index, ctrl);

    /// <summary>Requests sent whose replies have not been handled yet.</summary>
    public int PendingCount => replies.Count;

    public override void OnInit()
    {
        Services.Put(HostSlot<Exchange_CommonCtrl>.Index, this);
        PlayerRefusals.Install(Services);
        UICommon.ExchangeStatusPrefs.Init(Services);
    }

    public override void OnDispose()
    {
        if (TesselCore.Net.WSNetDispatcher.ExistingIn(Services) is { } net)
        {
            net.IsExpectedRefusal = null;
        }

        UICommon.ExchangeStatusPrefs.Dispose(Services);
        replies.Clear();

        // What is unanswered stays with the outbox and goes again with the next run.
        orders.Clear();
        unanswered.Clear();
        Services.Release(HostSlot<Exchange_CommonCtrl>.Index, this);
    }

    public override void AddListener()
    {
        subs.On(CtrlMsgDispatcher.In(Services), CtrlMsg.ShowScene, OnMainSceneShown);
        subs.On(CtrlMsgDispatcher.In(Services), CtrlMsg.ReloginDone, (int _) => ResendUnanswered());
    }

    public int GetDayCount() => dayCount;

    public static void OpenExchangeConfirm(HostContext services, ExchangeData_Common? data)
    {
        if (data != null)
        {
            UICtrlMsgDispatcher.In(services).Dispatch(UICtrlMsg.OpenExchangeEmail_CommonUI, data);
        }
    }

    public void DoExchange(ExchangeData_Common? data)
    {
        switch (data?.exchangeType)
        {
            case ExchangeType_Common.SpecCoin:
                SendPPRedeem(data);
                break;
            case ExchangeType_Common.Gift:
                SendGiftRedeem(data);
                break;
            case ExchangeType_Common.Invite:
                SendInviteRedeem(data);
                break;
            default:
                break;
        }
    }

    /// <summary>The balance tag a redeem is paid from: "AWS" for the Amazon balance, "PP" otherwise.</summary>
    public static string RedeemTypeOf(CardType_Common costType) => costType == CardType_Common.Amazon ? "AWS" : "PP";

    public void SendPPRedeem(ExchangeData_Common data)
    {
        if (!Begin(data))
        {
            return;
        }

        var request = new C2S_redeem_spec_coin
        {
            data = new C2S_redeem_spec_coin_data
            {
                amount = data.amount, redeem_email = data.email, mobile = Mobile(), type = RedeemTypeOf(data.costType),
                redeem_type = data.redeem_type, item_id = data.item_id, limit_cnt = 99999, country = "US", change_id = data.change_id,
            },
        };
        Place(data, request, reply => OnRedeemSpecCoinReply(reply, data));
    }

    public void SendGiftRedeem(ExchangeData_Common data)
    {
        if (Begin(data))
        {
            var request = new C2S_redeem { data = new C2S_redeem_data { id = data.item_id, redeem_email = data.email, mobile = Mobile(), change_id = data.change_id } };
            Place(data, request, reply => OnGiftRedeemReply(reply, data));
        }
    }

    public void SendInviteRedeem(ExchangeData_Common data)
    {
        if (Begin(data))
        {
            var request = new C2S_redeem_invite { data = new C2S_redeem_invite_data { id = data.item_id, redeem_email = data.email, change_id = data.change_id } };
            Place(data, request, reply => OnInviteRedeemReply(reply, data));
        }
    }

    /// <summary>Orders that left without an answer; each is sent again, under the same change id, after the next login.</summary>
    public int UnansweredCount => unanswered.Count;

    /// <summary>
    /// Marks an order as in flight: one in flight or already placed refuses a further press. Its change id (the
    /// address window's, or one made here) stays with it, so no press, retry or repeat can place it twice.
    /// </summary>
    private bool Begin(ExchangeData_Common data)
    {
        if (data.inFlight || data.placed)
        {
            LogUtil.LogWarning((data.placed ? PlacedText : InFlightText) + data.item_id);
            return false;
        }

        unanswered.Remove(data);
        data.inFlight = true;
        data.change_id ??= BalanceOutbox.NewChangeId(Services);
        return true;
    }

    // An order that cannot leave now is still open if an earlier send of it may have been applied.
    private void Place(ExchangeData_Common data, BaseC2SJsonProto request, Action<BaseS2CJsonProto> handler)
    {
        if (orders.Place(data.change_id!, request, handler, () => OnNoAnswer(data, true)) is null)
        {
            OnNoAnswer(data, orders.Find(data.change_id) != null);
        }
    }

    /// <summary>
    /// No reply: one never written changed nothing; one that left may have been applied, so it keeps its change id and
    /// is asked again after the next login. Either way the press is over and its overlay goes.
    /// </summary>
    private void OnNoAnswer(ExchangeData_Common data, bool sent)
    {
        data.inFlight = false;
        AppFacade.HideGameLoadingUI();
        if (sent)
        {
            LogUtil.LogWarning(NoAnswerText + data.item_id);
            if (!unanswered.Contains(data))
            {
                unanswered.Add(data);
            }
        }
    }

    private void ResendUnanswered()
    {
        var again = unanswered.ToArray();
        unanswered.Clear();
        foreach (var data in again)
        {
            DoExchange(data);
        }
    }

    public void OnRedeemSpecCoinReply(BaseS2CJsonProto? reply, ExchangeData_Common data) => Finish(reply, data, (reply as S2C_redeem_spec_coin)?.data?.order_id, SpecCoinFailText, () =>
    {
        data.deliver_at = (reply as S2C_redeem_spec_coin)?.data?.deliver_at ?? 0;
        // The server took the amount from the balance; the client learns the new balance from it, then pays the rest.
        RefreshSpecCoins();
        if (data.cost - data.amount > 0)
        {
            ExchangeCommonUtil.SpendCardBalance(Services, data.cost - data.amount, data.costType);
        }
    });

    public void OnGiftRedeemReply(BaseS2CJsonProto? reply, ExchangeData_Common data) => Finish(reply, data, (reply as S2C_redeem)?.data?.order_id, GiftFailText, () =>
    {
        if (data.cost - data.amount > 0)
        {
            ExchangeCommonUtil.DeductDiamonds(Services, (int)(data.cost - data.amount));
        }
    });

    public void OnInviteRedeemReply(BaseS2CJsonProto? reply, ExchangeData_Common data) => Finish(reply, data, (reply as S2C_redeem_invite)?.data?.order_id, InviteFailText, null);

    /// <summary>Finishes an exchange that completes without the server: the whole cost is paid here, once.</summary>
    public void OnExchangeSuccess(ExchangeData_Common? data) =>
        CompleteOnDevice(Services, data, UICtrlMsg.CloseExchangeEmail_CommonUI, UICtrlMsg.OpenExchangeSuccess_CommonUI);

    /// <summary>
    /// Pays an exchange that completes on the device, then tells its caller; only a charge the balance accepts closes
    /// its address window and opens its success window. A refused charge is a failure, shown as one.
    /// </summary>
    public static void CompleteOnDevice(HostContext services, ExchangeData_Common? data, uint closeAddressId, uint openSuccessId)
    {
        if (data == null)
        {
            return;
        }

        if (data.cost > 0 && data.costType is CardType_Common.PayPal or CardType_Common.Amazon)
        {
            ExchangeCommonUtil.SpendCardBalance(services, data.cost, data.costType, ok => EndOnDevice(services, data, ok, closeAddressId, openSuccessId));
            return;
        }

        EndOnDevice(services, data, true, closeAddressId, openSuccessId);
    }

    private static void EndOnDevice(HostContext services, ExchangeData_Common data, bool charged, uint closeAddressId, uint openSuccessId)
    {
        data.inFlight = false;
        data.placed = charged;
        AppFacade.HideGameLoadingUI();
        if (!charged)
        {
            LogUtil.LogError(LocalChargeFailText + data.cost);
        }

        data.exchangeCallback?.Invoke(charged, data.email ?? string.Empty);
        if (charged)
        {
            AfterSuccess(services, data, closeAddressId, openSuccessId);
        }
    }

    public static void DispatchFinishEvent(HostContext services, ExchangeData_Common data)
    {
        if (!data.isDispatchFinishEvt)
        {
            return;
        }

        MsgKey<ExchangeData_Common>? key = data.exchangeType switch
        {
            ExchangeType_Common.SpecCoin => UICtrlMsg.SpecCoinExchangeFinished,
            ExchangeType_Common.Gift => UICtrlMsg.GiftExchangeFinished,
            ExchangeType_Common.Invite => UICtrlMsg.InviteExchangeFinished,
            _ => null,
        };
        if (key is { } finished)
        {
            UICtrlMsgDispatcher.In(services).Dispatch(finished, data);
        }
    }

    /// <summary>Builds the exchange of an activity card and opens the e-mail entry for it.</summary>
    public static void ExchangeActivityCard(HostContext services, int cardId, Action<bool, string>? callback)
    {
        if (ActivityCardVOModel.In(services).GetVO(cardId) is not { } row)
        {
            return;
        }

        OpenExchangeConfirm(services, new ExchangeData_Common
        {
            item_id = row.id, amount = row.CardDenomination, cost = row.CardDenomination,
            cardType = CardType_Common.PayPal, costType = CardType_Common.PayPal, exchangeCallback = callback,
        });
    }

    /// <summary>The missions of an activity card that the mission table holds, in the card's order.</summary>
    public static List<CardConditionData> GetCardConditions(HostContext services, int cardId)
    {
        var list = new List<CardConditionData>();
        if (!ActivityCardVOModel.In(services).HasId(cardId) || ActivityCardVOModel.In(services).GetVO(cardId)?.MissionIDArray is not { } ids)
        {
            return list;
        }

        var missions = ActivityCardMissionVOModel.In(services);
        foreach (var id in ids)
        {
            if (missions.HasId(id) && missions.GetVO(id) is { } mission)
            {
                list.Add(new CardConditionData
                {
                    needValue = mission.AchieveCondition, type = mission.MissionType,
                    desc = ExchangeCommonUtil.GetMissionDesc(mission), curValue = ExchangeCommonUtil.GetMissionProgress(mission),
                });
            }
        }

        return list;
    }

    public static int GetActivityCardState(HostContext services, int cardId) =>
        ActivityCardVOModel.In(services).HasId(cardId) ? ExchangeCommonUtil.CanRedeemActivityCard(ActivityCardVOModel.In(services).GetVO(cardId)) : 1;

    public static float GetActivityCardDenomination(HostContext services, int cardId) => ActivityCardVOModel.In(services).GetVO(cardId)?.CardDenomination ?? 0f;

    private void Finish(BaseS2CJsonProto? reply, ExchangeData_Common data, string? orderId, string failText, Action? onSuccess)
    {
        if (reply == null)
        {
            return;
        }

        data.inFlight = false;
        unanswered.Remove(data);

        // The change id stays: a press after a refusal asks the same change again and gets the same answer.
        var success = string.IsNullOrEmpty(reply.err);
        if (success)
        {
            data.placed = true;
            data.order_id = orderId;
            onSuccess?.Invoke();
        }
        else if (PlayerRefusals.Contains(reply.err))
        {
            LogUtil.LogWarning(RefusedText + reply.err);
            FeatureSwitch.ShowTip(reply.err!);
        }
        else
        {
            LogUtil.LogError(failText + reply.err);
        }

        AppFacade.HideGameLoadingUI();
        data.exchangeCallback?.Invoke(success, data.email ?? string.Empty);
        if (success)
        {
            AfterSuccess(Services, data, UICtrlMsg.CloseExchangeEmail_CommonUI, UICtrlMsg.OpenExchangeSuccess_CommonUI);
        }
    }

    private static void AfterSuccess(HostContext services, ExchangeData_Common data, uint closeAddressId, uint openSuccessId)
    {
        UICtrlMsgDispatcher.In(services).Dispatch(closeAddressId, null);
        if (data.isOpenSuccessUI)
        {
            UICtrlMsgDispatcher.In(services).Dispatch(openSuccessId, data);
        }
        else
        {
            data.endCallback?.Invoke();
        }

        DispatchFinishEvent(services, data);
    }

    /// <summary>Asks the server for the basic section and takes its special-coin balances.</summary>
    private void RefreshSpecCoins()
    {
        var request = new C2S_info { data = new C2S_info_data { fields = [C2S_info.field_basic] } };
        replies.Send(request, reply =>
        {
            if (reply is S2C_info { err: null or "", data.basic.SPEC_COIN: { } coins } && ExchangeCommonUtil.GetInfoModel() is { } info)
            {
                var basic = info.basic ??= new Basic();
                basic.SPEC_COIN = coins;
                GameTaskDataMgr.ExistingIn(Services)?.Wallet.Recount();
            }
        });
    }

    private void OnMainSceneShown()
    {
        var last = GameTaskDataMgr.In(Services).GetLastOnlineTimestamp();
        dayCount = last > 0 ? (int)((ExchangeCommonUtil.GetServerNow() / 86400) - (last / 86400) - 1) : 0;
    }

    private static string Mobile() => ExchangeCommonUtil.GetInfoModel()?.personal?.mobile ?? string.Empty;
}
