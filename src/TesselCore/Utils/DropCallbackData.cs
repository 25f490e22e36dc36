namespace TesselCore.Utils;

/// <summary>What a drag carries to its drop target: the callback the target calls.</summary>
public sealed class DropCallbackData
{
    public Action<object?>? action;

    public DropCallbackData(Action<object?>? action)
    {
        this.action = action;
    }
}
