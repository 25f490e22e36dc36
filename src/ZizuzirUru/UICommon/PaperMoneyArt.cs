/*
 * Three getters share one path: each hands Cached its own dictionary and a loader that joins a
 * resource prefix to the card type. While no ResMgr exists the answer is null and nothing is
 * stored, so a later call tries again. Once a manager exists, the first result stays for the life
 * of the process.
 */
using Engine.Content;
using Engine.Rendering;
using TesselCore.Assets;
using ZizuzirUru.Config;

namespace ZizuzirUru.UICommon;

/// <summary>The paper money of each card type and the materials that wear it, each loaded once; a miss is remembered.</summary>
public static class PaperMoneyArt
{
    /// <summary>
    /// The enum member's name completes the path, so renaming a CardType_Common member changes
    /// which resource is loaded.
    /// </summary>
    public const string PaperPrefix = "Sprite/ExchangeCard/Paper/icon_";
    public const string PaperMaterialPrefix = "Sprite/ExchangeCard/Paper_Mat/money_";
    public const string FlyPaperMaterialPrefix = "Sprite/ExchangeCard/FlyPaper_Mat/";

    private static readonly Dictionary<CardType_Common, Sprite?> Papers = new();
    private static readonly Dictionary<CardType_Common, Material?> PaperMaterials = new();
    private static readonly Dictionary<CardType_Common, Material?> FlyPaperMaterials = new();

    public static Sprite? GetPaperSprite(CardType_Common type) =>
        Cached(Papers, type, static t => ResMgr.ExistingInstance?.SyncLoadSprite(PaperPrefix + t));

    public static Material? GetPaperMaterial(CardType_Common type) =>
        Cached(PaperMaterials, type, static t => ResMgr.ExistingInstance?.SyncLoadMaterial(PaperMaterialPrefix + t));

    public static Material? GetFlyPaperMaterial(CardType_Common type) =>
        Cached(FlyPaperMaterials, type, static t => ResMgr.ExistingInstance?.SyncLoadMaterial(FlyPaperMaterialPrefix + t));

    private static T? Cached<T>(Dictionary<CardType_Common, T?> cache, CardType_Common type, Func<CardType_Common, T?> load)
        where T : class
    {
        if (!cache.TryGetValue(type, out var value) && ResMgr.ExistingInstance != null)
        {
            value = load(type);
            // Stored even when null: the key then exists, TryGetValue succeeds and the load is not
            // repeated.
            cache[type] = value;
        }

        return value;
    }
}
