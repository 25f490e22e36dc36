namespace TesselCore.Core.Events;

/// <summary>A dispatch without a payload: a listener that takes none is called straight, any other gets null.</summary>
internal readonly struct SignalCall : IListenerCall<object?>
{
    public void Call(Action<object?> callback)
    {
        if (callback.Target is SignalListener signal)
        {
            signal.Callback();
            return;
        }

        callback(null);
    }
}
