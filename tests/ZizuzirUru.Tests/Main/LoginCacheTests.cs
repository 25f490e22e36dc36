/*
 * Covers what the login keeps on disk and in preferences, how configurations are fetched and how
 * the offline copies merge with the server's. The constructor starts the game with the asset step
 * replaced by one that does nothing, so the launch halts there while its controllers can be used.
 * LoginObsoleteConfig and FrameAppConfig hold static state, so the former is reset around each
 * test and WeakNetworkMode is switched off in Dispose. Tests of offline play turn that mode on and
 * create the folders before they touch a cache file.
 */
using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Data;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.Login;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Startup;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Tests.Main;

/// <summary>The login's files and keys, and offline play from them, on the started game in a fresh data folder.</summary>
public sealed class LoginCacheTests : IDisposable
{
    private readonly GameStartFixture game = new();

    public LoginCacheTests()
    {
        LaunchSteps.InitAssets = static () => { };
        game.Start();
        // The download attempts are counted per process, so without this reset a test's result
        // would depend on the tests run before it.
        LoginObsoleteConfig.ResetForNewRun();
    }

    public void Dispose()
    {
        FrameAppConfig.WeakNetworkMode = false;
        LoginObsoleteConfig.ResetForNewRun();
        game.Dispose();
    }

    [Fact]
    public void A_version_change_clears_the_cached_files_once_and_the_first_run_clears_nothing()
    {
        // The file lies in the cache folder that a version change empties, so its presence tells
        // whether CheckVersion cleared anything.
        var cached = Path.Combine(StoragePaths.CacheFolder, "kept.bytes");
        LoginLocalCache.CheckVersion("1.0.0", 7);
        File.WriteAllText(cached, "x");
        LoginLocalCache.CheckVersion("1.0.0", 7);
        Assert.True(File.Exists(cached));

        LoginLocalCache.CheckVersion("1.0.1", 7);
        Assert.False(File.Exists(cached));
        // The clearing must leave the configuration folder in place, as later downloads are
        // written into it.
        Assert.True(Directory.Exists(StoragePaths.ObsoleteConfigFolder));
        Assert.Equal("1.0.1", PrefsUtil.ReadString(LoginLocalCache.BeforeVerNameKey));

        File.WriteAllText(cached, "x");
        LoginLocalCache.CheckVersion("1.0.1", 7);
        Assert.True(File.Exists(cached));
        // The version name stays the same and only the number goes from 7 to 8, which is enough to
        // clear the files.
        LoginLocalCache.CheckVersion("1.0.1", 8);
        Assert.False(File.Exists(cached));
    }

    [Fact]
    public void The_first_player_id_is_kept_enciphered_and_never_logged()
    {
        Assert.Null(LoginLocalCache.GetLocalUid());
        LoginLocalCache.SetLocalUid("player-one-123456");
        // The first id wins: a second call with another id leaves the stored one as it was.
        LoginLocalCache.SetLocalUid("player-two-654321");

        Assert.Equal("player-one-123456", LoginLocalCache.GetLocalUid());
        // Reads the raw preference, not the getter, because the getter returns the id in plain
        // form and could not show how it is stored.
        Assert.DoesNotContain("player-one", PrefsUtil.ReadString(LoginLocalCache.LocalUidKey), StringComparison.Ordinal);
        Assert.DoesNotContain(game.Snapshot(), l => l.Contains("player-one-123456", StringComparison.Ordinal));
    }

    /// <summary>
    /// PathFor answers null for a name it refuses, so callers must expect null. Separators, double
    /// dots, spaces and an empty name are refused; a single dot, as in "client_config.bytes", is
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData("20210906182506", true)]
    [InlineData("client_config.bytes", true)]
    [InlineData("../escape", false)]
    [InlineData("a/b", false)]
    [InlineData("a..b", false)]
    [InlineData("", false)]
    [InlineData("name with space", false)]
    public void Only_plain_configuration_names_make_a_file_inside_the_folder(string name, bool allowed)
    {
        var path = LoginObsoleteConfig.PathFor(name);
        Assert.Equal(allowed, path != null);
        if (path != null)
        {
            // Compares full paths, so an accepted name is also shown to end up under the
            // configuration folder once the path is resolved.
            Assert.StartsWith(Path.GetFullPath(StoragePaths.ObsoleteConfigFolder), path, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("http://127.0.0.1:8080/files/a.json", true)]
    [InlineData("http://localhost/a.json", true)]
    [InlineData("https://cdn.example.com/a.json", true)]
    [InlineData("http://cdn.example.com/a.json", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://127.0.0.1/a.json", false)]
    [InlineData("not a url", false)]
    public void Configurations_come_over_https_or_plain_http_from_this_machine_only(string url, bool allowed)
    {
        Assert.Equal(allowed, LoginObsoleteConfig.IsAllowedUrl(url));
    }

    [Fact]
    public void The_named_packaged_configuration_is_not_downloaded()
    {
        var done = 0;
        // The file name in the address equals LocalConfigVersion, the configuration shipped with
        // the game, so the callback runs at once and no attempt is counted.
        var reply = Reply("http://127.0.0.1:9/files/" + EngineSettings.LocalConfigVersion + ".json");
        LoginObsoleteConfig.CheckConfig(reply, () => done++);
        Assert.Equal(1, done);
        Assert.Equal(0, LoginObsoleteConfig.Attempts);
    }

    [Fact]
    public void A_refused_address_fails_twice_then_the_login_goes_on_and_one_try_runs_in_the_background()
    {
        var done = 0;
        LoginObsoleteConfig.CheckConfig(Reply("http://cdn.example.com/files/w123.json"), () => done++);

        // No frame has run yet, so both refusals and the callback happened inside CheckConfig: a
        // login is not held up by an address that can never work.
        Assert.Equal(1, done);
        Assert.Equal(2, LoginObsoleteConfig.Attempts);
        Assert.Equal(2, game.Snapshot().Count(l => l.StartsWith("[LoginObsoleteConfig]refused the configuration address", StringComparison.Ordinal)));
        Assert.Contains("[LoginObsoleteConfig]Update Config Failed", game.Snapshot());

        // 660 frames, about 11 seconds at 60 a second, give the background try time to run. It
        // adds a third refusal to the log but must not call the login's callback again.
        game.Host.RunFrames(11 * 60);
        Assert.Equal(3, game.Snapshot().Count(l => l.StartsWith("[LoginObsoleteConfig]refused the configuration address", StringComparison.Ordinal)));
        Assert.Equal(1, done);

        // The attempts count across the process: a later login's failure is final at once.
        LoginObsoleteConfig.CheckConfig(Reply("http://cdn.example.com/files/w124.json"), () => done++);
        Assert.Equal(2, done);
        Assert.Equal(3, LoginObsoleteConfig.Attempts);
    }

    [Fact]
    public void A_reply_without_a_configuration_gets_the_cached_one()
    {
        // The first reply brings a configuration and its hash, which are cached. The next request
        // then carries that hash, and a reply without a configuration is filled from the cache, so
        // daily_free is 3 again.
        var first = Reply(null);
        first.data!.conf = new Conf { daily_free = 3 };
        first.data.conf_hash = "hash-one";
        LoginLocalCache.UpdateOperationConfig(first);

        var request = new C2S_reg_login_data();
        LoginLocalCache.ApplyOperationConfigHash(request);
        Assert.Equal("hash-one", request.conf_hash);

        var second = Reply(null);
        LoginLocalCache.UpdateOperationConfig(second);
        Assert.Equal(3, second.data!.conf!.daily_free);
        Assert.DoesNotContain(game.Snapshot(), l => l.Contains("hash-one", StringComparison.Ordinal));
    }

    /// <summary>
    /// WeakNetworkMode is left off here. There is then no cached reply to play from, the mode
    /// counts as blocked and the network check reports a loss.
    /// </summary>
    [Fact]
    public void With_the_switch_off_offline_play_is_ruled_out()
    {
        var weak = WeakNetworkCtrl.Instance!;
        Assert.False(weak.CanOfflineLogin());
        Assert.Null(weak.GetCachedLoginReply());
        Assert.True(weak.IsWeakNetworkModeBlocked());
        Assert.True(weak.CheckNetworkLost());
    }

    /// <summary>
    /// gameLevel marks whose record was kept: 11 is the client's, 22 the server's. With versions 5
    /// and 7 the server's record wins; with 7 and 7 or 9 and 7 the client's does. The server cache
    /// holds the server's version in each case, so later changes can still be compared with it,
    /// while the client cache takes the winner.
    /// </summary>
    [Theory]
    [InlineData(5L, 7L, 7L)]
    [InlineData(7L, 7L, 7L)]
    [InlineData(9L, 7L, 9L)]
    public void The_higher_data_version_wins_and_the_clients_copy_wins_a_tie(long client, long server, long kept)
    {
        FrameAppConfig.WeakNetworkMode = true;
        LoginLocalCache.CreateFolders();
        LoginLocalCache.SaveLocalPreferencesCache(new Preferences { data_ver = client, gameLevel = 11 });
        var reply = Reply(null);
        reply.data!.preferences = new Preferences { data_ver = server, gameLevel = 22 };

        WeakNetworkCtrl.Instance!.MergePreferences(reply);

        Assert.Equal(kept, reply.data.preferences!.data_ver);
        Assert.Equal(client >= server ? 11 : 22, reply.data.preferences.gameLevel);
        Assert.Equal(server, LoginLocalCache.ReadServerPreferencesCache()!.data_ver);
        Assert.Equal(kept, LoginLocalCache.ReadLocalPreferencesCache()!.data_ver);
    }

    [Fact]
    public void Only_the_members_of_the_record_that_differ_from_the_servers_copy_are_uploaded()
    {
        var server = new Preferences { data_ver = 4, gameLevel = 3, coin = 10.5 };
        server.tools[1] = new ZizuzirUru.Config.ToolData { id = 1, level = 2 };
        // A round trip through JSON makes a separate copy, nested tools included, so the edits
        // below do not reach the server's record.
        var client = JsonUtil.FromJson<Preferences>(JsonUtil.ToJson(server))!;
        client.gameLevel = 4;
        client.tools[1].level = 3;
        var changes = new Dictionary<string, Newtonsoft.Json.Linq.JToken?>();

        var serverTexts = JsonUtil.ToMemberTexts(server)!;
        Assert.Equal(0, WeakNetworkCtrl.CollectChanges(serverTexts, JsonUtil.ToMemberTexts(server)!, changes));
        // Two members differ, gameLevel and tools. A change inside a nested record counts for its
        // whole top-level member, so all of `tools` is uploaded and not just the changed level.
        Assert.Equal(2, WeakNetworkCtrl.CollectChanges(serverTexts, JsonUtil.ToMemberTexts(client)!, changes));
        Assert.Equal(4, (int)changes["gameLevel"]!);
        Assert.Equal(JsonUtil.ToJsonObject(client)["tools"]!.ToString(), changes["tools"]!.ToString());

        // Nothing known of the server's copy: everything the client holds goes up.
        Assert.Equal(JsonUtil.ToJsonObject(client).Count, WeakNetworkCtrl.CollectChanges(JsonMemberTexts.Empty, JsonUtil.ToMemberTexts(client)!, changes));
    }

    [Fact]
    public void Without_a_client_copy_the_servers_is_taken_and_written_as_the_clients_too()
    {
        FrameAppConfig.WeakNetworkMode = true;
        LoginLocalCache.CreateFolders();
        var reply = Reply(null);
        // Neither side has a record now. The merge must still leave a usable one in the reply, and
        // the copy written for the client has data_ver 0.
        reply.data!.preferences = null;

        WeakNetworkCtrl.Instance!.MergePreferences(reply);

        Assert.NotNull(reply.data.preferences);
        Assert.Equal(0, LoginLocalCache.ReadLocalPreferencesCache()!.data_ver);
        Assert.Contains("[WeakNetworkCtrl]没有本地缓存Preferences, 使用服务器的Preferences为最新", game.Snapshot());
    }

    [Fact]
    public void The_cached_login_reply_leaves_out_what_has_files_of_its_own_and_reads_back_as_a_reply()
    {
        FrameAppConfig.WeakNetworkMode = true;
        LoginLocalCache.CreateFolders();
        var reply = Reply("http://127.0.0.1/x.json");
        reply.data!.uid = "u-1";
        reply.data.conf = new Conf();
        reply.data.conf_hash = "h";
        reply.data.preferences = new Preferences { data_ver = 4 };
        // Preferences have a cache file of their own, and it must be written before the read
        // below, since that is where the returned reply gets its data_ver of 4.
        LoginLocalCache.SaveServerPreferencesCache(reply.data.preferences);

        WeakNetworkCtrl.Instance!.SaveLoginReplyCache(reply);
        // The configuration, its hash and the settings address were all set on the saved reply, so
        // their nulls here show that saving left them out.
        var back = WeakNetworkCtrl.Instance.GetCachedLoginReply()!;

        Assert.Equal("u-1", back.data!.uid);
        Assert.Null(back.data.conf);
        Assert.Null(back.data.conf_hash);
        Assert.Null(back.data.game_settings_url);
        Assert.Equal(4, back.data.preferences!.data_ver);
    }

    /// <summary>
    /// With neither fact reported the list is empty, not null, and with both the proxy comes before
    /// the VPN, as the arrays are compared in order.
    /// </summary>
    [Theory]
    [InlineData(false, false, new string[0])]
    [InlineData(true, false, new[] { "Proxy" })]
    [InlineData(true, true, new[] { "Proxy", "VPN" })]
    public void The_request_names_a_proxy_and_a_vpn_only_when_the_bridge_reports_them(bool proxy, bool vpn, string[] expected)
    {
        ZizuzirUru.Channel.ChannelFacade.Init(new NetworkFactsChannel(proxy, vpn));
        var data = new C2S_reg_login_data();
        LoginRequestBuilder.Fill(HostContext.Current, data);

        Assert.Equal(expected, data.network_config);
        Assert.Equal(LoginRequestBuilder.ExtraFields, data.extra_fields);
        Assert.True(data.game_settings);
        Assert.Null(data.game_settings_info);
    }

    [Fact]
    public void Only_secure_addresses_ask_for_the_servers_game_settings()
    {
        // The socket manager is disposed before the addresses change, so none made for the earlier
        // list is still around when the request is filled.
        TesselCore.Net.WSNetMgr.ExistingInstance?.Dispose();
        FrameAppConfig.ServerUrls = ["wss://a.example/corvane/", "wss://b.example/corvane/"];
        var data = new C2S_reg_login_data();
        LoginRequestBuilder.Fill(HostContext.Current, data);
        Assert.NotNull(data.game_settings_info);
        Assert.True(data.game_settings_info!.zip);

        TesselCore.Net.WSNetMgr.ExistingInstance?.Dispose();
        // One ws address among wss ones is enough to leave game_settings_info null: the whole list
        // must be secure.
        FrameAppConfig.ServerUrls = ["wss://a.example/corvane/", "ws://b.example/corvane/"];
        var mixed = new C2S_reg_login_data();
        LoginRequestBuilder.Fill(HostContext.Current, mixed);
        Assert.Null(mixed.game_settings_info);
    }

    /// <summary>
    /// Answers the two network questions with fixed values and leaves everything else to
    /// BaseChannel, so the test does not depend on the network of the machine it runs on.
    /// </summary>
    private sealed class NetworkFactsChannel(bool proxy, bool vpn) : ZizuzirUru.Channel.BaseChannel
    {
        public override bool IsProxy() => proxy;

        public override bool IsVpn() => vpn;
    }

    /// <summary>
    /// Builds the smallest reply the tests need: `data` is set, so they can fill in single members,
    /// and a null address means the reply names no configuration.
    /// </summary>
    private static S2C_reg_login Reply(string? settingsUrl) => new() { data = new S2C_reg_login_data { game_settings_url = settingsUrl } };
}
