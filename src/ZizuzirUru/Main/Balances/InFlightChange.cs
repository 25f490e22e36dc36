using TesselCore.Net;
using ZizuzirUru.Main.Session;

namespace ZizuzirUru.Main.Balances;

/// <summary>A balance change sent to the server (or waiting to be) and not yet answered, under its one change id.</summary>
public sealed class InFlightChange
{
    public InFlightChange(string changeId, BaseC2SJsonProto request, InFlightKind kind, float amount)
    {
        this.changeId = changeId;
        this.request = request;
        this.kind = kind;
        this.amount = amount;
    }

    public readonly string changeId;
    public readonly BaseC2SJsonProto request;
    public readonly InFlightKind kind;
    public readonly float amount;

    /// <summary>The request ids of its sends: a late reply to any of them still settles the change.</summary>
    public readonly List<long> requestIds = new(1);

    /// <summary>Where it is sent; the player data store's link when null.</summary>
    public IServerLink? link;
    public double deadline;

    /// <summary>True while a send waits for its reply; false while the change waits for the link.</summary>
    public bool sent;

    /// <summary>Hears each outcome; unknown may come more than once before the change settles.</summary>
    public Action<BalanceOutcome>? outcome;

    /// <summary>True when a send that had no answer in time goes again at once while the link is up.</summary>
    public bool resendOnTimeout = true;

    /// <summary>Its place in the order its outbox made (or took up) its changes.</summary>
    public long made;

    /// <summary>True when an earlier run may have sent it (it was kept on disk after a send).</summary>
    public bool sentBefore;

    /// <summary>
    /// Set when it settles: the balances in its reply may be older than the server's, because it went more than once
    /// (a repeat is answered with the first answer) or a later change of the same balance settled first.
    /// </summary>
    public bool staleBalances;

    /// <summary>True when the server may have heard it before the send being answered.</summary>
    public bool SentMoreThanOnce => sentBefore || requestIds.Count > 1;

    /// <summary>The name of the reply that answers it ("C2S_x" is answered by "S2C_x").</summary>
    public string ReplyType => request.type is { } type && type.StartsWith("C2S_", StringComparison.Ordinal) ? "S2C_" + type["C2S_".Length..] : request.type ?? string.Empty;
}
