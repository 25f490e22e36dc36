using UiToolkit.Objects;

namespace UiToolkit.Events;

/// <summary>
/// One dispatch of an event. Contexts are pooled by the dispatcher: do not keep a reference after the handler returns.
/// </summary>
public sealed class UiEventContext
{
    private static readonly Stack<UiEventContext> Pool = new();

    /// <summary>The object whose listener is running now.</summary>
    public UiObject? Sender { get; internal set; }

    /// <summary>The object the event started at (the deepest hit object).</summary>
    public UiObject? Initiator { get; internal set; }

    public string Type { get; internal set; } = string.Empty;

    public object? Data { get; set; }

    public UiInputEvent InputEvent { get; } = new();

    public bool IsPropagationStopped { get; private set; }

    public bool IsDefaultPrevented { get; private set; }

    /// <summary>Stops the event from reaching the parents of the current sender.</summary>
    public void StopPropagation() => IsPropagationStopped = true;

    public void PreventDefault() => IsDefaultPrevented = true;

    internal static UiEventContext Get(string type, UiObject? initiator, object? data)
    {
        var ctx = Pool.Count > 0 ? Pool.Pop() : new UiEventContext();
        ctx.Type = type;
        ctx.Initiator = initiator;
        ctx.Sender = initiator;
        ctx.Data = data;
        ctx.IsPropagationStopped = false;
        ctx.IsDefaultPrevented = false;
        ctx.InputEvent.ClickCount = 0;
        ctx.InputEvent.TouchId = 0;
        return ctx;
    }

    internal static void Release(UiEventContext ctx)
    {
        ctx.Sender = null;
        ctx.Initiator = null;
        ctx.Data = null;
        Pool.Push(ctx);
    }
}
