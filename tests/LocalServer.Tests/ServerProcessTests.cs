/*
 * Tests what only a real process can show: how the server ends on a stop signal, and what is left
 * on disk when it is killed in the middle of its work. Both tests start a ServerProcess on a
 * temporary data directory, talk to it through RawClient, end it and then read the directory, one
 * its log and the other its player store. The files are read only after the process has exited, so
 * they show its final state.
 */
using System.Net.WebSockets;
using Newtonsoft.Json.Linq;

namespace LocalServer.Tests;

public sealed class ServerProcessTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each one has an empty directory of its own.
    /// </summary>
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
    public async Task AStopSignal_ClosesSocketsWithACloseFrame_AndExitsCleanlyWithinTwoSeconds(int signal)
    {
        await using var server = await ServerProcess.StartAsync(dir);
        await using var client = await RawClient.LoginAsync(server.Port);

        server.Signal(signal);
        var sinceSignal = System.Diagnostics.Stopwatch.StartNew();
        // RawClient.ReceiveAsync turns a close frame into this exception and puts the close status
        // into its message, which is checked below.
        var closed = await Assert.ThrowsAsync<WebSocketException>(client.ReceiveAsync);

        // A game client answers the close frame; one that does not would be held for the server's grace second.
        using (var answer = new CancellationTokenSource(TimeSpan.FromSeconds(5)))
        {
            await client.Socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, string.Empty, answer.Token);
        }

        // The wait is longer than the two seconds allowed, so that a slow exit fails below with
        // the time it took.
        Assert.NotNull(await server.WaitForExitAsync(TimeSpan.FromSeconds(10)));
        var exit = sinceSignal.Elapsed;

        Assert.True(exit < TimeSpan.FromSeconds(2), "exit took " + exit + " after the signal");
        Assert.Equal(0, server.Process.ExitCode);
        Assert.Contains("EndpointUnavailable", closed.Message, StringComparison.Ordinal);
        await Assert.ThrowsAnyAsync<Exception>(() => RawClient.ConnectAsync(server.Port));

        var log = await File.ReadAllLinesAsync(Path.Combine(dir, ServerLog.FileName));
        string[] expected = ["started on 127.0.0.1:", "development cipher pair", "session open", "stop signal received", "closed: server stopping", "stopped"];
        // Each text has to occur in some line; their order is not checked.
        Assert.All(expected, text => Assert.Contains(log, l => l.Contains(text, StringComparison.Ordinal)));
        Assert.Single(server.Output, l => l.Contains("development cipher pair", StringComparison.Ordinal));
        // The player's id must not show up in the log.
        Assert.DoesNotContain(log, l => l.Contains(client.Uid!, StringComparison.Ordinal));
    }

    [Fact]
    public async Task AKillInTheMiddleOfRedeems_LeavesEveryDeductionWithItsRecord()
    {
        // Just under the int maximum of 2,147,483,647, and equal to the limits written below, so
        // that a single report can grant it. 3000 redeems at 50,000 take 150,000,000 at most, so
        // the credit cannot run out.
        const int start = 2_000_000_000;
        await File.WriteAllTextAsync(Path.Combine(dir, ServerSettings.SettingsFileName), """{"credit_limit":{"per_report":2000000000,"daily":1e12,"total":2000000000}}""");
        string uid;
        await using (var server = await ServerProcess.StartAsync(dir))
        {
            await using var client = await RawClient.LoginAsync(server.Port);
            uid = client.Uid!;
            Assert.Null((await client.RequestAsync("C2S_update_credit", new JObject { ["change"] = start }))["err"]);
            var answered = 0;
            // The loop has no exit of its own; it ends with the exception ReceiveAsync throws once
            // the server is gone. A WebSocket allows one receive and one send at a time, which is
            // why there is one task for each.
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
            // The kill has to fall among running redeems: 300 answers show that work is under way,
            // and the 20 seconds keep a stuck server from hanging the test.
            while (Volatile.Read(ref answered) < 300 && waited.Elapsed < TimeSpan.FromSeconds(20))
            {
                await Task.Yield();
            }

            server.Process.Kill();
            Assert.NotNull(await server.WaitForExitAsync(TimeSpan.FromSeconds(10)));
        }

        // Opened only after the server has exited, so the store holds just what the killed process
        // had written.
        using var store = new PlayerStore(dir);
        var doc = store.Load(uid)!;
        // The limit of 10,000 lies above the 3000 redeems posted, so the count is not cut short.
        var gifts = store.ListRecords(uid, "gift", 10_000).Count;
        Assert.InRange(gifts, 300, 3000);
        // Credit and gift records must agree whatever the moment of the kill: 400 gifts, for
        // example, have to leave 1,980,000,000. A deduction without its record, or a record
        // without its deduction, breaks the sum.
        Assert.Equal(start, (long)doc["basic"]!["credit"]! + (50_000L * gifts));
        Assert.Equal(gifts, (int)doc["personal"]!["redeem_cnt"]!);
    }
}
