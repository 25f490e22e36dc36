/*
 * Loads sprites and textures by path or numeric id and remembers each result until OnDispose. The
 * getters go through Cached, which loads on the first request for a key and stores the answer,
 * null included. Plain icons come straight from the resource manager; collect sprites and the
 * financial texture list are read off a short-lived copy of a template. Texture getters build on
 * the sprite getters, so asking for a texture also fills the matching sprite map.
 */
using System.Globalization;
using Engine.Host;
using Engine.Rendering;
using Engine.Scene;
using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.UI;

namespace ZizuzirUru.Gameplay;

/// <summary>Icon families loaded once and kept: later asks are map lookups.</summary>
public sealed class SpriteModel : ModelBase
{
    public const string ClipPrefix = "Atlas/ClipIcon/img_clip";
    public const string BackgroundPrefix = "Atlas/bgIcon/img_background";
    public const string FinancialPrefix = "Atlas/finanacial/icon_";
    public const string BusinessPrefix = "Atlas/business/icon_";
    public const string CollectPrefix = "Atlas/collect/collect_";
    public const string FinancialTexturesPath = "Prefab/finanacial_texures";

    private readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Sprite?> clips = new();
    private readonly Dictionary<int, Sprite?> backgrounds = new();
    private readonly Dictionary<int, object?> backgroundTextures = new();
    private readonly Dictionary<int, Sprite?> financial = new();
    private readonly Dictionary<int, Sprite?> business = new();
    private readonly Dictionary<int, Sprite?> collect = new();
    /// <summary>
    /// These two loaders need the instance, so they are built once in the constructor instead of on
    /// each call.
    /// </summary>
    private readonly Func<string, object?> textureOf;
    private readonly Func<int, object?> iconTextureOf;
    /// <summary>
    /// Null means not read yet; an empty list means the read gave nothing.
    /// </summary>
    private List<Texture?>? financialTextures;

    public SpriteModel()
    {
        textureOf = path => GetSprite(path)?.Texture;
        iconTextureOf = id => GetBackgroundSprite(id)?.Texture;
    }

    public override void OnInit()
    {
    }

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
        // Emptying the maps also forgets failed loads, so a later request for the same key tries
        // again.
        sprites.Clear();
        textures.Clear();
        clips.Clear();
        backgrounds.Clear();
        backgroundTextures.Clear();
        financial.Clear();
        business.Clear();
        collect.Clear();
        financialTextures = null;
    }

    public Sprite? GetSprite(string path) => Cached(sprites, path, Services, static (s, p) => ResMgr.ExistingIn(s)?.SyncLoadSprite(p));

    public object? GetTexture(string path) => Cached(textures, path, textureOf);

    public Sprite? GetClipSprite(int id) => Cached(clips, id, Services, static (s, i) => LoadSprite(s, ClipPrefix, i));

    public Sprite? GetBackgroundSprite(int id) => Cached(backgrounds, id, Services, static (s, i) => LoadSprite(s, BackgroundPrefix, i));

    /// <summary>
    /// Takes the same ids as GetBackgroundSprite and returns that sprite's texture, or null when
    /// there is no sprite.
    /// </summary>
    public object? GetIconTexture(int id) => Cached(backgroundTextures, id, iconTextureOf);

    public Sprite? GetFinancialIcon(int id) => Cached(financial, id, Services, static (s, i) => LoadSprite(s, FinancialPrefix, i));

    public Sprite? GetBusinessIcon(int id) => Cached(business, id, Services, static (s, i) => LoadSprite(s, BusinessPrefix, i));

    /// <summary>Ids count from 1; one outside the authored list gives nothing.</summary>
    public Texture? GetFinancialTexture(int id)
    {
        // ToList copies the entries while the template copy still exists. A failed read is kept as
        // an empty list, so it is not repeated and every id is then reported as out of range.
        financialTextures ??= ReadFromTemplate(Services, FinancialTexturesPath, static o => o.GetComponentInChildren<Textures>(true)?.texures.ToList()) ?? [];
        if (id < 1 || id > financialTextures.Count)
        {
            LogUtil.LogError("[SpriteModel]No financial texture " + id.ToString(CultureInfo.InvariantCulture) + " of " + financialTextures.Count.ToString(CultureInfo.InvariantCulture));
            return null;
        }

        // Id 1 is entry 0, and an id equal to the count is the last entry.
        return financialTextures[id - 1];
    }

    /// <summary>
    /// The sprite sits on a renderer inside a template, so it cannot be loaded by path like the
    /// other families; id 3 reads "Atlas/collect/collect_3".
    /// </summary>
    public Sprite? GetCollectSprite(int id) =>
        Cached(collect, id, Services, static (s, i) => ReadFromTemplate(s, CollectPrefix + i.ToString(CultureInfo.InvariantCulture), static o => o.GetComponentInChildren<SpriteRenderer>(true)?.Sprite));

    /// <summary>
    /// The id is appended without padding: ClipPrefix with 7 gives "Atlas/ClipIcon/img_clip7".
    /// Without a resource manager the result is null.
    /// </summary>
    private static Sprite? LoadSprite(HostContext services, string prefix, int id) => ResMgr.ExistingIn(services)?.SyncLoadSprite(prefix + id.ToString(CultureInfo.InvariantCulture));

    // The engine reads a template's components only on a live copy: build one, take what is wanted, drop it.
    private static T? ReadFromTemplate<T>(HostContext services, string path, Func<SceneObject, T?> read)
        where T : class
    {
        var template = ResMgr.ExistingIn(services)?.SyncLoadTemplate(path);
        if (template is null)
        {
            LogUtil.LogError("[SpriteModel]Missing asset: " + path);
            return null;
        }

        var copy = EngineObject.Instantiate(template, null);
        // The read has to finish before the copy is destroyed, and it should return something that
        // outlives the copy, such as an asset reference or a new list, not one of the copy's
        // components.
        var value = read(copy);
        EngineObject.Destroy(copy);
        return value;
    }

    /// <summary>
    /// Passes the loader itself as the state, so the static lambda only has to call it.
    /// </summary>
    private static TValue? Cached<TKey, TValue>(Dictionary<TKey, TValue?> cache, TKey key, Func<TKey, TValue?> load)
        where TKey : notnull => Cached(cache, key, load, static (l, k) => l(k));

    // The loader takes its state (the context), so a lambda that needs it stays static and allocates nothing per call.
    private static TValue? Cached<TKey, TValue, TState>(Dictionary<TKey, TValue?> cache, TKey key, TState state, Func<TState, TKey, TValue?> load)
        where TKey : notnull
    {
        // TryGetValue tells a stored null from a missing key. A load that gave null is therefore
        // not repeated, even if it was asked for before the resource manager existed.
        if (!cache.TryGetValue(key, out var value))
        {
            value = load(state, key);
            cache[key] = value;
        }

        return value;
    }
}
