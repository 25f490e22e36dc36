/*
 * Keeps the most recently requested clip sprite, so repeated requests for one id do not load it
 * again.
 */
using Engine.Rendering;
using TesselCore.Assets;
using TesselCore.UI;

namespace ZizuzirUru.Activities;

/// <summary>The clip picture of the congratulation window, loaded once per clip id.</summary>
public sealed class CongratulationModel : ModelBase
{
    public const string ClipPath = "Atlas/Clip/Clip";

    public int clipId;
    public Sprite? clipSprite;

    public override void OnInit()
    {
    }

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
    }

    public Sprite? GetClipSprite(int id)
    {
        if (id != clipId)
        {
            clipSprite = ResMgr.ExistingIn(Services)?.SyncLoadSprite(ClipPath + id);
            // Stored even when the load gave null, so asking for the same id again returns null
            // without another load.
            clipId = id;
        }

        return clipSprite;
    }
}
