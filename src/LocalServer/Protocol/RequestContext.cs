using LocalServer.Sessions;
using Newtonsoft.Json.Linq;

namespace LocalServer.Protocol;

/// <summary>One request as a handler sees it: the session it came on and its data object.</summary>
public sealed record RequestContext(GameSession Session, JObject Data)
{
    /// <summary>The logged-in player; the table lets only login and heartbeat through without one.</summary>
    public string Uid => Session.Uid ?? throw new InvalidOperationException("request before login");

    /// <summary>The data as the record the game sends it as (see <see cref="RequestReader"/>).</summary>
    public T Read<T>(Action<T>? fallbacks = null)
        where T : class => RequestReader.Read(Data, fallbacks);
}
