/*
 * Feeds the interstitial controller one config row at a time and compares the adverts that reach
 * the bridge with the warnings it logs when it refuses. A test loads a row, starts a day by the
 * NewLoginDay message or by calling OnNewDay, and then shows, clicks or closes adverts. Without a
 * started day the active day is 0 and the show is refused. The clock reads the now field, so a
 * test waits by assigning it.
 */
using TesselCore.Core.Timing;
using ZizuzirUru.Config;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Tests.Gameplay;

public sealed class InterstitialPacingTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();
    private readonly InterstitialCtrl ctrl = new();
    private DateTime now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public InterstitialPacingTests()
    {
        TimeMgr.UtcClock = () => now;
        ctrl.Init();
    }

    public void Dispose()
    {
        ctrl.Dispose();
        TimeMgr.UtcClock = null!;
        fx.Dispose();
    }

    /// <summary>
    /// Counts over the whole life of the fixture, so the first advert of the second day reads 4 and
    /// not 1.
    /// </summary>
    private int Shows() => fx.Bridge.Calls.Count(c => c == "show interstitial Interstitial_fs_close");

    private void Load(string row)
    {
        RewardRoadFixture.Fill(ConfigTableNames.Insterstitial, "[" + row + "]");
        // The message follows the fill, so the row is already in the table when the controller
        // reacts to the scene.
        TesselCore.Core.Events.CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ShowScene, null);
    }

    [Fact]
    public void Before_the_row_is_loaded_the_advert_is_refused_with_a_warning()
    {
        var called = false;
        ctrl.ShowInterstitial(_ => called = true);

        Assert.Contains("[InterstitialCtrl] ShowInterstitial() return config: null", fx.Engine.Warnings);
        Assert.False(called);
        Assert.Equal(0, Shows());
    }

    [Fact]
    public void Adverts_start_after_the_first_new_day_and_stop_at_the_daily_count_until_the_next_day()
    {
        Load("""{"id":1,"activation":0,"insertMax":3,"insertInterval":0,"intervalInvalid":5}""");
        ctrl.ShowInterstitial(null);
        Assert.Contains("[InterstitialCtrl] ShowInterstitial() return ActiveDay: 0", fx.Engine.Warnings);

        TesselCore.Core.Events.CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.NewLoginDay, null);
        for (var i = 0; i < 4; i++)
        {
            ctrl.ShowInterstitial(null);
            // An interval of 0 means that closing starts no wait, so only the daily count of 3 can
            // stop the fourth round.
            ctrl.OnInterstitialClose(null);
        }

        Assert.Equal(3, Shows());
        Assert.Contains("[InterstitialCtrl] ShowInterstitial() return TodayShowCount: 3", fx.Engine.Warnings);

        TesselCore.Core.Events.CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.NewLoginDay, null);
        ctrl.ShowInterstitial(null);
        Assert.Equal(4, Shows());
    }

    [Fact]
    public void One_click_ends_the_days_adverts_when_the_limit_is_one()
    {
        // A maximum of 9 and an interval of 0 keep the other limits out of play, leaving the click
        // limit of 1 as the reason for the refusal.
        Load("""{"id":1,"activation":0,"insertMax":9,"insertInterval":0,"intervalInvalid":1}""");
        ctrl.OnNewDay();
        ctrl.OnInterstitialClick(null);

        ctrl.ShowInterstitial(null);

        Assert.Contains("[InterstitialCtrl] ShowInterstitial() return TodayClickCount: 1", fx.Engine.Warnings);
        Assert.Equal(0, Shows());
    }

    [Theory]
    [InlineData(59, 0, "[InterstitialCtrl] ShowInterstitial() return timeStampGap: 1")]
    [InlineData(60, 1, null)]
    public void The_next_advert_waits_the_interval_after_one_closes(int seconds, int shows, string? warning)
    {
        Load("""{"id":1,"activation":0,"insertMax":9,"insertInterval":60,"intervalInvalid":9}""");
        ctrl.OnNewDay();
        ctrl.OnInterstitialClose(null);
        // With an interval of 60, 59 seconds after the close leave a gap of 1, which the warning
        // reports; at 60 nothing is left and the advert runs.
        now = now.AddSeconds(seconds);

        ctrl.ShowInterstitial(null);

        Assert.Equal(shows, Shows());
        if (warning != null)
        {
            Assert.Contains(warning, fx.Engine.Warnings);
        }
    }
}
