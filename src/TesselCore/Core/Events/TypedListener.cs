namespace TesselCore.Core.Events;

/// <summary>
/// A typed listener as the untyped tables hold it. <see cref="Untyped"/> serves senders that post an object (a payload
/// of another type reaches the callback as the default, and an error names the message and both types); a typed
/// dispatch finds <see cref="Callback"/> through the delegate's target and calls it without boxing.
/// </summary>
internal sealed class TypedListener<TPayload>(uint id, Action<TPayload> callback)
{
    public Action<TPayload> Callback { get; } = callback ?? throw new ArgumentNullException(nameof(callback));

    public static Action<object?> Wrap(uint id, Action<TPayload> callback) => new TypedListener<TPayload>(id, callback).Untyped;

    public void Untyped(object? payload)
    {
        if (payload is TPayload typed)
        {
            Callback(typed);
            return;
        }

        if (payload != null)
        {
            LogUtil.LogError($"Message {id} expects a {typeof(TPayload).FullName} payload but was sent a {payload.GetType().FullName}; its listener gets the default");
        }

        Callback(default!);
    }
}
