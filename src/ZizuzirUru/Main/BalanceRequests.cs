using ZizuzirUru.Protocol;

namespace ZizuzirUru.Main;

/// <summary>
/// Builds the store's balance-change requests, each under a fresh change id, and hands them to the outbox, which
/// keeps them until the server answers. Main thread only.
/// </summary>
public sealed class BalanceRequests
{
    private readonly BalanceOutbox outbox;

    public BalanceRequests(BalanceOutbox outbox) => this.outbox = outbox;

    public bool Usd(float change, int times, List<object>? pos, List<object>? dayPos, List<object>? totalPos)
    {
        var id = BalanceOutbox.NewChangeId();
        var request = new C2S_update_usd
        {
            data = new C2S_update_usd_data
            {
                change = change, times = times, from = GameTaskDataMgr.From(pos), conf_pos = pos, day_limit_conf_pos = dayPos, total_limit_conf_pos = totalPos, change_id = id,
            },
        };

        // The product in single precision, as the server multiplies it.
        var delta = (double)(times * change);
        return outbox.Send(id, request, InFlightKind.Usd, (float)delta, null, waitForLink: false);
    }

    public bool Credit(int change, int times, string from, List<object>? pos, bool waitForLink)
    {
        var id = BalanceOutbox.NewChangeId();
        var request = new C2S_update_credit { data = new C2S_update_credit_data { change = change, times = times, from = from, conf_pos = pos, change_id = id } };
        return outbox.Send(id, request, InFlightKind.Credit, (float)((double)change * times), null, waitForLink);
    }

    public bool SpecCoin(string kind, float change, List<object>? pos, Action<BalanceOutcome>? outcome, bool waitForLink)
    {
        var id = BalanceOutbox.NewChangeId();
        var request = new C2S_update_spec_coin { data = new C2S_update_spec_coin_data { type = kind, change = change, from = GameTaskDataMgr.From(pos), conf_pos = pos, change_id = id } };
        return outbox.Send(id, request, kind == "PP" ? InFlightKind.PayPal : InFlightKind.Amazon, change, outcome, waitForLink);
    }
}
