namespace TesselCore.Core.Msg;

/// <summary>Model message ids, posted through ModelMsgDispatcher.</summary>
public static class ModelMsg
{
    public const uint MsgBase = 0;

    // Ids take the counter after incrementing it, in declaration order; their values are a contract with every listener.
    private static uint msgCounter = MsgBase;

    public static readonly uint UsdChanged = ++msgCounter;
    public static readonly uint CreditChanged = ++msgCounter;
    public static readonly uint BasicInfoEvent = ++msgCounter;
    public static readonly uint SpecCoinChanged = ++msgCounter;

    public const string MsgName = "ModelMsg";
}
