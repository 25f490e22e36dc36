using TesselCore.Core.Events;
using TesselCore.Net;
using ZizuzirUru.Main.Balances;
using ZizuzirUru.Main.PlayerStore;

namespace ZizuzirUru.Exchange;

/// <summary>
/// Orders placed through the balance outbox: each goes under its change id, stays on disk until the server answers,
/// and goes again unchanged after a re-login or a restart. The reply to any send of an order reaches its own handler,
/// matched by request id, so a reply of the same type to another request is never taken for it. Main thread only.
/// </summary>
public sealed class PlacedOrders
{
    private readonly Func<Engine.Host.HostContext> services;

    private readonly List<(InFlightChange Change, Action<BaseS2CJsonProto> Handler)> waiting = new();
    private readonly HashSet<string> listened = new(StringComparer.Ordinal);
    private readonly Subscriptions subs = new();
    private readonly Action<BaseS2CJsonProto> onReply;

    /// <param name="services">The owner's host, asked at each use (an owner learns its host after it is made).</param>
    public PlacedOrders(Func<Engine.Host.HostContext> services)
    {
        this.services = services;
        onReply = OnReply;
    }

    /// <summary>Orders placed here and not answered yet.</summary>
    public int Count => waiting.Count;

    /// <summary>The outbox's change under this id: an order not settled yet, sent or waiting to go again.</summary>
    public InFlightChange? Find(string? changeId) =>
        GameTaskDataMgr.ExistingIn(services())?.Outbox.Find(changeId);

    /// <summary>
    /// Sends the order under its change id; one the outbox still holds (no answer yet) is asked again, unchanged,
    /// if it is not in the air. The handler hears its reply, <paramref name="noAnswer"/> each time-out or drop.
    /// Null when nothing could be sent now (no link).
    /// </summary>
    public InFlightChange? Place(string changeId, BaseC2SJsonProto request, Action<BaseS2CJsonProto> handler, Action noAnswer)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (GameTaskDataMgr.ExistingIn(services()) is not { } store)
        {
            return null;
        }

        var change = Find(changeId);
        if (change is null)
        {
            if (!store.SendClaim(changeId, request, waitForLink: false))
            {
                return null;
            }

            change = Find(changeId)!;
        }
        else if (!change.sent)
        {
            store.Outbox.SendWaiting();
        }

        // An order without an answer is asked again by the player's next press or after the re-login, not behind the
        // player's back. The outbox tells accepted and refused by the reply itself, which comes here too.
        change.resendOnTimeout = false;
        change.outcome = outcome =>
        {
            if (outcome == BalanceOutcome.Unknown)
            {
                noAnswer();
            }
        };
        waiting.RemoveAll(w => w.Change == change);
        waiting.Add((change, handler));
        Listen(change.ReplyType);
        return change.sent ? change : null;
    }

    /// <summary>Forgets the handlers; the orders themselves stay with the outbox and on disk.</summary>
    public void Clear()
    {
        subs.Clear();
        listened.Clear();
        waiting.Clear();
    }

    private void Listen(string name)
    {
        if (WSNetDispatcher.In(services()) is { } net && listened.Add(name))
        {
            subs.On(net, name, onReply);
        }
    }

    private void OnReply(BaseS2CJsonProto reply)
    {
        var index = reply.id == 0 ? -1 : waiting.FindIndex(w => w.Change.ReplyType == reply.type && w.Change.requestIds.Contains(reply.id));
        if (index < 0)
        {
            return;
        }

        var handler = waiting[index].Handler;
        waiting.RemoveAt(index);
        handler(reply);
    }
}
