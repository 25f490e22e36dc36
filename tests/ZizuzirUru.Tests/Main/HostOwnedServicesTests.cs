/*
 * Checks that controllers and stores stay bound to the host they were made for after a second host
 * has become current. Each test makes its object for the first host, starts the second, calls the
 * object and looks for the effect on the first host's side: a session status, a send log line or a
 * clock reading. The static debug flag and the per-host managers outlive a single call, so the
 * tests that touch them put them back or dispose them.
 */
using TesselCore.Core;
using TesselCore.Core.Timing;
using TesselCore.Net;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Tests.Main;

/// <summary>
/// A controller stands in the context of the host it was initialised in, and a store sends through its own host's
/// socket manager, so a host made later never takes their calls.
/// </summary>
public sealed class HostOwnedServicesTests
{
    [Fact]
    public void A_controller_reports_to_the_session_of_its_own_host_when_another_host_starts_later()
    {
        using var first = new EngineFixture();
        var firstSession = new UserSessionCtrl();
        firstSession.Init();
        var stats = new StatisticCtrl();
        stats.Init();
        using var second = new EngineFixture();
        var secondSession = new UserSessionCtrl();
        secondSession.Init();

        // The call names no host, so the status entry can reach the first session only through the
        // context the controller was initialised in.
        stats.RefreshGiftsSwitchStats();

        Assert.Equal("0", firstSession.Status.GetValueOrDefault("PayPal_turn_on"));
        Assert.False(secondSession.Status.ContainsKey("PayPal_turn_on"));
        Assert.Same(secondSession, UserSessionCtrl.Instance);
        secondSession.Dispose();
        stats.Dispose();
        firstSession.Dispose();
    }

    [Fact]
    public void A_store_sends_through_the_socket_manager_of_its_own_host_when_another_host_starts_later()
    {
        // The debug flag is process-wide, so it is saved here and restored in the finally block,
        // after the fixtures declared inside the try have been disposed.
        var debug = EngineSettings.DebugMode;
        EngineSettings.DebugMode = true;
        try
        {
            using var first = new EngineFixture();
            // Instance is read while the first host is still current, which is what ties this
            // store to it.
            var store = GameTaskDataMgr.Instance;
            using var second = new EngineFixture();

            // The later host's socket manager keeps quiet about this message: only the store's own one speaks.
            WSNetMgr.Instance.AddSendLogIgnore(nameof(C2S_info));
            // Capture starts after the setup, and Send returns false here, so the log line naming
            // the message is the evidence of which socket manager was asked.
            using var log = new LogCapture();

            Assert.False(store.Link.Send(new C2S_info()));
            Assert.Contains(log.Texts, line => line.Contains(nameof(C2S_info), StringComparison.Ordinal));
            store.Dispose();
            WSNetMgr.ExistingIn(first.Host.Context)?.Dispose();
            WSNetMgr.Instance.Dispose();
        }
        finally
        {
            EngineSettings.DebugMode = debug;
        }
    }

    [Fact]
    public void A_store_made_for_an_earlier_host_while_a_later_one_runs_stamps_its_changes_with_the_earlier_hosts_clock()
    {
        using var first = new EngineFixture();
        TimeMgr.Instance.SetServerTimestamp(1_700_000_000);
        using var second = new EngineFixture();
        // The two server clocks lie 100 million seconds apart, so a stamp from the wrong one
        // cannot fall in the accepted range, which leaves 100 seconds for the clock to run on.
        TimeMgr.Instance.SetServerTimestamp(1_800_000_000);

        var store = GameTaskDataMgr.In(first.Host.Context);

        Assert.True(ChangeIdStamp.TryReadMadeAt(store.Outbox.MakeChangeId(), out var madeAt));
        Assert.InRange(madeAt, 1_700_000_000, 1_700_000_100);
        store.Dispose();
    }
}
