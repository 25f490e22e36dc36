using System.Numerics;
using Engine.Mathematics;
using UiToolkit.Drawing;
using UiToolkit.Packages;

namespace UiToolkit.Objects;

/// <summary>A picture (a package image or a texture) with a tint; a missing picture shows as an outlined box.</summary>
public class UiImage : UiObject
{
    public UiImage()
    {
        Touchable = false;
    }

    /// <summary>Tint multiplied with the picture.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The engine texture drawn; when null the package image's own art is drawn.</summary>
    public object? Texture { get; set; }

    /// <summary>The package image item shown, if any.</summary>
    public PackageItem? Image { get; set; }

    internal override void Draw(UiDrawList list, in Matrix3x2 matrix, float parentAlpha, bool parentGrayed)
    {
        var alpha = parentAlpha * EffectiveAlpha;
        var grayed = parentGrayed || Grayed;
        ImageArt.Draw(list, matrix, new Rect(0, 0, Width, Height), Texture, Image, Color, alpha, grayed, this);
    }
}
