/*
 * Selects the type and callback of a load; LoadTypeAsset and SyncLoadByType answer null for
 * Generic.
 */
namespace TesselCore.Assets;

public enum AssetKind
{
    Generic = 0,
    Object = 1,
    Template = 2,
    Instance = 3,
    Sprite = 4,
    Texture = 5,
    Audio = 6,
    Text = 7,
    Material = 8,
    Shader = 9,
    Font = 10,
    Video = 11,
    Animator = 12,
    DataAsset = 13,
}
