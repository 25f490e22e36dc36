namespace TesselCore.UI;

/// <summary>A node event carrying one value.</summary>
#pragma warning disable IDE1006, CA1051
public class NodeDataEvent<T> : NodeEvent
{
    public T value;

    public NodeDataEvent(string name, T v)
        : base(name)
    {
        value = v;
    }
}
#pragma warning restore IDE1006, CA1051
