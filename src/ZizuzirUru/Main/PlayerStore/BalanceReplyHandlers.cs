using Engine.Host;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data;
using TesselCore.Net;
using ZizuzirUru.Main.Balances;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Main.PlayerStore;

/// <summary>
/// The server's balance messages for the player store: the info reply and the three balance-change replies. A reply
/// that answers one of the store's own requests settles it in the outbox first; one whose balances may be older than
/// the server's (see <see cref="InFlightChange.staleBalances"/>) leaves them as shown and asks for them again. Main
/// thread only.
/// </summary>
public sealed class BalanceReplyHandlers
{
    private readonly CommonMsgData ppCardChange = new(CtrlCommonMsg.PPCardChange);
    private readonly GameTaskDataMgr store;
    private readonly BalanceOutbox outbox;
    private readonly Func<InfoModel?> info;
    private readonly HostContext services;
    private readonly Action<BaseS2CJsonProto> onInfo;
    private readonly Action<BaseS2CJsonProto> onUpdateUsd;
    private readonly Action<BaseS2CJsonProto> onUpdateCredit;
    private readonly Action<BaseS2CJsonProto> onUpdateSpecCoin;

    /// <param name="services">The host whose dispatchers hear the balances change.</param>
    public BalanceReplyHandlers(GameTaskDataMgr store, BalanceOutbox outbox, Func<InfoModel?> info, HostContext services)
    {
        this.services = services;
        this.store = store;
        this.outbox = outbox;
        this.info = info;
        onInfo = OnInfo;
        onUpdateUsd = OnUpdateUsd;
        onUpdateCredit = OnUpdateCredit;
        onUpdateSpecCoin = proto =>
        {
            OnUpdateSpecCoin(proto);

            // Settled, refused or taken: the wallet hears it once the reply is wholly handled.
            store.Wallet.Recount();
        };
    }

    /// <summary>Puts the four handlers on the server dispatcher, released with the list.</summary>
    public void Subscribe(Subscriptions subs, WSNetDispatcher? net)
    {
        subs.On(net, "S2C_info", onInfo);
        subs.On(net, "S2C_update_usd", onUpdateUsd);
        subs.On(net, "S2C_update_credit", onUpdateCredit);
        subs.On(net, "S2C_update_spec_coin", onUpdateSpecCoin);
    }

    private void OnUpdateUsd(BaseS2CJsonProto proto)
    {
        var accepted = Settle(proto, out var stale);
        if (accepted is false || stale || !string.IsNullOrEmpty(proto.err) || proto is not S2C_update_usd { data: { } data })
        {
            return;
        }

        store.SetUsd(data.usd);
    }

    private void OnUpdateCredit(BaseS2CJsonProto proto)
    {
        var accepted = Settle(proto, out var stale);
        if (accepted is false || stale || !string.IsNullOrEmpty(proto.err) || proto is not S2C_update_credit { data: { } data })
        {
            return;
        }

        store.SetCredit(data.credit);
    }

    private void OnInfo(BaseS2CJsonProto proto)
    {
        if (!string.IsNullOrEmpty(proto.err) || proto is not S2C_info { data.basic: not null })
        {
            return;
        }

        var raw = proto.GetRawJson();
        if (RawJsonMembers.TryGetNumber(raw, out var usd, "data", "basic", "USD"))
        {
            store.SetUsd(usd);
        }

        if (RawJsonMembers.TryGetNumber(raw, out var creditValue, "data", "basic", "credit"))
        {
            store.SetCredit((int)Math.Clamp(creditValue, int.MinValue, int.MaxValue));
        }
    }

    private void OnUpdateSpecCoin(BaseS2CJsonProto proto)
    {
        var accepted = Settle(proto, out var stale);
        if (accepted is false || !string.IsNullOrEmpty(proto.err) || proto is not S2C_update_spec_coin { data: { } data })
        {
            return;
        }

        // Stale coins are left as shown (asked for again); the change itself is still announced.
        var coins = !stale && info()?.basic is { } basic ? basic.SPEC_COIN ??= new SPEC_COIN_Basic() : null;
        switch (data.type)
        {
            case "GP":
                if (coins != null)
                {
                    coins.GP = data.spec_coin;
                }

                break;
            case "AWS":
                if (coins != null)
                {
                    coins.AWS = data.spec_coin;
                }

                break;
        }

        ModelMsgDispatcher.In(services).Dispatch(ModelMsg.SpecCoinChanged, null);
        CtrlMsgDispatcher.In(services).Dispatch(CtrlMsg.CommonEvent, ppCardChange.SetFloat(data.change));
    }

    /// <summary>
    /// Settles the change the reply answers (the outbox matches the reply's type and id): true when it was one of ours
    /// and is accepted (its change applied once), false when refused (dropped), null when it answers none of ours.
    /// <paramref name="stale"/> is true for an accepted reply whose balances may be old; they are asked for again.
    /// </summary>
    private bool? Settle(BaseS2CJsonProto proto, out bool stale)
    {
        stale = false;
        if (outbox.Take(proto) is not { } change)
        {
            return null;
        }

        if (!string.IsNullOrEmpty(proto.err))
        {
            BalanceOutbox.Finish(change, BalanceOutcome.Refused, proto.err);
            return false;
        }

        stale = change.staleBalances;
        if (stale)
        {
            store.RefreshBalances(change.link);
        }

        switch (change.kind)
        {
            case InFlightKind.PayPal:
                if (change.amount >= 0)
                {
                    store.SetHistoryMaxPayPal(store.GetHistoryMaxPayPal() + change.amount);
                }

                if (!stale && info()?.basic is { } basic)
                {
                    var coins = basic.SPEC_COIN ??= new SPEC_COIN_Basic();
                    coins.PP = proto is S2C_update_spec_coin { data: { } reply } ? reply.spec_coin : coins.PP + change.amount;
                }

                break;
            case InFlightKind.Amazon:
                if (change.amount > 0)
                {
                    store.SetHistoryMaxAmazon(store.GetHistoryMaxAmazon() + change.amount);
                }

                break;
        }

        BalanceOutbox.Finish(change, BalanceOutcome.Accepted);
        return true;
    }

    public void TakeReplyBalances(BaseS2CJsonProto reply, IServerLink? via = null)
    {
        ArgumentNullException.ThrowIfNull(reply);
        var raw = reply.GetRawJson();
        if (!RawJsonMembers.Has(raw, "data", "balance"))
        {
            store.RefreshBalances(via);
            return;
        }

        if (RawJsonMembers.TryGetNumber(raw, out var usd, "data", "balance", "USD"))
        {
            store.SetUsd(usd);
        }

        if (RawJsonMembers.TryGetNumber(raw, out var creditValue, "data", "balance", "credit"))
        {
            store.SetCredit((int)Math.Clamp(creditValue, int.MinValue, int.MaxValue));
        }

        if (info()?.basic is { } basic)
        {
            var coins = basic.SPEC_COIN ??= new SPEC_COIN_Basic();
            coins.PP = RawJsonMembers.TryGetNumber(raw, out var pp, "data", "balance", "SPEC_COIN", "PP") ? (float)pp : coins.PP;
            coins.GP = RawJsonMembers.TryGetNumber(raw, out var gp, "data", "balance", "SPEC_COIN", "GP") ? (float)gp : coins.GP;
            coins.AWS = RawJsonMembers.TryGetNumber(raw, out var aws, "data", "balance", "SPEC_COIN", "AWS") ? (float)aws : coins.AWS;
            ModelMsgDispatcher.In(services).Dispatch(ModelMsg.SpecCoinChanged, null);
        }
    }
}
