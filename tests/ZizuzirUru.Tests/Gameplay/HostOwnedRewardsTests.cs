/*
 * Runs two engine hosts in one process and checks that pending diamonds, ice-block state, the
 * money flush loop and the stage line stay with the host whose context or store is passed in. The
 * host made last is the current one, so code that fell back on the current host would touch the
 * wrong state and fail here. Where a test makes stores, its finally block disposes them before the
 * using declarations take the hosts down.
 */
using TesselCore.Core.Events;
using TesselCore.Core.Timing;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.PlayerStore;
using UiToolkit.Objects;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.G001_main;

namespace ZizuzirUru.Tests.Gameplay;

/// <summary>
/// What game play collects in one host is credited to that host's player store, whichever host flushes first, by a
/// flush loop that runs on that host's own timer.
/// </summary>
public sealed class HostOwnedRewardsTests
{
    [Fact]
    public void Diamonds_swiped_in_one_host_land_in_that_hosts_store_and_not_in_a_host_that_flushes_first()
    {
        using var first = new EngineFixture();
        var firstStore = GameTaskDataMgr.In(first.Host.Context);
        using var second = new EngineFixture();
        var secondStore = GameTaskDataMgr.In(second.Host.Context);
        try
        {
            IceStageEvents.SetPendingDiamond(first.Host.Context, 7f);

            // The wrong store flushes first: its diamonds stay at 0 and the 7 stay pending in the
            // first host, so the second flush still has them to credit.
            MoneyModel.FlushPendingRewards(secondStore.Wallet);
            Assert.Equal((0f, 0f), (secondStore.GetDiamond(), IceStageEvents.GetPendingDiamonds(second.Host.Context)));
            Assert.Equal(7f, IceStageEvents.GetPendingDiamonds(first.Host.Context));

            MoneyModel.FlushPendingRewards(firstStore.Wallet);
            Assert.Equal((7f, 0f), (firstStore.GetDiamond(), IceStageEvents.GetPendingDiamonds(first.Host.Context)));
        }
        finally
        {
            secondStore.Dispose();
            firstStore.Dispose();
        }
    }

    [Fact]
    public void A_second_host_that_cracks_its_block_and_sets_its_stages_leaves_the_first_hosts_block_as_it_was()
    {
        using var first = new EngineFixture();
        var mine = IceStageEvents.In(first.Host.Context);
        mine.GuidedTaps = FirstPlayGuide.GuidedTaps;
        // The single shard point at y = -3 puts the first host's floor at -3.25, a quarter below
        // it; the second host, where the test sets no points, gets -1.2.
        mine.ShardDropPoints = [new System.Numerics.Vector3(0f, -3f, 0f)];
        IceStageEvents.SetStagesLeft(first.Host.Context, 5);
        using var second = new EngineFixture();

        FirstPlayGuide.OnCrackComplete(second.Host.Context);
        IceStageEvents.SetStagesLeft(second.Host.Context, 2);

        Assert.Equal((FirstPlayGuide.GuidedTaps, 5), (mine.GuidedTaps, IceStageEvents.In(first.Host.Context).StagesLeft));
        Assert.Equal((-1, 2), (IceStageEvents.In(second.Host.Context).GuidedTaps, IceStageEvents.In(second.Host.Context).StagesLeft));
        // Drops of the second host bounce on their own floor, not on the first host's shard points.
        Assert.Equal((-3.25f, -1.2f), (BumpIntoWay.FloorFor(first.Host.Context, 0f), BumpIntoWay.FloorFor(second.Host.Context, 0f)));
    }

    [Fact]
    public void A_money_models_flush_loop_runs_on_its_own_hosts_timer_and_leaves_it_when_the_model_goes_while_another_host_is_current()
    {
        using var first = new EngineFixture();
        var firstStore = GameTaskDataMgr.In(first.Host.Context);
        var money = new MoneyModel();
        money.Init();
        var firstTimer = TimerUtil.GetTimer(first.Host.Context);
        // Taken after Init, so timers already running are part of the baseline and the loop
        // started by ShowScene shows up as exactly one more.
        var before = firstTimer.Count;
        using var second = new EngineFixture();
        var secondStore = GameTaskDataMgr.In(second.Host.Context);
        var secondTimer = TimerUtil.GetTimer(second.Host.Context);
        try
        {
            CtrlMsgDispatcher.In(first.Host.Context).Dispatch(CtrlMsg.ShowScene);
            Assert.Equal((before + 1, 0), (firstTimer.Count, secondTimer.Count));

            // The second host is current at this moment. The first timer falling back to its
            // baseline, with the second still at 0, shows that the model takes its loop off the
            // timer it was added to.
            money.Dispose();
            Assert.Equal((before, 0), (firstTimer.Count, secondTimer.Count));
        }
        finally
        {
            secondStore.Dispose();
            firstStore.Dispose();
        }
    }

    [Fact]
    public void The_stage_line_of_a_main_screen_bound_to_an_earlier_host_reads_that_hosts_stages_while_a_later_host_is_current()
    {
        using var first = new EngineFixture();
        IceStageEvents.SetStagesLeft(first.Host.Context, 0);
        using var second = new EngineFixture();
        // The two hosts get different counts so that reading the wrong one changes what the line
        // shows.
        IceStageEvents.SetStagesLeft(second.Host.Context, 2);
        var view = new MainComMain();
        var hint = new UiTextField { Name = "txtHint" };
        view.AddChild(hint);
        var text = new MainStageText();

        // The hint shows only on an untouched block: the first host's, not the current one's with two stages left.
        text.Bind(view, first.Host.Context);
        text.Refresh(toolCount: 0);

        Assert.NotEqual(string.Empty, hint.Text);
    }
}
