using LocalServer.Balances;
using LocalServer.Hosting;
using LocalServer.Storage;
using Newtonsoft.Json.Linq;

namespace LocalServer.Protocol;

/// <summary>A family of related message handlers over the server's shared services.</summary>
public abstract class HandlerFamily
{
    protected HandlerFamily(ServerServices services)
    {
        Services = services;
    }

    protected ServerServices Services { get; }

    protected PlayerStore Store => Services.Store;

    protected LocalServerOptions Options => Services.Options;

    protected long Now => Services.Clock();

    protected BalanceLedger Ledger => Services.Ledger;

    protected PlaceBounds Places => Services.Places;

    /// <summary>The served client configuration.</summary>
    protected JObject Conf => Services.Content.Conf;

    public abstract void Register(HandlerTable table);

    /// <summary>The player's records of one kind, newest first.</summary>
    protected JArray Records(string uid, string kind) => new(Store.ListRecords(uid, kind).Select(r => r.Doc));
}
