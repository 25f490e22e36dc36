namespace Engine.Rendering;

/// <summary>
/// The dynamic-resolution buffer scale: the share of the screen's width and height the frame would be drawn at.
/// The 2-D backends draw at full size; the factors are kept for the tools that show and set them.
/// </summary>
public static class RenderBufferScale
{
    public static float WidthScaleFactor { get; private set; } = 1f;

    public static float HeightScaleFactor { get; private set; } = 1f;

    /// <summary>Sets both factors, each kept within 0.1 to 1.</summary>
    public static void Resize(float widthScale, float heightScale)
    {
        WidthScaleFactor = Math.Clamp(widthScale, 0.1f, 1f);
        HeightScaleFactor = Math.Clamp(heightScale, 0.1f, 1f);
    }
}
