namespace TesselCore.Data.RedDot;

/// <summary>
/// One badge in the red-dot tree. A parent stays red while any node below it is red; a change climbs to the root,
/// and the root saves the red set.
/// </summary>
public sealed class RedDotNode
{
    public uint msgId;
    public bool isRed;
    public RedDotNode? parent;
    public List<RedDotNode>? children;
    private readonly RedDotDispatcher owner;

    /// <param name="owner">The dispatcher that holds the node, which hears of its changes and saves them.</param>
    public RedDotNode(uint msgId, bool isRed, RedDotDispatcher owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        this.msgId = msgId;
        this.isRed = isRed;
        this.owner = owner;
    }

    public void SetParent(RedDotNode parent)
    {
        this.parent = parent;
        parent.children ??= new List<RedDotNode>();
        if (!parent.children.Contains(this))
        {
            parent.children.Add(this);
        }
    }

    public void SetRed(bool value)
    {
        if (value == isRed)
        {
            return;
        }

        if (!value && HasRedDescendant(this))
        {
            return;
        }

        isRed = value;
        var dispatcher = owner;
        dispatcher.DispatchNode(this);
        if (parent != null)
        {
            parent.SetRed(value);
        }
        else
        {
            dispatcher.SaveRecords();
        }
    }

    public static bool HasRedDescendant(RedDotNode node)
    {
        if (node.children == null)
        {
            return false;
        }

        foreach (var child in node.children)
        {
            if (child.isRed || HasRedDescendant(child))
            {
                return true;
            }
        }

        return false;
    }
}
