/*
 * Turns the stored bytes of one bundle entry into an asset. Decode picks a reader by the kind word
 * and then returns the result only if it fits the requested type. AssetBundle.LoadAsset calls it,
 * caches what is not null, and logs format, data and argument exceptions as unreadable entries.
 */
using System.Text;
using Engine.Audio;
using Engine.Rendering;

namespace Engine.Content;

/// <summary>Turns a bundle entry's bytes into the asset of its kind.</summary>
internal static class BundleAssetCodec
{
    /// <summary>The asset, or null when the kind is unknown or the asset is not of the requested type; bad bytes throw.</summary>
    public static object? Decode(string name, string kind, byte[] bytes, Type requested)
    {
        // The requested type affects decoding only for textures, and by exact match: asking for
        // object yields the texture, not a sprite.
        object? asset = kind switch
        {
            BundleAssetKinds.Text => new TextAsset(name, bytes),
            BundleAssetKinds.Template => SceneTemplate.Parse(name, Encoding.UTF8.GetString(bytes)),
            BundleAssetKinds.Texture => requested == typeof(Sprite) ? SpriteOf(name, bytes) : Texture.FromPng(bytes, name),
            BundleAssetKinds.Sprite => SpriteOf(name, bytes),
            BundleAssetKinds.Audio => WavReader.Read(name, bytes),
            BundleAssetKinds.Font => new Font(name, bytes),
            BundleAssetKinds.Shader => Shader.Parse(name, Encoding.UTF8.GetString(bytes)),
            BundleAssetKinds.Material => Material.Parse(name, Encoding.UTF8.GetString(bytes)),
            BundleAssetKinds.Video => new VideoClip(name, bytes),
            BundleAssetKinds.Animator => AnimatorController.Parse(name, Encoding.UTF8.GetString(bytes)),
            BundleAssetKinds.Data => DataObject.FromBytes(name, bytes),
            BundleAssetKinds.Manifest => AssetBundleManifest.Parse(Encoding.UTF8.GetString(bytes)),
            _ => null,
        };
        // Base types are accepted too. The check follows decoding, so bad bytes throw even when
        // the type would not have fitted.
        return asset is not null && requested.IsInstanceOfType(asset) ? asset : null;
    }

    private static Sprite? SpriteOf(string name, byte[] bytes)
    {
        var texture = Texture.FromPng(bytes, name);
        // Passes a null texture on as a null sprite, which Decode returns as null.
        return texture is null ? null : Sprite.Create(texture);
    }
}
