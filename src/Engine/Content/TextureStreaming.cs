/*
 * Keeps one requested level per texture in a table with weak keys, so an entry neither keeps its
 * texture alive nor needs clearing when the texture is collected.
 */
using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Engine.Content;

/// <summary>The mip level texture streaming is asked to keep for a texture; -1 when none was asked.</summary>
public static class TextureStreaming
{
    private static readonly ConditionalWeakTable<Texture, StrongBox<int>> Requested = new();

    public static void RequestMipLevel(Texture texture, int level)
    {
        ArgumentNullException.ThrowIfNull(texture);
        // Replaces any earlier request. Negative levels become 0, which leaves -1 free to mean
        // that none was asked.
        Requested.AddOrUpdate(texture, new StrongBox<int>(Math.Max(0, level)));
    }

    public static void ClearRequestedMipLevel(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Requested.Remove(texture);
    }

    public static int GetRequestedMipLevel(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return Requested.TryGetValue(texture, out var box) ? box.Value : -1;
    }
}
