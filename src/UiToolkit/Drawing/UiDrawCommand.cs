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
    public UiDrawKind Kind;
    public Matrix3x2 Transform;
    public Rect Rect;
    public Color Fill;
    public Color Line;
    public float LineSize;
    public float Radius;
    public string? Text;
    public UiFont? Font;

    /// <summary>Font size in local units; multiply by the transform's scale for pixels.</summary>
    public float FontSize;
    public Color StrokeColor;
    public float StrokeSize;

    /// <summary>The texture to draw (an engine texture), for <see cref="UiDrawKind.Texture"/>.</summary>
    public object? Texture;

    /// <summary>Source rectangle inside the texture, in texture pixels; empty means the whole texture.</summary>
    public Rect Source;
    public UiObject? Owner;
}
