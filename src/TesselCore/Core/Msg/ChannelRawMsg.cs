using TesselCore.Core.Events;

namespace TesselCore.Core.Msg;

/// <summary>Ids posted by the platform callbacks through ChannelDispatcher, delivered on the main thread.</summary>
public static class ChannelRawMsg
{
    public const uint MsgBase = 0;

    // Ids take the counter after incrementing it, in declaration order; their values are a contract with every listener.
    private static uint msgCounter = MsgBase;

    public static readonly MsgKey<string> ReportError = new(++msgCounter);
    public static readonly uint SdkChannel = ++msgCounter;
    public static readonly uint AccountKitMobile = ++msgCounter;
    public static readonly uint LoginBindToken = ++msgCounter;
    public static readonly uint ShareSuccess = ++msgCounter;
    public static readonly MsgKey<bool> NetworkConnected = new(++msgCounter);
    public static readonly MsgKey<bool> NetworkDisconnected = new(++msgCounter);
    public static readonly uint SendAdwords = ++msgCounter;
    public static readonly uint InterstitialAdLoadStart = ++msgCounter;
    public static readonly uint InterstitialAdLoaded = ++msgCounter;
    public static readonly uint InterstitialAdFailedToLoad = ++msgCounter;
    public static readonly MsgKey<string?> InterstitialAdOpen = new(++msgCounter);
    public static readonly MsgKey<string?> InterstitialAdClick = new(++msgCounter);
    public static readonly MsgKey<string?> InterstitialAdClose = new(++msgCounter);
    public static readonly uint VideoAdLoadStart = ++msgCounter;
    public static readonly uint VideoAdLoaded = ++msgCounter;
    public static readonly uint VideoAdFailToLoad = ++msgCounter;
    public static readonly uint VideoAdOpen = ++msgCounter;
    public static readonly uint VideoAdClick = ++msgCounter;
    public static readonly uint VideoAdRewarded = ++msgCounter;
    public static readonly uint VideoAdClosed = ++msgCounter;
    public static readonly uint AdEvent = ++msgCounter;

    public const string MsgName = "ChannelRawMsg";
}
