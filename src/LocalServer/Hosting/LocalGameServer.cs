using System.Collections.Concurrent;
using System.Net;
using LocalServer.Activities;
using LocalServer.Content;
using LocalServer.Faults;
using LocalServer.Protocol;
using LocalServer.Sessions;
using LocalServer.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json.Linq;
using ZizuzirUru.Rules.Net;

namespace LocalServer.Hosting;

/// <summary>
/// The game server on loopback: the WebSocket endpoint of the game protocol under both server paths, the HTTP
/// files the client downloads, player state in SQLite, pushed broadcasts and timers, and scripted faults.
/// </summary>
public sealed class LocalGameServer : IAsyncDisposable
{
    /// <summary>The server paths the game appends to its server address, release first.</summary>
    public static readonly string[] SocketPaths = [ServerPaths.ReleasePortSegment, ServerPaths.DebugPortSegment];

    private readonly LocalServerOptions options;
    private readonly ConcurrentDictionary<GameSession, byte> sessions = new();
    private readonly CancellationTokenSource stopping = new();
    private WebApplication? app;
    private PlayerStore? store;
    private Task? background;
    private volatile bool accepting;

    /// <summary>A server with its log in the data folder; the console gets it too when asked.</summary>
    public LocalGameServer(LocalServerOptions options, bool logToConsole = false)
    {
        this.options = options;
        Content = new ServerContent(options.DataDir);
        PlaceholderAvatars.EnsureWritten(Content.FilesDir);
        Update = new UpdateContent(options.DataDir);
        Log = new ServerLog(options.DataDir, logToConsole);
    }

    public ServerLog Log { get; }

    public FaultScript Faults { get; } = new();

    public ServerContent Content { get; }

    public UpdateContent Update { get; }

    public LocalServerOptions Options => options;

    public int Port { get; private set; }

    /// <summary>Unix seconds on the server's clock; tests move it by hand.</summary>
    public Func<long> Clock { get; set; } = () => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    public int SessionCount => sessions.Count;

    /// <summary>The base address a client appends its server path to.</summary>
    public string BaseUrl => "ws://127.0.0.1:" + Port;

    public PlayerStore Store => store ?? throw new InvalidOperationException("server not started");

    public ProtocolHandler? Handler { get; private set; }

    /// <summary>Starts listening on 127.0.0.1 (port 0 takes a free one) and returns the bound port.</summary>
    public async Task<int> StartAsync(int port = 0)
    {
        // The store and the rules load beside the web host's build; neither needs the other until requests come.
        var loading = Task.Run(() =>
        {
            var opened = new PlayerStore(options.DataDir, options.MaxRecordBytes, options.ChangeIdKeepSeconds + options.ChangeIdSkewSeconds);
            return (opened, new ProtocolHandler(opened, Content, options, () => Clock(), () => Port, () => sessions.Count, Log));
        });

        // An empty host: no configuration files to watch under the working folder, no logging, only what it serves.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = options.DataDir });
        builder.WebHost.UseKestrelCore();
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<Microsoft.Extensions.Hosting.IHostLifetime, HostLifetime>();
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, port));
        app = builder.Build();
        (store, var handler) = await loading;
        handler.Broadcast += (message, sender) => _ = PushAllAsync(message, sender);
        handler.PushToPlayer += (uid, message) => _ = PushToPlayerAsync(uid, message);
        Handler = handler;
        app.UseGamePathAliases();
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = TimeSpan.FromSeconds(15) });

        // The socket is served ahead of routing: the routes are built on the first request that needs them, and
        // the game's first connection, which comes while the game starts, does not wait for that.
        app.Use(next => context => ServerPathAliases.IsSocketPath(context.Request.Path) ? AcceptAsync(context, handler) : next(context));
        app.UseRouting();
        app.MapGet("/files/{**name}", context => UpdateRoutes.ServeFile(context, Content.ResolveFile(UpdateRoutes.RouteName(context))));

        UpdateRoutes.Map(app, Update);
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        Port = new Uri(address).Port;
        background = RunBackgroundAsync(stopping.Token);
        accepting = true;
        Log.Info("started on 127.0.0.1:" + Port + " (data " + options.DataDir + ")");
        if (ServerSettings.UsesDevelopmentCipher())
        {
            Log.Warning("the development cipher pair is in use; set cipher_key and cipher_iv in " + ServerSettings.SettingsFileName + " for anything but local play");
        }

        return Port;
    }

    private async Task AcceptAsync(HttpContext context, ProtocolHandler handler)
    {
        if (!context.WebSockets.IsWebSocketRequest || !accepting)
        {
            context.Response.StatusCode = accepting ? StatusCodes.Status400BadRequest : StatusCodes.Status503ServiceUnavailable;
            return;
        }

        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        using var session = new GameSession(socket, handler, Faults, options, Log)
        {
            Address = SourceAddress.Of(context.Connection.RemoteIpAddress, context.Request.Headers[SourceAddress.ForwardedHeader], options.TrustedProxies),
        };
        sessions[session] = 0;
        Log.Info("session open from " + context.Connection.RemotePort);
        try
        {
            await session.RunAsync(stopping.Token);
        }
        finally
        {
            sessions.TryRemove(session, out _);
            if (session.Uid is { } uid)
            {
                // The player's document leaves memory with its last session.
                store?.Close(uid);
            }

            Log.Info("session of " + ServerLog.Player(session.Uid) + " closed: " + (session.EndReason ?? "ended"));
        }
    }

    private async Task RunBackgroundAsync(CancellationToken token)
    {
        var nextBroadcast = TimeProvider.System.GetUtcNow().AddSeconds(options.BroadcastIntervalSeconds);
        // One timer for the whole run: a delay made anew every second is garbage every second.
        using var tick = new PeriodicTimer(TimeSpan.FromSeconds(Math.Max(0.05, options.TimerCheckSeconds)));
        try
        {
            while (await tick.WaitForNextTickAsync(token))
            {
                await PushDueTimersAsync();
                if (options.BroadcastIntervalSeconds > 0 && TimeProvider.System.GetUtcNow() >= nextBroadcast)
                {
                    nextBroadcast = TimeProvider.System.GetUtcNow().AddSeconds(options.BroadcastIntervalSeconds);
                    await PushBroadcastAsync("Welcome to ZizuzirUru!", 1);
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e)
        {
            Log.Error("timers and broadcasts stopped by " + e.GetType().Name + ": " + e.Message);
        }
    }

    /// <summary>
    /// Makes a new player with the nick, an avatar the server serves and the valid online time, and counts it as a
    /// friend the player invited; the friend's uid.
    /// </summary>
    public string AddFriend(string uid, string nick, int validOnlineSeconds)
    {
        var now = Clock();
        var friend = Store.LoadOrCreate(null, "friend-" + Guid.NewGuid().ToString("N"), now)!.Value.Uid;
        var index = Store.Read(uid, doc => (int?)InviteRecords.Friends(doc).Count) ?? throw new ArgumentException("unknown player", nameof(uid));
        Store.Update(friend, doc =>
        {
            doc["personal"]!["nick"] = nick;
            doc["personal"]!["icon"] = PlaceholderAvatars.Url(Port, index);
            doc["paypal_trial"]!["valid_online_time"] = validOnlineSeconds;
            return 0;
        });
        Store.Update(uid, doc => InviteRecords.AddFriend(doc, friend, now));
        return friend;
    }

    /// <summary>Pushes the timer-out messages of every timer that has run out to its player's sessions.</summary>
    public async Task PushDueTimersAsync()
    {
        if (Handler is null)
        {
            return;
        }

        foreach (var (uid, message) in Handler.DueTimers())
        {
            await PushToPlayerAsync(uid, message);
        }
    }

    /// <summary>Pushes one broadcast to every logged-in session.</summary>
    public Task PushBroadcastAsync(string text, int priority) =>
        PushAllAsync(ProtocolHandler.Envelope("S2C_broadcast", 0, new JObject
        {
            ["pri"] = priority,
            ["msg"] = new JObject { ["def"] = text, ["FR"] = string.Empty, ["BR"] = string.Empty },
            ["pg"] = string.Empty,
        }));

    /// <summary>Pushes any server message to every logged-in session (but the one left out).</summary>
    public async Task PushAllAsync(ServerMessage message, GameSession? except = null)
    {
        foreach (var session in sessions.Keys.Where(s => s.Uid is not null && !ReferenceEquals(s, except)))
        {
            await session.SendAsync(message);
        }
    }

    private async Task PushToPlayerAsync(string uid, ServerMessage message)
    {
        foreach (var session in sessions.Keys.Where(s => s.Uid == uid))
        {
            await session.SendAsync(message);
        }
    }

    /// <summary>Drops every open connection at once.</summary>
    public void DropAll()
    {
        foreach (var session in sessions.Keys)
        {
            session.Abort();
        }
    }

    /// <summary>
    /// Stops accepting, closes every open socket with a close frame, lets the change in flight finish, and releases
    /// the database; bounded to about two seconds however the clients behave.
    /// </summary>
    public async Task StopAsync()
    {
        if (app is null && store is null)
        {
            return;
        }

        accepting = false;
        await Task.WhenAll(sessions.Keys.Select(s => s.CloseAsync(System.Net.WebSockets.WebSocketCloseStatus.EndpointUnavailable, "server stopping")));

        // Clients answer the close frame; those that do not are cut off after a second.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!sessions.IsEmpty && waited.Elapsed < TimeSpan.FromSeconds(1))
        {
            await Task.Delay(10);
        }

        await stopping.CancelAsync();
        if (background is not null)
        {
            await background;
        }

        if (app is not null)
        {
            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(1));
            try
            {
                await app.StopAsync(limit.Token);
            }
            catch (OperationCanceledException)
            {
            }

            await app.DisposeAsync();
            app = null;
        }

        // The store lets the write in flight finish before its connections go.
        store?.Dispose();
        store = null;
        Log.Info("stopped");
    }

    public async ValueTask DisposeAsync()
    {
        if (app is not null || store is not null)
        {
            await StopAsync();
        }

        stopping.Dispose();
        Log.Dispose();
    }
}
