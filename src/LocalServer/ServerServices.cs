using Newtonsoft.Json.Linq;

namespace LocalServer;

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
        Ledger = new BalanceLedger(options, clock);
        Tables = new ConfigTables(options.ConfigDir ?? ConfigTables.FindDefaultFolder(), log);
        RowLimits = new RowLimits(Tables, clock);
    }

    public PlayerStore Store { get; }

    public ServerContent Content { get; }

    public LocalServerOptions Options { get; }

    public Func<long> Clock { get; }

    public Func<int> Port { get; }

    public Func<int> SessionCount { get; }

    public BalanceLedger Ledger { get; }

    /// <summary>The server's copy of the configuration tables.</summary>
    public ConfigTables Tables { get; }

    /// <summary>The limits of the configuration rows balance requests cite.</summary>
    public RowLimits RowLimits { get; }

    public ServerLog Log { get; }

    public event Action<JObject, GameSession>? Broadcast;

    public event Action<string, JObject>? PushToPlayer;

    public void BroadcastFrom(GameSession sender, JObject message) => Broadcast?.Invoke(message, sender);

    public void Push(string uid, JObject message) => PushToPlayer?.Invoke(uid, message);
}
