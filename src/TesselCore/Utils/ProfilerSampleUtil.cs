namespace TesselCore.Utils;

/// <summary>Named profiling markers around work.</summary>
public static class ProfilerSampleUtil
{
#pragma warning disable IDE1006 // switch shared with the debug tools
    public static bool enabled = true;
#pragma warning restore IDE1006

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
