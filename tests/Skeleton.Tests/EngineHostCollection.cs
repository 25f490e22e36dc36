namespace Skeleton.Tests;

/// <summary>
/// The tests that make their own headless engine share EngineHost.Current (with its scene objects) and
/// Application.ContentPathOverride: they run one at a time and alone. The animation state's tests touch no engine
/// and run beside each other.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineHostCollection
{
    public const string Name = "Engine host";
}
