/*
 * Measures a frame in which two broadcast messages scroll at the same time. Setup starts the UI,
 * registers and initializes the model and then the controller, dispatches two messages and runs
 * frames until both have a busy text field. The benchmark moves a field back to the right edge
 * before it can leave the screen, so the load stays at two.
 */
using BenchmarkDotNet.Attributes;
using Engine.Host;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Activities;
using ZizuzirUru.Protocol.MessageIds;

namespace Bench.UI;

/// <summary>One headless frame of the broadcast strip with both text fields scrolling.</summary>
[MemoryDiagnoser]
public class BroadcastStripBenchmarks
{
    private EngineHost host = null!;
    private BroadcastUICtrl ctrl = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = EngineHost.CreateHeadless(new ManualClock(1.0 / 60.0));
        FrameRootNames.FrameRoot = new SceneObject(FrameRootNames.FrameRootName);
        // A fresh temporary folder keeps saved data of earlier runs out of the measurement.
        Application.PersistentDataPathOverride = Directory.CreateTempSubdirectory("bench-broadcast-").FullName;
        BenchSetup.StartUi(BenchSetup.FindRepositoryRoot());
        var model = new BroadcastModel();
        ModuleMgr.Instance.RegisterModel("BroadcastModel", model);
        model.Init();
        ctrl = new BroadcastUICtrl();
        ModuleMgr.Instance.RegisterUICtrl("BroadcastUICtrl", ctrl);
        ctrl.Init();
        for (var i = 0; i < 2; i++)
        {
            CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.BroadcastReceived, new S2C_broadcast_data { pri = 1, msg = new BroadcastMsg { def = "Check In/Player" + i } });
        }

        // Run until the second message has entered, then keep both fields on screen.
        for (var n = 0; n < 2000 && ctrl.busyTexts is not { Count: 2 }; n++)
        {
            // The pattern also matches a null list, so waiting covers the time before the
            // controller has created it. The limit of 2000 frames is about 33 s of clock time.
            host.RunFrames(1);
        }

        host.RunFrames(60);
    }

    [Benchmark]
    public void FrameWithTwoScrollingMessages()
    {
        // Fields are moved before the frame runs, so the controller does not change the list
        // during this loop.
        foreach (var field in ctrl.busyTexts!)
        {
            // A negative X means the text has begun to pass the left edge; it re-enters from the
            // right.
            if (field.X < 0)
            {
                field.SetXY(BroadcastUICtrl.RightEdge, BroadcastUICtrl.TextY);
            }
        }

        host.RunFrames(1);
    }
}
