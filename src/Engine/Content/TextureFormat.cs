namespace Engine.Content;

/// <summary>Pixel formats of textures held as raw data; the compressed ones store 4 × 4 pixel blocks.</summary>
public enum TextureFormat
{
    RGBA32 = 4,
    DXT1 = 10,
    DXT5 = 12,
    PVRTC_RGB2 = 30,
    PVRTC_RGBA2 = 31,
    PVRTC_RGB4 = 32,
    PVRTC_RGBA4 = 33,
    ETC_RGB4 = 34,
    ETC2_RGB = 45,
    ETC2_RGBA8 = 47,
    ASTC_4x4 = 48,
    ASTC_RGBA_4x4 = 54,
}
