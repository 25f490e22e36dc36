/*
 * Checks the server's rules on credit, phone codes, preferences, check-ins, timers, files,
 * configuration and broadcasts over a real loopback connection. The tests start a NetHarness, log
 * in or connect, send typed requests through Rpc, then assert on the reply, on the player document
 * read back from the server's store, or on both. Time-dependent tests replace the server's Clock
 * with a lambda over a local variable, so adding to that variable moves server time without
 * waiting. Pushed messages have no request to answer, so a WSNetDispatcher listener catches them
 * while RunUntil waits for its condition.
 */
using Newtonsoft.Json.Linq;
using ZizuzirUru.Protocol;

namespace LocalServer.Tests;

public sealed class ServerRulesTests
{
    /// <summary>
    /// The change is multiplied by times: 500 x 1 gives 500, while 60,000 x 2 = 120,000 is refused.
    /// A new player starts at 0, so -1 would go negative and is refused too. Both refusals leave
    /// the balance at 0, which shows that a refused change is dropped whole and not cut down to
    /// what would fit.
    /// </summary>
    [Theory]
    [InlineData(500, 1, null, 500)]
    [InlineData(60_000, 2, "CHANGE OVER LIMIT", 0)]
    [InlineData(-1, 1, "NOT ENOUGH CREDIT", 0)]
    public async Task CreditReports_AreCappedAndNeverDriveTheBalanceBelowZero(int change, int times, string? err, int balance)
    {
        await using var net = await NetHarness.StartAsync();
        var login = net.Login();
        var reply = net.Rpc<S2C_update_credit>(new C2S_update_credit { data = new C2S_update_credit_data { change = change, times = times, from = "t" } });

        Assert.Equal(err, reply.err);
        // The balance is read from the stored document, not from the reply, so the test covers
        // what the server keeps.
        var doc = net.Server.Store.Load(login.data!.uid!)!;
        Assert.Equal(balance, (int)doc["basic"]!["credit"]!);
    }

    /// <summary>
    /// The rows change one condition at a time: the right code after a request, a wrong code after
    /// a request, and the right code for a phone that never asked. The last one gives 401 because a
    /// code counts only once its phone has requested it.
    /// </summary>
    [Theory]
    [InlineData(NetHarness.DevCode, true, 200)]
    [InlineData("000000", true, 401)]
    [InlineData(NetHarness.DevCode, false, 401)]
    public async Task PhoneVerification_PassesOnlyTheDevelopmentCode_ForThePhoneThatAskedForIt(string code, bool askedFirst, int status)
    {
        await using var net = await NetHarness.StartAsync();
        net.Login();
        if (askedFirst)
        {
            var asked = net.Rpc<S2C_get_verify_code>(new C2S_get_verify_code { data = new C2S_get_verify_code_data { phone_number = "+15550001234" } });
            Assert.Equal(200, asked.data!.status);
        }

        var reply = net.Rpc<S2C_verify_code>(new C2S_verify_code { data = new C2S_verify_code_data { phone_number = "+15550001234", code = code } });
        Assert.Equal(status, reply.data!.status);
    }

    [Fact]
    public async Task Preferences_MergeByKey_AndTheirDataVersionNeverGoesBack()
    {
        await using var net = await NetHarness.StartAsync();
        var login = net.Login();
        // The second message leaves out gameLevel and carries an older data_ver. Finding gameLevel
        // still 3 proves a merge instead of a replacement, and finding version 5 proves that the
        // higher of 5 and 4 is kept.
        net.Rpc<S2C_preferences>(new C2S_preferences { data = new Dictionary<string, JToken?> { ["gameLevel"] = 3, ["data_ver"] = 5 } });
        var reply = net.Rpc<S2C_preferences>(new C2S_preferences { data = new Dictionary<string, JToken?> { ["passLevel"] = 2, ["data_ver"] = 4 } });

        Assert.Equal(5, (long)reply.data!["data_ver"]!);
        var prefs = net.Server.Store.Load(login.data!.uid!)!["preferences"]!;
        Assert.Equal(3, (int)prefs["gameLevel"]!);
        Assert.Equal(2, (int)prefs["passLevel"]!);
        Assert.Equal(5, (long)prefs["data_ver"]!);
    }

    [Fact]
    public async Task PlayerState_SurvivesAServerRestartOnTheSameDataFolder()
    {
        // Both servers are given this folder, and the uid is carried out of the first block, so
        // the second server can know the player only from what the first one wrote to disk.
        var dir = Directory.CreateTempSubdirectory("localserver-restart-").FullName;
        string uid;
        await using (var first = await NetHarness.StartAsync(dir))
        {
            uid = first.Login().data!.uid!;
            first.Rpc<S2C_update_credit>(new C2S_update_credit { data = new C2S_update_credit_data { change = 321, times = 1 } });
            // The first server is stopped before the second opens the same folder, so the two
            // never work on it together.
            await first.Server.StopAsync();
        }

        await using var second = await NetHarness.StartAsync(dir);
        Assert.Equal(321, second.Login(uid).data!.basic!.credit);
        // The stop is explicit because the await using disposal runs only at the end of the
        // method, after the folder has been deleted.
        await second.Server.StopAsync();
        Directory.Delete(dir, true);
    }

    [Fact]
    public async Task TheCheckIn_TellsTheWaitLeftUntilMidnight_AndOpensAgainTheNextDay()
    {
        await using var net = await NetHarness.StartAsync();
        // Integer division rounds down to midnight UTC and 3600 makes it 01:00, whatever the time
        // of the run. For example 1,000,000 / 86400 is 11, 11 x 86400 is 950,400, and the result
        // is 954,000.
        var now = (DateTimeOffset.UtcNow.ToUnixTimeSeconds() / 86400 * 86400) + 3600;
        // The lambda captures the variable and not its value, so the later addition to now is seen
        // by the server.
        net.Server.Clock = () => now;
        var uid = net.Login().data!.uid!;
        var first = net.Rpc<S2C_daily_check_in>(new C2S_daily_check_in { data = new C2S_daily_check_in_data() });
        // At 01:00 the wait until midnight is 86400 - 3600 = 82,800 seconds.
        Assert.Equal((1, 86400 - 3600), (first.data!.daily_check_in!.day, first.data.daily_check_in.next_time));
        Assert.Equal("ALREADY CHECKED IN", net.Rpc<S2C_daily_check_in>(new C2S_daily_check_in { data = new C2S_daily_check_in_data() }).err);

        // One day later it is 01:00 again and the midnight between has passed. The new login
        // therefore reports no wait, and the next check-in counts as day 2.
        now += 86400;
        Assert.Equal(0, net.Login(uid).data!.basic!.daily_check_in!.next_time);
        Assert.Equal(2, net.Rpc<S2C_daily_check_in>(new C2S_daily_check_in { data = new C2S_daily_check_in_data() }).data!.daily_check_in!.day);
    }

    [Fact]
    public async Task ServerTimers_RunOutAndArePushedToTheirPlayer()
    {
        await using var net = await NetHarness.StartAsync();
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        net.Server.Clock = () => now;
        net.Login();
        // The tag travels with the timer and must come back unchanged in the push, where the
        // client uses it to tell what has run out.
        var added = net.Rpc<S2C_timer_add>(new C2S_timer_add { data = new C2S_timer_add_data { id = "chest", timeout = 60, data = new TimerCallBackData { tag = "ChestReady" } } });
        Assert.Equal(1, added.data!.timer_cnt);

        // The server's clock stands still between these additions, so the elapsed time can be
        // compared exactly.
        now += 30;
        var sync = net.Rpc<S2C_timer_sync>(new C2S_timer_sync());
        Assert.Equal(30, Assert.Single(sync.data!.timers!).elapsed);

        // 30 + 31 = 61 seconds, one past the 60 second timeout.
        now += 31;
        S2C_timer_out? timerOut = null;
        // The listener is registered before the push, or the message could arrive with nobody to
        // record it.
        TesselCore.Net.WSNetDispatcher.Instance!.AddListener("S2C_timer_out", m => timerOut = (S2C_timer_out)m);
        // Calling the check directly avoids depending on when the server's own periodic check next
        // runs.
        await net.Server.PushDueTimersAsync();
        net.RunUntil(() => timerOut is not null, "the timer-out push");
        Assert.Equal("chest", timerOut!.data!.id);
        Assert.Equal("ChestReady", timerOut.data.data!.tag);
        // A timer that has been pushed is removed, so it is not listed again by a later sync.
        Assert.Empty(net.Rpc<S2C_timer_sync>(new C2S_timer_sync()).data!.timers!);
    }

    /// <summary>
    /// Uri collapses the plain "../" before sending, so that row asks for /players.db outside the
    /// files route. The escaped %2F is kept, so that row reaches the server as a name under
    /// /files/. Both must end in 404, like a file that does not exist.
    /// </summary>
    [Theory]
    [InlineData("client_config.bytes", 200)]
    [InlineData("../players.db", 404)]
    [InlineData("..%2Fplayers.db", 404)]
    [InlineData("missing.bytes", 404)]
    public async Task TheConfigurationFileIsServed_AndNoPathLeavesTheFilesFolder(string name, int status)
    {
        await using var net = await NetHarness.StartAsync();
        using var http = new HttpClient(new HttpClientHandler { UseProxy = false });
        var response = await http.GetAsync(new Uri("http://127.0.0.1:" + net.Server.Port + "/files/" + name));
        Assert.Equal(status, (int)response.StatusCode);
    }

    [Fact]
    public async Task TheServerConfiguration_ComesWithTheFirstLogin_AndIsNotResentOnceHeld()
    {
        await using var net = await NetHarness.StartAsync();
        net.Connect();
        var first = LoginWithConfig(net);
        Assert.False(string.IsNullOrEmpty(first.data!.game_settings_info!.zip));
        // Handling the reply stores the configuration on the client and sets ServerConfigVersion
        // to the server's hash. The second login depends on this step, since it sends that hash.
        LoginWssConfig.OnLoginReply(first, null);
        Assert.Equal(net.Server.Content.GameSettingsHash, TesselCore.Core.EngineSettings.ServerConfigVersion);

        net.Net.Close();
        net.Connect();
        var second = LoginWithConfig(net);
        Assert.Equal(string.Empty, second.data!.game_settings_info!.zip);
    }

    /// <summary>
    /// Asks for the settings and adds the hash of the configuration the client holds, which lets
    /// the server leave the zip empty when the hashes match. It is sent as immediate because
    /// ordinary sends are held back until a login is done.
    /// </summary>
    private static S2C_reg_login LoginWithConfig(NetHarness net)
    {
        var request = new C2S_reg_login_data { game_settings = true };
        LoginWssConfig.ApplyLocalConfigHash(request);
        return net.SendAndWait<S2C_reg_login>(new C2S_reg_login { data = request }, immediate: true);
    }

    [Fact]
    public async Task Broadcasts_ArePushedOnTheServersTimer()
    {
        // The short intervals let two broadcasts arrive within a fraction of a second. Waiting for
        // two shows that the push repeats.
        await using var net = await NetHarness.StartAsync(configure: o =>
        {
            o.BroadcastIntervalSeconds = 0.1;
            o.TimerCheckSeconds = 0.05;
        });
        var heard = new List<S2C_broadcast>();
        net.Login();
        TesselCore.Net.WSNetDispatcher.Instance!.AddListener("S2C_broadcast", m => heard.Add((S2C_broadcast)m));
        net.RunUntil(() => heard.Count >= 2, "two broadcasts");
        Assert.All(heard, b => Assert.False(string.IsNullOrEmpty(b.data!.msg!.def)));
    }
}
