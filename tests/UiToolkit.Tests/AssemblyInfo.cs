// One test at a time: the toolkit's registries are static: UiStage.Instance, UiPackage's loaded packages,
// UiObjectFactory, UiTranslations, UiTimers, UiFontManager (fonts and Measurer) and UiSettings, and the tests that
// draw share EngineHost.Current, UiStageDriver and Application's ContentPathOverride and clipboard.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
