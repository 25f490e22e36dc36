using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Net;
using ZizuzirUru.Config;
using ZizuzirUru.Main;
using ZizuzirUru.Protocol;

namespace ZizuzirUru.Exchange;

/// <summary>
/// Places redeem orders with the server and finishes an exchange on the client. Replies are handled once, in the
/// continuation of their own request (polled on the main thread), never by a listener.
/// </summary>
public sealed class Exchange_CommonCtrl : CtrlBase
{
    public const string SpecCoinFailText = "特殊货币兑换失败 :";
    public const string GiftFailText = "钻石兑换失败 :";
    public const string InviteFailText = "邀请兑换失败 :";

    private readonly RpcReplyQueue replies = new();
    private int dayCount;

    public static Exchange_CommonCtrl? Instance { get; private set; }

    public static void SetInstance(Exchange_CommonCtrl? ctrl) => Instance = ctrl;

    /// <summary>Requests sent whose replies have not been handled yet.</summary>
    public int PendingCount => replies.Count;

    public override void OnInit()
    {
        Instance = this;
        UICommon.ExchangeStatusPrefs.Init();
    }

    public override void OnDispose()
    {
        UICommon.ExchangeStatusPrefs.Dispose();
        replies.Clear();
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    public override void AddListener() => CtrlMsgDispatcher.Instance.AddListener(CtrlMsg.ShowScene, OnMainSceneShown);

    public override void RemoveListener() => CtrlMsgDispatcher.Instance.RemoveListener(CtrlMsg.ShowScene, OnMainSceneShown);

    public int GetDayCount() => dayCount;

    public static void OpenExchangeConfirm(ExchangeData_Common? data)
    {
        if (data != null)
        {
            UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenExchangeEmail_CommonUI, data);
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
        var request = new C2S_redeem_spec_coin
        {
            data = new C2S_redeem_spec_coin_data
            {
                amount = data.amount, redeem_email = data.email, mobile = Mobile(), type = RedeemTypeOf(data.costType),
                redeem_type = data.redeem_type, item_id = data.item_id, limit_cnt = 99999, country = "US",
            },
        };
        replies.Send(request, reply => OnRedeemSpecCoinReply(reply, data));
    }

    public void SendGiftRedeem(ExchangeData_Common data) =>
        replies.Send(new C2S_redeem { data = new C2S_redeem_data { id = data.item_id, redeem_email = data.email, mobile = Mobile() } }, reply => OnGiftRedeemReply(reply, data));

    public void SendInviteRedeem(ExchangeData_Common data) =>
        replies.Send(new C2S_redeem_invite { data = new C2S_redeem_invite_data { id = data.item_id, redeem_email = data.email } }, reply => OnInviteRedeemReply(reply, data));

    public void OnRedeemSpecCoinReply(BaseS2CJsonProto? reply, ExchangeData_Common data) => Finish(reply, data, SpecCoinFailText, () =>
    {
        // The server took the amount from the balance; the client learns the new balance from it, then pays the rest.
        RefreshSpecCoins();
        if (data.cost - data.amount > 0)
        {
            ExchangeCommonUtil.SpendCardBalance(data.cost - data.amount, data.costType);
        }
    });

    public void OnGiftRedeemReply(BaseS2CJsonProto? reply, ExchangeData_Common data) => Finish(reply, data, GiftFailText, () =>
    {
        if (data.cost - data.amount > 0)
        {
            ExchangeCommonUtil.DeductDiamonds((int)(data.cost - data.amount));
        }
    });

    public void OnInviteRedeemReply(BaseS2CJsonProto? reply, ExchangeData_Common data) => Finish(reply, data, InviteFailText, null);

    /// <summary>Finishes an exchange that completes without the server: the whole cost is paid here, once.</summary>
    public void OnExchangeSuccess(ExchangeData_Common? data) =>
        CompleteOnDevice(data, UICtrlMsg.CloseExchangeEmail_CommonUI, UICtrlMsg.OpenExchangeSuccess_CommonUI);

    /// <summary>Pays an exchange that completes on the device, tells its caller, closes its address window and opens its success window.</summary>
    public static void CompleteOnDevice(ExchangeData_Common? data, uint closeAddressId, uint openSuccessId)
    {
        if (data == null)
        {
            return;
        }

        ExchangeCommonUtil.SpendCardBalance(data.cost, data.costType);
        AppFacade.HideGameLoadingUI();
        data.exchangeCallback?.Invoke(true, data.email ?? string.Empty);
        AfterSuccess(data, closeAddressId, openSuccessId);
    }

    public static void DispatchFinishEvent(ExchangeData_Common data)
    {
        if (!data.isDispatchFinishEvt)
        {
            return;
        }

        var id = data.exchangeType switch
        {
            ExchangeType_Common.SpecCoin => UICtrlMsg.SpecCoinExchangeFinished,
            ExchangeType_Common.Gift => UICtrlMsg.GiftExchangeFinished,
            ExchangeType_Common.Invite => UICtrlMsg.InviteExchangeFinished,
            _ => 0u,
        };
        if (id != 0)
        {
            UICtrlMsgDispatcher.Instance.Dispatch(id, data);
        }
    }

    /// <summary>Builds the exchange of an activity card and opens the e-mail entry for it.</summary>
    public static void ExchangeActivityCard(int cardId, Action<bool, string>? callback)
    {
        if (ActivityCardVOModel.Instance.GetVO(cardId) is not { } row)
        {
            return;
        }

        OpenExchangeConfirm(new ExchangeData_Common
        {
            item_id = row.id, amount = row.CardDenomination, cost = row.CardDenomination,
            cardType = CardType_Common.PayPal, costType = CardType_Common.PayPal, exchangeCallback = callback,
        });
    }

    /// <summary>The missions of an activity card that the mission table holds, in the card's order.</summary>
    public static List<CardConditionData> GetCardConditions(int cardId)
    {
        var list = new List<CardConditionData>();
        if (!ActivityCardVOModel.Instance.HasId(cardId) || ActivityCardVOModel.Instance.GetVO(cardId)?.MissionIDArray is not { } ids)
        {
            return list;
        }

        var missions = ActivityCardMissionVOModel.Instance;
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

    public static int GetActivityCardState(int cardId) =>
        ActivityCardVOModel.Instance.HasId(cardId) ? ExchangeCommonUtil.CanRedeemActivityCard(ActivityCardVOModel.Instance.GetVO(cardId)) : 1;

    public static float GetActivityCardDenomination(int cardId) => ActivityCardVOModel.Instance.GetVO(cardId)?.CardDenomination ?? 0f;

    private static void Finish(BaseS2CJsonProto? reply, ExchangeData_Common data, string failText, Action? onSuccess)
    {
        if (reply == null)
        {
            return;
        }

        var success = string.IsNullOrEmpty(reply.err);
        if (success)
        {
            onSuccess?.Invoke();
        }
        else
        {
            LogUtil.LogError(failText + reply.err);
        }

        AppFacade.HideGameLoadingUI();
        data.exchangeCallback?.Invoke(success, data.email ?? string.Empty);
        if (success)
        {
            AfterSuccess(data, UICtrlMsg.CloseExchangeEmail_CommonUI, UICtrlMsg.OpenExchangeSuccess_CommonUI);
        }
    }

    private static void AfterSuccess(ExchangeData_Common data, uint closeAddressId, uint openSuccessId)
    {
        UICtrlMsgDispatcher.Instance.Dispatch(closeAddressId, null);
        if (data.isOpenSuccessUI)
        {
            UICtrlMsgDispatcher.Instance.Dispatch(openSuccessId, data);
        }
        else
        {
            data.endCallback?.Invoke();
        }

        DispatchFinishEvent(data);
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
            }
        });
    }

    private void OnMainSceneShown(object? payload)
    {
        var last = GameTaskDataMgr.Instance.GetLastOnlineTimestamp();
        dayCount = last > 0 ? (int)((ExchangeCommonUtil.GetServerNow() / 86400) - (last / 86400) - 1) : 0;
    }

    private static string Mobile() => ExchangeCommonUtil.GetInfoModel()?.personal?.mobile ?? string.Empty;
}
