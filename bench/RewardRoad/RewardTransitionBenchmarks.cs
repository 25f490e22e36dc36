using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Events;
using UiToolkit.Objects;
using ZizuzirUru.Activities;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

using Bench.Exchange;

namespace Bench.RewardRoad;

/// <summary>A headless frame with ten reward flight windows in the air, each counting the cash text up.</summary>
[MemoryDiagnoser]
public class RewardTransitionBenchmarks
{
    private EngineHost host = null!;
    private RewardTransitionUICtrl ctrl = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessUi.Start("bench-flight-");
        ctrl = new RewardTransitionUICtrl();
        ModuleMgr.Instance.RegisterUICtrl("RewardTransitionUICtrl", ctrl);
        ctrl.Init();
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.RewardTransitionRequest, new FlyTargetRecord { cashPosition = new Vector2(600, 40) });
        host.RunFrames(2);
    }

    // Ten flights, each with its own text, started half a second before the measured frames.
    [IterationSetup]
    public void Launch()
    {
        for (var i = 0; i < 10; i++)
        {
            UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardTransitionUI, new ValueFlyRequest(0, 1000, null) { kind = ValueFlyRequest.Cash, targetText = new UiTextField() });
        }

        host.RunFrames(36);
    }

    [IterationCleanup]
    public void Land() => host.RunFrames(120);

    [Benchmark]
    [InvocationCount(40)]
    public int FrameWith10Flights()
    {
        host.RunFrames(1);
        return ctrl.Views.Count;
    }
}
