using LocalServer.Balances;
using LocalServer.Content;
using LocalServer.Hosting;
using LocalServer.Sessions;
using LocalServer.Storage;

namespace LocalServer.Protocol;

/// <summary>What every handler family shares: the store, the served content, settings, clock and the push paths.</summary>
public sealed class ServerServices
{
    public ServerServices(PlayerStore store, ServerContent content, LocalServerOptions options, Func<long> clock, Func<int> port, Func<int> sessionCount, ServerLog log)
    {
        Log = log;
        Store = store;
        Content = content;
        Options = options;
        Clock = clock;
        Port = port;
        SessionCount = sessionCount;
        var folder = options.ConfigDir ?? ConfigTables.FindDefaultFolder();
        Tables = new ConfigTables(folder);
        if (Tables.IsEmpty)
        {
            // Without the tables no rule that needs a row can be judged, so those requests are refused.
            log.Error("no configuration tables found (" + (folder ?? "no content/config folder") + "); balance reports and cash-outs are refused");
        }
        else if (Tables.Problems is { } problems)
        {
            log.Error("configuration tables in " + folder + ": " + problems + "; requests whose rules need them are refused");
        }

        // Worked out beside the start instead of in its way; the first balance report waits for it if it must.
        var tables = Tables;
        pace = new Lazy<HonestPace>(() => new HonestPace(tables, CrackAnimations.Read(folder)));
        _ = Task.Run(() => pace.Value);
        Ledger = new BalanceLedger(options, clock, pace);
        RowLimits = new RowLimits(Tables, clock);
        Places = new PlaceBounds(store, options, clock);
    }

    private readonly Lazy<HonestPace> pace;

    public PlayerStore Store { get; }

    public ServerContent Content { get; }

    public LocalServerOptions Options { get; }

    public Func<long> Clock { get; }

    public Func<int> Port { get; }

    public Func<int> SessionCount { get; }

    public BalanceLedger Ledger { get; }

    /// <summary>What honest play can earn per second online, from the tables.</summary>
    public HonestPace Pace => pace.Value;

    /// <summary>The server's copy of the configuration tables.</summary>
    public ConfigTables Tables { get; }

    /// <summary>The limits of the configuration rows balance requests cite.</summary>
    public RowLimits RowLimits { get; }

    /// <summary>The bounds on what one address or device is paid, beyond each account's own.</summary>
    public PlaceBounds Places { get; }

    public ServerLog Log { get; }

    public event Action<ServerMessage, GameSession>? Broadcast;

    public event Action<string, ServerMessage>? PushToPlayer;

    public void BroadcastFrom(GameSession sender, ServerMessage message) => Broadcast?.Invoke(message, sender);

    public void Push(string uid, ServerMessage message) => PushToPlayer?.Invoke(uid, message);
}
