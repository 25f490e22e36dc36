namespace Engine.Timing;

/// <summary>
/// A clock moved by hand. Each frame it advances by <see cref="FrameStep"/> (1/60 s unless changed; 0 makes
/// <see cref="Advance"/> the only way it moves), so tests get deterministic frames without sleeping.
/// </summary>
public sealed class ManualClock : IClock
{
    public ManualClock(double frameStep = 1.0 / 60.0)
    {
        FrameStep = frameStep;
    }

    public double Now { get; private set; }

    public double FrameStep { get; set; }

    public void Advance(double seconds)
    {
        if (seconds < 0 || double.IsNaN(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), "a clock cannot go backwards");
        }

        Now += seconds;
    }

    public void BeginFrame() => Now += FrameStep;
}
