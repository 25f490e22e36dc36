using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>How the GUI pass draws a label or button: font size in pixels, colour, and for buttons their fill.</summary>
public sealed class GuiStyle
{
    public int FontSize { get; set; } = 20;

    public Color TextColor { get; set; } = Color.White;

    public Color ButtonColor { get; set; } = new(0.15f, 0.27f, 0.33f, 0.85f);

    /// <summary>Read "&lt;b&gt;", "&lt;color=…&gt;" and "&lt;size=…&gt;" marks in the text.</summary>
    public bool RichText { get; set; } = true;
}
