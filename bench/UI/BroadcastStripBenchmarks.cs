using BenchmarkDotNet.Attributes;
using Engine.Host;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using UiToolkit.Packages;
using ZizuzirUru.Activities;
using ZizuzirUru.Protocol;
using ZizuzirUru.UIBindings;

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
        Application.PersistentDataPathOverride = Directory.CreateTempSubdirectory("bench-broadcast-").FullName;
        var root = FindRepositoryRoot();
        UiBinderRoot.BindAllPackages();
        UIMgr.UIPackageLoader = (name, path) =>
        {
            var file = Path.Combine(root, "content", "ui", name + ".json");
            return File.Exists(file) && UiPackage.AddPackageFromText(File.ReadAllText(file), path) != null;
        };
        var ui = UIMgr.Instance!;
        ui.Init();
        ui.StartUp();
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
            host.RunFrames(1);
        }

        host.RunFrames(60);
    }

    [Benchmark]
    public void FrameWithTwoScrollingMessages()
    {
        foreach (var field in ctrl.busyTexts!)
        {
            if (field.X < 0)
            {
                field.SetXY(BroadcastUICtrl.RightEdge, BroadcastUICtrl.TextY);
            }
        }

        host.RunFrames(1);
    }

    private static string FindRepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "ZizuzirUru.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("ZizuzirUru.sln not found");
    }
}
