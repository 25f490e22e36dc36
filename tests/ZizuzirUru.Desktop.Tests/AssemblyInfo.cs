// One test at a time: the in-process runs share EngineHost.Current (with Time.FrameCount), RenderSystem.ScreenTarget,
// Application.PersistentDataPathOverride, EngineLog.MirrorToConsole and Console.Error; the window tests each start
// their own Xvfb server and game, too heavy to run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
