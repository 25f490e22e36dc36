namespace TesselCore.Core.Events;

/// <summary>ModelMsg ids.</summary>
public sealed class ModelMsgDispatcher : MsgKeyDispatcher<ModelMsgDispatcher>
{
}
