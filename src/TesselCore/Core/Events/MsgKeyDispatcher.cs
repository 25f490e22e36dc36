namespace TesselCore.Core.Events;

/// <summary>A dispatcher over numbered messages that also takes typed keys (<see cref="MsgKey{TPayload}"/>).</summary>
public class MsgKeyDispatcher<T> : BaseMsgDispatcher<T, uint, object?>
    where T : MsgKeyDispatcher<T>, new()
{
    public void Dispatch<TPayload>(MsgKey<TPayload> key, TPayload payload) => Dispatch(key.Id, (object?)payload);
}
