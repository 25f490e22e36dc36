namespace TesselCore.Core.Events;

/// <summary>A main-thread dispatcher over numbered messages that also takes typed keys (<see cref="MsgKey{TPayload}"/>).</summary>
public abstract class MainThreadKeyDispatcher<T> : BaseMainThreadDispatcher<T, uint, object?>
    where T : MainThreadKeyDispatcher<T>, new()
{
    /// <summary>Queues a typed message from any thread; the queue holds objects, so a value payload is boxed here.</summary>
    public void Dispatch<TPayload>(MsgKey<TPayload> key, TPayload payload) => Dispatch(key.Id, (object?)payload);

    /// <summary>Queues a message that carries no payload, from any thread.</summary>
    public void Dispatch(uint key) => Dispatch(key, null);
}
