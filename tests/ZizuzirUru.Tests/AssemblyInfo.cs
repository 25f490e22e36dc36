// One test at a time: the game and its framework live in statics: ModuleMgr, UIMgr, ConfigMgr and the tables,
// GameTaskDataMgr, ChannelMgr with ChannelFacade, GMMgr, TimeMgr (with UtcClock) and WSNetMgr (each an Instance), the
// message dispatchers' Instance (AppMsg, CtrlMsg, UICtrlMsg, DataChange, Channel), EngineHost.Current, Prefs and
// Application's overrides, EngineSettings' languages, the UI toolkit's stage and registries, and the game's own
// PassTaskProgress, CardExchange.Current, ModuleSwitches and LaunchSteps.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
