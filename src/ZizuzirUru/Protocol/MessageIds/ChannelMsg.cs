namespace ZizuzirUru.Protocol.MessageIds;

/// <summary>Ids of callbacks from the platform bridge, posted through ChannelDispatcher.</summary>
public static class ChannelMsg
{
    public const uint MsgBase = 10000;

    // Ids take the counter after incrementing it.
    private static uint msgCounter = MsgBase;

    public static readonly uint LoginBindToken = ++msgCounter;

    public static readonly string MsgName = "ChannelMsg";
}
