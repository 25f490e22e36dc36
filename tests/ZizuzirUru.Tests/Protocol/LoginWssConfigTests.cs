/*
 * Checks how LoginWssConfig keeps the server's configuration between logins: it stores a
 * downloaded text under its hash, sends that hash with the next login, and falls back to the
 * built-in stamp when it holds none. The stored preferences, the files and the static
 * EngineSettings carry state from call to call, so each test gets a temporary data folder of its
 * own. Info builds what the server would send, and the tests look for the outcome in the
 * preference key, the folder and EngineSettings.
 */
using System.Security.Cryptography;
using System.Text;
using Engine.Host;
using Engine.Storage;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Data;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Tests.Protocol;

public sealed class LoginWssConfigTests : IDisposable
{
    private const string Stamp = "20210906182506";
    /// <summary>
    /// Both texts are non-empty objects in compact form, so a stored one can be compared character
    /// by character with output written without formatting.
    /// </summary>
    private const string First = """{"tables":{"a":1}}""";
    private const string Second = """{"tables":{"a":2}}""";
    private readonly string folder;
    private readonly string? previous;

    public LoginWssConfigTests()
    {
        // xUnit creates a new instance for each test. The override must be set before
        // Prefs.Reload, so that preferences are read from the new empty folder.
        previous = Application.PersistentDataPathOverride;
        folder = Directory.CreateTempSubdirectory("wss-config-").FullName;
        Application.PersistentDataPathOverride = folder;
        Prefs.Reload();
        EngineSettings.LocalConfigVersion = Stamp;
    }

    public void Dispose()
    {
        // Preferences are deleted while the override still points at the test's folder, so only
        // the test's own are lost. The folder goes last, when nothing uses it any more.
        Prefs.DeleteAll();
        Application.PersistentDataPathOverride = previous;
        Prefs.Reload();
        Directory.Delete(folder, true);
    }

    [Fact]
    public void A_first_install_sends_the_built_in_stamp()
    {
        var request = new C2S_reg_login_data();
        LoginWssConfig.ApplyLocalConfigHash(request);

        Assert.Equal(Stamp, request.game_settings_info!.hash);
        Assert.True(request.game_settings_info.zip);
        // The stamp gets the same W prefix as a hash, so the file name alone does not tell a
        // stored configuration from the built-in one; HasLocalConfig does.
        Assert.Equal("W" + Stamp, EngineSettings.ServerConfigFileName);
        Assert.False(LoginWssConfig.HasLocalConfig());
    }

    [Fact]
    public void A_new_configuration_is_stored_under_its_hash_and_its_hash_goes_with_the_next_login()
    {
        Assert.True(LoginWssConfig.SaveServerConfig(Info(First)));
        Assert.True(File.Exists(StoragePaths.ServerConfigFolder + "W" + HashOf(First) + ".bytes"));
        Assert.True(LoginWssConfig.TryLoadLocalConfig());
        Assert.Equal("W" + HashOf(First), LoginWssConfig.GetLocalConfigName());

        Assert.True(LoginWssConfig.SaveServerConfig(Info(Second)));
        // Saving the second configuration removes the file of the first, so the folder holds one
        // file.
        Assert.Equal(["W" + HashOf(Second) + ".bytes"], Directory.GetFiles(StoragePaths.ServerConfigFolder).Select(Path.GetFileName));

        // Cleared so that the hash has to come back from storage; ApplyLocalConfigHash must also
        // set this field again.
        EngineSettings.ServerConfigVersion = null;
        var request = new C2S_reg_login_data();
        LoginWssConfig.ApplyLocalConfigHash(request);
        Assert.Equal(HashOf(Second), request.game_settings_info!.hash);
        Assert.Equal(HashOf(Second), EngineSettings.ServerConfigVersion);
    }

    /// <summary>
    /// The hash serves as a name and is not compared with the digest of the text: a row of digits,
    /// a mix with a hyphen and underscore, and a single letter are all kept as given.
    /// </summary>
    [Theory]
    [InlineData("20230401120000")]
    [InlineData("another-digest_0F")]
    [InlineData("a")]
    public void A_good_configuration_is_kept_whatever_name_the_server_gives_it(string hash)
    {
        Assert.True(LoginWssConfig.SaveServerConfig(Info(First)));

        Assert.True(LoginWssConfig.SaveServerConfig(Info(hash, Second)));

        Assert.Equal(hash, PrefsUtil.ReadString(LoginWssConfig.LocalHashKey));
        Assert.Equal("W" + hash, EngineSettings.ServerConfigFileName);
        Assert.Equal(["W" + hash + ".bytes"], Directory.GetFiles(StoragePaths.ServerConfigFolder).Select(Path.GetFileName));
        Assert.True(LoginWssConfig.TryLoadLocalConfig());
        // The reader takes the hash as well as the path, so a file is read back with the hash it
        // was saved under.
        Assert.Equal(Second, JsonEncryptUtil.ReadFormLocalFile<Newtonsoft.Json.Linq.JToken>(LoginWssConfig.PathFor(hash), hash)!.ToString(Newtonsoft.Json.Formatting.None));
    }

    /// <summary>
    /// The cases are an empty object, an array, a bare string, a cut-off object and blanks. They
    /// come with a hash that is accepted elsewhere in these tests, so the refusal is due to the
    /// text.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("[1,2]")]
    [InlineData("\"text\"")]
    [InlineData("{\"tables\":")]
    [InlineData("   ")]
    public void A_text_that_is_no_configuration_object_is_refused_and_the_held_one_stays(string text)
    {
        Assert.True(LoginWssConfig.SaveServerConfig(Info(First)));
        using var log = new LogCapture();

        Assert.False(LoginWssConfig.SaveServerConfig(Info("20230401120000", text)));

        Assert.Contains(log.Errors, e => e.StartsWith("[LoginWssConfig]Refused server config", StringComparison.Ordinal));
        Assert.Equal(HashOf(First), PrefsUtil.ReadString(LoginWssConfig.LocalHashKey));
        Assert.Equal(HashOf(First), EngineSettings.ServerConfigVersion);
        Assert.Equal(["W" + HashOf(First) + ".bytes"], Directory.GetFiles(StoragePaths.ServerConfigFolder).Select(Path.GetFileName));
        Assert.Equal(First, JsonEncryptUtil.ReadFormLocalFile<Newtonsoft.Json.Linq.JToken>(LoginWssConfig.PathFor(HashOf(First)), HashOf(First))!.ToString(Newtonsoft.Json.Formatting.None));
    }

    [Fact]
    public void A_refused_configuration_on_a_first_install_leaves_the_built_in_one_and_the_next_login_asks_again()
    {
        var request = new C2S_reg_login_data();
        LoginWssConfig.ApplyLocalConfigHash(request);
        var ran = 0;
        // The array text is refused, yet the callback must still run exactly once so that the
        // login can go on.
        LoginWssConfig.OnLoginReply(new S2C_reg_login { data = new S2C_reg_login_data { game_settings_info = Info(HashOf(First), "[]") } }, () => ran++);

        Assert.Equal(1, ran);
        Assert.False(PrefsUtil.HasKey(LoginWssConfig.LocalHashKey));
        Assert.Equal("W" + Stamp, EngineSettings.ServerConfigFileName);
        // A refused hash is not recorded, so the next request carries the stamp again.
        var next = new C2S_reg_login_data();
        LoginWssConfig.ApplyLocalConfigHash(next);
        Assert.Equal(Stamp, next.game_settings_info!.hash);
    }

    /// <summary>
    /// The hash becomes part of a file name. The cases hold path separators, a line break, nothing
    /// at all and too many characters; after the refusal the key and the folder must be as the
    /// first save left them.
    /// </summary>
    [Theory]
    [InlineData("../../escape")]
    [InlineData("a/b")]
    [InlineData("abc\n")]
    [InlineData("")]
    [InlineData("x0123456789012345678901234567890123456789012345678901234567890123")]
    public void A_hostile_hash_is_refused_and_the_held_configuration_stays(string hash)
    {
        Assert.True(LoginWssConfig.SaveServerConfig(Info(First)));

        Assert.False(LoginWssConfig.SaveServerConfig(Info(hash, "{}")));

        Assert.Equal(HashOf(First), PrefsUtil.ReadString(LoginWssConfig.LocalHashKey));
        Assert.Equal(["W" + HashOf(First) + ".bytes"], Directory.GetFiles(StoragePaths.ServerConfigFolder).Select(Path.GetFileName));
        // Searches the whole data folder with its subfolders for a file that took its name from
        // the hash.
        Assert.Empty(Directory.GetFiles(folder, "*escape*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// The first text is not base64; the second decodes but is not compressed data, so the two fail
    /// at different steps.
    /// </summary>
    [Theory]
    [InlineData("not base64 !!")]
    [InlineData("AAECAwQ=")]
    public void A_download_that_does_not_inflate_keeps_the_held_configuration(string zip)
    {
        Assert.True(LoginWssConfig.SaveServerConfig(Info(First)));

        Assert.False(LoginWssConfig.SaveServerConfig(new GameSettingsInfo { hash = HashOf(Second), zip = zip }));

        Assert.Equal(HashOf(First), PrefsUtil.ReadString(LoginWssConfig.LocalHashKey));
        Assert.True(LoginWssConfig.TryLoadLocalConfig());
    }

    [Fact]
    public void A_reply_without_zip_stores_nothing_and_a_deleted_file_falls_back_to_the_stamp()
    {
        var ran = 0;
        // An empty zip means there is nothing to store, even though a hash is given; the callback
        // still runs.
        LoginWssConfig.OnLoginReply(new S2C_reg_login { data = new S2C_reg_login_data { game_settings_info = new GameSettingsInfo { hash = "h1", zip = "" } } }, () => ran++);
        Assert.Equal(1, ran);
        Assert.False(PrefsUtil.HasKey(LoginWssConfig.LocalHashKey));

        Assert.True(LoginWssConfig.SaveServerConfig(Info(First)));
        // The preference key still names the hash after this, so ApplyLocalConfigHash has to
        // notice the missing file and send the stamp instead.
        File.Delete(LoginWssConfig.PathFor(HashOf(First)));
        var request = new C2S_reg_login_data();
        LoginWssConfig.ApplyLocalConfigHash(request);
        Assert.Equal(Stamp, request.game_settings_info!.hash);
    }

    /// <summary>The server's hash of a configuration: SHA-256 of its JSON text in UTF-8, the first 16 hex digits.</summary>
    private static string HashOf(string json) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(json)))[..16];

    /// <summary>
    /// Pairs the text with its real digest; the other overload lets a test send a hash that does
    /// not belong to the text.
    /// </summary>
    private static GameSettingsInfo Info(string json) => Info(HashOf(json), json);

    private static GameSettingsInfo Info(string hash, string json) =>
        new() { hash = hash, zip = CompressUtil.CompressToBase64(json, 6), cur_ver = 1, latest_ver = 1 };
}
