/*
 * Implements the SDK interface with methods that ignore their arguments and throw the exception
 * built by one shared helper, so a stray call fails at the caller instead of being lost silently.
 */
namespace TesselCore.Platform;

/// <summary>The native iOS functions where no iOS binding is linked: every one raises not-implemented.</summary>
public sealed class MissingIOSCoreSDKApi : IIOSCoreSDKApi
{
    public void onLoginSuccess(string? uid, string? url) => throw Missing();

    public void logAd(string? sdk, string? type, string? id, string? name, string? eventname, double revenue) => throw Missing();

    public void logUserEvent(string? name, int times) => throw Missing();

    public void logUserStatus(string? name, string? value) => throw Missing();

    public void logNormal(string? name, string? value) => throw Missing();

    public void logNormalForJson(string? name, string? mapJsonStr) => throw Missing();

    /// <summary>
    /// Returns the exception instead of throwing it, which lets each method be a single throw
    /// expression.
    /// </summary>
    private static NotImplementedException Missing() => new("the native iOS core SDK is not linked into this build");
}
