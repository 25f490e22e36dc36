namespace TesselCore.Core.Events;

/// <summary>An untyped dispatch: every listener takes the payload as it was posted.</summary>
internal readonly struct PlainCall<TParam>(TParam payload) : IListenerCall<TParam>
{
    public void Call(Action<TParam> callback) => callback(payload);
}
