using Newtonsoft.Json.Linq;

namespace LocalServer.Tests.Exchange;

/// <summary>The switch cash-out of special coins, refused as an attack and accepted in its honest form.</summary>
public sealed class SwitchCashOutTests
{
    [Theory]
    [InlineData(0, "PP", 0.01, "BAD AMOUNT")]
    [InlineData(0, "PP_ACT", 1.0, "NOT ENOUGH FRIENDS")]
    [InlineData(0, null, 1.0, "NOT ENOUGH FRIENDS")]
    public async Task A_special_coin_redeem_without_a_card_row_is_the_switch_cash_out_with_all_its_rules(int itemId, string? redeemType, double amount, string err)
    {
        await using var test = await TestServer.StartAsync();
        await using var client = await RawClient.LoginAsync(test.Port);
        test.Server.Store.Update(client.Uid!, doc => doc["basic"]!["SPEC_COIN"]!["PP"] = 30.0);

        var reply = await client.RequestAsync("C2S_redeem_spec_coin", new JObject
        {
            ["amount"] = amount, ["type"] = "PP", ["redeem_type"] = redeemType, ["item_id"] = itemId, ["redeem_email"] = "a@b.com",
        });

        Assert.Equal(err, (string?)reply["err"]);
        Assert.Equal(30, (double)test.Player(client.Uid!)["basic"]!["SPEC_COIN"]!["PP"]!);
    }
}
