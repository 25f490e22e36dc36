using System.Collections.Concurrent;
using BenchmarkDotNet.Attributes;
using Engine.Host;
using Engine.Scene;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using ZizuzirUru.Channel;

namespace Bench.Channel;

/// <summary>
/// A platform callback posted to the channel dispatcher and delivered to its listener by the main thread's
/// per-frame pass, beside a bare concurrent queue's enqueue and dequeue. Logging is off, as the callback's own
/// line is the only allocation it would make.
/// </summary>
[MemoryDiagnoser]
public class ChannelCallbackBenchmarks
{
    private readonly ConcurrentQueue<(uint Id, object? Payload)> queue = new();
    private ChannelCallBackApi api = null!;
    private ChannelDispatcher dispatcher = null!;
    private int hits;

    [GlobalSetup]
    public void Setup()
    {
        EngineHost.CreateHeadless();
        LogUtil.EnableLog(false, null);
        FrameRootNames.FrameRoot = new SceneObject(FrameRootNames.FrameRootName);
        FrameRootNames.EngineSingleton = new SceneObject(FrameRootNames.EngineSingletonName);
        ChannelFacade.Init(new BaseChannel());
        api = ChannelFacade.GetCallBackApi()!;
        dispatcher = ChannelDispatcher.Instance!;
        dispatcher.AddListener(ChannelRawMsg.ShareSuccess, _ => hits++);
        dispatcher.AddListener(ChannelRawMsg.VideoAdRewarded, _ => hits++);

        // Warm the queue so the measured calls reuse its storage.
        api.shareSuccess("true");
        api.onVideoAdRewarded("net");
        dispatcher.DeliverPending();
    }

    [GlobalCleanup]
    public void Cleanup() => LogUtil.EnableLog(true, null);

    [Benchmark(Baseline = true)]
    public int BareConcurrentQueue()
    {
        queue.Enqueue((ChannelRawMsg.ShareSuccess, null));
        queue.TryDequeue(out var item);
        return (int)item.Id;
    }

    [Benchmark]
    public int BoolCallbackToListener()
    {
        api.shareSuccess("true");
        dispatcher.DeliverPending();
        return hits;
    }

    [Benchmark]
    public int TextCallbackToListener()
    {
        api.onVideoAdRewarded("net");
        dispatcher.DeliverPending();
        return hits;
    }
}
