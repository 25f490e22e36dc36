/*
 * Plays phone verification against a running server: a client asks for a code for a number, then
 * sends a code back. The tests count requests and wrong tries per player, device and address, and
 * look at the status or the err text of each reply. Limits are set low through the server's
 * options so that a few calls reach them, and the one under test is kept below those that would
 * otherwise answer first. Tests that need time to pass replace the server's clock. Pending codes
 * and player documents are read straight from the server's store.
 */
using Newtonsoft.Json.Linq;
using ZizuzirUru.Protocol.Records;

namespace LocalServer.Tests.Verification;

/// <summary>Phone verification codes: who may pass, how often one may ask and try.</summary>
[Collection(ClientSideCollection.Name)]
public sealed class PhoneVerificationTests
{
    /// <summary>
    /// The third case sends the right code without having asked for one, and is turned away with
    /// the same 401 as a wrong code.
    /// </summary>
    [Theory]
    [InlineData(NetHarness.DevCode, true, 200)]
    [InlineData("000000", true, 401)]
    [InlineData(NetHarness.DevCode, false, 401)]
    public async Task Phone_verification_passes_only_the_development_code_for_the_phone_that_asked_for_it(string code, bool askedFirst, int status)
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
    public async Task A_verification_code_is_new_for_every_request_and_wrong_tries_count_per_player_and_device_whatever_the_number()
    {
        // Six tries an hour is the limit to be reached; 100 tries per code lies far out of the
        // way, so it cannot be what stops the guessing.
        await using var test = await TestServer.StartAsync(o => (o.DevVerifyCode, o.VerifyTriesPerHour, o.VerifyTriesPerCode) = (string.Empty, 6, 100));
        await using var client = await RawClient.LoginAsync(test.Port, device: "guessing-phone");
        var uid = client.Uid!;
        var codes = new HashSet<string>();

        // Two wrong guesses on each of three numbers, each with a fresh code request.
        for (var number = 0; number < 3; number++)
        {
            var phone = "+1555000" + number.ToString("D4", System.Globalization.CultureInfo.InvariantCulture);
            await client.RequestAsync("C2S_get_verify_code", new JObject { ["phone_number"] = phone });
            codes.Add(test.Server.Store.PendingCode(uid)!);
            for (var guess = 0; guess < 2; guess++)
            {
                // Adds 1 or 2 to the pending code and wraps at a million, so the guess is never
                // right and keeps six digits: 999999 gives 000000, then 000001. Three numbers with
                // two guesses each make the six wrong tries the hour allows.
                var wrong = ((int.Parse(test.Server.Store.PendingCode(uid)!, System.Globalization.CultureInfo.InvariantCulture) + 1 + guess) % 1_000_000).ToString("D6", System.Globalization.CultureInfo.InvariantCulture);
                Assert.Equal(401, (int)(await client.RequestAsync("C2S_verify_code", new JObject { ["phone_number"] = phone, ["code"] = wrong }))["data"]!["status"]!);
            }
        }

        Assert.Equal(3, codes.Count);
        Assert.All(codes, c => Assert.Matches("^[0-9]{6}$", c));

        // Now even the right code of a new request fails, for this player and for another one on the same device.
        await client.RequestAsync("C2S_get_verify_code", new JObject { ["phone_number"] = "+15550009999" });
        var right = await client.RequestAsync("C2S_verify_code", new JObject { ["phone_number"] = "+15550009999", ["code"] = test.Server.Store.PendingCode(uid) });
        Assert.Equal("TOO MANY TRIES", (string?)right["err"]);

        await using var sameDevice = await RawClient.LoginAsync(test.Port, device: "guessing-phone");
        await sameDevice.RequestAsync("C2S_get_verify_code", new JObject { ["phone_number"] = "+15550008888" });
        var other = await sameDevice.RequestAsync("C2S_verify_code", new JObject { ["phone_number"] = "+15550008888", ["code"] = test.Server.Store.PendingCode(sameDevice.Uid!) });
        Assert.Equal("TOO MANY TRIES", (string?)other["err"]);

        // Another device name gives a count of its own, so the right code passes although the
        // other device is held back.
        await using var elsewhere = await RawClient.LoginAsync(test.Port, device: "honest-phone");
        await elsewhere.RequestAsync("C2S_get_verify_code", new JObject { ["phone_number"] = "+15550007777" });
        var honest = await elsewhere.RequestAsync("C2S_verify_code", new JObject { ["phone_number"] = "+15550007777", ["code"] = test.Server.Store.PendingCode(elsewhere.Uid!) });
        Assert.Equal(200, (int)honest["data"]!["status"]!);
    }

    [Fact]
    public async Task Wrong_tries_older_than_the_try_window_set_for_the_server_no_longer_count()
    {
        var now = 1_800_000_000L;
        await using var test = await TestServer.StartAsync(o => (o.DevVerifyCode, o.VerifyTriesPerHour, o.VerifyTryWindowSeconds) = (string.Empty, 2, 60));
        // Set before the login, so that everything the client does is timed by the test's
        // variable.
        test.Server.Clock = () => now;
        await using var client = await RawClient.LoginAsync(test.Port, device: "slow-phone");
        const string phone = "+15550003333";
        // Gives the reply's err text, which is null when the code is accepted.
        async Task<string?> Try(string code) => (string?)(await client.RequestAsync("C2S_verify_code", new JObject { ["phone_number"] = phone, ["code"] = code }))["err"];

        await client.RequestAsync("C2S_get_verify_code", new JObject { ["phone_number"] = phone });
        var right = test.Server.Store.PendingCode(client.Uid!)!;
        // Picks a guess that cannot happen to be the pending code.
        var wrong = right == "000000" ? "000001" : "000000";
        await Try(wrong);
        await Try(wrong);
        // Two wrong tries have used up the limit of 2, so even the right code is refused.
        Assert.Equal("TOO MANY TRIES", await Try(right));

        // One second more than the 60 second window, so both wrong tries have dropped out of it.
        now += 61;
        await client.RequestAsync("C2S_get_verify_code", new JObject { ["phone_number"] = phone });
        Assert.Null(await Try(test.Server.Store.PendingCode(client.Uid!)!));
    }

    /// <summary>
    /// Who stays the same from one request to the next, and so which of the three limits is met
    /// first.
    /// </summary>
    public enum Asker
    {
        /// <summary>One player asks for a code for one number after another.</summary>
        OnePlayer,

        /// <summary>A new player each time, all on one device.</summary>
        OneDevice,

        /// <summary>A new player on a new device each time, all from one address.</summary>
        OneAddress,
    }

    /// <summary>
    /// The second number is how many of the 15 requests get through, and equals the limit that this
    /// asker runs into.
    /// </summary>
    [Theory]
    [InlineData(Asker.OnePlayer, 3)]
    [InlineData(Asker.OneDevice, 4)]
    [InlineData(Asker.OneAddress, 6)]
    public async Task Codes_to_fifteen_numbers_are_sent_only_as_often_as_an_hour_allows_the_player_device_or_address_and_another_address_is_not_held_back(Asker asker, int sent)
    {
        var now = 1_800_000_000L;
        // The limits rise from player to device to address, so each asker meets its own first.
        // With OneDevice every player asks just once, far from 3, and the device's 4 ends it; with
        // OneAddress player and device are both new each time, and the address's 6 does.
        await using var test = await TestServer.StartAsync(o => (o.VerifyRequestsPerPlayerHour, o.VerifyRequestsPerDeviceHour, o.VerifyRequestsPerAddressHour) = (3, 4, 6));
        test.Server.Clock = () => now;
        var clients = new List<RawClient>();
        // For OnePlayer the first client is handed back each time, so the list then holds the same
        // object 15 times.
        async Task<RawClient> Client(int i) => asker == Asker.OnePlayer && i > 0
            ? clients[0]
            : await RawClient.LoginAsync(test.Port, device: asker == Asker.OneAddress ? "phone-" + i : "phone-0");
        var statuses = new List<int>();
        for (var i = 0; i < 15; i++)
        {
            var client = await Client(i);
            clients.Add(client);
            var reply = await client.RequestAsync("C2S_get_verify_code", new JObject { ["phone_number"] = "+1555100" + i.ToString("D4", System.Globalization.CultureInfo.InvariantCulture) });
            statuses.Add((int)reply["data"]!["status"]!);
        }

        // Another loopback address counts as another place for the server. This is asked before
        // the clock moves, while the first address is still within its hour.
        await using var elsewhere = await RawClient.LoginAsync(test.Port, device: "other-phone", from: "127.0.0.2");
        var other = await elsewhere.RequestAsync("C2S_get_verify_code", new JObject { ["phone_number"] = "+15552000000" });
        // Just over an hour later, the last client, which was refused before, may ask again.
        now += 3601;
        var nextHour = await clients[^1].RequestAsync("C2S_get_verify_code", new JObject { ["phone_number"] = "+15552000001" });

        // The order matters as well as the count: for OneDevice 4 times 200, then 11 times 429,
        // with no request let through after the first refusal.
        Assert.Equal(Enumerable.Repeat(200, sent).Concat(Enumerable.Repeat(429, 15 - sent)), statuses);
        Assert.Equal((200, 200), ((int)other["data"]!["status"]!, (int)nextHour["data"]!["status"]!));
        // Distinct keeps the one shared client of OnePlayer from being disposed 15 times.
        foreach (var client in clients.Distinct())
        {
            await client.DisposeAsync();
        }
    }

    [Fact]
    public async Task Guessing_a_code_through_many_new_accounts_on_new_devices_stops_at_the_addresss_limit_while_another_address_passes()
    {
        // Ten wrong tries per address is the limit under test; each account makes just two, on a
        // device of its own.
        await using var test = await TestServer.StartAsync(o => (o.DevVerifyCode, o.VerifyTriesPerAddressHour) = ("4321", 10));
        const string phone = "+15550004321";
        var results = new List<int>();
        for (var account = 0; account < 8; account++)
        {
            await using var client = await RawClient.LoginAsync(test.Port, device: "farm-" + account);
            await client.RequestAsync("C2S_get_verify_code", new JObject { ["phone_number"] = phone });
            for (var guess = 0; guess < 2; guess++)
            {
                // Runs from 0000 to 0015 over the 8 accounts, so no guess hits 4321.
                var code = (account * 2 + guess).ToString("D4", System.Globalization.CultureInfo.InvariantCulture);
                results.Add((int)(await client.RequestAsync("C2S_verify_code", new JObject { ["phone_number"] = phone, ["code"] = code }))["data"]!["status"]!);
            }
        }

        // A new account on a new device still comes from the same address, so its right code is
        // refused as well.
        await using var last = await RawClient.LoginAsync(test.Port, device: "farm-last");
        await last.RequestAsync("C2S_get_verify_code", new JObject { ["phone_number"] = phone });
        var right = await last.RequestAsync("C2S_verify_code", new JObject { ["phone_number"] = phone, ["code"] = "4321" });
        await using var elsewhere = await RawClient.LoginAsync(test.Port, device: "honest", from: "127.0.0.3");
        await elsewhere.RequestAsync("C2S_get_verify_code", new JObject { ["phone_number"] = phone });
        var honest = await elsewhere.RequestAsync("C2S_verify_code", new JObject { ["phone_number"] = phone, ["code"] = "4321" });

        // 8 accounts with 2 guesses make 16 tries: the first 10 are judged and found wrong, the
        // other 6 are refused without regard to the account.
        Assert.Equal(Enumerable.Repeat(401, 10).Concat(Enumerable.Repeat(429, 6)), results);
        Assert.Equal("TOO MANY TRIES", (string?)right["err"]);
        Assert.Equal(200, (int)honest["data"]!["status"]!);
    }

    /// <summary>
    /// Both cases end with the right code, so the status depends just on whether the second request
    /// was for the number already guessed at.
    /// </summary>
    [Theory]
    [InlineData("+15550006666", 429)]
    [InlineData("+15550005555", 200)]
    public async Task A_code_for_a_new_number_keeps_the_wrong_tries_and_only_a_fresh_code_for_the_same_number_starts_them_again(string next, int status)
    {
        await using var test = await TestServer.StartAsync();
        await using var client = await RawClient.LoginAsync(test.Port);
        await client.RequestAsync("C2S_get_verify_code", new JObject { ["phone_number"] = "+15550005555" });
        // Five wrong codes, 00000 with the digits 0 to 4 after it, use up the tries for this code.
        for (var guess = 0; guess < 5; guess++)
        {
            await client.RequestAsync("C2S_verify_code", new JObject { ["phone_number"] = "+15550005555", ["code"] = "00000" + guess });
        }

        // Asking for another number leaves the five tries standing and ends in 429; asking for the
        // same number again clears them and ends in 200. Otherwise switching numbers would be a
        // way to go on guessing.
        await client.RequestAsync("C2S_get_verify_code", new JObject { ["phone_number"] = next });
        var reply = await client.RequestAsync("C2S_verify_code", new JObject { ["phone_number"] = next, ["code"] = NetHarness.DevCode });

        Assert.Equal(status, (int)reply["data"]!["status"]!);
    }

    [Fact]
    public async Task A_profile_with_a_mobile_number_sets_the_rest_but_never_a_mobile_number_no_code_verified()
    {
        await using var test = await TestServer.StartAsync();
        await using var client = await RawClient.LoginAsync(test.Port);
        // Reads the stored document anew at each call, so the result depends on when it is called.
        string? Mobile() => test.Player(client.Uid!)["personal"]!.Value<string>("mobile");

        await client.RequestAsync("C2S_set_personal", new JObject { ["nick"] = "Ann", ["mobile"] = "+15550001111" });
        // Kept now, because the verification that follows changes the stored number.
        var unverified = Mobile();
        await client.RequestAsync("C2S_get_verify_code", new JObject { ["phone_number"] = "+15550002222" });
        await client.RequestAsync("C2S_verify_code", new JObject { ["phone_number"] = "+15550002222", ["code"] = NetHarness.DevCode });
        await client.RequestAsync("C2S_set_personal", new JObject { ["mobile"] = "+15550003333" });

        // The nick came in the same request as the first mobile number, so that request was
        // carried out apart from the number. The later attempt to replace the verified number left
        // it in place.
        Assert.Equal((string.Empty, "+15550002222", "Ann"), (unverified, Mobile(), test.Player(client.Uid!)["personal"]!.Value<string>("nick")));
    }
}
