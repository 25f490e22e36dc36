using System.Text.Json;

namespace UiToolkit.Packages;

/// <summary>
/// One child of a component as the package lists it: name, kind, the address it instantiates (for nested
/// components), placement, and every other property in <see cref="Properties"/>.
/// </summary>
public sealed class ChildDescription
{
    public required string Name { get; init; }

    public required string Kind { get; init; }

    public string? Src { get; init; }

    public float X { get; init; }

    public float Y { get; init; }

    /// <summary>Null keeps the size of the nested item (or the kind's default).</summary>
    public float? Width { get; init; }

    public float? Height { get; init; }

    /// <summary>The child's JSON object, for the optional properties.</summary>
    public JsonElement Properties { get; init; }
}
