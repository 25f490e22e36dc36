// One test at a time: the engine keeps its state in statics: EngineHost.Current (with the scene's root objects,
// Time and Screen), Prefs, Resources' loaders and cache, Application's overrides (ContentPathOverride,
// PersistentDataPathOverride, Platform, UrlLauncher, ClipboardProvider), AudioSystem.Backend, AudioListener.Pause,
// RenderSystem.ScreenTarget and Gui.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
