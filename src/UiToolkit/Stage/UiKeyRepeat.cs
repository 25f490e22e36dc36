namespace UiToolkit.Stage;

/// <summary>
/// Turns a held key into repeated presses: one when it goes down, then after <see cref="Delay"/> one every
/// <see cref="Interval"/> while it stays down, timed by the frames' own seconds.
/// </summary>
internal sealed class UiKeyRepeat
{
    public const float Delay = 0.45f;
    public const float Interval = 0.05f;

    // A long frame repeats a few times at most rather than wiping a whole field at once.
    private const int MaxPerFrame = 4;

    private float wait;

    /// <summary>How many presses this frame brings.</summary>
    public int Presses(bool pressedNow, bool held, float seconds)
    {
        if (pressedNow)
        {
            wait = Delay;
            return 1;
        }

        if (!held)
        {
            return 0;
        }

        wait -= seconds;
        var n = 0;
        while (wait <= 0f && n < MaxPerFrame)
        {
            n++;
            wait += Interval;
        }

        if (wait <= 0f)
        {
            wait = Interval;
        }

        return n;
    }
}
