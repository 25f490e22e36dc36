/*
 * Runs the daily check-in, the sign-in rows and the invite codes against a live local server,
 * through the game's client messages or a raw client. Where time matters, the server's Clock is a
 * lambda over a local variable, so adding to that variable moves the server's time without
 * waiting. Answers are checked by their err text, and the stored player document is then read to
 * confirm what was really paid or recorded.
 */
using LocalServer.Activities;
using Newtonsoft.Json.Linq;
using ZizuzirUru.Protocol.Records;

namespace LocalServer.Tests.Activities;

/// <summary>The check-in, sign-in rows and invited friends, each refused as an attack and accepted in its honest form.</summary>
[Collection(ClientSideCollection.Name)]
public sealed class CheckInAndFriendsTests
{
    [Fact]
    public async Task The_check_in_tells_the_wait_left_until_midnight_and_opens_again_the_next_day()
    {
        await using var net = await NetHarness.StartAsync();
        // Rounds down to UTC midnight and adds an hour, so the wait left is 86400 - 3600 = 82800
        // seconds whatever the time of the run.
        var now = (DateTimeOffset.UtcNow.ToUnixTimeSeconds() / 86400 * 86400) + 3600;
        net.Server.Clock = () => now;
        var uid = net.Login().data!.uid!;
        var first = net.Rpc<S2C_daily_check_in>(new C2S_daily_check_in { data = new C2S_daily_check_in_data() });
        Assert.Equal((1, 86400 - 3600), (first.data!.daily_check_in!.day, first.data.daily_check_in.next_time));
        Assert.Equal("ALREADY CHECKED IN", net.Rpc<S2C_daily_check_in>(new C2S_daily_check_in { data = new C2S_daily_check_in_data() }).err);

        // One day on, a fresh login reports a wait of 0, meaning the check-in is open, and the
        // next one counts as day 2.
        now += 86400;
        Assert.Equal(0, net.Login(uid).data!.basic!.daily_check_in!.next_time);
        Assert.Equal(2, net.Rpc<S2C_daily_check_in>(new C2S_daily_check_in { data = new C2S_daily_check_in_data() }).data!.daily_check_in!.day);
    }

    /// <summary>A report citing a sign-in row (its index) on a given login day: the answer, then a second claim's.</summary>
    [Theory]
    [InlineData(1, 0, 1.0, null)]
    [InlineData(1, 0, 1.3, null)]
    [InlineData(1, 0, 2.0, "BAD AMOUNT")]
    [InlineData(1, 1, 1.0, "NOT REACHED YET")]
    [InlineData(2, 1, 1.0, null)]
    [InlineData(7, 6, 5.0, null)]
    public async Task A_sign_in_row_is_paid_once_its_login_day_is_reached_and_no_more_than_its_quota(int loginDays, int row, double change, string? err)
    {
        await using var test = await TestServer.StartAsync();
        await using var client = await RawClient.LoginAsync(test.Port);
        // Writes the login day straight into the store, so day 7 needs no seven logins. Rows count
        // from 0: row 1 belongs to day 2 and is refused on day 1.
        test.Server.Store.Update(client.Uid!, doc => doc["login_days"] = loginDays);
        async Task<string?> Claim() => (string?)(await client.RequestAsync("C2S_update_spec_coin", new JObject { ["type"] = "PP", ["change"] = change, ["conf_pos"] = new JArray("ActivitySign", row, "ppQuota") }))["err"];

        // The tuple runs its claims left to right. An accepted first claim makes the second
        // "ALREADY CLAIMED"; a refused one leaves no mark, so the same error comes back.
        Assert.Equal((err, err ?? "ALREADY CLAIMED"), (await Claim(), await Claim()));
        Assert.Equal(err is null ? change : 0, (double)test.Player(client.Uid!)["basic"]!["SPEC_COIN"]!["PP"]!, 6);
    }

    [Fact]
    public async Task An_invited_player_counts_as_a_friend_only_from_a_new_device_not_the_inviters_and_only_after_it_has_played()
    {
        var now = 1_800_000_000L;
        await using var test = await TestServer.StartAsync(o => o.FriendOnlineSeconds = 300);
        test.Server.Clock = () => now;
        await using var inviter = await RawClient.LoginAsync(test.Port, device: "inviter-phone");
        var code = (string)test.Player(inviter.Uid!)["invite_code"]!;
        async Task<string?> Invite(RawClient client) => (string?)(await client.RequestAsync("C2S_invited", new JObject { ["code"] = code }))["err"];

        await using (var sameDevice = await RawClient.LoginAsync(test.Port, device: "inviter-phone"))
        {
            Assert.Equal("NOT A NEW DEVICE", await Invite(sameDevice));
        }

        // Neither account uses the inviter's phone, but the first login has already made
        // "other-phone" known, so the second account on it is not new.
        await using (var first = await RawClient.LoginAsync(test.Port, device: "other-phone"))
        await using (var second = await RawClient.LoginAsync(test.Port, device: "other-phone"))
        {
            Assert.Equal("NOT A NEW DEVICE", await Invite(second));
        }

        await using var friend = await RawClient.LoginAsync(test.Port, device: "friend-phone");
        // The code is accepted at once, yet the friend list stays empty until the invited player
        // has been online long enough.
        Assert.Null(await Invite(friend));
        Assert.Empty(InviteRecords.Friends(test.Player(inviter.Uid!)));

        // Five minutes of play, beat by beat from the first one, make it a friend.
        for (var beat = 0; beat <= 50; beat++)
        {
            // Online time runs from the first beat, so 51 beats six seconds apart give 50 * 6 =
            // 300 seconds, exactly the FriendOnlineSeconds set above.
            now += 6;
            await friend.RequestAsync("C2S_heartbeat");
        }

        var doc = test.Player(inviter.Uid!);
        Assert.Equal([friend.Uid!], InviteRecords.Friends(doc).Select(f => (string)f!));
        Assert.Equal(500, (int)doc["invite"]!["credit"]!);
    }

    [Fact]
    public async Task Wrong_invite_codes_are_cut_off_per_connection()
    {
        await using var test = await TestServer.StartAsync();
        await using var inviter = await RawClient.LoginAsync(test.Port, device: "inviter-phone");
        var code = (string)test.Player(inviter.Uid!)["invite_code"]!;
        await using var guesser = await RawClient.LoginAsync(test.Port, device: "guesser-phone");

        var errs = new List<string?>();
        // The sixth guess is the right code, so its refusal shows that five failures block the
        // connection whatever it sends next.
        foreach (var guess in new[] { "AAAAAAA", "BBBBBBB", "CCCCCCC", "DDDDDDD", "EEEEEEE", code })
        {
            errs.Add((string?)(await guesser.RequestAsync("C2S_invited", new JObject { ["code"] = guess }))["err"]);
        }

        Assert.Equal(Enumerable.Repeat<string?>("BAD INVITE CODE", 5).Append("TOO MANY TRIES"), errs);
        Assert.Equal(0, (int)test.Player(guesser.Uid!)["personal"]!["invited"]!);
    }
}
