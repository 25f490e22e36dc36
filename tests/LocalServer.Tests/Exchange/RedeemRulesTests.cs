using Newtonsoft.Json.Linq;

namespace LocalServer.Tests.Exchange;

/// <summary>The redeem screens' requests, each judged by the server before anything changes.</summary>
public sealed class RedeemRulesTests
{
    [Theory]
    [InlineData(5.0, null)]
    [InlineData(20.0, null)]
    [InlineData(7.0, "BAD AMOUNT")]
    [InlineData(4.99, "BAD AMOUNT")]
    public async Task A_cash_redeem_must_be_one_of_the_served_amounts(double amount, string? err)
    {
        await using var test = await TestServer.StartAsync();
        await using var client = await RawClient.LoginAsync(test.Port);
        await client.RequestAsync("C2S_update_usd", new JObject { ["change"] = 30 });
        await client.RequestAsync("C2S_update_usd", new JObject { ["change"] = 20 });

        var reply = await client.RequestAsync("C2S_redeem_cash", new JObject { ["amount"] = amount, ["USD"] = true, ["redeem_email"] = "a@b.com" });

        Assert.Equal(err, (string?)reply["err"]);
        Assert.Equal(err is null ? 50 - amount : 50, test.Player(client.Uid!)["basic"]!.Value<double>("USD"), 6);
        Assert.Equal(err is null ? 1 : 0, test.Server.Store.ListRecords(client.Uid!, "cash").Count);
    }

    [Theory]
    [InlineData("AWS", 1, "PP", 10.0, null)]
    [InlineData("AWS", 2, null, 20.0, null)]
    [InlineData("PP", 4, "PP_ACT", 1.0, null)]
    [InlineData("AWS", 1, "AWS", 10.0, "BAD REDEEM TYPE")]
    [InlineData("PP", 4, "PP", 1.0, "BAD REDEEM TYPE")]
    [InlineData("AWS", 1, "PP", 20.0, "BAD AMOUNT")]
    [InlineData("AWS", 9, "PP", 10.0, "NO SUCH CARD")]
    public async Task A_card_redeem_must_name_the_output_kind_and_denomination_of_its_row(string kind, int itemId, string? redeemType, double amount, string? err)
    {
        await using var test = await TestServer.StartAsync();
        await using var client = await RawClient.LoginAsync(test.Port);
        var uid = client.Uid!;
        test.Server.Store.Update(uid, doc =>
        {
            doc["basic"]!["SPEC_COIN"]![kind] = 30.0;
            return 0;
        });

        var reply = await client.RequestAsync("C2S_redeem_spec_coin", new JObject
        {
            ["amount"] = amount, ["type"] = kind, ["redeem_type"] = redeemType, ["item_id"] = itemId, ["redeem_email"] = "a@b.com",
        });

        Assert.Equal(err, (string?)reply["err"]);
        Assert.Equal(err is null ? 30 - amount : 30, test.Player(uid)["basic"]!["SPEC_COIN"]!.Value<double>(kind), 6);
    }

    [Fact]
    public async Task A_special_coin_redeem_needs_the_set_amount_an_open_switch_a_new_friend_and_room_in_the_day()
    {
        await using var test = await TestServer.StartAsync();
        await using var client = await RawClient.LoginAsync(test.Port);
        var uid = client.Uid!;
        test.Server.Store.Update(uid, doc =>
        {
            doc["basic"]!["SPEC_COIN"]!["PP"] = 10.0;
            doc["spec_coin_switch_open"] = false;
            return 0;
        });

        async Task<string?> Redeem(double amount) =>
            (string?)(await client.RequestAsync("C2S_redeem_spec_coin", new JObject { ["amount"] = amount, ["type"] = "PP", ["redeem_email"] = "a@b.com" }))["err"];

        Assert.Equal("BAD AMOUNT", await Redeem(2));
        Assert.Equal("SWITCH CLOSED", await Redeem(1));
        test.Server.Store.Update(uid, doc =>
        {
            doc["spec_coin_switch_open"] = true;
            return 0;
        });
        Assert.Equal("NOT ENOUGH FRIENDS", await Redeem(1));
        Assert.Equal(10.0, test.Player(uid)["basic"]!["SPEC_COIN"]!.Value<double>("PP"));

        // Each joined friend opens one switch; the day allows five.
        test.Server.Store.Update(uid, doc =>
        {
            doc["invite"]!["friends"] = new JArray(Enumerable.Range(0, 7).Select(i => new JObject { ["uid"] = "f" + i }));
            return 0;
        });
        var errs = new List<string?>();
        for (var i = 0; i < 6; i++)
        {
            errs.Add(await Redeem(1));
        }

        Assert.Equal([null, null, null, null, null, "DAY LIMIT"], errs);
        Assert.Equal(5.0, test.Player(uid)["basic"]!["SPEC_COIN"]!.Value<double>("PP"), 6);
        Assert.Equal(5, test.Server.Store.ListRecords(uid, "spec_coin_redeem_PP").Count);
    }

    [Fact]
    public async Task Diamonds_turn_into_cash_only_as_far_as_the_credit_covers_and_a_gift_costs_its_credit()
    {
        await using var test = await TestServer.StartAsync();
        await using var client = await RawClient.LoginAsync(test.Port);
        var uid = client.Uid!;
        test.Server.Store.Update(uid, doc =>
        {
            doc["basic"]!["credit"] = 60_000;
            return 0;
        });

        Assert.Equal("NOT ENOUGH DIAMONDS", (string?)(await client.RequestAsync("C2S_credit2USD", new JObject { ["credit"] = 70_000 }))["err"]);
        Assert.Null((string?)(await client.RequestAsync("C2S_credit2USD", new JObject { ["credit"] = 10_000 }))["err"]);
        Assert.Equal("NO SUCH CARD", (string?)(await client.RequestAsync("C2S_redeem", new JObject { ["id"] = 99 }))["err"]);
        Assert.NotNull((string?)(await client.RequestAsync("C2S_redeem", new JObject { ["id"] = 2 }))["err"]);
        Assert.Null((string?)(await client.RequestAsync("C2S_redeem", new JObject { ["id"] = 1 }))["err"]);

        var doc = test.Player(uid);
        Assert.Equal((0, 1.0), (doc["basic"]!.Value<int>("credit"), doc["basic"]!.Value<double>("USD")));
        Assert.Single(test.Server.Store.ListRecords(uid, "gift"));
    }
}
