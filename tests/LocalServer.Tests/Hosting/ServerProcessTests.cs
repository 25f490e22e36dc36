using System.Net.WebSockets;
using LocalServer.Hosting;
using LocalServer.Storage;
using Newtonsoft.Json.Linq;

namespace LocalServer.Tests.Hosting;

public sealed class ServerProcessTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("localserver-process-").FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(dir, true);
        }
        catch (IOException)
        {
        }
    }

    [Theory]
    [InlineData(15)]
    [InlineData(2)]
    public async Task A_stop_signal_closes_sockets_with_a_close_frame_and_exits_cleanly_within_two_seconds(int signal)
    {
        await using var server = await ServerProcess.StartAsync(dir);
        await using var client = await RawClient.LoginAsync(server.Port);

        server.Signal(signal);
        var sinceSignal = System.Diagnostics.Stopwatch.StartNew();
        var closed = await Assert.ThrowsAsync<WebSocketException>(client.ReceiveAsync);

        // A game client answers the close frame; one that does not would be held for the server's grace second.
        using (var answer = new CancellationTokenSource(TimeSpan.FromSeconds(5)))
        {
            await client.Socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, string.Empty, answer.Token);
        }

        Assert.NotNull(await server.WaitForExitAsync(TimeSpan.FromSeconds(10)));
        var exit = sinceSignal.Elapsed;

        Assert.True(exit < TimeSpan.FromSeconds(2), "exit took " + exit + " after the signal");
        Assert.Equal(0, server.Process.ExitCode);
        Assert.Contains("EndpointUnavailable", closed.Message, StringComparison.Ordinal);
        await Assert.ThrowsAnyAsync<Exception>(() => RawClient.ConnectAsync(server.Port));

        var log = await File.ReadAllLinesAsync(Path.Combine(dir, ServerLog.FileName));
        string[] expected = ["started on 127.0.0.1:", "development cipher pair", "session open", "stop signal received", "closed: server stopping", "stopped"];
        Assert.All(expected, text => Assert.Contains(log, l => l.Contains(text, StringComparison.Ordinal)));
        Assert.Single(server.Output, l => l.Contains("development cipher pair", StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.Contains(client.Uid!, StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_kill_in_the_middle_of_redeems_leaves_every_deduction_with_its_record()
    {
        const int start = 2_000_000_000;
        await File.WriteAllTextAsync(Path.Combine(dir, ServerSettings.SettingsFileName), """{"credit_limit":{"per_report":2000000000,"daily":1e12,"total":2000000000},"bound_earnings":false}""");
        string uid;
        await using (var server = await ServerProcess.StartAsync(dir))
        {
            await using var client = await RawClient.LoginAsync(server.Port);
            uid = client.Uid!;
            Assert.Null((await client.RequestAsync("C2S_update_credit", new JObject { ["change"] = start }))["err"]);
            var answered = 0;
            var draining = Task.Run(async () =>
            {
                while (true)
                {
                    await client.ReceiveAsync();
                    Interlocked.Increment(ref answered);
                }
            });
            var posting = Task.Run(async () =>
            {
                for (var i = 0; i < 3000; i++)
                {
                    await client.PostAsync("C2S_redeem", new JObject { ["id"] = 1 });
                }
            });

            // Killed while redeems are being answered and more are waiting.
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (Volatile.Read(ref answered) < 300 && waited.Elapsed < TimeSpan.FromSeconds(20))
            {
                await Task.Yield();
            }

            server.Process.Kill();
            Assert.NotNull(await server.WaitForExitAsync(TimeSpan.FromSeconds(10)));
        }

        using var store = new PlayerStore(dir);
        var doc = store.Load(uid)!;
        var gifts = store.ListRecords(uid, "gift", 10_000).Count;
        Assert.InRange(gifts, 300, 3000);
        Assert.Equal(start, (long)doc["basic"]!["credit"]! + (50_000L * gifts));
        Assert.Equal(gifts, (int)doc["personal"]!["redeem_cnt"]!);
    }

    [Fact]
    public async Task A_kill_9_after_a_report_then_the_same_change_id_after_the_restart_is_applied_once()
    {
        var answered = TesselCore.Net.ChangeIdStamp.Make(DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        var unanswered = TesselCore.Net.ChangeIdStamp.Make(DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        string uid;
        JObject first;
        await using (var server = await ServerProcess.StartAsync(dir))
        {
            await using var client = await RawClient.LoginAsync(server.Port, device: "device-kill");
            uid = client.Uid!;

            // One report whose answer was seen, one killed before its answer could be read.
            first = await client.RequestAsync("C2S_update_usd", new JObject { ["change"] = 0.05, ["change_id"] = answered });
            await client.PostAsync("C2S_update_credit", new JObject { ["change"] = 25, ["change_id"] = unanswered });
            server.Signal(9);
            Assert.NotNull(await server.WaitForExitAsync(TimeSpan.FromSeconds(10)));
        }

        await using (var restarted = await ServerProcess.StartAsync(dir))
        {
            await using var client = await RawClient.LoginAsync(restarted.Port, uid, "device-kill");
            var usd = await client.RequestAsync("C2S_update_usd", new JObject { ["change"] = 0.05, ["change_id"] = answered });
            var credit = await client.RequestAsync("C2S_update_credit", new JObject { ["change"] = 25, ["change_id"] = unanswered });
            var again = await client.RequestAsync("C2S_update_credit", new JObject { ["change"] = 25, ["change_id"] = unanswered });

            Assert.True(JToken.DeepEquals(first["data"], usd["data"]));
            Assert.True(JToken.DeepEquals(credit["data"], again["data"]));
            Assert.Equal(25, (int)again["data"]!["credit"]!);
            restarted.Signal(15);
            Assert.NotNull(await restarted.WaitForExitAsync(TimeSpan.FromSeconds(10)));
        }

        using var store = new PlayerStore(dir);
        var doc = store.Load(uid)!;
        Assert.Equal(0.05, (double)doc["basic"]!["USD"]!, 6);
        Assert.Equal(25, (long)doc["basic"]!["credit"]!);
    }
}
