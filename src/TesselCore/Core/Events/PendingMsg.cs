namespace TesselCore.Core.Events;

/// <summary>A message waiting in a main-thread dispatcher's queue. A value type, so queuing allocates nothing.</summary>
public readonly record struct PendingMsg<TMsg, TParam>(TMsg msg, TParam param);
