/*
 * Maps top-level asset folders to a packing mode, and the folders packed as OneShared to the
 * bundle they share. The folder constants are the keys of both tables, which start empty, so Init
 * has to run before a lookup can succeed.
 */
namespace TesselCore.Assets;

/// <summary>The top folders of asset paths, each folder's packing mode and the shared bundles.</summary>
public static class AssetPathConst
{
    /// <summary>
    /// The trailing slash is part of the key and case counts: "Anim/" is found, "Anim" and "anim/"
    /// are not.
    /// </summary>
    public const string Anim = "Anim/";
    public const string Atlas = "Atlas/";
    public const string Audio = "Audio/";
    public const string Data = "Data/";
    public const string DynamicFont = "DynamicFont/";
    public const string Effect = "Effect/";
    public const string Frames = "Frames/";
    public const string Module = "Module/";
    /// <summary>
    /// The one folder whose text differs from its constant's name, so paths start with "Prefab/".
    /// </summary>
    public const string Template = "Prefab/";
    public const string Skeleton = "Skeleton/";
    public const string Sprite = "Sprite/";
    public const string Texture = "Texture/";
    public const string Video = "Video/";
    public const string Shader = "Shader/";
    public const string Material = "Material/";
    public const string StaticFont = "StaticFont/";
    public const string EffectLib = "EffectLib/";

    public const string StaticSharedBundle = "shared/staticshared";
    public const string EffectLibSharedBundle = "shared/effectlibshared";

    /// <summary>
    /// Init replaces the dictionary instead of refilling it, so a reference taken earlier keeps the
    /// old contents.
    /// </summary>
    public static Dictionary<string, BundlePackMode> folderPackModes = new(StringComparer.Ordinal);

    /// <summary>
    /// Has entries only for folders whose mode is OneShared; a lookup for another folder, such as
    /// Audio, finds nothing.
    /// </summary>
    public static Dictionary<string, string> sharedBundleNames = new(StringComparer.Ordinal);

    /// <summary>Builds both tables afresh; called once while the statics initialise, before any asset loads.</summary>
    public static void Init()
    {
        folderPackModes = new Dictionary<string, BundlePackMode>(StringComparer.Ordinal)
        {
            [Anim] = BundlePackMode.Multi_Group,
            [Atlas] = BundlePackMode.Multi_Group,
            [Audio] = BundlePackMode.Alone_ObjPath,
            [Data] = BundlePackMode.Multi_Group,
            [DynamicFont] = BundlePackMode.Single_Group,
            [Effect] = BundlePackMode.Alone_SecFolderPath,
            [Frames] = BundlePackMode.Alone_SecFolderPath,
            [Module] = BundlePackMode.Multi_Group,
            [Template] = BundlePackMode.Multi_Group,
            [Skeleton] = BundlePackMode.Alone_SecFolderPath,
            [Sprite] = BundlePackMode.Alone_ObjPath,
            [Texture] = BundlePackMode.Alone_ObjPath,
            [Video] = BundlePackMode.Alone_ObjPath,
            [Shader] = BundlePackMode.OneShared,
            [Material] = BundlePackMode.OneShared,
            [StaticFont] = BundlePackMode.OneShared,
            [EffectLib] = BundlePackMode.OneShared,
        };
        // The keys match the four OneShared folders above, so a folder added there as OneShared
        // needs its bundle name here. Shader, Material and StaticFont go into one bundle, while
        // EffectLib has its own.
        sharedBundleNames = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [Shader] = StaticSharedBundle,
            [Material] = StaticSharedBundle,
            [StaticFont] = StaticSharedBundle,
            [EffectLib] = EffectLibSharedBundle,
        };
    }
}
