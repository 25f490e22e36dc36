using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net.WebSockets;
using System.Text;
using BenchmarkDotNet.Attributes;
using LocalServer.Hosting;
using Microsoft.AspNetCore.Builder;
using Newtonsoft.Json.Linq;

namespace Bench.Net;

/// <summary>
/// 200 clients at once against the local server, each logging in as a new player and sending 50 mixed requests
/// (reads, balance reports with their change ids, timers, preferences). One operation is one request; the latencies
/// of every request are kept and their median and 99th percentile printed when the run ends. Builds of the server
/// to compare side by side are named in BENCH_LOCALSERVER_DLLS ("name=path/LocalServer.dll;name=..."), each run
/// as a process of its own; without it the server runs in this process. The baseline is the same load against a
/// bare Kestrel WebSocket echo; its percentiles are left in a file beside the run so each server run prints its ratios.
/// </summary>
[MemoryDiagnoser]
public class LocalServerLoadBenchmarks
{
    private const int Clients = 200;
    private const int RequestsPerClient = 50;

    private static readonly string[] Mixed =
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

    private static readonly string EchoFigures = Path.Combine(Path.GetTempPath(), "bench-load-echo.txt");

    private readonly ConcurrentQueue<long> latencies = new();
    private LocalGameServer? server;
    private WebApplication? echo;
    private string socketPath = LocalGameServer.SocketPaths[0];
    private Process? serverProcess;
    private string baseUrl = string.Empty;
    private string dataDir = string.Empty;
    private int round;

    [ParamsSource(nameof(Servers))]
    public string Server { get; set; } = InProcess;

    public static IEnumerable<string> Servers()
    {
        var builds = Environment.GetEnvironmentVariable("BENCH_LOCALSERVER_DLLS");
        return string.IsNullOrWhiteSpace(builds) ? [InProcess] : builds.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(b => b.Split('=')[0]);
    }

    [GlobalSetup(Target = nameof(BareEcho))]
    public async Task SetupEcho()
    {
        dataDir = Directory.CreateTempSubdirectory("bench-load-").FullName;
        (echo, baseUrl) = await BareEchoServer.StartAsync();
        socketPath = BareEchoServer.Path;
    }

    [GlobalSetup(Target = nameof(LoginAndFiftyMixedRequests))]
    public async Task Setup()
    {
        dataDir = Directory.CreateTempSubdirectory("bench-load-").FullName;
        var dll = (Environment.GetEnvironmentVariable("BENCH_LOCALSERVER_DLLS") ?? string.Empty).Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(b => b.Split('=', 2)).FirstOrDefault(b => b[0] == Server)?[1];
        if (dll is null)
        {
            server = new LocalGameServer(new LocalServerOptions { DataDir = dataDir, BroadcastIntervalSeconds = 0, TimerCheckSeconds = 3600 });
            await server.StartAsync(0);
            baseUrl = server.BaseUrl;
            return;
        }

        await File.WriteAllTextAsync(Path.Combine(dataDir, ServerSettings.SettingsFileName), """{"broadcast_interval_seconds":0}""");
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
        var sorted = latencies.OrderBy(t => t).ToArray();
        if (sorted.Length > 0)
        {
            static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
            static string F(double value) => value.ToString("F2", CultureInfo.InvariantCulture);
            var (p50, p99) = (Ms(sorted[sorted.Length / 2]), Ms(sorted[(int)(sorted.Length * 0.99)]));
            var name = echo is null ? Server : "bare echo";
            Console.WriteLine("// load (" + name + "): " + sorted.Length + " requests, p50 " + F(p50) + " ms, p99 " + F(p99) + " ms");
            if (echo is not null)
            {
                await File.WriteAllTextAsync(EchoFigures, F(p50) + " " + F(p99));
            }
            else if (File.Exists(EchoFigures) && File.GetLastWriteTimeUtc(EchoFigures) > DateTime.UtcNow.AddHours(-1))
            {
                var bare = (await File.ReadAllTextAsync(EchoFigures)).Split(' ').Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray();
                Console.WriteLine("// load ratio to the bare echo: p50 " + F(p50 / bare[0]) + "x, p99 " + F(p99 / bare[1]) + "x (aim p99 <= 3x)");
            }
        }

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
            serverProcess.Kill(true);
            await serverProcess.WaitForExitAsync();
            serverProcess.Dispose();
        }

        Directory.Delete(dataDir, true);
    }

    /// <summary>The same clients and frames against the echo: what the socket stack alone costs under this load.</summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = Clients * (RequestsPerClient + 1))]
    public Task BareEcho() => LoginAndFiftyMixedRequests();

    [Benchmark(OperationsPerInvoke = Clients * (RequestsPerClient + 1))]
    public async Task LoginAndFiftyMixedRequests()
    {
        var run = Interlocked.Increment(ref round);
        await Task.WhenAll(Enumerable.Range(0, Clients).Select(i => Task.Run(() => RunClientAsync(run + "-" + i))));
    }

    private async Task RunClientAsync(string device)
    {
        using var socket = new ClientWebSocket();
        socket.Options.Proxy = null;
        await socket.ConnectAsync(new Uri(baseUrl + socketPath), CancellationToken.None);
        var buffer = new byte[256 * 1024];
        await RequestAsync(socket, buffer, 1, "{\"type\":\"C2S_reg_login\",\"data\":{\"crypt_info\":{\"aid\":\"bench-" + device + "\"}}}");
        for (var i = 0; i < RequestsPerClient; i++)
        {
            await RequestAsync(socket, buffer, i + 2, Mixed[i % Mixed.Length]);
        }

        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, string.Empty, CancellationToken.None);
    }

    private async Task RequestAsync(ClientWebSocket socket, byte[] buffer, long id, string body)
    {
        // Every balance report is a change of its own, with an id made once.
        var json = "{\"id\":" + id.ToString(CultureInfo.InvariantCulture) + "," + body[1..].Replace("\"@\"", "\"" + Guid.NewGuid().ToString("N") + "\"", StringComparison.Ordinal);
        var started = Stopwatch.GetTimestamp();
        await socket.SendAsync(Encoding.UTF8.GetBytes(json), WebSocketMessageType.Text, true, CancellationToken.None);
        while (true)
        {
            var count = 0;
            ValueWebSocketReceiveResult result;
            do
            {
                result = await socket.ReceiveAsync(buffer.AsMemory(count), CancellationToken.None);
                count += result.Count;
            }
            while (!result.EndOfMessage);

            if ((long?)JObject.Parse(Encoding.UTF8.GetString(buffer, 0, count))["id"] == id)
            {
                latencies.Enqueue(Stopwatch.GetTimestamp() - started);
                return;
            }
        }
    }
}
