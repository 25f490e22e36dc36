// One test at a time: TweenManager is static (its running tweens, DefaultEase, DefaultRecyclable, Random), and
// the engine-driven tests also share EngineHost.Current and Time.TimeScale.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
