namespace TesselCore.Utils.Invoke;

/// <summary>Actions and waits run in order as one job.</summary>
public sealed class InvokeSequence
{
    internal List<(Action? Action, float Wait)> Steps { get; } = new();

    public int StepCount => Steps.Count;

    public InvokeSequence AddMethod(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Steps.Add((action, 0f));
        return this;
    }

    public InvokeSequence AddDelay(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Steps.Add((null, seconds));
        return this;
    }
}
