using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>How the GUI pass draws a control: font size (in the GUI matrix's units), colours of text, fill and selection.</summary>
public sealed class GuiStyle
{
    public int FontSize { get; set; } = 20;

    public Color TextColor { get; set; } = Color.White;

    public Color ButtonColor { get; set; } = new(0.15f, 0.27f, 0.33f, 0.85f);

    /// <summary>The fill of a selected button, a toggle that is on, a slider's thumb and a focused field's edge.</summary>
    public Color OnColor { get; set; } = new(0.2f, 0.55f, 0.62f, 1f);

    /// <summary>Read "&lt;b&gt;", "&lt;color=…&gt;" and "&lt;size=…&gt;" marks in the text.</summary>
    public bool RichText { get; set; } = true;
}
