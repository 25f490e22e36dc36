using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Core.Tick;
using TesselCore.Core.Timing;
using TesselCore.Data;
using TesselCore.Data.Config;
using TesselCore.Debug;
using TesselCore.Net;
using TesselCore.UI;
using ZizuzirUru.Channel;
using ZizuzirUru.Config;
using ZizuzirUru.GM;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.UIBindings;

namespace ZizuzirUru.Main.Startup;

/// <summary>Registers the global managers and everything the framework must know before it starts.</summary>
public static class ManagerRegister
{
    /// <summary>The framework's and the game's global managers, in start-up order; the module registry first.</summary>
    public static void RegisterManagers()
    {
        var global = GlobalMgr.Instance;
        GMCommandTable.Install();
        global.Register(ModuleMgr.Instance);
        global.Register(AssistDebugMgr.Instance!);
        global.Register(AssetBundleMgr.Instance);
        global.Register(ConfigMgr.Instance);
        global.Register(ConsoleMgr.Instance);
        global.Register(TimeMgr.Instance);
        global.Register(DispatcherPump.Instance);
        global.Register(GameMainStarter.Instance);
        global.Register(GMMgr.Instance);
        global.Register(PermanentAssetStore.Instance);
        global.Register(LoadPipelineMgr.Instance);
        global.Register(ResMgr.Instance);
        global.Register(SceneMgr.Instance);
        global.Register(VersionInfoMgr.Instance);
        global.Register(WSNetMgr.Instance);
        global.Register(WSNetProxyMgr.Instance);
        global.Register(CoroutineMgr.Instance!);
        global.Register(HttpMgr.Instance!);
        global.Register(SceneSwitchMgr.Instance!);
        global.Register(ScreenshotMgr.Instance!);
        global.Register(TestMgr.Instance);
        global.Register(TickMgr.Instance!);
        global.Register(TimerMgr.Instance!);
        global.Register(VersionUpdateMgr.Instance!);
        global.Register(WorldSpaceMgr.Instance!);
        global.Register(ChannelMgr.Instance);
        global.Register(GameDataMgr.Instance);
        global.Register(GameTaskDataMgr.Instance);
        global.Register(TestMgr_Logic.Instance);
    }

    public static void RegisterAll()
    {
        SceneRegistry.RegisterScenes();
        ConfigTableRegister.RegisterAll();
        ProtocolRegistry.RegisterAll();
        ModuleRegister.RegisterModels();
        ModuleRegister.RegisterUIs();
        ModuleRegister.RegisterCtrls();
        ModuleRegister.RegisterUICtrls();
        UiBinderRoot.BindAllPackages();
        UiBinderRoot.RegisterCommonPackages();

        // The launch reads the login messages, then the tables, on the main thread; their JSON readers are built beside it.
        _ = JsonUtil.WarmReadersInBackground([.. WSNetMgr.Instance.RegisteredTypes, .. ConfigMgr.Instance.ClientRowTypes()]);
    }
}
