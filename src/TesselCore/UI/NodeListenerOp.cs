/*
 * Keeps used queue entries on one static stack: Get pops an entry or creates one and fills its
 * three fields, and Release clears them and pushes it back.
 */
namespace TesselCore.UI;

/// <summary>A queued subscription (add) or unsubscription (remove) of an event node. Pooled across all nodes.</summary>
public sealed class NodeListenerOp
{
    private static readonly Stack<NodeListenerOp> Free = new();

    public bool addOrRe;
    public string eKey = string.Empty;
    public NodeListener? lis;

    public static NodeListenerOp Get(bool add, string type, NodeListener record)
    {
        NodeListenerOp? op = null;
        lock (Free)
        {
            if (Free.Count > 0)
            {
                op = Free.Pop();
            }
        }

        op ??= new NodeListenerOp();
        op.addOrRe = add;
        op.eKey = type;
        op.lis = record;
        return op;
    }

    /// <summary>
    /// Release an entry once and then drop it: a second push would let two later Gets share it. The
    /// listener record it held is not released here.
    /// </summary>
    public static void Release(NodeListenerOp op)
    {
        ArgumentNullException.ThrowIfNull(op);
        op.addOrRe = false;
        op.eKey = string.Empty;
        op.lis = null;
        lock (Free)
        {
            Free.Push(op);
        }
    }
}
