/*
 * Brings the game up from one application object, which the Instance getter creates under the
 * frame root on first use. Init settles whether this is a new install, and Enable runs the launch
 * in a fixed order that ends with the hand-over to GameMainStarter. The HD and HFR modes share one
 * pattern: a Load method reads the saved choice, a property setter saves a new one, and both end
 * in the matching Apply method. A resolution change reaches the screen later, through a coroutine.
 */
using System.Collections;
using Engine.Host;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Assets;
using TesselCore.Core.App;
using TesselCore.Core;
using TesselCore.Data;
using TesselCore.Utils;
using ZizuzirUru.Channel;
using ZizuzirUru.Main.App;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Main.Startup;

/// <summary>The game's application object: the whole enable order, new-install check, HD and HFR modes.</summary>
public sealed class ZizuzirUrulication : TCApplication
{
    public const string NewInstallKey = "App_isNewInstall";
    public const string HDModeKey = "Application_isHDMode";
    public const string HFRModeKey = "Application_isHFRMode";

    private static ZizuzirUrulication? instance;

    private bool isHDMode;
    private bool isHFRMode;

    /// <summary>The single instance, made on first request; null once the application is quitting.</summary>
    public static ZizuzirUrulication? Instance
    {
        get
        {
            // The IsAlive test covers an object that was destroyed while the field still pointed
            // at it; a fresh one is then built.
            if (instance != null && instance.IsAlive)
            {
                return instance;
            }

            // A request during shutdown must not build a new scene object, so callers have to cope
            // with null.
            if (IsAppQuit)
            {
                return null;
            }

            var obj = new SceneObject(FrameRootNames.ApplicationName);
            FrameRootNames.Application = obj;
            SceneObjectExt.SetParentObject(obj, FrameRootNames.FrameRoot, false);
            // The field is set only once AddComponent returns, so code running inside that call
            // cannot get this object through Instance.
            instance = obj.AddComponent<ZizuzirUrulication>();
            return instance;
        }
    }

    public bool IsNewInstall { get; private set; }

    public bool IsHDMode
    {
        get => isHDMode;
        // An unchanged value is not filtered out: it is written again and starts another
        // resolution change.
        set
        {
            isHDMode = value;
            PrefsUtil.WriteBool(HDModeKey, value);
            ApplyHDMode();
        }
    }

    public bool IsHFRMode
    {
        get => isHFRMode;
        set
        {
            isHFRMode = value;
            PrefsUtil.WriteBool(HFRModeKey, value);
            ApplyHFRMode();
        }
    }

    public override void Init()
    {
        base.Init();
        // Only the presence of the key counts, not the stored 1: the first launch finds no key and
        // reports a new install, the next one finds it and does not.
        if (!PrefsUtil.HasKey(NewInstallKey))
        {
            IsNewInstall = true;
            PrefsUtil.WriteInt(NewInstallKey, 1);
        }
        else
        {
            IsNewInstall = false;
        }
    }

    public override void Enable()
    {
        AppFacade.InvokeBeforeEnableHook();
        base.Enable();
        PlatformBridges.Init();
        StartupTweenSetup.Init();
        InvokeFacade.Init();
        // Runs EngineSettings.Init, so it has to come before the flag check and
        // ApplyEngineSettings, which both read EngineSettings.
        InitStatics();
        if (EngineSettings.ApplyEngineSettings)
        {
            ApplyEngineSettings();
        }

        // All four registration steps, managers first, finish before the after-register hook and
        // StartUp.
        ManagerRegister.RegisterManagers(Services);
        StartupPreload.RegisterManagers(Services);
        ManagerRegister.RegisterAll(Services);
        StartupPreload.RegisterAll(Services);
        AppFacade.InvokeAfterRegisterHook();
        GlobalMgr.In(Services).StartUp();
        StartupPreload.AfterStartUp();
        CopyDeviceStatics();
        // With the flag off the saved modes are not loaded, and both mode fields stay false until
        // a setter or Load method runs. With it on, the HFR choice replaces the normal frame rate
        // set earlier in Enable.
        if (EngineSettings.ApplyEngineSettings)
        {
            ApplyQualityModes();
        }

        StartUpGameMain();
    }

    public void SetResolution(float width, float height, bool fullScreen) =>
        StartRoutine(SetResolutionRoutine(width, height, fullScreen));

    public void LoadHDMode()
    {
        // Sets the field, not the property, so loading writes nothing back; a missing key counts
        // as HD on.
        isHDMode = PrefsUtil.ReadBool(HDModeKey, true);
        ApplyHDMode();
    }

    public void ApplyHDMode()
    {
        var factor = isHDMode ? EngineSettings.HDResolutionFactor : EngineSettings.ReducedResolutionFactor;
        // Scales the base size rather than the current one, so repeated switching never compounds:
        // a 1000 by 2000 base with a factor of 0.5 gives 500 by 1000 every time.
        ScreenResolution.CurrentScreenSize = ScreenResolution.BaseScreenSize * factor;
        var size = ScreenResolution.CurrentScreenSize;
        SetResolution(size.X, size.Y, true);
    }

    public void LoadHFRMode()
    {
        isHFRMode = PrefsUtil.ReadBool(HFRModeKey, true);
        ApplyHFRMode();
    }

    public void ApplyHFRMode()
    {
        Time.TargetFrameRate = isHFRMode ? EngineSettings.HFRFrameRate : EngineSettings.NormalFrameRate;
        QualitySettings.VSyncCount = EngineSettings.VSyncCount;
        QualitySettings.LodBias = 1f;
        EngineSettings.RefreshFrameTime();
    }

    protected override void OnDestroy()
    {
        // An old object destroyed after its replacement was made must not clear the replacement.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private static void InitStatics()
    {
        EngineSettings.Init();
        AssetPathConst.Init();
        GameColors.Init();
    }

    private static void ApplyEngineSettings()
    {
        QualitySettings.AutoSimulation = true;
        QualitySettings.AutoSyncTransforms = true;
        QualitySettings.EngineLoggerEnabled = EngineSettings.EngineLogEnabled;
        QualitySettings.LogFilter = EngineSettings.EngineLogFilter;
        QualitySettings.SleepTimeout = EngineSettings.ScreenSleepTimeout;
        QualitySettings.RunInBackground = true;
        QualitySettings.VSyncCount = EngineSettings.VSyncCount;
        QualitySettings.LodBias = 1f;
        QualitySettings.AntiAliasing = 0;
        Time.TargetFrameRate = EngineSettings.NormalFrameRate;
        EngineSettings.RefreshFrameTime();
    }

    /// <summary>
    /// Needs the version manager, so it runs after registration and StartUp, yet before
    /// GameMainStarter, so that the environment URLs are set by then.
    /// </summary>
    private void CopyDeviceStatics()
    {
        var version = VersionInfoMgr.In(Services);
        EngineSettings.CopyVersionInfo(version.IsRelease, (int)version.BundleVersionCode, version.VersionParts);
        NetConst.InitEnvUrls((int)ChannelFacade.GetServerEnvironment());
    }

    private void ApplyQualityModes()
    {
        LoadHDMode();
        LoadHFRMode();
    }

    private void StartUpGameMain()
    {
        LogUtil.Log("[Application]StartUpGameMain");
        if (IsRestart)
        {
            GameMainStarter.In(Services).EnterMain();
        }
        else
        {
            GameMainStarter.In(Services).InitialMain();
        }
    }

    /// <summary>
    /// Lets the current frame finish, switches the cameras off for the change, and turns the same
    /// ones back on a frame end later. Stopping the routine between the two waits would leave them
    /// off. The casts drop fractions, so 719.9 becomes 719.
    /// </summary>
    private static IEnumerator SetResolutionRoutine(float width, float height, bool fullScreen)
    {
        yield return YieldCache.endOfFrame;
        var cameras = RenderCameras.DisableAll();
        QualitySettings.RenderResolution = ((int)width, (int)height);
        QualitySettings.FullScreen = fullScreen;
        yield return YieldCache.endOfFrame;
        RenderCameras.Enable(cameras);
    }
}
