/*
 * Counts frames and real time, and publishes their quotient each time the interval runs out.
 */
using TesselCore.Core;

namespace TesselCore.Debug;

/// <summary>Frames per second over a fixed interval of real time.</summary>
public sealed class FpsCounter
{
    private float interval;
    private int frames;
    private float accumulator;
    /// <summary>
    /// Starts at zero, so the very first Update already publishes a figure.
    /// </summary>
    private float timeLeft;

    public FpsCounter(float updateInterval)
    {
        if (updateInterval <= 0)
        {
            LogUtil.LogError("Update interval is invalid.");
            updateInterval = 0.5f;
        }

        interval = updateInterval;
    }

    public float CurrentFps { get; private set; }

    public void Update(float realElapseSeconds)
    {
        frames++;
        accumulator += realElapseSeconds;
        timeLeft -= realElapseSeconds;
        if (timeLeft <= 0)
        {
            // For example, 30 frames in 0.5 seconds give 60; the test avoids dividing by zero
            // time.
            CurrentFps = accumulator > 0 ? frames / accumulator : 0;
            frames = 0;
            accumulator = 0;
            // Adding rather than assigning carries the overshoot over: -0.02 becomes 0.48.
            timeLeft += interval;
        }
    }

    public void Reset()
    {
        CurrentFps = 0;
        frames = 0;
        accumulator = 0;
        timeLeft = 0;
    }
}
