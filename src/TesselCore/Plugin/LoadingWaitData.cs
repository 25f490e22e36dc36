namespace TesselPlugin;

/// <summary>What opens the game loading screen: how long it waits and what runs after.</summary>
public sealed class LoadingWaitData
{
    public LoadingWaitData()
    {
    }

    public LoadingWaitData(float waitTime, Action? action)
    {
        this.waitTime = waitTime;
        this.action = action;
    }

    public float waitTime;
    public Action? action;
}
