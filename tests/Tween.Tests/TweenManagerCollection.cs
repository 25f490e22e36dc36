namespace Tween.Tests;

/// <summary>
/// The tests that run tweens share TweenManager's statics (its running tweens, DefaultEase, DefaultRecyclable,
/// Random), and the engine-driven ones EngineHost.Current and Time.TimeScale: they run one at a time and alone. The
/// ease curves are plain functions and run beside each other.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TweenManagerCollection
{
    public const string Name = "Tween manager";
}
