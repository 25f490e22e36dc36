/*
 * Checks how the player store changes, announces and sends its data. Preference setters update the
 * local record at once and queue the field; a sync, called directly or reached by the timer, sends
 * the queued fields as one C2S_preferences message with a rising data_ver. Balances such as cash
 * and PayPal coins work the other way round: a request goes out first, and the value changes when
 * a reply with the same id accepts it. Tests read outgoing traffic from the fixture's link and
 * feed replies in through Receive.
 */
using TesselCore.Core.Events;
using TesselCore.Data;
using TesselCore.Net;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Tests.Main;

public sealed class PlayerDataStoreTests
{
    /// <summary>
    /// Builds a reply as typed fields together with its raw JSON text, so the store receives both.
    /// </summary>
    private static T Parse<T>(string json)
        where T : BaseS2CJsonProto
    {
        var message = JsonUtil.FromJson<T>(json)!;
        message.SetRawJson(json);
        return message;
    }

    /// <summary>
    /// Returns the "data" object of the index-th preferences message. Json and Sent are matched by
    /// position, so index counts preference messages alone and skips other requests in between.
    /// </summary>
    private static Newtonsoft.Json.Linq.JObject SentData(RecordingLink link, int index = 0) =>
        (Newtonsoft.Json.Linq.JObject)JsonUtil.ParseJsonObject(link.Json.Where((_, i) => link.Sent[i] is C2S_preferences).ElementAt(index))["data"]!;

    [Fact]
    public void Setting_a_field_to_its_current_value_stores_queues_and_announces_nothing()
    {
        using var f = new StoreFixture();
        var heard = 0;
        Action<object?> listener = _ => heard++;
        DataChangeDispatcher.Instance.AddListener(PreferenceKeys.PassLevel, listener);

        // A new player's pass level is already 1, so this is no change. The sync then finds
        // nothing queued, and an empty sync neither sends nor raises the version.
        f.Store.SetPassLevel(1);
        f.Store.SyncPreferences();

        DataChangeDispatcher.Instance.RemoveListener(PreferenceKeys.PassLevel, listener);
        Assert.Equal(0, heard);
        Assert.Empty(f.Link.Sent);
        Assert.Equal(0, f.Store.GetDataVer());
    }

    [Fact]
    public void A_coin_change_announces_the_typed_then_the_plain_message_and_queues_the_new_value()
    {
        using var f = new StoreFixture();
        var heard = new List<string>();
        // Both listeners write to one list, so the assertion checks their order as well as the old
        // and new values: 500 is the starting balance.
        Action<ValueChange<double>> typed = c => heard.Add($"typed {c.oldValue}->{c.newValue}");
        Action<object?> plain = _ => heard.Add("plain");
        ValueChangeDispatcher<double>.Instance.AddListener("Preferences_coin", typed);
        DataChangeDispatcher.Instance.AddListener("Preferences_coin", plain);

        f.Store.SetCoin(480);
        f.Store.SyncPreferences();

        // The dispatchers are shared instances; a listener left behind would keep hearing changes
        // made by later tests.
        ValueChangeDispatcher<double>.Instance.RemoveListener("Preferences_coin", typed);
        DataChangeDispatcher.Instance.RemoveListener("Preferences_coin", plain);
        Assert.Equal(new[] { "typed 500->480", "plain" }, heard);
        Assert.Equal(480, f.Store.Preferences.coin);
        var data = SentData(f.Link);
        Assert.Equal(480, data.Value<double>("coin"));
        Assert.Equal(1, data.Value<long>("data_ver"));
    }

    [Fact]
    public void Collection_getters_create_the_collection_and_saves_send_its_content_with_int_keys_as_decimal_names()
    {
        using var f = new StoreFixture();
        Assert.Null(f.Store.Preferences.signData);

        var sign = f.Store.GetSignData();
        // The getter must store the list it creates, or entries added by callers would be lost and
        // never saved.
        Assert.Same(sign, f.Store.Preferences.signData);
        f.Store.SaveSignData();
        var ress = f.Store.GetCollectRess();
        ress[7] = 3;
        f.Store.SaveCollectRess();
        // Added after the save call and still sent: the queue holds the dictionary itself, and its
        // content is written out at the sync.
        ress[8] = 1;
        f.Store.SyncPreferences();

        var json = f.Link.Json.Single();
        Assert.Contains("\"signData\":[]", json, StringComparison.Ordinal);
        Assert.Contains("\"collectRess\":{\"7\":3,\"8\":1}", json, StringComparison.Ordinal);
    }

    [Fact]
    public void A_login_reply_without_preferences_gives_a_new_players_defaults_and_the_server_balances()
    {
        // Without a preferences section the store falls back to its defaults, while USD and credit
        // are read from the basic section.
        using var f = new StoreFixture(new S2C_reg_login_data { basic = new Basic { USD = 1.25, credit = 40 } });
        var s = f.Store;

        Assert.Equal((1, 1, 500.0, "0"), (s.GetPassLevel(), s.GetLevel(), s.GetCoin(), s.GetBigCoin().ToString()));
        Assert.Equal((-1, -1, -1, string.Empty), (s.GetDiamondGuide(), s.GetPpGuide(), s.GetAmazonGuide(), s.GetDate()));
        Assert.Equal((1.25, 40), (s.USD, s.credit));
    }

    [Fact]
    public void A_stored_big_coin_text_that_does_not_parse_reads_as_zero_with_a_logged_error()
    {
        using var log = new LogCapture();
        // One stored text is broken and the other valid, so the test shows that a bad value
        // affects its own field alone.
        using var f = new StoreFixture(new S2C_reg_login_data { preferences = new Preferences { _coin = "12x", _acc_coin = "99" } });

        Assert.Equal("0", f.Store.GetBigCoin().ToString());
        Assert.Equal("99", f.Store.GetBigAccCoin().ToString());
        // "_coin" is also part of "_acc_coin", so the single match rules out a logged error naming
        // either field besides the one for "12x".
        Assert.Single(log.Errors, e => e.Contains("_coin", StringComparison.Ordinal));
    }

    [Fact]
    public void Three_sets_within_one_interval_go_out_as_one_message_and_the_last_write_wins()
    {
        using var f = new StoreFixture();

        f.Store.SetGameLevel(2);
        f.Store.SetGameLevel(3);
        f.Store.SetBgId(4);
        f.Store.SetDate("2026-12-30");
        // No explicit sync here: letting one full interval pass makes the timer send the queue.
        f.RunSeconds(f.Store.RegularInterval);

        var data = SentData(f.Link);
        Assert.Single(f.Link.SentOf<C2S_preferences>());
        // gameLevel keeps the place of its first write although the second write replaced 2 with
        // 3. The version comes last and rises once for the message, not once for each set.
        Assert.Equal(new[] { "gameLevel", "bgId", "date", "data_ver" }, data.Properties().Select(p => p.Name));
        Assert.Equal(3, data.Value<int>("gameLevel"));
        Assert.Equal(1, data.Value<long>("data_ver"));
        Assert.Equal(0, f.Store.OutgoingMessage.DataCount);
    }

    [Fact]
    public void A_refused_send_keeps_the_data_and_raises_the_version_until_a_send_is_accepted()
    {
        using var f = new StoreFixture();
        f.Link.Accepts = false;
        f.Store.SetGameLevel(5);

        f.Store.SyncPreferences();
        f.Store.SyncPreferences();
        // Each attempt raises the version even when the link refuses it, so two refusals leave it
        // at 2 with gameLevel still queued.
        Assert.Equal(2, f.Store.GetDataVer());
        Assert.True(f.Store.OutgoingMessage.HasMember("gameLevel"));

        f.Link.Accepts = true;
        f.Store.SetExp(9);
        f.Store.SyncPreferences();

        var data = SentData(f.Link);
        // The first message the link recorded is the third attempt. It carries the kept gameLevel
        // along with the newer exp, under version 3.
        Assert.Equal((5, 9, 3L), (data.Value<int>("gameLevel"), data.Value<int>("exp"), data.Value<long>("data_ver")));
    }

    [Fact]
    public void Paypal_coins_are_spent_only_when_covered_and_change_only_when_the_server_accepts()
    {
        using var f = new StoreFixture();
        // Written straight into the login record that the store checks: 3 does not cover a spend
        // of 5, while 8 does.
        f.Info.basic!.SPEC_COIN!.PP = 3;

        Assert.False(f.Store.SendSpecCoinChange(-5, null, "redeem"));
        Assert.Empty(f.Link.Sent);

        f.Info.basic.SPEC_COIN.PP = 8;
        Assert.True(f.Store.SendSpecCoinChange(-5, null, "redeem"));
        var request = f.Link.SentOf<C2S_update_spec_coin>().Single();
        // A return value of true means only that the request was sent, so the balance is still 8
        // until the reply arrives.
        Assert.Equal(8, f.Info.basic.SPEC_COIN.PP);

        var heard = 0;
        Action<object?> onCard = m => heard += m is CommonMsgData { msg: "PPCardChange" } ? 1 : 0;
        CtrlMsgDispatcher.Instance.AddListener(CtrlMsg.CommonEvent, onCard);
        // The reply repeats the request's id, by which the store finds the change it settles. The
        // new balance is the reply's spec_coin, 3.
        f.Receive(Parse<S2C_update_spec_coin>($"{{\"type\":\"S2C_update_spec_coin\",\"id\":{request.id},\"data\":{{\"type\":\"PP\",\"change\":-5,\"spec_coin\":3}}}}"));
        CtrlMsgDispatcher.Instance.RemoveListener(CtrlMsg.CommonEvent, onCard);

        Assert.Equal(3, f.Info.basic.SPEC_COIN.PP);
        Assert.Equal(1, heard);
        // A spend leaves the history at 0, since only gains count towards it.
        Assert.Equal(0, f.Store.GetHistoryMaxPayPal());
        Assert.Equal(0, f.Store.InFlightCount);
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("timeout")]
    [InlineData("accepted")]
    public void A_Paypal_gain_and_its_history_apply_once_on_acceptance_even_after_a_time_out_and_never_on_refusal(string outcome)
    {
        using var f = new StoreFixture();
        f.Info.basic!.SPEC_COIN!.PP = 1;
        Assert.True(f.Store.SendSpecCoinChange(2, null, "reward"));
        Assert.True(f.Store.SendAmazonCoinChange(4, null, "reward"));
        var pp = f.Link.SentOf<C2S_update_spec_coin>()[0];
        var aws = f.Link.SentOf<C2S_update_spec_coin>()[1];

        switch (outcome)
        {
            case "refused":
                f.Receive(Parse<S2C_update_spec_coin>($"{{\"type\":\"S2C_update_spec_coin\",\"id\":{pp.id},\"err\":\"DAILY LIMIT\"}}"));
                f.Receive(Parse<S2C_update_spec_coin>($"{{\"type\":\"S2C_update_spec_coin\",\"id\":{aws.id},\"err\":\"DAILY LIMIT\"}}"));
                break;
            case "timeout":
                // Passes a time one second beyond the limit instead of waiting, which expires both
                // requests at once.
                f.Store.ExpireInFlight(NetMainThread.Clock() + NetLimits.RpcTimeout.TotalSeconds + 1);
                f.Receive(Parse<S2C_update_spec_coin>($"{{\"type\":\"S2C_update_spec_coin\",\"id\":{pp.id},\"data\":{{\"type\":\"PP\",\"change\":2,\"spec_coin\":3}}}}"));
                break;
            default:
                f.Receive(Parse<S2C_update_spec_coin>($"{{\"type\":\"S2C_update_spec_coin\",\"id\":{pp.id},\"data\":{{\"type\":\"PP\",\"change\":2,\"spec_coin\":3}}}}"));
                // The same reply a second time: its request is already settled, so the history
                // must stay at 2 and not grow to 4.
                f.Receive(Parse<S2C_update_spec_coin>($"{{\"type\":\"S2C_update_spec_coin\",\"id\":{pp.id},\"data\":{{\"type\":\"PP\",\"change\":2,\"spec_coin\":3}}}}"));
                f.Receive(Parse<S2C_update_spec_coin>($"{{\"type\":\"S2C_update_spec_coin\",\"id\":{aws.id},\"data\":{{\"type\":\"AWS\",\"change\":4,\"spec_coin\":4}}}}"));
                break;
        }

        // No answer in time is not a refusal: the late reply still settles the change, once; the unanswered
        // Amazon change stays in flight. The time-out sent both again at once, so the late reply's balance may be
        // older than the server's, and is asked for again instead of shown.
        var accepted = outcome != "refused";
        Assert.Equal(outcome == "accepted" ? 3f : 1f, f.Info.basic.SPEC_COIN.PP);
        // After the time-out there are two first sends and two repeats, four in all, plus one
        // C2S_info that asks for the current balance.
        Assert.Equal(outcome == "timeout" ? (4, 1) : (2, 0), (f.Link.SentOf<C2S_update_spec_coin>().Count, f.Link.SentOf<C2S_info>().Count));
        Assert.Equal(accepted ? 2f : 0f, f.Store.GetHistoryMaxPayPal());
        Assert.Equal(outcome == "accepted" ? 4f : 0f, f.Store.GetHistoryMaxAmazon());
        Assert.Equal(outcome == "timeout" ? 1 : 0, f.Store.InFlightCount);
    }

    [Fact]
    public void A_cash_report_carries_times_and_change_and_the_balance_follows_only_the_accepting_reply()
    {
        using var f = new StoreFixture();

        Assert.True(f.Store.SendUsdChange(0.5f, null, "reward", null, null, null, null, 2));
        var request = f.Link.SentOf<C2S_update_usd>().Single();
        // The null needs its cast because a bare null gives the tuple element no type.
        Assert.Equal((0.5f, 2, (List<object>?)null), (request.data!.change, request.data.times, request.data.total_limit_conf_pos));
        Assert.Equal(0, f.Store.USD);

        f.Receive(Parse<S2C_update_usd>($"{{\"type\":\"S2C_update_usd\",\"id\":{request.id},\"data\":{{\"usd\":1.0}}}}"));
        // The balance is the usd value from the reply; the store held 0 until then, and the login
        // record is updated with it.
        Assert.Equal(1.0, f.Store.USD);
        Assert.Equal(1.0, f.Info.basic!.USD);

        Assert.True(f.Store.SendUsdChange(100f, null, "reward"));
        var second = f.Link.SentOf<C2S_update_usd>()[1];
        f.Receive(Parse<S2C_update_usd>($"{{\"type\":\"S2C_update_usd\",\"id\":{second.id},\"err\":\"TOTAL LIMIT\"}}"));
        // The refused 100 was sent, so the call returned true, yet the balance stays at the 1.0 of
        // the earlier reply.
        Assert.Equal(1.0, f.Store.USD);
    }

    [Fact]
    public void Balance_requests_without_a_connection_send_nothing_and_change_nothing()
    {
        using var f = new StoreFixture();
        // With the link closed, each request must return false before anything is queued, changed
        // or counted as a gain.
        f.Link.CanSend = false;
        f.Info.basic!.SPEC_COIN!.PP = 5;

        Assert.False(f.Store.SendUsdChange(1f, null, "x"));
        Assert.False(f.Store.SendCreditChange(3, "x", 1));
        Assert.False(f.Store.SendSpecCoinChange(1f, null, "x"));
        Assert.Empty(f.Link.Sent);
        Assert.Equal((0.0, 5f, 0f), (f.Store.USD, f.Info.basic.SPEC_COIN.PP, f.Store.GetHistoryMaxPayPal()));
    }

    [Fact]
    public void An_info_reply_sets_only_the_balances_its_basic_section_carries()
    {
        using var f = new StoreFixture(new S2C_reg_login_data { basic = new Basic { USD = 2.5, credit = 1 } });

        // This basic section has credit but no USD. A missing balance must not be read as zero, so
        // USD stays 2.5, and the rise from 1 to 12 counts as a gain of 11.
        f.Receive(Parse<S2C_info>("{\"type\":\"S2C_info\",\"data\":{\"basic\":{\"credit\":12}}}"));

        Assert.Equal((2.5, 12), (f.Store.USD, f.Store.credit));
        Assert.Equal(11, f.Store.GetAccCredit());
    }

    [Fact]
    public void Credit_gains_alone_add_to_the_credit_ever_gained()
    {
        using var f = new StoreFixture(new S2C_reg_login_data { basic = new Basic { credit = 10 } });

        f.Store.SetCredit(7);
        Assert.Equal(0, f.Store.GetAccCredit());
        // The gain is measured from the previous value, 7, and not from the earlier 10, so it adds
        // 5 and not 2. The drop before it added nothing.
        f.Store.SetCredit(12);
        Assert.Equal(5, f.Store.GetAccCredit());
    }
}
