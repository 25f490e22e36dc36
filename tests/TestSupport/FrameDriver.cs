using Engine.Timing;

namespace TestSupport;

/// <summary>A headless engine whose frames last exactly as long as a test says.</summary>
public sealed class FrameDriver : IDisposable
{
    private readonly EngineFixture engine = new();

    public FrameDriver()
    {
        Time.MaximumDeltaTime = 1000f;
    }

    public ManualClock Clock => engine.Clock;

    public Engine.Host.EngineHost Host => engine.Host;

    /// <summary>Runs one frame of <paramref name="seconds"/>.</summary>
    public void Step(double seconds)
    {
        Clock.FrameStep = seconds;
        engine.Host.RunFrame();
    }

    public void Steps(int count, double seconds)
    {
        for (var i = 0; i < count; i++)
        {
            Step(seconds);
        }
    }

    public void Dispose() => engine.Dispose();
}
