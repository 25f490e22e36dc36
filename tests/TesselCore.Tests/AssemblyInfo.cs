// One test at a time: the framework keeps its managers in statics: ModuleMgr, UIMgr, GlobalMgr, SceneMgr, CameraMgr,
// ConfigMgr and the tables, TimeMgr (with UtcClock and Zone), TimerMgr, ResMgr and the other asset managers, WSNetMgr,
// WSNetProxyMgr and ConsoleMgr (each an Instance), the message dispatchers' Instance (AppMsg, UICtrlMsg, CtrlMsg,
// IntMsg, RedDot, MainThread), JsonConfigParser's caches and reader, EngineSettings, CipherKeyHolder, and below them
// the engine's EngineHost.Current, Time.TimeScale, Prefs, Application's overrides and the UI toolkit's registries.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
