namespace TesselCore.UI;

/// <summary>An event of an <see cref="EventNode"/>: its name and a flag a listener sets to end delivery.</summary>
public class NodeEvent
{
    public string name;
    public bool isStopped;

    public NodeEvent(string name)
    {
        this.name = name;
    }

    public void Stop() => isStopped = true;
}
