using TesselCore.Data;
using TesselCore.Data.Config;
using ZizuzirUru.Rules.Config;

namespace LocalServer.Content;

/// <summary>
/// The remote game configuration the server hands out: the game's own packed Client tables. The file behind
/// game_settings_url is that packed text, enciphered as the desktop bridge reads a downloaded file; the
/// configuration of the login reply is its plain JSON.
/// </summary>
public static class ServedGameConfig
{
    /// <summary>The packed Client file of this build, looked up in the folder of the packaged assets.</summary>
    public static string PackedClientPath(string assetsDir) =>
        Path.Combine(assetsDir, JsonConfigParser.ClientPathPrefix + BuildVersion.Stamp + ".bytes");

    /// <summary>
    /// The packed text and its plain JSON, or null when this build's packed Client file is not there or does not
    /// read under the server's cipher pair (a pair other than the game's deciphers to noise).
    /// </summary>
    public static (string Packed, string Json)? Load(string assetsDir)
    {
        var path = PackedClientPath(assetsDir);
        if (!File.Exists(path))
        {
            return null;
        }

        var packed = File.ReadAllText(path).Trim();
        var json = JsonEncryptUtil.DecryptConfigText(path, packed, string.Empty);
        try
        {
            return JsonUtil.ParseJsonObject(json).Count > 0 ? (packed, json) : null;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    public static string DefaultAssetsDir => Path.Combine(AppContext.BaseDirectory, "assets");
}
