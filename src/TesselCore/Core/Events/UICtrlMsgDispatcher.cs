namespace TesselCore.Core.Events;

/// <summary>Open and close messages of the UI controllers.</summary>
public sealed class UICtrlMsgDispatcher : MsgKeyDispatcher<UICtrlMsgDispatcher>
{
}
