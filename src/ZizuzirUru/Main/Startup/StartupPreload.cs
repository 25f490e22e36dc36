using Engine.Host;
using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.Net;
using TesselCore.UI;
using ZizuzirUru.Gameplay;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Main.Startup;

/// <summary>The presentation managers registered after the framework's, and the permanent assets of the launch.</summary>
public static class StartupPreload
{
    public static void RegisterManagers(HostContext services)
    {
        var global = GlobalMgr.In(services);
        global.Register(CameraMgr.In(services)!);
        global.Register(AudioMgr.In(services)!);
        global.Register(UIMgr.In(services)!);
        global.Register(GpMgr.In(services));
    }

    /// <summary>The six shaders the permanent-asset stage loads: the UI toolkit's four and the armature runtime's two grabs.</summary>
    public static readonly string[] PermanentShaderPaths =
    {
        "Shader/UiBitmapFont", "Shader/UiImage", "Shader/UiText", "Shader/UiBlurFilter", "Shader/ArmatureSceneGrab", "Shader/ArmatureUiGrab",
    };

    /// <summary>Bundles kept loaded whatever their count.</summary>
    public static readonly string[] ResidentBundles = { "atlas/common.bytes", "shared/staticshared.bytes", "shared/spinelibshared.bytes" };

    public static void RegisterAll(HostContext services)
    {
        RegisterPermanentShaders(services);
        foreach (var bundle in ResidentBundles)
        {
            AssetBundleMgr.In(services).AddResidentBundle(bundle);
        }

        _ = UIMgr.In(services);
        UICommonRegister.RegisterBeforeStartUp(services);
        WSNetMgr.In(services).AddSendLogIgnore("C2S_heartbeat");
        WSNetMgr.In(services).AddReceiveLogIgnore("S2C_heartbeat");
    }

    /// <summary>Replaces the resource manager's permanent-asset table with the six shaders.</summary>
    public static void RegisterPermanentShaders(HostContext services)
    {
        var table = new Dictionary<string, AssetKind>(StringComparer.Ordinal);
        foreach (var path in PermanentShaderPaths)
        {
            table[path] = AssetKind.Shader;
        }

        ResMgr.In(services).SetPermanentAssetList(table);
    }

    public static void AfterStartUp()
    {
    }
}
