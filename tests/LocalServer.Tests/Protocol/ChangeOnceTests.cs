/*
 * Exercises the rule that a balance change is identified by its change_id: the first answer is
 * stored, and a repeat gets that answer without moving the balance again. Most tests create a
 * player, write its balances straight into the store, send requests through RawClient and then
 * compare replies with the stored document. RawClient stamps a change id on money requests that
 * lack one, so tests about repeats must set the id themselves and reuse it. Other tests cover ids
 * that are missing, malformed or out of date, and the last checks that the handler and
 * ChangeStamps agree on the request types.
 */
using LocalServer.Balances;
using LocalServer.Content;
using LocalServer.Faults;
using LocalServer.Hosting;
using LocalServer.Protocol;
using LocalServer.Storage;
using Newtonsoft.Json.Linq;
using TesselCore.Net;

namespace LocalServer.Tests.Protocol;

/// <summary>A balance change re-sent with its change id after a lost, late or cut-off reply is applied once.</summary>
public sealed class ChangeOnceTests
{
    public enum Loss
    {
        /// <summary>The reply arrives; the client sends again anyway.</summary>
        None,

        /// <summary>The reply comes after the client gave up waiting.</summary>
        LateReply,

        /// <summary>The server commits and the connection drops before the reply.</summary>
        DropAfterCommit,
    }

    /// <summary>
    /// Funded players are created with this device, and later logins with their uid pass the same
    /// one.
    /// </summary>
    private const string Device = "device-once";

    /// <summary>Request, its data, the balance it moves and by how much, from a player holding 300,000 credit, $60 and 30 PP.</summary>
    private static readonly (string Type, string Data, string Balance, double Delta)[] Changes =
    [
        ("C2S_update_credit", """{"change":100}""", "credit", 100),
        ("C2S_update_usd", """{"change":0.05}""", "USD", 0.05),
        ("C2S_update_spec_coin", """{"type":"PP","change":0.5}""", "PP", 0.5),
        ("C2S_reward", """{"name":"video"}""", "credit", 10),
        ("C2S_redeem", """{"id":1}""", "credit", -50_000),
        ("C2S_redeem_cash", """{"amount":5,"USD":true}""", "USD", -5),
        ("C2S_create_order", """{"gift_conf_id":1,"cost":1000,"cost_type":"credit","amount":1}""", "credit", -1000),
        ("C2S_common_raffle_pool_buy_ticket", """{"price_type":1}""", "credit", -450),
    ];

    /// <summary>
    /// Crosses the eight changes with the three losses into 24 cases, so a row added to Changes is
    /// tested under each loss.
    /// </summary>
    public static TheoryData<string, string, string, double, Loss> Cases()
    {
        var data = new TheoryData<string, string, string, double, Loss>();
        foreach (var (type, body, balance, delta) in Changes)
        {
            foreach (var loss in Enum.GetValues<Loss>())
            {
                data.Add(type, body, balance, delta, loss);
            }
        }

        return data;
    }

    /// <summary>
    /// Sends a change once under the given loss, reconnects, sends it twice more with the same id,
    /// and expects the balance to have moved by delta just once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_change_resent_with_its_id_after_any_loss_is_applied_once_and_answered_with_the_first_answer(string type, string body, string balance, double delta, Loss loss)
    {
        await using var test = await TestServer.StartAsync();
        var uid = await NewFundedPlayerAsync(test);
        var before = Balance(test.Player(uid), balance);
        var request = JObject.Parse(body);
        // Made once and kept in request. Each send gets a clone, so all of them carry this id and
        // nothing done to a sent object reaches the next.
        request["change_id"] = ChangeIdStamp.Make(DateTimeOffset.UtcNow.ToUnixTimeSeconds());

        JObject? first = null;
        await using (var client = await RawClient.LoginAsync(test.Port, uid, Device))
        {
            if (loss == Loss.LateReply)
            {
                // Armed after the login and bound to this request type, so the change is what
                // meets the fault.
                test.Server.Faults.Add(new Fault(FaultKind.LateReply, type, TimeSpan.FromMilliseconds(300)));
            }
            else if (loss == Loss.DropAfterCommit)
            {
                test.Server.Faults.Add(new Fault(FaultKind.DropAfterCommit, type));
            }

            if (loss == Loss.None)
            {
                first = await client.RequestAsync(type, (JObject)request.DeepClone());
                Assert.True(first["err"] is null, (string?)first["err"]);
            }
            else
            {
                // The client sees no answer. Requests are handled in order, so the answered heartbeat after it (or
                // the cut connection) shows the change was stored.
                await client.PostAsync(type, (JObject)request.DeepClone());
                if (loss == Loss.LateReply)
                {
                    Assert.Equal("S2C_heartbeat", (string?)(await client.RequestAsync("C2S_heartbeat"))["type"]);
                }
                else
                {
                    // Accepts any exception type, because only the loss of the connection matters
                    // here and not how it is reported.
                    await Assert.ThrowsAnyAsync<Exception>(client.ReceiveAsync);
                }

                // Rounded to six decimals, since sums such as 60 + 0.05 are not exact in a double.
                Assert.Equal(before + delta, Balance(test.Player(uid), balance), 6);
            }
        }

        // Re-sent after the re-login, with the same id, on a new connection.
        await using var again = await RawClient.LoginAsync(test.Port, uid, Device);
        var repeat = await again.RequestAsync(type, (JObject)request.DeepClone());
        // After a loss there is no first answer to compare with, so two repeats are compared with
        // each other instead.
        var repeat2 = await again.RequestAsync(type, (JObject)request.DeepClone());

        Assert.True(repeat["err"] is null, (string?)repeat["err"]);
        Assert.Equal(before + delta, Balance(test.Player(uid), balance), 6);
        Assert.True(JToken.DeepEquals(repeat["data"], repeat2["data"]));
        if (first is not null)
        {
            Assert.True(JToken.DeepEquals(first["data"], repeat["data"]), first["data"] + " vs " + repeat["data"]);
        }

        // A balance a reply carries is the one the change left.
        if (repeat["data"]?[ReplyBalances.Member] is JObject carried)
        {
            // PP sits one level deeper, under SPEC_COIN, while credit and USD are direct members.
            Assert.Equal(before + delta, balance is "PP" ? (double)carried["SPEC_COIN"]!["PP"]! : (double)carried[balance]!, 6);
        }

        // An unchanged balance alone would not show how the repeat was handled; the log line shows
        // it was recognised as one.
        Assert.Contains(test.LogLines, l => l.Contains("answered a repeated " + type, StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_refusal_is_remembered_too_like_any_answer_while_a_new_id_is_judged_afresh()
    {
        await using var test = await TestServer.StartAsync();
        await using var client = await RawClient.LoginAsync(test.Port);
        var uid = client.Uid!;
        var id = ChangeIdStamp.Make(DateTimeOffset.UtcNow.ToUnixTimeSeconds());

        // The new player cannot pay the 50,000 credit, so this refusal becomes the stored answer
        // for the id.
        var refused = await client.RequestAsync("C2S_redeem", new JObject { ["id"] = 1, ["change_id"] = id });
        // Now the gift is affordable, so the resent request would succeed if it were judged again
        // instead of answered from memory.
        SetBalances(test, uid, credit: 60_000);
        var resent = await client.RequestAsync("C2S_redeem", new JObject { ["id"] = 1, ["change_id"] = id });
        var fresh = await client.RequestAsync("C2S_redeem", new JObject { ["id"] = 1, ["change_id"] = ChangeIdStamp.Make(DateTimeOffset.UtcNow.ToUnixTimeSeconds()) });
        // Uses the id of the redeem with another request type. It must be refused, not answered
        // with the redeem's reply.
        var otherType = await client.RequestAsync("C2S_update_credit", new JObject { ["change"] = 5, ["change_id"] = id });

        Assert.Equal("NOT ENOUGH CREDIT", (string?)refused["err"]);
        Assert.Equal("NOT ENOUGH CREDIT", (string?)resent["err"]);
        Assert.Null(fresh["err"]);
        Assert.Equal("CHANGE ID IN USE", (string?)otherType["err"]);
        // Only the fresh id paid: 60,000 - 50,000 = 10,000. Had the other type been applied, this
        // would be 10,005.
        Assert.Equal(10_000, Balance(test.Player(uid), "credit"));
        Assert.Single(test.Server.Store.ListRecords(uid, "gift"));
    }

    public static TheoryData<string> ChangeTypes() => new(ChangeStamps.Types.Order());

    [Theory]
    [MemberData(nameof(ChangeTypes))]
    public async Task Every_money_request_without_a_change_id_is_refused_and_changes_nothing(string type)
    {
        await using var test = await TestServer.StartAsync();
        var uid = await NewFundedPlayerAsync(test);
        await using var client = await RawClient.LoginAsync(test.Port, uid, Device);
        // The whole basic section is compared as text, so a change to any balance in it is caught,
        // whichever one the type moves.
        var before = test.Player(uid)["basic"]!.ToString();

        // Without stampChange: false the client would add an id itself. One payload serves every
        // type, as the id is expected to be refused whatever the other fields hold.
        var bare = await client.RequestAsync(type, new JObject { ["change"] = 5, ["id"] = 1, ["amount"] = 5, ["USD"] = true }, stampChange: false);
        // An empty id must count as a missing one, not as a malformed one.
        var empty = await client.RequestAsync(type, new JObject { ["change"] = 5, ["id"] = 1, ["amount"] = 5, ["USD"] = true, ["change_id"] = string.Empty });

        Assert.Equal(("NO CHANGE ID", "NO CHANGE ID"), ((string?)bare["err"], (string?)empty["err"]));
        Assert.Equal(before, test.Player(uid)["basic"]!.ToString());
    }

    /// <summary>The second the server's clock stands at in the tests of ids' times.</summary>
    private const long At = 1_800_000_000;

    /// <summary>
    /// The number before the dash is the second the id was made, judged against At. 1799395200 is
    /// 604,800 seconds (seven days) old and still accepted; one second older is refused. 1800086400
    /// is one day ahead and accepted, while 1800090000, an hour further, is not. The first two ids
    /// have no time part, and the third has a valid time but an overlong tail.
    /// </summary>
    [Theory]
    [InlineData("7", "BAD CHANGE ID")]
    [InlineData("0123456789abcdef0123456789abcdef", "BAD CHANGE ID")]
    [InlineData("1800000000-0123456789012345678901234567890123456789012345678901234567", "BAD CHANGE ID")]
    [InlineData("1800090000-a", "BAD CHANGE ID")]
    [InlineData("1799395199-a", "OLD CHANGE ID")]
    [InlineData("1799395200-a", null)]
    [InlineData("1800086400-a", null)]
    public async Task A_change_id_without_a_time_made_ahead_of_the_clock_or_older_than_the_ids_are_kept_is_refused(string changeId, string? err)
    {
        await using var test = await TestServer.StartAsync();
        test.Server.Clock = () => At;
        await using var client = await RawClient.LoginAsync(test.Port);
        // Sends this case as a JSON number, which covers an id that is not a string.
        JToken id = changeId == "7" ? 7 : changeId;

        var reply = await client.RequestAsync("C2S_update_credit", new JObject { ["change"] = 5, ["change_id"] = id });

        Assert.Equal(err, (string?)reply["err"]);
        Assert.Equal(err is null ? 5 : 0, Balance(test.Player(client.Uid!), "credit"));
    }

    [Fact]
    public async Task A_cash_out_replayed_after_thousands_of_other_changes_is_answered_with_its_first_answer_and_places_no_second_order()
    {
        await using var test = await TestServer.StartAsync();
        var uid = await NewFundedPlayerAsync(test);
        await using var client = await RawClient.LoginAsync(test.Port, uid, Device);
        // Kept as the exact request to replay; clones are sent, so the id and amount stay the
        // same.
        var captured = new JObject { ["amount"] = 5, ["USD"] = true, ["change_id"] = ChangeIdStamp.Make(client.ServerNow) };
        var first = await client.RequestAsync("C2S_redeem_cash", (JObject)captured.DeepClone());

        // More changes than the old window of 4,096 ids held.
        await Task.WhenAll(Enumerable.Range(0, 4).Select(async _ =>
        {
            await using var other = await RawClient.LoginAsync(test.Port, uid, Device);
            for (var i = 0; i < 1050; i++)
            {
                await other.RequestAsync("C2S_update_credit", new JObject { ["change"] = 1 });
            }
        }));
        var replay = await client.RequestAsync("C2S_redeem_cash", (JObject)captured.DeepClone());

        Assert.True(JToken.DeepEquals(first["data"], replay["data"]), first + " vs " + replay);
        Assert.Single(test.Server.Store.ListRecords(uid, "cash"));
        // One cash-out of 5 from 60 leaves 55; a second order would leave 50.
        Assert.Equal(55, Balance(test.Player(uid), "USD"), 6);
        Assert.Equal(300_000 + 4200, Balance(test.Player(uid), "credit"));
    }

    [Fact]
    public async Task A_change_replayed_once_its_time_is_past_is_refused_as_old_and_its_id_is_forgotten_only_then()
    {
        var now = At;
        // Keeps ids for 1,000 seconds with a skew of 100, small enough for the arithmetic below to
        // be followed by hand.
        await using var test = await TestServer.StartAsync(o => (o.ChangeIdKeepSeconds, o.ChangeIdSkewSeconds) = (1000, 100));
        test.Server.Clock = () => now;
        await using var client = await RawClient.LoginAsync(test.Port);
        var uid = client.Uid!;
        var captured = new JObject { ["change"] = 7, ["change_id"] = ChangeIdStamp.Make(now) };
        // Returns the reply's error, or null when the change was accepted or answered as a repeat.
        async Task<string?> Send(JObject data) => (string?)(await client.RequestAsync("C2S_update_credit", (JObject)data.DeepClone()))["err"];

        Assert.Null(await Send(captured));
        now += 1000;
        // At an age of exactly 1,000 seconds the id is still known, so this is answered as a
        // repeat and adds nothing.
        Assert.Null(await Send(captured));
        // Another accepted change at this time must not clear the captured id, which the next line
        // checks in the database.
        Assert.Null(await Send(new JObject { ["change"] = 1, ["change_id"] = ChangeIdStamp.Make(now) }));
        Assert.Contains(captured.Value<string>("change_id"), ChangeIds(test, uid));

        // The captured id is now 1,101 seconds old, one more than the keep time and skew together.
        now += 101;
        Assert.Equal("OLD CHANGE ID", await Send(captured));
        // By the time this new change has been answered, the expired id must be gone from the
        // table.
        Assert.Null(await Send(new JObject { ["change"] = 1, ["change_id"] = ChangeIdStamp.Make(now) }));
        Assert.DoesNotContain(captured.Value<string>("change_id"), ChangeIds(test, uid));
        // The captured change counts once and the two others add one each: 7 + 1 + 1 = 9.
        Assert.Equal(9, Balance(test.Player(uid), "credit"));
    }

    [Fact]
    public async Task One_id_sent_on_two_connections_at_once_is_applied_once()
    {
        await using var test = await TestServer.StartAsync();
        var uid = await NewFundedPlayerAsync(test);
        await using var a = await RawClient.LoginAsync(test.Port, uid, Device);
        await using var b = await RawClient.LoginAsync(test.Port, uid, Device);
        var tasks = new List<Task<JObject>>();

        // One second for every id: a second that turned between two sends would make them two orders.
        var madeAt = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        for (var i = 0; i < 20; i++)
        {
            // Twenty sends share four ids, so each id is sent five times.
            var data = new JObject { ["amount"] = 5, ["USD"] = true, ["change_id"] = madeAt + "-same-order-" + (i % 4) };
            tasks.Add((i % 2 == 0 ? a : b).RequestAsync("C2S_redeem_cash", data));
            if (i % 2 == 1)
            {
                // Waits after every pair, so at most two requests are in flight, one on each
                // connection. Finished tasks stay in the list because their replies are gathered
                // below.
                await Task.WhenAll(tasks);
            }
        }

        var orders = (await Task.WhenAll(tasks)).Select(r => (string?)r["data"]!["order_id"]).Distinct().ToList();
        Assert.Equal(4, orders.Count);
        // Four orders of 5 take 20 from 60; applying all twenty sends would have cost 100.
        Assert.Equal(60 - 20, Balance(test.Player(uid), "USD"), 6);
        Assert.Equal(4, test.Server.Store.ListRecords(uid, "cash").Count);
    }

    /// <summary>
    /// Each row pairs an order request with the request that lists such orders and the member of
    /// its reply that holds them.
    /// </summary>
    [Theory]
    [InlineData("C2S_redeem", """{"id":1}""", "C2S_info", """{"fields":["gifts"]}""", "gifts")]
    [InlineData("C2S_redeem_cash", """{"amount":5,"USD":true}""", "C2S_info", """{"fields":["redeem_cashes"]}""", "redeem_cashes")]
    [InlineData("C2S_redeem_spec_coin", """{"amount":1.0,"type":"PP","redeem_type":"PP_ACT","item_id":4}""", "C2S_redeem_history", """{"type":"PP"}""", "records")]
    [InlineData("C2S_create_order", """{"gift_conf_id":1,"cost":1000,"cost_type":"credit","amount":1}""", "C2S_get_order", """{"all":1}""", "order_list")]
    public async Task An_order_reply_names_the_record_it_placed_so_two_like_orders_are_never_mixed_up(string type, string body, string listType, string listBody, string listName)
    {
        await using var test = await TestServer.StartAsync();
        var uid = await NewFundedPlayerAsync(test);
        await using var client = await RawClient.LoginAsync(test.Port, uid, Device);

        // Neither body has a change id, so the client stamps a new one on each and the two equal
        // requests become two orders.
        var first = (string?)(await client.RequestAsync(type, JObject.Parse(body)))["data"]!["order_id"];
        var second = (string?)(await client.RequestAsync(type, JObject.Parse(body)))["data"]!["order_id"];
        var list = (JArray)(await client.RequestAsync(listType, JObject.Parse(listBody)))["data"]![listName]!;

        Assert.NotNull(first);
        Assert.NotEqual(first, second);
        // The list must run from newest to oldest. Ids are compared as text, so a numeric record
        // id still matches the order_id string.
        Assert.Equal([second, first], list.Select(r => r["id"]!.ToString()));
    }

    [Fact]
    public void Every_request_that_carries_a_change_id_is_run_once_per_id_by_the_server()
    {
        var withId = ChangeStamps.Types.Order().ToList();
        var dir = Directory.CreateTempSubdirectory("localserver-types-").FullName;
        using var store = new PlayerStore(dir);
        // No request is handled here, so the handler needs no running server and its three
        // delegates can return constants.
        var handler = new ProtocolHandler(store, new ServerContent(dir), new LocalServerOptions(), () => 0, () => 0, () => 0);

        // The fixed count makes adding or removing a type a deliberate step; the next check then
        // finds any type known to only one side.
        Assert.Equal(19, withId.Count);
        Assert.Equal(withId, handler.ChangeTypes.Order());
    }

    /// <summary>
    /// Logs in without a uid to get a new player, then funds it with the balances the Changes table
    /// assumes. The connection is closed on return, so callers log in again with the uid.
    /// </summary>
    private static async Task<string> NewFundedPlayerAsync(TestServer test)
    {
        await using var client = await RawClient.LoginAsync(test.Port, null, Device);
        SetBalances(test, client.Uid!, credit: 300_000, usd: 60, pp: 30);
        return client.Uid!;
    }

    /// <summary>
    /// Writes all three balances, so an argument left out sets its balance to zero rather than
    /// keeping it. The returned 0 only satisfies the result Update asks of its callback.
    /// </summary>
    private static void SetBalances(TestServer test, string uid, long credit = 0, double usd = 0, double pp = 0) =>
        test.Server.Store.Update(uid, doc =>
        {
            doc["basic"]!["credit"] = credit;
            doc["basic"]!["USD"] = usd;
            doc["basic"]!["SPEC_COIN"]!["PP"] = pp;
            return 0;
        });

    /// <summary>
    /// Reads the table over its own SQLite connection while the server is running, because replies
    /// do not show which ids are still kept.
    /// </summary>
    private static List<string> ChangeIds(TestServer test, string uid)
    {
        using var db = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Path.Combine(test.DataDir, "players.db"));
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT change_id FROM change_ids WHERE uid = $uid";
        command.Parameters.AddWithValue("$uid", uid);
        using var reader = command.ExecuteReader();
        var ids = new List<string>();
        while (reader.Read())
        {
            ids.Add(reader.GetString(0));
        }

        return ids;
    }

    /// <summary>
    /// The three named coins are nested under SPEC_COIN; any other name is read directly from
    /// basic, and a name missing there throws.
    /// </summary>
    private static double Balance(JObject doc, string name) =>
        name is "PP" or "GP" or "AWS" ? (double)doc["basic"]!["SPEC_COIN"]![name]! : (double)doc["basic"]![name]!;
}
