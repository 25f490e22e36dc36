namespace TesselCore.Core.Events;

/// <summary>A dispatcher over numbered messages that also takes typed keys (<see cref="MsgKey{TPayload}"/>).</summary>
public class MsgKeyDispatcher<T> : BaseMsgDispatcher<T, uint, object?>
    where T : MsgKeyDispatcher<T>, new()
{
    /// <summary>Passes the payload to typed listeners as it is (a value is not boxed) and to untyped ones as an object.</summary>
    public void Dispatch<TPayload>(MsgKey<TPayload> key, TPayload payload)
    {
        var call = new TypedCall<TPayload>(payload);
        DispatchWith(key.Id, ref call);
    }

    /// <summary>Sends a message that carries no payload.</summary>
    public void Dispatch(uint key)
    {
        var call = default(SignalCall);
        DispatchWith(key, ref call);
    }
}
