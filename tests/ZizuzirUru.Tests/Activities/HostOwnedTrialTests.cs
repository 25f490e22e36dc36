/*
 * Start a trial controller on one engine host, make a second host, and then feed the first
 * controller a server answer and a watched advert. The info request is looked for in the log and
 * the reduce-time request on a recording link, since the two are observed by different routes.
 * Process-wide settings are changed first and put back in the finally block.
 */
using TesselCore.Core;
using TesselCore.Net;
using ZizuzirUru.Activities;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.Tests.Main;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.Activities;

/// <summary>The trial's requests leave on the link of the host its controller stands in, not on a host made later.</summary>
public sealed class HostOwnedTrialTests
{
    [Fact]
    public void The_trials_info_and_reduce_time_requests_go_out_on_the_controllers_own_host_when_another_host_starts_later()
    {
        var debug = EngineSettings.DebugMode;
        EngineSettings.DebugMode = true;
        ModuleSwitches.SetForTest(nameof(ModuleSwitches.PayPalTrialUI), true);
        try
        {
            using var first = new EngineFixture();
            var net = WSNetMgr.In(first.Host.Context);
            var store = GameTaskDataMgr.In(first.Host.Context);
            var ownLink = new RecordingLink();
            store.Link = ownLink;
            var ctrl = new PayPalTrialUICtrl();
            ctrl.Init();
            using var second = new EngineFixture();
            // Read after the second fixture is made, so Instance gives the later host's store and
            // not the one held in store.
            var otherStore = GameTaskDataMgr.Instance;
            var otherLink = new RecordingLink();
            otherStore.Link = otherLink;

            // The later host's socket manager keeps quiet about this message: only the controller's own one speaks.
            WSNetMgr.Instance.AddSendLogIgnore(nameof(C2S_info));
            using var log = new LogCapture();

            // Between them these two calls must produce one reduce-time request on the first link
            // and an info request in the log.
            ctrl.OnReduceTime(new S2C_paypaltrial_reduce_time_data { status = 0 });
            ctrl.OnAdResult(watched: true);

            Assert.Contains(log.Texts, line => line.Contains(nameof(C2S_info), StringComparison.Ordinal));
            Assert.Single(ownLink.SentOf<C2S_paypaltrial_reduce_time>());
            Assert.Empty(otherLink.Sent);
            ctrl.Dispose();
            otherStore.Dispose();
            store.Dispose();
            net.Dispose();
            WSNetMgr.Instance.Dispose();
        }
        finally
        {
            EngineSettings.DebugMode = debug;
            ModuleSwitches.SetForTest(nameof(ModuleSwitches.PayPalTrialUI), null);
        }
    }
}
