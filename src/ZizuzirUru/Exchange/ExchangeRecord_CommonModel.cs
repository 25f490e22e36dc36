/*
 * Keeps the store's list of exchange records and moves them along from two sides.
 * Finished-exchange messages add a record with status 0; time carries it through the pending
 * stages when UpdateRecordStatus is called on it, and replies to the order requests settle it by
 * order id. The first ShowScene message starts a one-second timer that decides when to ask again.
 * Static helpers turn a record's status and card type into text, colour and icon address through
 * tables indexed from the enum values.
 */
using Engine.Mathematics;
using TesselCore.Core.Events;
using TesselCore.UI;
using ZizuzirUru.Channel;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Exchange;

/// <summary>
/// The order records of finished exchanges. A record walks the pending stages by elapsed server time up to
/// "Release queue"; only the server's own order says it succeeded or failed.
/// </summary>
public sealed class ExchangeRecord_CommonModel : ModelBase
{
    /// <summary>Seconds between two looks at the server's orders while a gift card waits for its order.</summary>
    public const float OrderPollSeconds = 30f;

    /// <summary>Seconds between two looks while a card's payout moment has come and its end has not arrived.</summary>
    public const float DueAskSeconds = 1f;

    /// <summary>
    /// Indexed by status minus 1, as Colors is: both need one entry per status from Processing to
    /// Failed, in enum order.
    /// </summary>
    private static readonly string[] StatusKeys =
    [
        GameTextKeys.StatusProcessing, GameTextKeys.StatusUnderReview, GameTextKeys.StatusReleaseQueue, GameTextKeys.StatusSucceeded,
        GameTextKeys.StatusFailed,
    ];
    private static readonly Color[] Colors =
    [
        new(0.9882353f, 0.3647059f, 0.3647059f, 1f), new(0.9372549f, 0.9490196f, 0.29411766f, 1f),
        new(0.9372549f, 0.9490196f, 0.29411766f, 1f), new(0.2901961f, 0.8392157f, 0.2509804f, 1f),
        new(0.9882353f, 0.3647059f, 0.3647059f, 1f),
    ];

    /// <summary>
    /// Days are counted from the exchange itself, not from the previous stage, and are read at
    /// status minus 1.
    /// </summary>
    private static readonly int[] ReleaseDays = [1, 2, 29, 30, 60];
    private static readonly int[] DebugDays = [1, 2, 3, 4, 5];
    private static readonly string[] ServerKinds = ["PP", "AWS"];

    private static readonly string[] RecordIcons = ["img_googlePlay", "img_paypal", "img_amozom", "img_playStation", "img_steam", "img_xBox", "img_apple"];
    private static readonly string[] CommonIcons =
    [
        "icon_alipay", "icon_bancoInter", "icon_cashApp", "icon_coinBase", "icon_linePay", "icon_messenger", "icon_nuBank",
        "icon_sberbank", "icon_tez", "icon_gcash", "icon_grab", "icon_dana", "icon_boleto", "icon_paytm", "icon_qiwi",
        "icon_trumoney", "icon_visa", "icon_oxxo", "icon_pse", "icon_rapi", "icon_ovo", "icon_goPay", "icon_redPay",
        "icon_promptPay", "icon_zaloPay", "icon_mobikwik", "icon_multibanco", "icon_Webmoney", "icon_scb", "icon_boost",
        "icon_momo", "icon_picPay", "icon_paypalGold",
    ];

    private readonly RpcReplyQueue replies;
    private GameTaskDataMgr? store;
    private TesselCore.Core.Timing.TimerHandle? orderPoll;

    /// <summary>
    /// The lambda defers reading Services until the queue asks for it, instead of fixing its value
    /// during construction.
    /// </summary>
    public ExchangeRecord_CommonModel() => replies = new RpcReplyQueue(() => Services);

    /// <summary>Test seam: the environment whose clock runs in minutes.</summary>
    public static bool? DebugUnitOverride { get; set; }

    /// <summary>
    /// Falls back to a lookup while the field is null, before OnInit and after OnDispose.
    /// </summary>
    private GameTaskDataMgr Store => store ?? GameTaskDataMgr.In(Services);

    public override void OnInit() => store = GameTaskDataMgr.In(Services);

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
        // The timer stops before the replies are cleared, so no later tick can send a new request.
        orderPoll?.Dispose();
        orderPoll = null;
        replies.Clear();
        store = null;
    }

    public override void AddListener()
    {
        var ui = UICtrlMsgDispatcher.In(Services);
        subs.On(ui, UICtrlMsg.SpecCoinExchangeFinished, OnExchangeFinished);
        subs.On(ui, UICtrlMsg.GiftExchangeFinished, OnExchangeFinished);
        subs.On(ui, UICtrlMsg.InviteExchangeFinished, OnExchangeFinished);
        subs.On(ui, UICtrlMsg.AddExchangeRecord, record =>
        {
            if (record != null)
            {
                AddRecord(record);
            }
        });
        subs.On(CtrlMsgDispatcher.In(Services), CtrlMsg.ShowScene, _ =>
        {
            // Pruning repeats with each ShowScene, but the poll starts only once, as
            // StartOrderPoll returns while a timer exists.
            RemoveHidden();
            StartOrderPoll();
        });
    }

    public List<RecordData_Common> GetRecords() => Store.GetExchangeRecordCommon();

    public static bool IsDebugClock() => DebugUnitOverride ?? ChannelFacade.GetServerEnvironment() == ServerEnvironment.LocalDebug;

    /// <summary>
    /// Seconds that count as one day: a deadline of 2 days falls after 120 seconds on the debug
    /// clock and after 172800 otherwise.
    /// </summary>
    public static int GetTimeUnit() => IsDebugClock() ? 60 : 86400;

    public static IReadOnlyList<int> GetStatusDays() => IsDebugClock() ? DebugDays : ReleaseDays;

    public void AddRecord(RecordData_Common record)
    {
        Store.SetNewExchangeRecord(true);
        // Relies on GetRecords handing out the store's own list: the save takes no list, so an add
        // to a copy would be lost.
        GetRecords().Add(record);
        Store.SaveExchangeRecordCommon();
    }

    public static long GetStatusDeadline(RecordData_Common record)
    {
        // Status 0 gives index -1 and so a deadline equal to the exchange time, which lets a new
        // record move on as soon as the server clock has passed it. Status 2 gives index 1, two
        // days after the exchange on the normal clock.
        var index = (int)record.statusType - 1;
        return index is >= 0 and < 5 ? record.exchangeTime + ((long)GetTimeUnit() * GetStatusDays()[index]) : record.exchangeTime;
    }

    /// <summary>Moves a record on by elapsed time, never past "Release queue"; saves when it moved.</summary>
    public void UpdateRecordStatus(RecordData_Common record)
    {
        if (record.IsEnd() || record.statusType >= RecordStatus_Common.Release_Queue)
        {
            return;
        }

        var now = ExchangeCommonUtil.GetServerNow();
        // Returning here spares a save on the row's every-second refresh when nothing moves. A
        // record exactly at its deadline also stays.
        if (GetStatusDeadline(record) >= now)
        {
            return;
        }

        // Loops because a record nobody looked at for a while may owe several stages. One at
        // status 0, seen 1.5 days after its exchange, passes the deadlines at 0 and 1 day and
        // stops at status 2, whose deadline is 2 days.
        while (GetStatusDeadline(record) < now && record.statusType < RecordStatus_Common.Release_Queue)
        {
            record.statusType++;
        }

        Store.SaveExchangeRecordCommon();
    }

    /// <summary>
    /// A record still at status 0 falls outside the range and gets an empty text, and grey from
    /// GetStatusColor.
    /// </summary>
    public static string GetStatusText(RecordData_Common record) =>
        record.statusType is >= RecordStatus_Common.Processing and <= RecordStatus_Common.Failed ? ShownText.Get(StatusKeys[(int)record.statusType - 1]) : string.Empty;

    public static Color GetStatusColor(RecordData_Common record) =>
        record.statusType is >= RecordStatus_Common.Processing and <= RecordStatus_Common.Failed ? Colors[(int)record.statusType - 1] : new Color(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// Counts from 1: with the 86400-second unit, 3600 seconds after the exchange give 0 + 1 = 1,
    /// and 90000 give 1 + 1 = 2.
    /// </summary>
    public static int GetDaysSinceExchange(RecordData_Common record) =>
        (int)((ExchangeCommonUtil.GetServerNow() - record.exchangeTime) / GetTimeUnit()) + 1;

    public static string GetCardIconUrl(RecordData_Common record)
    {
        var type = (int)record.cardType;
        // The bounds must match the table lengths, 7 and 33. Type 2 reads RecordIcons[1], type 8
        // reads CommonIcons[0] and type 40 reads the last entry, CommonIcons[32].
        return type switch
        {
            >= 1 and <= 7 => "ui://NM_orderRecord/" + RecordIcons[type - 1],
            >= 8 and <= 40 => "ui://A001_common_newMakeup/" + CommonIcons[type - 8],
            _ => string.Empty,
        };
    }

    /// <summary>Asks the server's orders; their settled statuses are taken by the matching records.</summary>
    public void RequestServerOrders()
    {
        // One request per kind, both answered through OnHistory, which passes on the type named in
        // the reply.
        foreach (var kind in ServerKinds)
        {
            replies.Send(new C2S_redeem_history { data = new C2S_redeem_history_data { type = kind } }, OnHistory);
        }
    }

    /// <summary>Takes "done" (2) or "refused" (negative) of each server order by the record of the same order id.</summary>
    public int ApplyServerOrders(IEnumerable<SpecCoinRecordData> orders)
    {
        var changed = 0;
        foreach (var order in orders)
        {
            // Value 0 stands for no final answer here, so an order with status 1, for example,
            // leaves its record as it is.
            var status = order.status == 2 ? RecordStatus_Common.Successfully : order.status < 0 ? RecordStatus_Common.Failed : (RecordStatus_Common)0;
            if (status == 0)
            {
                continue;
            }

            // An empty id could equal that of a record without an order id and settle the wrong
            // one.
            if (string.IsNullOrEmpty(order.id))
            {
                continue;
            }

            foreach (var record in GetRecords())
            {
                // Settled records are passed over, so hearing of an old order again changes
                // nothing, and with a count of 0 the save and message below are skipped.
                if (!record.IsEnd() && string.Equals(record.orderId, order.id, StringComparison.Ordinal))
                {
                    record.statusType = status;
                    changed++;
                    break;
                }
            }
        }

        if (changed > 0)
        {
            // Flag and save come before the message, so its listeners find the new state already
            // stored.
            Store.SetNewExchangeStatus(true);
            Store.SaveExchangeRecordCommon();
            UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.ExchangeStatusChanged, null);
        }

        return changed;
    }

    /// <summary>The records that can be shown, newest first, the larger amount first at equal times.</summary>
    public List<RecordData_Common> GetShownRecords()
    {
        var all = GetRecords();
        // Reorders the list GetRecords returned, in place; only the FindAll result is a new list.
        // Comparing b with a gives the descending order.
        all.Sort(static (a, b) => b.exchangeTime != a.exchangeTime ? b.exchangeTime.CompareTo(a.exchangeTime) : b.amount.CompareTo(a.amount));
        return all.FindAll(static r => r.IsCanShow());
    }

    private void OnHistory(TesselCore.Net.BaseS2CJsonProto reply)
    {
        // A reply with an error, of another type or without records is dropped whole, leaving the
        // records as they were.
        if (string.IsNullOrEmpty(reply.err) && reply is S2C_redeem_history { data: { records: { } records } history })
        {
            ApplyServerOrders(records);
            GiftCardOrders.Settle(Services, records);
            GiftCardOrders.Restore(Services, history.type, records);
        }
    }

    private void OnExchangeFinished(ExchangeData_Common? data)
    {
        if (data != null)
        {
            AddRecord(new RecordData_Common
            {
                cardType = data.cardType, amount = data.amount, email = data.email, exchangeTime = ExchangeCommonUtil.GetServerNow(), statusType = 0,
                orderId = data.order_id,
            });
        }
    }

    /// <summary>
    /// The server's orders are looked up once a scene shows (an open order puts its card back on the list), then
    /// while a gift card is delivered now and then, and at once when a card's payout moment comes, so its end shows.
    /// </summary>
    private void StartOrderPoll()
    {
        if (orderPoll != null)
        {
            return;
        }

        RequestServerOrders();
        // The callback captures this local, so it keeps counting seconds from one tick to the next
        // until a request resets it.
        var sinceAsked = 0f;
        orderPoll = TesselCore.Core.Timing.TimerUtil.GetTimer(Services).AddLoopTimer(1f, _ =>
        {
            sinceAsked++;
            // The tick has already added 1, so a due card is asked about on every tick. Otherwise
            // the count must reach 30 with a card waiting; it goes on growing while none waits, so
            // a card that starts waiting at 40 is asked about on the next tick.
            var due = GiftCardOrders.AnyDue(Services, ExchangeCommonUtil.GetServerNow()) && sinceAsked >= DueAskSeconds;
            if (due || (sinceAsked >= OrderPollSeconds && GiftCardOrders.AnyWaiting(Services)))
            {
                sinceAsked = 0;
                RequestServerOrders();
            }
        });
    }

    private void RemoveHidden()
    {
        // Deletes hidden records from the stored list for good, whereas GetShownRecords only
        // filters them out of its result.
        if (GetRecords().RemoveAll(static r => !r.IsCanShow()) > 0)
        {
            Store.SaveExchangeRecordCommon();
        }
    }
}
