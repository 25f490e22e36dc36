/*
 * Adds the host's managers to its global registry, and registers scenes, config tables, protocol
 * types, modules and UI packages. The class keeps no state: both entry points take a host context
 * and resolve what they need from it. RegisterManagers fills GlobalMgr, while RegisterAll passes
 * the same context through the other registries and then starts building JSON readers for the
 * types that WSNetMgr and ConfigMgr report. Neither method calls the other, so the caller has to
 * run both.
 */
using Engine.Host;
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
    public static void RegisterManagers(HostContext services)
    {
        var global = GlobalMgr.In(services);
        GMCommandTable.Install();
        global.Register(ModuleMgr.In(services));
        // The ! here and on later lines only silences the compiler's null warning; it makes no
        // check at run time.
        global.Register(AssistDebugMgr.In(services)!);
        global.Register(AssetBundleMgr.In(services));
        global.Register(ConfigMgr.In(services));
        global.Register(ConsoleMgr.In(services));
        global.Register(TimeMgr.In(services));
        global.Register(DispatcherPump.In(services));
        global.Register(GameMainStarter.In(services));
        global.Register(GMMgr.In(services));
        global.Register(PermanentAssetStore.In(services));
        global.Register(LoadPipelineMgr.In(services));
        global.Register(ResMgr.In(services));
        global.Register(SceneMgr.In(services));
        global.Register(VersionInfoMgr.In(services));
        global.Register(WSNetMgr.In(services));
        global.Register(WSNetProxyMgr.In(services));
        global.Register(CoroutineMgr.In(services)!);
        global.Register(HttpMgr.In(services)!);
        global.Register(SceneSwitchMgr.In(services)!);
        global.Register(ScreenshotMgr.In(services)!);
        global.Register(TestMgr.In(services));
        global.Register(TickMgr.In(services)!);
        global.Register(TimerMgr.In(services)!);
        global.Register(VersionUpdateMgr.In(services)!);
        global.Register(WorldSpaceMgr.In(services)!);
        global.Register(ChannelMgr.In(services));
        global.Register(GameDataMgr.In(services));
        global.Register(GameTaskDataMgr.In(services));
        global.Register(TestMgr_Logic.In(services));
    }

    /// <summary>
    /// The reader warm-up has to stay last: its type list is copied from WSNetMgr and ConfigMgr at
    /// that moment, so a type registered afterwards would not be in it. Its result is discarded, so
    /// this method returns without waiting for the readers.
    /// </summary>
    public static void RegisterAll(HostContext services)
    {
        SceneRegistry.RegisterScenes(services);
        ConfigTableRegister.RegisterAll(services);
        ProtocolRegistry.RegisterAll(services);
        // Models go in before the screens and both kinds of controller; PreferencesDataReadyCtrl,
        // for one, looks up LoginModel when it runs.
        ModuleRegister.RegisterModels(services);
        ModuleRegister.RegisterUIs(services);
        ModuleRegister.RegisterCtrls(services);
        ModuleRegister.RegisterUICtrls(services);
        UiBinderRoot.BindAllPackages();
        UiBinderRoot.RegisterCommonPackages(services);

        // The launch reads the login messages, then the tables, on the main thread; their JSON readers are built beside it.
        _ = JsonUtil.WarmReadersInBackground([.. WSNetMgr.In(services).RegisteredTypes, .. ConfigMgr.In(services).ClientRowTypes()]);
    }
}
