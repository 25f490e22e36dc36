using System.Runtime.CompilerServices;
using Engine.Content;
using Engine.Rendering;
using Engine.Scene;
using TesselCore.Utils;

namespace TesselCore.Assets;

/// <summary>The conversions the asset kinds share: a copy of a template, the sprite a template or picture carries.</summary>
public static class AssetConvert
{
    private static readonly ConditionalWeakTable<SceneTemplate, StrongBox<Sprite?>> TemplateSprites = new();

    /// <summary>A new live copy of a template (or of a live object); null for anything else.</summary>
    public static SceneObject? NewCopy(object? template) => template switch
    {
        SceneTemplate t => EngineObject.Instantiate(t),
        SceneObject { IsAlive: true } obj => ObjectExt.Instantiate(obj),
        _ => null,
    };

    /// <summary>A sprite as itself; a template's or object's sprite renderer's sprite; null otherwise.</summary>
    public static Sprite? SpriteOf(object? loaded) => loaded switch
    {
        Sprite s => s,
        SceneTemplate t => TemplateSprites.GetValue(t, ReadTemplateSprite).Value,
        SceneObject { IsAlive: true } obj => obj.GetComponent<SpriteRenderer>()?.Sprite,
        _ => null,
    };

    // Built once under an inactive holder, so no behaviour of the template wakes, then dropped at once.
    private static StrongBox<Sprite?> ReadTemplateSprite(SceneTemplate template)
    {
        var holder = new SceneObject("[TemplateSprite]");
        holder.SetActive(false);
        try
        {
            var built = EngineObject.Instantiate(template, holder.Transform);
            return new StrongBox<Sprite?>(built.GetComponent<SpriteRenderer>()?.Sprite);
        }
        finally
        {
            EngineObject.DestroyImmediate(holder);
        }
    }
}
