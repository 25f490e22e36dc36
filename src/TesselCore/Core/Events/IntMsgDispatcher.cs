namespace TesselCore.Core.Events;

/// <summary>Signed-id messages; cached by the module bases.</summary>
public sealed class IntMsgDispatcher : BaseMsgDispatcher<IntMsgDispatcher, int, object?>
{
}
