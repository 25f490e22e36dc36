using Engine.Mathematics;

namespace UiToolkit.Text;

/// <summary>A piece of text with one colour and size; null means the field's own colour or size.</summary>
public readonly record struct TextRun(string Text, Color? Color, float? Size);
