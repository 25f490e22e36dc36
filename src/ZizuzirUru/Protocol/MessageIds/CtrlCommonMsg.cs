namespace ZizuzirUru.Protocol.MessageIds;

/// <summary>Names of the common events carried by CtrlMsg.CommonEvent.</summary>
public static class CtrlCommonMsg
{
    public const string WatchVideo = "WatchVideo";
    public const string WatchInterstitial = "WatchInterstitial";
    public const string PPCardChange = "PPCardChange";

    public static readonly string MsgName = "CtrlCommonMsg";
}
