using Engine.Content;
using Engine.Rendering;
using Engine.Scene;

namespace TesselCore.Assets;

/// <summary>The mip level texture streaming keeps for a texture, and the streaming controller of a camera object.</summary>
public static class TextureMipUtil
{
    public static void RequestMipLevel(Texture texture, int level) => TextureStreaming.RequestMipLevel(texture, level);

    public static void ClearRequestedMipLevel(Texture texture) => TextureStreaming.ClearRequestedMipLevel(texture);

    public static StreamingController AddStreamingController(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.AddComponent<StreamingController>();
    }
}
