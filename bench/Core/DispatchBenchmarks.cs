using BenchmarkDotNet.Attributes;
using Engine.Host;
using TesselCore.Core.Events;

namespace Bench.Core;

/// <summary>Steady-state cost of the event centre and of a main-thread post with its delivery.</summary>
[MemoryDiagnoser]
public class DispatchBenchmarks
{
    private const uint TenKey = 1;
    private const uint OneKey = 2;
    private const int TypedId = 3;
    private static readonly MsgKey<int> TypedTenKey = new(4);
    private static readonly MsgKey<int> TypedOneKey = new(5);
    private const uint WrappedTenKey = 6;
    private const uint SignalTenKey = 7;
    private static readonly object Payload = new();

    private readonly Action<object?>[] callbacks = new Action<object?>[10];
    private AppMsgDispatcher dispatcher = null!;
    private MainThreadDispatcher mainThread = null!;
    private TypedBench typed = null!;
    private readonly Subscriptions subscriptions = new();
    private int hits;

    [GlobalSetup]
    public void Setup()
    {
        EngineHost.CreateHeadless();
        dispatcher = AppMsgDispatcher.Instance;
        for (var i = 0; i < callbacks.Length; i++)
        {
            callbacks[i] = _ => hits++;
            dispatcher.AddListener(TenKey, callbacks[i]);
        }

        dispatcher.AddListener(OneKey, callbacks[0]);
        for (var i = 0; i < callbacks.Length; i++)
        {
            subscriptions.On(dispatcher, TypedTenKey, value => hits += value);
        }

        subscriptions.On(dispatcher, TypedOneKey, value => hits += value);

        // The typed listener as it was wrapped before the typed path: a closure that unboxes, in the untyped table.
        for (var i = 0; i < callbacks.Length; i++)
        {
            Action<int> typedCallback = value => hits += value;
            dispatcher.AddListener(WrappedTenKey, payload => typedCallback(payload is int n ? n : 0));
        }

        // Listeners that take no payload, on a message that carries none.
        for (var i = 0; i < callbacks.Length; i++)
        {
            subscriptions.On(dispatcher, SignalTenKey, () => hits++);
        }

        mainThread = MainThreadDispatcher.Instance!;
        mainThread.AddListener(TenKey, callbacks[0]);
        mainThread.AddListener(TenKey, callbacks[1]);

        typed = TypedBench.Instance;
        for (var i = 0; i < 3; i++)
        {
            typed.AddListener<int, float>(TypedId, (a, b) => hits += a);
        }

        // Warm the pools and the queue so the measured calls reuse them.
        dispatcher.Dispatch(TenKey, Payload);
        mainThread.Dispatch(TenKey, Payload);
        mainThread.DeliverPending();
        typed.Dispatch(TypedId, 1, 2f);
        dispatcher.Dispatch(TypedTenKey, 1);
    }

    [Benchmark]
    public void DispatchToTenListeners() => dispatcher.Dispatch(TenKey, Payload);

    [Benchmark]
    public void NoPayloadToTenParameterlessListeners() => dispatcher.Dispatch(SignalTenKey);

    [Benchmark]
    public void DispatchToOneListener() => dispatcher.Dispatch(OneKey, Payload);

    // A value payload to typed listeners: through the typed key, and as an untyped sender posts it (boxed).
    [Benchmark]
    public void TypedKeyValueToTenTypedListeners() => dispatcher.Dispatch(TypedTenKey, 1);

    [Benchmark]
    public void BoxedValueToTenTypedListeners() => dispatcher.Dispatch(TypedTenKey.Id, (object?)1);

    [Benchmark]
    public void BoxedValueToTenClosureWrappedListeners() => dispatcher.Dispatch(WrappedTenKey, (object?)1);

    [Benchmark]
    public void TypedKeyValueToOneTypedListener() => dispatcher.Dispatch(TypedOneKey, 1);

    [Benchmark]
    public void BoxedValueToOneTypedListener() => dispatcher.Dispatch(TypedOneKey.Id, (object?)1);

    [Benchmark]
    public void MainThreadPostAndDelivery()
    {
        mainThread.Dispatch(TenKey, Payload);
        mainThread.DeliverPending();
    }

    [Benchmark]
    public void TypedDispatchTwoArgumentsToThreeListeners() => typed.Dispatch(TypedId, 1, 2f);

    private sealed class TypedBench : TypedEventDispatcher<TypedBench>
    {
    }
}
