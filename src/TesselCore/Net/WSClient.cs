using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using TesselCore.Core;

namespace TesselCore.Net;

/// <summary>
/// One WebSocket connection with the settings the whole game uses. The connection opens without reading;
/// frames flow only after <see cref="StartReceive"/>. Every event reaches the owner on the main thread
/// (through <see cref="NetMainThread"/>), carrying the client itself.
/// </summary>
public class WSClient : IDisposable
{
    /// <summary>Connect time-out and request time-out.</summary>
    public static readonly float timeoutSeconds = 6f;

    /// <summary>Ping interval and silence limit.</summary>
    public static readonly int pingSeconds = 15;

    static WSClient()
    {
        ApplyGlobalTimeouts();
    }

    /// <summary>How long any connection may take to open; the upgrade is the connection's one request, so it is also the request time-out.</summary>
    public static TimeSpan ConnectTimeout { get; private set; }

    /// <summary>Sets the time-outs every connection of the process uses, once, when the class is first used.</summary>
    public static void ApplyGlobalTimeouts() => ConnectTimeout = TimeSpan.FromSeconds(timeoutSeconds);

    public Action<WSClient>? onOpen;
    public Action<WSClient, string>? onMessage;
    public Action<WSClient, byte[]>? onBinary;
    public Action<WSClient, ushort, string>? onClosed;
    public Action<WSClient, string>? onError;

    /// <summary>
    /// When set before <see cref="StartReceive"/>, reads each whole frame on the receive thread (it must be safe
    /// there); a non-null result reaches <see cref="onDecoded"/> on the main thread in place of the text or bytes.
    /// </summary>
    public Func<WebSocketMessageType, byte[], int, object?>? decode;

    public Action<WSClient, object>? onDecoded;

    /// <summary>Asked before a silent connection is cut: true while the owner still waits, inside its time-out, for a reply.</summary>
    public Func<double, bool>? holdWhileWaiting;

    public string url;

    private ClientWebSocket? socket;
    private CancellationTokenSource? lifetime;
    private readonly object sendGate = new();
    private readonly Queue<OutgoingFrame> sendQueue = new();
    private const int MaxSpareFrames = 8;
    private readonly Stack<byte[]> spareFrames = new(MaxSpareFrames);
    private bool sending;
    private Task sendLoop = Task.CompletedTask;
    private Task receiveLoop = Task.CompletedTask;
    private Action<double>? watchdog;
    private double lastReceiveTime;
    private bool receiving;
    private bool closeReported;

    public WSClient(string url, IDictionary<string, string>? headers)
    {
        _ = headers;
        this.url = url;
        socket = new ClientWebSocket();
        socket.Options.KeepAliveInterval = TimeSpan.FromSeconds(pingSeconds);
        socket.Options.KeepAliveTimeout = TimeSpan.FromSeconds(pingSeconds);
        // The upgrade request goes through the process-wide proxy when one is configured (the client's default),
        // except to loopback, which a proxy must never see.
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsLoopback)
        {
            socket.Options.Proxy = null;
        }

        lifetime = new CancellationTokenSource();
    }

    /// <summary>Opens the connection when a socket exists.</summary>
    public void Connect()
    {
        var s = socket;
        var life = lifetime;
        if (s is null || life is null)
        {
            return;
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != "ws" && uri.Scheme != "wss"))
        {
            NetMainThread.Post(() => OnError("Invalid WebSocket address"));
            return;
        }

        _ = ConnectAsync(s, uri, life.Token);
    }

    private async Task ConnectAsync(ClientWebSocket s, Uri uri, CancellationToken token)
    {
        try
        {
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(token);
            timeout.CancelAfter(ConnectTimeout);
            await s.ConnectAsync(uri, timeout.Token).ConfigureAwait(false);
            NetMainThread.Post(() =>
            {
                if (socket == s)
                {
                    OnOpen();
                }
            });
        }
        catch (Exception e)
        {
            var text = token.IsCancellationRequested ? "closed" : ConnectFailure.Describe(e);
            NetMainThread.Post(() =>
            {
                if (socket == s)
                {
                    OnError(text);
                }
            });
        }
    }

    /// <summary>Starts reading frames and the silence watchdog.</summary>
    public void StartReceive()
    {
        var s = socket;
        var life = lifetime;
        if (s is null || life is null || receiving)
        {
            return;
        }

        receiving = true;
        lastReceiveTime = NetMainThread.Clock();
        watchdog = CheckSilence;
        NetMainThread.AddTicker(watchdog);
        receiveLoop = ReceiveLoop(s, life.Token);
    }

    private void CheckSilence(double now)
    {
        if (socket is null || !receiving)
        {
            return;
        }

        if (now - lastReceiveTime > Math.Max(pingSeconds, 0.1) && holdWhileWaiting?.Invoke(now) != true)
        {
            var s = socket;
            StopWatchdog();
            Abort(s);
            OnClosed((ushort)WebSocketCloseStatus.EndpointUnavailable, "No frame received for " + pingSeconds + " s");
        }
    }

    private async Task ReceiveLoop(ClientWebSocket s, CancellationToken token)
    {
        var chunk = ArrayPool<byte>.Shared.Rent(16 * 1024);
        var frame = new MemoryStream();
        try
        {
            while (true)
            {
                frame.SetLength(0);
                var oversized = false;
                ValueWebSocketReceiveResult result;
                do
                {
                    result = await s.ReceiveAsync(chunk.AsMemory(), token).ConfigureAwait(false);
                    if (result.MessageType == WebSocketMessageType.Close)
                    {
                        var code = (ushort)(s.CloseStatus ?? WebSocketCloseStatus.Empty);
                        var text = s.CloseStatusDescription ?? string.Empty;
                        try
                        {
                            await s.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, string.Empty, CancellationToken.None).ConfigureAwait(false);
                        }
                        catch (Exception)
                        {
                            // The peer may already be gone; the close is reported either way.
                        }

                        PostIfCurrent(s, () => OnClosed(code, text));
                        return;
                    }

                    var cap = result.MessageType == WebSocketMessageType.Text ? NetLimits.MaxTextFrameBytes : NetLimits.MaxBinaryFrameBytes;
                    if (!oversized && frame.Length + result.Count > cap)
                    {
                        oversized = true;
                        frame.SetLength(0);
                    }

                    if (!oversized)
                    {
                        frame.Write(chunk, 0, result.Count);
                    }
                }
                while (!result.EndOfMessage);

                if (oversized)
                {
                    var kind = result.MessageType;
                    PostIfCurrent(s, () =>
                    {
                        Touch();
                        LogUtil.LogError("[WSClient]Frame over its size cap dropped: " + kind);
                    });
                    continue;
                }

                if (Decode(result.MessageType, frame) is { } decoded)
                {
                    NetMainThread.Post(() =>
                    {
                        if (socket == s)
                        {
                            Touch();
                            OnDecoded(decoded);
                        }
                    });
                }
                else if (result.MessageType == WebSocketMessageType.Text)
                {
                    var text = Encoding.UTF8.GetString(frame.GetBuffer(), 0, (int)frame.Length);
                    NetMainThread.Post(() =>
                    {
                        if (socket == s)
                        {
                            Touch();
                            OnMessage(text);
                        }
                    });
                }
                else
                {
                    var bytes = frame.ToArray();
                    NetMainThread.Post(() =>
                    {
                        if (socket == s)
                        {
                            Touch();
                            OnBinary(bytes);
                        }
                    });
                }
            }
        }
        catch (Exception e) when (!token.IsCancellationRequested)
        {
            var text = e.Message;
            PostIfCurrent(s, () => OnClosed((ushort)WebSocketCloseStatus.EndpointUnavailable, text));
        }
        catch (Exception)
        {
            // Closed by its owner: nothing to report.
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    private object? Decode(WebSocketMessageType kind, MemoryStream frame)
    {
        try
        {
            return decode?.Invoke(kind, frame.GetBuffer(), (int)frame.Length);
        }
        catch (Exception)
        {
            // A reader that fails leaves the frame to the main thread's own path.
            return null;
        }
    }

    private void PostIfCurrent(ClientWebSocket s, Action action) => NetMainThread.Post(() =>
    {
        if (socket == s)
        {
            action();
        }
    });

    private void Touch() => lastReceiveTime = NetMainThread.Clock();

    /// <summary>Sends a text frame; frames leave in the order they were given, one at a time.</summary>
    public void Send(string text)
    {
        if (socket is null)
        {
            return;
        }

        var bytes = Encoding.UTF8.GetBytes(text);
        Enqueue(new OutgoingFrame(bytes, bytes.Length, WebSocketMessageType.Text, false));
    }

    /// <summary>Sends a binary frame.</summary>
    public void Send(byte[] bytes)
    {
        if (socket is null)
        {
            return;
        }

        Enqueue(new OutgoingFrame(bytes, bytes.Length, WebSocketMessageType.Binary, false));
    }

    /// <summary>
    /// An array of <paramref name="length"/> bytes at least from this client's spare frames, for
    /// <see cref="SendRented"/>. Frames are handed back by the send loop, often on another thread, so they are kept
    /// here rather than in the shared pool, whose per-thread part would empty on the main thread.
    /// </summary>
    public byte[] RentFrame(int length)
    {
        lock (sendGate)
        {
            if (spareFrames.TryPop(out var spare) && spare.Length >= length)
            {
                return spare;
            }
        }

        return new byte[Math.Max(length, 256)];
    }

    /// <summary>Sends the first <paramref name="length"/> bytes of a <see cref="RentFrame"/> array as one frame; it comes back once sent.</summary>
    public void SendRented(byte[] frame, int length, WebSocketMessageType kind) =>
        Enqueue(new OutgoingFrame(frame, length, kind, true));

    private void GiveBack(byte[] frame)
    {
        lock (sendGate)
        {
            if (spareFrames.Count < MaxSpareFrames)
            {
                spareFrames.Push(frame);
            }
        }
    }

    private void Enqueue(OutgoingFrame frame)
    {
        var s = socket;
        var life = lifetime;
        if (s is null || life is null)
        {
            return;
        }

        lock (sendGate)
        {
            if (sending)
            {
                sendQueue.Enqueue(frame);
                return;
            }

            sending = true;
        }

        // An idle connection starts the send on the caller's thread: a small frame usually leaves at once, without
        // waking a pool thread. Frames given meanwhile queue and are sent by the same run, in order.
        sendLoop = SendFrom(s, frame, life.Token);
    }

    // Sends the frame and whatever queues meanwhile. A send the socket finishes at once goes without an async state
    // machine (which would allocate); the first that has to wait goes on in SendRest.
    private Task SendFrom(ClientWebSocket s, OutgoingFrame first, CancellationToken token)
    {
        var frame = first;
        try
        {
            do
            {
                var send = SendOne(s, frame);
                if (!send.IsCompletedSuccessfully)
                {
                    return SendRest(s, frame, send, token);
                }

                send.GetAwaiter().GetResult();
            }
            while (Next(ref frame));
        }
        catch (Exception e)
        {
            Failed(s, e, token);
        }

        return Task.CompletedTask;
    }

    private async Task SendRest(ClientWebSocket s, OutgoingFrame frame, ValueTask pending, CancellationToken token)
    {
        try
        {
            await pending.ConfigureAwait(false);
            while (Next(ref frame))
            {
                await SendOne(s, frame).ConfigureAwait(false);
            }
        }
        catch (Exception e)
        {
            Failed(s, e, token);
        }
    }

    // Not cancellable: the socket's send then takes its path without a registration; a send that hangs ends when the
    // close disposes the socket.
    private static ValueTask SendOne(ClientWebSocket s, OutgoingFrame frame) =>
        s.SendAsync(frame.Bytes.AsMemory(0, frame.Length), frame.Kind, true, CancellationToken.None);

    // Gives the sent frame back and takes the next queued one; false, and the connection idle, when none waits.
    private bool Next(ref OutgoingFrame frame)
    {
        if (frame.Rented)
        {
            GiveBack(frame.Bytes);
        }

        lock (sendGate)
        {
            if (!sendQueue.TryDequeue(out frame))
            {
                sending = false;
                return false;
            }
        }

        return true;
    }

    // A failed connection sends nothing more: it stays marked as sending, so later frames only queue. A send failing
    // because its owner closed the connection is no error.
    private void Failed(ClientWebSocket s, Exception e, CancellationToken token)
    {
        if (token.IsCancellationRequested)
        {
            return;
        }

        var text = e.Message;
        PostIfCurrent(s, () => OnError(text));
    }

    /// <summary>Closes the connection, clears the callbacks and forgets the socket.</summary>
    public void Close()
    {
        var s = socket;
        if (s is null)
        {
            return;
        }

        ClearCallbacks();
        StopWatchdog();
        socket = null;
        var life = lifetime;
        lifetime = null;
        var queued = sendLoop;
        sendLoop = Task.CompletedTask;
        var reading = receiveLoop;
        receiveLoop = Task.CompletedTask;
        TrackClose(CloseQuietly(s, life, queued, reading));
    }

    /// <summary>
    /// Waits until every connection closed so far has sent what was queued and its peer has answered the close
    /// (so it has read all of it), at most for the limit.
    /// The process calls it before it exits, so the last changes sent at quit are not cut off. True when all
    /// closed in time.
    /// </summary>
    public static bool WaitForCloses(TimeSpan limit)
    {
        Task[] open;
        lock (Closing)
        {
            open = Closing.ToArray();
        }

        try
        {
            return Task.WaitAll(open, limit);
        }
        catch (AggregateException)
        {
            return true;
        }
    }

    private static readonly HashSet<Task> Closing = new();

    private static void TrackClose(Task close)
    {
        lock (Closing)
        {
            Closing.Add(close);
        }

        _ = close.ContinueWith(
            static done =>
            {
                lock (Closing)
                {
                    Closing.Remove(done);
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    public void Shutdown() => Close();

    /// <summary>Same as <see cref="Close"/>: the socket and its token source go with it.</summary>
    public void Dispose()
    {
        Close();
        GC.SuppressFinalize(this);
    }

    private static async Task CloseQuietly(ClientWebSocket s, CancellationTokenSource? life, Task queued, Task reading)
    {
        try
        {
            // Frames queued before the close (the last saves at quit) go out first, for a bounded time.
            await queued.WaitAsync(TimeSpan.FromSeconds(1)).ConfigureAwait(false);
        }
        catch (Exception)
        {
            // A send loop that failed or hangs does not hold the close.
        }

        try
        {
            if (s.State == WebSocketState.Open)
            {
                using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(1));
                await s.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, string.Empty, timeout.Token).ConfigureAwait(false);

                // The peer answers the close only after it has read every frame sent before it: until then a busy
                // server may not have taken the last saves, and a process that ends now would lose them.
                await reading.WaitAsync(TimeSpan.FromSeconds(1)).ConfigureAwait(false);
            }
        }
        catch (Exception)
        {
            // Best effort: the socket is dropped below either way.
        }
        finally
        {
            life?.Cancel();
            s.Dispose();
            life?.Dispose();
        }
    }

    private static void Abort(ClientWebSocket? s)
    {
        try
        {
            s?.Abort();
        }
        catch (Exception)
        {
            // Aborting a dead socket is not an error.
        }
    }

    private void StopWatchdog()
    {
        receiving = false;
        if (watchdog is not null)
        {
            NetMainThread.RemoveTicker(watchdog);
            watchdog = null;
        }
    }

    public void ClearCallbacks()
    {
        onOpen = null;
        onMessage = null;
        onBinary = null;
        onClosed = null;
        onError = null;
        onDecoded = null;
        decode = null;
    }

    public WSClientState GetState()
    {
        var s = socket;
        if (s is null)
        {
            return WSClientState.Unknown;
        }

        return s.State switch
        {
            WebSocketState.None or WebSocketState.Connecting => WSClientState.Connecting,
            WebSocketState.Open => WSClientState.Open,
            WebSocketState.CloseSent or WebSocketState.CloseReceived => WSClientState.Closing,
            WebSocketState.Closed or WebSocketState.Aborted => WSClientState.Closed,
            _ => WSClientState.Unknown,
        };
    }

    protected virtual void OnOpen()
    {
        var callback = onOpen;
        onOpen = null;
        callback?.Invoke(this);
    }

    protected virtual void OnMessage(string text) => onMessage?.Invoke(this, text);

    protected virtual void OnBinary(byte[] bytes) => onBinary?.Invoke(this, bytes);

    protected virtual void OnDecoded(object decoded) => onDecoded?.Invoke(this, decoded);

    protected virtual void OnClosed(ushort code, string message)
    {
        // A connection closes once: a watchdog close is not reported again when the aborted read ends.
        if (closeReported)
        {
            return;
        }

        closeReported = true;
        StopWatchdog();
        onClosed?.Invoke(this, code, message);
    }

    protected virtual void OnError(string text) => onError?.Invoke(this, text);

    private readonly record struct OutgoingFrame(byte[] Bytes, int Length, WebSocketMessageType Kind, bool Rented);
}
