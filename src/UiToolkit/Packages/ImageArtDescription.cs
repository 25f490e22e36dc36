using Engine.Mathematics;
using UiToolkit.Objects;

namespace UiToolkit.Packages;

/// <summary>Shape art of a package image drawn without a picture file (flat shapes).</summary>
public sealed record ImageArtDescription(GraphShape Shape, Color Fill, Color Line, float LineSize, float Radius);
