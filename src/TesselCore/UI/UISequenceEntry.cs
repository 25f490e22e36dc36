namespace TesselCore.UI;

/// <summary>One queued window of the open sequence; pooled.</summary>
#pragma warning disable IDE1006, CA1051 // entry fields keep the names the manager uses
public sealed class UISequenceEntry
{
    public UIBase? ui;
    public object? openArg;
    public bool isOpening;

    public void Clear()
    {
        ui = null;
        openArg = null;
        isOpening = false;
    }
}
#pragma warning restore IDE1006, CA1051
