/*
 * Serves one WebSocket client until its connection ends. RunAsync gathers chunks into a message,
 * turns it into text and hands it to HandleTextAsync, which parses it, takes a scripted fault,
 * asks the handler for a reply and sends it. Requests are handled one after another, since the
 * next frame is read only when the current one is finished. SendAsync can also be called from
 * outside that loop, so sends meet at one gate. Abort cancels a shared token that ends both the
 * receive loop and a send in flight.
 */
using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using Newtonsoft.Json.Linq;
using TesselCore.Core;
using TesselCore.Data;
using TesselCore.Net;

namespace LocalServer;

/// <summary>
/// One client connection: reads frames (text or packed binary, each under a size cap), answers through the
/// handler, and applies the scripted faults. One send is in flight at a time.
/// </summary>
public sealed class GameSession
{
    private readonly WebSocket socket;
    private readonly ProtocolHandler handler;
    private readonly FaultScript faults;
    private readonly LocalServerOptions options;
    /// <summary>
    /// WebSocket allows only one outstanding send, and a reply from the loop can coincide with
    /// another caller of SendAsync.
    /// </summary>
    private readonly SemaphoreSlim sendGate = new(1, 1);
    /// <summary>
    /// Cancelled by Abort alone. RunAsync links it with the caller's stopping token, while sends
    /// watch only this one.
    /// </summary>
    private readonly CancellationTokenSource aborted = new();
    /// <summary>
    /// The reply a Reorder fault keeps back; only the receive loop touches it, so it needs no lock.
    /// </summary>
    private JObject? heldReply;
    private volatile bool silent;
    /// <summary>
    /// Follows the last complete message received within the size cap; until one arrives, messages
    /// go out as text.
    /// </summary>
    private volatile bool binaryClient;

    public GameSession(WebSocket socket, ProtocolHandler handler, FaultScript faults, LocalServerOptions options)
    {
        this.socket = socket;
        this.handler = handler;
        this.faults = faults;
        this.options = options;
    }

    /// <summary>The player after a login on this connection.</summary>
    public string? Uid { get; set; }

    /// <summary>Requests answered so far.</summary>
    public int RepliesSent { get; private set; }

    /// <summary>
    /// Cancellation and socket errors are ordinary endings and pass without a log entry; another
    /// exception is logged and aborts the socket.
    /// </summary>
    public async Task RunAsync(CancellationToken stopping)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(stopping, aborted.Token);
        var token = linked.Token;
        var chunk = ArrayPool<byte>.Shared.Rent(16 * 1024);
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
                        await CloseAsync(WebSocketCloseStatus.NormalClosure, string.Empty);
                        return;
                    }

                    // Once over the cap, the message is still read to its end so that the next
                    // receive starts on a new one. The flag keeps later chunks out even if they
                    // would fit: with a cap of 100 and 90 held, a chunk of 20 is dropped, and so
                    // is a following 5.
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
                    continue;
                }

                string? text;
                if (result.MessageType == WebSocketMessageType.Text)
                {
                    binaryClient = false;
                    // The stream's buffer is reused and may be longer than the message, so only
                    // frame.Length bytes are decoded.
                    text = Encoding.UTF8.GetString(frame.GetBuffer(), 0, (int)frame.Length);
                }
                else
                {
                    binaryClient = true;
                    text = JsonEncryptUtil.UnpackBinary(frame.ToArray());
                }

                await HandleTextAsync(text, token);
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (WebSocketException)
        {
        }
        catch (Exception e)
        {
            // A fault in one request ends only its own connection.
            LogUtil.LogError("[LocalServer]Session ended by " + e.GetType().Name + ": " + e.Message);
            Abort();
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    private async Task HandleTextAsync(string? text, CancellationToken token)
    {
        // A binary frame that unpacked to null ends here too. Such input is answered without using
        // up a fault.
        if (ParseRequest(text) is not { } request)
        {
            await SendAsync(ProtocolHandler.Envelope("S2C_except", 0, new JObject(), "BAD REQUEST"));
            return;
        }

        var type = request.Value<string>("type") ?? string.Empty;
        // Taken before the handler runs. Drop then ends the connection with the request not
        // applied, while Silence lets the handler apply it and withholds the reply.
        var fault = faults.Take(type);
        if (fault?.Kind == FaultKind.Drop)
        {
            Abort();
            return;
        }

        if (fault?.Kind == FaultKind.Silence)
        {
            silent = true;
        }

        var reply = handler.Handle(this, request);
        if (reply is null || silent)
        {
            return;
        }

        // The malformed and oversized cases send their bad frame first and then break, so the true
        // reply still follows it.
        switch (fault?.Kind)
        {
            case FaultKind.ErrorText:
                reply["err"] = fault.ErrorText ?? "ERROR";
                PatchData(reply, fault.DataPatch);
                break;
            case FaultKind.PatchReply:
                PatchData(reply, fault.DataPatch);
                break;
            case FaultKind.Delay:
                await Task.Delay(fault.Delay, token);
                break;
            case FaultKind.MalformedFrame:
                await SendRawAsync(Encoding.UTF8.GetBytes("{\"id\":" + reply.Value<long>("id") + ",\"type\":"), WebSocketMessageType.Text);
                break;
            case FaultKind.MalformedBinaryFrame:
                await SendRawAsync([JsonEncryptUtil.Lz4Flag, 0x00, 0x00, 0x10, 0x00, 0xFF, 0xFF, 0xFF, 0xFF], WebSocketMessageType.Binary);
                break;
            case FaultKind.OversizedFrame:
                await SendRawAsync(Encoding.UTF8.GetBytes(new string(' ', NetLimits.MaxTextFrameBytes + 16)), WebSocketMessageType.Text);
                break;
            case FaultKind.Reorder:
                // If request 1 is held, the client sees reply 2 and then reply 1: returning skips
                // the send, and the code after the switch sends the held reply behind the next
                // one.
                heldReply = reply;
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

    /// <summary>The request object, or null when the text is empty, not JSON or not an object.</summary>
    private static JObject? ParseRequest(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        try
        {
            return JToken.Parse(text) as JObject;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>Sends a server message in the frame kind this client uses.</summary>
    public async Task SendAsync(JObject message)
    {
        if (silent)
        {
            return;
        }

        var json = message.ToString(Newtonsoft.Json.Formatting.None);
        if (!binaryClient)
        {
            await SendRawAsync(Encoding.UTF8.GetBytes(json), WebSocketMessageType.Text);
            return;
        }

        var bytes = options.BinaryReplyKind switch
        {
            BinaryFrameKind.Plain => ServerFrames.PackPlain(json),
            BinaryFrameKind.Cipher => JsonEncryptUtil.Encrypt(json, (message.Value<string>("type") ?? string.Empty).Length),
            _ => ServerFrames.PackLz4(json),
        };
        await SendRawAsync(bytes, WebSocketMessageType.Binary);
    }

    private async Task SendRawAsync(byte[] bytes, WebSocketMessageType kind)
    {
        // Waits outside the try, so only a call that got the gate releases it. The socket's state
        // is tested after the wait, because it can change meanwhile.
        await sendGate.WaitAsync();
        try
        {
            if (socket.State == WebSocketState.Open)
            {
                await socket.SendAsync(bytes, kind, true, aborted.Token);
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The client went away; its receive loop ends the session.
        }
        finally
        {
            sendGate.Release();
        }
    }

    /// <summary>Drops the connection without a close handshake.</summary>
    public void Abort()
    {
        aborted.Cancel();
        socket.Abort();
    }

    /// <summary>
    /// The close handshake needs an answer from the client, so it gets two seconds; after that, or
    /// on a socket error, the socket is aborted.
    /// </summary>
    public async Task CloseAsync(WebSocketCloseStatus status, string text)
    {
        try
        {
            if (socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
            {
                using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(2));
                await socket.CloseAsync(status, text, timeout.Token);
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            socket.Abort();
        }
    }

    private static void PatchData(JObject reply, JObject? patch)
    {
        if (patch is null)
        {
            return;
        }

        if (reply["data"] is not JObject data)
        {
            reply["data"] = data = new JObject();
        }

        // Arrays are replaced because Merge would otherwise append: [1, 2] patched with [3] gives
        // [3], not [1, 2, 3]. Fields the patch does not name stay as they were.
        data.Merge(patch, new JsonMergeSettings { MergeArrayHandling = MergeArrayHandling.Replace });
    }
}
