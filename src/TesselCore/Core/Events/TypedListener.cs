namespace TesselCore.Core.Events;

/// <summary>
/// A typed listener as the untyped tables hold it. <see cref="Untyped"/> serves senders that post an object (a payload
/// of another type reaches the callback as the default); a typed dispatch finds <see cref="Callback"/> through the
/// delegate's target and calls it without boxing.
/// </summary>
internal sealed class TypedListener<TPayload>(Action<TPayload> callback)
{
    public Action<TPayload> Callback { get; } = callback ?? throw new ArgumentNullException(nameof(callback));

    public static Action<object?> Wrap(Action<TPayload> callback) => new TypedListener<TPayload>(callback).Untyped;

    public void Untyped(object? payload) => Callback(payload is TPayload typed ? typed : default!);
}
