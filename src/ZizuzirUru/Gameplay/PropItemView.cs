using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using TesselCore.Assets;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// The in-scene view of one tool item: its count, or a stop picture, or an advert picture, by its state; its
/// pictures are loaded once per variant and kept.
/// </summary>
public sealed class PropItemView
{
    private readonly Engine.Host.HostContext services = Engine.Host.HostContext.Current;

    public const int ShowNumber = 0;
    public const int ShowStop = 1;
    public const int ShowAdvert = 2;

    private readonly int propId;
    private readonly Transform? numRoot;
    private readonly Dictionary<int, Sprite?> sprites = [];
    private readonly Dictionary<int, Sprite?> variantSprites = [];
    private int state;

    public PropItemView(int propId, Transform? numRoot, TextRenderer? numText, SpriteRenderer? stopRender, SpriteRenderer? adRender, SpriteRenderer? propIcon)
    {
        this.propId = propId;
        this.numRoot = numRoot;
        NumText = numText;
        StopRender = stopRender;
        AdRender = adRender;
        PropIcon = propIcon;
    }

    public TextRenderer? NumText { get; set; }

    public SpriteRenderer? StopRender { get; set; }

    public SpriteRenderer? AdRender { get; set; }

    public SpriteRenderer? PropIcon { get; set; }

    /// <summary>0 shows the count, 1 the stop picture, 2 the advert picture; another value is kept and changes nothing.</summary>
    public int State
    {
        get => state;
        set
        {
            state = value;
            if (value is < ShowNumber or > ShowAdvert)
            {
                return;
            }

            numRoot?.SceneObject.SetActive(value == ShowNumber);
            if (StopRender != null)
            {
                StopRender.Enabled = value == ShowStop;
            }

            if (AdRender != null)
            {
                AdRender.Enabled = value == ShowAdvert;
            }
        }
    }

    /// <summary>The item's picture of a variant: loaded the first time, then from the cache (a missing picture stays missing).</summary>
    public Sprite? GetPropSprite(int variant)
    {
        var cache = variant == 0 ? sprites : variantSprites;
        if (!cache.TryGetValue(propId, out var sprite))
        {
            sprite = ResMgr.In(services).SyncLoadSprite(string.Format(CultureInfo.InvariantCulture, "Atlas/prop/props{0}_{1}", propId, variant));
            cache[propId] = sprite;
        }

        return sprite;
    }
}
