namespace Engine.Rendering;

public enum FilterMode
{
    /// <summary>Nearest texel: crisp pixel art.</summary>
    Point,

    /// <summary>Linear between texels: smooth when scaled.</summary>
    Bilinear,
}
