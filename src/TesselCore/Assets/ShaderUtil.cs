using Engine.Content;
using Engine.Rendering;

namespace TesselCore.Assets;

/// <summary>Finds, checks and warms up shaders, and fills per-renderer property blocks.</summary>
public static class ShaderUtil
{
    public static bool HasShader(string name) => Shader.Find(name) != null;

    /// <summary>Looks the shader up so the engine holds it; the result is not needed.</summary>
    public static void FindShader(string name) => _ = Shader.Find(name);

    public static void WarmUpAll() => Shader.WarmupAllShaders();

    public static void WarmUp(ShaderVariantCollection collection)
    {
        ArgumentNullException.ThrowIfNull(collection);
        collection.WarmUp();
    }

    public static bool IsSupported(Shader? shader) => shader is { IsSupported: true };

    /// <summary>Fills the block (a new one when none is given) for the renderer, applies it and returns it.</summary>
    public static MaterialPropertyBlock SetPropertyBlock(Renderer renderer, MaterialPropertyBlock? block, Action<Renderer, MaterialPropertyBlock>? fill)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        block ??= new MaterialPropertyBlock();
        fill?.Invoke(renderer, block);
        renderer.SetPropertyBlock(block);
        return block;
    }

    public static void ClearPropertyBlock(MaterialPropertyBlock? block) => block?.Clear();
}
