namespace TesselCore.Core.Events;

/// <summary>
/// A listener of a message that carries no payload, as the untyped tables hold it: whatever was posted is passed over.
/// A typed dispatch finds <see cref="Callback"/> through the delegate's target and calls it without boxing the payload.
/// </summary>
internal sealed class SignalListener(Action callback)
{
    public Action Callback { get; } = callback ?? throw new ArgumentNullException(nameof(callback));

    public static Action<object?> Wrap(Action callback) => new SignalListener(callback).Untyped;

    public void Untyped(object? payload) => Callback();
}
