namespace ZizuzirUru.Main;

/// <summary>Payload of the timed game-loading screen request.</summary>
public sealed class TimedLoadingRequest
{
#pragma warning disable IDE1006 // field names shared with the loading screen
    public float waitTime;

    public Action? action;
#pragma warning restore IDE1006
}
