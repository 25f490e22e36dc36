namespace Engine.Routines;

/// <summary>Yield to resume once this many scaled seconds have passed (checked once per frame).</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds)
    {
        Seconds = seconds;
    }

    public float Seconds { get; }
}
