/*
 * Checks that the client tables the server gives out, as a downloadable file and inside its login
 * content, are complete and readable by the game's own code. The first test downloads the file,
 * puts it where the client keeps downloads, registers the tables and parses them, then judges by
 * the log and one table's row count. This goes through process-wide settings, so the fields save
 * the old values and DisposeAsync puts them back.
 */
using Engine.Diagnostics;
using Engine.Host;
using LocalServer.Content;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Data;
using TesselCore.Data.Config;
using TesselCore.Data.Crypto;
using ZizuzirUru.Config;
using ZizuzirUru.Main.App;

namespace LocalServer.Tests.Content;

[Collection(ClientSideCollection.Name)]
public sealed class ServedGameConfigTests : IAsyncDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("served-config-").FullName;
    private readonly string? previousData = Application.PersistentDataPathOverride;
    private readonly string[]? previousUrls = FrameAppConfig.ServerUrls;
    /// <summary>
    /// Filled by OnLine and read by the test, each under a lock on the list, since log messages may
    /// come from other threads.
    /// </summary>
    private readonly List<(string Text, LogLevel Level)> lines = [];
    /// <summary>
    /// Field initializers run before the constructor's body, so this holds the pair as it was
    /// before the constructor replaces it.
    /// </summary>
    private readonly (string Key, string Iv) previousPair = (CipherKeyHolder.key, CipherKeyHolder.iv);
    private TestServer? server;

    // The packed tables are made under the app's own pair, which the game and its server share.
    public ServedGameConfigTests() => (CipherKeyHolder.key, CipherKeyHolder.iv) = (AppSecrets.CipherKey, AppSecrets.CipherIv);

    public async ValueTask DisposeAsync()
    {
        // Comes first so that the cleanup below is not recorded; taking off a handler that was
        // never added does nothing, as in the test that does not listen.
        EngineLog.MessageLogged -= OnLine;
        (CipherKeyHolder.key, CipherKeyHolder.iv) = previousPair;
        ConfigMgr.Instance.Dispose();
        JsonConfigParser.SetCache(false, null);
        Application.PersistentDataPathOverride = previousData;
        FrameAppConfig.ServerUrls = previousUrls;
        EngineSettings.BuildStamp = null;
        EngineSettings.ServerConfigVersion = null;
        EngineSettings.ServerConfigFileName = null;
        if (server != null)
        {
            await server.DisposeAsync();
        }

        Directory.Delete(folder, true);
    }

    private void OnLine(string text, string stack, LogLevel level)
    {
        lock (lines)
        {
            lines.Add((text, level));
        }
    }

    [Fact]
    public async Task The_downloaded_configuration_file_reads_back_through_the_parser_as_the_57_client_tables()
    {
        server = await TestServer.StartAsync();
        using var http = new HttpClient(new HttpClientHandler { UseProxy = false });
        var bytes = await http.GetByteArrayAsync(new Uri("http://127.0.0.1:" + server.Port + "/files/" + ServerContent.ClientConfigFileName));

        // Stored as the login stores it: byte for byte, under the URL's last segment, in the folder of plain connections.
        Application.PersistentDataPathOverride = folder;
        // Set before the folder is used, because the client's storage place depends on the kind of
        // connection, here a plain ws address.
        FrameAppConfig.ServerUrls = ["ws://127.0.0.1:" + server.Port + "/corvane/"];
        const string name = ServerContent.ClientConfigFileName;
        Directory.CreateDirectory(StoragePaths.ObsoleteConfigFolder);
        // The file name, the version and the file name in the settings are all the same value; the
        // parser has to find the file through them.
        await File.WriteAllBytesAsync(StoragePaths.ObsoleteConfigFolder + name + JsonConfigParser.DownloadedFileExtension, bytes);
        EngineSettings.BuildStamp = BuildVersion.Stamp;
        EngineSettings.ServerConfigVersion = name;
        EngineSettings.ServerConfigFileName = name;
        EngineLog.MessageLogged += OnLine;

        // Clears what an earlier test may have left in the singleton; the tables are then
        // registered before ParseClient fills them.
        ConfigMgr.Instance.Dispose();
        ConfigTableRegister.RegisterAll(HostContext.Current);
        ConfigMgr.Instance.ParseClient();

        List<(string Text, LogLevel Level)> seen;
        // Takes a copy under the lock, so the assertions do not walk a list that a late message is
        // still changing.
        lock (lines)
        {
            seen = [.. lines];
        }

        Assert.DoesNotContain(seen, l => l.Level == LogLevel.Error);
        Assert.Contains(("[JsonConfigParser]ClientConfigJson Raw Count: 57", LogLevel.Info), seen);
        // The path in the log proves that the downloaded file was read and not some packaged copy.
        Assert.Contains(seen, l => l.Text.StartsWith("[JsonConfigParser]ClientConfigJson AssetPath: ", StringComparison.Ordinal) && l.Text.Contains("ObsoleteConfig/", StringComparison.Ordinal));
        Assert.Equal(10, ToolsLevVOModel.Instance.GetCount());
    }

    [Fact]
    public async Task The_login_reply_ships_the_same_client_tables_as_plain_json()
    {
        server = await TestServer.StartAsync();
        var content = server.Server.Content;
        var tables = JsonUtil.ParseJsonObject(content.GameSettingsJson);

        Assert.Equal(57, tables.Count);
        // The compressed form must unpack to exactly the plain text, and the hash is taken over
        // the plain text, not over the compressed one.
        Assert.Equal(content.GameSettingsJson, CompressUtil.DecompressBase64(content.GameSettingsZip));
        Assert.Equal(ServerContent.HashOf(content.GameSettingsJson), content.GameSettingsHash);
    }
}
