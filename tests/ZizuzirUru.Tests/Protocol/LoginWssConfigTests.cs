using Engine.Host;
using Engine.Storage;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Data;
using ZizuzirUru.Protocol;

namespace ZizuzirUru.Tests.Protocol;

public sealed class LoginWssConfigTests : IDisposable
{
    private const string Stamp = "20210906182506";
    private readonly string folder;
    private readonly string? previous;

    public LoginWssConfigTests()
    {
        previous = Application.PersistentDataPathOverride;
        folder = Directory.CreateTempSubdirectory("wss-config-").FullName;
        Application.PersistentDataPathOverride = folder;
        Prefs.Reload();
        EngineSettings.LocalConfigVersion = Stamp;
    }

    public void Dispose()
    {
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
        Assert.Equal("W" + Stamp, EngineSettings.ServerConfigFileName);
        Assert.False(LoginWssConfig.HasLocalConfig());
    }

    [Fact]
    public void A_new_configuration_is_stored_under_its_hash_and_its_hash_goes_with_the_next_login()
    {
        Assert.True(LoginWssConfig.SaveServerConfig(Info("abc123", """{"tables":{"a":1}}""")));
        Assert.True(File.Exists(StoragePaths.ServerConfigFolder + "Wabc123.bytes"));
        Assert.True(LoginWssConfig.TryLoadLocalConfig());
        Assert.Equal("Wabc123", LoginWssConfig.GetLocalConfigName());

        Assert.True(LoginWssConfig.SaveServerConfig(Info("def456", """{"tables":{"a":2}}""")));
        Assert.Equal(["Wdef456.bytes"], Directory.GetFiles(StoragePaths.ServerConfigFolder).Select(Path.GetFileName));

        EngineSettings.ServerConfigVersion = null;
        var request = new C2S_reg_login_data();
        LoginWssConfig.ApplyLocalConfigHash(request);
        Assert.Equal("def456", request.game_settings_info!.hash);
        Assert.Equal("def456", EngineSettings.ServerConfigVersion);
    }

    [Theory]
    [InlineData("../../escape")]
    [InlineData("a/b")]
    [InlineData("abc\n")]
    [InlineData("")]
    [InlineData("x0123456789012345678901234567890123456789012345678901234567890123")]
    public void A_hostile_hash_is_refused_and_the_held_configuration_stays(string hash)
    {
        Assert.True(LoginWssConfig.SaveServerConfig(Info("good1", "{}")));

        Assert.False(LoginWssConfig.SaveServerConfig(Info(hash, "{}")));

        Assert.Equal("good1", PrefsUtil.ReadString(LoginWssConfig.LocalHashKey));
        Assert.Equal(["Wgood1.bytes"], Directory.GetFiles(StoragePaths.ServerConfigFolder).Select(Path.GetFileName));
        Assert.Empty(Directory.GetFiles(folder, "*escape*", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData("not base64 !!")]
    [InlineData("AAECAwQ=")]
    public void A_download_that_does_not_inflate_keeps_the_held_configuration(string zip)
    {
        Assert.True(LoginWssConfig.SaveServerConfig(Info("good1", "{}")));

        Assert.False(LoginWssConfig.SaveServerConfig(new GameSettingsInfo { hash = "next2", zip = zip }));

        Assert.Equal("good1", PrefsUtil.ReadString(LoginWssConfig.LocalHashKey));
        Assert.True(LoginWssConfig.TryLoadLocalConfig());
    }

    [Fact]
    public void A_reply_without_zip_stores_nothing_and_a_deleted_file_falls_back_to_the_stamp()
    {
        var ran = 0;
        LoginWssConfig.OnLoginReply(new S2C_reg_login { data = new S2C_reg_login_data { game_settings_info = new GameSettingsInfo { hash = "h1", zip = "" } } }, () => ran++);
        Assert.Equal(1, ran);
        Assert.False(PrefsUtil.HasKey(LoginWssConfig.LocalHashKey));

        Assert.True(LoginWssConfig.SaveServerConfig(Info("gone1", "{}")));
        File.Delete(StoragePaths.ServerConfigFolder + "Wgone1.bytes");
        var request = new C2S_reg_login_data();
        LoginWssConfig.ApplyLocalConfigHash(request);
        Assert.Equal(Stamp, request.game_settings_info!.hash);
    }

    private static GameSettingsInfo Info(string hash, string json) =>
        new() { hash = hash, zip = CompressUtil.CompressToBase64(json, 6), cur_ver = 1, latest_ver = 1 };
}
