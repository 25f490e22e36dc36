using Engine.Host;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Core.Timing;
using TesselCore.Data.Config;
using TesselCore.Net;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Main.Balances;

/// <summary>
/// The store's balance requests in flight: each is built under a fresh change id and handed to the outbox, which
/// keeps it until the server answers; overdue sends expire each second and go again when the link is back.
/// Main thread only.
/// </summary>
public sealed class BalanceRequests : IDisposable
{
    private readonly BalanceOutbox outbox;
    private readonly Func<IServerLink> link;
    private readonly Func<InfoModel?> info;
    private readonly HostContext services;
    private readonly Action<BaseS2CJsonProto> onInfo;

    // The balance re-reads sent and not answered yet, by request id, with the link each went on.
    private readonly Dictionary<long, IServerLink?> refreshes = new();
    private TimerHandle? expiryTimer;

    /// <param name="link">The store's link, read at each request.</param>
    /// <param name="info">The player info whose PayPal coins a spend must not exceed.</param>
    /// <param name="services">The host whose dispatchers and network controller the requests use.</param>
    public BalanceRequests(BalanceOutbox outbox, Func<IServerLink> link, Func<InfoModel?> info, HostContext services)
    {
        this.services = services;
        this.outbox = outbox;
        this.link = link;
        this.info = info;
        onInfo = reply =>
        {
            if (reply.id != 0)
            {
                refreshes.Remove(reply.id);
            }
        };
    }

    /// <summary>
    /// True while a re-read of the balances is unanswered: until its reply the balances shown may be older than the
    /// server's (an answer to a change sent more than once carries the balances of its first send).
    /// </summary>
    public bool RefreshUnanswered => refreshes.Count > 0;

    /// <summary>[table name, row index, tag] of a configuration row, or null without a row.</summary>
    public static List<object>? ConfPos(BaseVO? row, string? tag) =>
        row is null ? null : [row.GetVOModel()?.VOName ?? string.Empty, row.index, tag ?? string.Empty];

    /// <summary>The position's three elements joined by "_".</summary>
    public static string From(List<object>? pos) => pos is null ? string.Empty : string.Join("_", pos);

    /// <summary>
    /// A lost connection leaves the sends in the air unanswered; a new login sends those that wait. Put on after the
    /// balance reply handlers, so a re-read counts as answered once its balances are taken.
    /// </summary>
    public void Subscribe(Subscriptions subs)
    {
        ArgumentNullException.ThrowIfNull(subs);
        subs.On(WSNetDispatcher.In(services), "S2C_info", onInfo);
        subs.On(AppMsgDispatcher.In(services), AppMsg.NetClosed, _ => outbox.LinkLost("the connection closed"));
        subs.On(CtrlMsgDispatcher.In(services), CtrlMsg.ReloginDone, (int _) =>
        {
            outbox.SendWaiting();
            RefreshAgain();
        });
    }

    public void StartExpiry()
    {
        StopExpiry();
        expiryTimer = TimerUtil.GetUnscaledTimer(services).AddLoopTimer(1f, _ => outbox.Expire(NetMainThread.Clock()));
    }

    public void StopExpiry()
    {
        expiryTimer?.Dispose();
        expiryTimer = null;
    }

    public bool Usd(float change, int times, List<object>? pos, List<object>? dayPos, List<object>? totalPos)
    {
        if (NetworkLost())
        {
            return false;
        }

        var id = outbox.MakeChangeId();
        var request = new C2S_update_usd
        {
            data = new C2S_update_usd_data
            {
                change = change, times = times, from = From(pos), conf_pos = pos, day_limit_conf_pos = dayPos, total_limit_conf_pos = totalPos, change_id = id,
            },
        };

        // The product in single precision, as the server multiplies it.
        var delta = (double)(times * change);
        return outbox.Send(id, request, InFlightKind.Usd, (float)delta, null, waitForLink: false);
    }

    /// <summary>A credit change; with <paramref name="reportSpend"/> a spend that goes is also reported as spent.</summary>
    public bool Credit(int change, int times, string from, List<object>? pos, bool reportSpend = false)
    {
        if (NetworkLost())
        {
            return false;
        }

        var id = outbox.MakeChangeId();
        var request = new C2S_update_credit { data = new C2S_update_credit_data { change = change, times = times, from = from, conf_pos = pos, change_id = id } };
        if (!outbox.Send(id, request, InFlightKind.Credit, (float)((double)change * times), null, waitForLink: false))
        {
            return false;
        }

        if (reportSpend && change < 0)
        {
            SpendEventReporter.ReportSpend(services, SpendCurrency.Credit, from, change);
        }

        return true;
    }

    /// <summary>
    /// A special-coin change ("PP" or "AWS"). Spending more PayPal coins than the local balance is refused unsent. A
    /// gain asked to wait for the link is kept while the link is down and reported once it is back. A change that
    /// does not go reports unsent at once.
    /// </summary>
    public bool SpecCoin(string kind, float change, List<object>? pos, Action<BalanceOutcome>? outcome, bool waitForLink)
    {
        var pp = info()?.basic?.SPEC_COIN?.PP ?? 0f;
        var queue = waitForLink && change > 0;
        var covered = kind != "PP" || !(change < 0 && pp + change < 0);
        var sent = (queue || !NetworkLost()) && covered && Send(kind, change, pos, outcome, queue);
        if (!sent)
        {
            outcome?.Invoke(BalanceOutcome.Unsent);
        }

        return sent;
    }

    /// <summary>Asks the server for the balances again, after a request whose reply does not carry them.</summary>
    public void RefreshBalances(IServerLink? via)
    {
        // Sent under an id of its own, so its reply is told from the other info replies. One the link cannot take
        // is kept (id 0) and goes after the next login.
        var request = new C2S_info { data = new C2S_info_data { fields = [C2S_info.field_basic] } };
        refreshes[(via ?? link()).SendRequest(request) ? request.id : 0] = via;
    }

    public void Dispose() => StopExpiry();

    // A re-read lost with the connection would never be answered: it goes again, once per link.
    private void RefreshAgain()
    {
        if (refreshes.Count == 0)
        {
            return;
        }

        var links = refreshes.Values.Distinct().ToList();
        refreshes.Clear();
        foreach (var via in links)
        {
            RefreshBalances(via);
        }
    }

    private bool Send(string kind, float change, List<object>? pos, Action<BalanceOutcome>? outcome, bool waitForLink)
    {
        var id = outbox.MakeChangeId();
        var request = new C2S_update_spec_coin { data = new C2S_update_spec_coin_data { type = kind, change = change, from = From(pos), conf_pos = pos, change_id = id } };
        return outbox.Send(id, request, kind == "PP" ? InFlightKind.PayPal : InFlightKind.Amazon, change, outcome, waitForLink);
    }

    // Only a link that cannot send asks the offline controller, which may open the network-error screen.
    private bool NetworkLost() => !link().CanSend && (services.Find<IWeakNetwork>()?.CheckNetworkLost() ?? true);
}
