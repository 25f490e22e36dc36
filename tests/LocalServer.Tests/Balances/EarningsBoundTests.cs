using LocalServer.Content;
using LocalServer.Sessions;
using Newtonsoft.Json.Linq;

namespace LocalServer.Tests.Balances;

/// <summary>What a player may report and cash out is bounded by what honest play earns in its time online.</summary>
public sealed class EarningsBoundTests
{
    private const long Start = 1_800_000_000;

    [Fact]
    public async Task A_client_at_the_tables_fastest_pace_is_never_refused_over_ten_minutes()
    {
        await using var bound = await BoundServer.StartAsync();
        var (test, client) = (bound.Test, bound.Client);
        var pace = FastestPace.FromTables();

        // The client flushes what it collected every 3 s and beats every 6 s, as the game does.
        var pending = 0.0;
        var reported = 0.0;
        for (var tick = 1; tick <= 10 * 60 * 20; tick++)
        {
            bound.Now = Start + (tick / 20);
            pending += pace.PerTick(tick);
            if (tick % (6 * 20) == 0)
            {
                await client.RequestAsync("C2S_heartbeat");
            }

            if (tick % (3 * 20) == 0)
            {
                var reply = await client.RequestAsync("C2S_update_spec_coin", new JObject { ["type"] = "PP", ["change"] = Math.Round(pending, 6), ["conf_pos"] = CommonRow() });
                Assert.True(reply["err"] is null, "refused at " + (bound.Now - Start) + " s after " + reported + ": " + reply["err"]);
                reported += Math.Round(pending, 6);
                pending = 0;
            }
        }

        Assert.Equal(reported, (double)test.Player(client.Uid!)["basic"]!["SPEC_COIN"]!["PP"]!, 4);
        Assert.True(reported > 500, "the pace paid " + reported);
    }

    [Fact]
    public async Task A_fresh_accounts_burst_is_refused_past_the_allowance_and_it_cannot_cash_out_until_it_has_been_online_long_enough()
    {
        await using var bound = await BoundServer.StartAsync();
        var (test, client) = (bound.Test, bound.Client);
        var uid = client.Uid!;

        var errs = new List<string?>();
        for (var i = 0; i < 10; i++)
        {
            errs.Add((string?)(await client.RequestAsync("C2S_update_usd", new JObject { ["change"] = 5 }))["err"]);
        }

        // The first crack's worth passes; the rest was not earned by playing.
        Assert.Contains(null, errs);
        Assert.Equal("EARNING LIMIT", errs[^1]);
        var held = (double)test.Player(uid)["basic"]!["USD"]!;
        Assert.InRange(held, 5, 45);

        // Money that arrived another way still needs the time online behind a cash-out.
        test.Server.Store.Update(uid, doc => doc["basic"]!["USD"] = 100.0);
        var early = await client.RequestAsync("C2S_redeem_cash", new JObject { ["amount"] = 20, ["USD"] = true });
        Assert.Equal("NOT EARNED YET", (string?)early["err"]);

        for (var beat = 0; beat < 5; beat++)
        {
            bound.Now += 6;
            await client.RequestAsync("C2S_heartbeat");
        }

        bound.Now += 6;
        var later = await client.RequestAsync("C2S_heartbeat");
        Assert.Equal(bound.Now, (long)later["data"]!["time"]!);
        Assert.Null((await client.RequestAsync("C2S_redeem_cash", new JObject { ["amount"] = 20, ["USD"] = true }))["err"]);
        Assert.Equal(80, (double)test.Player(uid)["basic"]!["USD"]!, 6);
    }

    [Fact]
    public async Task Time_away_is_not_online_time_as_only_beats_close_together_count()
    {
        await using var bound = await BoundServer.StartAsync();
        bound.Now += 3600;
        await bound.Client.RequestAsync("C2S_heartbeat");
        bound.Now += 30;
        await bound.Client.RequestAsync("C2S_heartbeat");

        var doc = bound.Test.Player(bound.Client.Uid!);
        Assert.Equal(30, OnlineTime.Seconds(doc, bound.Now, bound.Test.Server.Options.OnlineGapSeconds));
    }

    private static JArray CommonRow() => new("ExchangeCommon", 0, "staticValue");

    /// <summary>A server with the bound on and its clock driven by hand, and one player logged in at the start.</summary>
    private sealed class BoundServer : IAsyncDisposable
    {
        private BoundServer(TestServer test)
        {
            Test = test;
            test.Server.Clock = () => Now;
        }

        public long Now { get; set; } = Start;

        public TestServer Test { get; }

        public RawClient Client { get; private set; } = null!;

        public static async Task<BoundServer> StartAsync()
        {
            var bound = new BoundServer(await TestServer.StartAsync(o => o.BoundEarnings = true));
            bound.Client = await RawClient.LoginAsync(bound.Test.Port);
            return bound;
        }

        public async ValueTask DisposeAsync()
        {
            await Client.DisposeAsync();
            await Test.DisposeAsync();
        }
    }

    /// <summary>
    /// An honest player at the fastest pace the tables allow, worked out here on its own: the block cracks as
    /// soon as its spray of the fewest pieces has flown, every drop and piece at the largest value, and every tool
    /// at its top level pays out each time it fills.
    /// </summary>
    private sealed record FastestPace(double CrackValue, double CrackSeconds, double ToolsPerSecond)
    {
        public static FastestPace FromTables()
        {
            var dir = ConfigTables.FindDefaultFolder()!;
            JArray Table(string name) => JArray.Parse(File.ReadAllText(Path.Combine(dir, name + ".json")));
            JToken Setting(string key) => Table("Common").First(r => (string?)r["staticKey"] == key)["staticValue"]!;
            double MaxOf(JToken range) => range.Values<double>().Max();
            double MinOf(JToken range) => range.Values<double>().Min();

            var cards = Table("PayPalCard");
            var drop = cards.Max(c => MaxOf(c["DropValue"]!));
            var brush = cards.Max(c => MaxOf(c["BrushValue"]!));
            var pieces = MinOf(Setting("ShowMoneyTime"));
            var shardsMax = MaxOf(Setting("IceDropAmount"));
            var hits = Table("ChapterMission").Min(r => (int)r["taskRateMax"]! / (int)r["taskTimes"]!);
            var value = (hits * MaxOf(Setting("ClickDropRewardValue")) * drop) + (shardsMax * drop) + (pieces * brush);
            var seconds = (MinOf(Setting("IceDropAmount")) * 0.05) + 0.5 + (pieces * 0.1);
            var tools = Table("ToolsLev").Sum(t =>
            {
                var output = Math.Floor((double)t["financialValueBase"]! + ((double)t["financialLowerAdd"]! * (int)t["maxLevel"]!));
                return Math.Floor(MaxOf(Setting("ToolRewardDropAmount")) * output) * drop / ((double)t["knockTimeValue"]! * (double)t["financialTime"]!);
            });
            return new FastestPace(value, seconds, tools);
        }

        /// <summary>What the 1/20 s ending at the tick pays: a whole crack when one ends in it, and the tools' share.</summary>
        public double PerTick(int tick)
        {
            var cracksBefore = Math.Floor((tick - 1) / 20.0 / CrackSeconds);
            var cracksNow = Math.Floor(tick / 20.0 / CrackSeconds);
            return ((cracksNow - cracksBefore) * CrackValue) + (ToolsPerSecond / 20);
        }
    }
}
