using System.Collections;
using System.Text;
using Engine.Content;
using TesselCore.Core;
using TesselCore.Data;
using TesselCore.Utils;

namespace TesselCore.Assets;

/// <summary>The packaged bundle files under the packaged folder "Pak", each opened past a fixed prefix of bytes.</summary>
public static class RawBundleLoader
{
    /// <summary>Only its byte length counts: 48, the prefix of the packaged bundles.</summary>
    public const string BundleKey = "TesselCoreRawBundleKey-0123456789abcdefghijklmno";

    public const int TextureMapOffset = 111;
    public const string TextureMapAssetName = "assets/etexturemap.bytes";

    public static string PakRoot => PathUtil.GetStreamingAssetsPath() + "Pak/";

    public static string TextureMapPath => PakRoot + "ETextureMap.bytes";

    public static string ManifestPath => PakRoot + "Pak";

    public static AssetBundleManifest? LoadManifest() =>
        AssetBundle.LoadFromFile(ManifestPath)?.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName);

    public static AssetBundle? LoadBundle(string name) => LoadBundleWithKey(name, BundleKey);

    public static AssetBundle? LoadBundleWithKey(string name, string key) =>
        ContentPath.Resolve(PakRoot, name) is { } path ? LoadFromFileWithKeyOffset(path, key) : Refused(name);

    public static AssetBundle? LoadFromFileWithKeyOffset(string path, string key) =>
        LoadFromFileAtOffset(path, (ulong)Encoding.UTF8.GetByteCount(key));

    public static AssetBundle? LoadFromFileAtOffset(string path, ulong offset) => AssetBundle.LoadFromFile(path, offset);

    /// <summary>The texture map read as a bundle past 111 bytes; null with an error line when it cannot be read.</summary>
    public static TextureMap? LoadTextureMap()
    {
        var bundle = LoadFromFileAtOffset(TextureMapPath, TextureMapOffset);
        if (bundle == null)
        {
            return null;
        }

        try
        {
            var text = bundle.LoadAsset<TextAsset>(TextureMapAssetName);
            return text == null ? null : Parse(text.Bytes);
        }
        finally
        {
            bundle.Unload(false);
        }
    }

    /// <summary>A routine that fetches the texture map as plain text and hands it (or null) to the callback.</summary>
    public static IEnumerator LoadTextureMapAsync(Action<TextureMap?> callback)
    {
        using var request = WebRequest.Get(new Uri(Path.GetFullPath(TextureMapPath)).AbsoluteUri);
        yield return request.SendWebRequest();
        callback(request.IsNetworkError || request.IsHttpError ? null : Parse(request.Bytes));
    }

    private static TextureMap? Parse(byte[] bytes)
    {
        try
        {
            return JsonUtil.FromJson<TextureMap>(Encoding.UTF8.GetString(bytes));
        }
        catch (Exception e) when (JsonUtil.IsJsonError(e))
        {
            LogUtil.LogError("[RawBundleLoader]TextureMap unreadable: " + e.Message);
            return null;
        }
    }

    private static AssetBundle? Refused(string name)
    {
        LogUtil.LogError("[RawBundleLoader]Refused bundle name: " + name);
        return null;
    }
}
