/*
 * Answers the game's activity requests from config tables and the player's stored record, replying
 * with JSON. Register ties each request name to a method or a small lambda. Methods that alter a
 * record make their edits inside a Store.Change callback, and credit is paid through Grant, which
 * turns the Ledger's answer into a refusal or a reply with balances. UseToday keeps the daily
 * counters for LuckySpin and Reward. RaffleInfo, RaffleHistory and Ranking leave the record as it
 * is.
 */
using System.Security.Cryptography;
using LocalServer.Balances;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Storage;
using Newtonsoft.Json.Linq;
using ZizuzirUru.Rules.Config;
using ZizuzirUru.Rules.Protocol;
using static LocalServer.Protocol.RequestData;

namespace LocalServer.Activities;

/// <summary>Activities: check-in, sign-in, chest, spin, rewarded videos, the raffle, invitations and rankings.</summary>
public sealed class ActivityHandlers : HandlerFamily
{
    public ActivityHandlers(ServerServices services)
        : base(services)
    {
    }

    public override void Register(HandlerTable table)
    {
        // The methods below are private and reached through their entries here, so a new handler
        // also needs a line in this method.
        table.AddChange("C2S_daily_check_in", DailyCheckIn);
        table.AddChange("C2S_daily_sign_in", DailySignIn);
        table.AddChange("C2S_free_chest", FreeChest);
        table.AddChange("C2S_lucky_spin", LuckySpin);
        table.AddChange("C2S_reward", Reward);
        // This request and the next are accepted with empty bodies: they change no record and
        // build no reply.
        table.AddSilent("C2S_reward_control", _ => { });
        table.AddSilent("C2S_game_finish", _ => { });
        table.Add("C2S_common_raffle_extra_info", RaffleInfo);
        table.Add("C2S_common_raffle_history", _ => new JObject { ["history"] = RaffleHistory() });
        table.AddChange("C2S_common_raffle_pool_buy_ticket", BuyTicket);
        table.AddChange("C2S_common_raffle_pool_free_ticket", FreeTicket);
        table.AddChange("C2S_get_common_raffle_reward", CollectRaffleReward);
        table.Add("C2S_invited", Invited);
        table.Add("C2S_invite_wakeup", _ => new JObject());
        table.AddChange("C2S_invite_wakeup_collect", _ => new JObject());
        table.Add("C2S_ranking_v2", Ranking);
        table.Add("C2S_app_promo_task", r => PromoTask(r.Read<C2S_app_promo_task_data>()));
        // The count starts from a fixed 1000, so with no open session the reply says 1000 and with
        // three it says 1003.
        table.Add("C2S_pay_activity_people_count", _ => new JObject { ["people_count"] = 1000 + Services.SessionCount() });
    }

    private static JObject PromoTask(C2S_app_promo_task_data task) => new() { ["state"] = task.action, ["name"] = task.name };

    /// <summary>A credit grant of the server's own choosing, bounded by the same rule as every other change.</summary>
    private HandlerReply Grant(PlayerChange change, long credit, JObject reply) =>
        Ledger.Apply(change, Balance.Credit, credit) is { } refused ? HandlerReply.Refuse(refused) : ReplyBalances.With(change.Doc, reply);

    private HandlerReply DailyCheckIn(RequestContext request)
    {
        // Read once before the callback, so the check against next_time and the new next_time rest
        // on the same moment.
        var now = Now;
        var days = Services.Tables.Rows(TableNames.CheckIn).ToList();
        // An empty table has to stop here: the row lookup below takes a remainder by days.Count,
        // which would divide by zero.
        if (days.Count == 0)
        {
            return HandlerReply.Refuse(ConfigTables.NoTables);
        }

        return Store.Change(request.Uid, c =>
        {
            var check = (JObject)c.Doc["basic"]!["daily_check_in"]!;
            if (now < check.Value<long>("next_time"))
            {
                return HandlerReply.Refuse("ALREADY CHECKED IN");
            }

            // Each day pays its row of the check-in table.
            var day = check.Value<int>("day") + 1;
            // Days count from 1 and rows from 0, and the table repeats when it runs out: with 7
            // rows, day 7 pays row 6 and day 8 pays row 0 again. The cast drops any fraction of
            // the reward.
            var credit = (long)days[(day - 1) % days.Count].Value<double>("reward");
            check["day"] = day;
            // Rounds up to the next multiple of 86400, so the wait ends at a day boundary and not
            // 24 hours after the claim. At 100000 the result is 172800; exactly on a boundary it
            // is the following one.
            check["next_time"] = ((now / 86400) + 1) * 86400;
            return Grant(c, credit, new JObject { ["credit"] = credit, ["daily_check_in"] = CheckInWait.ForClient(check, now) });
        });
    }

    private HandlerReply DailySignIn(RequestContext request)
    {
        // The day text is worked out once and serves both as the test against last_day and as the
        // value stored there.
        var today = Day(Now);
        var extra = request.Read<C2S_daily_sign_in_data>().extra;
        return Store.Change(request.Uid, c =>
        {
            var sign = (JObject)c.Doc["sign_in"]!;
            if (sign.Value<string>("last_day") == today)
            {
                return HandlerReply.Refuse("ALREADY SIGNED IN");
            }

            // Counts sign-ins, not a streak: a missed day neither resets nor advances it. The
            // amount paid does not depend on it.
            var days = sign.Value<int>("days") + 1;
            var credit = extra ? 200 : 100;
            sign["days"] = days;
            sign["last_day"] = today;
            return Grant(c, credit, new JObject { ["credit"] = credit, ["days"] = days, ["extra"] = extra });
        });
    }

    private HandlerReply FreeChest(RequestContext request)
    {
        var now = Now;
        return Store.Change(request.Uid, c =>
        {
            // A record without free_chest_time reads as 0, so the first chest can be opened at
            // once.
            if (now < c.Doc.Value<long>("free_chest_time"))
            {
                return HandlerReply.Refuse("CHEST NOT READY");
            }

            // The four hours (14400 seconds) run from this claim, not from when the chest became
            // ready, so a late claim moves the next one back and unclaimed chests do not pile up.
            var next = now + (4 * 3600);
            c.Doc["free_chest_time"] = next;
            return Grant(c, 50, new JObject { ["freechest"] = new JObject { ["time"] = next, ["credit"] = 50 } });
        });
    }

    private HandlerReply LuckySpin(RequestContext request)
    {
        // The server draws the prize from the wheel's rows, each as likely as its rate; the tutorial spin is the first.
        var wheel = Services.Tables.Rows(TableNames.Turntable).ToList();
        // Draw needs at least one weight, since a random index below zero items would throw.
        if (wheel.Count == 0)
        {
            return HandlerReply.Refuse(ConfigTables.NoTables);
        }

        var spin = request.Read<C2S_lucky_spin_data>(d => d.award = true);
        // A tutorial spin takes row 0 without a draw. Negative rates count as 0, so they cannot
        // lower the total or push the walk in Draw backwards.
        var index = spin.tutorial != 0 ? 0 : Draw(wheel.Select(r => Math.Max(0, r.Value<double>("rate"))).ToList());
        var reply = new JObject { ["award_index"] = index };
        // A spin that asks for no award gets its index back and ends here; it neither pays nor
        // uses up one of the day's spins.
        if (!spin.award)
        {
            return reply;
        }

        var credit = (long)wheel[index].Value<double>("Value");
        // The prize is drawn before the allowance is checked, but a refusal does not carry the
        // index. UseToday runs first, so Grant is reached only when a spin was left.
        return Store.Change(request.Uid, c =>
            UseToday(c.Doc, "spin", Options.SpinsPerDay) < 0 ? HandlerReply.Refuse("DAILY LIMIT") : Grant(c, credit, reply));
    }

    /// <summary>An index drawn with the weights' odds; each alike when they are all zero.</summary>
    private static int Draw(List<double> weights)
    {
        var total = weights.Sum();
        if (total <= 0)
        {
            return RandomNumberGenerator.GetInt32(weights.Count);
        }

        // The random integer is below int.MaxValue, so the point lies from 0 up to but not
        // including the total, apart from rounding. The loop takes off each weight until the point
        // drops below zero: with weights 1 and 3 and a point of 2.5, it goes to 1.5 and then to
        // -1.5, which gives index 1.
        var at = RandomNumberGenerator.GetInt32(int.MaxValue) / (double)int.MaxValue * total;
        for (var i = 0; i < weights.Count; i++)
        {
            at -= weights[i];
            // The strict comparison keeps a zero weight from winning when the point is exactly 0.
            if (at < 0)
            {
                return i;
            }
        }

        // Reached when rounding leaves the point at or above zero after the last weight.
        return weights.Count - 1;
    }

    private HandlerReply Reward(RequestContext request)
    {
        var tiers = Services.Tables.Rows(TableNames.DiamondOutput).ToList();
        // The fallback to the last tier below needs at least one row.
        if (tiers.Count == 0)
        {
            return HandlerReply.Refuse(ConfigTables.NoTables);
        }

        return Store.Change(request.Uid, c =>
        {
            // Counted before the pay is worked out; the uses left also go back to the client as
            // "left".
            var left = UseToday(c.Doc, "reward", Options.RewardsPerDay);
            if (left < 0)
            {
                return HandlerReply.Refuse("DAILY LIMIT");
            }

            // A video pays the top of its diamond range in the tier of the player's diamonds, as the game shows it.
            var credit = c.Doc["basic"]!.Value<double>("credit");
            // DiamondInterval is an upper bound that is not part of its tier: with bounds 100 and
            // 500, a player with 100 credits falls in the second row. Find takes the first match,
            // so the rows must be in rising order. A balance at or past the last bound uses the
            // last row.
            var tier = tiers.Find(r => r.Value<double>("DiamondInterval") > credit) ?? tiers[^1];
            // The tier comes from the balance before this payment, and a fractional top value is
            // cut to a whole number.
            var pay = (long)Top(tier["AdDiamondValue"]);
            return Grant(c, pay, new JObject
            {
                ["name"] = request.Read<C2S_reward_data>().name,
                ["credits"] = new JArray(pay),
                ["reward_video"] = new JObject { ["left"] = left, ["inc_time"] = 0 },
            });
        });
    }

    // The shape check at start made it a number or a list of numbers.
    private static double Top(JToken? range) => range is JArray list ? list.Max(v => v.Value<double>()) : range?.Value<double>() ?? 0;

    /// <summary>Counts one use of a daily allowance; the uses left after it, or -1 when none was left.</summary>
    private int UseToday(JObject doc, string name, int perDay)
    {
        var today = Day(Now);
        // A missing object or one from another day is replaced whole, which resets the counters of
        // every name at once and not just the one asked for.
        if (doc["daily_uses"] is not JObject uses || uses.Value<string>("day") != today)
        {
            uses = new JObject { ["day"] = today };
            doc["daily_uses"] = uses;
        }

        // A name not yet used today has no entry and counts as 0.
        var used = uses.Value<int?>(name) ?? 0;
        if (used >= perDay)
        {
            return -1;
        }

        uses[name] = used + 1;
        // With a limit of 5, the first use returns 4 and the fifth returns 0, so 0 still means
        // success. The sixth gets -1 above, and a limit of 0 refuses the first.
        return perDay - used - 1;
    }

    private HandlerReply RaffleInfo(RequestContext request)
    {
        var now = Now;
        // The reply is built inside the read as a new object, so the stored raffle object itself
        // is not handed out.
        return Store.Read(request.Uid, doc => RaffleReply((JObject)doc["raffle"]!, now))!;
    }

    private static JObject RaffleReply(JObject raffle, long now)
    {
        // Holding any ticket gives rank 1 in the reply; holding none gives 0.
        var ticket = raffle.Value<int>("ticket");
        return new JObject
        {
            ["ticket"] = ticket,
            ["rank"] = ticket > 0 ? 1 : 0,
            ["progress"] = 0.0,
            ["is_free"] = 1,
            // No draw is revealed on the local server, so the shop stays open.
            ["reveal_time"] = 0,
            ["now"] = now,
            ["last_reward"] = raffle.Value<int>("last_reward"),
            ["credit"] = raffle.Value<int>("credit"),
            ["USDs"] = 0,
            ["reward_type"] = 1,
            ["probability"] = new JObject { ["reward1"] = 0.005, ["reward2"] = 0.025, ["reward3"] = 0.1 },
            ["last_ad_buy_time"] = raffle.Value<long>("last_ad_buy_time"),
            ["ad_lefts"] = raffle.Value<int>("ad_lefts"),
            ["cur_buy_cnt0"] = raffle.Value<int>("cur_buy_cnt0"),
            ["cur_buy_cnt1"] = raffle.Value<int>("cur_buy_cnt1"),
            ["cur_buy_cnt2"] = raffle.Value<int>("cur_buy_cnt2"),
        };
    }

    private JArray RaffleHistory()
    {
        var now = Now;
        // The rows are made up on each call and come from no stored draw: tickets 2, 4 and 6,
        // prices 1000, 500 and 333 by whole-number division, and times one, two and three hours
        // before now.
        return new JArray(Enumerable.Range(1, 3).Select(n => new JObject
        {
            ["NO"] = n, ["name"] = "Player" + n, ["icon"] = string.Empty, ["country"] = "US",
            ["revealed_time"] = now - (n * 3600), ["ticket"] = n * 2, ["price"] = 1000 / n,
        }));
    }

    private HandlerReply BuyTicket(RequestContext request)
    {
        var pack = request.Read<C2S_common_raffle_pool_buy_ticket_data>().price_type;
        var shop = (JArray)Conf["shop"]!;
        // The pack number comes from the request and is used both as an index into the shop and as
        // part of a counter's name, so it is checked before either use.
        if (pack < 0 || pack >= shop.Count)
        {
            return HandlerReply.Refuse("NO SUCH PACK");
        }

        var saleRate = Conf.Value<double>("sale_rate");
        var saleMax = Conf.Value<double>("sale_max");
        return Store.Change(request.Uid, c =>
        {
            var raffle = (JObject)c.Doc["raffle"]!;
            var bought = raffle.Value<int>("cur_buy_cnt" + pack);
            // Each earlier purchase of this pack adds sale_rate to the discount, up to sale_max,
            // and the price is rounded up. At price 30, rate 0.25 and maximum 0.5, the first costs
            // 30, the second 22.5 and so 23, and the third and later ones 15.
            var price = (long)Math.Ceiling(shop[pack]!.Value<int>("price") * (1 - Math.Min(saleMax, saleRate * bought)));
            // The charge comes first, so tickets and the purchase count are touched only once the
            // ledger has accepted it.
            if (Ledger.Apply(c, Balance.Credit, -price) is { } refused)
            {
                return HandlerReply.Refuse(refused);
            }

            raffle["ticket"] = raffle.Value<int>("ticket") + shop[pack]!.Value<int>("tickets");
            raffle["cur_buy_cnt" + pack] = bought + 1;
            return ReplyBalances.With(c.Doc, new JObject());
        });
    }

    private HandlerReply FreeTicket(RequestContext request)
    {
        var now = Now;
        var byAd = request.Read<C2S_common_raffle_pool_free_ticket_data>().ad;
        // The setting is in minutes and is turned into seconds to match the stored times: 5
        // becomes 300.
        var wait = Conf.Value<int>("ad_wait_time") * 60L;
        return Store.Change(request.Uid, c =>
        {
            var raffle = (JObject)c.Doc["raffle"]!;
            // There are two separate allowances: tickets for an ad have a remaining count and a
            // waiting time, while the plain one is given once a day. Using one does not touch the
            // other.
            if (byAd)
            {
                if (raffle.Value<int>("ad_lefts") <= 0 || now < raffle.Value<long>("last_ad_buy_time") + wait)
                {
                    return HandlerReply.Refuse("NO FREE TICKET");
                }

                raffle["ad_lefts"] = raffle.Value<int>("ad_lefts") - 1;
                raffle["last_ad_buy_time"] = now;
            }
            else
            {
                if (raffle.Value<string>("free_day") == Day(now))
                {
                    return HandlerReply.Refuse("NO FREE TICKET");
                }

                raffle["free_day"] = Day(now);
            }

            raffle["ticket"] = raffle.Value<int>("ticket") + 1;
            // No credit moves here, so the reply is empty and carries no balances.
            return new JObject();
        });
    }

    private HandlerReply CollectRaffleReward(RequestContext request) =>
        Store.Change(request.Uid, c =>
        {
            var raffle = (JObject)c.Doc["raffle"]!;
            // Taken out before the field is zeroed. Collecting again finds 0, so it grants nothing
            // and also sets last_reward to 0.
            var won = raffle.Value<int>("credit");
            raffle["last_reward"] = won;
            raffle["credit"] = 0;
            return Grant(c, won, new JObject());
        });

    /// <summary>
    /// An invite code is taken only from the first player of a device the inviter does not use; the friend counts
    /// later, once the invited player has played a while. Wrong codes are limited per connection.
    /// </summary>
    private HandlerReply Invited(RequestContext request)
    {
        var uid = request.Uid;
        var session = request.Session;
        // Checked before the code is looked at, so once the limit is reached even a correct code
        // is refused on this session.
        if (session.WrongInviteCodes >= Options.InviteTriesPerSession)
        {
            return HandlerReply.Refuse("TOO MANY TRIES");
        }

        var code = request.Read<C2S_invited_data>().code ?? string.Empty;
        // A code of any length but 7 skips the search. It then counts as a wrong try, as does the
        // player's own code.
        var inviter = code.Length == 7 ? Store.FindUidByInviteCode(code) : null;
        if (inviter is null || inviter == uid)
        {
            session.WrongInviteCodes++;
            return HandlerReply.Refuse("BAD INVITE CODE");
        }

        var credit = Conf["invite"]!.Value<int>("invited_credit");
        // What is needed of the inviter is read before the change begins, so the callback edits
        // the invited player's record without opening a second one. It therefore sees the inviter
        // as of this moment.
        var inviterDevice = Store.Read(inviter, doc => doc.Value<string>("device_id"));
        var inviterPlaces = Store.Read(inviter, doc => new JObject { ["device_id"] = doc["device_id"]?.DeepClone(), ["addresses"] = doc["addresses"]?.DeepClone() })!;
        return Store.Change(uid, c =>
        {
            var personal = (JObject)c.Doc["personal"]!;
            // Tested inside the change, on the same record that is marked below, so each player
            // can be invited once.
            if (personal.Value<int>("invited") == 1)
            {
                return HandlerReply.Refuse("ALREADY INVITED");
            }

            var device = c.Doc.Value<string>("device_id");
            // Two missing device ids also compare as equal, so a pair of records without them is
            // refused.
            if (!c.Doc.Value<bool>("first_on_device") || string.Equals(device, inviterDevice, StringComparison.Ordinal))
            {
                return HandlerReply.Refuse("NOT A NEW DEVICE");
            }

            if (Places.SharesPlace(inviterPlaces, c.Doc))
            {
                return HandlerReply.Refuse("SAME ADDRESS");
            }

            personal["invited"] = 1;
            // Both marks are written before the friend count and the payout check, which receive
            // this same change.
            personal["invited_by"] = inviter;
            InviteRecords.CountFriendOnceItPlayed(c, Now, Services);
            // The credit is divided by the exchange rate for the payout check. A text from it is
            // the reason for refusal; null lets the grant go ahead with the full credit.
            return Places.Payout(c, PayoutKind.InviteCredit, credit / Options.CreditExchangeRate, session.Address) is { } limit
                ? HandlerReply.Refuse(limit)
                : Grant(c, credit, new JObject { ["invited"] = 1, ["credit"] = credit });
        });
    }

    /// <summary>A ranking of the player alone, written as text: it is asked for often and copies nothing of the record.</summary>
    private HandlerReply Ranking(RequestContext request)
    {
        var now = Now;
        var uid = request.Uid;
        // The row is turned into JSON once, inside the read, and can then be written in two places
        // below without going back to the record.
        var me = Store.Read(uid, doc => JsonText.Raw((doc, uid), static (w, state) =>
        {
            var (doc, uid) = state;
            var personal = doc["personal"]!;
            w.WriteStartObject();
            JsonText.Field(w, "score", doc.Value<int>("max_score"));
            JsonText.Field(w, "num", 1);
            JsonText.Field(w, "name", personal.Value<string>("nick"));
            JsonText.Field(w, "change_num", 0);
            JsonText.Field(w, "icon", personal.Value<string>("icon"));
            JsonText.Field(w, "sub_score", 0);
            JsonText.Field(w, "uid", uid);
            w.WriteEndObject();
        }))!;
        var data = request.Read<C2S_ranking_v2_data>(d => (d.name, d.season) = ("max_score", "1"));
        // Rounds down to a multiple of 604800 seconds, one week, so everyone shares the same
        // season limits: at 1000000 the season began at 604800 and the next begins at 1209600.
        var season = now - (now % (7 * 86400));
        return new HandlerReply(JsonText.Raw((data, season, me), static (w, state) =>
        {
            var (data, season, me) = state;
            w.WriteStartObject();
            JsonText.Field(w, "name", data.name);
            JsonText.Field(w, "season", data.season);
            JsonText.Field(w, "cur_season_time", season);
            JsonText.Field(w, "next_season_time", season + (7 * 86400));
            w.WritePropertyName("cur_season");
            w.WriteStartObject();
            // The season's number is written as text, unlike "num" in the player's row, which is a
            // number.
            JsonText.Field(w, "num", "1");
            w.WritePropertyName("ranking");
            w.WriteStartArray();
            // A personal-only request gets an empty list here, but the player's row still follows
            // under personal_ranking.
            if (!data.personal_only)
            {
                me.WriteTo(w);
            }

            w.WriteEndArray();
            w.WritePropertyName("personal_ranking");
            me.WriteTo(w);
            w.WriteEndObject();
            // The previous season is written with an empty list, since no past rankings are read.
            w.WritePropertyName("pre_season");
            w.WriteStartObject();
            JsonText.Field(w, "num", "0");
            w.WritePropertyName("ranking");
            w.WriteStartArray();
            w.WriteEndArray();
            w.WriteEndObject();
            w.WriteEndObject();
        }), null);
    }
}
