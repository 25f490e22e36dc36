namespace TesselCore.Platform;

/// <summary>The native functions of the iOS core SDK, named as the native side declares them.</summary>
public interface IIOSCoreSDKApi
{
    void onLoginSuccess(string? uid, string? url);

    void logAd(string? sdk, string? type, string? id, string? name, string? eventname, double revenue);

    void logUserEvent(string? name, int times);

    void logUserStatus(string? name, string? value);

    void logNormal(string? name, string? value);

    void logNormalForJson(string? name, string? mapJsonStr);
}
