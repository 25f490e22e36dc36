/*
 * Checks what a login reply brings to the client, how saved preferences merge, and that late
 * changes survive a close. The configuration tests pass through three steps in order:
 * LoginWithConfig sends the hash the client holds, LoginWssConfig.OnLoginReply takes in or refuses
 * the reply, and a second login shows which hash is now held. Faults on the server are used to
 * alter one reply or to delay one request. Saved values are read back from the server's store, not
 * from the client.
 */
using LocalServer.Faults;
using Newtonsoft.Json.Linq;
using ZizuzirUru.Protocol.Records;

namespace LocalServer.Tests.Sessions;

/// <summary>What the login carries and how the saved preferences merge.</summary>
[Collection(ClientSideCollection.Name)]
public sealed class LoginAndPreferencesTests
{
    [Fact]
    public async Task Preferences_merge_by_key_and_their_data_version_never_goes_back()
    {
        await using var net = await NetHarness.StartAsync();
        var login = net.Login();
        // The two messages share only data_ver. A key missing from the second one must keep its
        // value, and the lower version 4 must not replace 5, neither in the reply nor in the
        // store.
        net.Rpc<S2C_preferences>(new C2S_preferences { data = new Dictionary<string, JToken?> { ["gameLevel"] = 3, ["data_ver"] = 5 } });
        var reply = net.Rpc<S2C_preferences>(new C2S_preferences { data = new Dictionary<string, JToken?> { ["passLevel"] = 2, ["data_ver"] = 4 } });

        Assert.Equal(5, (long)reply.data!["data_ver"]!);
        var prefs = net.Server.Store.Load(login.data!.uid!)!["preferences"]!;
        Assert.Equal(3, (int)prefs["gameLevel"]!);
        Assert.Equal(2, (int)prefs["passLevel"]!);
        Assert.Equal(5, (long)prefs["data_ver"]!);
    }

    [Fact]
    public async Task The_server_configuration_comes_with_the_first_login_and_is_not_resent_once_held()
    {
        await using var net = await NetHarness.StartAsync();
        net.Connect();
        var first = LoginWithConfig(net);
        Assert.False(string.IsNullOrEmpty(first.data!.game_settings_info!.zip));
        LoginWssConfig.OnLoginReply(first, null);
        Assert.Equal(net.Server.Content.GameSettingsHash, TesselCore.Core.EngineSettings.ServerConfigVersion);

        net.Net.Close();
        net.Connect();
        var second = LoginWithConfig(net);
        // An empty zip means that the client's copy is current. The client reports its hash only
        // because OnLoginReply stored the first configuration.
        Assert.Equal(string.Empty, second.data!.game_settings_info!.zip);
    }

    [Fact]
    public async Task A_login_reply_whose_configuration_text_is_no_configuration_object_is_not_kept_and_the_next_login_asks_again()
    {
        await using var net = await NetHarness.StartAsync();
        net.Connect();
        var before = TesselCore.Core.EngineSettings.ServerConfigFileName;
        // The text is valid JSON and is compressed like a real configuration, but it is an array
        // and not an object. It therefore gets through unpacking and fails only on its shape.
        var other = TesselCore.Data.CompressUtil.CompressToBase64("""[{"version":2}]""", 6);
        // The patch changes only the zip, so the reply still carries the server's real hash, as
        // the assertion below confirms. If the client stored that hash with the bad text, the
        // server would think it up to date and never send the right one.
        net.Server.Faults.Add(new Fault(FaultKind.PatchReply, "C2S_reg_login", DataPatch: new JObject { ["game_settings_info"] = new JObject { ["zip"] = other } }));
        var patched = LoginWithConfig(net);
        Assert.Equal(net.Server.Content.GameSettingsHash, patched.data!.game_settings_info!.hash);

        LoginWssConfig.OnLoginReply(patched, null);

        // A refusal must leave a log entry and nothing else: no local configuration, and the same
        // file name as before.
        Assert.Contains(net.Errors, e => e.StartsWith("[LoginWssConfig]Refused server config", StringComparison.Ordinal));
        Assert.False(LoginWssConfig.HasLocalConfig());
        Assert.Equal(before, TesselCore.Core.EngineSettings.ServerConfigFileName);

        net.Net.Close();
        net.Connect();
        // The fault was used up by the first login, and the client has no hash to report, so the
        // server sends the true configuration in full.
        var again = LoginWithConfig(net);
        Assert.False(string.IsNullOrEmpty(again.data!.game_settings_info!.zip));
        LoginWssConfig.OnLoginReply(again, null);
        Assert.Equal(net.Server.Content.GameSettingsHash, TesselCore.Core.EngineSettings.ServerConfigVersion);
        // Loading it again shows that the configuration was saved in a form the client can read
        // back, beyond the version being set in memory.
        Assert.True(LoginWssConfig.TryLoadLocalConfig());
    }

    [Fact]
    public async Task Changes_sent_just_before_a_close_are_taken_by_a_busy_server_before_the_close_is_done()
    {
        await using var net = await NetHarness.StartAsync();
        var uid = net.Login().data!.uid!;

        // The server stalls on the first request, so the save behind it still waits unread when the client closes.
        net.Server.Faults.Add(new Fault(FaultKind.Delay, "C2S_heartbeat", TimeSpan.FromMilliseconds(600)));
        Assert.True(net.Net.Send(new C2S_heartbeat { data = new C2S_heartbeat_data() }));
        Assert.True(net.Net.Send(new C2S_preferences { data = new Dictionary<string, JToken?> { ["gameLevel"] = 7 } }));
        net.Frame();
        net.Net.Close();

        // Close returns before the socket is finished, so the store may be read only after this
        // wait. Five seconds leave ample room for the 600 ms stall.
        Assert.True(TesselCore.Net.WSClient.WaitForCloses(TimeSpan.FromSeconds(5)));
        Assert.Equal(7, (int?)net.Server.Store.Load(uid)!["preferences"]?["gameLevel"]);
    }

    /// <summary>
    /// Sends the login as immediate, since no login has been made on this connection yet, and
    /// includes the hash of any configuration held. The caller must be connected and must pass the
    /// reply to OnLoginReply itself if it is to be kept.
    /// </summary>
    private static S2C_reg_login LoginWithConfig(NetHarness net)
    {
        var request = new C2S_reg_login_data { game_settings = true };
        LoginWssConfig.ApplyLocalConfigHash(request);
        return net.SendAndWait<S2C_reg_login>(new C2S_reg_login { data = request }, immediate: true);
    }
}
