/*
 * Base for ways of connecting to the candidate addresses. Watch routes a client's events to the
 * strategy, whose subclass decides what they mean for the attempt; the handlers here note failures
 * with the owner, which also holds the candidates and score data.
 */
using TesselCore.Core;

namespace TesselCore.Net;

/// <summary>One connection attempt over the candidate addresses.</summary>
public abstract class ConnectStrategy
{
    protected ConnectStrategy(WSNetProxyMgr owner)
    {
        this.owner = owner;
    }

    protected WSNetProxyMgr owner { get; }

    public abstract void Connect();

    public abstract void Stop();

    public virtual void OnError(WSClient client, string error)
    {
        if (WSNetMgr.IsShowLog)
        {
            LogUtil.Log("[WSNetProxyMgr]OnError: 连接异常" + client.url + "," + error);
        }

        owner.NoteFailure(client.url, error);
        // Detached after the failure is noted, so a close following the error is not handled as a
        // second failure.
        client.ClearCallbacks();
    }

    public virtual void OnConnected(WSClient client)
    {
    }

    public virtual void OnClose(WSClient client, ushort code, string message)
    {
        if (WSNetMgr.IsShowLog)
        {
            LogUtil.Log("[WSNetProxyMgr]OnClose: 连接关闭" + client.url + "," + code + "," + message);
        }

        // Code 1001 with "going away" becomes "closed by peer (1001 going away)"; without a
        // message the code is left out.
        owner.NoteFailure(client.url, string.IsNullOrEmpty(message) ? ConnectFailure.ClosedByPeer : ConnectFailure.ClosedByPeer + " (" + code + " " + message + ")");
        client.ClearCallbacks();
    }

    public UrlWeight[] GetCandidates() => owner.candidates;

    public Dictionary<string, ConnectionData> GetDatas() => owner.datas ??= new Dictionary<string, ConnectionData>();

    public void Watch(WSClient client)
    {
        // These assignments replace earlier handlers, and must precede Connect so that no event is
        // missed.
        client.onOpen = OnConnected;
        client.onError = OnError;
        client.onClosed = OnClose;
    }
}
