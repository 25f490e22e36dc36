/*
 * Stands in for the server connection in tests: accepted messages are kept as objects and as JSON,
 * and clearing CanSend or Accepts makes a send fail and record nothing.
 */
using TesselCore.Data;
using TesselCore.Net;
using ZizuzirUru.Main.Session;

namespace ZizuzirUru.Tests.Main;

/// <summary>A server link that keeps every message it is handed, as the JSON the socket would carry.</summary>
public sealed class RecordingLink : IServerLink
{
    private long nextId = 100;

    public bool CanSend { get; set; } = true;

    public bool Accepts { get; set; } = true;

    public List<BaseC2SJsonProto> Sent { get; } = new();

    public List<string> Json { get; } = new();

    public bool Send(BaseC2SJsonProto message) => Record(message);

    public bool SendRequest(BaseC2SJsonProto message)
    {
        // The id is set before recording so that the JSON carries it; the first is 101.
        message.id = ++nextId;
        return Record(message);
    }

    public List<T> SentOf<T>()
        where T : BaseC2SJsonProto => Sent.OfType<T>().ToList();

    private bool Record(BaseC2SJsonProto message)
    {
        if (!CanSend || !Accepts)
        {
            return false;
        }

        Sent.Add(message);
        // Serialised at once, because a sender may reuse and change the object held in Sent.
        Json.Add(JsonUtil.ToJsonAsType(message, message.GetType()));
        return true;
    }
}
