/*
 * Runs one socket from connect to close and ties replies to requests. Connect leads through
 * StartConnect and the address race to OnProxyResult, which wires the winning client and runs the
 * open callback. Outgoing messages pass the checks of their send path and end in Write; incoming
 * frames are read into an Incoming on the receive thread, then Deliver and Accept handle them on
 * the main thread. Requests live in pendingIds and rpcCallbacks until a reply, a sweep, the
 * time-out ticker or a close removes them. Message types must be registered by name before they
 * are sent or received.
 */
using System.Globalization;
using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Core.Timing;
using TesselCore.Data;

namespace TesselCore.Net;

/// <summary>
/// The one game-server connection: builds the address list, has the racer find a working address, sends
/// registered client messages, matches replies to requests by id, and queues every server message for
/// <see cref="WSNetDispatcher"/>. Main thread only.
/// </summary>
public sealed class WSNetMgr : Singleton<WSNetMgr>
{
    private readonly Subscriptions subs = new();

    /// <summary>
    /// Maps a message's type name to the class it is serialized as; a name missing here cannot be
    /// sent.
    /// </summary>
    private readonly Dictionary<string, Type> c2sTypes = new();
    // Read on the receive thread too.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, Type> s2cTypes = new();
    private readonly List<string> sendLogIgnore = new();
    private readonly List<string> receiveLogIgnore = new();
    /// <summary>
    /// The messages that share the latest non-zero id; Accept empties it when another id arrives.
    /// </summary>
    private readonly List<BaseS2CJsonProto> receivedSameId = new();
    /// <summary>
    /// Ids of unanswered requests, in rising order because they are added as they are assigned. It
    /// holds the same ids as rpcCallbacks, so the two must be changed together.
    /// </summary>
    private readonly List<long> pendingIds = new();
    private readonly Dictionary<long, RpcWaiter> rpcCallbacks = new();
    private readonly List<long> expired = new();
    /// <summary>
    /// Held in a field so that Init and Dispose hand the same delegate to AddTicker and
    /// RemoveTicker.
    /// </summary>
    private readonly Action<double> rpcWatch;

    // The JSON of the message being sent: kept between sends so the frame loop's messages allocate nothing.
    private readonly System.Buffers.ArrayBufferWriter<byte> sendJson = new(1024);

    /// <summary>
    /// Built by the first connect and reused by later ones, so a change of server addresses or
    /// debug mode after that does not alter it.
    /// </summary>
    private string[]? urls;
    private string? currentUrl;
    private WSProxyClient? webSocket;
    private bool useTextFrames;
    private Action? onOpen;
    private long idBase;
    private long idCounter;
    private long lastId;
    private NetState netState;

    // The deadline of the first request sent since the last message came in: a slow server may stay silent until
    // then, and no later request pushes it further, so a dead server is still found.
    private double holdUntil = double.NaN;

    public WSNetMgr()
    {
        rpcWatch = ExpireRequests;
    }

    public bool connectRequested { get; private set; }

    public bool isConnecting { get; private set; }

    public bool isConnected { get; private set; }

    public const string DefaultReleasePath = "/8006/";
    public const string DefaultDebugPath = "/8056/";

    /// <summary>True in the editor or while the channel bridge's debug flag (copied at its init) is set.</summary>
    public static bool IsShowLog => Application.IsEditor || EngineSettings.DebugMode;

    /// <summary>Text frames when every server address is secure WebSocket, else packed binary frames.</summary>
    public bool IsUseWss => urls is not null ? useTextFrames : (FrameAppConfig.ServerUrls ?? []).All(IsWssUrl);

    public int PendingRequestCount => pendingIds.Count;

    /// <summary>
    /// A case-sensitive search anywhere in the address, not just at its start.
    /// </summary>
    public static bool IsWssUrl(string url) => url.Contains("wss://", StringComparison.Ordinal);

    public override void Create()
    {
        base.Create();
        ResetIds();
    }

    public override void Init()
    {
        base.Init();
        ResetIds();
        // Asks the existing instance, so the query answers false, rather than creating a manager,
        // when there is none.
        NetReadyState.ConnectedProvider = () => ExistingInstance?.isConnected ?? false;
        NetMainThread.AddTicker(rpcWatch);

        // Hears the channel's network-lost notice before anyone else.
        subs.OnPriority(ChannelDispatcher.In(Services), ChannelRawMsg.NetworkDisconnected, OnNetworkDisconnected);
        // The dispatcher keeps this very list, so names passed to AddReceiveLogIgnore later also
        // silence its response log.
        WSNetDispatcher.In(Services)?.Init(10, receiveLogIgnore);
    }

    public override void Dispose()
    {
        NetMainThread.RemoveTicker(rpcWatch);
        subs.Clear();
        // A manager made anew after a restart starts without the old connection: it is closed, not left open.
        webSocket?.ClearCallbacks();
        // Closed after its callbacks are cleared, so the closing does not come back into
        // OnSocketClosed of a manager being disposed.
        webSocket?.Close();
        webSocket = null;
        CancelAllPending();
        base.Dispose();
    }

    /// <summary>
    /// The first class registered for a name stays; a second registration of that name is ignored
    /// without notice.
    /// </summary>
    public void RegisterC2S(string name, Type type) => c2sTypes.TryAdd(name, type);

    public void RegisterS2C(string name, Type type) => s2cTypes.TryAdd(name, type);

    /// <summary>Every message class registered, both directions.</summary>
    public IEnumerable<Type> RegisteredTypes => c2sTypes.Values.Concat(s2cTypes.Values);

    public bool IsRegisteredC2S(string name) => c2sTypes.ContainsKey(name);

    public Type? GetS2CType(string name) => s2cTypes.GetValueOrDefault(name);

    public Type? GetC2SType(string name) => c2sTypes.GetValueOrDefault(name);

    public void AddSendLogIgnore(string name)
    {
        if (!sendLogIgnore.Contains(name))
        {
            sendLogIgnore.Add(name);
        }
    }

    public void AddReceiveLogIgnore(string name)
    {
        if (!receiveLogIgnore.Contains(name))
        {
            receiveLogIgnore.Add(name);
        }
    }

    public NetState GetNetState() => netState;

    /// <summary>
    /// Raises NetStateChange on every call, even when the state is the same as before: a successful
    /// connect raises it twice with Connected.
    /// </summary>
    public void SetNetState(NetState state)
    {
        netState = state;
        AppMsgDispatcher.In(Services).Dispatch(AppMsg.NetStateChange, state);
    }

    public string? GetCurrentUrl() => currentUrl;

    /// <summary>
    /// The id the next request would get, without reserving it: with a base of 1000 and two
    /// requests sent, it is 1003.
    /// </summary>
    public long PeekNextId() => idBase + idCounter + 1;

    /// <summary>
    /// Starts an attempt and returns at once: true means started, not connected. False means there
    /// is no network or an attempt is already running, and then openCallback is dropped. An open
    /// connection is closed and made anew.
    /// </summary>
    public bool Connect(Action? openCallback)
    {
        // Set before the checks, so a connect refused for lack of network still counts as
        // requested in OnNetworkDisconnected.
        connectRequested = true;
        if (IsShowLog)
        {
            LogUtil.LogFormat("[WSNetMgr]ConnectBefore IsNetAvailable:{0} isConnecting:{1} isConnected:{2}", NetConst.IsNetAvailable, isConnecting, isConnected);
        }

        if (!NetConst.IsNetAvailable)
        {
            SetNetState(NetState.NoNetwork);
            return false;
        }

        if (isConnecting)
        {
            return false;
        }

        // Close comes before the new callback is stored and raises NetClosed if the old link was
        // open, so listeners see it end before the new attempt begins.
        if (isConnected || webSocket is not null)
        {
            Close();
        }

        SetNetState(NetState.None);
        onOpen = openCallback;
        StartConnect();
        return true;
    }

    private void StartConnect()
    {
        if (urls is null)
        {
            // Must run while urls is still null: IsUseWss then looks at the configured addresses,
            // but once urls is set it returns this field. A single address that is not secure
            // gives binary frames, while an empty list gives text, since All is true for no
            // elements.
            useTextFrames = IsUseWss;
            var path = EngineSettings.DebugMode
                ? FrameAppConfig.DebugPortSegment ?? DefaultDebugPath
                : FrameAppConfig.ReleasePortSegment ?? DefaultReleasePath;
            // The port path is appended to each configured address as it stands; a null list
            // becomes an empty array and leaves currentUrl null.
            urls = (FrameAppConfig.ServerUrls ?? []).Select(u => u + path).ToArray();
            currentUrl = urls.FirstOrDefault();
        }

        FrameAppConfig.BeforeConnectHook?.Invoke();
        SetNetState(NetState.Connecting);
        webSocket = null;
        // The flags are set before the race starts, so whatever OnProxyResult writes to them is
        // not overwritten afterwards.
        isConnecting = true;
        isConnected = false;
        LogUtil.Log("[WSNetMgr]Start ProxyConnection");
        WSNetProxyMgr.In(Services).Connect(urls, OnProxyResult);
        AppMsgDispatcher.In(Services).Dispatch(AppMsg.NetConnecting, null);
    }

    private void OnProxyResult(WSProxyClient? client)
    {
        // Null means the race found no working address. Clearing isConnecting lets a later Connect
        // try again; the open callback is not run.
        if (client is null)
        {
            SetNetState(NetState.Exception);
            isConnecting = false;
            isConnected = false;
            LogUtil.Log("[WSNetMgr]ProxyConnection Fail");
            return;
        }

        SetNetState(NetState.Connected);
        isConnecting = false;
        isConnected = true;
        // The address that won the race replaces the first one of the list, which StartConnect had
        // put here as a placeholder.
        currentUrl = client.Url;
        webSocket = client;
        client.onClosed += OnSocketClosed;
        client.onError = OnSocketError;
        // Lets the client ask whether a request still inside its time-out explains the server's
        // silence.
        client.holdWhileWaiting = HoldsLink;
        if (IsShowLog)
        {
            LogUtil.Log("[WSNetMgr]ProxyConnection Complete: " + client.Url);
            WSNetProxyMgr.In(Services).DumpWeights();
        }

        // Requests of an earlier socket get no reply on this one, so their tasks are cancelled
        // before anything is received.
        CancelAllPending();
        // The reader and its result handler are set before StartReceive, so the first frame
        // already takes the path through ReadFrame and OnSocketDecoded.
        client.decode = ReadFrame;
        client.onDecoded = OnSocketDecoded;
        client.StartReceive();
        client.onBinary = OnSocketBinary;
        client.onMessage = OnSocketMessage;
        OnSocketOpened();
    }

    private void OnSocketOpened()
    {
        LogUtil.Log("[WSNetMgr]OnWebSocketOpen");
        SetNetState(NetState.Connected);
        isConnecting = false;
        isConnected = true;
        // Taken out of the field before it is called, so it runs once, and a callback that itself
        // calls Connect does not have its new callback wiped. It runs before NetConnected is
        // raised.
        var callback = onOpen;
        onOpen = null;
        callback?.Invoke();
        AppMsgDispatcher.In(Services).Dispatch(AppMsg.NetConnected, null);
    }

    private bool ShouldLogSend(string? name) => IsShowLog && (name is null || !sendLogIgnore.Contains(name));

    private bool BasicPreconditions => webSocket is not null && isConnected && NetConst.IsNetAvailable;

    /// <summary>Sends a registered message once the login has succeeded; reports false and logs why otherwise.</summary>
    public bool Send(BaseC2SJsonProto message) =>
        Deliver(message, SendTexts.Send, requireLogin: true);

    /// <summary>Sends a registered message as soon as the socket is connected (login and heartbeat).</summary>
    public bool ImmediateSend(BaseC2SJsonProto message) =>
        Deliver(message, SendTexts.Immediate, requireLogin: false);

    /// <summary>
    /// Shared by Send and ImmediateSend. True means the frame was handed to the socket, not that
    /// the server has it. A refusal, an unregistered name and an exception while writing all come
    /// back as false. The message keeps the id its sender gave it, and no reply is awaited.
    /// </summary>
    private bool Deliver(BaseC2SJsonProto message, SendTexts texts, bool requireLogin)
    {
        var name = message.type;
        try
        {
            if (!BasicPreconditions || (requireLogin && !NetReadyState.CanSend))
            {
                if (!ShouldLogSend(name))
                {
                    return false;
                }

                if (requireLogin)
                {
                    LogRefused(texts, name, message);
                }
                else
                {
                    LogUtil.LogFormat(
                        "[WSNetMgr]Can't ImmediateSend: {0} | Param: webSocket != null:{1} isConnected:{2} NetConst.IsNetAvailable:{3}",
                        name,
                        webSocket is not null ? "True" : "False",
                        isConnected ? "True" : "False",
                        NetConst.IsNetAvailable ? "True" : "False");
                }

                return false;
            }

            // Write looks the class up by name without a check of its own, so an unregistered name
            // has to be stopped here.
            if (!IsRegistered(texts, name))
            {
                return false;
            }

            Write(message);
            // LogSent prints what is in sendJson, so it must follow Write before another message
            // is written.
            LogSent(texts, name);
            return true;
        }
        catch (Exception e)
        {
            if (IsShowLog)
            {
                LogUtil.LogErrorFormat(texts.Failed, name, e, MaskedJson(message));
            }

            return false;
        }
    }

    /// <summary>
    /// Sends a request under a fresh id; the task completes with the reply of that id, or as cancelled when the
    /// request is refused, the socket closes, a reply to a later id arrives first, or no reply comes in time.
    /// </summary>
    public Task<BaseS2CJsonProto> SendRpcTask(BaseC2SJsonProto message)
    {
        var texts = SendTexts.Rpc;
        var name = message.type ?? string.Empty;
        // Made before the checks so that each way out can return its task. The deadline is on the
        // NetMainThread clock, in seconds.
        var waiter = new RpcWaiter(name, NetMainThread.Clock() + NetLimits.RpcTimeout.TotalSeconds);
        try
        {
            if (!BasicPreconditions || !NetReadyState.CanSend)
            {
                if (ShouldLogSend(name))
                {
                    LogRefused(texts, name, message);
                }

                // A refusal cancels the task instead of throwing, so a caller that awaits it must
                // expect a cancellation.
                waiter.Cancel();
                return waiter.tcs.Task;
            }

            if (!IsRegistered(texts, name))
            {
                waiter.Cancel();
                return waiter.tcs.Task;
            }

            // The id is recorded after the write, so a write that throws leaves nothing pending.
            // The reply cannot slip in between, because replies are handled on this same main
            // thread.
            var id = AssignIdAndWrite(message);
            pendingIds.Add(id);
            rpcCallbacks[id] = waiter;
            // Just the first request since the last message sets the hold. If the time-out were 10
            // seconds, requests at 100 and 105 would leave it at 110.
            if (double.IsNaN(holdUntil))
            {
                holdUntil = waiter.Deadline;
            }

            LogSent(texts, name);
            return waiter.tcs.Task;
        }
        catch (Exception e)
        {
            if (IsShowLog)
            {
                LogUtil.LogErrorFormat(texts.Failed, name, e, MaskedJson(message));
            }

            // A failed send surfaces through the task as a fault, unlike a refusal, which cancels
            // it.
            waiter.tcs.TrySetException(new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "[WSNetMgr]SendRpcTask Exception: {0} {1}", name, e)));
            return waiter.tcs.Task;
        }
    }

    private static void LogRefused(SendTexts texts, string? name, BaseC2SJsonProto message) =>
        LogUtil.LogFormat("{0}\n{1}", string.Format(CultureInfo.InvariantCulture, texts.Refused, name), MaskedJson(message));

    private bool IsRegistered(SendTexts texts, string? name)
    {
        if (name is not null && c2sTypes.ContainsKey(name))
        {
            return true;
        }

        if (IsShowLog)
        {
            LogUtil.LogErrorFormat(texts.Unregistered, name);
        }

        return false;
    }

    private void LogSent(SendTexts texts, string? name)
    {
        if (ShouldLogSend(name))
        {
            // The bytes are turned into a string only when the line is really logged, which keeps
            // silent sends free of that allocation.
            var json = System.Text.Encoding.UTF8.GetString(sendJson.WrittenSpan);
            LogUtil.LogFormat("{0}\n{1}", string.Format(CultureInfo.InvariantCulture, texts.Sent, name), SensitiveDataMask.MaskText(json));
        }
    }

    /// <summary>The log lines of one send path: refused, unregistered, sent, failed.</summary>
    private sealed record SendTexts(string Refused, string Unregistered, string Sent, string Failed)
    {
        public static readonly SendTexts Send = new(
            "[WSNetMgr]Can't Send: {0} ", "[WSNetMgr]Send: {0} No Registered Message", "[WSNetMgr]Send: {0}", "[WSNetMgr]Send: {0} Exception: {1}\nRawJson:{2}");

        // Its refusal line names the failed conditions instead, written where it is refused.
        public static readonly SendTexts Immediate = new(
            string.Empty, "[WSNetMgr]ImmediateSend: {0} No Registered Message", "[WSNetMgr]ImmediateSend: {0}", "[WSNetMgr]ImmediateSend {0} Exception: {1}\nRawJson:{2}");

        public static readonly SendTexts Rpc = new(
            "[WSNetMgr]Can't SendRpcTask: {0} ", "[WSNetMgr]SendRpcTask: {0} No Registered Message", "[WSNetMgr]SendRpcTask: {0}", "[WSNetMgr]SendRpcTask: {0} Exception: {1}\nRawJson:{2}");
    }

    /// <summary>Request ids start one above the local clock second of this reset.</summary>
    private void ResetIds()
    {
        // With a local second of 1000 the first request gets id 1001. The counter and lastId
        // restart with the base, so all three fields agree.
        idBase = TimeMgr.In(Services).GetLocalTimestamp();
        idCounter = 0;
        lastId = idBase;
    }

    private long AssignIdAndWrite(BaseC2SJsonProto message)
    {
        // The counter moves before the write, so a failed write leaves a gap and its id is not
        // given to another request before the next reset.
        idCounter += 1;
        lastId = idBase + idCounter;
        message.id = lastId;
        Write(message);
        return lastId;
    }

    private void Write(BaseC2SJsonProto message)
    {
        // Serialized as the class registered for the name, not as the object's runtime class.
        JsonUtil.WriteUtf8AsType(message, c2sTypes[message.type!], sendJson);
        // This span looks into the shared buffer and is valid until the next message is written,
        // so it is copied or encrypted into the rented frame right away.
        var json = sendJson.WrittenSpan;
        if (useTextFrames)
        {
            var frame = webSocket!.RentFrame(json.Length);
            json.CopyTo(frame);
            webSocket.SendRented(frame, json.Length, System.Net.WebSockets.WebSocketMessageType.Text);
        }
        else
        {
            // The length of the type name goes into both the size calculation and the encryption;
            // the two calls must get the same value, or the rented frame would not fit the output.
            var n = message.type!.Length;
            var frame = webSocket!.RentFrame(JsonEncryptUtil.EncryptedLength(json.Length, n));
            // The length sent is the one EncryptInto reports, not the length of the rented frame.
            var length = JsonEncryptUtil.EncryptInto(json, n, frame);
            webSocket.SendRented(frame, length, System.Net.WebSockets.WebSocketMessageType.Binary);
        }
    }

    private static string MaskedJson(BaseC2SJsonProto message)
    {
        // Called while a failed send is being reported, possibly because the message does not
        // serialize. A second failure becomes an empty text, so the log call cannot throw out of
        // the catch block.
        try
        {
            return SensitiveDataMask.MaskText(JsonUtil.ToJson(message));
        }
        catch (Exception)
        {
            return string.Empty;
        }
    }

    private void OnSocketMessage(WSClient client, string text) => ReceiveProtoMsg(text);

    private void OnSocketBinary(WSClient client, byte[] bytes) => Deliver(Read(bytes));

    private void OnSocketDecoded(WSClient client, object decoded)
    {
        // Results of another type are ignored; ReadFrame produces Incoming objects.
        if (decoded is Incoming incoming)
        {
            Deliver(incoming);
        }
    }

    // Runs on the receive thread: the unpacking and the typed read happen there, off the frame.
    private object? ReadFrame(System.Net.WebSockets.WebSocketMessageType kind, byte[] buffer, int length) =>
        kind == System.Net.WebSockets.WebSocketMessageType.Text
            ? Read(System.Text.Encoding.UTF8.GetString(buffer, 0, length))
            : Read(buffer.AsSpan(0, length).ToArray());

    private Incoming Read(byte[] bytes) =>
        JsonEncryptUtil.UnpackBinary(bytes) is { } text ? Read(text) : new Incoming { DroppedBytes = bytes.Length };

    /// <summary>Parses one server message, queues it for the listeners and completes the request of its id.</summary>
    public void ReceiveProtoMsg(string? text) => Deliver(Read(text));

    /// <summary>One server message read, or why it could not be: safe on any thread (the type table is concurrent).</summary>
    private Incoming Read(string? text)
    {
        // Does not throw for bad text: the outcome is kept in the fields for Deliver. A good read
        // sets Message, a failed one Error, an unknown name Unregistered, and blank text sets none
        // of them.
        var incoming = new Incoming { Text = text };
        if (string.IsNullOrWhiteSpace(text))
        {
            return incoming;
        }

        try
        {
            (incoming.Id, incoming.Type) = JsonUtil.PeekEnvelope(text);
            // The envelope is read first because the type name selects the class for the full
            // read. Its id and type also remain for the log if that read fails.
            if (incoming.Type is null || !s2cTypes.TryGetValue(incoming.Type, out var cls))
            {
                incoming.Unregistered = true;
                return incoming;
            }

            // The one full read: the same object goes to the request's waiter and to the listeners.
            var message = (BaseS2CJsonProto)(JsonUtil.FromJsonValue(new StringReader(text), cls) ?? throw new FormatException("empty message"));
            incoming.Id = message.id;
            // Keeps the received text with the message, since the dispatcher logs it later.
            message.SetRawJson(text);
            incoming.Message = message;
        }
        catch (Exception e)
        {
            // Kept instead of logged here, because the report changes the net state and must
            // happen on the main thread.
            incoming.Error = e;
        }

        return incoming;
    }

    /// <summary>Main thread: logs what could not be read, else queues the message and completes its request.</summary>
    private void Deliver(Incoming incoming)
    {
        var (id, type, text) = (incoming.Id, incoming.Type, incoming.Text);
        try
        {
            // Tested before the other outcomes, because a frame that does not unpack has no text,
            // type or error to report.
            if (incoming.DroppedBytes >= 0)
            {
                if (IsShowLog)
                {
                    LogUtil.LogError("[WSNetMgr]ReceiveBinary: frame dropped, it does not unpack (" + incoming.DroppedBytes + " bytes)");
                }

                return;
            }

            if (incoming.Error is { } error)
            {
                ReportUnreadable(id, type, error.Message, text);
                return;
            }

            // Reached for an unregistered name or blank text. Both are skipped, with a log line
            // while logging is on, and leave the net state unchanged.
            if (incoming.Message is not { } message)
            {
                if (IsShowLog)
                {
                    if (incoming.Unregistered)
                    {
                        LogUtil.LogWarningFormat("[WSNetMgr]ReceiveProtoMsg: {0} No Registered Message, Json:\n{1}", type, SensitiveDataMask.MaskText(text));
                    }
                    else
                    {
                        LogUtil.LogError("[WSNetMgr]ReceiveProtoMsg: {0} Exception: Json is null or whiteSpace");
                    }
                }

                return;
            }

            Accept(message, id);
        }
        catch (Exception e)
        {
            ReportUnreadable(id, type, e.Message, text);
        }
    }

    private void Accept(BaseS2CJsonProto message, long id)
    {
        // Id 0 marks a message that answers no request: it goes to the listeners but is not
        // collected and completes nothing.
        if (id != 0)
        {
            // After messages with ids 1001, 1001 and 1002 the list holds just the last one.
            if (receivedSameId.Count > 0 && receivedSameId[0].id != id)
            {
                receivedSameId.Clear();
            }

            receivedSameId.Add(message);
        }

        // This only queues: listeners hear the message when the dispatcher delivers its batch,
        // while the waiting request is completed below without that delay.
        WSNetDispatcher.ExistingIn(Services)?.Dispatch(message);
        // A message proves the server is alive, so the hold is dropped here and worked out again
        // below from the requests still waiting.
        holdUntil = double.NaN;

        if (id != 0 && pendingIds.Count > 0)
        {
            // The request leaves both collections before it is completed, so code that reacts to
            // the completion no longer finds it pending.
            if (rpcCallbacks.Remove(id, out var waiter))
            {
                pendingIds.Remove(id);
                waiter.Complete(message);
            }

            // Replies come in order: a request older than this reply will get none.
            for (var i = pendingIds.Count - 1; i >= 0; i--)
            {
                var pending = pendingIds[i];
                if (pending <= id)
                {
                    pendingIds.RemoveAt(i);
                    if (rpcCallbacks.Remove(pending, out var swept))
                    {
                        swept.Cancel();
                    }
                }
            }
        }

        // The earliest remaining deadline becomes the hold: deadlines of 130 and 140 give 130.
        // With no request left it stays NaN, which means no hold.
        foreach (var waiting in rpcCallbacks.Values)
        {
            holdUntil = double.IsNaN(holdUntil) ? waiting.Deadline : Math.Min(holdUntil, waiting.Deadline);
        }
    }

    private void ReportUnreadable(long id, string? type, string error, string? text)
    {
        // Until the game is shown, an unreadable message also changes the net state and raises
        // ReceiveParseError, whether or not logging is on. After that it is just logged.
        if (!NetReadyState.isGameShown)
        {
            SetNetState(NetState.PreferencesParseError);
            AppMsgDispatcher.In(Services).Dispatch(AppMsg.ReceiveParseError, null);
        }

        if (IsShowLog)
        {
            LogUtil.LogErrorFormat("[WSNetMgr]ReceiveProtoMsg: {0} {1} Exception: {2} Json:\n{3}", id, type, error, SensitiveDataMask.MaskText(text));
        }
    }

    /// <summary>A server frame as the receive thread read it.</summary>
    private sealed class Incoming
    {
        public string? Text;
        public long Id;
        public string? Type;
        public bool Unregistered;
        public BaseS2CJsonProto? Message;
        public Exception? Error;
        /// <summary>
        /// Minus one means no frame was dropped; zero cannot serve, because an empty frame that
        /// does not unpack is reported with 0 bytes.
        /// </summary>
        public int DroppedBytes = -1;
    }

    /// <summary>Hands a locally made server message to the listeners as if it had arrived.</summary>
    public void DispatchLocal(BaseS2CJsonProto message)
    {
        // A locally made message has no received text, so it is serialized here to give the
        // dispatcher's log something to print. Accept is bypassed: no request is completed and the
        // hold does not change.
        if (string.IsNullOrEmpty(message.GetRawJson()))
        {
            message.SetRawJson(JsonUtil.ToJson(message));
        }

        WSNetDispatcher.ExistingIn(Services)?.Dispatch(message);
    }

    /// <summary>
    /// Answers for the latest non-zero id and gives null for others. The list is the manager's own,
    /// not a copy, so the next message with a different id empties it.
    /// </summary>
    public List<BaseS2CJsonProto>? GetReceivedById(long id) =>
        receivedSameId.Count > 0 && receivedSameId[0].id == id ? receivedSameId : null;

    public void Close()
    {
        LogUtil.Log("[WSNetMgr]Close");
        // Remembered before the flags are cleared, because NetClosed is raised just for a link
        // that was open, not for a second Close or an aborted attempt.
        var wasConnected = isConnected;
        SetNetState(NetState.Closed);
        isConnecting = false;
        isConnected = false;
        NetReadyState.SetLoginSucceed(false);
        if (webSocket is not null)
        {
            // The callbacks go first, so that releasing the socket does not lead back into Close
            // through OnSocketClosed.
            webSocket.ClearCallbacks();
            webSocket.Release();
        }

        webSocket = null;
        // Comes after the flags and the socket are reset, so a request sent in reaction to a
        // cancellation is refused instead of written to the old socket.
        CancelAllPending();
        if (wasConnected)
        {
            AppMsgDispatcher.In(Services).Dispatch(AppMsg.NetClosed, null);
        }
    }

    private void OnSocketClosed(WSClient client, ushort code, string message)
    {
        // A replaced socket can still report its end late. Just the current one may close the
        // connection; an older one is closed by itself and leaves the state alone.
        if (ReferenceEquals(client, webSocket))
        {
            LogUtil.LogFormat("[WSNetMgr]OnWebSocketClose code:{0} message:{1}", code, message);
            Close();
            return;
        }

        LogUtil.LogFormat("[WSNetMgr]LastWebSocket OnWebSocketClose warning:Received the last socket close! code:{0}  message:{1}", code, message);
        client.Close();
    }

    private void OnSocketError(WSClient client, string? error)
    {
        if (ReferenceEquals(client, webSocket))
        {
            if (error is null)
            {
                LogUtil.Log("[WSNetMgr]OnWebSocketError");
            }
            else
            {
                LogUtil.LogError("[WSNetMgr]OnWebSocketError\n" + error);
            }

            // Close sets the state to Closed, so Exception must be set after it to be the state
            // that remains.
            Close();
            SetNetState(NetState.Exception);
            AppMsgDispatcher.In(Services).Dispatch(AppMsg.NetError, null);
            return;
        }

        LogUtil.Log(error is null ? "[WSNetMgr]LastWebSocket OnWebSocketError" : "[WSNetMgr]LastWebSocket OnWebSocketError\n" + error);
        client.Close();
    }

    /// <summary>The channel's network-lost notice: a requested connection is closed.</summary>
    public void OnNetworkDisconnected(bool available)
    {
        // The argument is not read: once Connect has been called, the notice itself closes the
        // connection.
        if (connectRequested)
        {
            Close();
        }
    }

    /// <summary>True while a request sent since the last message came in is still inside its time-out.</summary>
    public bool HoldsLink(double now) => !double.IsNaN(holdUntil) && now < holdUntil;

    private void CancelAllPending()
    {
        holdUntil = double.NaN;
        // The waiters are copied and both collections emptied before the first cancel, so code
        // that reacts to a cancellation finds no stale requests and cannot disturb the loop.
        var waiters = rpcCallbacks.Values.ToArray();
        pendingIds.Clear();
        rpcCallbacks.Clear();
        foreach (var waiter in waiters)
        {
            waiter.Cancel();
        }
    }

    /// <summary>
    /// Run by the NetMainThread ticker. It leaves holdUntil alone, because HoldsLink already
    /// answers false once that time has passed.
    /// </summary>
    private void ExpireRequests(double now)
    {
        if (rpcCallbacks.Count == 0)
        {
            return;
        }

        expired.Clear();
        foreach (var (id, waiter) in rpcCallbacks)
        {
            // A request expires at its deadline exactly, not just after it: with a deadline of 130
            // it is cancelled at 130.
            if (now >= waiter.Deadline)
            {
                expired.Add(id);
            }
        }

        // The ids were gathered first so that the table is not changed while it is enumerated.
        // Remove is checked again, since an earlier cancel in this loop may already have led to
        // the request being removed.
        foreach (var id in expired)
        {
            pendingIds.Remove(id);
            if (rpcCallbacks.Remove(id, out var waiter))
            {
                LogUtil.LogWarningFormat("[WSNetMgr]SendRpcTask: {0} no reply in time, id {1}", waiter.msgType, id);
                waiter.Cancel();
            }
        }

        expired.Clear();
    }
}
