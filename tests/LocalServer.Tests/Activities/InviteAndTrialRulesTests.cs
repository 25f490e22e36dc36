/*
 * Covers claiming invite tiers, looking up friends and shortening the trial by videos, each
 * through typed messages to a local server. Friends are put in directly with AddFriend, which
 * skips the device and playing-time conditions of a real invitation. After the replies, the tests
 * load the player's document to check that refusals left nothing behind and that payments were
 * recorded once.
 */
using Newtonsoft.Json.Linq;
using ZizuzirUru.Protocol.Records;

namespace LocalServer.Tests.Activities;

[Collection(ClientSideCollection.Name)]
public sealed class InviteAndTrialRulesTests
{
    /// <summary>
    /// Tier 9 is refused even with five friends because it does not exist. Tier 2 is refused with
    /// two friends and paid with three.
    /// </summary>
    [Theory]
    [InlineData(9, 5, "NO SUCH TIER")]
    [InlineData(2, 2, "NOT ENOUGH FRIENDS")]
    [InlineData(2, 3, null)]
    public async Task Invite_tiers_are_paid_only_when_they_exist_and_the_counted_friends_reach_them(int tier, int friends, string? err)
    {
        await using var net = await NetHarness.StartAsync();
        var uid = net.Login().data!.uid!;
        for (var i = 0; i < friends; i++)
        {
            net.Server.AddFriend(uid, "F" + i, 0);
        }

        var reply = net.Rpc<S2C_redeem_invite>(new C2S_redeem_invite { data = new C2S_redeem_invite_data { id = tier, redeem_email = "a@b.co" } });

        Assert.Equal(err, reply.err);
        Assert.Equal(err == null ? 1 : 0, Claimed(net, uid).Count);
        // The count is unchanged even after a paid claim: friends are a threshold to reach, not a
        // price that is spent.
        Assert.Equal(friends, (int)net.Server.Store.Load(uid)!["invite_wakeup"]!["summary"]!["count"]!);
    }

    [Fact]
    public async Task A_claimed_tier_is_refused_the_second_time_and_keeps_its_one_record()
    {
        await using var net = await NetHarness.StartAsync();
        var uid = net.Login().data!.uid!;
        net.Server.AddFriend(uid, "Ann", 0);
        var claim = new C2S_redeem_invite { data = new C2S_redeem_invite_data { id = 1, redeem_email = "a@b.co" } };

        Assert.Null(net.Rpc<S2C_redeem_invite>(claim).err);
        Assert.Equal("ALREADY CLAIMED", net.Rpc<S2C_redeem_invite>(claim).err);

        // Single fails on none as well as on two, so the refused repeat can neither add a record
        // nor remove the first.
        var entry = (JObject)Assert.Single(Claimed(net, uid));
        Assert.Equal((1, 1), ((int)entry["id"]!, (int)entry["price"]!));
    }

    [Fact]
    public async Task Friends_info_describes_only_the_askers_own_friends()
    {
        await using var net = await NetHarness.StartAsync();
        var uid = net.Login().data!.uid!;
        var friend = net.Server.AddFriend(uid, "Ann", 1234);
        var stranger = net.Server.Store.LoadOrCreate(null, "stranger", 0)!.Value.Uid;

        var reply = net.Rpc<S2C_friends_info>(new C2S_friends_info { data = new C2S_friends_info_data { uids = [friend, stranger] } });

        // Both uids were asked for, but the stranger's is left out of the result without an error.
        var only = Assert.Single(reply.data!.result!);
        Assert.Equal((friend, "Ann", 1234), (only.uid, only.nick, only.valid_online_time));
        Assert.StartsWith("http://127.0.0.1:", only.icon, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Trial_videos_take_time_off_only_after_the_cooldown_and_within_the_days_limit()
    {
        await using var net = await NetHarness.StartAsync();
        var now = 1_800_000_000L;
        net.Server.Clock = () => now;
        var uid = net.Login().data!.uid!;
        var video = new C2S_paypaltrial_reduce_time();

        Assert.Null(net.Rpc<S2C_paypaltrial_reduce_time>(video).err);
        Assert.Equal("TOO SOON", net.Rpc<S2C_paypaltrial_reduce_time>(video).err);
        // With the video before the loop this makes ten accepted, each 60 seconds after the last,
        // which is enough for the cooldown.
        for (var i = 1; i < 10; i++)
        {
            now += 60;
            Assert.Null(net.Rpc<S2C_paypaltrial_reduce_time>(video).err);
        }

        // Waiting out the cooldown again leaves the daily limit as the only reason for refusal.
        now += 60;
        Assert.Equal("DAILY LIMIT", net.Rpc<S2C_paypaltrial_reduce_time>(video).err);
        var trial = net.Server.Store.Load(uid)!["paypal_trial"]!;
        // Ten videos at 1800 seconds each make 18000; the two refused requests added nothing to
        // either number.
        Assert.Equal((10, 10 * 1800), ((int)trial["today_watchad_cnt"]!, (int)trial["valid_online_time"]!));

        now += 86400;
        Assert.Null(net.Rpc<S2C_paypaltrial_reduce_time>(video).err);
    }

    /// <summary>
    /// A player who has claimed nothing may lack the record list, so a missing one reads as empty
    /// and its Count is 0.
    /// </summary>
    private static JArray Claimed(NetHarness net, string uid) =>
        (JArray?)net.Server.Store.Load(uid)!["basic"]!["REDEEM_INVITEs"]?["INVITE"] ?? [];
}
