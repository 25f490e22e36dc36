using System.Collections.Immutable;

namespace TesselCore.Net;

/// <summary>A candidate connection of the address race: its position and address, and release handlers.</summary>
public class WSProxyClient : WSClient
{
    public int idx;

    private ImmutableList<Action<WSProxyClient>> releaseHandlers = ImmutableList<Action<WSProxyClient>>.Empty;

    public WSProxyClient(int idx, string url, IDictionary<string, string>? headers)
        : base(url, headers)
    {
        Url = url;
        this.idx = idx;
    }

    public string Url { get; }

    /// <summary>Adds a release handler; safe from any thread.</summary>
    public void AddReleaseHandler(Action<WSProxyClient> handler) =>
        ImmutableInterlocked.Update(ref releaseHandlers, list => list.Add(handler));

    /// <summary>Tells the release handlers this was a normal close, then closes.</summary>
    public void Release()
    {
        var handlers = Interlocked.Exchange(ref releaseHandlers, ImmutableList<Action<WSProxyClient>>.Empty);
        foreach (var handler in handlers)
        {
            handler(this);
        }

        Close();
    }
}
