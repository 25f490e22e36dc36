namespace TesselCore.Utils;

/// <summary>Named profiling markers around work.</summary>
public static class ProfilerSampleUtil
{
    public static bool enabled { get; set; } = true;

    /// <summary>Runs the action inside a marker of that name; the marker closes even when the action throws.</summary>
    public static void Sample(string name, Action action)
    {
        var marker = new ProfilerSampler(name);
        marker.Begin();
        try
        {
            action();
        }
        finally
        {
            marker.End();
        }
    }

    public static ProfilerSampler? CreateSampler(string name) => enabled ? new ProfilerSampler(name) : null;

    public static ProfilerSampler? CreateSampler(string name, object? context) => enabled ? new ProfilerSampler(name, context) : null;

    public static void BeginSample(ProfilerSampler? sampler)
    {
    }

    public static void BeginSample(string name, object? context)
    {
    }
}
