/*
 * Checks that a balance request citing a configuration cell, as table, row index and tag, is held
 * to the limit the server reads from that cell. Each test starts its own server, logs one raw
 * client in, sends its requests and judges the error in the reply; the first two also read the
 * balance back from the stored player. The expected results fit a limit of 5 in the cited cell.
 */
using Newtonsoft.Json.Linq;

namespace LocalServer.Tests.Balances;

/// <summary>The limits of the configuration rows a balance request cites come from the server's own tables.</summary>
public sealed class RowLimitTests
{
    private static JArray Pos(string table, int index, string tag) => new(table, index, tag);

    /// <summary>
    /// The limit is held against change × times, not change alone: 2 × 2 = 4 passes while 3 × 2 = 6
    /// is refused. The limit itself is still allowed, so 5 passes and 5.01 does not.
    /// </summary>
    [Theory]
    [InlineData(2.0, 2, null)]
    [InlineData(3.0, 2, "TOTAL LIMIT")]
    [InlineData(5.0, 1, null)]
    [InlineData(5.01, 1, "TOTAL LIMIT")]
    public async Task A_cash_gain_above_the_cited_total_limit_row_is_refused_and_changes_nothing(double change, int times, string? err)
    {
        await using var test = await TestServer.StartAsync();
        await using var client = await RawClient.LoginAsync(test.Port);

        var reply = await client.RequestAsync("C2S_update_usd", new JObject
        {
            ["change"] = change, ["times"] = times, ["conf_pos"] = Pos("Task", 0, "reward"),
            ["total_limit_conf_pos"] = Pos("RewardsMax", 0, "allCashRewardsMax"),
        });

        Assert.Equal(err, (string?)reply["err"]);
        Assert.Equal(err is null ? change * times : 0, test.Player(client.Uid!).Value<JObject>("basic")!.Value<double>("USD"), 5);
    }

    /// <summary>
    /// The last case has the right table, row and tag but gives the index as text, which must not
    /// pass for the number 0.
    /// </summary>
    [Theory]
    [InlineData("""["NoSuchTable",0,"allCashRewardsMax"]""")]
    [InlineData("""["RewardsMax",99,"allCashRewardsMax"]""")]
    [InlineData("""["RewardsMax",0,"id2"]""")]
    [InlineData("""["RewardsMax","0","allCashRewardsMax"]""")]
    public async Task A_crafted_limit_position_is_refused_rather_than_lifting_the_limit(string position)
    {
        await using var test = await TestServer.StartAsync();
        await using var client = await RawClient.LoginAsync(test.Port);

        var reply = await client.RequestAsync("C2S_update_usd", new JObject { ["change"] = 1, ["total_limit_conf_pos"] = JArray.Parse(position) });

        Assert.NotNull((string?)reply["err"]);
        Assert.Equal(0, test.Player(client.Uid!).Value<JObject>("basic")!.Value<double>("USD"));
    }

    [Fact]
    public async Task The_cited_day_limit_counts_only_accepted_gains_of_that_position()
    {
        await using var test = await TestServer.StartAsync();
        await using var client = await RawClient.LoginAsync(test.Port);
        var errs = new List<string?>();
        // Against a limit of 5: 3 is taken (3 counted), the next 3 would make 6 and is refused
        // without being counted, 2 fills the limit exactly, -4 is taken but gives no room back, so
        // the last 1 is refused.
        foreach (var change in new[] { 3.0, 3.0, 2.0, -4.0, 1.0 })
        {
            var reply = await client.RequestAsync("C2S_update_spec_coin", new JObject
            {
                ["type"] = "PP", ["change"] = change, ["day_limit_conf_pos"] = Pos("RewardsMax", 0, "allCashRewardsMax"),
            });
            errs.Add((string?)reply["err"]);
        }

        Assert.Equal([null, "DAILY LIMIT", null, null, "DAILY LIMIT"], errs);
    }
}
