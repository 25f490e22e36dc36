// One test at a time: each runs the whole game in this process, and the game lives in statics: EngineHost.Current
// with its scene roots and Time, the framework started by MainLauncher (ModuleMgr, UIMgr, GameTaskDataMgr,
// LoginCtrl, ChannelMgr and the tables' Instance, the message dispatchers' Instance), FrameRootNames, Prefs and
// Application.PersistentDataPathOverride, AppEnvConfig.ServerUrlOverride, CipherKeyHolder, WallClock.UtcNowSource,
// UIMgr.UIPackageLoader, LaunchSteps and PassTaskProgress.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
