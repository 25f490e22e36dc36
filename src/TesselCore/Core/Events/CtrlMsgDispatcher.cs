namespace TesselCore.Core.Events;

/// <summary>Controller message ids.</summary>
public sealed class CtrlMsgDispatcher : MsgKeyDispatcher<CtrlMsgDispatcher>
{
}
