using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using LocalServer.Hosting;
using Microsoft.AspNetCore.Builder;

namespace Bench.Net;

/// <summary>
/// 200 clients (or the counts in BENCH_LOAD_CLIENTS, "200,1000,2000") at once against the local server, each logging in as a new player and sending 50 mixed requests
/// (reads, balance reports with their change ids, timers, preferences). One operation is one request; the latencies
/// of every request are kept and their median and 99th percentile printed when the run ends, those of the first round
/// (a fresh server's first load) apart from the warm rounds after it, with the requests a second. Builds of the server
/// to compare side by side are named in BENCH_LOCALSERVER_DLLS ("name=path/LocalServer.dll;name=..."), each run
/// as a process of its own; without it the server runs in this process. The baseline is the same load against a
/// bare Kestrel WebSocket echo; its percentiles are left in a file beside the run so each server run prints its ratios.
/// The clients keep their buffers from one round to the next and write and read their frames in place, so what the
/// run allocates is the servers' part and the sockets' (in a process of its own, the server's bytes are not counted).
/// </summary>
[MemoryDiagnoser]
public class LocalServerLoadBenchmarks
{
    private const int RequestsPerClient = 50;

    // The operation is one request at this count; at other counts the table's time per operation scales with them.
    private const int DefaultClients = 200;

    /// <summary>The mixed requests every client sends in turn, each "@" as the place of a new change id.</summary>
    internal static readonly string[] Mixed =
    [
        """{"type":"C2S_heartbeat","data":{}}""",
        """{"type":"C2S_info","data":{"fields":["basic","personal"]}}""",
        """{"type":"C2S_update_credit","data":{"change":10,"times":1,"from":"Task_3_reward","change_id":"@"}}""",
        """{"type":"C2S_ranking_v2","data":{"name":"max_score"}}""",
        """{"type":"C2S_timer_add","data":{"id":"chest","timeout":600}}""",
        """{"type":"C2S_timer_sync","data":{}}""",
        """{"type":"C2S_get_counter","data":{"name":"ads","type":"day"}}""",
        """{"type":"C2S_preferences","data":{"gameLevel":3,"data_ver":1}}""",
        """{"type":"C2S_update_usd","data":{"change":0.01,"times":1,"change_id":"@"}}""",
        """{"type":"C2S_redeem_history","data":{"type":"PP"}}""",
    ];

    private const string InProcess = "in-process";

    // The requests as UTF-8 without their leading brace, each "@" as the place of a new change id.
    private static readonly byte[][] MixedUtf8 = Mixed.Select(m => Encoding.UTF8.GetBytes(m[1..])).ToArray();

    // Room for the largest reply (the login's) and for each client's request.
    private byte[][] receiveBuffers = [];
    private byte[][] sendBuffers = [];

    // The latencies of each round, the first one's apart.
    private readonly ConcurrentQueue<long> firstLatencies = new();
    private readonly ConcurrentQueue<long> latencies = new();
    private long started;
    private GcPauseListener? pauses;
    private LocalGameServer? server;
    private WebApplication? echo;
    private string socketPath = LocalGameServer.SocketPaths[0];
    private Process? serverProcess;
    private string baseUrl = string.Empty;
    private string dataDir = string.Empty;
    private int round;

    [ParamsSource(nameof(Servers))]
    public string Server { get; set; } = InProcess;

    [ParamsSource(nameof(ClientCounts))]
    public int Clients { get; set; } = DefaultClients;

    public static IEnumerable<int> ClientCounts()
    {
        var counts = Environment.GetEnvironmentVariable("BENCH_LOAD_CLIENTS");
        return string.IsNullOrWhiteSpace(counts) ? [DefaultClients] : counts.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(c => int.Parse(c, CultureInfo.InvariantCulture));
    }

    private string EchoFigures => Path.Combine(Path.GetTempPath(), "bench-load-echo-" + Clients + ".txt");

    private void MakeBuffers()
    {
        receiveBuffers = Enumerable.Range(0, Clients).Select(_ => new byte[256 * 1024]).ToArray();
        sendBuffers = Enumerable.Range(0, Clients).Select(_ => new byte[1024]).ToArray();
    }

    public static IEnumerable<string> Servers()
    {
        var builds = Environment.GetEnvironmentVariable("BENCH_LOCALSERVER_DLLS");
        return string.IsNullOrWhiteSpace(builds) ? [InProcess] : builds.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(b => b.Split('=')[0]);
    }

    [GlobalSetup(Target = nameof(BareEcho))]
    public async Task SetupEcho()
    {
        MakeBuffers();
        dataDir = Directory.CreateTempSubdirectory("bench-load-").FullName;
        (echo, baseUrl) = await BareEchoServer.StartAsync();
        socketPath = BareEchoServer.Path;
    }

    [GlobalSetup(Target = nameof(LoginAndFiftyMixedRequests))]
    public async Task Setup()
    {
        MakeBuffers();
        dataDir = Directory.CreateTempSubdirectory("bench-load-").FullName;
        var dll = (Environment.GetEnvironmentVariable("BENCH_LOCALSERVER_DLLS") ?? string.Empty).Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(b => b.Split('=', 2)).FirstOrDefault(b => b[0] == Server)?[1];
        if (dll is null)
        {
            // Every client is a new player from loopback, more than one address makes in an hour.
            server = new LocalGameServer(new LocalServerOptions { DataDir = dataDir, BroadcastIntervalSeconds = 0, TimerCheckSeconds = 3600, BoundPlaces = false });
            await server.StartAsync(0);
            baseUrl = server.BaseUrl;
            return;
        }

        await File.WriteAllTextAsync(Path.Combine(dataDir, ServerSettings.SettingsFileName), """{"broadcast_interval_seconds":0,"bound_places":false}""");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { dll, "--port", "0", "--data-dir", dataDir })
        {
            info.ArgumentList.Add(arg);
        }

        serverProcess = Process.Start(info)!;
        while (await serverProcess.StandardOutput.ReadLineAsync() is { } line)
        {
            var at = line.IndexOf("ws://127.0.0.1:", StringComparison.Ordinal);
            if (at >= 0)
            {
                var port = new string(line[(at + "ws://127.0.0.1:".Length)..].TakeWhile(char.IsAsciiDigit).ToArray());
                baseUrl = "ws://127.0.0.1:" + port;
                break;
            }
        }

        // The server keeps writing its log to the console; nobody may leave that pipe full.
        _ = serverProcess.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
    }

    [GlobalCleanup]
    public async Task Cleanup()
    {
        var name = (echo is null ? Server : "bare echo") + ", " + Clients + " clients";
        if (serverProcess is null)
        {
            // In this process the collections and waits are the server's and the clients' together.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"// process ({name}): collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}, paused {GC.GetTotalPauseDuration().TotalMilliseconds:F0} ms, " +
                $"lock contentions {Monitor.LockContentionCount}, pool threads {ThreadPool.ThreadCount}, peak working set {Process.GetCurrentProcess().PeakWorkingSet64 >> 20} MB; {pauses?.Summary()}"));
        }

        var seconds = (Stopwatch.GetTimestamp() - started) / (double)Stopwatch.Frequency;
        if (LatencyFigures.Print("load (" + name + ")", "requests", latencies, firstLatencies, seconds) is { } figures)
        {
            var (warm, first) = figures;
            if (echo is not null)
            {
                await LatencyFigures.KeepAsync(EchoFigures, warm, first);
            }
            else
            {
                await LatencyFigures.PrintRatiosAsync(EchoFigures, "the bare echo (" + name + ")", warm, first, " (aim p99 <= 3x)", " (aim p99 <= 5x)");
            }
        }

        pauses?.Dispose();

        if (echo is not null)
        {
            await echo.DisposeAsync();
        }

        if (server is not null)
        {
            await server.DisposeAsync();
        }

        if (serverProcess is not null)
        {
            // The server's own resident memory, read before it stops: at its peak and as the last round left it.
            serverProcess.Refresh();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"// server process ({name}): peak working set {serverProcess.PeakWorkingSet64 >> 20} MB, working set {serverProcess.WorkingSet64 >> 20} MB"));
            serverProcess.Kill(true);
            await serverProcess.WaitForExitAsync();
            serverProcess.Dispose();
        }

        Directory.Delete(dataDir, true);
    }

    /// <summary>The same clients and frames against the echo: what the socket stack alone costs under this load.</summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = DefaultClients * (RequestsPerClient + 1))]
    public Task BareEcho() => LoginAndFiftyMixedRequests();

    [Benchmark(OperationsPerInvoke = DefaultClients * (RequestsPerClient + 1))]
    public async Task LoginAndFiftyMixedRequests()
    {
        var run = Interlocked.Increment(ref round);
        if (run == 1)
        {
            started = Stopwatch.GetTimestamp();
            pauses = new GcPauseListener();
        }

        var kept = run == 1 ? firstLatencies : latencies;
        await Task.WhenAll(Enumerable.Range(0, Clients).Select(i => Task.Run(() => RunClientAsync(run + "-" + i, sendBuffers[i], receiveBuffers[i], kept))));
    }

    private async Task RunClientAsync(string device, byte[] send, byte[] receive, ConcurrentQueue<long> kept)
    {
        using var socket = new ClientWebSocket();
        socket.Options.Proxy = null;
        await socket.ConnectAsync(new Uri(baseUrl + socketPath), CancellationToken.None);
        var login = Encoding.UTF8.GetBytes("\"type\":\"C2S_reg_login\",\"data\":{\"crypt_info\":{\"aid\":\"bench-" + device + "\"}}}");
        await RequestAsync(socket, send, receive, 1, login, kept);
        for (var i = 0; i < RequestsPerClient; i++)
        {
            await RequestAsync(socket, send, receive, i + 2, MixedUtf8[i % MixedUtf8.Length], kept);
        }

        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, string.Empty, CancellationToken.None);
    }

    private static async Task RequestAsync(ClientWebSocket socket, byte[] send, byte[] receive, long id, byte[] body, ConcurrentQueue<long> kept)
    {
        var length = WriteRequest(send, id, body);
        var started = Stopwatch.GetTimestamp();
        await socket.SendAsync(send.AsMemory(0, length), WebSocketMessageType.Text, true, CancellationToken.None);
        while (true)
        {
            var count = 0;
            ValueWebSocketReceiveResult result;
            do
            {
                result = await socket.ReceiveAsync(receive.AsMemory(count), CancellationToken.None);
                count += result.Count;
            }
            while (!result.EndOfMessage);

            if (ReplyId(receive.AsSpan(0, count)) == id)
            {
                kept.Enqueue(Stopwatch.GetTimestamp() - started);
                return;
            }
        }
    }

    /// <summary>Writes the request with its id in front; every balance report is a change of its own, with an id made once.</summary>
    private static int WriteRequest(byte[] send, long id, byte[] body)
    {
        var at = 0;
        "{\"id\":"u8.CopyTo(send);
        at += 6;
        id.TryFormat(send.AsSpan(at), out var digits, default, CultureInfo.InvariantCulture);
        at += digits;
        send[at++] = (byte)',';
        var mark = body.AsSpan().IndexOf("\"@\""u8);
        if (mark < 0)
        {
            body.CopyTo(send.AsSpan(at));
            return at + body.Length;
        }

        body.AsSpan(0, mark + 1).CopyTo(send.AsSpan(at));
        at += mark + 1;
        // The id carries the second it was made, as the game's own do.
        DateTimeOffset.UtcNow.ToUnixTimeSeconds().TryFormat(send.AsSpan(at), out var seconds, default, CultureInfo.InvariantCulture);
        at += seconds;
        send[at++] = (byte)'-';
        Guid.NewGuid().TryFormat(send.AsSpan(at), out var written, "N");
        at += written;
        body.AsSpan(mark + 2).CopyTo(send.AsSpan(at));
        return at + body.Length - mark - 2;
    }

    /// <summary>The reply's top-level id, read in place; null when it has none.</summary>
    private static long? ReplyId(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            return null;
        }

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var isId = reader.ValueTextEquals("id"u8);
            reader.Read();
            if (isId)
            {
                return reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out var value) ? value : null;
            }

            reader.Skip();
        }

        return null;
    }
}
