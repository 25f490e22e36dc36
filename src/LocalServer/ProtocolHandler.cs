using Newtonsoft.Json.Linq;

namespace LocalServer;

/// <summary>
/// Answers every client message of the game protocol through a table from message type to the handler of its
/// family. A request that cannot be read gets "S2C_except"; one sent before login gets "S2C_unlogined".
/// </summary>
public sealed class ProtocolHandler
{
    public const int MaxTimers = TimerEventHandlers.MaxTimers;
    public const int MaxTimerSeconds = TimerEventHandlers.MaxTimerSeconds;

    private readonly ServerServices services;
    private readonly HandlerTable table = new();
    private readonly TimerEventHandlers timers;
    private readonly ExchangeHandlers exchange;

    public ProtocolHandler(PlayerStore store, ServerContent content, LocalServerOptions options, Func<long> clock, Func<int> port, Func<int> sessionCount, ServerLog? log = null)
    {
        services = new ServerServices(store, content, options, clock, port, sessionCount, log ?? new ServerLog(null, false));
        timers = new TimerEventHandlers(services);
        exchange = new ExchangeHandlers(services);
        HandlerFamily[] families =
        [
            new SessionHandlers(services), new BalanceHandlers(services), exchange,
            new ActivityHandlers(services), timers, new VerificationHandlers(services),
        ];
        foreach (var family in families)
        {
            family.Register(table);
        }
    }

    /// <summary>Messages the handler asks the server to push to every logged-in session but the sender's.</summary>
    public event Action<JObject, GameSession>? Broadcast
    {
        add => services.Broadcast += value;
        remove => services.Broadcast -= value;
    }

    /// <summary>Messages the handler asks the server to push to the sessions of one player.</summary>
    public event Action<string, JObject>? PushToPlayer
    {
        add => services.PushToPlayer += value;
        remove => services.PushToPlayer -= value;
    }

    public IEnumerable<string> MessageTypes => table.Types;

    /// <summary>The reply envelope for a request, or null when the message has no reply.</summary>
    public JObject? Handle(GameSession session, JObject request)
    {
        long id = 0;
        try
        {
            id = request["id"]?.Type == JTokenType.Integer ? request.Value<long>("id") : 0;
            var type = request.Value<string>("type") ?? string.Empty;
            if (!table.TryGet(type, out var handler))
            {
                services.Log.Info("refused a request of " + ServerLog.Player(session.Uid) + ": UNKNOWN MESSAGE");
                return Envelope("S2C_except", id, new JObject(), "UNKNOWN MESSAGE");
            }

            if (type != "C2S_reg_login" && type != "C2S_heartbeat" && session.Uid is null)
            {
                services.Log.Info("refused " + type + " before login");
                return Envelope("S2C_unlogined", id, new JObject());
            }

            var data = request["data"] as JObject ?? new JObject();
            var reply = handler(new RequestContext(session, data));
            if (!string.IsNullOrEmpty(reply.Err))
            {
                services.Log.Info("refused " + type + " of " + ServerLog.Player(session.Uid) + ": " + reply.Err);
            }

            return table.IsSilent(type) ? null : Envelope("S2C_" + type[4..], id, reply.Data ?? new JObject(), reply.Err);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException or ArgumentException or Newtonsoft.Json.JsonException)
        {
            services.Log.Info("refused a request of " + ServerLog.Player(session.Uid) + ": BAD REQUEST (" + e.GetType().Name + ")");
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

    /// <summary>Moves an order's state on the server's side and tells its player.</summary>
    public bool MoveOrder(string uid, long id, string state) => exchange.MoveOrder(uid, id, state);

    /// <summary>The timer-out messages of the timers that ran out, for the server to push.</summary>
    public IEnumerable<(string Uid, JObject Message)> DueTimers() => timers.DueTimers();
}
