/*
 * Runs scripted clients against a freshly started local server and checks how far balances,
 * rewards, orders and the trial cash-out can be moved by requests. Each test starts its own
 * server, logs in one client, sends requests in sequence and reads two results: the err in the
 * reply and the balance in the stored player document. Order matters within a test, since earlier
 * requests fund the account or use up a limit that later ones run into. Where a state can't be
 * reached by request, the test changes it through the server object.
 */
using LocalServer.Balances;
using Newtonsoft.Json.Linq;

namespace LocalServer.Tests.Balances;

/// <summary>The attacks on the balances, each run with nothing but the public protocol.</summary>
public sealed class MoneyTests
{
    /// <summary>
    /// The expected balance is what was accepted before the first refusal: two reports of 25 make
    /// 50 PP, three of 100000 make 300000 credit, and the videos make 17 × 30 + 43 × 20 = 1370. The
    /// row with times is refused at once, leaving 0, although a change of 10 alone is within the
    /// limit of 50.
    /// </summary>
    [Theory]
    [InlineData("C2S_update_usd", """{"change":50}""", "USD", 50.0, "DAILY LIMIT")]
    [InlineData("C2S_update_usd", """{"change":10,"times":100}""", "USD", 0.0, "CHANGE OVER LIMIT")]
    [InlineData("C2S_update_credit", """{"change":100000}""", "credit", 300_000.0, "DAILY LIMIT")]
    [InlineData("C2S_update_spec_coin", """{"type":"PP","change":25}""", "PP", 50.0, "DAILY LIMIT")]
    // Sixty videos, each the top ad value of the diamond tier the balance is in: 30 up to 510, then 20.
    [InlineData("C2S_reward", """{"name":"video"}""", "credit", 1_370.0, "DAILY LIMIT")]
    public async Task A_report_loop_is_refused_at_its_limit_and_the_refusal_changes_nothing(string type, string data, string balance, double expected, string err)
    {
        // The three numbers bound a single change, a day's sum and the balance itself, in that
        // order. Credit keeps its default limit here.
        await using var test = await TestServer.StartAsync(o => (o.UsdLimit, o.SpecCoinLimit) = (new BalanceLimit(50, 50, 1_000), new BalanceLimit(50, 50, 1_000)));
        await using var client = await RawClient.LoginAsync(test.Port);
        JObject reply = new();
        // The empty reply lets the first pass run. The cap of 100 ends the loop even if no limit
        // holds, and must stay above the 61 requests the video row needs.
        for (var i = 0; i < 100 && reply["err"] is null; i++)
        {
            reply = await client.RequestAsync(type, JObject.Parse(data));
        }

        Assert.Equal(err, (string?)reply["err"]);
        Assert.Equal(expected, Balance(test.Player(client.Uid!), balance));
        // Asking once more shows that the refusal lasts and that a refused request adds nothing,
        // not even a part.
        Assert.Equal(err, (string?)(await client.RequestAsync(type, JObject.Parse(data)))["err"]);
        Assert.Equal(expected, Balance(test.Player(client.Uid!), balance));
        Assert.Contains(test.LogLines, l => l.Contains("refused " + type, StringComparison.Ordinal) && l.Contains(err, StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_balance_never_holds_more_than_its_total_whatever_the_days_allow()
    {
        // A day's limit of 1000 is out of reach for four reports of 50, so the total of 120 is
        // what refuses.
        await using var test = await TestServer.StartAsync(o => o.UsdLimit = new BalanceLimit(50, 1_000, 120));
        await using var client = await RawClient.LoginAsync(test.Port);
        var errs = new List<string?>();
        for (var i = 0; i < 4; i++)
        {
            errs.Add((string?)(await client.RequestAsync("C2S_update_usd", new JObject { ["change"] = 50 }))["err"]);
        }

        // The third report would make 150, over 120. It is refused whole rather than cut to the
        // remaining 20, so the balance stays at 100.
        Assert.Equal([null, null, "TOTAL LIMIT", "TOTAL LIMIT"], errs);
        Assert.Equal(100.0, Balance(test.Player(client.Uid!), "USD"));
    }

    /// <summary>The packaged tables: the first check-in row pays 10, the one wheel row 10, a video at no diamonds the first tier's top 30.</summary>
    [Theory]
    [InlineData("C2S_daily_check_in", "{}", 10)]
    [InlineData("C2S_lucky_spin", """{"award":true}""", 10)]
    [InlineData("C2S_reward", """{"name":"video"}""", 30)]
    public async Task A_reward_the_server_pays_of_its_own_is_what_its_table_row_says(string type, string data, int credit)
    {
        await using var test = await TestServer.StartAsync();
        await using var client = await RawClient.LoginAsync(test.Port);

        var reply = await client.RequestAsync(type, JObject.Parse(data));

        Assert.Null((string?)reply["err"]);
        Assert.Equal(credit, Balance(test.Player(client.Uid!), "credit"));
    }

    [Fact]
    public async Task Lucky_spins_are_drawn_by_the_server_and_paid_only_so_many_times_a_day()
    {
        await using var test = await TestServer.StartAsync(o => o.SpinsPerDay = 5);
        await using var client = await RawClient.LoginAsync(test.Port);
        var errs = new List<string?>();
        for (var i = 0; i < 7; i++)
        {
            errs.Add((string?)(await client.RequestAsync("C2S_lucky_spin", new JObject { ["award"] = true }))["err"]);
        }

        // Seven spins against a limit of five: the first five pass and the last two are refused.
        // The prizes are drawn, so the credit is checked as a range, not an exact sum.
        Assert.Equal(5, errs.Count(e => e is null));
        Assert.Equal("DAILY LIMIT", errs[^1]);
        Assert.InRange(Balance(test.Player(client.Uid!), "credit"), 0, 5 * 1000);
    }

    /// <summary>
    /// Each refused row breaks one condition. The order for row 2 states a matching price and
    /// amount, so it gets as far as the balance check, where 1500 credit doesn't cover 4500.
    /// </summary>
    [Theory]
    [InlineData("""{"gift_conf_id":1,"cost":1,"cost_type":"credit","amount":100}""", "BAD COST")]
    [InlineData("""{"gift_conf_id":1,"cost":1000,"cost_type":"credit","amount":100}""", "BAD AMOUNT")]
    [InlineData("""{"gift_conf_id":1,"cost":1000,"cost_type":"USD","amount":1}""", "BAD COST TYPE")]
    [InlineData("""{"gift_conf_id":99,"cost":1000,"cost_type":"credit","amount":1}""", "NO SUCH CARD")]
    [InlineData("""{"cost":1000,"cost_type":"credit","amount":1}""", "NO SUCH CARD")]
    [InlineData("""{"gift_conf_id":2,"cost":4500,"cost_type":"credit","amount":5}""", "NOT ENOUGH CREDIT")]
    [InlineData("""{"gift_conf_id":1,"cost":1000,"cost_type":"credit","amount":1}""", null)]
    public async Task An_order_is_for_a_gift_row_at_the_rows_price_and_only_the_server_moves_its_state(string order, string? err)
    {
        await using var test = await TestServer.StartAsync();
        await using var client = await RawClient.LoginAsync(test.Port);
        await client.RequestAsync("C2S_update_credit", new JObject { ["change"] = 1500 });

        var created = await client.RequestAsync("C2S_create_order", JObject.Parse(order));
        // An order's outcome is inside data: status 0 with an empty err when accepted, status 1
        // with the reason when refused.
        Assert.Equal(err is null ? 0 : 1, (int)created["data"]!["status"]!);
        Assert.Equal(err ?? string.Empty, (string?)created["data"]!["err"]);
        var orders = (JArray)(await client.RequestAsync("C2S_get_order", new JObject { ["all"] = 1 }))["data"]!["order_list"]!;
        Assert.Equal(err is null ? 1 : 0, orders.Count);
        // An accepted order takes its cost at once, 1500 − 1000 = 500, while a refused one takes
        // nothing and leaves no order in the list.
        Assert.Equal(err is null ? 500 : 1500, Balance(test.Player(client.Uid!), "credit"));
        if (err is not null)
        {
            return;
        }

        var id = (long)orders[0]["id"]!;
        // The client's attempt to complete its own order is refused in that entry of id_list. The
        // same move made on the server's handler succeeds and is pushed to the client, so it has
        // to come before the receive.
        var moved = await client.RequestAsync("C2S_update_order_state", new JObject { ["id_list"] = new JArray(new JObject { ["id"] = id, ["state"] = "completed" }) });
        Assert.Equal("NOT ALLOWED", (string?)moved["data"]!["id_list"]![0]!["err"]);
        Assert.True(test.Server.Handler!.MoveOrder(client.Uid!, id, "completed"));
        var pushed = await client.ReceiveAsync();
        Assert.Equal("S2C_push_gift_card_info", (string?)pushed["type"]);
        Assert.Equal("completed", (string?)pushed["data"]!["state"]);
    }

    [Fact]
    public async Task The_trial_cash_out_needs_its_friends_and_hours_online_and_is_granted_once_and_not_below_its_minimum()
    {
        await using var test = await TestServer.StartAsync();
        await using var client = await RawClient.LoginAsync(test.Port);
        var uid = client.Uid!;
        await client.RequestAsync("C2S_update_usd", new JObject { ["change"] = 5 });

        async Task<string?> Trial(double amount) =>
            (string?)(await client.RequestAsync("C2S_redeem_cash", new JObject { ["amount"] = amount, ["paypal_trial"] = true, ["USD"] = true }))["err"];

        // The conditions are met one at a time, so each err names the next one missing: amount,
        // then friends, then online time.
        Assert.Equal("BAD AMOUNT", await Trial(4e-7));
        Assert.Equal("NOT ENOUGH FRIENDS", await Trial(1));
        test.Server.AddFriend(uid, "Ann", 0);
        test.Server.AddFriend(uid, "Bob", 0);
        Assert.Equal("NOT ENOUGH ONLINE TIME", await Trial(1));
        // One second short of two hours, 7199, is still refused; exactly 7200 is enough.
        test.Server.Store.Update(uid, doc => doc["paypal_trial"]!["valid_online_time"] = (2 * 3600) - 1);
        Assert.Equal("NOT ENOUGH ONLINE TIME", await Trial(1));
        test.Server.Store.Update(uid, doc => doc["paypal_trial"]!["valid_online_time"] = 2 * 3600);
        Assert.Null(await Trial(1));
        Assert.Equal("TRIAL ALREADY USED", await Trial(1));
        // Of the 5 dollars only the one granted trial is gone, and it left a single cash record,
        // so the repeated request neither paid nor recorded anything.
        Assert.Equal(4.0, Balance(test.Player(client.Uid!), "USD"));
        Assert.Single(test.Server.Store.ListRecords(client.Uid!, "cash"));
    }

    /// <summary>
    /// The three named coins sit one level deeper, under SPEC_COIN. A name missing from the
    /// document makes the cast throw instead of reading as zero.
    /// </summary>
    private static double Balance(JObject doc, string name) =>
        name is "PP" or "GP" or "AWS" ? (double)doc["basic"]!["SPEC_COIN"]![name]! : (double)doc["basic"]![name]!;
}
