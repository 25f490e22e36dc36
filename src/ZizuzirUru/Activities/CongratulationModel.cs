using Engine.Rendering;
using TesselCore.Assets;
using TesselCore.UI;

namespace ZizuzirUru.Activities;

/// <summary>The clip picture of the congratulation window, loaded once per clip id.</summary>
public sealed class CongratulationModel : ModelBase
{
    public const string ClipPath = "Atlas/Clip/Clip";

#pragma warning disable CA1051, IDE1006 // the fields keep the names the window reads
    public int clipId;
    public Sprite? clipSprite;
#pragma warning restore CA1051, IDE1006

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
            clipSprite = ResMgr.ExistingInstance?.SyncLoadSprite(ClipPath + id);
            clipId = id;
        }

        return clipSprite;
    }
}
