using Engine.Scene;
using TesselCore.Core;
using TesselCore.Utils;

namespace TesselCore.Platform;

/// <summary>Keeps the core SDK bridge and owns "[CoreSDK]".</summary>
public static class CoreSDKMgr
{
    public const string ObjectName = "[CoreSDK]";

    public static CoreSDKBase? CoreSDK { get; private set; }

    public static SceneObject? CoreSDKObject { get; private set; }

    public static void PreInit()
    {
    }

    public static void Init(CoreSDKBase? bridge)
    {
        Dispose();
        LogUtil.Log("[CoreSDK]Init");
        var obj = new SceneObject(ObjectName);
        CoreSDKObject = obj;
        SceneObjectExt.SetParentObject(obj, FrameRootNames.FrameRoot, false);
        CoreSDK = bridge ?? new AndroidCoreSDK();
        CoreSDK.Init(obj);
    }

    public static void Dispose() => CoreSDK = null;
}
