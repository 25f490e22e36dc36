/*
 * Copies the build's values into the framework's static configuration, then passes the package id
 * and cipher pair on to the engine settings and the key holder. Apply runs the three steps in
 * order, because the last two read what the first one wrote. The hooks are only stored here;
 * AppFacade invokes them later.
 */
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Data.Crypto;

namespace ZizuzirUru.Main.App;

/// <summary>Fills the framework's application configuration from the build's values, once at entry.</summary>
public static class AppConfig
{
    public static void Apply()
    {
        FillFrameAppConfig();
        CopyPackageId();
        CopyCipherKey();
    }

    public static void FillFrameAppConfig()
    {
        FrameAppConfig.ProductWord = AppEnvConfig.ProductWord;
        FrameAppConfig.DisplayName = AppEnvConfig.DisplayName;
        FrameAppConfig.PackageId = AppEnvConfig.PackageId;
        FrameAppConfig.CipherKey = AppEnvConfig.CipherKey;
        FrameAppConfig.CipherIv = AppEnvConfig.CipherIv;
        // A server override wins over the built-in list, so it has to be set before Apply runs; a
        // later change is not picked up.
        FrameAppConfig.ServerUrls = AppEnvConfig.ServerUrlOverride ?? AppEnvConfig.ServerUrls;
        FrameAppConfig.ReleasePortSegment = AppEnvConfig.ReleasePortSegment;
        FrameAppConfig.DebugPortSegment = AppEnvConfig.DebugPortSegment;
        FrameAppConfig.ServerPath = AppEnvConfig.ServerPath;
        FrameAppConfig.JavaPrefix = AppEnvConfig.JavaPrefix;
        FrameAppConfig.CrashReporterAndroidId = AppEnvConfig.CrashReporterAndroidId;
        FrameAppConfig.CrashReporterIosId = AppEnvConfig.CrashReporterIosId;
        FrameAppConfig.WeakNetworkMode = AppEnvConfig.WeakNetworkMode;
        FrameAppConfig.QueryJavaBuildInfo = AppEnvConfig.QueryJavaBuildInfo;
        FrameAppConfig.BridgeList = AppEnvConfig.BridgeList;
        FrameAppConfig.BeforeEnableHook = AppEnvConfig.OnBeforeEnable;
        FrameAppConfig.AfterRegisterHook = AppEnvConfig.OnAfterRegister;
        FrameAppConfig.GameStartHook = AppEnvConfig.OnGameStart;
    }

    public static void CopyPackageId() => EngineSettings.PackageId = FrameAppConfig.PackageId;

    public static void CopyCipherKey()
    {
        // Key and IV fall back to the app secrets separately, each only when its configured value
        // is null; an empty string is kept.
        CipherKeyHolder.key = FrameAppConfig.CipherKey ?? AppSecrets.CipherKey;
        CipherKeyHolder.iv = FrameAppConfig.CipherIv ?? AppSecrets.CipherIv;
    }
}
