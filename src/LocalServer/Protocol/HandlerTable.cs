
namespace LocalServer.Protocol;

/// <summary>
/// Message type to handler. Silent handlers do their work and the client gets no reply; change handlers move a
/// balance or place an order and run once per change id.
/// </summary>
public sealed class HandlerTable
{
    private readonly Dictionary<string, Func<RequestContext, HandlerReply>> handlers = new(StringComparer.Ordinal);
    private readonly HashSet<string> silent = new(StringComparer.Ordinal);
    private readonly HashSet<string> changes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> replyTypes = new(StringComparer.Ordinal);

    public IEnumerable<string> Types => handlers.Keys;

    public IEnumerable<string> ChangeTypes => changes;

    public void Add(string type, Func<RequestContext, HandlerReply> handler)
    {
        handlers.Add(type, handler);
        replyTypes.Add(type, "S2C_" + type["C2S_".Length..]);
    }

    /// <summary>A handler whose request carries a change id: a repeat of the id gets the first answer.</summary>
    public void AddChange(string type, Func<RequestContext, HandlerReply> handler)
    {
        Add(type, handler);
        changes.Add(type);
    }

    public bool IsChange(string type) => changes.Contains(type);

    public void AddSilent(string type, Action<RequestContext> handler) =>
        AddSilent(type, request =>
        {
            handler(request);
            return new HandlerReply(null, null);
        });

    /// <summary>A handler whose refusal is logged but never answered.</summary>
    public void AddSilent(string type, Func<RequestContext, HandlerReply> handler)
    {
        Add(type, handler);
        silent.Add(type);
    }

    public bool TryGet(string type, out Func<RequestContext, HandlerReply> handler) => handlers.TryGetValue(type, out handler!);

    public bool IsSilent(string type) => silent.Contains(type);

    /// <summary>The type of the reply to a request of the type ("C2S_x" is answered by "S2C_x").</summary>
    public string ReplyType(string type) => replyTypes[type];
}
