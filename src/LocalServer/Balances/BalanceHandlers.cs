/*
 * Applies the client's balance reports and its credit-to-cash exchange to the player's document,
 * in which the server keeps the balances. Register ties four message names to handlers; each reads
 * its request, then does its work inside Store.Change, where BalanceLedger decides whether the
 * amount may be applied. Cash and coin reports also cite configuration rows, so they go through
 * Limited, which puts the row limits ahead of the ledger. A handler answers with the refusal text
 * or with figures taken after the change.
 */
using LocalServer.Protocol;
using LocalServer.Storage;
using Newtonsoft.Json.Linq;
using ZizuzirUru.Rules.Protocol;
using static LocalServer.Protocol.RequestData;

namespace LocalServer.Balances;

/// <summary>Balance reports of the client (credit, cash, special coins) and the credit-to-cash exchange.</summary>
public sealed class BalanceHandlers : HandlerFamily
{
    public BalanceHandlers(ServerServices services)
        : base(services)
    {
    }

    public override void Register(HandlerTable table)
    {
        table.AddChange("C2S_update_credit", UpdateCredit);
        table.AddChange("C2S_update_usd", UpdateUsd);
        table.AddChange("C2S_update_spec_coin", UpdateSpecCoin);
        table.AddChange("C2S_credit2USD", CreditToUsd);
    }

    private HandlerReply UpdateCredit(RequestContext request)
    {
        var report = request.Read<C2S_update_credit_data>(d => d.times = 1);
        // The multiplier stays within 1 to 100, so times 0 counts once and 250 counts as 100. The
        // ledger's per-report cap then bounds the product, not the single change.
        var change = (long)report.change * Math.Clamp(report.times, 1, 100);
        return Store.Change(request.Uid, c =>
        {
            if (Ledger.Apply(c, Balance.Credit, change, report: true) is { } refused)
            {
                return HandlerReply.Refuse(refused);
            }

            // Read after Apply, so the record and the reply both carry the new balance; a refused
            // report leaves no record.
            var credit = (long)Balance.Credit.Get(c.Doc);
            var now = Now;
            c.AddRecord("credit", now, new JObject
            {
                ["id"] = 0, ["time"] = now, ["from"] = Limit(report.from ?? string.Empty, MaxTextChars),
                ["change"] = change, ["amount"] = credit,
            });
            return new JObject { ["credit"] = credit };
        });
    }

    private HandlerReply UpdateUsd(RequestContext request)
    {
        var report = request.Read<ExactUsdReport>(d => d.times = 1);
        var change = report.change * Math.Clamp(report.times, 1, 100);
        var rows = new CitedRows(report.conf_pos, report.day_limit_conf_pos, report.total_limit_conf_pos);
        return Store.Change(request.Uid, c =>
            Limited(c, rows, Balance.Usd, change) is { } refused
                ? HandlerReply.Refuse(refused)
                : new JObject { ["usd"] = Balance.Usd.Get(c.Doc) });
    }

    private HandlerReply UpdateSpecCoin(RequestContext request)
    {
        var report = request.Read<ExactSpecCoinReport>(d => d.type = "PP");
        var kind = report.type!;
        var change = report.change;
        var rows = new CitedRows(report.conf_pos, report.day_limit_conf_pos, report.total_limit_conf_pos);
        // An unknown or null type is refused here, before the store is entered.
        if (Balance.SpecCoin(kind) is not { } balance)
        {
            return HandlerReply.Refuse("BAD COIN TYPE");
        }

        return Store.Change(request.Uid, c =>
            Limited(c, rows, balance, change) is { } refused
                ? HandlerReply.Refuse(refused)
                : new JObject { ["type"] = kind, ["change"] = change, ["spec_coin"] = balance.Get(c.Doc), ["switch_open"] = c.Doc.Value<bool>("spec_coin_switch_open") });
    }

    /// <summary>The cited rows' limits, then the balance's own; the day's count moves only when both accept.</summary>
    private string? Limited(PlayerChange c, CitedRows rows, Balance balance, double change)
    {
        // The row check gets the balance as it would stand after the change. A non-finite amount
        // skips it and is refused by the ledger as BAD AMOUNT.
        if (double.IsFinite(change) && Services.RowLimits.Check(c.Doc, rows, change, balance.Get(c.Doc) + change) is { } refused)
        {
            return refused;
        }

        // Pay from a sign-in row is exempt from the ledger's earning bound, but still meets the
        // per-report, daily and total limits.
        if (Ledger.Apply(c, balance, change, report: true, signIn: Services.RowLimits.PaysSignIn(rows)) is { } ledgerRefused)
        {
            return ledgerRefused;
        }

        Services.RowLimits.Count(c.Doc, rows, change);
        return null;
    }

    private HandlerReply CreditToUsd(RequestContext request)
    {
        var credit = request.Read<C2S_credit2USD_data>().credit;
        // At least one USD's worth must be exchanged: at a rate of 1000, 999 is refused and 2500
        // gives 2.5.
        if (credit < Options.CreditExchangeRate)
        {
            return HandlerReply.Refuse("NOT ENOUGH DIAMONDS");
        }

        var usd = Math.Round(credit / Options.CreditExchangeRate, 6);
        // The ?? makes the USD gain run only once the credit was taken. Neither step is a client
        // report, so only the daily and total limits bound the gain.
        return Store.Change(request.Uid, c =>
            (Ledger.Apply(c, Balance.Credit, -credit, shortError: "NOT ENOUGH DIAMONDS") ?? Ledger.Apply(c, Balance.Usd, usd)) is { } refused
                ? HandlerReply.Refuse(refused)
                : ReplyBalances.With(c.Doc, new JObject { ["USD"] = usd }));
    }
}
