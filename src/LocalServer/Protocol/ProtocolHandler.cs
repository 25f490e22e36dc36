using LocalServer.Activities;
using LocalServer.Balances;
using LocalServer.Content;
using LocalServer.Exchange;
using LocalServer.Hosting;
using LocalServer.Sessions;
using LocalServer.Storage;
using LocalServer.Timers;
using LocalServer.Verification;
using Newtonsoft.Json.Linq;
using TesselCore.Net;

namespace LocalServer.Protocol;

/// <summary>
/// Answers every client message of the game protocol through a table from message type to the handler of its
/// family. A request that cannot be read gets "S2C_except"; one sent before login gets "S2C_unlogined".
/// </summary>
public sealed class ProtocolHandler
{
    public const int MaxTimers = TimerEventHandlers.MaxTimers;
    public const int MaxTimerSeconds = TimerEventHandlers.MaxTimerSeconds;

    /// <summary>Longest change id kept (the client's are its second, a dash and 32 hex digits).</summary>
    public const int MaxChangeIdChars = 64;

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
    public event Action<ServerMessage, GameSession>? Broadcast
    {
        add => services.Broadcast += value;
        remove => services.Broadcast -= value;
    }

    /// <summary>Messages the handler asks the server to push to the sessions of one player.</summary>
    public event Action<string, ServerMessage>? PushToPlayer
    {
        add => services.PushToPlayer += value;
        remove => services.PushToPlayer -= value;
    }

    public IEnumerable<string> MessageTypes => table.Types;

    /// <summary>The requests that move a balance or place an order, each run once per change id.</summary>
    public IEnumerable<string> ChangeTypes => table.ChangeTypes;

    /// <summary>The reply to a request, or null when the message has no reply.</summary>
    public ServerMessage? Handle(GameSession session, ClientRequest request)
    {
        long id = 0;
        try
        {
            id = request.Id?.Type == JTokenType.Integer ? request.Id.Value<long>() : 0;
            var type = request.Type;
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

            var data = request.Data as JObject ?? new JObject();
            var context = new RequestContext(session, data);
            HandlerReply reply;
            if (table.IsChange(type))
            {
                // A change with no id, or one whose id can no longer be told from a replay, is never applied.
                var changeId = RequestReader.Text(data["change_id"]);
                if (ChangeIdFault(changeId) is { } fault)
                {
                    return Reply(type, id, HandlerReply.Refuse(fault), session);
                }

                reply = Once(context, type, changeId!, handler);
            }
            else
            {
                reply = handler(context);
            }

            return Reply(type, id, reply, session);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException or ArgumentException or Newtonsoft.Json.JsonException)
        {
            services.Log.Info("refused a request of " + ServerLog.Player(session.Uid) + ": BAD REQUEST (" + e.GetType().Name + ")");
            return Envelope("S2C_except", id, new JObject(), "BAD REQUEST");
        }
        catch (TimeoutException e)
        {
            // A change that needed a second player busy with a change of its own; nothing of it was kept.
            services.Log.Info("refused a request of " + ServerLog.Player(session.Uid) + ": BUSY (" + e.Message + ")");
            return Envelope("S2C_except", id, new JObject(), "BUSY");
        }
    }

    /// <summary>
    /// Why a change's id is refused: none, too long, no time in it, made further ahead than a client
    /// clock may be, or made longer ago than ids are kept (a replay of it could find its id forgotten).
    /// </summary>
    private string? ChangeIdFault(string? changeId)
    {
        if (string.IsNullOrEmpty(changeId))
        {
            return "NO CHANGE ID";
        }

        if (changeId.Length > MaxChangeIdChars || !ChangeIdStamp.TryReadMadeAt(changeId, out var madeAt) || madeAt > services.Clock() + services.Options.ChangeIdSkewSeconds)
        {
            return "BAD CHANGE ID";
        }

        return madeAt < services.Clock() - services.Options.ChangeIdKeepSeconds ? "OLD CHANGE ID" : null;
    }

    /// <summary>Runs a balance change once per change id; a repeat gets the first answer again.</summary>
    private HandlerReply Once(RequestContext context, string type, string changeId, Func<RequestContext, HandlerReply> handler)
    {
        var reply = services.Store.Once(context.Uid, changeId, type, services.Clock(), () => handler(context), out var repeat);
        if (repeat)
        {
            services.Log.Info("answered a repeated " + type + " of " + ServerLog.Player(context.Uid) + " with its first answer");
        }

        return reply;
    }

    private ServerMessage? Reply(string type, long id, HandlerReply reply, GameSession session)
    {
        if (!string.IsNullOrEmpty(reply.Err))
        {
            services.Log.Info("refused " + type + " of " + ServerLog.Player(session.Uid) + ": " + reply.Err);
        }

        return table.IsSilent(type) ? null : Envelope(table.ReplyType(type), id, reply.Data ?? new JObject(), reply.Err);
    }

    public static ServerMessage Envelope(string type, long id, JToken data, string? err = null) => new(type, id, data, err);

    /// <summary>Moves an order's state on the server's side and tells its player.</summary>
    public bool MoveOrder(string uid, long id, string state) => exchange.MoveOrder(uid, id, state);

    /// <summary>The timer-out messages of the timers that ran out, for the server to push.</summary>
    public IReadOnlyList<(string Uid, ServerMessage Message)> DueTimers() => timers.DueTimers();
}
