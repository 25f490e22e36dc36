/*
 * Sets up the platform layer in one call to Init: it drops the previous API, creates the callback
 * object under the frame root, attaches the callback component, then takes the given API or an
 * Android one when none is passed. The platform type is read from that API once and cached.
 * GetPlatformType therefore answers None until Init has run and does not need the API afterwards.
 */
using Engine.Scene;
using TesselCore.Core;
using TesselCore.Utils;

namespace TesselCore.Platform;

/// <summary>Keeps the platform API and owns "[PlatformOS]", the object the platform calls back on.</summary>
public static class PlatformOSMgr
{
    public const string ObjectName = "[PlatformOS]";

    private static PlatformOSApi? api;
    private static PlatformType platformType;

    public static SceneObject? PlatformOSObject { get; private set; }

    public static PlatformOSCallBackApi? CallBackApi { get; private set; }

    public static PlatformOSApi? Api => api;

    public static void PreInit()
    {
    }

    public static void Init(PlatformOSApi? platformApi)
    {
        Dispose();
        LogUtil.Log("[PlatformOS]Init");
        var obj = new SceneObject(ObjectName);
        PlatformOSObject = obj;
        SceneObjectExt.SetParentObject(obj, FrameRootNames.FrameRoot, false);
        CallBackApi = obj.AddComponent<PlatformOSCallBackApi>();
        api = platformApi ?? new AndroidPlatformOS();
        platformType = api.GetPlatformType();
    }

    public static PlatformType GetPlatformType() => platformType;

    public static void Dispose() => api = null;
}
