/*
 * Tests the rules that sit on top of the loaded tables: card steps, reward tiers, module limits,
 * language choice, tasks and check-in days. Each test runs on a fresh full load, with a
 * FakeCardExchange installed as the current exchange so that time and adverts are under its
 * control. Many expected numbers come from the committed tables, so editing a table can change a
 * result here without any change in the code. Dispose restores the exchange before it unloads the
 * tables.
 */
using TesselCore.Data;
using TesselCore.Utils;
using ZizuzirUru.Config;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Tests.Config;

public sealed class TableRulesTests : IDisposable
{
    private readonly ConfigLoad load = new ConfigLoad().Run();
    private readonly FakeCardExchange exchange = new();
    /// <summary>
    /// Read before the constructor body installs the fake, so Dispose can put the real one back.
    /// </summary>
    private readonly ICardExchange previousExchange = CardExchange.Current;

    public TableRulesTests() => CardExchange.Current = exchange;

    public void Dispose()
    {
        CardExchange.Current = previousExchange;
        load.Dispose();
    }

    [Fact]
    public void A_new_player_starts_with_the_listed_defaults_and_is_stored_by_field_name_only()
    {
        var fresh = new Preferences();
        Assert.Equal((500d, 1, 1, "0"), (fresh.coin, fresh.level, fresh.passLevel, fresh._coin));
        Assert.Equal((-1, -1, -1), (fresh.diamondGuide, fresh.ppGuide, fresh.amazonGuide));
        Assert.Equal(string.Empty, fresh.date);
        Assert.Empty(fresh.card_gwDic);
        Assert.Null(fresh.signData);

        fresh.card_gwDic[1] = new CardData_gw { id = 1, status = 2 };
        fresh.tools[3] = new ToolData { id = 3, level = 4 };
        var json = JsonUtil.ToJson(fresh);
        var back = JsonUtil.FromJson<Preferences>(json)!;

        // CardCount and vo are worked out from the tables, so they must not end up in the saved
        // text.
        Assert.DoesNotContain("CardCount", json, StringComparison.Ordinal);
        Assert.DoesNotContain("\"vo\"", json, StringComparison.Ordinal);
        Assert.Equal(2, back.card_gwDic[1].status);
        Assert.Equal(4, back.tools[3].level);
        Assert.Equal(500d, back.coin);
    }

    [Fact]
    public void A_queue_step_counts_down_its_people_by_whole_intervals_and_never_goes_negative()
    {
        // Step 2 of card 1 is a queue of kind 2: 100 s for 10 people, 35 s left.
        var card = new CardData_gw { id = 1, status = 2, waitTime = 100, people = 10, statusTme = exchange.Now - 65 };
        Assert.Equal(35, card.GetRemainTime());
        // Ten people in 100 s make 10 s each. After 65 s six whole intervals have passed, so 10 -
        // 6 = 4 people are left.
        Assert.Equal(4, card.GetPeople());

        // Now 1065 s have passed for a wait of 100 s, so both results must stop at 0.
        exchange.Now += 1000;
        Assert.Equal(0, card.GetRemainTime());
        Assert.Equal(0, card.GetPeople());
    }

    [Fact]
    public void An_advert_step_needing_two_adverts_is_first_sped_up_by_the_third()
    {
        var card = new CardData_gw { id = 1 };
        card.Init();
        card.NextState();
        Assert.Equal((1, 3600, 0), (card.status, card.waitTime, card.people));

        var sped = new List<bool>();
        for (var i = 0; i < 3; i++)
        {
            // Each round shows one more advert and asks for a speed-up. Rounds one and two meet
            // the step's own need, so the third is the first to shorten the wait.
            exchange.Adverts++;
            sped.Add(card.SpeedUp());
        }

        Assert.Equal([false, false, true], sped);
        Assert.True(card.CheckStateCondition());
        Assert.Equal(300, card.speedTime);
        // The original 3600 s less the 300 s gained. The clock hasn't moved.
        Assert.Equal(3300, card.GetWaitTime());
        Assert.True(exchange.Saves > 0);
    }

    [Fact]
    public void A_card_without_its_step_row_needs_no_advert_cannot_be_sped_up_and_keeps_its_people()
    {
        // No step row exists for card 99, so the rules fall back: no adverts needed, the condition
        // counts as met, and the stored 7 people stay.
        var card = new CardData_gw { id = 99, status = 1, people = 7 };

        Assert.Equal(0, card.GetNeedAdCount());
        Assert.True(card.CheckStateCondition());
        Assert.False(card.SpeedUp());
        Assert.False(card.SpeedPeople());
        Assert.Equal(7, card.GetPeople());
        Assert.Equal(0f, card.GetCardCount());
    }

    /// <summary>
    /// A threshold equal to the value doesn't exceed it, so 9.99 is still row 1 while 10 is already
    /// row 2. The last row also takes high values such as 1000.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(9.99f, 1)]
    [InlineData(10f, 2)]
    [InlineData(40f, 2)]
    [InlineData(100f, 3)]
    [InlineData(1000f, 3)]
    public void The_tier_in_force_is_the_first_whose_threshold_exceeds_the_value(float history, int expected)
    {
        Assert.Equal(expected, PayPalCardVOModel.Instance.GetTier(history)!.id);
    }

    [Fact]
    public void The_amazon_and_diamond_tiers_take_the_same_exclusive_thresholds()
    {
        Assert.Equal(2, AmazonCardVOModel.Instance.GetTier(5f)!.id);
        Assert.Equal(3, AmazonCardVOModel.Instance.GetTier(500f)!.id);
        Assert.Equal(2, DiamondOutputVOModel.Instance.GetTier(500d)!.id);
        Assert.Equal(1, DiamondOutputVOModel.Instance.GetTier(499.5d)!.id);
        // An empty table gives null, so a caller has to expect that there is no tier.
        Assert.Null(TierRule.Pick(new List<PayPalCardVO>(), r => r.HistoryValue, 1f));
    }

    /// <summary>
    /// The table has three rows, so day 9 still uses row 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(9, 3)]
    public void The_cash_cap_row_of_a_login_day_stops_at_the_row_count(int days, int expected) =>
        Assert.Equal(expected, RewardsMaxVOModel.Instance.GetRowForDay(days)!.id);

    /// <summary>
    /// On login day 1 Scratch may be used again after 2 uses but not after 3. On later days 3 is
    /// still fine and 5 is not. A null count passes as unused. Raffle is closed in the table, which
    /// force overrides, and a module the table doesn't know is allowed.
    /// </summary>
    [Theory]
    [InlineData("Scratch", false, 2, 1, true)]
    [InlineData("Scratch", false, 3, 1, false)]
    [InlineData("Scratch", false, 3, 2, true)]
    [InlineData("Scratch", false, 5, 2, false)]
    [InlineData("Scratch", false, null, 1, true)]
    [InlineData("Raffle", false, null, 2, false)]
    [InlineData("Raffle", true, 9, 2, true)]
    [InlineData("NoSuchModule", false, 1000, 2, true)]
    [InlineData("Invite", false, 1000, 2, true)]
    public void Module_use_follows_the_first_day_and_later_day_limits(string module, bool force, int? used, int loginDays, bool expected) =>
        Assert.Equal(expected, ModuleControlVOModel.Instance.IsAvailable(module, force, used, loginDays));

    [Theory]
    [InlineData("pt_BR", "pt_BR")]
    [InlineData("en_GB", "en")]
    [InlineData("@in", "in")]
    [InlineData("in_ID", "in")]
    [InlineData("fr", "en")]
    [InlineData(null, "en")]
    public void The_country_row_is_the_whole_code_then_its_language_then_the_first(string? language, string expected) =>
        Assert.Equal(expected, CardLocalVOModel.Instance.ChooseCountry(language)!.Codename);

    [Fact]
    public void Queue_waits_are_whole_days_and_a_single_wait_is_taken_as_it_is()
    {
        var row = new CardStatusVO { waitTimes = [3600, 90000] };
        var saved = EngineRandom.Generator;
        try
        {
            // A fixed seed makes the 200 draws the same on each run. The shared generator is put
            // back afterwards.
            EngineRandom.InitState(3);
            var waits = Enumerable.Range(0, 200).Select(_ => row.DrawWaitTime()).ToHashSet();
            // Cut down to whole days, 3600 s gives 0 and 90000 s gives 86400. The set is sorted
            // because it has no order of its own.
            Assert.Equal([0, 86400], waits.Order());
        }
        finally
        {
            EngineRandom.Generator = saved;
        }

        // A list with one value skips the cut to whole days, otherwise 3600 would become 0.
        Assert.Equal(3600, new CardStatusVO { waitTimes = [3600] }.DrawWaitTime());
        Assert.Equal(0, new CardStatusVO().DrawWaitTime());
    }

    [Fact]
    public void Claimed_task_levels_move_on_only_when_their_join_id_is_set()
    {
        // The inner key is the level's target as text, so this marks the level for 5 knocks as
        // claimed.
        var claimed = new Dictionary<string, Dictionary<string, TaskReward>>
        {
            ["Knock_ice"] = new() { ["5"] = new TaskReward(1, 10) },
        };
        var player = new TaskProgress
        {
            AchievementCounters = new Dictionary<string, int> { ["Knock_ice"] = 7, ["Binding_phone"] = 0 },
            DailyCounters = new Dictionary<string, int> { ["Daily_login"] = 1 },
            ClaimedAchievements = claimed,
            ClaimedDailyTasks = new Dictionary<string, Dictionary<string, TaskReward>> { ["Daily_login"] = new() { ["1"] = new TaskReward(1, 20) } },
            Mobile = "+10000000000",
        };
        var (achievements, dailies) = TaskVOModel.Instance.Split();

        var currentAchievements = TaskVOModel.GetCurrentRows(achievements, player);
        var currentDailies = TaskVOModel.GetCurrentRows(dailies, player);

        // The claimed level 5 leads on to the level of 10. The claimed daily task has no level to
        // move to, so its row stays current and counts as claimed.
        Assert.Equal(10, currentAchievements["Knock_ice"].value);
        Assert.Equal(1, currentDailies["Daily_login"].value);
        Assert.True(currentDailies["Daily_login"].IsClaim(player));
        // The counter says 0, but a stored mobile number makes the phone count as bound.
        Assert.Equal(1, currentAchievements["Binding_phone"].GetRecord(player));
        Assert.Equal(0, currentAchievements["Landing_account"].GetRecord(player));
        // 7 knocks are recorded and 10 are needed.
        Assert.False(currentAchievements["Knock_ice"].IsFinish(player));
        Assert.Equal(0, new TaskVO { type = 2, taskKey = "Knock_ice" }.GetRecord(new TaskProgress()));
        Assert.Equal("Knock the ice 10 times", currentAchievements["Knock_ice"].GetName());
        var reward = currentAchievements["Knock_ice"].GetTaskRewardData();
        Assert.Equal((1, 20), (reward.c, reward.get));
    }

    /// <summary>
    /// Days 0 and 8 give kind 1 as well, so a day outside the week does not fail.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(5, 1)]
    [InlineData(0, 1)]
    [InlineData(8, 1)]
    public void A_check_in_day_gives_its_advert_kind(int day, int kind) => Assert.Equal(kind, CheckInVOModel.Instance.GetAdKind(day));

    [Fact]
    public void Pass_task_targets_grow_with_completions_and_the_people_levels_halve_the_top()
    {
        var row = PassCardTaskVOModel.Instance.GetVO(1)!;
        // The first argument picks the kind of task and the second is the number of completions so
        // far. After two completions the target of kind 1 has grown from 20 to 40, and the unknown
        // kind 9 gives 0.
        Assert.Equal(20f, row.GetTarget(1, 0));
        Assert.Equal(40f, row.GetTarget(1, 2));
        Assert.Equal(3f, row.GetTarget(4, 2));
        Assert.Equal(0f, row.GetTarget(9, 2));
        // Day 9 is held at 7, the last day.
        Assert.Equal(7, CheckInVOModel.Instance.GetNextDay(9));

        var human = HumanVOModel.Instance.GetLastVO()!;
        // The middle level is half the top in whole numbers: 5 / 2 = 2. The result below is the
        // index of the highest level reached, so 4 people give index 1 and exactly 5 give index 2.
        Assert.Equal([0, 2, 5], human.GetLevels());
        Assert.Equal(1, human.GetReachedLevel(4));
        Assert.Equal(2, human.GetReachedLevel(5));
    }

    /// <summary>
    /// With two values the result lies between them. With one or three it is the first value, and
    /// with none it is 0. Where low equals high, the range check demands that exact number.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.3f, 0.7f }, 0.3f, 0.7f)]
    [InlineData(new[] { 0.4f }, 0.4f, 0.4f)]
    [InlineData(new[] { 0.4f, 0.5f, 0.9f }, 0.4f, 0.4f)]
    [InlineData(new float[0], 0f, 0f)]
    public void The_pair_rule_draws_only_from_two_values(float[] values, float low, float high)
    {
        var drawn = RangeRule.Pair(values);
        Assert.InRange(drawn, low, high);
        Assert.Equal(0f, RangeRule.Pair(null));
    }
}
