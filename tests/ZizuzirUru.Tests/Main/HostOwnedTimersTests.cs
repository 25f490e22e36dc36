/*
 * Counts the timers of two hosts to show where a controller arms its watches and that disposing it
 * removes them. A message sent through the first host's dispatcher arms the watch; the second host
 * is current by the time the controller is disposed. Counts are compared with a baseline taken
 * after Init, since the host may hold timers of its own.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Core.Timing;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Main.Startup;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Tests.Main;

/// <summary>
/// A controller's timers run on its own host's clock, whichever host is current when they are armed, and go with the
/// controller when it is disposed while another host is current, also those it takes off through the timer itself.
/// </summary>
public sealed class HostOwnedTimersTests
{
    /// <summary>
    /// Each text picks a controller and its arming message by its first word, so a new entry that
    /// does not start with "loading" is run as the reconnect case.
    /// </summary>
    public static readonly TheoryData<string> Watches = ["loading download stall", "reconnect connecting grace"];

    [Theory]
    [MemberData(nameof(Watches))]
    public void A_controllers_watch_is_armed_on_its_own_host_and_disarmed_when_it_goes_while_another_host_is_current(string watch)
    {
        using var first = new EngineFixture();
        CtrlBase ctrl = watch.StartsWith("loading", StringComparison.Ordinal) ? new LoadingUICtrl() : new ReconnectUICtrl();
        var arm = watch.StartsWith("loading", StringComparison.Ordinal) ? AppMsg.ConfigDownloadStart : AppMsg.NetConnecting;
        ctrl.Init();
        var firstTimer = TimerUtil.GetSimpleTimer(first.Host.Context);
        var before = firstTimer.Count;
        using var second = new EngineFixture();
        var secondTimer = TimerUtil.GetSimpleTimer(second.Host.Context);

        // The second host is already current when the message arms the watch, so a timer placed by
        // the current host would make the counts (before, 1) and not (before + 1, 0).
        AppMsgDispatcher.In(first.Host.Context).Dispatch(arm, null);
        Assert.Equal((before + 1, 0), (firstTimer.Count, secondTimer.Count));
        if (ctrl is LoadingUICtrl loading)
        {
            Assert.True(loading.IsReconnectTimerArmed);
        }

        ctrl.Dispose();
        Assert.Equal((before, 0), (firstTimer.Count, secondTimer.Count));
    }

    [Fact]
    public void A_controllers_loop_timers_armed_on_its_own_host_are_taken_off_that_timer_when_it_goes_while_another_host_is_current()
    {
        using var first = new EngineFixture();
        var session = new UserSessionCtrl(directSdkReporting: false);
        session.Init();
        var firstTimer = TimerUtil.GetTimer(first.Host.Context);
        var before = firstTimer.Count;
        CtrlMsgDispatcher.In(first.Host.Context).Dispatch(CtrlMsg.ShowScene);
        // ShowScene starts two loop timers in this session. They live on the timer from GetTimer,
        // not the simple timer of the test above, so their removal takes a separate check.
        Assert.Equal(before + 2, firstTimer.Count);

        using var second = new EngineFixture();
        var secondTimer = TimerUtil.GetTimer(second.Host.Context);
        session.Dispose();
        Assert.Equal((before, 0), (firstTimer.Count, secondTimer.Count));
    }
}
