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

    public RedDotNode(uint msgId, bool isRed)
    {
        this.msgId = msgId;
        this.isRed = isRed;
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
        var dispatcher = RedDotDispatcher.Instance;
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
