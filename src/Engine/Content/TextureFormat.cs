namespace Engine.Content;

/// <summary>Pixel formats of textures held as raw data; the compressed ones store 4 × 4 pixel blocks.</summary>
public enum TextureFormat
{
    RGBA32 = 4,
    DXT1 = 10,
    DXT5 = 12,
    PvrtcRgb2 = 30,
    PvrtcRgba2 = 31,
    PvrtcRgb4 = 32,
    PvrtcRgba4 = 33,
    EtcRgb4 = 34,
    Etc2Rgb = 45,
    Etc2Rgba8 = 47,
    Astc4x4 = 48,
    AstcRgba4x4 = 54,
}
