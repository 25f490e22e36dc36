using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>A stretch of GUI text drawn in one way: a range of the plain text, its size, colour and weight.</summary>
public readonly record struct GuiTextRun(int Start, int Length, float Size, Color Color, bool Bold);
