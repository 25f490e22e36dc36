/*
 * Numbers the messages raised by platform callbacks, from 1 to 22, with a counter of its own that
 * advances once per field. The numbers overlap those of AppMsg, so an id has meaning only on the
 * dispatcher it is posted through. Static fields initialize from top to bottom, so the counter has
 * to stay above the ids: placed among them, it would start again at its base and repeat numbers.
 */
using TesselCore.Core.Events;

namespace TesselCore.Core.Msg;

/// <summary>Ids posted by the platform callbacks through ChannelDispatcher, delivered on the main thread.</summary>
public static class ChannelRawMsg
{
    public const uint MsgBase = 0;

    // Ids take the counter after incrementing it, in declaration order; their values are a contract with every listener.
    private static uint msgCounter = MsgBase;

    public static readonly MsgKey<string> ReportError = new(++msgCounter);
    public static readonly MsgKey<string?> SdkChannel = new(++msgCounter);
    public static readonly MsgKey<string?> AccountKitMobile = new(++msgCounter);
    public static readonly MsgKey<string?> LoginBindToken = new(++msgCounter);
    /// <summary>
    /// Id 5, the first of three keys typed bool; the string keys before it hold 1 to 4.
    /// </summary>
    public static readonly MsgKey<bool> ShareSuccess = new(++msgCounter);
    public static readonly MsgKey<bool> NetworkConnected = new(++msgCounter);
    public static readonly MsgKey<bool> NetworkDisconnected = new(++msgCounter);
    /// <summary>
    /// Id 8, the only plain uint here; it still advances the shared counter, so
    /// InterstitialAdLoadStart gets 9.
    /// </summary>
    public static readonly uint SendAdwords = ++msgCounter;
    public static readonly MsgKey<string?> InterstitialAdLoadStart = new(++msgCounter);
    public static readonly MsgKey<string?> InterstitialAdLoaded = new(++msgCounter);
    public static readonly MsgKey<string?> InterstitialAdFailedToLoad = new(++msgCounter);
    public static readonly MsgKey<string?> InterstitialAdOpen = new(++msgCounter);
    public static readonly MsgKey<string?> InterstitialAdClick = new(++msgCounter);
    public static readonly MsgKey<string?> InterstitialAdClose = new(++msgCounter);
    public static readonly MsgKey<string?> VideoAdLoadStart = new(++msgCounter);
    public static readonly MsgKey<string?> VideoAdLoaded = new(++msgCounter);
    public static readonly MsgKey<string?> VideoAdFailToLoad = new(++msgCounter);
    public static readonly MsgKey<string?> VideoAdOpen = new(++msgCounter);
    public static readonly MsgKey<string?> VideoAdClick = new(++msgCounter);
    public static readonly MsgKey<string?> VideoAdRewarded = new(++msgCounter);
    public static readonly MsgKey<string?> VideoAdClosed = new(++msgCounter);
    /// <summary>
    /// Last id, 22; add new ones below it to keep the others unchanged.
    /// </summary>
    public static readonly MsgKey<string?> AdEvent = new(++msgCounter);

    public const string MsgName = "ChannelRawMsg";
}
