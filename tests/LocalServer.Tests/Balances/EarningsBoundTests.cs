using LocalServer.Balances;
using LocalServer.Content;
using LocalServer.Sessions;
using Newtonsoft.Json.Linq;
using Xunit.Abstractions;

namespace LocalServer.Tests.Balances;

/// <summary>What a player may report and cash out is bounded by what honest play earns in its time online.</summary>
public sealed class EarningsBoundTests
{
    // A UTC midnight, so a day-long session falls within one day's count.
    private const long Start = 1_799_971_200;

    private readonly ITestOutputHelper output;

    public EarningsBoundTests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// Seed 0 wins every draw; a player may cash out a PayPal card of the given dollars whenever it holds the given
    /// amount, and is not refused for it either.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, 0)]
    [InlineData(1, 10, 0, 0)]
    [InlineData(2, 30, 0, 0)]
    [InlineData(0, 10, 5, 8)]
    [InlineData(0, 10, 20, 30)]
    [InlineData(1, 10, 20, 30)]
    [InlineData(0, 24 * 60, 0, 0)]
    public async Task A_player_at_the_tables_fastest_pace_is_never_refused(int seed, int minutes, int card, double cashOutAt)
    {
        await using var bound = await BoundServer.StartAsync();
        var player = new HonestPlayer(seed);
        var refusals = new List<string>();
        var reported = 0.0;
        var cashed = 0.0;
        var at = new Dictionary<int, double>();

        async Task Report(JArray pos, double change)
        {
            var reply = await bound.Client.RequestAsync("C2S_update_spec_coin", new JObject { ["type"] = "PP", ["change"] = change, ["conf_pos"] = pos });
            if (reply["err"] is { } err)
            {
                refusals.Add((string?)err + " at " + player.Seconds.ToString("F2", System.Globalization.CultureInfo.InvariantCulture) + " s after " + reported);
                return;
            }

            reported += change;
            player.Confirmed(change, (double)reply["data"]!["spec_coin"]!);
            if (card > 0 && (double)reply["data"]!["spec_coin"]! >= cashOutAt)
            {
                // A PayPal card row of that denomination, paid from the coins.
                var item = CardRows().First(r => (double)r["CardDenomination"]! == card)["id"]!;
                var cashOut = await bound.Client.RequestAsync("C2S_redeem_spec_coin", new JObject { ["type"] = "PP", ["amount"] = card, ["item_id"] = item });
                if (cashOut["err"] is { } refused)
                {
                    refusals.Add("cash-out " + (string?)refused + " at " + player.Seconds.ToString("F2", System.Globalization.CultureInfo.InvariantCulture) + " s after " + cashed);
                    return;
                }

                cashed += card;
            }
        }

        for (var tick = 0; tick <= minutes * 60 * HonestPlayer.TicksPerSecond; tick++)
        {
            bound.Now = Start + (tick / HonestPlayer.TicksPerSecond);
            foreach (var (kind, pos, change) in player.Step(tick))
            {
                if (kind == HonestPlayer.Send.Beat)
                {
                    await bound.Client.RequestAsync("C2S_heartbeat");
                }
                else
                {
                    await Report(pos!, Math.Round(change, 6));
                }
            }

            if (tick % HonestPlayer.TicksPerSecond == 0)
            {
                at[tick / HonestPlayer.TicksPerSecond] = reported;
            }
        }

        output.WriteLine($"seed {seed}: reported {at[1]:F2} after 1 s, {at[60]:F2} after 60 s, {at[600]:F2} after 10 min, {reported:F2} after {minutes} min; cashed out {cashed}");
        Assert.Empty(refusals);
        Assert.Equal(reported - cashed, (double)bound.Test.Player(bound.Client.Uid!)["basic"]!["SPEC_COIN"]!["PP"]!, 4);
        Assert.True(at[600] > 20, "ten minutes paid " + at[600]);
    }

    /// <summary>
    /// A script on a fresh account that has beaten for the given seconds (-1: never) reports a dollar at a time as
    /// long as it can, then cashes out five-dollar cards one after another: how many reports and cards pass with
    /// the shipped tables. Holding back its reports does not help: its earnings reach the next card rows at once.
    /// </summary>
    [Theory]
    [InlineData(-1, 16, 0)]
    [InlineData(0, 16, 0)]
    [InlineData(1, 17, 0)]
    [InlineData(3, 18, 0)]
    [InlineData(60, 58, 8)]
    [InlineData(600, 58, 8)]
    public async Task A_fresh_accounts_burst_is_held_to_the_allowance_and_what_play_could_earn_and_so_are_its_cash_outs(int beatenSeconds, int reports, int cards)
    {
        await using var bound = await BoundServer.StartAsync();
        var (test, client) = (bound.Test, bound.Client);
        if (beatenSeconds >= 0)
        {
            await client.RequestAsync("C2S_heartbeat");
            for (var t = 0; t < beatenSeconds; t += Math.Min(6, beatenSeconds - t))
            {
                bound.Now += Math.Min(6, beatenSeconds - t);
                await client.RequestAsync("C2S_heartbeat");
            }
        }

        var kept = 0;
        string? err;
        while ((err = (string?)(await client.RequestAsync("C2S_update_usd", new JObject { ["change"] = 1.0 }))["err"]) is null)
        {
            kept++;
        }

        // Money from elsewhere does not lift the bound on cash-outs.
        test.Server.Store.Update(client.Uid!, doc => doc["basic"]!["USD"] = 10_000.0);
        var paid = 0;
        string? cashErr;
        while ((cashErr = (string?)(await client.RequestAsync("C2S_redeem_cash", new JObject { ["amount"] = 5, ["USD"] = true }))["err"]) is null)
        {
            paid++;
        }

        output.WriteLine($"after {beatenSeconds} s: {kept} reports of 1 and {paid} cards of 5");
        Assert.Equal(("EARNING LIMIT", reports, "NOT EARNED YET", cards), (err, kept, cashErr, paid));
    }

    /// <summary>
    /// A script that reports all it may every three seconds, as the game sends, keeps about what the luckiest honest
    /// player earns (272 in ten minutes) and no more than the fastest schedule of the rows it reached.
    /// </summary>
    [Fact]
    public async Task A_script_reporting_every_three_seconds_keeps_no_more_than_the_schedule()
    {
        await using var bound = await BoundServer.StartAsync();
        var kept = 0.0;
        for (var t = 0; t <= 600; t += 3)
        {
            bound.Now = Start + t;
            if (t % 6 == 0)
            {
                await bound.Client.RequestAsync("C2S_heartbeat");
            }

            while ((string?)(await bound.Client.RequestAsync("C2S_update_usd", new JObject { ["change"] = 1.0 }))["err"] is null)
            {
                kept++;
            }
        }

        output.WriteLine($"kept {kept} in ten minutes");
        Assert.Equal(334, kept);
    }

    /// <summary>
    /// The same script cashing out a five-dollar card whenever it holds five: the game's card row follows what it was
    /// paid in all, so cashing out keeps it at no faster a pace, and it takes no more than the script that keeps it.
    /// </summary>
    [Fact]
    public async Task A_script_that_cashes_out_as_it_goes_earns_no_faster_than_one_that_keeps_its_money()
    {
        await using var bound = await BoundServer.StartAsync();
        var item = CardRows().First(r => (double)r["CardDenomination"]! == 5)["id"]!;
        var (kept, cashed) = (0.0, 0.0);
        for (var t = 0; t <= 600; t += 3)
        {
            bound.Now = Start + t;
            if (t % 6 == 0)
            {
                await bound.Client.RequestAsync("C2S_heartbeat");
            }

            JObject reply;
            while ((reply = await bound.Client.RequestAsync("C2S_update_spec_coin", new JObject { ["type"] = "PP", ["change"] = 1.0, ["conf_pos"] = CommonRow() }))["err"] is null)
            {
                kept++;
                if ((double)reply["data"]!["spec_coin"]! >= 5 &&
                    (await bound.Client.RequestAsync("C2S_redeem_spec_coin", new JObject { ["type"] = "PP", ["amount"] = 5, ["item_id"] = item }))["err"] is null)
                {
                    cashed += 5;
                }
            }
        }

        output.WriteLine($"reported {kept}, cashed out {cashed} in ten minutes");
        Assert.InRange(kept, 1, 334);
        Assert.InRange(cashed, 5, kept);
    }

    /// <summary>
    /// The caps are only a backstop behind the bound: by default a day's cap is above what the fastest schedule
    /// allows in 24 hours online, and the most held is above a hundred such days.
    /// </summary>
    [Fact]
    public void The_default_caps_sit_above_what_the_fastest_schedule_allows_in_a_day_and_in_a_hundred_days()
    {
        var pace = new HonestPace(new ConfigTables(ConfigTables.FindDefaultFolder()));
        var options = new LocalServer.Hosting.LocalServerOptions();
        // Every row reached at once: the earlier rows pay their bands and the last one runs the whole time.
        var fastestRows = Enumerable.Repeat<long?>(0, pace.Rows).ToList();
        var (day, hundredDays) = (pace.Earnable(86_400, fastestRows), pace.Earnable(100 * 86_400L, fastestRows));
        output.WriteLine($"schedule: {day:F0} in a day, {hundredDays:F0} in a hundred days");
        Assert.All([options.UsdLimit, options.SpecCoinLimit], limit => Assert.True(limit.Daily > day && limit.Total > hundredDays, limit.ToString()));
    }

    /// <summary>
    /// In each card row the bound stays above what the luckiest, fastest hand earns there (seed 0: every draw at
    /// the top, every tap at the fastest interval) and within a fifth above it.
    /// </summary>
    [Theory]
    [InlineData(0, 600)]
    [InlineData(0, 3600)]
    [InlineData(1, 600)]
    [InlineData(1, 3600)]
    [InlineData(2, 600)]
    [InlineData(2, 3600)]
    public void The_bound_in_each_card_row_stays_within_a_fifth_above_the_fastest_hand_the_tables_allow(int row, int seconds)
    {
        var folder = ConfigTables.FindDefaultFolder();
        var pace = new HonestPace(new ConfigTables(folder), CrackAnimations.Read(folder));
        var player = new HonestPlayer(0, row);
        var played = 0.0;
        for (var tick = 1; tick <= seconds * HonestPlayer.TicksPerSecond; tick++)
        {
            // The sign-in day is paid on top of play.
            played += player.Step(tick).Where(s => s.Kind == HonestPlayer.Send.Report && (string?)s.Pos![0] != "ActivitySign").Sum(s => s.Change);
        }

        var bound = pace.InRow(row, seconds);
        output.WriteLine($"card row {row + 1}, {seconds} s: fastest hand {played:F2}, bound {bound:F2}, {bound / played:F3} times");
        Assert.InRange(bound / played, 1.0, 1.2);
    }

    /// <summary>Credit the server grants itself (here the day's videos) can be ordered at once, before play has paid any diamonds.</summary>
    [Fact]
    public async Task Credit_the_server_grants_can_be_ordered_before_play_has_paid_any_diamonds()
    {
        await using var bound = await BoundServer.StartAsync();
        while ((await bound.Client.RequestAsync("C2S_reward", new JObject { ["name"] = "video" }))["err"] is null)
        {
        }

        // A day's videos grant between one and two of the smallest row's cost.
        var granted = (int)bound.Test.Player(bound.Client.Uid!)["basic"]!["credit"]!;
        Assert.InRange(granted, 1_000, 1_999);
        var order = await bound.Client.RequestAsync("C2S_create_order", new JObject { ["gift_conf_id"] = 1, ["cost"] = 1000, ["cost_type"] = "credit", ["amount"] = 1 });
        var again = await bound.Client.RequestAsync("C2S_create_order", new JObject { ["gift_conf_id"] = 1, ["cost"] = 1000, ["cost_type"] = "credit", ["amount"] = 1 });
        Assert.Equal((0, 1), ((int)order["data"]!["status"]!, (int)again["data"]!["status"]!));
        Assert.Equal(granted - 1_000, (int)bound.Test.Player(bound.Client.Uid!)["basic"]!["credit"]!);
    }

    [Fact]
    public async Task A_sign_in_day_is_paid_on_top_of_play_once()
    {
        await using var bound = await BoundServer.StartAsync();
        var pace = new HonestPace(new ConfigTables(ConfigTables.FindDefaultFolder()));
        async Task<string?> Report(JArray pos, double change) =>
            (string?)(await bound.Client.RequestAsync("C2S_update_spec_coin", new JObject { ["type"] = "PP", ["change"] = change, ["conf_pos"] = pos }))["err"];

        Assert.Null(await Report(CommonRow(), pace.Allowance));
        Assert.Equal("EARNING LIMIT", await Report(CommonRow(), 0.5));
        Assert.Equal((null, "ALREADY CLAIMED"), (await Report(SignRow(0), 1.0), await Report(SignRow(0), 1.0)));
        Assert.Equal(pace.Allowance + 1, (double)bound.Test.Player(bound.Client.Uid!)["basic"]!["SPEC_COIN"]!["PP"]!, 4);
    }

    /// <summary>Beats at the given seconds after the login, then the online time the server counts at the end.</summary>
    [Theory]
    [InlineData(new long[] { }, 30, 0)]
    [InlineData(new long[] { 0 }, 30, 30)]
    [InlineData(new long[] { 20 }, 30, 10)]
    [InlineData(new long[] { 0, 30, 60, 90 }, 90, 90)]
    [InlineData(new long[] { 0, 3600, 3630 }, 3630, 30)]
    [InlineData(new long[] { 0, 30 }, 300, 30)]
    public async Task Online_time_runs_from_the_first_heartbeat_and_only_while_beats_come_close_together(long[] beats, long end, long online)
    {
        await using var bound = await BoundServer.StartAsync();
        foreach (var beat in beats)
        {
            bound.Now = Start + beat;
            await bound.Client.RequestAsync("C2S_heartbeat");
        }

        var doc = bound.Test.Player(bound.Client.Uid!);
        Assert.Equal(online, OnlineTime.Seconds(doc, Start + end, bound.Test.Server.Options.OnlineGapSeconds));
    }

    private static JArray CardRows() => JArray.Parse(File.ReadAllText(Path.Combine(ConfigTables.FindDefaultFolder()!, "ActivityCard.json")));

    private static JArray CommonRow() => new("ExchangeCommon", 0, "staticValue");

    private static JArray SignRow(int index) => new("ActivitySign", index, "ppQuota");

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
    /// An honest player played event by event as the game plays: it taps the block as fast as the tap cool-down
    /// lets it through the chapter rows' stages, each crack plays its animation (the block takes no taps meanwhile),
    /// then drops its shards and sprays its pieces one by one from
    /// the card row its confirmed balance has reached, drops fill the exchange bar, the special button and full
    /// tools are tapped as soon as they show, diamonds buy tool levels at once (videos cut each wait), and the game's
    /// own clocks send what was collected: pending cash every 3 s, a beat every 6 s, a claimed reward at once.
    /// Seed 0 wins every draw at the top of its range; other seeds draw as the game does.
    /// </summary>
    private sealed class HonestPlayer
    {
        public const int TicksPerSecond = 20;

        private const double Tick = 1.0 / TicksPerSecond;

        private readonly Random? random;
        private readonly int? cardRow;
        private readonly double[] crackAnimations = CrackAnimations.Read(ConfigTables.FindDefaultFolder());
        private readonly Func<string, JArray> table;
        private readonly Func<string, JToken> setting;
        private readonly JArray cards;
        private readonly JArray tools;
        private readonly int[] toolLevel;
        private readonly double[] nextKnock;
        private readonly int[] knocks;
        private readonly List<(Send, JArray?, double)> sends = [];
        private int taskLevel = 1;
        private int stage;
        private int hitsLeft;
        private double nextTap;
        private double sprayAt = double.PositiveInfinity;
        private int piecesLeft;
        private double pieceValueTop;
        private double pieceValueLow;
        private double frags;
        private int exchangeLevel = 1;
        private double nextSpecial;
        private double diamonds;
        private double totalDiamonds;
        private int level = 1;
        private int exp;
        private double pending;
        private double history;

        /// <param name="cardRow">A card row the player stays in whatever it was paid; by default it follows its pay.</param>
        public HonestPlayer(int seed, int? cardRow = null)
        {
            random = seed == 0 ? null : new Random(seed);
            this.cardRow = cardRow;
            var dir = ConfigTables.FindDefaultFolder()!;
            var read = new Dictionary<string, JArray>();
            table = name => read.TryGetValue(name, out var rows) ? rows : read[name] = JArray.Parse(File.ReadAllText(Path.Combine(dir, name + ".json")));
            setting = key => table("Common").First(r => (string?)r["staticKey"] == key)["staticValue"]!;
            cards = table("PayPalCard");
            tools = table("ToolsLev");
            toolLevel = new int[tools.Count];
            nextKnock = new double[tools.Count];
            knocks = new int[tools.Count];
            diamonds = totalDiamonds = (double)setting("InitialDiamond");
            nextSpecial = (double)setting("SpecialEventGap");
            NewBlock();
        }

        public enum Send
        {
            Beat,
            Report,
        }

        public double Seconds { get; private set; }

        /// <summary>The server took a gain: the game adds it to what it was paid in all, which its card row follows.</summary>
        public void Confirmed(double gain, double balance) => history = Math.Max(history + gain, balance);

        /// <summary>What the player sends in the tick.</summary>
        public List<(Send Kind, JArray? Pos, double Change)> Step(int tick)
        {
            sends.Clear();
            Seconds = tick * Tick;
            if (tick == 0)
            {
                // The first beat goes with the connection, and the first sign-in day is claimed at once.
                BuyTools();
                sends.Add((Send.Report, new JArray("ActivitySign", 0, "ppQuota"), (double)table("ActivitySign")[0]["ppQuota"]!));
            }

            if (tick % (6 * TicksPerSecond) == 0)
            {
                sends.Add((Send.Beat, null, 0));
            }

            PlayBlock();
            KnockTools();
            if (Seconds >= nextSpecial)
            {
                // The special button pays a card or diamonds, and shows again after its gap.
                Reward(Draw((JArray)setting("BoxRewardProbability")) == 0);
                nextSpecial = Seconds + (double)setting("SpecialEventGap");
            }

            if (tick > 0 && tick % (3 * TicksPerSecond) == 0 && pending > 0)
            {
                sends.Add((Send.Report, new JArray("ExchangeCommon", 0, "staticValue"), pending));
                pending = 0;
            }

            return sends;
        }

        private JToken Chapter => table("ChapterMission").First(r => (int)r["id"]! == taskLevel);

        private int HitsPerStage => (int)Chapter["taskRateMax"]! / (int)Chapter["taskTimes"]!;

        private void NewBlock()
        {
            stage = (int)Chapter["taskTimes"]! - 1;
            hitsLeft = HitsPerStage;
        }

        private void PlayBlock()
        {
            if (piecesLeft > 0 || sprayAt < double.PositiveInfinity)
            {
                for (; piecesLeft > 0 && Seconds >= sprayAt; piecesLeft--, sprayAt += 0.1)
                {
                    pending += random is null ? pieceValueTop : pieceValueLow + (random.NextDouble() * (pieceValueTop - pieceValueLow));
                }

                if (piecesLeft > 0)
                {
                    return;
                }

                sprayAt = double.PositiveInfinity;
                if (--stage < 0)
                {
                    taskLevel = Math.Min(taskLevel + 1, table("ChapterMission").Count);
                    NewBlock();
                }
                else
                {
                    hitsLeft = HitsPerStage;
                }
            }

            if (Seconds < nextTap)
            {
                return;
            }

            nextTap = Seconds + (double)setting("ClickMinCd");
            if (Chance((double)setting("ExchangePointProbability")))
            {
                Fragments(IntIn((JArray)setting("ClickDropRewardValue")));
            }

            if (Chance((double)setting("expCardPR")))
            {
                GainExp(1);
            }

            if (--hitsLeft > 0)
            {
                return;
            }

            // The crack: its animation plays, then the shards drop and the spray starts half a second after them; the
            // last two stages spray the bigger range.
            var card = Card();
            (pieceValueLow, pieceValueTop) = ((double)card["BrushValue"]![0]!, (double)card["BrushValue"]![1]!);
            piecesLeft = IntIn((JArray)setting(stage - 1 > 0 ? "ShowMoneyTime" : "FinalMoneyTime"));
            var shards = IntIn((JArray)setting("IceDropAmount"));
            Fragments(shards);
            sprayAt = Seconds + (stage < crackAnimations.Length ? crackAnimations[stage] : 0) + (shards * 0.05) + 0.5;
        }

        private void KnockTools()
        {
            for (var i = 0; i < tools.Count; i++)
            {
                var tool = tools[i];
                if (toolLevel[i] == 0 || Seconds < nextKnock[i])
                {
                    continue;
                }

                nextKnock[i] = Seconds + (double)tool["financialTime"]!;
                if (++knocks[i] < (int)tool["knockTimeValue"]!)
                {
                    continue;
                }

                // A full tool is tapped at once: a reward window or its reward pieces.
                knocks[i] = 0;
                if (Chance((double)setting("ToolRewardWatchAdProbability")))
                {
                    Reward(Draw((JArray)setting("BoxRewardProbability")) == 0);
                }
                else
                {
                    var minOutput = Math.Floor(((double)tool["financialValueBase"]! + ((double)tool["financialLowerAdd"]! * toolLevel[i])) * (double)tool["OutputFixValue"]!);
                    Fragments((int)(FloatIn((JArray)setting("ToolRewardDropAmount")) * minOutput));
                }
            }
        }

        private void Fragments(int n)
        {
            frags += n;
            var schedule = table("ExchangeSchedule");
            var target = (double)schedule.First(r => (int)r["id"]! == exchangeLevel)["exchangeInterval"]!;
            if (frags > target)
            {
                frags = 0;
                exchangeLevel = Math.Min(exchangeLevel + 1, schedule.Count);
                var weights = (JArray)table("ExchangeCommon").First(r => (string?)r["staticKey"] == "OutputProb")["staticValue"]!;
                Reward(Draw(weights) == 0);
            }
        }

        /// <summary>A claimed reward window: a card of the row in force, reported at once, or diamonds.</summary>
        private void Reward(bool card)
        {
            if (card)
            {
                var row = Card();
                sends.Add((Send.Report, new JArray("PayPalCard", cards.IndexOf(row), "CardValue"), FloatIn((JArray)row["CardValue"]!)));
                return;
            }

            var diamondRow = table("DiamondOutput").FirstOrDefault(r => totalDiamonds < (double)r["DiamondInterval"]!) ?? table("DiamondOutput").Last();
            var got = FloatIn((JArray)diamondRow["AdDiamondValue"]!);
            diamonds += got;
            totalDiamonds += got;
            BuyTools();
        }

        /// <summary>Buys the cheapest open tool level the diamonds allow, again and again; a video finishes each wait.</summary>
        private void BuyTools()
        {
            while (true)
            {
                var costs = tools.Select((t, i) => (i, cost: toolLevel[i] < (int)t["maxLevel"]! && (int)t["unlockLevel"]! <= level ? UpgradeCost(t, toolLevel[i]) : double.PositiveInfinity)).OrderBy(c => c.cost).First();
                if (costs.cost > diamonds)
                {
                    return;
                }

                diamonds -= costs.cost;
                toolLevel[costs.i]++;
                nextKnock[costs.i] = Seconds + (double)tools[costs.i]["financialTime"]!;
                GainExp((int)tools[costs.i]["playerExp"]!);
            }
        }

        private double UpgradeCost(JToken tool, int level)
        {
            var time = Math.Floor((((double)tool["upExpTimeValue"]! * level) + (double)tool["upExpTimeBase"]!) * (double)tool["timeFixValue"]!);
            return Math.Floor(((time / (double)setting("DiamondUpdateTimeTransform")) + (double)tool["upExpValue"]!) * (double)tool["upExpEndValue"]!);
        }

        /// <summary>Experience into levels; each new level pays a card for every money item among its rewards.</summary>
        private void GainExp(int amount)
        {
            var rows = table("PlayerExp");
            var items = table("ItemProps");
            for (exp += amount; level < rows.Count && exp >= (int)rows[level - 1]["playerExp"]!; level++)
            {
                exp -= (int)rows[level - 1]["playerExp"]!;
                foreach (var id in (JArray)rows[level]["upgradeWhiteReward"]!)
                {
                    if ((int?)items.FirstOrDefault(r => (int)r["id"]! == (int)id)?["itemType"] == 2)
                    {
                        pending += FloatIn((JArray)Card()["CardValue"]!);
                    }
                }
            }

            BuyTools();
        }

        /// <summary>The card row in force: the first whose threshold is above what the player was paid in all.</summary>
        private JToken Card() => cardRow is { } row ? cards[row] : cards.FirstOrDefault(c => history < (double)c["HistoryValue"]!) ?? cards.Last();

        private bool Chance(double p) => random is null || random.NextDouble() < p;

        private double FloatIn(JArray range) => random is null ? (double)range[1]! : (double)range[0]! + (random.NextDouble() * ((double)range[1]! - (double)range[0]!));

        // A whole draw from a pair is at least its first value and below its second.
        private int IntIn(JArray range) => random is null ? (int)range[1]! - 1 : random.Next((int)range[0]!, (int)range[1]!);

        private int Draw(JArray weights)
        {
            var values = weights.Select(w => (double)w).ToArray();
            if (random is null)
            {
                return Array.IndexOf(values, values.Max());
            }

            var r = random.NextDouble() * values.Sum();
            for (var i = 0; i < values.Length; i++)
            {
                if ((r -= values[i]) < 0)
                {
                    return i;
                }
            }

            return values.Length - 1;
        }
    }
}
