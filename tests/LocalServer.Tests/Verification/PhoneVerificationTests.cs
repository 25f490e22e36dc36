using Newtonsoft.Json.Linq;
using ZizuzirUru.Protocol;

namespace LocalServer.Tests.Verification;

/// <summary>Phone verification codes: who may pass, how often one may ask and try.</summary>
public sealed class PhoneVerificationTests
{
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
        await using var test = await TestServer.StartAsync(o => (o.DevVerifyCode, o.VerifyTriesPerHour) = (string.Empty, 6));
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
        test.Server.Clock = () => now;
        await using var client = await RawClient.LoginAsync(test.Port, device: "slow-phone");
        const string phone = "+15550003333";
        async Task<string?> Try(string code) => (string?)(await client.RequestAsync("C2S_verify_code", new JObject { ["phone_number"] = phone, ["code"] = code }))["err"];

        await client.RequestAsync("C2S_get_verify_code", new JObject { ["phone_number"] = phone });
        var right = test.Server.Store.PendingCode(client.Uid!)!;
        var wrong = right == "000000" ? "000001" : "000000";
        await Try(wrong);
        await Try(wrong);
        Assert.Equal("TOO MANY TRIES", await Try(right));

        now += 61;
        await client.RequestAsync("C2S_get_verify_code", new JObject { ["phone_number"] = phone });
        Assert.Null(await Try(test.Server.Store.PendingCode(client.Uid!)!));
    }
}
