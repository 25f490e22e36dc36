namespace TesselCore.Core.Events;

/// <summary>
/// A typed dispatch: typed listeners take the payload as it is; an untyped listener gets it boxed, once per dispatch,
/// so a value payload allocates only when an untyped listener hears it; a listener that takes no payload gets none.
/// </summary>
internal struct TypedCall<TPayload>(TPayload payload) : IListenerCall<object?>
{
    private object? boxed;

    public void Call(Action<object?> callback)
    {
        if (callback.Target is TypedListener<TPayload> typed)
        {
            typed.Callback(payload);
            return;
        }

        if (callback.Target is SignalListener signal)
        {
            signal.Callback();
            return;
        }

        // A null payload boxes to null, so asking again costs nothing.
        callback(boxed ??= payload);
    }
}
