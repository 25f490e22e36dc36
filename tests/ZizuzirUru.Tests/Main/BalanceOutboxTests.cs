/*
 * Exercises how balance changes are sent to the server, kept until they are answered, sent again
 * and settled. Many tests go through a StoreFixture, reading what its link recorded, feeding back
 * replies and raising link loss or re-login through the dispatchers. Others build BalanceOutbox
 * objects directly over one RecordingLink and a temporary data folder, where a second object
 * loading the same player plays the next run of the game. Two ids matter throughout: the message
 * id differs between sends and pairs a reply with its request, while the change id stays the same
 * when a change is sent again.
 */
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Core.Timing;
using TesselCore.Data;
using TesselCore.Net;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.Balances;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Tests.Main;

public sealed class BalanceOutboxTests
{
    private static S2C_update_spec_coin SpecCoinReply(long id, string body) => Reply<S2C_update_spec_coin>(id, body);

    /// <summary>
    /// Builds a reply by parsing JSON text, with the type name taken from a fresh T and the body
    /// spliced in as raw members. For id 7 and the body "data":{"credit":110} the text holds the
    /// type, then "id":7, then that data object. The id must be that of the sent message being
    /// answered.
    /// </summary>
    private static T Reply<T>(long id, string body)
        where T : BaseS2CJsonProto, new()
    {
        var json = $"{{\"type\":\"{new T().type}\",\"id\":{id},{body}}}";
        var message = JsonUtil.FromJson<T>(json)!;
        message.SetRawJson(json);
        return message;
    }

    [Theory]
    [InlineData("closed")]
    [InlineData("timeout")]
    public void An_unanswered_cash_report_is_not_refused_and_goes_again_under_its_change_id_at_once_on_a_live_link_or_after_the_relogin(string how)
    {
        using var f = new StoreFixture();
        using var log = new LogCapture();
        GameTaskDataMgr.Instance.Wallet.SetPending(0.05f);
        try
        {
            // Flushing turns the pending 0.05 into one report and moves the amount from Pending to
            // InFlight.
            MoneyModel.FlushPendingRewards(GameTaskDataMgr.Instance.Wallet);
            var first = f.Link.SentOf<C2S_update_spec_coin>().Single();
            var (firstId, changeId) = (first.id, first.data!.change_id);

            if (how == "closed")
            {
                AppMsgDispatcher.Instance.Dispatch(AppMsg.NetClosed, null);
            }
            else
            {
                // The time passed in lies one second beyond the time-out, so the request expires
                // without any real waiting.
                f.Store.ExpireInFlight(NetMainThread.Clock() + NetLimits.RpcTimeout.TotalSeconds + 1);
            }

            // Neither put back as pending (which would report it a second time) nor dropped.
            Assert.Equal((0f, 0.05f), (GameTaskDataMgr.Instance.Wallet.Pending, GameTaskDataMgr.Instance.Wallet.InFlight));
            Assert.Contains(log.Warnings, l => l.Contains("no answer, will retry", StringComparison.Ordinal));
            Assert.DoesNotContain(log.Texts, l => l.Contains("refused", StringComparison.Ordinal));

            // A time-out on a live link sends it again at once; a closed link waits for the re-login.
            Assert.Equal(how == "timeout" ? 2 : 1, f.Link.SentOf<C2S_update_spec_coin>().Count);
            // After a closed link this makes the second send; after a time-out the second send is
            // already out and the re-login must not add a third. Both cases therefore end with
            // two.
            CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ReloginDone, null);
            var sent = f.Link.Json.Select(j => JsonUtil.FromJson<C2S_update_spec_coin>(j)!).ToList();
            Assert.Equal(2, sent.Count);
            // The same change id is what lets the server recognise the second send as a repeat,
            // while the new message id tells the two replies apart.
            Assert.Equal(changeId, sent[1].data!.change_id);
            Assert.NotEqual(firstId, sent[1].id);

            // The server answers the second send with the first answer: applied once, however many replies come.
            // That answer's balance may be older than the server's, so it is asked for again instead of shown.
            f.Receive(SpecCoinReply(sent[1].id, "\"data\":{\"type\":\"PP\",\"change\":0.05,\"spec_coin\":0.05}"));
            f.Receive(SpecCoinReply(firstId, "\"data\":{\"type\":\"PP\",\"change\":0.05,\"spec_coin\":0.05}"));
            // PP stays at 0 because the balance in the reply is not shown, yet the history maximum
            // rises to 0.05 because the gain itself counts, and just once for the two replies.
            Assert.Equal((0f, 0.05f, 0f, 0), (f.Info.basic!.SPEC_COIN!.PP, f.Store.GetHistoryMaxPayPal(), GameTaskDataMgr.Instance.Wallet.InFlight, f.Store.InFlightCount));
            Assert.Single(f.Link.SentOf<C2S_info>());

            // Nothing is in flight any more, so a further re-login has nothing to send.
            CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ReloginDone, null);
            Assert.Equal(2, f.Link.SentOf<C2S_update_spec_coin>().Count);
        }
        finally
        {
            // The wallet hangs on a shared singleton, so an amount left pending here would leak
            // into later tests.
            GameTaskDataMgr.Instance.Wallet.SetPending(0f);
        }
    }

    [Fact]
    public void A_refused_cash_report_is_dropped_and_the_next_cash_goes_as_a_new_change()
    {
        using var f = new StoreFixture();
        GameTaskDataMgr.Instance.Wallet.SetPending(0.37f);
        try
        {
            MoneyModel.FlushPendingRewards(GameTaskDataMgr.Instance.Wallet);
            var first = f.Link.SentOf<C2S_update_spec_coin>().Single();
            // A reply with err and no data is a refusal. The 0.37 then leaves InFlight without
            // returning to Pending, so it cannot be reported again.
            f.Receive(SpecCoinReply(first.id, "\"err\":\"DAILY LIMIT\""));
            Assert.Equal((0f, 0f), (GameTaskDataMgr.Instance.Wallet.Pending, GameTaskDataMgr.Instance.Wallet.InFlight));

            // With nothing pending a flush sends nothing, and the count stays at the one refused
            // report.
            MoneyModel.FlushPendingRewards(GameTaskDataMgr.Instance.Wallet);
            Assert.Single(f.Link.SentOf<C2S_update_spec_coin>());

            GameTaskDataMgr.Instance.Wallet.SetPending(0.05f);
            MoneyModel.FlushPendingRewards(GameTaskDataMgr.Instance.Wallet);
            var next = f.Link.SentOf<C2S_update_spec_coin>()[1].data!;
            // Under a new change id the 0.05 cannot be taken for a repeat of the refused 0.37.
            Assert.Equal((0.05f, false), (next.change, next.change_id == first.data!.change_id));
        }
        finally
        {
            GameTaskDataMgr.Instance.Wallet.SetPending(0f);
        }
    }

    [Fact]
    public void Every_balance_request_carries_a_change_id_of_its_own()
    {
        using var f = new StoreFixture(new S2C_reg_login_data { basic = new Basic { credit = 10 } });

        Assert.True(f.Store.SendUsdChange(0.5f, null, "x"));
        Assert.True(f.Store.SendCreditChange(-3, "x", 1));
        Assert.True(f.Store.SendSpecCoinChange(1f, null, "x"));

        var ids = new[]
        {
            f.Link.SentOf<C2S_update_usd>().Single().data!.change_id,
            f.Link.SentOf<C2S_update_credit>().Single().data!.change_id,
            f.Link.SentOf<C2S_update_spec_coin>().Single().data!.change_id,
        };
        // An id is a run of digits, a dash and 32 lower-case hex digits. TryReadMadeAt gets the
        // creation time back from it, compared below with the server clock, with one second
        // allowed for a tick in between.
        Assert.All(ids, id => Assert.Matches("^[0-9]+-[0-9a-f]{32}$", id));
        Assert.All(ids, id => Assert.True(ChangeIdStamp.TryReadMadeAt(id, out var madeAt) && Math.Abs(madeAt - TimeMgr.Instance.GetServerTimestamp()) <= 1, id));
        Assert.Equal(3, ids.Distinct().Count());
        Assert.Equal(3, f.Store.InFlightCount);

        // A claim handed over without its id leaves with it all the same.
        var claimId = BalanceOutbox.NewChangeId();
        Assert.True(f.Store.SendClaim(claimId, new C2S_daily_check_in { data = new C2S_daily_check_in_data() }, waitForLink: false));
        Assert.Equal(claimId, f.Link.SentOf<C2S_daily_check_in>().Single().data!.change_id);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_claims_answer_the_client_holds_the_servers_balances(bool replyCarriesThem)
    {
        using var f = new StoreFixture(new S2C_reg_login_data { basic = new Basic { credit = 1000 } });
        var id = BalanceOutbox.NewChangeId();
        Assert.True(f.Store.SendClaim(id, new C2S_common_raffle_pool_buy_ticket { data = new C2S_common_raffle_pool_buy_ticket_data { price_type = 0, change_id = id } }, waitForLink: false));
        var sent = f.Link.SentOf<C2S_common_raffle_pool_buy_ticket>().Single();

        // The reply either brings the balances after the purchase or an empty data object, which
        // tells the client nothing about them.
        var data = replyCarriesThem ? "{\"balance\":{\"credit\":900,\"USD\":1.5,\"SPEC_COIN\":{\"PP\":0.3,\"GP\":0,\"AWS\":2}}}" : "{}";
        f.Receive(Reply<S2C_common_raffle_pool_buy_ticket>(sent.id, "\"data\":" + data));

        Assert.Equal(0, f.Store.InFlightCount);
        if (replyCarriesThem)
        {
            Assert.Equal((900, 1.5, 0.3f, 2f), (f.Store.credit, f.Store.USD, f.Info.basic!.SPEC_COIN!.PP, f.Info.basic.SPEC_COIN.AWS));
            Assert.Empty(f.Link.SentOf<C2S_info>());
        }
        else
        {
            // The old 1000 stays on show, and a read of the basic field is sent to fetch the
            // balance the reply left out.
            Assert.Equal(1000, f.Store.credit);
            Assert.Equal([C2S_info.field_basic], f.Link.SentOf<C2S_info>().Single().data!.fields!);
        }
    }

    /// <summary>
    /// The player starts with 100 credit and the first request is answered with 110. If a later
    /// change of 20 was answered first with 130, the late 110 is older and must not replace it, so
    /// the balance is asked for again. A cash answer says nothing about credit, so there the 110 is
    /// still shown. After a resend the 110 may be an old answer repeated, so 100 stays until the
    /// re-read.
    /// </summary>
    [Theory]
    [InlineData("credit", "sent once", 110, false)]
    [InlineData("credit", "sent again", 100, true)]
    [InlineData("credit", "answered after a later credit change", 130, true)]
    [InlineData("credit", "answered after a later cash change", 110, false)]
    [InlineData("claim", "sent once", 110, false)]
    [InlineData("claim", "answered after a later credit change", 130, true)]
    public void An_answer_shows_its_balance_only_when_no_newer_one_can_have_come_before_it(string first, string how, int credit, bool askedAgain)
    {
        using var f = new StoreFixture(new S2C_reg_login_data { basic = new Basic { credit = 100 } });
        var claimId = BalanceOutbox.NewChangeId();
        if (first == "claim")
        {
            f.Store.SendClaim(claimId, new C2S_common_raffle_pool_buy_ticket { data = new C2S_common_raffle_pool_buy_ticket_data { change_id = claimId } }, waitForLink: false);
        }
        else
        {
            f.Store.SendCreditChange(10, "x", 1);
        }

        // The reply must carry the id of the first request, so it is noted before any later change
        // is sent.
        var answered = f.Link.Sent[^1].id;
        switch (how)
        {
            case "sent again":
                f.Store.ExpireInFlight(NetMainThread.Clock() + NetLimits.RpcTimeout.TotalSeconds + 1);
                CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ReloginDone, null);
                // The resend has a message id of its own, and the answer is addressed to that one.
                answered = f.Link.Sent[^1].id;
                break;
            case "answered after a later credit change":
                f.Store.SendCreditChange(20, "x", 1);
                f.Receive(Reply<S2C_update_credit>(f.Link.Sent[^1].id, "\"data\":{\"credit\":130}"));
                break;
            case "answered after a later cash change":
                f.Store.SendUsdChange(0.5f, null, "x");
                f.Receive(Reply<S2C_update_usd>(f.Link.Sent[^1].id, "\"data\":{\"usd\":0.5}"));
                break;
        }

        f.Receive(first == "claim"
            ? Reply<S2C_common_raffle_pool_buy_ticket>(answered, "\"data\":{\"balance\":{\"credit\":110}}")
            : Reply<S2C_update_credit>(answered, "\"data\":{\"credit\":110}"));

        Assert.Equal((0, credit, askedAgain ? 1 : 0), (f.Store.InFlightCount, f.Store.credit, f.Link.SentOf<C2S_info>().Count));
    }

    /// <summary>
    /// BalancesSettled needs more than an empty outbox: after a repeated answer it stays false
    /// until the balance re-read is answered too. Losing the link during that read makes the store
    /// ask again after the re-login.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Balances_are_settled_only_once_the_re_read_after_an_old_answer_is_answered(bool linkLostMeanwhile)
    {
        using var f = new StoreFixture(new S2C_reg_login_data { basic = new Basic { credit = 100 } });
        f.Store.SendCreditChange(10, "x", 1);
        // Expiring the request forces a resend, which makes the answer below a possible repeat
        // with an old balance.
        f.Store.ExpireInFlight(NetMainThread.Clock() + NetLimits.RpcTimeout.TotalSeconds + 1);
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ReloginDone, null);
        f.Receive(Reply<S2C_update_credit>(f.Link.Sent[^1].id, "\"data\":{\"credit\":110}"));

        // The change is answered, but the balances it carries may be old: not settled until they are read again.
        Assert.Equal((0, 100, false), (f.Store.InFlightCount, f.Store.credit, f.Store.BalancesSettled));
        var reread = f.Link.SentOf<C2S_info>().Single();
        if (linkLostMeanwhile)
        {
            AppMsgDispatcher.Instance.Dispatch(AppMsg.NetClosed, null);
            CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ReloginDone, null);
            Assert.Equal(2, f.Link.SentOf<C2S_info>().Count);
            // This answers the read sent before the link was lost. The store now waits for the
            // newer read, so 105 does not settle the balances.
            f.Receive(Reply<S2C_info>(reread.id, "\"data\":{\"basic\":{\"credit\":105}}"));
            Assert.False(f.Store.BalancesSettled);
            reread = f.Link.SentOf<C2S_info>()[^1];
        }

        f.Receive(Reply<S2C_info>(reread.id, "\"data\":{\"basic\":{\"credit\":110}}"));
        Assert.Equal((110, true), (f.Store.credit, f.Store.BalancesSettled));
    }

    /// <summary>
    /// The stale mark depends on whether the earlier run may have reached the server. If it did,
    /// the answer can be a repeat of an old one; if the change was only stored, the send in the
    /// next run is the first and its answer is fresh.
    /// </summary>
    [Theory]
    [InlineData("sent", true)]
    [InlineData("sent once the link was back", true)]
    [InlineData("never sent", false)]
    public void A_change_the_last_run_may_have_sent_is_answered_as_a_repeat_in_the_next(string lastRunDid, bool repeat)
    {
        using var store = new StoreFixture();
        using var data = new TempDataFolder();
        WSNetMgr.Instance.RegisterC2S("C2S_update_credit", typeof(C2S_update_credit));
        var link = new RecordingLink { CanSend = lastRunDid == "sent" };
        var lastRun = new BalanceOutbox(() => link);
        lastRun.Load("player-1");
        var id = BalanceOutbox.NewChangeId();
        // With waitForLink set, Send accepts the change and returns true even when the link cannot
        // send; the change then waits for SendWaiting.
        Assert.True(lastRun.Send(id, new C2S_update_credit { data = new C2S_update_credit_data { change = 10, change_id = id } }, InFlightKind.Credit, 10f, null, waitForLink: true));
        link.CanSend = true;
        if (lastRunDid == "sent once the link was back")
        {
            lastRun.SendWaiting();
        }

        // A new outbox loading the same player gets the change only from what the first one
        // stored.
        var nextRun = new BalanceOutbox(() => link);
        nextRun.Load("player-1");
        nextRun.SendWaiting();
        // Take pairs the reply with the waiting change through the message id and hands that
        // change back.
        var change = nextRun.Take(Reply<S2C_update_credit>(link.Sent[^1].id, "\"data\":{\"credit\":110}"));

        Assert.Equal(repeat, change!.staleBalances);
    }

    /// <summary>
    /// The limit for a resend lies a margin short of the greatest age. An id two margins short of
    /// it still goes out, while one only half a margin short is dropped although it has not reached
    /// the greatest age itself.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(ChangeIdStamp.MaxAgeSeconds - (2 * BalanceOutbox.ResendMarginSeconds), true)]
    [InlineData(ChangeIdStamp.MaxAgeSeconds - (BalanceOutbox.ResendMarginSeconds / 2), false)]
    [InlineData(30 * 86400, false)]
    public void A_change_kept_on_disk_goes_again_only_while_the_server_still_knows_its_id(long age, bool sent)
    {
        using var store = new StoreFixture();
        using var data = new TempDataFolder();
        using var log = new LogCapture();
        WSNetMgr.Instance.RegisterC2S("C2S_update_credit", typeof(C2S_update_credit));
        var link = new RecordingLink { CanSend = false };
        var lastRun = new BalanceOutbox(() => link);
        lastRun.Load("player-1");
        // The age is carried by the id, so stamping it with an earlier time is enough to make the
        // change old.
        var id = ChangeIdStamp.Make(TimeMgr.Instance.GetServerTimestamp() - age);
        Assert.True(lastRun.Send(id, new C2S_update_credit { data = new C2S_update_credit_data { change = 10, change_id = id } }, InFlightKind.Credit, 10f, null, waitForLink: true));

        link.CanSend = true;
        var nextRun = new BalanceOutbox(() => link);
        nextRun.Load("player-1");
        nextRun.SendWaiting();

        // A change that is still young enough is sent and stays in the outbox until answered; one
        // that is too old is neither sent nor kept.
        Assert.Equal((sent ? 1 : 0, sent ? 1 : 0), (link.Sent.Count, nextRun.Count));
        Assert.Equal(!sent, log.Errors.Any(l => l.Contains("older than any resend may be, dropped", StringComparison.Ordinal)));
        // A third load shows that the dropped change has also gone from the disk and will not turn
        // up in every later run.
        var again = new BalanceOutbox(() => link);
        again.Load("player-1");
        Assert.Equal(sent ? 1 : 0, again.Count);
    }

    [Fact]
    public void An_unsettled_change_kept_on_disk_goes_again_with_its_id_in_the_next_run_and_a_broken_file_is_set_aside()
    {
        using var store = new StoreFixture();
        using var data = new TempDataFolder();
        using var log = new LogCapture();
        WSNetMgr.Instance.RegisterC2S("C2S_update_spec_coin", typeof(C2S_update_spec_coin));
        var link = new RecordingLink();
        var lastRun = new BalanceOutbox(() => link);
        lastRun.Load("player-1");
        var id = BalanceOutbox.NewChangeId();
        Assert.True(lastRun.Send(id, new C2S_update_spec_coin { data = new C2S_update_spec_coin_data { change = 0.05f, change_id = id } }, InFlightKind.PayPal, 0.05f, null, waitForLink: false));
        // The file must not hold the player's id as readable text.
        Assert.DoesNotContain("player-1", File.ReadAllText(BalanceOutbox.FilePath), StringComparison.Ordinal);

        var nextRun = new BalanceOutbox(() => link);
        // Loading for another player yields nothing but must leave the stored change in place,
        // since the same object loads the first player again below and finds it.
        nextRun.Load("player-2");
        Assert.Equal(0, nextRun.Count);
        nextRun.Load("player-1");
        nextRun.SendWaiting();
        Assert.Equal((1, 0.05f), (nextRun.Count, nextRun.UnsettledGain(InFlightKind.PayPal)));
        Assert.Equal(id, JsonUtil.FromJson<C2S_update_spec_coin>(link.Json[^1])!.data!.change_id);

        // A file that cannot be parsed must not stop the load: the outbox starts empty, the file
        // is kept under the .bad name and an error is logged.
        File.WriteAllText(BalanceOutbox.FilePath, "{ not json");
        var broken = new BalanceOutbox(() => link);
        broken.Load("player-1");
        Assert.Equal(0, broken.Count);
        Assert.True(File.Exists(BalanceOutbox.FilePath + ".bad"));
        Assert.Contains(log.Errors, l => l.Contains("set aside", StringComparison.Ordinal));
    }
}
