using System.Numerics;
using Engine.Mathematics;
using UiToolkit.Objects;
using UiToolkit.Text;

namespace UiToolkit.Drawing;

/// <summary>
/// One entry of the draw list. <see cref="Transform"/> maps the local <see cref="Rect"/> to stage pixels; clip commands
/// carry the clip rectangle in stage pixels in <see cref="Rect"/>.
/// </summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind { get; set; }
    public Matrix3x2 Transform { get; set; }
    public Rect Rect { get; set; }
    public Color Fill { get; set; }
    public Color Line { get; set; }
    public float LineSize { get; set; }
    public float Radius { get; set; }
    public string? Text { get; set; }
    public UiFont? Font { get; set; }

    /// <summary>Font size in local units; multiply by the transform's scale for pixels.</summary>
    public float FontSize { get; set; }
    public Color StrokeColor { get; set; }
    public float StrokeSize { get; set; }

    /// <summary>The texture to draw (an engine texture), for <see cref="UiDrawKind.Texture"/>.</summary>
    public object? Texture { get; set; }

    /// <summary>Source rectangle inside the texture, in texture pixels; empty means the whole texture.</summary>
    public Rect Source { get; set; }
    public UiObject? Owner { get; set; }
}
