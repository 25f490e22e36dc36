using BenchmarkDotNet.Attributes;
using Engine.Host;
using TesselCore.Core.App;
using TesselCore.Core.Events;

namespace Bench.Core;

/// <summary>
/// A payload message sent and heard the numbered way (an object payload each listener casts back) beside the same
/// message on a typed key with typed listeners, for a reference payload and for an int.
/// </summary>
[MemoryDiagnoser]
public class TypedKeyDispatchBenchmarks
{
    private const int Listeners = 3;
    private const uint TextId = 1;
    private const uint CountId = 2;
    private static readonly MsgKey<string> TextKey = new(TextId + 100);
    private static readonly MsgKey<int> CountKey = new(CountId + 100);
    private const string Text = "PPCardChange";

    private readonly Subscriptions subs = new();
    private BenchDispatcher dispatcher = null!;
    private int hits;

    [GlobalSetup]
    public void Setup()
    {
        EngineHost.CreateHeadless();
        dispatcher = BenchDispatcher.Instance;
        for (var i = 0; i < Listeners; i++)
        {
            dispatcher.AddListener(TextId, p => hits += (p as string)?.Length ?? 0);
            dispatcher.AddListener(CountId, p => hits += p is int n ? n : 0);
            subs.On(dispatcher, TextKey, text => hits += text?.Length ?? 0);
            subs.On(dispatcher, CountKey, count => hits += count);
        }

        UntypedText();
        TypedText();
        UntypedCount();
        TypedCount();
    }

    [GlobalCleanup]
    public void Cleanup() => subs.Clear();

    [Benchmark(Baseline = true)]
    public void UntypedText() => dispatcher.Dispatch(TextId, Text);

    [Benchmark]
    public void TypedText() => dispatcher.Dispatch(TextKey, Text);

    // The numbered senders pass a cached box; the typed send boxes its int on the way in.
    [Benchmark]
    public void UntypedCount() => dispatcher.Dispatch(CountId, BoxedInt.Of(7));

    [Benchmark]
    public void TypedCount() => dispatcher.Dispatch(CountKey, 7);

    private sealed class BenchDispatcher : MsgKeyDispatcher<BenchDispatcher>
    {
    }
}
