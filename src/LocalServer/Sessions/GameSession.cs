using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using LocalServer.Faults;
using LocalServer.Hosting;
using LocalServer.Protocol;
using Newtonsoft.Json.Linq;
using TesselCore.Data;
using TesselCore.Net;

namespace LocalServer.Sessions;

/// <summary>
/// One client connection: reads frames (text or packed binary, each under a size cap), answers through the
/// handler, and applies the scripted faults. Everything sent goes through the session's own queue, written by one
/// drain at a time with a time-out per frame: a client that stops reading is dropped and holds nobody else up.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly WebSocket socket;
    private readonly ProtocolHandler handler;
    private readonly FaultScript faults;
    private readonly LocalServerOptions options;
    private readonly ServerLog log;
    private readonly CancellationTokenSource aborted = new();
    private readonly Channel<Frame> outgoing = Channel.CreateUnbounded<Frame>();

    private long queuedBytes;
    private byte[] lz4Buffer = new byte[16 * 1024];
    private ServerMessage? heldReply;
    private volatile bool silent;
    private volatile bool binaryClient;
    private string? endReason;
    private Task drain = Task.CompletedTask;
    private CancellationTokenSource? sendExpiry;
    private CancellationTokenSource? sendTimeout;
    private int draining;

    public GameSession(WebSocket socket, ProtocolHandler handler, FaultScript faults, LocalServerOptions options, ServerLog? log = null)
    {
        this.socket = socket;
        this.handler = handler;
        this.faults = faults;
        this.options = options;
        this.log = log ?? new ServerLog(null, false);
    }

    /// <summary>The player after a login on this connection.</summary>
    public string? Uid { get; set; }

    /// <summary>The device the player logged in from.</summary>
    public string? Device { get; set; }

    /// <summary>The address the connection came from, which a client cannot choose as it chooses its device id.</summary>
    public string? Address { get; set; }

    /// <summary>Server time the session last wrote its player's online time.</summary>
    public long OnlineWrittenAt { get; set; }

    /// <summary>Wrong invite codes tried on this connection.</summary>
    public int WrongInviteCodes { get; set; }

    /// <summary>Requests answered so far.</summary>
    public int RepliesSent { get; private set; }

    /// <summary>Why the session ended, once it has.</summary>
    public string? EndReason => endReason;

    public async Task RunAsync(CancellationToken stopping)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(stopping, aborted.Token);
        var token = linked.Token;
        var chunk = new byte[16 * 1024];
        var frame = new MemoryStream();
        try
        {
            while (socket.State == WebSocketState.Open && !token.IsCancellationRequested)
            {
                frame.SetLength(0);
                var oversized = false;
                ValueWebSocketReceiveResult result;
                do
                {
                    result = await socket.ReceiveAsync(chunk.AsMemory(), token);
                    if (result.MessageType == WebSocketMessageType.Close)
                    {
                        End("closed by the client");
                        await CloseAsync(WebSocketCloseStatus.NormalClosure, string.Empty);
                        return;
                    }

                    if (frame.Length + result.Count > options.MaxRequestBytes)
                    {
                        oversized = true;
                    }
                    else if (!oversized)
                    {
                        frame.Write(chunk, 0, result.Count);
                    }
                }
                while (!result.EndOfMessage);

                if (oversized)
                {
                    // The client hears why before the close.
                    End("frame over " + options.MaxRequestBytes + " bytes");
                    await SendAsync(ProtocolHandler.Envelope("S2C_except", 0, new JObject(), "FRAME TOO LARGE"));
                    await CloseAsync(WebSocketCloseStatus.MessageTooBig, "frame too large");
                    return;
                }

                ClientRequest? request;
                if (result.MessageType == WebSocketMessageType.Text)
                {
                    // Read from the frame's UTF-8 as it came, without a string of it.
                    binaryClient = false;
                    request = ClientRequest.Parse(frame.GetBuffer().AsSpan(0, (int)frame.Length));
                }
                else
                {
                    binaryClient = true;
                    request = ClientRequest.Parse(frame.Length > 0 && frame.GetBuffer()[0] == JsonEncryptUtil.Lz4Flag
                        ? ServerFrames.UnpackLz4(frame.GetBuffer(), (int)frame.Length, options.MaxRequestBytes, ref lz4Buffer)
                        : JsonEncryptUtil.UnpackBinary(frame.ToArray()));
                }

                await HandleRequestAsync(request, token);
            }
        }
        catch (OperationCanceledException)
        {
            End(stopping.IsCancellationRequested ? "server stopping" : "dropped");
        }
        catch (WebSocketException e)
        {
            End("connection lost (" + e.WebSocketErrorCode + ")");
        }
        catch (Exception e)
        {
            // A fault in one request ends only its own connection.
            log.Error("session of " + ServerLog.Player(Uid) + " ended by " + e.GetType().Name + ": " + e.Message);
            End("error " + e.GetType().Name);
            Abort();
        }
        finally
        {
            outgoing.Writer.TryComplete();
        }
    }

    private void End(string reason) => Interlocked.CompareExchange(ref endReason, reason, null);

    private async Task HandleRequestAsync(ClientRequest? request, CancellationToken token)
    {
        if (request is null)
        {
            log.Info("refused a request of " + ServerLog.Player(Uid) + ": BAD REQUEST");
            await SendAsync(ProtocolHandler.Envelope("S2C_except", 0, new JObject(), "BAD REQUEST"));
            return;
        }

        var fault = faults.Take(request.Type);
        if (fault?.Kind == FaultKind.Drop)
        {
            End("dropped by a scripted fault");
            Abort();
            return;
        }

        if (fault?.Kind == FaultKind.Silence)
        {
            silent = true;
        }

        var reply = handler.Handle(this, request);
        if (fault?.Kind == FaultKind.DropAfterCommit)
        {
            End("dropped after the change by a scripted fault");
            Abort();
            return;
        }

        if (reply is null || silent)
        {
            return;
        }

        switch (fault?.Kind)
        {
            case FaultKind.ErrorText:
                reply.Err = fault.ErrorText ?? "ERROR";
                PatchData(reply, fault.DataPatch);
                break;
            case FaultKind.PatchReply:
                PatchData(reply, fault.DataPatch);
                break;
            case FaultKind.Delay:
                await Task.Delay(fault.Delay, token);
                break;
            case FaultKind.MalformedFrame:
                Enqueue(Encoding.UTF8.GetBytes("{\"id\":" + reply.Id + ",\"type\":"), WebSocketMessageType.Text);
                break;
            case FaultKind.MalformedBinaryFrame:
                Enqueue([JsonEncryptUtil.Lz4Flag, 0x00, 0x00, 0x10, 0x00, 0xFF, 0xFF, 0xFF, 0xFF], WebSocketMessageType.Binary);
                break;
            case FaultKind.OversizedFrame:
                Enqueue(Encoding.UTF8.GetBytes(new string(' ', NetLimits.MaxTextFrameBytes + 16)), WebSocketMessageType.Text);
                break;
            case FaultKind.Reorder:
                heldReply = reply;
                return;
            case FaultKind.LateReply:
                _ = SendLateAsync(reply, fault.Delay, token);
                return;
        }

        await SendAsync(reply);
        RepliesSent++;
        if (heldReply is { } held)
        {
            heldReply = null;
            await SendAsync(held);
        }
    }

    private async Task SendLateAsync(ServerMessage reply, TimeSpan delay, CancellationToken token)
    {
        try
        {
            await Task.Delay(delay, token);
            await SendAsync(reply);
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException)
        {
            // The connection ended first; the reply is lost as a real late one would be.
        }
    }

    /// <summary>Queues a server message in the frame kind this client uses; never waits for the client.</summary>
    public Task SendAsync(ServerMessage message)
    {
        if (silent)
        {
            return Task.CompletedTask;
        }

        if (!binaryClient)
        {
            // Written straight to UTF-8 in a borrowed array, which goes back to the pool once sent.
            var (utf8, length) = JsonText.WriteUtf8(message, static (w, m) => m.WriteTo(w));
            Enqueue(new Frame(utf8, length, WebSocketMessageType.Text, true));
            return Task.CompletedTask;
        }

        var json = message.ToJson();
        var bytes = options.BinaryReplyKind switch
        {
            BinaryFrameKind.Plain => ServerFrames.PackPlain(json),
            BinaryFrameKind.Cipher => JsonEncryptUtil.Encrypt(json, message.Type.Length),
            _ => ServerFrames.PackLz4(json),
        };
        Enqueue(bytes, WebSocketMessageType.Binary);
        return Task.CompletedTask;
    }

    private void Enqueue(byte[] bytes, WebSocketMessageType kind) => Enqueue(new Frame(bytes, bytes.Length, kind, false));

    private void Enqueue(Frame frame)
    {
        if (Interlocked.Add(ref queuedBytes, frame.Length) > options.MaxQueuedBytes)
        {
            End("send queue over " + options.MaxQueuedBytes + " bytes");
            Abort();
            return;
        }

        if (!outgoing.Writer.TryWrite(frame))
        {
            Interlocked.Add(ref queuedBytes, -frame.Length);
            return;
        }

        // One drain at a time writes the queue; it runs inline until a send has to wait, so an idle
        // connection sends at once and a slow one holds up only its own queue.
        if (Interlocked.CompareExchange(ref draining, 1, 0) == 0)
        {
            drain = DrainAsync();
        }
    }

    private async Task DrainAsync()
    {
        try
        {
            while (true)
            {
                while (outgoing.Reader.TryRead(out var item))
                {
                    Interlocked.Add(ref queuedBytes, -item.Length);
                    if (socket.State != WebSocketState.Open)
                    {
                        item.Release();
                        continue;
                    }

                    // A cancelled send aborts the socket, which ends the receive loop at once; the reason is
                    // taken before that (callbacks run last-registered first), or the loop's "connection lost" wins.
                    // One expiry serves every send of the session: its timer starts again for each frame.
                    if (sendTimeout is null)
                    {
                        sendExpiry = new CancellationTokenSource();
                        sendExpiry.Token.Register(() => End("send timed out"));
                        sendTimeout = CancellationTokenSource.CreateLinkedTokenSource(aborted.Token, sendExpiry.Token);
                    }

                    sendExpiry!.CancelAfter(TimeSpan.FromSeconds(options.SendTimeoutSeconds));
                    try
                    {
                        await socket.SendAsync(item.Bytes.AsMemory(0, item.Length), item.Kind, true, sendTimeout.Token);
                    }
                    catch (OperationCanceledException) when (!aborted.IsCancellationRequested)
                    {
                        End("send timed out");
                        Abort();
                        return;
                    }

                    // Only a send that went through gives its array back: one that failed may still be read from.
                    item.Release();
                    if (!sendExpiry.TryReset())
                    {
                        End("send timed out");
                        Abort();
                        return;
                    }
                }

                Volatile.Write(ref draining, 0);
                if (!outgoing.Reader.TryPeek(out _) || Interlocked.CompareExchange(ref draining, 1, 0) != 0)
                {
                    return;
                }
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The client went away; its receive loop ends the session.
        }
    }

    /// <summary>Drops the connection without a close handshake.</summary>
    public void Abort()
    {
        End("aborted");
        outgoing.Writer.TryComplete();
        try
        {
            aborted.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }

        socket.Abort();
    }

    /// <summary>Sends what is queued (bounded by the send time-out), then closes with a close frame.</summary>
    public async Task CloseAsync(WebSocketCloseStatus status, string text)
    {
        if (text.Length > 0)
        {
            End(text);
        }

        var limit = TimeSpan.FromSeconds(Math.Min(1, options.SendTimeoutSeconds));
        outgoing.Writer.TryComplete();
        await WaitFor(drain, limit);
        try
        {
            if (socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
            {
                using var timeout = new CancellationTokenSource(limit);
                await socket.CloseOutputAsync(status, text, timeout.Token);
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException or InvalidOperationException)
        {
            socket.Abort();
        }
    }

    public void Dispose()
    {
        sendTimeout?.Dispose();
        sendExpiry?.Dispose();
        aborted.Dispose();
    }

    private static async Task WaitFor(Task task, TimeSpan limit)
    {
        try
        {
            await task.WaitAsync(limit);
        }
        catch (TimeoutException)
        {
        }
    }

    private static void PatchData(ServerMessage reply, JObject? patch)
    {
        if (patch is null)
        {
            return;
        }

        // Parts kept as text (the whole data, too) are read back into the tree first, so the patch merges into them as
        // into any other part; data that is no object is replaced.
        var data = JsonText.Parse(JsonText.Compact(reply.Data)) as JObject ?? new JObject();
        reply.Data = data;

        data.Merge(patch, new JsonMergeSettings { MergeArrayHandling = MergeArrayHandling.Replace });
    }

    /// <summary>One frame in the send queue; a pooled one goes back to the shared pool once it is sent.</summary>
    private readonly record struct Frame(byte[] Bytes, int Length, WebSocketMessageType Kind, bool Pooled)
    {
        public void Release()
        {
            if (Pooled)
            {
                System.Buffers.ArrayPool<byte>.Shared.Return(Bytes);
            }
        }
    }
}
