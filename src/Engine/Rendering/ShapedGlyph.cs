namespace Engine.Rendering;

/// <summary>
/// One glyph of a shaped line: the font it comes from, its index in that font, where its pen position is (left to
/// right, y down, in units of the font size) and the character index in the line it was made from.
/// </summary>
public readonly record struct ShapedGlyph(Font Font, int GlyphId, float X, float Y, int Cluster);
