using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// One control of a GUI pass as it is drawn: its kind, its rectangle and clip on the screen (pixels), its text,
/// whether it is on (toggle, focused field, selected button) and its value (slider 0…1), and the drawing scale.
/// </summary>
public readonly record struct GuiControl(GuiControlKind Kind, Rect Rect, string Text, bool On, float Value, GuiStyle Style, Rect Clip, float Scale);
