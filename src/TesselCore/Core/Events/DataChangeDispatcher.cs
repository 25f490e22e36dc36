namespace TesselCore.Core.Events;

/// <summary>The key of a stored player value after it changed; the payload is always null.</summary>
public sealed class DataChangeDispatcher : BaseMsgDispatcher<DataChangeDispatcher, string, object?>
{
}
