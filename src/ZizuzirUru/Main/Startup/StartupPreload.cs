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
    public static void RegisterManagers()
    {
        var global = GlobalMgr.Instance;
        global.Register(CameraMgr.Instance!);
        global.Register(AudioMgr.Instance!);
        global.Register(UIMgr.Instance!);
        global.Register(GpMgr.Instance);
    }

    /// <summary>The six shaders the permanent-asset stage loads: the UI toolkit's four and the armature runtime's two grabs.</summary>
    public static readonly string[] PermanentShaderPaths =
    {
        "Shader/UiBitmapFont", "Shader/UiImage", "Shader/UiText", "Shader/UiBlurFilter", "Shader/ArmatureSceneGrab", "Shader/ArmatureUiGrab",
    };

    /// <summary>Bundles kept loaded whatever their count.</summary>
    public static readonly string[] ResidentBundles = { "atlas/common.bytes", "shared/staticshared.bytes", "shared/spinelibshared.bytes" };

    public static void RegisterAll()
    {
        RegisterPermanentShaders();
        foreach (var bundle in ResidentBundles)
        {
            AssetBundleMgr.Instance.AddResidentBundle(bundle);
        }

        _ = UIMgr.Instance;
        UICommonRegister.RegisterBeforeStartUp();
        WSNetMgr.Instance.AddSendLogIgnore("C2S_heartbeat");
        WSNetMgr.Instance.AddReceiveLogIgnore("S2C_heartbeat");
    }

    /// <summary>Replaces the resource manager's permanent-asset table with the six shaders.</summary>
    public static void RegisterPermanentShaders()
    {
        var table = new Dictionary<string, AssetKind>(StringComparer.Ordinal);
        foreach (var path in PermanentShaderPaths)
        {
            table[path] = AssetKind.Shader;
        }

        ResMgr.Instance.SetPermanentAssetList(table);
    }

    public static void AfterStartUp()
    {
    }
}
