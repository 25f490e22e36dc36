/*
 * Checks that one player's data does not reach another and that per-player and per-phone limits
 * hold. The tests use RawClient, which sends JSON messages by type name, so they can send field
 * values the game client would not, such as another player's uid. A test starts a TestServer, logs
 * in one or more clients and compares replies with the stored player document. Two of the tests
 * also search the server's log lines for personal values.
 */
using Newtonsoft.Json.Linq;

namespace LocalServer.Tests.Sessions;

/// <summary>Players kept apart: frames, logins, preferences, verification codes and record sizes.</summary>
[Collection(ClientSideCollection.Name)]
public sealed class IsolationTests
{
    [Fact]
    public async Task Sixty_four_clients_sending_LZ4_frames_at_once_each_hear_only_their_own_replies()
    {
        await using var test = await TestServer.StartAsync();
        // The clients log in together and stay connected, so the server handles 64 open sessions
        // with compressed frames at the same time.
        var clients = await Task.WhenAll(Enumerable.Range(0, 64).Select(_ => RawClient.LoginAsync(test.Port, lz4: true)));
        try
        {
            var crossed = await Task.WhenAll(clients.Select(async c =>
            {
                var wrong = 0;
                for (var i = 0; i < 100; i++)
                {
                    var reply = await c.RequestAsync("C2S_ranking_v2", new JObject { ["name"] = "max_score" });
                    // Counts replies that name a uid other than the client's own, over 64 x 100 =
                    // 6400 requests. Each client waits for its reply before it sends again, so the
                    // load comes from the clients running side by side.
                    wrong += (string?)reply["data"]!["cur_season"]!["personal_ranking"]!["uid"] == c.Uid ? 0 : 1;
                }

                return wrong;
            }));
            Assert.Equal(0, crossed.Sum());
            // Without this check the count above could be zero merely because several clients had
            // been given the same uid.
            Assert.Equal(64, clients.Select(c => c.Uid).Distinct().Count());
        }
        finally
        {
            foreach (var client in clients)
            {
                await client.DisposeAsync();
            }
        }
    }

    /// <summary>
    /// Only the device that created the player may use its uid. An empty device name is refused
    /// like a wrong one and does not count as "not given".
    /// </summary>
    [Theory]
    [InlineData("device-1", null)]
    [InlineData("device-2", "DEVICE MISMATCH")]
    [InlineData("", "DEVICE MISMATCH")]
    public async Task A_known_uid_logs_in_only_from_the_device_that_made_it(string device, string? err)
    {
        await using var test = await TestServer.StartAsync();
        string uid;
        await using (var owner = await RawClient.LoginAsync(test.Port, device: "device-1"))
        {
            uid = owner.Uid!;
            // No times is sent, and the full 700 is credited, so a missing times counts as one.
            await owner.RequestAsync("C2S_update_credit", new JObject { ["change"] = 700 });
        }

        await using var other = await RawClient.ConnectAsync(test.Port);
        var reply = await other.LoginAsync(uid, device);
        Assert.Equal(err, (string?)reply["err"]);
        // A refused reply has no basic section. The null-conditional access and the fallback turn
        // that into 0, so one line serves both outcomes.
        Assert.Equal(err is null ? 700 : 0, (int?)reply["data"]!["basic"]?["credit"] ?? 0);
        // The next request shows whether the session was really opened: after a refusal the socket
        // still answers, but only with S2C_unlogined.
        Assert.Equal(err is null ? "S2C_ranking_v2" : "S2C_unlogined", (string?)(await other.RequestAsync("C2S_ranking_v2"))["type"]);
        Assert.Equal(700, (int)test.Player(uid)["basic"]!["credit"]!);
    }

    [Fact]
    public async Task A_player_reads_only_its_own_preferences()
    {
        await using var test = await TestServer.StartAsync();
        await using var victim = await RawClient.LoginAsync(test.Port, device: "victim");
        await victim.RequestAsync("C2S_preferences", new JObject { ["contact"] = "victim@example.com", ["data_ver"] = 1 });
        await using var attacker = await RawClient.LoginAsync(test.Port, device: "attacker");

        var stolen = await attacker.RequestAsync("C2S_get_preference", new JObject { ["uid"] = victim.Uid });
        // The owner sends the same request with the same uid. Its success shows that the refusal
        // above depends on who asks and not on the uid.
        var own = await victim.RequestAsync("C2S_get_preference", new JObject { ["uid"] = victim.Uid });

        Assert.Equal("NO PLAYER", (string?)stolen["err"]);
        Assert.DoesNotContain("victim@example.com", stolen.ToString(), StringComparison.Ordinal);
        Assert.Equal("victim@example.com", (string?)own["data"]!["preferences"]!["contact"]);
        // Neither the saved contact nor the uid may be written to the log, not even by the refused
        // request.
        Assert.DoesNotContain(test.LogLines, l => l.Contains("victim@example.com", StringComparison.Ordinal) || l.Contains(victim.Uid!, StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_stored_record_stops_growing_at_its_cap_and_its_owner_still_logs_in()
    {
        await using var test = await TestServer.StartAsync();
        string uid;
        await using (var client = await RawClient.LoginAsync(test.Port))
        {
            uid = client.Uid!;
            var chunk = new string('x', 100 * 1024);
            for (var i = 0; i < 10; i++)
            {
                // Ten chunks of 100 KiB offer about 1000 KiB, far more than is kept. PostAsync
                // does not wait for an answer, hence the heartbeat after the loop.
                await client.PostAsync("C2S_game_data", new JObject { ["k" + i] = chunk });
            }

            // A reply after the posts shows they were all handled.
            await client.RequestAsync("C2S_heartbeat");
            var tooLarge = await client.RequestAsync("C2S_preferences", new JObject { ["big"] = new string('y', 200 * 1024) });
            Assert.Equal("RECORD TOO LARGE", (string?)tooLarge["err"]);
        }

        var gameData = (JObject)test.Player(uid)["game_data"]!;
        // Only the first two chunks fit. Later ones are left out whole, and what was already
        // stored stays as it was.
        Assert.Equal(["data_ver", "k0", "k1"], gameData.Properties().Select(p => p.Name));
        Assert.Null(test.Player(uid)["preferences"]!["big"]);
        await using var again = await RawClient.ConnectAsync(test.Port);
        // RawClient used "device-1" by default when it created this player, so the same name is
        // needed here to get past the device check.
        var login = await again.LoginAsync(uid, "device-1");
        Assert.Null(login["err"]);
        // The full length shows that the last accepted chunk was not cut to fit the cap.
        Assert.Equal(100 * 1024, ((string?)login["data"]!["game_data"]!["k1"])!.Length);
    }

    [Fact]
    public async Task Verification_codes_allow_five_wrong_tries_and_ten_requests_a_phone_an_hour()
    {
        // The player's, device's and address's own hourly limits are another test's.
        await using var test = await TestServer.StartAsync(o => (o.VerifyRequestsPerPlayerHour, o.VerifyRequestsPerDeviceHour, o.VerifyRequestsPerAddressHour) = (100, 100, 100));
        var now = 1_767_000_000L;
        test.Server.Clock = () => now;
        await using var client = await RawClient.LoginAsync(test.Port);
        var phone = new JObject { ["phone_number"] = "+15550001234" };

        // Returns status and error together so that one comparison covers both. The phone is
        // fixed, because the tries are counted for that phone's code.
        async Task<(int Status, string? Err)> Verify(string code)
        {
            var reply = await client.RequestAsync("C2S_verify_code", new JObject { ["phone_number"] = "+15550001234", ["code"] = code });
            return ((int)reply["data"]!["status"]!, (string?)reply["err"]);
        }

        Assert.Equal(200, (int)(await client.RequestAsync("C2S_get_verify_code", phone))["data"]!["status"]!);
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(401, (await Verify("000000")).Status);
        }

        // After five wrong tries even the right code is refused, so the tries are checked before
        // the code is compared.
        Assert.Equal((429, "TOO MANY TRIES"), await Verify(NetHarness.DevCode));

        // A new code starts the tries over; the tenth request of the hour is the last.
        Assert.Equal(200, (int)(await client.RequestAsync("C2S_get_verify_code", phone))["data"]!["status"]!);
        Assert.Equal((200, null), await Verify(NetHarness.DevCode));
        // Two requests have been made by now, one at the start and one for the new code. The loop
        // runs from 2 to 9 and adds eight, which makes ten, so the next one is the first to be
        // refused.
        for (var i = 2; i < 10; i++)
        {
            Assert.Equal(200, (int)(await client.RequestAsync("C2S_get_verify_code", phone))["data"]!["status"]!);
        }

        var eleventh = await client.RequestAsync("C2S_get_verify_code", phone);
        Assert.Equal((429, "TOO MANY REQUESTS"), ((int)eleventh["data"]!["status"]!, (string?)eleventh["err"]));
        // 3601 seconds is one past the hour, so the earlier requests no longer count.
        now += 3601;
        Assert.Equal(200, (int)(await client.RequestAsync("C2S_get_verify_code", phone))["data"]!["status"]!);
        // The number is searched without its country prefix, so a log line that writes it without
        // the plus sign is found as well.
        Assert.DoesNotContain(test.LogLines, l => l.Contains("5550001234", StringComparison.Ordinal) || l.Contains(NetHarness.DevCode, StringComparison.Ordinal));
    }
}
