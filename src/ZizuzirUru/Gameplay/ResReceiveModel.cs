/*
 * Loads each reward kind's icon on first request and answers later requests from a dictionary.
 */
using TesselCore.Assets;
using TesselCore.UI;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Gameplay;

/// <summary>The icons of the reward kinds, loaded once each.</summary>
public sealed class ResReceiveModel : ModelBase
{
    public const string IconPath = "Atlas/receiveIcon/";

    private readonly Dictionary<RewardKind, object?> icons = [];

    public object? GetReceiveIcon(RewardKind type)
    {
        // Without a ResMgr the result is null and nothing is stored, so a later call tries again;
        // a failed load is stored as null and not repeated.
        if (!icons.TryGetValue(type, out var icon) && ResMgr.ExistingIn(Services) is { } res)
        {
            icon = res.SyncLoadSprite(IconPath + (int)type)?.Texture;
            icons[type] = icon;
        }

        return icon;
    }

    public override void OnInit()
    {
    }

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
    }
}
