using System.Globalization;
using System.Text;
using LocalServer.Activities;
using LocalServer.Balances;
using LocalServer.Content;
using LocalServer.Protocol;
using Newtonsoft.Json.Linq;
using ZizuzirUru.Rules.Protocol;
using static LocalServer.Protocol.RequestData;

namespace LocalServer.Sessions;

/// <summary>Login and session: the login reply, player info, profile, preferences and saved game data.</summary>
public sealed class SessionHandlers : HandlerFamily
{
    public SessionHandlers(ServerServices services)
        : base(services)
    {
    }

    public override void Register(HandlerTable table)
    {
        table.Add("C2S_reg_login", Login);
        table.Add("C2S_heartbeat", Heartbeat);
        table.Add("C2S_info", r => Store.Read(r.Uid, doc => Info(r.Uid, doc, r.Read<C2S_info_data>().fields ?? []))!);
        table.Add("C2S_set_personal", SetPersonal);
        table.Add("C2S_preferences", MergePreferences);
        table.Add("C2S_get_preference", GetPreference);
        table.AddSilent("C2S_game_data", MergeGameData);
        table.Add("C2S_friends_info", FriendsInfo);
    }

    private HandlerReply Login(RequestContext request)
    {
        var data = request.Read<C2S_reg_login_data>();
        var session = request.Session;
        var now = Now;
        var crypt = data.crypt_info;
        var device = Limit(crypt?.aid ?? string.Empty, MaxNameChars);
        var today = Day(now);
        JObject Stamp(JObject d)
        {
            d["login_cnt"] = d.Value<int>("login_cnt") + 1;
            if (d.Value<string>("last_login_day") != today)
            {
                d["login_days"] = d.Value<int>("login_days") + 1;
                d["last_login_day"] = today;
            }

            d["last_logout_time"] = d.Value<long>("last_login_time");
            d["last_login_time"] = now;
            OnlineTime.Start(d, now);
            PlaceBounds.Seen(d, session.Address);
            return d;
        }

        // An unknown uid makes a new account, and an address makes only so many an hour.
        var asked = crypt?.uid ?? string.Empty;
        if ((asked.Length == 0 || !Store.Exists(asked)) && Places.NewAccount(session.Address) is { } tooMany)
        {
            return HandlerReply.Refuse(tooMany);
        }

        // A new player is stored with its first login already counted. The session keeps its player in memory.
        if (Store.Open(asked, device, now, d => Stamp(d)) is not var (uid, created))
        {
            // A uid is no key: only the device that made the player logs in with it.
            return HandlerReply.Refuse("DEVICE MISMATCH");
        }

        if (session.Uid is { } previous)
        {
            Store.Close(previous);
        }

        session.Uid = uid;
        session.Device = device;
        session.OnlineWrittenAt = now - Options.OnlineWriteSeconds;
        return created ? Store.Read(uid, doc => LoginReply(data, uid, doc, now))! : Store.Update(uid, doc => LoginReply(data, uid, Stamp(doc), now));
    }

    /// <summary>The login reply from the player's document; every part of the document in it is a copy.</summary>
    private JObject LoginReply(C2S_reg_login_data data, string uid, JObject doc, long now)
    {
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
            ["basic"] = CheckInWait.ForClient(doc["basic"], now),
            ["personal"] = JsonText.Snapshot(doc["personal"]),
            ["preferences"] = JsonText.Snapshot(doc["preferences"]),
            ["game_data"] = JsonText.Snapshot(doc["game_data"]),
            ["gifts_credit_exchange_rate"] = Options.CreditExchangeRate,
            ["tz"] = 0,
            ["need_app_list"] = false,
            ["invite_wakeup"] = JsonText.Snapshot(doc["invite_wakeup"]),
            ["game_settings_url"] = string.Create(CultureInfo.InvariantCulture, $"http://127.0.0.1:{Services.Port()}/files/{ServerContent.GameSettingsFileName}"),
        };

        var content = Services.Content;
        if (data.conf_hash != content.ConfHash)
        {
            reply["conf_hash"] = content.ConfHash;
            reply["conf"] = new JRaw(content.ConfText);
        }

        if (data.game_settings_info is { } settings)
        {
            var held = settings.hash;
            reply["game_settings_info"] = new JObject
            {
                ["hash"] = content.GameSettingsHash,
                ["zip"] = held == content.GameSettingsHash ? string.Empty : content.GameSettingsZip,
                ["cur_ver"] = content.GameSettingsVersion,
                ["latest_ver"] = content.GameSettingsVersion,
            };
        }

        var extra = data.extra_fields ?? [];
        if (extra.Count > 0)
        {
            reply["extra_fields"] = Info(uid, doc, extra);
        }

        return reply;
    }

    /// <summary>
    /// Answers with the server time and counts the player's time online, written at a session's first beat and then
    /// every so often rather than on every beat; an invited player who has now played long enough becomes its
    /// inviter's friend.
    /// </summary>
    private HandlerReply Heartbeat(RequestContext request)
    {
        var now = Now;
        var session = request.Session;
        if (session.Uid is { } uid && now - session.OnlineWrittenAt >= Options.OnlineWriteSeconds)
        {
            session.OnlineWrittenAt = now;
            Store.Change(uid, c =>
            {
                OnlineTime.Beat(c.Doc, now, Options.OnlineGapSeconds);
                InviteRecords.CountFriendOnceItPlayed(c, now, Services);
                return new JObject();
            });
        }

        return JsonText.Object(now, static (w, now) => JsonText.Field(w, "time", now));
    }

    private JObject Info(string uid, JObject doc, List<string> fields)
    {
        var info = new JObject();
        foreach (var field in fields)
        {
            switch (field)
            {
                case "basic":
                    info[field] = CheckInWait.ForClient(doc[field], Now);
                    break;
                case "personal":
                case "invite_wakeup":
                case "paypal_trial":
                    info[field] = JsonText.Snapshot(doc[field]);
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
                            ["switch_cnt"] = doc.Value<int?>("spec_coin_switch_cnt") ?? 0,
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

    private HandlerReply SetPersonal(RequestContext request)
    {
        // The profile a player sets, texts only, each cut to its length; not the mobile number, which only a phone code verifies.
        var asked = request.Read<C2S_set_personal_data>();
        (string Key, string? Value, int Length)[] given =
        [
            ("nick", asked.nick, MaxNameChars), ("icon", asked.icon, MaxNameChars), ("sex", asked.sex, MaxNameChars),
            ("email", asked.email, MaxEmailChars), ("firebase_token", asked.firebase_token, MaxTextChars),
        ];
        Store.Update(request.Uid, doc =>
        {
            var personal = (JObject)doc["personal"]!;
            foreach (var (key, value, length) in given)
            {
                if (value is not null)
                {
                    personal[key] = Limit(value, length);
                }
            }

            return 0;
        });
        return new JObject();
    }

    private HandlerReply MergePreferences(RequestContext request)
    {
        if (Encoding.UTF8.GetByteCount(JsonText.Compact(request.Data)) > Options.MaxRequestBytes / 2)
        {
            return HandlerReply.Refuse("PREFERENCES TOO LARGE");
        }

        var sent = request.Read<C2S_preferences_data>();
        return Store.Change(request.Uid, c =>
        {
            var prefs = (JObject)c.Doc["preferences"]!;
            var stored = prefs.Value<long?>("data_ver") ?? 0;
            var changed = new JObject();
            Merge(prefs, sent.members, changed);

            // The data version only moves forward, so an older copy never rolls the newer one back.
            prefs["data_ver"] = Math.Max(stored, sent.data_ver ?? stored);
            changed["data_ver"] = prefs["data_ver"]!.DeepClone();
            return changed;
        });
    }

    private HandlerReply MergeGameData(RequestContext request)
    {
        var sent = request.Read<C2S_game_data_data>();
        return Store.Change(request.Uid, c =>
        {
            Merge((JObject)c.Doc["game_data"]!, sent.members);
            return new JObject();
        });
    }

    private HandlerReply GetPreference(RequestContext request)
    {
        // Only the player's own preferences: another uid reads as no player at all.
        var asked = request.Read<C2S_get_preference_data>().uid ?? request.Uid;
        if (asked.Length > 0 && asked != request.Uid)
        {
            return HandlerReply.Refuse("NO PLAYER");
        }

        return Store.Read(request.Uid, doc => new JObject { ["preferences"] = doc["preferences"] })!;
    }

    private HandlerReply FriendsInfo(RequestContext request)
    {
        // Only the asker's own friends are described; other uids are skipped.
        var mine = Store.Read(request.Uid, doc => InviteRecords.Friends(doc).Select(f => f.Value<string>()).ToHashSet(StringComparer.Ordinal))!;
        var result = new JArray();
        foreach (var friend in (request.Read<C2S_friends_info_data>().uids ?? []).Take(100))
        {
            var entry = mine.Contains(friend) ? Store.Read(friend, doc => new JObject
            {
                ["uid"] = friend,
                ["valid_online_time"] = doc["paypal_trial"]!.Value<int>("valid_online_time"),
                ["icon"] = doc["personal"]!.Value<string>("icon"),
                ["nick"] = doc["personal"]!.Value<string>("nick"),
            }) : null;
            if (entry is not null)
            {
                result.Add(entry);
            }
        }

        return new JObject { ["status"] = "ok", ["result"] = result };
    }

    /// <summary>Sets the members on the target, each a copy, and on the copy of what changed when there is one.</summary>
    private static void Merge(JObject target, List<KeyValuePair<string, AnyJson>>? members, JObject? changed = null)
    {
        foreach (var (name, value) in members ?? [])
        {
            var token = RequestReader.Token(value);
            target[name] = token.DeepClone();
            changed?[name] = token.DeepClone();
        }
    }
}
