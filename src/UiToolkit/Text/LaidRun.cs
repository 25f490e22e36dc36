using Engine.Mathematics;

namespace UiToolkit.Text;

/// <summary>A run of text placed on a line, in the field's local coordinates.</summary>
public readonly record struct LaidRun(string Text, float X, float Y, float Width, float Height, Color Color, float Size);
