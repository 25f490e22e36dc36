using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net.WebSockets;
using System.Text;
using BenchmarkDotNet.Attributes;
using LocalServer.Hosting;
using Microsoft.Data.Sqlite;

namespace Bench.Net;

/// <summary>
/// A bystander's writes while 40 other connections flood the local server at 120 requests a second: with wrong phone
/// codes, against the same rate of plain writes (the baseline). The wrong-try table starts with an hour's worth of
/// an earlier flood's rows, which each wrong code's clean-up must not read through. One operation is one of the
/// bystander's writes; the latencies of every one are kept and their median and 99th percentile printed when the
/// run ends, the wrong-code run's beside the plain-write run's. The bystander and the flood each keep their own pace,
/// whatever the answers do, as a script would.
/// </summary>
[InvocationCount(1, 1)]
public class VerifyFloodBenchmarks
{
    private const int Flooders = 40;
    private const double FloodPerSecond = 120;
    private const int BystanderWrites = 400;

    // The bystander writes a hundred times a second, so each round is four seconds of flood.
    private const double BystanderPerSecond = 100;
    private const int SeededWrongTries = 400_000;

    private static readonly string PlainFigures = Path.Combine(Path.GetTempPath(), "bench-flood-plain.txt");

    private readonly ConcurrentQueue<long> latencies = new();
    private readonly List<ClientWebSocket> flooders = new();
    private readonly List<Task> drains = new();

    // Cancelling a socket's read aborts the socket: the flooders' replies are read from the start to the end of the run.
    private readonly CancellationTokenSource closing = new();
    private LocalGameServer? server;
    private ClientWebSocket? bystander;
    private string dataDir = string.Empty;
    private long nextId = 1;

    [GlobalSetup]
    public async Task Setup()
    {
        dataDir = Directory.CreateTempSubdirectory("bench-flood-").FullName;

        // Every wrong code is counted and written: no limit stops the flood before the store.
        await File.WriteAllTextAsync(Path.Combine(dataDir, ServerSettings.SettingsFileName), """
            {"broadcast_interval_seconds":0,"verify_tries_per_hour":100000000,"verify_tries_per_code":100000000,"verify_tries_per_address_hour":100000000}
            """);
        var options = new LocalServerOptions { DataDir = dataDir, TimerCheckSeconds = 3600 };
        ServerSettings.Apply(options, _ => null);
        server = new LocalGameServer(options);
        await server.StartAsync(0);
        Seed();

        for (var i = 0; i < Flooders; i++)
        {
            flooders.Add(await LoginAsync("flood-" + i));
            drains.Add(DrainAsync(flooders[^1], closing.Token));
        }

        bystander = await LoginAsync("bystander");
    }

    [GlobalCleanup]
    public async Task Cleanup()
    {
        if (LatencyFigures.Print("flood (" + flood + ")", "bystander writes", latencies) is { } figures)
        {
            if (flood == PlainWrites)
            {
                await LatencyFigures.KeepAsync(PlainFigures, figures);
            }
            else
            {
                await LatencyFigures.PrintRatiosAsync(PlainFigures, "plain writes at the same rate", figures);
            }
        }

        await closing.CancelAsync();
        await Task.WhenAll(drains);
        foreach (var socket in flooders.Append(bystander!))
        {
            socket.Abort();
            socket.Dispose();
        }

        await server!.DisposeAsync();
        Directory.Delete(dataDir, true);
    }

    private const string PlainWrites = "plain writes";

    private string flood = string.Empty;

    /// <summary>The flood of plain writes: each request one counter written.</summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = BystanderWrites)]
    public Task BesidePlainWrites() => RunAsync(PlainWrites, """{"type":"C2S_add_counter","data":{"name":"flood","type":"day","cnt":1}}""");

    /// <summary>The flood of wrong codes: each request one wrong try counted against its player, device and address.</summary>
    [Benchmark(OperationsPerInvoke = BystanderWrites)]
    public Task BesideWrongCodes() => RunAsync("wrong codes", """{"type":"C2S_verify_code","data":{"phone_number":"+15550001234","code":"000000"}}""");

    private async Task RunAsync(string kind, string body)
    {
        flood = kind;
        using var stop = new CancellationTokenSource();
        var started = Stopwatch.GetTimestamp();
        var floods = flooders.Select((socket, i) => FloodAsync(socket, body, i, started, stop.Token)).ToList();
        var buffer = new byte[64 * 1024];
        for (var i = 0; i < BystanderWrites; i++)
        {
            var wait = (i / BystanderPerSecond) - Stopwatch.GetElapsedTime(started).TotalSeconds;
            if (wait > 0)
            {
                await Task.Delay(TimeSpan.FromSeconds(wait));
            }

            var id = Interlocked.Increment(ref nextId);
            var request = "{\"id\":" + id + ",\"type\":\"C2S_timer_add\",\"data\":{\"id\":\"t" + (i % 8) + "\",\"timeout\":600}}";
            var sent = Stopwatch.GetTimestamp();
            await bystander!.SendAsync(Encoding.UTF8.GetBytes(request), WebSocketMessageType.Text, true, CancellationToken.None);
            while (!await ReceiveAsync(bystander, buffer, id))
            {
            }

            latencies.Enqueue(Stopwatch.GetTimestamp() - sent);
        }

        await stop.CancelAsync();
        await Task.WhenAll(floods);
    }

    /// <summary>Sends at its share of the rate whatever the answers do, as a script would, and reads what comes back.</summary>
    private async Task FloodAsync(ClientWebSocket socket, string body, int index, long started, CancellationToken stop)
    {
        var interval = Flooders / FloodPerSecond;
        var frame = Encoding.UTF8.GetBytes("{\"id\":0," + body[1..]);
        for (var n = 0; !stop.IsCancellationRequested; n++)
        {
            var due = ((index / (double)Flooders) + n) * interval;
            var wait = due - Stopwatch.GetElapsedTime(started).TotalSeconds;
            if (wait > 0)
            {
                try
                {
                    await Task.Delay(TimeSpan.FromSeconds(wait), stop);
                }
                catch (OperationCanceledException)
                {
                    break;
                }
            }

            await socket.SendAsync(frame, WebSocketMessageType.Text, true, CancellationToken.None);
        }
    }

    private static async Task DrainAsync(ClientWebSocket socket, CancellationToken stop)
    {
        var buffer = new byte[16 * 1024];
        try
        {
            while (!stop.IsCancellationRequested)
            {
                await socket.ReceiveAsync(buffer.AsMemory(), stop);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or WebSocketException)
        {
        }
    }

    /// <summary>True when the message read is the reply of the id.</summary>
    private static async Task<bool> ReceiveAsync(ClientWebSocket socket, byte[] buffer, long id)
    {
        var count = 0;
        ValueWebSocketReceiveResult result;
        do
        {
            result = await socket.ReceiveAsync(buffer.AsMemory(count), CancellationToken.None);
            count += result.Count;
        }
        while (!result.EndOfMessage);

        return Encoding.UTF8.GetString(buffer, 0, count).Contains("\"id\":" + id + ",", StringComparison.Ordinal);
    }

    private async Task<ClientWebSocket> LoginAsync(string device)
    {
        var socket = new ClientWebSocket();
        socket.Options.Proxy = null;
        await socket.ConnectAsync(new Uri(server!.BaseUrl + LocalGameServer.SocketPaths[0]), CancellationToken.None);
        var request = "{\"id\":1,\"type\":\"C2S_reg_login\",\"data\":{\"crypt_info\":{\"aid\":\"bench-" + device + "\"}}}";
        await socket.SendAsync(Encoding.UTF8.GetBytes(request), WebSocketMessageType.Text, true, CancellationToken.None);
        var buffer = new byte[256 * 1024];
        while (!await ReceiveAsync(socket, buffer, 1))
        {
        }

        return socket;
    }

    /// <summary>An hour's worth of an earlier flood's wrong tries, each on three keys, all still inside the try window.</summary>
    private void Seed()
    {
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(dataDir, "players.db"), Pooling = false }.ToString());
        db.Open();
        using var transaction = db.BeginTransaction();
        using var insert = db.CreateCommand();
        insert.CommandText = "INSERT INTO verify_wrong (who, time) VALUES ($who, $time)";
        var who = insert.Parameters.Add("$who", SqliteType.Text);
        var time = insert.Parameters.Add("$time", SqliteType.Integer);
        for (var i = 0; i < SeededWrongTries; i++)
        {
            who.Value = (i % 3) switch { 0 => "uid:", 1 => "device:", _ => "address:" } + (i / 3 % 4000).ToString(CultureInfo.InvariantCulture);
            time.Value = now - (i % 1800);
            insert.ExecuteNonQuery();
        }

        transaction.Commit();
    }
}
