using System.Globalization;
using Engine.Timing;

namespace TesselCore.Utils;

/// <summary>Main-thread facts and frame-rate readings.</summary>
public static class MainThreadUtil
{
    private const float LagThreshold = 0.05f;

    public static readonly int mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>True when game time trails real time by more than 0.05 s.</summary>
    public static bool IsLagging() => Time.RealtimeSinceStartup - Time.TimeSinceStart > LagThreshold;

    public static float GetFps() => Time.SmoothDeltaTime > 0f ? 1f / Time.SmoothDeltaTime : 0f;

    public static string GetFpsText() => GetFps().ToString("0", CultureInfo.InvariantCulture);

    public static bool IsSame(object? a, object? b) => ReferenceEquals(a, b);

    public static SynchronizationContext? GetSyncContext() => SynchronizationContext.Current;

    public static int GetFixedSix() => 6;
}
