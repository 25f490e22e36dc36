// One test at a time: each test makes its own headless engine, and EngineHost.Current (with its scene objects)
// and Application.ContentPathOverride are statics.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
