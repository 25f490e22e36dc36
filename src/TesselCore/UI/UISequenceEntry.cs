namespace TesselCore.UI;

/// <summary>One queued window of the open sequence; pooled.</summary>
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
