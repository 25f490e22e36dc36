using UiToolkit.Objects;

namespace UiToolkit.Packages;

/// <summary>The "button" section of a button component.</summary>
public sealed record ButtonDescription(ButtonMode Mode, float DownScale);
