using LocalServer.Activities;
using LocalServer.Hosting;
using LocalServer.Sessions;
using Newtonsoft.Json.Linq;
using Xunit.Abstractions;

namespace LocalServer.Tests.Balances;

/// <summary>
/// Accounts cost nothing, so what the server pays is bounded per source address and device too: scripted clients
/// behind a trusted proxy, each naming its address, on a clock the test moves.
/// </summary>
public sealed class PlaceBoundsTests
{
    private const long Start = 1_799_971_200;
    private const string Sybil = "203.0.113.7";
    private const string Neighbour = "198.51.100.2";

    private readonly ITestOutputHelper output;

    public PlaceBoundsTests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// Many accounts from one address, each online for the given minutes and then taking all it can (play money
    /// reported and cashed out, videos' credit ordered as gift rows), take no more than the accounts an address may
    /// make in an hour; a player on another address meanwhile takes as much as any of them.
    /// </summary>
    [Theory]
    [InlineData(20, 12)]
    public async Task Many_accounts_from_one_address_take_a_few_accounts_worth_and_hold_back_no_other_address(int accounts, int minutes)
    {
        var now = Start;
        await using var test = await TestServer.StartAsync(o => (o.BoundEarnings, o.BoundPlaces, o.TrustedProxies) = (true, true, ["127.0.0.1"]));
        test.Server.Clock = () => now;
        var made = new List<RawClient>();
        var refusals = new List<string?>();
        for (var i = 0; i < accounts; i++)
        {
            var client = await RawClient.ConnectAsync(test.Port, address: Sybil);
            var login = await client.LoginAsync(null, "sybil-" + i);
            if (login["err"] is null)
            {
                made.Add(client);
            }
            else
            {
                refusals.Add((string?)login["err"]);
                await client.DisposeAsync();
            }
        }

        await using var neighbour = await RawClient.LoginAsync(test.Port, device: "neighbour", address: Neighbour);
        for (var t = 0; t <= minutes * 60; t += 30)
        {
            now = Start + t;
            foreach (var client in made.Append(neighbour))
            {
                await client.RequestAsync("C2S_heartbeat");
            }
        }

        var takes = new List<double>();
        foreach (var client in made)
        {
            takes.Add(await TakeAllAsync(client));
        }

        var neighbours = await TakeAllAsync(neighbour);
        output.WriteLine($"{accounts} accounts from one address, {minutes} min online: {made.Count} made, ${takes.Sum():F2} taken " +
            $"(each ${takes.DefaultIfEmpty(0).Max():F2} at most); a player on another address took ${neighbours:F2}");
        Assert.Equal(test.Server.Options.AccountsPerAddressPerHour, made.Count);
        Assert.All(refusals, e => Assert.Equal("TOO MANY ACCOUNTS", e));
        Assert.InRange(takes.Sum(), 0, made.Count * neighbours);
        Assert.True(neighbours >= takes.Max() && neighbours > 0, "the neighbour took " + neighbours);
        foreach (var client in made)
        {
            await client.DisposeAsync();
        }
    }

    /// <summary>A forwarded address is believed only from a trusted proxy: otherwise every header is the same loopback client.</summary>
    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 8)]
    public async Task New_accounts_are_counted_per_address_and_a_forwarded_address_only_from_a_trusted_proxy(bool trusted, int made)
    {
        await using var test = await TestServer.StartAsync(o => (o.BoundPlaces, o.TrustedProxies) = (true, trusted ? ["127.0.0.1"] : []));
        test.Server.Clock = () => Start;
        var count = 0;
        for (var i = 0; i < 8; i++)
        {
            await using var client = await RawClient.ConnectAsync(test.Port, address: "198.51.100." + (i + 1));
            count += (await client.LoginAsync(null, "phone-" + i))["err"] is null ? 1 : 0;
        }

        Assert.Equal(made, count);
    }

    /// <summary>
    /// Two funded players take five dollars three times each (a cash-out, or a gift row ordered with credit) against a
    /// limit of ten a day per place: sharing an address or a device, the place's ten is all they get together; apart,
    /// each gets its own ten.
    /// </summary>
    [Theory]
    [InlineData("cash", "198.51.100.1", "phone-a", "198.51.100.1", "phone-b", 2)]
    [InlineData("cash", "198.51.100.1", "phone-a", "198.51.100.2", "phone-a", 2)]
    [InlineData("cash", "198.51.100.1", "phone-a", "198.51.100.2", "phone-b", 4)]
    [InlineData("orders", "198.51.100.1", "phone-a", "198.51.100.1", "phone-b", 2)]
    [InlineData("orders", "198.51.100.1", "phone-a", "198.51.100.2", "phone-b", 4)]
    public async Task Payouts_are_held_to_each_places_day_whichever_accounts_share_it(string kind, string firstAddress, string firstDevice, string secondAddress, string secondDevice, int paid)
    {
        await using var test = await TestServer.StartAsync(o =>
        {
            (o.BoundPlaces, o.TrustedProxies) = (true, ["127.0.0.1"]);
            o.AddressPayouts = o.AddressPayouts with { Cash = 10, Orders = 10 };
            o.DevicePayouts = o.DevicePayouts with { Cash = 10, Orders = 10 };
        });
        test.Server.Clock = () => Start;
        await using var first = await RawClient.LoginAsync(test.Port, device: firstDevice, address: firstAddress);
        await using var second = await RawClient.LoginAsync(test.Port, device: secondDevice, address: secondAddress);

        // An order's refusal is in its data.
        async Task<string?> Take(RawClient client) => kind == "cash"
            ? (string?)(await client.RequestAsync("C2S_redeem_cash", new JObject { ["amount"] = 5 }))["err"]
            : (string?)(await client.RequestAsync("C2S_create_order", new JObject { ["gift_conf_id"] = 2, ["cost"] = 4500, ["cost_type"] = "credit", ["amount"] = 5 }))["data"]!["err"];
        var errors = new List<string?>();
        foreach (var client in new[] { first, second })
        {
            test.Server.Store.Update(client.Uid!, doc => (doc["basic"]!["USD"], doc["basic"]!["credit"]) = (100.0, 100_000));
            for (var i = 0; i < 3; i++)
            {
                errors.Add(await Take(client));
            }
        }

        Assert.Equal(paid, errors.Count(e => string.IsNullOrEmpty(e)));
        Assert.All(errors.Where(e => !string.IsNullOrEmpty(e)), e => Assert.Equal("PLACE LIMIT", e));

        // The next day the places are paid again.
        test.Server.Clock = () => Start + 86_400;
        Assert.True(string.IsNullOrEmpty(await Take(first)));
    }

    /// <summary>
    /// A friend counts only from addresses its inviter was not seen at: entering the code from the inviter's address
    /// is refused, and a friend that entered it elsewhere but plays from the inviter's address is never counted.
    /// </summary>
    [Theory]
    [InlineData("198.51.100.9", "198.51.100.9", null, true)]
    [InlineData(Sybil, Sybil, "SAME ADDRESS", false)]
    [InlineData("198.51.100.9", Sybil, null, false)]
    public async Task A_friend_counts_only_from_places_its_inviter_does_not_share(string codeFrom, string playsFrom, string? err, bool counted)
    {
        var now = Start;
        await using var test = await TestServer.StartAsync(o => (o.BoundPlaces, o.TrustedProxies, o.FriendOnlineSeconds) = (true, ["127.0.0.1"], 60));
        test.Server.Clock = () => now;
        await using var inviter = await RawClient.LoginAsync(test.Port, device: "inviter-phone", address: Sybil);
        var code = (string)test.Player(inviter.Uid!)["invite_code"]!;
        string uid;
        await using (var entering = await RawClient.LoginAsync(test.Port, device: "friend-phone", address: codeFrom))
        {
            Assert.Equal(err, (string?)(await entering.RequestAsync("C2S_invited", new JObject { ["code"] = code }))["err"]);
            uid = entering.Uid!;
        }

        await using var playing = await RawClient.LoginAsync(test.Port, uid, "friend-phone", address: playsFrom);
        for (var beat = 0; beat <= 20; beat++)
        {
            now += 6;
            await playing.RequestAsync("C2S_heartbeat");
        }

        var doc = test.Player(inviter.Uid!);
        Assert.Equal(counted ? [uid] : [], InviteRecords.Friends(doc).Select(f => (string)f!));
        Assert.Equal(counted ? 500 : 0, (int)doc["invite"]!["credit"]!);
    }

    /// <summary>The address a connection is keyed on, from its own address, its forwarding header and the trusted proxies.</summary>
    [Theory]
    [InlineData("127.0.0.1", null, "", "127.0.0.1")]
    [InlineData("127.0.0.1", "203.0.113.7", "", "127.0.0.1")]
    [InlineData("127.0.0.1", "203.0.113.7", "127.0.0.1", "203.0.113.7")]
    [InlineData("127.0.0.1", "6.6.6.6, 203.0.113.7", "127.0.0.1", "203.0.113.7")]
    [InlineData("127.0.0.1", "203.0.113.7, 10.0.0.2", "127.0.0.1,10.0.0.2", "203.0.113.7")]
    [InlineData("127.0.0.1", "not an address", "127.0.0.1", "127.0.0.1")]
    [InlineData("::ffff:192.0.2.4", null, "", "192.0.2.4")]
    [InlineData("2001:db8:1:2:aaaa:bbbb:cccc:dddd", null, "", "2001:db8:1:2::/64")]
    public void A_connection_is_keyed_on_its_own_address_or_what_a_trusted_proxy_forwards(string remote, string? header, string trusted, string key) =>
        Assert.Equal(key, SourceAddress.Of(System.Net.IPAddress.Parse(remote), header, trusted.Split(',', StringSplitOptions.RemoveEmptyEntries)));

    [Fact]
    public void The_settings_file_sets_the_bounds_per_place()
    {
        using var dir = new TestSupport.TempFolder();
        dir.Write(ServerSettings.SettingsFileName, """{"trusted_proxies":["10.0.0.2"],"accounts_per_address_per_hour":3,"address_payouts":{"cash":99},"device_payouts":{"trial":1}}""");
        var defaults = new LocalServerOptions();
        var options = new LocalServerOptions { DataDir = dir.Path };

        ServerSettings.Apply(options, _ => null);

        Assert.Equal(["10.0.0.2"], options.TrustedProxies);
        Assert.Equal((3, defaults.AddressPayouts with { Cash = 99 }, defaults.DevicePayouts with { Trial = 1 }), (options.AccountsPerAddressPerHour, options.AddressPayouts, options.DevicePayouts));
    }

    /// <summary>
    /// Everything one account can take at once: its play money reported as far as the bound lets it and cashed out
    /// five dollars at a time, credit reported a thousand at a time and the day's videos watched, all the credit
    /// ordered as gift rows, the largest first.
    /// </summary>
    private static async Task<double> TakeAllAsync(RawClient client)
    {
        async Task<bool> Ok(string type, JObject data) => (await client.RequestAsync(type, data))["err"] is null;
        while (await Ok("C2S_update_usd", new JObject { ["change"] = 1.0 }))
        {
        }

        while (await Ok("C2S_update_credit", new JObject { ["change"] = 1000 }))
        {
        }

        while (await Ok("C2S_reward", new JObject { ["name"] = "video" }))
        {
        }

        var taken = 0.0;
        while (await Ok("C2S_redeem_cash", new JObject { ["amount"] = 5 }))
        {
            taken += 5;
        }

        // An order's refusal is in its data.
        foreach (var (row, cost, value) in new[] { (3, 9000, 10), (2, 4500, 5), (1, 1000, 1) })
        {
            while ((await client.RequestAsync("C2S_create_order", new JObject { ["gift_conf_id"] = row, ["cost"] = cost, ["cost_type"] = "credit", ["amount"] = value }))["data"]?["status"]?.Value<int>() == 0)
            {
                taken += value;
            }
        }

        return taken;
    }

}
