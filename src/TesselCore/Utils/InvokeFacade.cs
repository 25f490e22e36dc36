using TesselCore.Utils.Invoke;

namespace TesselCore.Utils;

/// <summary>The framework's one entry to the delayed invoker.</summary>
public static class InvokeFacade
{
    /// <summary>Starts the invoker with its root object kept across scene loads and restarts.</summary>
    public static void Init() => DelayedInvoker.Init(keepAcrossScenes: true);

    public static string CreateTag() => DelayedInvoker.CreateTag();

    public static InvokeJob Run(float delay, Action action, string? tag = null) => DelayedInvoker.Run(delay, action, tag);

    public static InvokeJob Run<T>(float delay, Action<T> action, T argument, string? tag = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        return DelayedInvoker.Run(delay, () => action(argument), tag);
    }

    public static InvokeJob Run(int frameCount, Action action) => DelayedInvoker.RunAfterFrames(frameCount, action);

    public static InvokeSequence CreateSequence() => DelayedInvoker.CreateSequence();

    public static InvokeSequence AddMethod(InvokeSequence sequence, Action action) => sequence.AddMethod(action);

    public static InvokeSequence AddDelay(InvokeSequence sequence, float delay) => sequence.AddDelay(delay);

    public static InvokeJob Run(InvokeSequence sequence, float delay) => DelayedInvoker.Run(sequence, delay);

    public static int CancelTags(IEnumerable<string> tags) => DelayedInvoker.Cancel(tags);

    public static int PauseTags(IEnumerable<string> tags) => DelayedInvoker.Pause(tags);

    public static int ResumeTags(IEnumerable<string> tags) => DelayedInvoker.Resume(tags);

    public static int CancelAll() => DelayedInvoker.CancelAll();
}
