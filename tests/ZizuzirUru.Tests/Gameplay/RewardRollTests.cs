/*
 * Checks how GameUIUtil picks reward kinds and amounts, and how credits reach the player's
 * balances. A test overwrites a config table through RewardRoadFixture, sets the gifts switch or
 * stored balances, calls the static GameUIUtil methods, and then reads the result from the player
 * store, the recording link or the recorded controller messages. Money credits go out as requests
 * and change the balance only on a server reply, while diamond credits change the store at once.
 * The store, config and dispatchers are shared singletons, so a new fixture is built for each test
 * and disposed after it.
 */
using ZizuzirUru.Config;
using ZizuzirUru.Main.Balances;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.Gameplay;

public sealed class RewardRollTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Rolls 40 times and keeps the distinct results. The weights in these tests leave one possible
    /// kind, so a set holding just that kind shows that none of the 40 rolls strayed.
    /// </summary>
    private static HashSet<RewardKind> Draw(Func<RewardKind> roll) => Enumerable.Range(0, 40).Select(_ => roll()).ToHashSet();

    /// <summary>
    /// The weights stand in the order PPCard, Amazon, Diamond and need not add up to 1, as the 5
    /// shows. An empty list falls back to Diamond, and with the switch off a certain PPCard also
    /// becomes Diamond.
    /// </summary>
    [Theory]
    [InlineData("[0, 0, 5]", true, RewardKind.Diamond)]
    [InlineData("[0.8, 0, 0]", true, RewardKind.PPCard)]
    [InlineData("[0, 0.3, 0]", true, RewardKind.Amazon)]
    [InlineData("[0.8, 0, 0]", false, RewardKind.Diamond)]
    [InlineData("[]", true, RewardKind.Diamond)]
    public void The_output_roll_follows_the_fraction_weights_and_gives_diamonds_with_the_gifts_switch_off(string weights, bool gifts, RewardKind expected)
    {
        // The weights are wrapped in quotes because Setting pastes the value into JSON as it
        // stands, which makes it a string to be read by its staticType. Fill swaps the rows of the
        // table, so this setting is the only one left in it.
        RewardRoadFixture.Setting(ConfigTableNames.ExchangeCommon, "OutputProb", "float[]", "\"" + weights + "\"");
        fx.GiftsOn = gifts;

        Assert.Equal([expected], Draw(GameUIUtil.RollOutputKind));
    }

    /// <summary>
    /// The gifts switch is off in all three cases, yet [1, 0] still gives PPCard: this roll depends
    /// on the weights alone, unlike the output and drop rolls. An empty list gives Diamond.
    /// </summary>
    [Theory]
    [InlineData("[1, 0]", RewardKind.PPCard)]
    [InlineData("[0, 4]", RewardKind.Diamond)]
    [InlineData("[]", RewardKind.Diamond)]
    public void The_box_roll_gives_pay_pal_only_for_the_first_weight(string weights, RewardKind expected)
    {
        RewardRoadFixture.Setting(ConfigTableNames.Common, "BoxRewardProbability", "int[]", "\"" + weights + "\"");
        fx.GiftsOn = false;

        Assert.Equal([expected], Draw(GameUIUtil.RollSpecialRewardType));
    }

    /// <summary>
    /// Each named source is paired with its own key, and the third weight stands for LiBao. The
    /// fourth case casts 3 to a source: the ice weights would give LiBao, but the result is PPCard,
    /// so that source does not use them. The last case repeats the first with the switch off and
    /// gets Diamond.
    /// </summary>
    [Theory]
    [InlineData(DropSource.Click, "ClickDropTypeProbability", "[0, 0, 1]", true, RewardKind.LiBao)]
    [InlineData(DropSource.Tool, "ToolDropTypeProbability", "[0, 3, 0]", true, RewardKind.Diamond)]
    [InlineData(DropSource.IceShat, "IceDropTypeProbability", "[2, 0, 0]", true, RewardKind.PPCard)]
    [InlineData((DropSource)3, "IceDropTypeProbability", "[0, 0, 1]", true, RewardKind.PPCard)]
    [InlineData(DropSource.Click, "ClickDropTypeProbability", "[0, 0, 1]", false, RewardKind.Diamond)]
    public void The_drop_roll_reads_the_weights_of_its_source(DropSource source, string key, string weights, bool gifts, RewardKind expected)
    {
        RewardRoadFixture.Setting(ConfigTableNames.Common, key, "int[]", "\"" + weights + "\"");
        fx.GiftsOn = gifts;

        Assert.Equal([expected], Draw(() => GameUIUtil.RollDropKind(source)));
    }

    /// <summary>
    /// DiamondInterval works as an exclusive upper bound: with bounds 100, 500 and 1000, a total of
    /// 99 is in row 1 and 100 is already in row 2. A total of 2000 is past the last bound and stays
    /// in row 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 100.0, 2)]
    [InlineData(0f, 2000.0, 3)]
    [InlineData(300f, 200.0, 2)]
    [InlineData(0f, 99.0, 1)]
    public void The_diamond_row_is_the_tier_of_the_most_diamonds_held_raised_to_the_balance_first(float diamond, double total, int expectedId)
    {
        // Both ends of each value range are equal, so the random amount is fixed: row n gives 2n
        // for the advert reward and 2n - 1 for the drop, for example 4 and 3 in row 2.
        RewardRoadFixture.Fill(
            ConfigTableNames.DiamondOutput,
            """[{"id":1,"DiamondInterval":100,"DiamondValue":[1,1],"AdDiamondValue":[2,2]},{"id":2,"DiamondInterval":500,"DiamondValue":[3,3],"AdDiamondValue":[4,4],"IsVideo":true},{"id":3,"DiamondInterval":1000,"DiamondValue":[5,5],"AdDiamondValue":[6,6]}]""");
        // In the third case the balance is 300 and the total is then set to 200. After the row
        // lookup the total must read 300, the larger of the two.
        fx.Store.SetDiamond(diamond);
        fx.Store.SetTotalDiamond(total);

        Assert.Equal(expectedId, GameUIUtil.GetCurrentDiamondOutputRow(Engine.Host.HostContext.Current)!.id);
        Assert.Equal(Math.Max(diamond, total), fx.Store.GetTotalDiamond());

        var ad = GameUIUtil.BuildAdDiamondReward(Engine.Host.HostContext.Current);
        var drop = GameUIUtil.BuildDiamondDropReward(Engine.Host.HostContext.Current);
        // The video requirement comes from IsVideo, which only row 2 sets, and it applies to the
        // advert reward but not to the drop.
        Assert.Equal((expectedId * 2f, expectedId == 2), (ad.amount, ad.needVideo));
        Assert.Equal(((expectedId * 2f) - 1, false), (drop.amount, drop.needVideo));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_the_first_pay_pal_credit_turns_the_guide_on_and_the_balance_moves_only_with_the_server(bool accepted)
    {
        fx.Info.basic!.SPEC_COIN!.PP = 2f;
        var outcomes = new List<BalanceOutcome>();
        var request = new ResReceiveRequest { type = RewardKind.PPCard, amount = 0.5f, sourceField = "DropValue" };

        GameUIUtil.AddPayPalFromReward(Engine.Host.HostContext.Current, request, outcomes.Add);
        // Both receive counters and the guide step move during the call itself, before any server
        // reply.
        Assert.Equal((1, 1, 1), (fx.Store.GetTodayPayPalGetCount(), fx.Store.GetPpReceiveCount(), fx.Prefs.ppGuide));
        // The guide is moved on to 4 so that a second credit putting it back to 1 would be
        // noticed.
        fx.Store.SetPpGuide(4);
        GameUIUtil.AddPayPalFromReward(Engine.Host.HostContext.Current, request, outcomes.Add);
        Assert.Equal((2, 2, 4), (fx.Store.GetTodayPayPalGetCount(), fx.Store.GetPpReceiveCount(), fx.Prefs.ppGuide));

        // Without a reply neither callback has run and the balance still stands at the 2 it
        // started with.
        Assert.Empty(outcomes);
        Assert.Equal(2f, FeatureSwitch.GetSpecCoinPP());
        var sent = fx.Link.SentOf<C2S_update_spec_coin>();
        Assert.Equal([0.5f, 0.5f], sent.Select(s => s.data!.change));
        // Each reply repeats the id of its request, which ties it to the waiting credit. Accepted
        // replies carry the new balance, 2 + 0.5 = 2.5 and then 3, while refused ones carry only
        // an error and leave it at 2.
        foreach (var s in sent)
        {
            var reply = accepted
                ? $"{{\"type\":\"S2C_update_spec_coin\",\"id\":{s.id},\"data\":{{\"type\":\"PP\",\"change\":0.5,\"spec_coin\":{(s == sent[0] ? 2.5 : 3)}}}}}"
                : $"{{\"type\":\"S2C_update_spec_coin\",\"id\":{s.id},\"err\":\"DAILY LIMIT\"}}";
            var message = TesselCore.Data.JsonUtil.FromJson<S2C_update_spec_coin>(reply)!;
            message.SetRawJson(reply);
            fx.Receive(message);
        }

        var outcome = accepted ? BalanceOutcome.Accepted : BalanceOutcome.Refused;
        Assert.Equal([outcome, outcome], outcomes);
        Assert.Equal(accepted ? 3f : 2f, FeatureSwitch.GetSpecCoinPP());
    }

    [Fact]
    public void A_claim_made_while_the_link_is_down_goes_once_when_it_is_back_and_a_spend_without_the_link_is_refused_at_once()
    {
        fx.Link.CanSend = false;
        var outcomes = new List<BalanceOutcome>();

        // With the link down, the two claims wait without an outcome. The spend of -1 and the
        // credit with waitForLink false each report Unsent at once, which accounts for the two
        // outcomes below.
        GameTaskDataMgr.Instance.Wallet.Credit(1f, outcomes.Add);
        GameUIUtil.AddAmazonAmount(Engine.Host.HostContext.Current, 2f, outcomes.Add);
        GameTaskDataMgr.Instance.Wallet.Credit(-1f, outcomes.Add);
        GameTaskDataMgr.Instance.Wallet.Credit(0.5f, outcomes.Add, waitForLink: false);

        Assert.Equal([BalanceOutcome.Unsent, BalanceOutcome.Unsent], outcomes);
        Assert.Empty(fx.Link.Sent);
        // Only the waiting PP claim of 1 counts as in flight here; the Amazon claim of 2 is not
        // part of this figure.
        Assert.Equal(1f, GameTaskDataMgr.Instance.Wallet.InFlight);

        fx.Link.CanSend = true;
        // The event is raised twice to show that the first one empties the queue: a claim still
        // queued would go out again on the second and make the list below longer than two.
        TesselCore.Core.Events.CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ReloginDone, null);
        TesselCore.Core.Events.CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ReloginDone, null);

        var sent = fx.Link.SentOf<C2S_update_spec_coin>();
        Assert.Equal([("PP", 1f), ("AWS", 2f)], sent.Select(m => (m.data!.type!, m.data.change)));
        Assert.All(sent, m => Assert.Matches("^[0-9]+-[0-9a-f]{32}$", m.data!.change_id));
    }

    [Fact]
    public void Diamond_credits_add_to_the_stored_balance_and_announce_it()
    {
        fx.Store.SetDiamond(10f);
        var seen = 0;
        // The listener is added after the starting balance is set, so that write is not counted.
        // Of the three credits below, the zero one must stay silent, leaving 2 announcements and
        // 10 + 2.5 + 1.25 = 13.75.
        TesselCore.Core.Events.DataChangeDispatcher.Instance.AddListener("Preferences_diamond", _ => seen++);

        GameUIUtil.AddDiamondsFromReward(Engine.Host.HostContext.Current, new ResReceiveRequest { type = RewardKind.Diamond, amount = 2.5f });
        GameUIUtil.AddDiamondsAmount(Engine.Host.HostContext.Current, 1.25);
        GameUIUtil.AddDiamondsAmount(Engine.Host.HostContext.Current, 0);

        Assert.Equal(13.75f, fx.Store.GetDiamond());
        Assert.Equal(2, seen);
        // The dispatcher is shared between tests, so the listener is dropped here.
        TesselCore.Core.Events.DataChangeDispatcher.Instance.Clear();
    }

    [Fact]
    public void With_the_gifts_switch_off_a_money_reward_opens_nothing_and_an_unnamed_reward_opens_the_diamond_popup()
    {
        fx.GiftsOn = false;
        var claims = fx.Record(UICtrlMsg.OpenExchangeMoneyUI);
        var popups = fx.Record(UICtrlMsg.OpenRewardReceiveUI);

        // The call returns true although nothing opens, so true does not mean that a window was
        // shown. The single popup below comes from the second call, which names no kind.
        Assert.True(GameUIUtil.ShowRewardWindowByType(Engine.Host.HostContext.Current, RewardKind.PPCard));
        Assert.True(GameUIUtil.ShowRewardWindowByType(Engine.Host.HostContext.Current));

        Assert.Empty(claims);
        Assert.Equal(RewardKind.Diamond, Assert.IsType<ResReceiveRequest>(Assert.Single(popups)).type);
    }

    [Fact]
    public void A_money_reward_opens_the_claim_screen_with_its_video_rule_and_callbacks()
    {
        var claims = fx.Record(UICtrlMsg.OpenExchangeMoneyUI);
        var received = 0;
        var request = new ResReceiveRequest { type = RewardKind.Amazon, amount = 3f, needVideo = true, onReceived = () => received++ };

        GameUIUtil.ShowRewardWindow(Engine.Host.HostContext.Current, request);

        var args = Assert.IsType<RewardClaimArgs>(Assert.Single(claims));
        // needVideo true arrives as claimDirectly false: the two flags are opposites.
        Assert.Equal((3f, RewardKind.Amazon, false), (args.amount, args.type, args.claimDirectly));
        args.onReceived!();
        Assert.Equal(1, received);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_video_caller_hears_the_result_before_the_video_is_counted(bool watched, int counted)
    {
        // Both start at values the callback must overwrite, -1 and the opposite of the expected
        // result, so a callback that never runs fails the test.
        var seenCount = -1;
        var seenOk = !watched;
        GameUIUtil.WatchVideo(Engine.Host.HostContext.Current, ok =>
        {
            seenOk = ok;
            seenCount = fx.Store.GetWatchAdCount();
        });
        fx.FinishVideo(watched);

        // The count read inside the callback is still 0, and a watched video adds 1 only after the
        // callback returns.
        Assert.Equal((watched, 0, counted), (seenOk, seenCount, fx.Store.GetWatchAdCount()));

        var succeeded = 0;
        // Here the order is reversed: the callback runs after counting, so it sees 2, one for each
        // watched video. A video closed early never calls it, which leaves 0.
        GameUIUtil.WatchVideoSucceed(Engine.Host.HostContext.Current, () => succeeded = fx.Store.GetWatchAdCount());
        fx.FinishVideo(watched);
        Assert.Equal(watched ? 2 : 0, succeeded);
    }
}
