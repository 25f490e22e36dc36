using UiToolkit.Transitions;

namespace UiToolkit.Packages;

/// <summary>A transition of a component; items are copied into each built component.</summary>
public sealed record TransitionDescription(
    string Name, IReadOnlyList<string> Labels, IReadOnlyList<TransitionItem> Items, bool AutoPlay, int Times, float Delay, bool IgnoreEngineTimeScale);
