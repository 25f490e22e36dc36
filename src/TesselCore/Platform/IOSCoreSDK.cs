namespace TesselCore.Platform;

/// <summary>The core SDK bridge of the iOS app: each operation calls its native function, then logs.</summary>
public class IOSCoreSDK : CoreSDKBase
{
    private readonly IIOSCoreSDKApi native;

    public IOSCoreSDK()
        : this(null)
    {
    }

    public IOSCoreSDK(IIOSCoreSDKApi? native) => this.native = native ?? DefaultNative ?? new MissingIOSCoreSDKApi();

    /// <summary>The native functions a bridge made without its own gets; an iOS build binds them, none here.</summary>
    public static IIOSCoreSDKApi? DefaultNative { get; set; }

    protected override string LogTag => "[iOSCoreSDK]";

    public override void InitChannelDefine() => channelDefine = "iOS";

    public override void OnLoginSuccess(string? uid, string? url)
    {
        native.onLoginSuccess(uid, url);
        base.OnLoginSuccess(uid, url);
    }

    public override void LogAd(string? sdk, string? type, string? id, string? name, string? eventname, double revenue)
    {
        native.logAd(sdk, type, id, name, eventname, revenue);
        base.LogAd(sdk, type, id, name, eventname, revenue);
    }

    public override void LogUserEvent(string? name, int times)
    {
        native.logUserEvent(name, times);
        base.LogUserEvent(name, times);
    }

    public override void LogUserStatus(string? name, string? value)
    {
        native.logUserStatus(name, value);
        base.LogUserStatus(name, value);
    }

    public override void LogNormal(string? name, string? value)
    {
        native.logNormal(name, value);
        base.LogNormal(name, value);
    }

    public override void LogNormalForJson(string? name, string? mapJsonStr)
    {
        native.logNormalForJson(name, mapJsonStr);
        base.LogNormalForJson(name, mapJsonStr);
    }
}
