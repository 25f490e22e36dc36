using Engine.Audio;
using Engine.Content;
using Engine.Rendering;

namespace TesselCore.Assets;

/// <summary>The engine type each asset kind loads as.</summary>
public static class AssetTypes
{
    public static readonly Type GenericType = typeof(object);
    public static readonly Type ObjectType = typeof(object);
    public static readonly Type TemplateType = typeof(SceneTemplate);
    public static readonly Type InstanceType = typeof(SceneTemplate);
    public static readonly Type SpriteType = typeof(Sprite);
    public static readonly Type TextureType = typeof(Texture);
    public static readonly Type AudioClipType = typeof(AudioClip);
    public static readonly Type TextAssetType = typeof(TextAsset);
    public static readonly Type MaterialType = typeof(Material);
    public static readonly Type ShaderType = typeof(Shader);
    public static readonly Type FontType = typeof(Font);
    public static readonly Type VideoClipType = typeof(VideoClip);
    public static readonly Type AnimatorControllerType = typeof(AnimatorController);
    public static readonly Type DataAssetType = typeof(DataObject);

    /// <summary>The type of the kind; null for a value outside the kinds.</summary>
    public static Type? ForKind(AssetKind kind) => kind switch
    {
        AssetKind.Generic => GenericType,
        AssetKind.Object => ObjectType,
        AssetKind.Template => TemplateType,
        AssetKind.Instance => InstanceType,
        AssetKind.Sprite => SpriteType,
        AssetKind.Texture => TextureType,
        AssetKind.Audio => AudioClipType,
        AssetKind.Text => TextAssetType,
        AssetKind.Material => MaterialType,
        AssetKind.Shader => ShaderType,
        AssetKind.Font => FontType,
        AssetKind.Video => VideoClipType,
        AssetKind.Animator => AnimatorControllerType,
        AssetKind.DataAsset => DataAssetType,
        _ => null,
    };
}
