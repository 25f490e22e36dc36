namespace TesselCore.Utils;

/// <summary>A named event that a listener can mark as handled.</summary>
public sealed class EventNameArgs(string name)
{
    public readonly string name = name;
    public bool handled;

    public void MarkHandled() => handled = true;
}
