using System.Text.Json;

namespace UiToolkit.Packages;

/// <summary>
/// A component item of a package: what the toolkit builds a component from and hands to the construct hook.
/// </summary>
public sealed class ComponentDescription
{
    public required string Id { get; init; }

    public required string Name { get; init; }

    /// <summary>component, button, label, progressBar or slider.</summary>
    public required string Kind { get; init; }

    public bool Exported { get; init; }

    public float Width { get; init; }

    public float Height { get; init; }

    public ButtonDescription? Button { get; init; }

    public ProgressDescription? Progress { get; init; }

    public IReadOnlyList<ControllerDescription> Controllers { get; init; } = [];

    public IReadOnlyList<ChildDescription> Children { get; init; } = [];

    public IReadOnlyList<TransitionDescription> Transitions { get; init; } = [];

    /// <summary>The component's JSON object (including properties the toolkit does not read).</summary>
    public JsonElement Source { get; init; }

    /// <summary>The package item this description belongs to.</summary>
    public PackageItem? Item { get; internal set; }
}
