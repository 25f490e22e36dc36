using System.Numerics;

namespace UiToolkit.Drawing;

/// <summary>Facts about engine textures that the toolkit needs (size), filled in by the renderer side.</summary>
public static class UiTextures
{
    /// <summary>Returns a texture's pixel size; the renderer bridge installs it.</summary>
    public static Func<object, Vector2> SizeProvider { get; set; } = _ => Vector2.Zero;

    /// <summary>Loads a texture by resource path (null when missing); the renderer bridge installs it.</summary>
    public static Func<string, object?> Loader { get; set; } = _ => null;

    public static Vector2 SizeOf(object texture) => SizeProvider(texture);
}
