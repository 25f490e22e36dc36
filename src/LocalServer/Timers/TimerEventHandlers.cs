/*
 * Answers the client's timer, counter and broadcast requests and turns timers that ran out into
 * messages to push. Register ties message names to handlers; timers and counters live in the
 * store, so what TimerAdd saves is what TimerSync lists and DueTimers later takes out. A timer's
 * data is kept as compact JSON text and parsed again on its way out. DueTimers belongs to no
 * request: its caller has to push what it returns.
 */
using LocalServer.Protocol;
using Newtonsoft.Json.Linq;
using ZizuzirUru.Rules.Protocol;
using static LocalServer.Protocol.RequestData;

namespace LocalServer.Timers;

/// <summary>Timers and events: server timers, counters, broadcasts, statistics and push registrations.</summary>
public sealed class TimerEventHandlers : HandlerFamily
{
    public const int MaxTimers = 50;
    /// <summary>
    /// 30 days, or 2,592,000 seconds.
    /// </summary>
    public const int MaxTimerSeconds = 30 * 24 * 3600;
    public const int MaxTimerDataChars = 4096;

    public TimerEventHandlers(ServerServices services)
        : base(services)
    {
    }

    public override void Register(HandlerTable table)
    {
        table.Add("C2S_timer_add", TimerAdd);
        // A request without ids deletes nothing and still gets the current count.
        table.Add("C2S_timer_del", r => new JObject { ["timer_cnt"] = Store.DeleteTimers(r.Uid, r.Read<C2S_timer_del_data>().ids ?? []) });
        table.Add("C2S_timer_sync", TimerSync);
        table.Add("C2S_get_counter", GetCounter);
        table.Add("C2S_get_counter_list", GetCounterList);
        table.AddSilent("C2S_add_counter", AddCounter);
        table.Add("C2S_broadcast", SendBroadcast);
        table.AddSilent("C2S_ad_event", _ => { });
        table.AddSilent("C2S_adwords", _ => { });
        table.Add("C2S_user_event", _ => new JObject());
        table.Add("C2S_user_status", _ => new JObject());
        table.Add("C2S_push", _ => new JObject());
        table.AddSilent("C2S_clear_push", _ => { });
    }

    /// <summary>The timer-out messages of the timers that ran out, for the server to push.</summary>
    public IReadOnlyList<(string Uid, ServerMessage Message)> DueTimers()
    {
        // Taking removes the timers from the store, so each comes back once; a message lost after
        // this point is not built again.
        var due = Store.TakeDueTimers(Now);
        if (due.Count == 0)
        {
            return [];
        }

        var messages = new (string Uid, ServerMessage Message)[due.Count];
        for (var i = 0; i < due.Count; i++)
        {
            var timer = due[i];
            messages[i] = (timer.Uid, ProtocolHandler.Envelope("S2C_timer_out", 0, new JObject
            {
                ["id"] = timer.Id,
                ["timeout"] = timer.Timeout,
                ["data"] = timer.Data is null ? null : JsonText.Parse(timer.Data),
            }));
        }

        return messages;
    }

    private void AddCounter(RequestContext request)
    {
        var counter = request.Read<C2S_add_counter_data>(d => d.cnt = 1);
        // The count is held to -1000 to 1000 per request: 5000 becomes 1000, and a negative count
        // is passed on as such.
        Store.AddCounter(request.Uid, Limit(counter.name ?? string.Empty, MaxNameChars), Limit(counter.type ?? string.Empty, MaxNameChars), Math.Clamp(counter.cnt, -1000, 1000));
    }

    private HandlerReply TimerAdd(RequestContext request)
    {
        var timer = request.Read<TimerAddRequest>();
        var id = timer.id ?? string.Empty;
        var timeout = timer.timeout;
        // An id has 1 to 64 characters and a timeout at least one second. A missing id became
        // empty above and is refused here too.
        if (id.Length is 0 or > 64 || timeout < 1 || timeout > MaxTimerSeconds)
        {
            return HandlerReply.Refuse("BAD TIMER");
        }

        var timers = Store.ListTimers(request.Uid);
        // Storing an id the player already has replaces its row, so a player with 50 timers can
        // still restart one of them; only a new id is refused.
        if (timers.Count >= MaxTimers && timers.All(t => t.Id != id))
        {
            return HandlerReply.Refuse("TIMER LIMIT");
        }

        // Compacted before it is measured, so the length limit applies to the text that is stored.
        // Without data the payload stays null, and the comparison below is then false.
        var payload = timer.data is { } given ? JsonText.Compact(RequestReader.Token(given)) : null;
        if (payload?.Length > MaxTimerDataChars)
        {
            return HandlerReply.Refuse("BAD TIMER");
        }

        // Start is the server's current time, so sending a known id again restarts that timer. The
        // count returned includes this one.
        var count = Store.UpsertTimer(request.Uid, id, timeout, Now, payload);
        return JsonText.Object(count, static (w, count) => JsonText.Field(w, "timer_cnt", count));
    }

    private HandlerReply TimerSync(RequestContext request)
    {
        // Read once, so that the elapsed times in one reply are measured against the same moment.
        var now = Now;
        // No ids at all leaves this null and lists every timer; an empty list gives an empty set
        // and lists none.
        var wanted = request.Read<C2S_timer_sync_data>().ids?.ToHashSet();
        return JsonText.Object((now, wanted, Store.ListTimers(request.Uid)), static (w, state) =>
        {
            var (now, wanted, timers) = state;
            JsonText.Field(w, "min_timeout", 1);
            JsonText.Field(w, "max_count", MaxTimers);
            w.WritePropertyName("timers");
            w.WriteStartArray();
            foreach (var timer in timers)
            {
                if (wanted is not null && !wanted.Contains(timer.Id))
                {
                    continue;
                }

                w.WriteStartObject();
                JsonText.Field(w, "id", timer.Id);
                JsonText.Field(w, "timeout", timer.Timeout);
                // A timer may be past its end but not yet taken by DueTimers: started at 1000 with
                // timeout 60, at 1075 it reports 60, not 75. A start later than now gives 0. The
                // upper bound is an int, so the cast cannot overflow.
                JsonText.Field(w, "elapsed", (int)Math.Clamp(now - timer.Start, 0, timer.Timeout));
                w.WritePropertyName("data");
                if (timer.Data is null)
                {
                    w.WriteNull();
                }
                else
                {
                    // Written as nested JSON; writing the stored text itself would give the client
                    // a quoted string.
                    JsonText.Parse(timer.Data).WriteTo(w);
                }

                w.WriteEndObject();
            }

            w.WriteEndArray();
        });
    }

    private HandlerReply GetCounter(RequestContext request)
    {
        var asked = request.Read<C2S_get_counter_data>();
        var name = asked.name ?? string.Empty;
        var count = Store.GetCounter(request.Uid, name, asked.type ?? string.Empty);
        return JsonText.Object((name, count), static (w, state) =>
        {
            JsonText.Field(w, "name", state.name);
            JsonText.Field(w, "cnt", state.count);
        });
    }

    private HandlerReply GetCounterList(RequestContext request)
    {
        var list = new JArray();
        // Entries after the first 100 are left out of the reply, which bounds the store lookups
        // one request can cause.
        foreach (var item in (request.Read<C2S_get_counter_list_data>().data_list ?? []).Take(100))
        {
            var name = item.name ?? string.Empty;
            var type = item.type ?? string.Empty;
            list.Add(new JObject { ["name"] = name, ["type"] = type, ["cnt"] = Store.GetCounter(request.Uid, name, type) });
        }

        return new JObject { ["data_list"] = list };
    }

    private HandlerReply SendBroadcast(RequestContext request)
    {
        // The message may be missing; each text below then falls back to an empty string.
        var msg = request.Read<C2S_broadcast_data>().msg;
        var payload = new JObject
        {
            ["pri"] = 1,
            ["msg"] = new JObject { ["def"] = Limit(msg?.def ?? string.Empty, MaxTextChars), ["FR"] = Limit(msg?.FR ?? string.Empty, MaxTextChars), ["BR"] = Limit(msg?.BR ?? string.Empty, MaxTextChars) },
            ["pg"] = string.Empty,
        };
        Services.BroadcastFrom(request.Session, ProtocolHandler.Envelope("S2C_broadcast", 0, payload));
        // The sender's reply is the payload that went into the broadcast, so it shows the texts as
        // limited.
        return payload;
    }
}
