namespace ZizuzirUru.Main;

/// <summary>Payload of the timed game-loading screen request.</summary>
public sealed class TimedLoadingRequest
{
    public float waitTime;

    public Action? action;
}
