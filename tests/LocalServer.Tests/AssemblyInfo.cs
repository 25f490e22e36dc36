// One test at a time: the servers themselves share nothing, but the client side the tests drive lives in statics:
// EngineHost.Current, WSNetMgr, WSNetProxyMgr, WSNetDispatcher, HttpMgr and ConfigMgr's Instance,
// AppMsgDispatcher.Instance's listeners, FrameRootNames, CipherKeyHolder, Prefs and Application's overrides,
// EngineSettings, FrameAppConfig.ServerUrls and NetConst.assetServerRoot.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
