/*
 * Turns exchange requests into orders: credit, dollars, special coins or invited friends are
 * checked against the server's tables and settings, and the payout is kept as an order record.
 * Register ties message types to handlers. A paying handler first rejects bad input, then works on
 * the player's document inside Store.Change: rules on the player's state, the charge where a
 * balance pays, the Places.Payout check, and last the counters and records. Checks return a
 * refusal text, or null to allow, so they chain with ??. ReducePayPalTime feeds the online time
 * that TrialRefusal reads for the trial cash-out.
 */
using System.Globalization;
using LocalServer.Activities;
using LocalServer.Balances;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Sessions;
using LocalServer.Storage;
using Newtonsoft.Json.Linq;
using ZizuzirUru.Rules.Config;
using ZizuzirUru.Rules.Exchange;
using ZizuzirUru.Rules.Protocol;
using static LocalServer.Protocol.RequestData;

namespace LocalServer.Exchange;

/// <summary>Exchange and orders: gift cards, cash-outs, invite and special-coin redeems, orders and the PayPal trial.</summary>
public sealed class ExchangeHandlers : HandlerFamily
{
    public ExchangeHandlers(ServerServices services)
        : base(services)
    {
    }

    public override void Register(HandlerTable table)
    {
        // The handlers added with AddChange are the ones that go through Store.Change. Those added
        // with Add do not, though RedeemHistory still updates order records one by one through
        // DeliverDue.
        table.AddChange("C2S_redeem", Redeem);
        table.AddChange("C2S_redeem_cash", RedeemCash);
        table.AddChange("C2S_redeem_invite", RedeemInvite);
        table.AddChange("C2S_redeem_spec_coin", RedeemSpecCoin);
        table.Add("C2S_redeem_history", RedeemHistory);
        table.Add("C2S_gift_list", r => new JObject { ["gift_list"] = PlayerDefaults.GiftList(r.Read<C2S_gift_list_data>().country ?? string.Empty) });
        table.Add("C2S_gift_country", _ => new JObject { ["countries"] = new JArray("US") });
        table.AddChange("C2S_create_order", CreateOrder);
        table.Add("C2S_get_order", GetOrder);
        table.Add("C2S_update_order_state", UpdateOrderState);
        table.AddChange("C2S_paypaltrial_reduce_time", ReducePayPalTime);
    }

    private HandlerReply Redeem(RequestContext request)
    {
        var id = request.Read<C2S_redeem_data>().id;
        // Pairs each gift with its provider, because the order stores both. With no match
        // FirstOrDefault yields a tuple of nulls, not null itself, so the test below looks at its
        // Gift part.
        var gift = PlayerDefaults.GiftList("US").SelectMany(p => ((JArray)p["gifts"]!).Select(g => (Provider: p.Value<string>("provider"), Gift: (JObject)g)))
            .FirstOrDefault(g => g.Gift.Value<int>("id") == id);
        if (gift.Gift is null)
        {
            return HandlerReply.Refuse("NO SUCH CARD");
        }

        var cost = gift.Gift.Value<int>("credit");
        return Store.Change(request.Uid, c =>
        {
            // Payout is asked only when CashOut returned null, so CashOut's refusal wins when both
            // would refuse. The first non-null text ends the change before a count or an order is
            // written.
            if ((Ledger.CashOut(c, Balance.Credit, cost) ?? Places.Payout(c, PayoutKind.Orders, gift.Gift.Value<double>("amount"), request.Session.Address)) is { } refused)
            {
                return HandlerReply.Refuse(refused);
            }

            CountRedeem(c.Doc);
            var now = Now;
            var order = c.AddOrder("gift", now, new JObject
            {
                ["item_id"] = id, ["time"] = now, ["status"] = 0, ["country"] = "US",
                ["provider"] = gift.Provider, ["type"] = gift.Gift["type"], ["currency"] = gift.Gift["currency"],
                ["amount"] = gift.Gift["amount"], ["credit"] = cost,
            });
            return ReplyBalances.With(c.Doc, new JObject { ["order_id"] = order });
        });
    }

    /// <summary>
    /// Pays out dollars for an amount in local money. The amount must lie in the dollar range and
    /// also match a served amount; the trial takes its minimum and its single amount from the
    /// paypal_trial settings instead of the Redeem table.
    /// </summary>
    private HandlerReply RedeemCash(RequestContext request)
    {
        var data = request.Read<C2S_redeem_cash_data>();
        var amount = data.amount;
        var trial = data.paypal_trial;
        var cash = Conf["redeem_cash"]!;
        var rate = cash.Value<double>("USD_rate");
        // At a rate of 20, an amount of 100 is 5 dollars. A rate of zero or less counts as 1 here
        // to keep the division defined, and rounding to six places trims the tail of a value such
        // as 100 / 3.
        var usd = Math.Round(amount / (rate <= 0 ? 1 : rate), 6);

        // The trial cash-out has a minimum of its own: the first redeem's amount.
        var minimum = trial ? Conf["paypal_trial"]!.Value<double>("first_redeem_usd") : cash.Value<double>("min_amount");
        if (!trial && Missing(TableNames.Redeem) is { } missing)
        {
            return HandlerReply.Refuse(missing);
        }

        if (amount <= 0 || usd < minimum || usd > cash.Value<double>("max_amount") || !IsCashOutAmount(amount, rate, trial))
        {
            return HandlerReply.Refuse("BAD AMOUNT");
        }

        return Store.Change(request.Uid, c =>
        {
            var trialState = (JObject)c.Doc["paypal_trial"]!;
            if (trial && TrialRefusal(c.Doc) is { } notYet)
            {
                return HandlerReply.Refuse(notYet);
            }

            if ((Ledger.CashOut(c, Balance.Usd, usd) ?? Places.Payout(c, trial ? PayoutKind.Trial : PayoutKind.Cash, usd, request.Session.Address)) is { } refused)
            {
                return HandlerReply.Refuse(refused);
            }

            if (trial)
            {
                // Set only after the charge and the payout check have passed, so a refused attempt
                // does not use up the trial.
                trialState["is_got"] = true;
            }

            CountRedeem(c.Doc);
            var now = Now;
            var order = c.AddOrder("cash", now, new JObject
            {
                ["time"] = now, ["status"] = 0, ["diamond"] = 0, ["USD"] = usd, ["amount"] = amount,
                ["country"] = Limit(data.country ?? "US", MaxTagChars), ["currency"] = "USD",
            });
            return ReplyBalances.With(c.Doc, new JObject { ["order_id"] = order });
        });
    }

    /// <summary>The trial pays once, to a player with the friends and the hours online its settings ask for.</summary>
    private string? TrialRefusal(JObject doc)
    {
        var trial = (JObject)doc["paypal_trial"]!;
        var conf = Conf["paypal_trial"]!;
        if (trial.Value<bool>("is_got"))
        {
            return "TRIAL ALREADY USED";
        }

        if (InviteRecords.Friends(doc).Count < conf.Value<int>("require_friends_count"))
        {
            return "NOT ENOUGH FRIENDS";
        }

        // Time played counts, and so does the time the trial's videos took off.
        var online = OnlineTime.Seconds(doc, Now, Options.OnlineGapSeconds) + trial.Value<double>("valid_online_time");
        // Both sides are in seconds, the setting being in hours: 10 required hours make 36000, so
        // 34200 seconds online plus 1800 taken off by videos just passes, as equality is enough.
        return online < conf.Value<double>("require_online_time") * 3600 ? "NOT ENOUGH ONLINE TIME" : null;
    }

    /// <summary>
    /// A cash-out is one of the served amounts in local money: a Redeem row's dollars, or the trial's whole dollars,
    /// times the rate.
    /// </summary>
    private bool IsCashOutAmount(double amount, double rate, bool trial)
    {
        // The amounts compared are products of doubles, where exact equality could fail on the
        // last bits.
        static bool Same(double a, double b) => Math.Abs(a - b) <= 1e-6;
        if (trial)
        {
            return Same(amount, Math.Truncate(Conf["paypal_trial"]!.Value<double>("first_redeem_usd")) * rate);
        }

        // Each row gives one accepted amount: rows of 5 and 10 dollars at a rate of 20 accept 100
        // and 200, while 150 is refused even when it lies within the range RedeemCash checks.
        return Services.Tables.Rows(TableNames.Redeem).Any(r => Same(amount, r.Value<double>("amount") * rate));
    }

    /// <summary>A tier is paid once, only when it exists and the counted friends reach it.</summary>
    private HandlerReply RedeemInvite(RequestContext request)
    {
        var id = request.Read<C2S_redeem_invite_data>().id;
        if (Missing(InviteRecords.TierTable) is { } missing)
        {
            return HandlerReply.Refuse(missing);
        }

        if (Services.Tables.RowById(InviteRecords.TierTable, id) is not { } tier)
        {
            return HandlerReply.Refuse("NO SUCH TIER");
        }

        var now = Now;
        return Store.Change(request.Uid, c =>
        {
            // A claim does not use friends up: with tiers at 5 and 10 friends, a player with 10
            // meets the count of both.
            if (InviteRecords.Friends(c.Doc).Count < tier.Value<int>("InviteNum"))
            {
                return HandlerReply.Refuse("NOT ENOUGH FRIENDS");
            }

            // Serves as the test for an earlier claim and as the place where the new claim is
            // added below, so it has to be the array kept in the player's document, not a copy.
            var claimed = InviteRecords.ClaimedTiers(c.Doc);
            if (claimed.OfType<JObject>().Any(e => e.Value<int>("id") == id))
            {
                return HandlerReply.Refuse("ALREADY CLAIMED");
            }

            if (Places.Payout(c, PayoutKind.Orders, tier.Value<double>("PayPalCardPrice"), request.Session.Address) is { } limit)
            {
                return HandlerReply.Refuse(limit);
            }

            var order = c.AddOrder("invite", now, new JObject { ["tier"] = id, ["time"] = now, ["price"] = tier.Value<int>("PayPalCardPrice") });
            claimed.Add(new JObject { ["id"] = id, ["price"] = tier.Value<int>("PayPalCardPrice"), ["cnt"] = 1, ["time"] = now, ["order_id"] = order });
            CountRedeem(c.Doc);
            return new JObject { ["order_id"] = order };
        });
    }

    /// <summary>
    /// Cashes out special coins in two ways, chosen by item_id: 0 is the switch redeem, with a
    /// fixed amount, a friends condition and a day limit; another id names a card row that sets the
    /// amount. Amount and row are judged before the change, the player's switch state inside it.
    /// </summary>
    private HandlerReply RedeemSpecCoin(RequestContext request)
    {
        var data = request.Read<ExactSpecCoinRedeem>(d => d.type = "PP");
        var amount = data.amount;
        var kind = data.type!;
        // The type also picks the balance to charge, so an unknown type ends here with the same
        // refusal as an amount of zero or less.
        if (amount <= 0 || Balance.SpecCoin(kind) is not { } balance)
        {
            return HandlerReply.Refuse("BAD AMOUNT");
        }

        // Without a card row it is the special-coin cash-out of the redeem screens, with rules of its own, whatever
        // else the request names.
        var switchRedeem = data.item_id == 0;
        if ((switchRedeem ? SwitchAmountRefusal(kind, amount) : CardRowRefusal(data, kind, amount)) is { } bad)
        {
            return HandlerReply.Refuse(bad);
        }

        return Store.Change(request.Uid, c =>
        {
            if (switchRedeem && SwitchRefusal(c.Doc) is { } closed)
            {
                return HandlerReply.Refuse(closed);
            }

            if ((Ledger.CashOut(c, balance, amount) ?? Places.Payout(c, switchRedeem ? PayoutKind.Switch : PayoutKind.Cash, amount, request.Session.Address)) is { } refused)
            {
                return HandlerReply.Refuse(refused);
            }

            if (switchRedeem)
            {
                CountSwitchRedeem(c.Doc);
            }

            var now = Now;
            var record = new JObject
            {
                ["time"] = now, ["status"] = 0, ["coins"] = amount, ["amount"] = amount,
                ["country"] = Limit(data.country ?? "US", MaxTagChars), ["currency"] = "USD",
            };

            // A gift card is paid out once its delivery time has passed (see RedeemHistory); the card counts down to it.
            var reply = new JObject();
            if (!switchRedeem)
            {
                record["item_id"] = data.item_id;
                if (Options.GiftCardDeliverySeconds > 0)
                {
                    // The same moment is stored for DeliverDue and returned to the client: an
                    // order at 1000 with a delay of 60 is due at 1060.
                    record["deliver_at"] = reply["deliver_at"] = now + Options.GiftCardDeliverySeconds;
                }
            }

            var order = c.AddOrder("spec_coin_redeem_" + kind, now, record);
            c.AddRecord("spec_coin", now, new JObject { ["id"] = order, ["type"] = kind, ["item_id"] = data.item_id, ["time"] = now, ["amount"] = amount });
            reply["order_id"] = order;
            return ReplyBalances.With(c.Doc, reply);
        });
    }

    private string? SwitchAmountRefusal(string kind, double amount)
    {
        // With 5 each_coins and a rate of 20, only 100 is accepted. A kind without each_coins
        // leaves null, which fails the pattern below and is refused rather than compared with
        // zero.
        var each = Conf["spec_coins"]?[kind]?.Value<double?>("each_coins");
        var rate = Conf["redeem_cash"]!.Value<double>("USD_rate");
        return each is { } coins && Math.Abs(amount - (coins * rate)) <= 1e-6 ? null : "BAD AMOUNT";
    }

    /// <summary>The switch must be open, enough friends not used by earlier switches must have joined, and the day's limit must not be reached.</summary>
    private string? SwitchRefusal(JObject doc)
    {
        // The friends needed and the day limit come from the PP settings whatever coin type is
        // redeemed; the counters in the document are not split by type either.
        var pp = Conf["spec_coins"]!["PP"]!;
        var need = pp["switch_pre"]?.Value<int>("friends") ?? 0;
        var friends = InviteRecords.Friends(doc).Count;
        var used = doc.Value<int?>("spec_coin_switch_cnt") ?? 0;
        if (!doc.Value<bool>("spec_coin_switch_open"))
        {
            return "SWITCH CLOSED";
        }

        // Each earlier switch has used its share of friends: needing 3 with 2 switches done, 8
        // friends leave 8 - 6 = 2 and are refused, while 9 leave 3 and pass.
        if (friends - (need * used) < need)
        {
            return "NOT ENOUGH FRIENDS";
        }

        // The stored count belongs to the stored day, so on another day it reads as 0 and nothing
        // has to reset it at midnight.
        var today = doc.Value<string>("spec_coin_redeem_day") == Day(Now) ? doc.Value<int?>("spec_coin_redeem_today") ?? 0 : 0;
        return today >= pp.Value<int>("day_limit") ? "DAY LIMIT" : null;
    }

    private void CountSwitchRedeem(JObject doc)
    {
        var day = Day(Now);
        // Read before the day is overwritten below; the other way round, yesterday's count would
        // pass for today's.
        var today = doc.Value<string>("spec_coin_redeem_day") == day ? doc.Value<int?>("spec_coin_redeem_today") ?? 0 : 0;
        doc["spec_coin_redeem_day"] = day;
        doc["spec_coin_redeem_today"] = today + 1;
        doc["spec_coin_switch_cnt"] = (doc.Value<int?>("spec_coin_switch_cnt") ?? 0) + 1;
    }

    /// <summary>
    /// A redeem that names a card row is judged by the server's copy of that row: it must exist, be served by the
    /// server, fit the balance it is paid from and cost exactly its denomination.
    /// </summary>
    private string? CardRowRefusal(C2S_redeem_spec_coin_data data, string kind, double amount)
    {
        var itemId = data.item_id;
        // Only these two types have a card table. For another type the table check is skipped and
        // the redeem is refused as NO SUCH CARD.
        var table = kind switch { "PP" => TableNames.ActivityCard, "AWS" => TableNames.AmazonValueCard, _ => null };
        if (table is not null && Missing(table) is { } missing)
        {
            return missing;
        }

        // isServer has to be true outright: a row where it is missing or null is refused like a
        // row that does not exist.
        if (table is null || Services.Tables.RowById(table, itemId) is not { } row || row.Value<bool?>("isServer") != true)
        {
            return "NO SUCH CARD";
        }

        // The redeem type names what the card pays out (the row's output kind), whichever balance pays for it.
        var redeemType = data.redeem_type;
        if (!string.IsNullOrEmpty(redeemType) && redeemType != RedeemTypes.NameOf(row.Value<int>("OutputCardType")))
        {
            return "BAD REDEEM TYPE";
        }

        return Math.Abs(row.Value<double>("CardDenomination") - amount) > 1e-6 ? "BAD AMOUNT" : null;
    }

    private HandlerReply RedeemHistory(RequestContext request)
    {
        var kind = request.Read<C2S_redeem_history_data>(d => d.type = "PP").type!;
        // Runs before the records are read, so a card that has just come due already shows status
        // 2 in this reply.
        DeliverDue(request.Uid, "spec_coin_redeem_" + kind);
        return new JObject { ["type"] = kind, ["records"] = Records(request.Uid, "spec_coin_redeem_" + kind) };
    }

    /// <summary>Marks as paid out (status 2) the pending orders whose delivery time has passed.</summary>
    private void DeliverDue(string uid, string kind)
    {
        var now = Now;
        foreach (var (id, doc) in Store.ListRecords(uid, kind))
        {
            // A record without deliver_at, such as a switch redeem, is passed over, and one with
            // another status is not touched again. An order due at exactly this second counts as
            // passed.
            if (doc.Value<int>("status") == 0 && doc.Value<long?>("deliver_at") is { } due && due <= now)
            {
                Store.UpdateRecord(uid, kind, id, o => o["status"] = 2);
            }
        }
    }

    /// <summary>
    /// An order is for one of the server's gift rows, at the row's price in credit and for the row's value; a
    /// request naming another price or value is refused.
    /// </summary>
    private HandlerReply CreateOrder(RequestContext request)
    {
        var data = request.Read<ExactOrderRequest>();
        var (cost, amount) = (data.cost, data.amount);
        var costType = data.cost_type ?? string.Empty;
        var row = Services.Tables.RowById(TableNames.Gift, data.gift_conf_id);
        var price = row?.Value<double>("Cost") ?? 0;
        var value = row?.Value<double>("Value") ?? 0;
        static bool Same(double a, double b) => Math.Abs(a - b) <= 1e-6;
        // An unreadable table is tested first, so that it is not reported as a missing card. The
        // first failing test gives the text: a row with Cost 100 and Value 5 accepts only a cost
        // of 100 in credit with an amount of 5.
        var refusal = Services.Tables.Lacks(TableNames.Gift) ? ConfigTables.NoTables
            : row is null ? "NO SUCH CARD"
            : costType != "credit" ? "BAD COST TYPE"
            : !Same(cost, price) ? "BAD COST"
            : !Same(amount, value) ? "BAD AMOUNT"
            : null;
        var result = refusal is not null ? HandlerReply.Refuse(refusal) : Store.Change(request.Uid, c =>
        {
            // Charges and pays by the row's price and value, since the request's numbers may
            // differ from them within the tolerance.
            if ((Ledger.CashOut(c, Balance.Credit, price) ?? Places.Payout(c, PayoutKind.Orders, value, request.Session.Address)) is { } refused)
            {
                return HandlerReply.Refuse(refused);
            }

            var order = new JObject
            {
                ["id"] = 0, ["type"] = Limit(data.type ?? string.Empty, MaxTagChars), ["currency"] = Limit(data.currency ?? string.Empty, MaxTagChars),
                ["amount"] = value, ["cost"] = price, ["cost_type"] = costType,
                ["state"] = "created", ["gift_conf_id"] = row!.Value<int>("id"), ["gift_code"] = string.Empty,
                ["create_time"] = DateTimeOffset.FromUnixTimeSeconds(Now).ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture),
            };
            // The id is known only once the record has been added, so the document starts with 0
            // and is updated at once; GetOrder filters on that stored id.
            var id = c.AddRecord("order", Now, order);
            c.UpdateRecord("order", id, o => o["id"] = id);
            return ReplyBalances.With(c.Doc, new JObject { ["status"] = 0, ["err"] = string.Empty, ["order_id"] = id.ToString(CultureInfo.InvariantCulture) });
        });

        // The order reply carries its refusal in its data, with status 1.
        return result.Refused ? new JObject { ["status"] = 1, ["err"] = result.Err } : result;
    }

    private HandlerReply GetOrder(RequestContext request)
    {
        var asked = request.Read<C2S_get_order_data>();
        // A nonzero all overrides the filters. Otherwise an id of 0 or an empty state leaves that
        // filter open, and when both are given both must match.
        var (all, id, state) = (asked.all != 0, asked.id, asked.state);
        var list = Store.ListRecords(request.Uid, "order").Select(r => r.Doc)
            .Where(o => all || ((id == 0 || o.Value<int>("id") == id) && (string.IsNullOrEmpty(state) || o.Value<string>("state") == state)));
        return new JObject { ["status"] = 0, ["err"] = string.Empty, ["order_list"] = new JArray(list) };
    }

    /// <summary>Order states are the server's: every item of the request is refused by name.</summary>
    private HandlerReply UpdateOrderState(RequestContext request)
    {
        var results = new JArray();
        // A missing list counts as empty, and at most 100 items are answered, which bounds the
        // reply whatever the request's length.
        foreach (var item in (request.Read<C2S_update_order_state_data>().id_list ?? []).Take(100))
        {
            results.Add(new JObject { ["id"] = item.id, ["err"] = "NOT ALLOWED" });
        }

        return new HandlerReply(new JObject { ["id_list"] = results }, "NOT ALLOWED");
    }

    /// <summary>Moves an order to a new state on the server's side and tells the player's sessions.</summary>
    public bool MoveOrder(string uid, long id, string state)
    {
        // Filled only inside the update callback, so it doubles as the sign that the order was
        // found: if it is still null, no update ran and nothing is pushed.
        JObject? changed = null;
        Store.UpdateRecord(uid, "order", id, o =>
        {
            o["state"] = state;
            // Cloned after the new state is set, so the push carries that state and does not share
            // the stored object.
            changed = (JObject)o.DeepClone();
        });
        if (changed is null)
        {
            return false;
        }

        Services.Push(uid, ProtocolHandler.Envelope("S2C_push_gift_card_info", 0, changed));
        return true;
    }

    /// <summary>A watched video takes time off the trial's wait, within the day's limit and after the pause between videos.</summary>
    private HandlerReply ReducePayPalTime(RequestContext request)
    {
        var conf = (JObject)Conf["paypal_trial"]!;
        // Hours in the settings become whole seconds: 0.5 gives 1800.
        var reduce = (int)(conf.Value<double>("ads_reduce_time") * 3600);
        var limit = conf.Value<int>("ads_daily_limit");
        var cooldown = conf.Value<long>("ads_cooldown_time");
        var now = Now;
        var today = Day(now);
        return Store.Change(request.Uid, c =>
        {
            var trial = (JObject)c.Doc["paypal_trial"]!;
            // Has to come before the limit test, or a full count from an earlier day would block
            // today's videos.
            if (trial.Value<string>("watchad_day") != today)
            {
                trial["watchad_day"] = today;
                trial["today_watchad_cnt"] = 0;
            }

            if (trial.Value<int>("today_watchad_cnt") >= limit)
            {
                return HandlerReply.Refuse("DAILY LIMIT");
            }

            // With the last video at 1000 and a pause of 60, 1059 is too soon and 1060 passes.
            if (now < trial.Value<long>("last_ad_time") + cooldown)
            {
                return HandlerReply.Refuse("TOO SOON");
            }

            // The reduction is credited as extra online seconds, which TrialRefusal adds to the
            // time played; the required hours stay as configured.
            trial["valid_online_time"] = trial.Value<int>("valid_online_time") + reduce;
            trial["today_watchad_cnt"] = trial.Value<int>("today_watchad_cnt") + 1;
            trial["last_ad_time"] = now;
            return new JObject { ["status"] = 0 };
        });
    }

    /// <summary>The refusal when the server could not read a table the rule needs, else null.</summary>
    private string? Missing(string table) => Services.Tables.Lacks(table) ? ConfigTables.NoTables : null;

    /// <summary>
    /// A missing count reads as 0, but the personal object itself has to exist.
    /// </summary>
    private static void CountRedeem(JObject doc) => doc["personal"]!["redeem_cnt"] = doc["personal"]!.Value<int>("redeem_cnt") + 1;
}
