namespace TesselCore.UI;

/// <summary>A node event carrying one value.</summary>
public class NodeDataEvent<T> : NodeEvent
{
    public T value;

    public NodeDataEvent(string name, T v)
        : base(name)
    {
        value = v;
    }
}
