using TesselCore.Core;

namespace ZizuzirUru.Channel;

/// <summary>The desktop's crash reporter: there is no reporting service here, so a start is only logged.</summary>
public sealed class LogOnlyCrashReporter : ICrashReporter
{
    public void Start(string appId, string? channel, string? version, string? user, int sceneTag) =>
        LogUtil.Log("[LogOnlyCrashReporter]start channel:" + channel + " version:" + version + " scene:" + sceneTag);
}
