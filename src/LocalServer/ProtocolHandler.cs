using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json.Linq;

namespace LocalServer;

/// <summary>
/// Answers every client message of the game protocol from the player state in the store. Balances are the
/// server's: each report is capped and no balance goes below zero. A request that cannot be read gets
/// "S2C_except"; one sent before login gets "S2C_unlogined".
/// </summary>
public sealed class ProtocolHandler
{
    public const int MaxTimers = 50;
    public const int MaxTimerSeconds = 30 * 24 * 3600;

    private static readonly int[] SpinCredits = [10, 20, 50, 100, 200, 500, 1000, 0];
    private static readonly HashSet<string> NoReply = new(StringComparer.Ordinal)
    {
        "C2S_add_counter", "C2S_adwords", "C2S_ad_event", "C2S_clear_push", "C2S_game_data", "C2S_game_finish", "C2S_reward_control",
    };

    private static readonly string[] PersonalKeys = ["nick", "icon", "sex", "mobile", "email", "firebase_token"];

    private readonly PlayerStore store;
    private readonly ServerContent content;
    private readonly LocalServerOptions options;
    private readonly Func<long> clock;
    private readonly Func<int> port;
    private readonly Func<int> sessionCount;

    public ProtocolHandler(PlayerStore store, ServerContent content, LocalServerOptions options, Func<long> clock, Func<int> port, Func<int> sessionCount)
    {
        this.store = store;
        this.content = content;
        this.options = options;
        this.clock = clock;
        this.port = port;
        this.sessionCount = sessionCount;
    }

    /// <summary>Messages the handler asks the server to push to every logged-in session but the sender's.</summary>
    public event Action<JObject, GameSession>? Broadcast;

    /// <summary>Messages the handler asks the server to push to the sessions of one player.</summary>
    public event Action<string, JObject>? PushToPlayer;

    /// <summary>The reply envelope for a request, or null when the message has no reply.</summary>
    public JObject? Handle(GameSession session, JObject request)
    {
        var type = request.Value<string>("type") ?? string.Empty;
        long id = 0;
        try
        {
            id = request["id"]?.Type == JTokenType.Integer ? request.Value<long>("id") : 0;
            if (!type.StartsWith("C2S_", StringComparison.Ordinal))
            {
                return Envelope("S2C_except", id, new JObject(), "UNKNOWN MESSAGE");
            }

            var data = request["data"] as JObject ?? new JObject();
            if (type != "C2S_reg_login" && type != "C2S_heartbeat" && session.Uid is null)
            {
                return Envelope("S2C_unlogined", id, new JObject());
            }

            var reply = "S2C_" + type[4..];
            var result = Dispatch(session, type, data, out var err);
            if (NoReply.Contains(type))
            {
                return null;
            }

            if (result is null && err is null)
            {
                return Envelope("S2C_except", id, new JObject(), "UNKNOWN MESSAGE");
            }

            return Envelope(reply, id, result ?? new JObject(), err);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException or ArgumentException or Newtonsoft.Json.JsonException)
        {
            return Envelope("S2C_except", id, new JObject(), "BAD REQUEST");
        }
    }

    public static JObject Envelope(string type, long id, JToken data, string? err = null)
    {
        var envelope = new JObject { ["id"] = id, ["type"] = type, ["data"] = data };
        if (!string.IsNullOrEmpty(err))
        {
            envelope["err"] = err;
        }

        return envelope;
    }

    private JToken? Dispatch(GameSession session, string type, JObject data, out string? err)
    {
        err = null;
        var uid = session.Uid!;
        switch (type)
        {
            case "C2S_reg_login": return Login(session, data);
            case "C2S_heartbeat": return new JObject { ["time"] = clock() };
            case "C2S_info": return Info(uid, store.Load(uid)!, Strings(data["fields"]));
            case "C2S_set_personal": return SetPersonal(uid, data);
            case "C2S_preferences": return MergePreferences(uid, data, out err);
            case "C2S_get_preference": return GetPreference(data, out err);
            case "C2S_game_data": store.Update(uid, doc => Merge((JObject)doc["game_data"]!, data)); return new JObject();
            case "C2S_update_credit": return UpdateCredit(uid, data, out err);
            case "C2S_update_usd": return UpdateUsd(uid, data, out err);
            case "C2S_update_spec_coin": return UpdateSpecCoin(uid, data, out err);
            case "C2S_credit2USD": return CreditToUsd(uid, data, out err);
            case "C2S_redeem": return Redeem(uid, data, out err);
            case "C2S_redeem_cash": return RedeemCash(uid, data, out err);
            case "C2S_redeem_invite": return RedeemInvite(uid, data);
            case "C2S_redeem_spec_coin": return RedeemSpecCoin(uid, data, out err);
            case "C2S_redeem_history": return RedeemHistory(uid, data);
            case "C2S_gift_list": return new JObject { ["gift_list"] = PlayerDefaults.GiftList(data.Value<string>("country") ?? string.Empty) };
            case "C2S_gift_country": return new JObject { ["countries"] = new JArray("US") };
            case "C2S_create_order": return CreateOrder(uid, data, out err);
            case "C2S_get_order": return GetOrder(uid, data);
            case "C2S_update_order_state": return UpdateOrderState(uid, data);
            case "C2S_get_verify_code": return GetVerifyCode(uid, data);
            case "C2S_verify_code": return VerifyCode(uid, data);
            case "C2S_get_counter": return GetCounter(uid, data);
            case "C2S_get_counter_list": return GetCounterList(uid, data);
            case "C2S_add_counter": store.AddCounter(uid, data.Value<string>("name") ?? string.Empty, data.Value<string>("type") ?? string.Empty, Math.Clamp(Int(data, "cnt", 1), -1000, 1000)); return new JObject();
            case "C2S_paypaltrial_reduce_time": return ReducePayPalTime(uid);
            case "C2S_friends_info": return FriendsInfo(data);
            case "C2S_daily_check_in": return DailyCheckIn(uid, out err);
            case "C2S_daily_sign_in": return DailySignIn(uid, data, out err);
            case "C2S_free_chest": return FreeChest(uid, out err);
            case "C2S_lucky_spin": return LuckySpin(uid, data);
            case "C2S_reward": return Reward(uid, data);
            case "C2S_reward_control": return new JObject();
            case "C2S_game_finish": return new JObject();
            case "C2S_common_raffle_extra_info": return RaffleInfo(uid);
            case "C2S_common_raffle_history": return new JObject { ["history"] = RaffleHistory() };
            case "C2S_common_raffle_pool_buy_ticket": return BuyTicket(uid, data, out err);
            case "C2S_common_raffle_pool_free_ticket": return FreeTicket(uid, data, out err);
            case "C2S_get_common_raffle_reward": return CollectRaffleReward(uid);
            case "C2S_invited": return Invited(uid, data, out err);
            case "C2S_invite_wakeup": return new JObject();
            case "C2S_invite_wakeup_collect": return new JObject();
            case "C2S_ranking_v2": return Ranking(uid, data);
            case "C2S_app_promo_task": return new JObject { ["state"] = Int(data, "action"), ["name"] = data.Value<string>("name") };
            case "C2S_broadcast": return SendBroadcast(session, data);
            case "C2S_pay_activity_people_count": return new JObject { ["people_count"] = 1000 + sessionCount() };
            case "C2S_timer_add": return TimerAdd(uid, data, out err);
            case "C2S_timer_del": return new JObject { ["timer_cnt"] = store.DeleteTimers(uid, Strings(data["ids"])) };
            case "C2S_timer_sync": return TimerSync(uid, data);
            case "C2S_ad_event": return new JObject();
            case "C2S_adwords": return new JObject();
            case "C2S_user_event": return new JObject();
            case "C2S_user_status": return new JObject();
            case "C2S_push": return new JObject();
            case "C2S_clear_push": return new JObject();
            default: return null;
        }
    }

    private JObject Login(GameSession session, JObject data)
    {
        var now = clock();
        var crypt = data["crypt_info"] as JObject;
        var (uid, _, _) = store.LoadOrCreate(crypt?.Value<string>("uid"), now);
        var today = Day(now);
        var doc = store.Update(uid, d =>
        {
            d["login_cnt"] = d.Value<int>("login_cnt") + 1;
            if (d.Value<string>("last_login_day") != today)
            {
                d["login_days"] = d.Value<int>("login_days") + 1;
                d["last_login_day"] = today;
            }

            d["last_logout_time"] = d.Value<long>("last_login_time");
            d["last_login_time"] = now;
            return d;
        });
        session.Uid = uid;

        var reply = new JObject
        {
            ["type"] = string.Empty,
            ["invite_count"] = ((JArray)doc["invite"]!["friends"]!).Count,
            ["uid"] = uid,
            ["login_cnt"] = doc["login_cnt"],
            ["login_days"] = doc["login_days"],
            ["ip_country"] = "US",
            ["country"] = "US",
            ["b"] = false,
            ["invite_code"] = doc["invite_code"],
            ["now"] = now,
            ["reg_time"] = doc["reg_time"],
            ["last_login_time"] = doc["last_login_time"],
            ["last_logout_time"] = doc["last_logout_time"],
            ["basic"] = doc["basic"],
            ["personal"] = doc["personal"],
            ["preferences"] = doc["preferences"],
            ["game_data"] = doc["game_data"],
            ["gifts_credit_exchange_rate"] = options.CreditExchangeRate,
            ["tz"] = 0,
            ["need_app_list"] = false,
            ["invite_wakeup"] = doc["invite_wakeup"],
            ["game_settings_url"] = string.Create(CultureInfo.InvariantCulture, $"http://127.0.0.1:{port()}/files/{ServerContent.ClientConfigFileName}"),
        };

        if (data.Value<string>("conf_hash") != content.ConfHash)
        {
            reply["conf_hash"] = content.ConfHash;
            reply["conf"] = content.Conf.DeepClone();
        }

        if (data["game_settings_info"] is JObject settings)
        {
            var held = settings.Value<string>("hash");
            reply["game_settings_info"] = new JObject
            {
                ["hash"] = content.GameSettingsHash,
                ["zip"] = held == content.GameSettingsHash ? string.Empty : content.GameSettingsZip,
                ["cur_ver"] = content.GameSettingsVersion,
                ["latest_ver"] = content.GameSettingsVersion,
            };
        }

        var extra = Strings(data["extra_fields"]);
        if (extra.Count > 0)
        {
            reply["extra_fields"] = Info(uid, doc, extra);
        }

        return reply;
    }

    private JObject Info(string uid, JObject doc, List<string> fields)
    {
        var info = new JObject();
        foreach (var field in fields)
        {
            switch (field)
            {
                case "basic":
                case "personal":
                case "invite_wakeup":
                case "paypal_trial":
                    info[field] = doc[field]?.DeepClone();
                    break;
                case "invite":
                    var friends = (JArray)doc["invite"]!["friends"]!;
                    info["invite"] = new JObject
                    {
                        ["code"] = doc["invite_code"],
                        ["count"] = friends.Count,
                        ["credit"] = doc["invite"]!["credit"],
                        ["friends"] = friends.DeepClone(),
                        ["history"] = doc["invite"]!["history"]?.DeepClone() ?? new JArray(),
                        ["tasks"] = new JObject { ["reset_time"] = 0, ["count"] = 0 },
                    };
                    break;
                case "gifts":
                    info["gifts"] = Records(uid, "gift");
                    break;
                case "redeem_cashes":
                    info["redeem_cashes"] = Records(uid, "cash");
                    break;
                case "credits":
                    info["credits"] = Records(uid, "credit");
                    break;
                case "redeem_spec_coin_history":
                    info["redeem_spec_coin_history"] = Records(uid, "spec_coin");
                    break;
                case "rank_commision":
                    info["rank_commision"] = new JArray();
                    break;
                case "SPEC_COINs":
                    info["SPEC_COINs"] = new JObject();
                    break;
                case "SPEC_COIN_records":
                    info["SPEC_COIN_records"] = new JObject
                    {
                        ["PP"] = new JObject
                        {
                            ["switch_open"] = doc.Value<bool>("spec_coin_switch_open"),
                            ["switch_cnt"] = 0,
                            ["switch_coins"] = 0.0,
                            ["friend_cnt"] = ((JArray)doc["invite"]!["friends"]!).Count,
                            ["friends"] = new JArray(),
                            ["pre_friend_cnt"] = 0,
                            ["pre_friends"] = new JArray(),
                        },
                    };
                    break;
            }
        }

        return info;
    }

    private JArray Records(string uid, string kind) => new(store.ListRecords(uid, kind).Select(r => r.Doc));

    private JObject SetPersonal(string uid, JObject data)
    {
        store.Update(uid, doc =>
        {
            var personal = (JObject)doc["personal"]!;
            foreach (var key in PersonalKeys)
            {
                if (data[key] is JValue { Type: JTokenType.String } value)
                {
                    personal[key] = Limit(value.Value<string>()!, 200);
                }
            }

            return 0;
        });
        return new JObject();
    }

    private JObject? MergePreferences(string uid, JObject data, out string? err)
    {
        err = null;
        if (Encoding.UTF8.GetByteCount(data.ToString(Newtonsoft.Json.Formatting.None)) > options.MaxRequestBytes / 2)
        {
            err = "PREFERENCES TOO LARGE";
            return null;
        }

        return store.Update(uid, doc =>
        {
            var prefs = (JObject)doc["preferences"]!;
            var stored = prefs.Value<long?>("data_ver") ?? 0;
            var incoming = data["data_ver"]?.Type == JTokenType.Integer ? data.Value<long>("data_ver") : stored;
            var changed = new JObject();
            foreach (var property in data.Properties())
            {
                if (property.Name == "data_ver")
                {
                    continue;
                }

                prefs[property.Name] = property.Value.DeepClone();
                changed[property.Name] = property.Value.DeepClone();
            }

            // The data version only moves forward, so an older copy never rolls the newer one back.
            prefs["data_ver"] = Math.Max(stored, incoming);
            changed["data_ver"] = prefs["data_ver"]!.DeepClone();
            return changed;
        });
    }

    private JObject? GetPreference(JObject data, out string? err)
    {
        err = null;
        var other = data.Value<string>("uid");
        var doc = string.IsNullOrEmpty(other) ? null : store.Load(other);
        if (doc is null)
        {
            err = "NO PLAYER";
            return null;
        }

        return new JObject { ["preferences"] = doc["preferences"] };
    }

    private JObject? UpdateCredit(string uid, JObject data, out string? err)
    {
        var change = (long)Int(data, "change") * Math.Clamp(Int(data, "times", 1), 1, 100);
        if (Math.Abs(change) > options.MaxCreditChange)
        {
            err = "CHANGE OVER LIMIT";
            return null;
        }

        string? error = null;
        var result = store.Update(uid, doc =>
        {
            var basic = (JObject)doc["basic"]!;
            var next = basic.Value<long>("credit") + change;
            if (next < 0 || next > int.MaxValue)
            {
                error = "NOT ENOUGH CREDIT";
                return (JObject?)null;
            }

            basic["credit"] = next;
            return new JObject { ["credit"] = next };
        });
        err = error;
        if (result is not null)
        {
            store.AddRecord(uid, "credit", clock(), new JObject
            {
                ["id"] = 0, ["time"] = clock(), ["from"] = Limit(data.Value<string>("from") ?? string.Empty, 200),
                ["change"] = change, ["amount"] = result["credit"],
            });
        }

        return result;
    }

    private JObject? UpdateUsd(string uid, JObject data, out string? err)
    {
        var change = Number(data, "change") * Math.Clamp(Int(data, "times", 1), 1, 100);
        if (Math.Abs(change) > options.MaxUsdChange)
        {
            err = "CHANGE OVER LIMIT";
            return null;
        }

        string? error = null;
        var result = store.Update(uid, doc =>
        {
            var basic = (JObject)doc["basic"]!;
            var next = Math.Round(basic.Value<double>("USD") + change, 6);
            if (next < 0)
            {
                error = "NOT ENOUGH USD";
                return (JObject?)null;
            }

            basic["USD"] = next;
            return new JObject { ["usd"] = next };
        });
        err = error;
        return result;
    }

    private JObject? UpdateSpecCoin(string uid, JObject data, out string? err)
    {
        var kind = data.Value<string>("type") ?? "PP";
        var change = Number(data, "change");
        if (kind is not ("PP" or "GP" or "AWS"))
        {
            err = "BAD COIN TYPE";
            return null;
        }

        if (Math.Abs(change) > options.MaxSpecCoinChange)
        {
            err = "CHANGE OVER LIMIT";
            return null;
        }

        string? error = null;
        var result = store.Update(uid, doc =>
        {
            var coins = (JObject)doc["basic"]!["SPEC_COIN"]!;
            var next = Math.Round(coins.Value<double>(kind) + change, 6);
            if (next < 0)
            {
                error = "NOT ENOUGH COINS";
                return (JObject?)null;
            }

            coins[kind] = next;
            return new JObject { ["type"] = kind, ["change"] = change, ["spec_coin"] = next, ["switch_open"] = doc.Value<bool>("spec_coin_switch_open") };
        });
        err = error;
        return result;
    }

    private JObject? CreditToUsd(string uid, JObject data, out string? err)
    {
        var credit = Int(data, "credit");
        if (credit < options.CreditExchangeRate)
        {
            err = "NOT ENOUGH DIAMONDS";
            return null;
        }

        string? error = null;
        var result = store.Update(uid, doc =>
        {
            var basic = (JObject)doc["basic"]!;
            if (basic.Value<long>("credit") < credit)
            {
                error = "NOT ENOUGH DIAMONDS";
                return (JObject?)null;
            }

            var usd = Math.Round(credit / options.CreditExchangeRate, 6);
            basic["credit"] = basic.Value<long>("credit") - credit;
            basic["USD"] = Math.Round(basic.Value<double>("USD") + usd, 6);
            return new JObject { ["USD"] = usd };
        });
        err = error;
        return result;
    }

    private JObject? Redeem(string uid, JObject data, out string? err)
    {
        var id = Int(data, "id");
        var gift = PlayerDefaults.GiftList("US").SelectMany(p => ((JArray)p["gifts"]!).Select(g => (Provider: p.Value<string>("provider"), Gift: (JObject)g)))
            .FirstOrDefault(g => g.Gift.Value<int>("id") == id);
        if (gift.Gift is null)
        {
            err = "NO SUCH CARD";
            return null;
        }

        var cost = gift.Gift.Value<int>("credit");
        string? error = null;
        store.Update(uid, doc =>
        {
            var basic = (JObject)doc["basic"]!;
            if (basic.Value<long>("credit") < cost)
            {
                error = "NOT ENOUGH CREDIT";
                return 0;
            }

            basic["credit"] = basic.Value<long>("credit") - cost;
            doc["personal"]!["redeem_cnt"] = doc["personal"]!.Value<int>("redeem_cnt") + 1;
            return 0;
        });
        err = error;
        if (error is null)
        {
            store.AddRecord(uid, "gift", clock(), new JObject
            {
                ["id"] = id.ToString(CultureInfo.InvariantCulture), ["time"] = clock(), ["status"] = 0, ["country"] = "US",
                ["provider"] = gift.Provider, ["type"] = gift.Gift["type"], ["currency"] = gift.Gift["currency"],
                ["amount"] = gift.Gift["amount"], ["credit"] = cost,
            });
        }

        return error is null ? new JObject() : null;
    }

    private JObject? RedeemCash(string uid, JObject data, out string? err)
    {
        var amount = Number(data, "amount");
        var trial = data.Value<bool?>("paypal_trial") ?? false;
        var rate = content.Conf["redeem_cash"]!.Value<double>("USD_rate");
        var usd = Math.Round(amount / (rate <= 0 ? 1 : rate), 6);
        if (amount <= 0 || (!trial && usd < content.Conf["redeem_cash"]!.Value<double>("min_amount")) || usd > content.Conf["redeem_cash"]!.Value<double>("max_amount"))
        {
            err = "BAD AMOUNT";
            return null;
        }

        string? error = null;
        store.Update(uid, doc =>
        {
            var basic = (JObject)doc["basic"]!;
            if (basic.Value<double>("USD") < usd)
            {
                error = "NOT ENOUGH USD";
                return 0;
            }

            basic["USD"] = Math.Round(basic.Value<double>("USD") - usd, 6);
            if (trial)
            {
                doc["paypal_trial"]!["is_got"] = true;
            }

            doc["personal"]!["redeem_cnt"] = doc["personal"]!.Value<int>("redeem_cnt") + 1;
            return 0;
        });
        err = error;
        if (error is null)
        {
            store.AddRecord(uid, "cash", clock(), new JObject
            {
                ["time"] = clock(), ["status"] = 0, ["diamond"] = 0, ["USD"] = usd, ["amount"] = amount,
                ["country"] = data.Value<string>("country") ?? "US", ["currency"] = "USD",
            });
        }

        return error is null ? new JObject() : null;
    }

    private JObject RedeemInvite(string uid, JObject data)
    {
        var id = Int(data, "id");
        store.Update(uid, doc =>
        {
            var list = (JArray)doc["basic"]!["REDEEM_INVITEs"]!["INVITE"]!;
            var entry = list.OfType<JObject>().FirstOrDefault(e => e.Value<int>("id") == id);
            if (entry is null)
            {
                list.Add(new JObject { ["id"] = id, ["price"] = 0, ["cnt"] = 1 });
            }
            else
            {
                entry["cnt"] = entry.Value<int>("cnt") + 1;
            }

            return 0;
        });
        return new JObject();
    }

    private JObject? RedeemSpecCoin(string uid, JObject data, out string? err)
    {
        var amount = Number(data, "amount");
        var kind = data.Value<string>("type") ?? "PP";
        if (amount <= 0 || kind is not ("PP" or "GP" or "AWS"))
        {
            err = "BAD AMOUNT";
            return null;
        }

        string? error = null;
        store.Update(uid, doc =>
        {
            var coins = (JObject)doc["basic"]!["SPEC_COIN"]!;
            if (coins.Value<double>(kind) < amount)
            {
                error = "NOT ENOUGH COINS";
                return 0;
            }

            coins[kind] = Math.Round(coins.Value<double>(kind) - amount, 6);
            return 0;
        });
        err = error;
        if (error is null)
        {
            var now = clock();
            store.AddRecord(uid, "spec_coin", now, new JObject { ["type"] = kind, ["item_id"] = Int(data, "item_id"), ["time"] = now, ["amount"] = amount });
            store.AddRecord(uid, "spec_coin_redeem_" + kind, now, new JObject
            {
                ["time"] = now, ["status"] = 0, ["coins"] = amount, ["amount"] = amount,
                ["country"] = data.Value<string>("country") ?? "US", ["currency"] = "USD",
            });
        }

        return error is null ? new JObject() : null;
    }

    private JObject RedeemHistory(string uid, JObject data)
    {
        var kind = data.Value<string>("type") ?? "PP";
        return new JObject { ["type"] = kind, ["records"] = Records(uid, "spec_coin_redeem_" + kind) };
    }

    private JObject? CreateOrder(string uid, JObject data, out string? err)
    {
        err = null;
        var cost = Number(data, "cost");
        if (cost < 0)
        {
            err = "BAD COST";
            return null;
        }

        if (data.Value<string>("cost_type") == "credit")
        {
            string? error = null;
            store.Update(uid, doc =>
            {
                var basic = (JObject)doc["basic"]!;
                if (basic.Value<long>("credit") < cost)
                {
                    error = "NOT ENOUGH CREDIT";
                    return 0;
                }

                basic["credit"] = basic.Value<long>("credit") - (long)Math.Ceiling(cost);
                return 0;
            });
            if (error is not null)
            {
                return new JObject { ["status"] = 1, ["err"] = error };
            }
        }

        var order = new JObject
        {
            ["id"] = 0, ["type"] = data.Value<string>("type"), ["currency"] = data.Value<string>("currency"),
            ["amount"] = Number(data, "amount"), ["cost"] = cost, ["cost_type"] = data.Value<string>("cost_type"),
            ["state"] = "created", ["gift_conf_id"] = Int(data, "gift_conf_id"), ["gift_code"] = string.Empty,
            ["create_time"] = DateTimeOffset.FromUnixTimeSeconds(clock()).ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture),
        };
        var id = store.AddRecord(uid, "order", clock(), order);
        store.UpdateRecord(uid, "order", id, o => o["id"] = id);
        return new JObject { ["status"] = 0, ["err"] = string.Empty };
    }

    private JObject GetOrder(string uid, JObject data)
    {
        var all = Int(data, "all") != 0;
        var id = Int(data, "id");
        var state = data.Value<string>("state");
        var list = store.ListRecords(uid, "order").Select(r => r.Doc)
            .Where(o => all || ((id == 0 || o.Value<int>("id") == id) && (string.IsNullOrEmpty(state) || o.Value<string>("state") == state)));
        return new JObject { ["status"] = 0, ["err"] = string.Empty, ["order_list"] = new JArray(list) };
    }

    private JObject UpdateOrderState(string uid, JObject data)
    {
        var results = new JArray();
        foreach (var item in (data["id_list"] as JArray ?? new JArray()).OfType<JObject>())
        {
            var id = item.Value<int>("id");
            var state = Limit(item.Value<string>("state") ?? string.Empty, 32);
            JObject? changed = null;
            var found = store.UpdateRecord(uid, "order", id, o =>
            {
                o["state"] = state;
                changed = (JObject)o.DeepClone();
            });
            results.Add(new JObject { ["id"] = id, ["err"] = found ? string.Empty : "NO ORDER" });
            if (changed is not null)
            {
                PushToPlayer?.Invoke(uid, Envelope("S2C_push_gift_card_info", 0, changed));
            }
        }

        return new JObject { ["id_list"] = results };
    }

    private JObject GetVerifyCode(string uid, JObject data)
    {
        var phone = data.Value<string>("phone_number") ?? string.Empty;
        if (!IsPhoneNumber(phone))
        {
            return new JObject { ["status"] = 400 };
        }

        store.SetPendingPhone(uid, phone);
        return new JObject { ["status"] = 200 };
    }

    private JObject VerifyCode(string uid, JObject data)
    {
        var phone = data.Value<string>("phone_number") ?? string.Empty;
        var code = data.Value<string>("code") ?? string.Empty;
        var expected = options.DevVerifyCode;
        var matches = expected.Length > 0 &&
                      CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(code), Encoding.UTF8.GetBytes(expected));
        if (!matches || !IsPhoneNumber(phone) || !store.ConfirmPhone(uid, phone))
        {
            return new JObject { ["status"] = 401 };
        }

        store.Update(uid, doc => doc["personal"]!["mobile"] = phone);
        return new JObject { ["status"] = 200 };
    }

    private JObject GetCounter(string uid, JObject data)
    {
        var name = data.Value<string>("name") ?? string.Empty;
        return new JObject { ["name"] = name, ["cnt"] = store.GetCounter(uid, name, data.Value<string>("type") ?? string.Empty) };
    }

    private JObject GetCounterList(string uid, JObject data)
    {
        var list = new JArray();
        foreach (var item in (data["data_list"] as JArray ?? new JArray()).OfType<JObject>().Take(100))
        {
            var name = item.Value<string>("name") ?? string.Empty;
            var type = item.Value<string>("type") ?? string.Empty;
            list.Add(new JObject { ["name"] = name, ["type"] = type, ["cnt"] = store.GetCounter(uid, name, type) });
        }

        return new JObject { ["data_list"] = list };
    }

    private JObject ReducePayPalTime(string uid)
    {
        var reduce = content.Conf["paypal_trial"]!.Value<int>("ads_reduce_time");
        store.Update(uid, doc =>
        {
            var trial = (JObject)doc["paypal_trial"]!;
            trial["valid_online_time"] = trial.Value<int>("valid_online_time") + reduce;
            trial["today_watchad_cnt"] = trial.Value<int>("today_watchad_cnt") + 1;
            trial["last_ad_time"] = clock();
            return 0;
        });
        return new JObject { ["status"] = 0 };
    }

    private JObject FriendsInfo(JObject data)
    {
        var result = new JArray();
        foreach (var friend in Strings(data["uids"]).Take(100))
        {
            var doc = store.Load(friend);
            if (doc is null)
            {
                continue;
            }

            result.Add(new JObject
            {
                ["uid"] = friend,
                ["valid_online_time"] = doc["paypal_trial"]!.Value<int>("valid_online_time"),
                ["icon"] = doc["personal"]!.Value<string>("icon"),
                ["nick"] = doc["personal"]!.Value<string>("nick"),
            });
        }

        return new JObject { ["status"] = "ok", ["result"] = result };
    }

    private JObject? DailyCheckIn(string uid, out string? err)
    {
        var now = clock();
        var awards = (JArray)content.Conf["daily_check_in"]!["awards"]!;
        string? error = null;
        var result = store.Update(uid, doc =>
        {
            var basic = (JObject)doc["basic"]!;
            var check = (JObject)basic["daily_check_in"]!;
            if (now < check.Value<long>("next_time"))
            {
                error = "ALREADY CHECKED IN";
                return (JObject?)null;
            }

            var day = check.Value<int>("day") + 1;
            var credit = awards[(day - 1) % awards.Count]!.Value<int>("credit");
            check["day"] = day;
            check["next_time"] = ((now / 86400) + 1) * 86400;
            AddCredit(doc, credit);
            return new JObject { ["credit"] = credit, ["daily_check_in"] = check.DeepClone() };
        });
        err = error;
        return result;
    }

    private JObject? DailySignIn(string uid, JObject data, out string? err)
    {
        var today = Day(clock());
        var extra = data.Value<bool?>("extra") ?? false;
        string? error = null;
        var result = store.Update(uid, doc =>
        {
            var sign = (JObject)doc["sign_in"]!;
            if (sign.Value<string>("last_day") == today)
            {
                error = "ALREADY SIGNED IN";
                return (JObject?)null;
            }

            var days = sign.Value<int>("days") + 1;
            var credit = extra ? 200 : 100;
            sign["days"] = days;
            sign["last_day"] = today;
            AddCredit(doc, credit);
            return new JObject { ["credit"] = credit, ["days"] = days, ["extra"] = extra };
        });
        err = error;
        return result;
    }

    private JObject? FreeChest(string uid, out string? err)
    {
        var now = clock();
        string? error = null;
        var result = store.Update(uid, doc =>
        {
            if (now < doc.Value<long>("free_chest_time"))
            {
                error = "CHEST NOT READY";
                return (JObject?)null;
            }

            var next = now + (4 * 3600);
            doc["free_chest_time"] = next;
            AddCredit(doc, 50);
            return new JObject { ["freechest"] = new JObject { ["time"] = next, ["credit"] = 50 } };
        });
        err = error;
        return result;
    }

    private JObject LuckySpin(string uid, JObject data)
    {
        var index = Int(data, "tutorial") != 0 ? 0 : RandomNumberGenerator.GetInt32(SpinCredits.Length);
        if (data.Value<bool?>("award") ?? true)
        {
            store.Update(uid, doc =>
            {
                AddCredit(doc, SpinCredits[index]);
                return 0;
            });
        }

        return new JObject { ["award_index"] = index };
    }

    private JObject Reward(string uid, JObject data)
    {
        store.Update(uid, doc =>
        {
            AddCredit(doc, 100);
            return 0;
        });
        return new JObject
        {
            ["name"] = data.Value<string>("name"),
            ["credits"] = new JArray(100),
            ["reward_video"] = new JObject { ["left"] = 10, ["inc_time"] = 0 },
        };
    }

    private JObject RaffleInfo(string uid)
    {
        var now = clock();
        var raffle = (JObject)store.Load(uid)!["raffle"]!;
        var ticket = raffle.Value<int>("ticket");
        return new JObject
        {
            ["ticket"] = ticket,
            ["rank"] = ticket > 0 ? 1 : 0,
            ["progress"] = 0.0,
            ["is_free"] = 1,
            ["reveal_time"] = ((now / 3600) + 1) * 3600,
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
        var now = clock();
        return new JArray(Enumerable.Range(1, 3).Select(n => new JObject
        {
            ["NO"] = n, ["name"] = "Player" + n, ["icon"] = string.Empty, ["country"] = "US",
            ["revealed_time"] = now - (n * 3600), ["ticket"] = n * 2, ["price"] = 1000 / n,
        }));
    }

    private JObject? BuyTicket(string uid, JObject data, out string? err)
    {
        var pack = Int(data, "price_type");
        var shop = (JArray)content.Conf["shop"]!;
        if (pack < 0 || pack >= shop.Count)
        {
            err = "NO SUCH PACK";
            return null;
        }

        var saleRate = content.Conf.Value<double>("sale_rate");
        var saleMax = content.Conf.Value<double>("sale_max");
        string? error = null;
        store.Update(uid, doc =>
        {
            var raffle = (JObject)doc["raffle"]!;
            var bought = raffle.Value<int>("cur_buy_cnt" + pack);
            var price = (long)Math.Ceiling(shop[pack]!.Value<int>("price") * (1 - Math.Min(saleMax, saleRate * bought)));
            var basic = (JObject)doc["basic"]!;
            if (basic.Value<long>("credit") < price)
            {
                error = "NOT ENOUGH CREDIT";
                return 0;
            }

            basic["credit"] = basic.Value<long>("credit") - price;
            raffle["ticket"] = raffle.Value<int>("ticket") + shop[pack]!.Value<int>("tickets");
            raffle["cur_buy_cnt" + pack] = bought + 1;
            return 0;
        });
        err = error;
        return error is null ? new JObject() : null;
    }

    private JObject? FreeTicket(string uid, JObject data, out string? err)
    {
        var now = clock();
        var byAd = data.Value<bool?>("ad") ?? false;
        var wait = content.Conf.Value<int>("ad_wait_time") * 60L;
        string? error = null;
        store.Update(uid, doc =>
        {
            var raffle = (JObject)doc["raffle"]!;
            if (byAd)
            {
                if (raffle.Value<int>("ad_lefts") <= 0 || now < raffle.Value<long>("last_ad_buy_time") + wait)
                {
                    error = "NO FREE TICKET";
                    return 0;
                }

                raffle["ad_lefts"] = raffle.Value<int>("ad_lefts") - 1;
                raffle["last_ad_buy_time"] = now;
            }
            else
            {
                if (raffle.Value<string>("free_day") == Day(now))
                {
                    error = "NO FREE TICKET";
                    return 0;
                }

                raffle["free_day"] = Day(now);
            }

            raffle["ticket"] = raffle.Value<int>("ticket") + 1;
            return 0;
        });
        err = error;
        return error is null ? new JObject() : null;
    }

    private JObject CollectRaffleReward(string uid)
    {
        store.Update(uid, doc =>
        {
            var raffle = (JObject)doc["raffle"]!;
            var won = raffle.Value<int>("credit");
            AddCredit(doc, won);
            raffle["last_reward"] = won;
            raffle["credit"] = 0;
            return 0;
        });
        return new JObject();
    }

    private JObject? Invited(string uid, JObject data, out string? err)
    {
        err = null;
        var code = data.Value<string>("code") ?? string.Empty;
        var inviter = code.Length == 7 ? store.FindUidByInviteCode(code) : null;
        if (inviter is null || inviter == uid)
        {
            err = "BAD INVITE CODE";
            return null;
        }

        var credit = content.Conf["invite"]!.Value<int>("invited_credit");
        string? error = null;
        store.Update(uid, doc =>
        {
            var personal = (JObject)doc["personal"]!;
            if (personal.Value<int>("invited") == 1)
            {
                error = "ALREADY INVITED";
                return 0;
            }

            personal["invited"] = 1;
            AddCredit(doc, credit);
            return 0;
        });
        if (error is not null)
        {
            err = error;
            return null;
        }

        var inviterCredit = content.Conf["invite"]!.Value<int>("credit");
        store.Update(inviter, doc =>
        {
            var invite = (JObject)doc["invite"]!;
            ((JArray)invite["friends"]!).Add(uid);
            ((JArray)invite["history"]!).Add(new JObject { ["time"] = (double)clock(), ["uid"] = uid });
            invite["credit"] = invite.Value<int>("credit") + inviterCredit;
            AddCredit(doc, inviterCredit);
            return 0;
        });
        return new JObject { ["invited"] = 1, ["credit"] = credit };
    }

    private JObject Ranking(string uid, JObject data)
    {
        var now = clock();
        var doc = store.Load(uid)!;
        var me = new JObject
        {
            ["score"] = doc.Value<int>("max_score"), ["num"] = 1, ["name"] = doc["personal"]!.Value<string>("nick"),
            ["change_num"] = 0, ["icon"] = doc["personal"]!.Value<string>("icon"), ["sub_score"] = 0, ["uid"] = uid,
        };
        var personalOnly = data.Value<bool?>("personal_only") ?? false;
        return new JObject
        {
            ["name"] = data.Value<string>("name") ?? "max_score",
            ["season"] = data.Value<string>("season") ?? "1",
            ["cur_season_time"] = now - (now % (7 * 86400)),
            ["next_season_time"] = now - (now % (7 * 86400)) + (7 * 86400),
            ["cur_season"] = new JObject { ["num"] = "1", ["ranking"] = personalOnly ? new JArray() : new JArray(me.DeepClone()), ["personal_ranking"] = me },
            ["pre_season"] = new JObject { ["num"] = "0", ["ranking"] = new JArray() },
        };
    }

    private JObject SendBroadcast(GameSession sender, JObject data)
    {
        var msg = data["msg"] as JObject ?? new JObject();
        var payload = new JObject { ["pri"] = 1, ["msg"] = new JObject { ["def"] = Limit(msg.Value<string>("def") ?? string.Empty, 500), ["FR"] = msg.Value<string>("FR") ?? string.Empty, ["BR"] = msg.Value<string>("BR") ?? string.Empty }, ["pg"] = string.Empty };
        Broadcast?.Invoke(Envelope("S2C_broadcast", 0, payload), sender);
        return payload;
    }

    private JObject? TimerAdd(string uid, JObject data, out string? err)
    {
        err = null;
        var id = data.Value<string>("id") ?? string.Empty;
        var timeout = Int(data, "timeout");
        if (id.Length is 0 or > 64 || timeout < 1 || timeout > MaxTimerSeconds)
        {
            err = "BAD TIMER";
            return null;
        }

        var timers = store.ListTimers(uid);
        if (timers.Count >= MaxTimers && timers.All(t => t.Id != id))
        {
            err = "TIMER LIMIT";
            return null;
        }

        var count = store.UpsertTimer(uid, id, timeout, clock(), data["data"]?.ToString(Newtonsoft.Json.Formatting.None));
        return new JObject { ["timer_cnt"] = count };
    }

    private JObject TimerSync(string uid, JObject data)
    {
        var now = clock();
        var wanted = data["ids"] is JArray ? Strings(data["ids"]).ToHashSet() : null;
        var timers = new JArray();
        foreach (var timer in store.ListTimers(uid))
        {
            if (wanted is not null && !wanted.Contains(timer.Id))
            {
                continue;
            }

            timers.Add(new JObject
            {
                ["id"] = timer.Id,
                ["timeout"] = timer.Timeout,
                ["elapsed"] = (int)Math.Clamp(now - timer.Start, 0, timer.Timeout),
                ["data"] = timer.Data is null ? null : JToken.Parse(timer.Data),
            });
        }

        return new JObject { ["min_timeout"] = 1, ["max_count"] = MaxTimers, ["timers"] = timers };
    }

    /// <summary>The timer-out messages of the timers that ran out, for the server to push.</summary>
    public IEnumerable<(string Uid, JObject Message)> DueTimers()
    {
        foreach (var timer in store.TakeDueTimers(clock()))
        {
            yield return (timer.Uid, Envelope("S2C_timer_out", 0, new JObject
            {
                ["id"] = timer.Id,
                ["timeout"] = timer.Timeout,
                ["data"] = timer.Data is null ? null : JToken.Parse(timer.Data),
            }));
        }
    }

    private static void AddCredit(JObject doc, long change)
    {
        var basic = (JObject)doc["basic"]!;
        basic["credit"] = basic.Value<long>("credit") + change;
    }

    private static JObject Merge(JObject target, JObject changes)
    {
        foreach (var property in changes.Properties())
        {
            target[property.Name] = property.Value.DeepClone();
        }

        return target;
    }

    private static List<string> Strings(JToken? token) =>
        token is JArray array ? array.Where(t => t.Type == JTokenType.String).Select(t => t.Value<string>()!).Take(1000).ToList() : new List<string>();

    private static int Int(JObject data, string key, int fallback = 0)
    {
        var token = data[key];
        return token?.Type switch
        {
            JTokenType.Integer => checked((int)token.Value<long>()),
            JTokenType.Float => checked((int)token.Value<double>()),
            _ => fallback,
        };
    }

    private static double Number(JObject data, string key)
    {
        var token = data[key];
        var value = token?.Type is JTokenType.Integer or JTokenType.Float ? token.Value<double>() : 0;
        return double.IsFinite(value) ? value : throw new FormatException("number out of range");
    }

    private static string Limit(string text, int length) => text.Length <= length ? text : text[..length];

    private static bool IsPhoneNumber(string phone) =>
        phone.Length is >= 6 and <= 20 && phone.All(c => char.IsAsciiDigit(c) || c == '+' || c == '-' || c == ' ');

    private static string Day(long unixSeconds) =>
        DateTimeOffset.FromUnixTimeSeconds(unixSeconds).UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
