namespace TesselCore.Utils;

/// <summary>A named event that a listener can mark as handled.</summary>
public sealed class EventNameArgs(string name)
{
#pragma warning disable IDE1006 // fields read by the event queue
    public readonly string name = name;
    public bool handled;
#pragma warning restore IDE1006

    public void MarkHandled() => handled = true;
}
