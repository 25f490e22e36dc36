using Engine.Content;
using LocalServer.Storage;
using Newtonsoft.Json.Linq;
using TesselCore.Data;

namespace LocalServer.Content;

/// <summary>
/// What the server hands out besides player state: the operation configuration with its hash, the game
/// configuration shipped in the login reply (zlib and Base64) with its hash, and the folder of HTTP files.
/// </summary>
public sealed class ServerContent
{
    public const string ClientConfigFileName = "client_config.bytes";

    /// <summary>The remote configuration the login names: the game's packaged one, which the game does not fetch again.</summary>
    public static readonly string GameSettingsFileName = ZizuzirUru.Rules.Config.BuildVersion.Stamp + ".json";

    public ServerContent(string dataDir)
    {
        FilesDir = Path.Combine(dataDir, "files");
        Directory.CreateDirectory(FilesDir);
        var served = ServedGameConfig.Load(ServedGameConfig.DefaultAssetsDir);
        var clientConfig = Path.Combine(FilesDir, ClientConfigFileName);
        if (!File.Exists(clientConfig))
        {
            File.WriteAllText(clientConfig, served?.Packed ?? "{\"tables\":{}}");
        }

        Conf = PlayerDefaults.Conf();
        ConfText = Conf.ToString(Newtonsoft.Json.Formatting.None);
        ConfHash = HashOf(ConfText);
        var settingsFile = Path.Combine(dataDir, "game_settings.json");
        SetGameSettings(File.Exists(settingsFile) ? File.ReadAllText(settingsFile) : served?.Json ?? "{\"version\":1,\"tables\":{}}", 1);
    }

    public string FilesDir { get; }

    public JObject Conf { get; }

    /// <summary>The operation configuration's compact text, as the login reply ships it.</summary>
    public string ConfText { get; }

    public string ConfHash { get; }

    public string GameSettingsJson { get; private set; } = string.Empty;

    public string GameSettingsHash { get; private set; } = string.Empty;

    public string GameSettingsZip { get; private set; } = string.Empty;

    public int GameSettingsVersion { get; private set; }

    /// <summary>Replaces the game configuration the next login replies ship.</summary>
    public void SetGameSettings(string json, int version)
    {
        GameSettingsJson = json;
        GameSettingsHash = HashOf(json);
        GameSettingsVersion = version;
        GameSettingsZip = CompressUtil.CompressToBase64(json, 6)!;
    }

    /// <summary>Lets tests ship a configuration under a hash of their choosing, hostile ones included.</summary>
    public void SetGameSettingsRaw(string hash, string zip, int version)
    {
        GameSettingsHash = hash;
        GameSettingsZip = zip;
        GameSettingsVersion = version;
    }

    /// <summary>The hash the client checks a shipped configuration against before it keeps it.</summary>
    public static string HashOf(string text) => ZizuzirUru.Rules.Config.ConfigHash.Of(text);

    /// <summary>Full path of a served file, or null when there is none or the name would leave the files folder.</summary>
    public string? ResolveFile(string name)
    {
        var full = ContentPath.Resolve(FilesDir, name);
        return full is not null && File.Exists(full) ? full : null;
    }
}
