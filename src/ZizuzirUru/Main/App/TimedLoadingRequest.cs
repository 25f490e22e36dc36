namespace ZizuzirUru.Main.App;

/// <summary>Payload of the timed game-loading screen request.</summary>
public sealed class TimedLoadingRequest
{
    public float waitTime;

    public Action? action;

    /// <summary>
    /// When above 0, the overlay waits for its request: it stays until hidden and closes on its own only this many
    /// seconds after it opened (the request's own time-out), instead of the fixed pause after the spinner.
    /// </summary>
    public float holdTime;
}
