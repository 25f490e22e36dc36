/*
 * Checks that a stage is updated by the driver installed for its own host when several hosts exist
 * in one process. Each test creates headless hosts on a manual clock, installs a stage for one or
 * both, runs frames on the later host and reads the stage's last delta time, which shows whether a
 * driver reached it.
 */
using Engine.Host;
using Engine.Scene;
using Engine.Timing;
using UiToolkit.Stage;
using UiToolkit.Timing;

namespace UiToolkit.Tests.Stage;

/// <summary>Each host's stage is run by a driver of its own, whichever host is current when it is installed.</summary>
public sealed class StageDriverHostTests : IDisposable
{
    /// <summary>
    /// Kept so that Dispose can reach the stage of each host a test made.
    /// </summary>
    private readonly List<EngineHost> hosts = new();

    public void Dispose()
    {
        foreach (var host in hosts)
        {
            // A host may have no stage, as the second one in the last test, hence the null check.
            UiStage.In(host.Context)?.Root.Dispose();
        }

        EngineObject.DestroyImmediate(UiStageDriver.StageObject);
        UiStage.Destroy();
        UiTimers.Reset();
    }

    [Fact]
    public void A_later_host_that_installs_its_stage_while_an_earlier_hosts_driver_lives_gets_a_driver_of_its_own()
    {
        var first = NewHost();
        UiStageDriver.Install(first.Context);
        var second = NewHost();
        var secondStage = UiStageDriver.Install(second.Context);

        second.RunFrames(3);

        // The clock steps 0.02 s a frame, so this value shows that the second stage was updated
        // although the first driver still exists.
        Assert.Equal(0.02f, secondStage.LastDeltaTime, 0.0001f);
    }

    [Fact]
    public void A_stage_installed_for_an_earlier_host_while_a_later_one_is_current_is_the_one_its_driver_runs()
    {
        var first = NewHost();
        var second = NewHost();
        var firstStage = UiStageDriver.Install(first.Context);

        second.RunFrames(3);

        Assert.Equal(0.02f, firstStage.LastDeltaTime, 0.0001f);
        // Installing for the first host must not have created a stage for the current one.
        Assert.Null(UiStage.In(second.Context));
    }

    private EngineHost NewHost()
    {
        var host = EngineHost.CreateHeadless(new ManualClock(0.02));
        hosts.Add(host);
        return host;
    }
}
