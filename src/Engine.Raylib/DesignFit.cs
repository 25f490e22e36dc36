using System.Numerics;

namespace Engine.Raylib;

/// <summary>How the fixed design size sits in a window: scaled by <see cref="Zoom"/> to fit whole, centred at <see cref="Offset"/>.</summary>
public readonly record struct DesignFit(float Zoom, Vector2 Offset)
{
    public static DesignFit Of(int windowWidth, int windowHeight, int designWidth, int designHeight)
    {
        float zoom = MathF.Max(0.01f, MathF.Min((float)windowWidth / designWidth, (float)windowHeight / designHeight));
        var offset = new Vector2(MathF.Floor((windowWidth - (designWidth * zoom)) / 2), MathF.Floor((windowHeight - (designHeight * zoom)) / 2));
        return new DesignFit(zoom, offset);
    }

    /// <summary>Window pixels to design pixels (both origin top-left).</summary>
    public Vector2 WindowToDesign(Vector2 window) => (window - Offset) / Zoom;

    public Vector2 DesignToWindow(Vector2 design) => (design * Zoom) + Offset;
}
