using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using LocalServer.Hosting;
using LocalServer.Protocol;
using LocalServer.Sessions;
using Newtonsoft.Json.Linq;

namespace LocalServer.Tests;

/// <summary>
/// A bare WebSocket client that speaks the protocol by hand, as an attacker would: any frame, any JSON, and
/// LZ4 frames when asked. Every wait is bounded.
/// </summary>
public sealed class RawClient : IAsyncDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly ClientWebSocket socket = new();
    private readonly bool lz4;
    private byte[] buffer = new byte[64 * 1024];
    private byte[] lz4Buffer = new byte[64 * 1024];
    private long nextId;
    private HttpMessageInvoker? invoker;

    // The server's clock less this one's, from the login reply: the change ids it stamps are on the server's time.
    private long serverOffset;

    private RawClient(bool lz4)
    {
        this.lz4 = lz4;
    }

    public WebSocket Socket => socket;

    public string? Uid { get; private set; }

    /// <param name="address">The client's address as a trusted proxy would forward it; none connects as itself.</param>
    /// <param name="from">The loopback address the connection comes from (such as "127.0.0.2"); the usual one when null.</param>
    public static async Task<RawClient> ConnectAsync(int port, bool lz4 = false, string? address = null, string? from = null)
    {
        var client = new RawClient(lz4);
        client.socket.Options.Proxy = null;
        if (address is not null)
        {
            client.socket.Options.SetRequestHeader(SourceAddress.ForwardedHeader, address);
        }

        using var timeout = new CancellationTokenSource(Patience);
        var uri = new Uri("ws://127.0.0.1:" + port + LocalGameServer.SocketPaths[0]);
        if (from is null)
        {
            await client.socket.ConnectAsync(uri, timeout.Token);
            return client;
        }

        // Every address of 127.0.0.0/8 is this machine's, so a socket bound to another one is another client address.
        client.invoker = new HttpMessageInvoker(new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (context, cancel) =>
            {
                var bound = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                bound.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
                await bound.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(bound, ownsSocket: true);
            },
        });
        await client.socket.ConnectAsync(uri, client.invoker, timeout.Token);
        return client;
    }

    /// <summary>Connects and logs in as a new player (or the given one), from the given device (and forwarded or loopback address).</summary>
    public static async Task<RawClient> LoginAsync(int port, string? uid = null, string device = "device-1", bool lz4 = false, string? address = null, string? from = null)
    {
        var client = await ConnectAsync(port, lz4, address, from);
        var reply = await client.LoginAsync(uid, device);
        Assert.True(reply["err"] is null, (string?)reply["err"]);
        return client;
    }

    public async Task<JObject> LoginAsync(string? uid, string device)
    {
        var reply = await RequestAsync("C2S_reg_login", new JObject { ["crypt_info"] = new JObject { ["uid"] = uid, ["aid"] = device } });
        Uid = (string?)reply["data"]?["uid"] ?? Uid;
        if ((long?)reply["data"]?["now"] is { } now)
        {
            serverOffset = now - DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        }

        return reply;
    }

    /// <summary>The server's time as this client knows it since its login.</summary>
    public long ServerNow => DateTimeOffset.UtcNow.ToUnixTimeSeconds() + serverOffset;

    /// <summary>
    /// Sends a request and returns the next message that answers its id. A change without an id gets a fresh one,
    /// as the game gives it, unless <paramref name="stampChange"/> is false.
    /// </summary>
    public async Task<JObject> RequestAsync(string type, JObject? data = null, bool stampChange = true)
    {
        var id = ++nextId;
        data ??= new JObject();
        await SendTextAsync(new JObject { ["id"] = id, ["type"] = type, ["data"] = stampChange ? ChangeStamps.Stamp(type, data, ServerNow) : data }.ToString(Newtonsoft.Json.Formatting.None));
        while (true)
        {
            var message = await ReceiveAsync();
            if ((long?)message["id"] == id || (string?)message["type"] == "S2C_except")
            {
                return message;
            }
        }
    }

    /// <summary>Sends a request that has no reply.</summary>
    public Task PostAsync(string type, JObject data) =>
        SendTextAsync(new JObject { ["id"] = ++nextId, ["type"] = type, ["data"] = ChangeStamps.Stamp(type, data, ServerNow) }.ToString(Newtonsoft.Json.Formatting.None));

    public async Task SendTextAsync(string json)
    {
        using var timeout = new CancellationTokenSource(Patience);
        if (lz4)
        {
            await socket.SendAsync(ServerFrames.PackLz4(json), WebSocketMessageType.Binary, true, timeout.Token);
        }
        else
        {
            await socket.SendAsync(Encoding.UTF8.GetBytes(json), WebSocketMessageType.Text, true, timeout.Token);
        }
    }

    /// <summary>The next server message; throws when the server closes instead.</summary>
    public async Task<JObject> ReceiveAsync()
    {
        using var timeout = new CancellationTokenSource(Patience);
        var count = 0;
        ValueWebSocketReceiveResult result;
        do
        {
            if (count == buffer.Length)
            {
                Array.Resize(ref buffer, buffer.Length * 2);
            }

            result = await socket.ReceiveAsync(buffer.AsMemory(count), timeout.Token);
            if (result.MessageType == WebSocketMessageType.Close)
            {
                throw new WebSocketException("closed: " + socket.CloseStatus + " " + socket.CloseStatusDescription);
            }

            count += result.Count;
        }
        while (!result.EndOfMessage);

        var text = result.MessageType == WebSocketMessageType.Text
            ? Encoding.UTF8.GetString(buffer, 0, count)
            : ServerFrames.UnpackLz4(buffer, count, 16 << 20, ref lz4Buffer);
        return JObject.Parse(text!);
    }

    public async ValueTask DisposeAsync()
    {
        socket.Abort();
        socket.Dispose();
        invoker?.Dispose();
        await Task.CompletedTask;
    }
}
