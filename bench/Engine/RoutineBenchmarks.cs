using System.Collections;
using BenchmarkDotNet.Attributes;
using Engine.Host;
using Engine.Scene;
using Engine.Timing;

namespace Bench.Engine;

/// <summary>Starting a routine and running it to its end (one frame wait), on an otherwise empty scene.</summary>
[MemoryDiagnoser]
public class RoutineBenchmarks
{
    private EngineHost _host = null!;
    private Owner _owner = null!;
    private IEnumerator _reusable = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = EngineHost.CreateHeadless(new ManualClock(1.0 / 60.0));
        _owner = new SceneObject("owner").AddComponent<Owner>();
        _reusable = new OneFrame();
        _host.RunFrames(10);
    }

    /// <summary>Counts the routine and the iterator object the caller creates.</summary>
    [Benchmark]
    public bool StartAndCompleteWithIterator()
    {
        var r = _owner.StartRoutine(WaitOneFrame());
        _host.RunFrame();
        return r.IsDone;
    }

    /// <summary>The same with a reused enumerator, so only the engine's own allocation is left.</summary>
    [Benchmark]
    public bool StartAndCompleteEngineOnly()
    {
        _reusable.Reset();
        var r = _owner.StartRoutine(_reusable);
        _host.RunFrame();
        return r.IsDone;
    }

    private static IEnumerator WaitOneFrame()
    {
        yield return null;
    }

    public sealed class Owner : Behaviour
    {
    }

    private sealed class OneFrame : IEnumerator
    {
        private int _step;

        public object? Current => null;

        public bool MoveNext() => _step++ == 0;

        public void Reset() => _step = 0;
    }
}
