using System.Globalization;
using TesselCore.Core;

namespace TesselCore.UI;

/// <summary>An owner's record of the subscriptions it made on event nodes, so it can undo them all at once.</summary>
public sealed class MsgRegistrar
{
    private readonly List<(EventNode Node, Action<NodeEvent> Listener, string Type)> registrations = new();

    public int Count => registrations.Count;

    public void Register(EventNode node, Action<NodeEvent> listener, int id, int priority = 0, bool dispatchOnce = false) =>
        Register(node, listener, id.ToString(CultureInfo.InvariantCulture), priority, dispatchOnce);

    /// <summary>Records and subscribes; a listener the node already holds for the type gets a warning and nothing else.</summary>
    public void Register(EventNode node, Action<NodeEvent> listener, string type, int priority = 0, bool dispatchOnce = false)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (node.HasListener(type, listener))
        {
            LogUtil.LogWarning("添加消息失败重复添加消息id=" + type);
            return;
        }

        registrations.Add((node, listener, type));
        node.AttachListener(type, listener, priority, dispatchOnce);
    }

    public void Unregister(EventNode node, Action<NodeEvent> listener, int id) =>
        Unregister(node, listener, id.ToString(CultureInfo.InvariantCulture));

    /// <summary>Only for a subscription the node has applied: unsubscribes and forgets every record of it.</summary>
    public void Unregister(EventNode node, Action<NodeEvent> listener, string type)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (!node.HasListener(type, listener))
        {
            return;
        }

        node.DetachListener(type, listener);
        registrations.RemoveAll(r => ReferenceEquals(r.Node, node) && r.Type == type && Equals(r.Listener, listener));
    }

    public void UnregisterAll()
    {
        foreach (var (node, listener, type) in registrations)
        {
            node.DetachListener(type, listener);
        }

        registrations.Clear();
    }
}
