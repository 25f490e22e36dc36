namespace TesselCore.Core.Events;

/// <summary>One dispatch's payload, carried by value to each listener of a table, so a walk allocates nothing.</summary>
internal interface IListenerCall<TParam>
{
    void Call(Action<TParam> callback);
}
