namespace TesselCore.Utils.Invoke;

/// <summary>One scheduled action or sequence of the delayed invoker.</summary>
public sealed class InvokeJob
{
    internal InvokeJob(string? tag, float delay, int frames, Action? action, InvokeSequence? sequence)
    {
        Tag = tag;
        Remaining = delay;
        FramesLeft = frames;
        Action = action;
        Sequence = sequence;
    }

    public string? Tag { get; }

    public bool IsPaused { get; internal set; }

    /// <summary>False once run to its end or cancelled.</summary>
    public bool IsPending { get; internal set; } = true;

    internal float Remaining { get; set; }

    internal int FramesLeft { get; set; }

    internal Action? Action { get; }

    internal InvokeSequence? Sequence { get; }

    internal int Step { get; set; }

    public void Cancel() => IsPending = false;
}
