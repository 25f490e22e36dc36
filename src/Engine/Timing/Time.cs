using Engine.Diagnostics;

namespace Engine.Timing;

/// <summary>
/// Frame clocks. Scaled time follows <see cref="TimeScale"/>; unscaled and real time do not. Inside a fixed step,
/// <see cref="DeltaTime"/> is the fixed step and <see cref="TimeSinceStart"/> the fixed-step time.
/// </summary>
public static class Time
{
    private const double SmoothFactor = 0.2;

    private static IClock _clock = new ManualClock();
    private static double _origin;
    private static double _lastFrameNow;
    private static double _time;
    private static double _unscaledTime;
    private static double _fixedTime;
    private static double _deltaTime;
    private static double _unscaledDeltaTime;
    private static double _smoothDeltaTime;
    private static float _timeScale = 1f;
    private static float _fixedDeltaTime = 0.02f;
    private static float _maximumDeltaTime = 1f / 3f;

    /// <summary>Scaled seconds since the host started.</summary>
    public static float TimeSinceStart => (float)(InFixedTimeStep ? _fixedTime : _time);

    public static double TimeSinceStartAsDouble => InFixedTimeStep ? _fixedTime : _time;

    /// <summary>Seconds since the host started, ignoring the time scale, as of the start of this frame.</summary>
    public static float UnscaledTime => (float)_unscaledTime;

    /// <summary>Seconds since the host started, read from the clock now (it moves within a frame).</summary>
    public static float RealtimeSinceStartup => (float)(_clock.Now - _origin);

    public static double RealtimeSinceStartupAsDouble => _clock.Now - _origin;

    public static float DeltaTime => InFixedTimeStep ? _fixedDeltaTime : (float)_deltaTime;

    public static float UnscaledDeltaTime => InFixedTimeStep ? _fixedDeltaTime : (float)_unscaledDeltaTime;

    public static float SmoothDeltaTime => (float)_smoothDeltaTime;

    /// <summary>Scaled time of the last fixed step.</summary>
    public static float FixedTime => (float)_fixedTime;

    /// <summary>Fixed steps run at the scaled pace, so their unscaled time is the unscaled clock's.</summary>
    public static float FixedUnscaledTime => (float)_unscaledTime;

    /// <summary>Scaled seconds since the active scene was loaded.</summary>
    public static float TimeSinceLevelLoad => MathF.Max(0, TimeSinceStart - Scene.SceneLoader.LoadedAtTime);

    public static bool InFixedTimeStep { get; internal set; }

    /// <summary>Multiplier of scaled time; 0 stops scaled time and fixed steps, not unscaled or real time.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f)
            {
                EngineLog.Error("Time.TimeScale must be zero or positive, got " + value);
                return;
            }

            _timeScale = value;
        }
    }

    public static float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            if (!(value > 0f))
            {
                EngineLog.Error("Time.FixedDeltaTime must be positive, got " + value);
                return;
            }

            _fixedDeltaTime = value;
        }
    }

    /// <summary>Longest scaled frame the engine accepts; a longer pause is cut so catch-up stays bounded.</summary>
    public static float MaximumDeltaTime
    {
        get => _maximumDeltaTime;
        set => _maximumDeltaTime = value > 0f ? value : _maximumDeltaTime;
    }

    /// <summary>Number of frames begun since the host started (1 during the first frame).</summary>
    public static int FrameCount { get; private set; }

    /// <summary>Frames per second the real host aims for; -1 means as fast as possible.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    internal static IClock Clock => _clock;

    /// <summary>Slack for comparing accumulated times with float delays, so 0.1 s ten times reaches 1 s.</summary>
    internal const double Epsilon = 1e-6;

    internal static void Reset(IClock clock)
    {
        _clock = clock;
        _origin = clock.Now;
        _lastFrameNow = _origin;
        _time = _unscaledTime = _fixedTime = 0;
        _deltaTime = _unscaledDeltaTime = _smoothDeltaTime = 0;
        _timeScale = 1f;
        _fixedDeltaTime = 0.02f;
        _maximumDeltaTime = 1f / 3f;
        FrameCount = 0;
        TargetFrameRate = -1;
        InFixedTimeStep = false;
    }

    internal static void BeginFrame()
    {
        _clock.BeginFrame();
        var now = _clock.Now;
        var raw = Math.Max(0, now - _lastFrameNow);
        _lastFrameNow = now;
        FrameCount++;
        _unscaledDeltaTime = raw;
        _unscaledTime += raw;
        _deltaTime = Math.Min(raw, _maximumDeltaTime) * _timeScale;
        _time += _deltaTime;
        _smoothDeltaTime = FrameCount == 1 ? _deltaTime : _smoothDeltaTime + ((_deltaTime - _smoothDeltaTime) * SmoothFactor);
    }

    /// <summary>Moves fixed time one step if it is behind scaled time; false when caught up.</summary>
    internal static bool TryBeginFixedStep()
    {
        if (_fixedTime + _fixedDeltaTime > _time + Epsilon)
        {
            return false;
        }

        _fixedTime += _fixedDeltaTime;
        InFixedTimeStep = true;
        return true;
    }
}
