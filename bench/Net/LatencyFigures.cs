using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Bench.Net;

/// <summary>
/// The median and 99th percentile of a run's latencies, printed as a line, and the baseline run's figures left in a
/// file beside the run so the run compared with it prints its ratios.
/// </summary>
public static class LatencyFigures
{
    /// <summary>Prints "// what: N name, p50 x ms, p99 y ms"; the two figures, or null when nothing was timed.</summary>
    public static (double P50, double P99)? Print(string what, string name, ConcurrentQueue<long> latencies)
    {
        var sorted = latencies.OrderBy(t => t).ToArray();
        if (sorted.Length == 0)
        {
            return null;
        }

        static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
        var (p50, p99) = (Ms(sorted[sorted.Length / 2]), Ms(sorted[(int)(sorted.Length * 0.99)]));
        Console.WriteLine("// " + what + ": " + sorted.Length + " " + name + ", p50 " + F(p50) + " ms, p99 " + F(p99) + " ms");
        return (p50, p99);
    }

    /// <summary>Leaves the baseline's figures for the runs compared with it.</summary>
    public static Task KeepAsync(string path, (double P50, double P99) figures) => File.WriteAllTextAsync(path, F(figures.P50) + " " + F(figures.P99));

    /// <summary>Prints this run's ratios to the baseline's figures, when a baseline ran within the hour.</summary>
    public static async Task PrintRatiosAsync(string path, string to, (double P50, double P99) figures, string aim = "")
    {
        if (!File.Exists(path) || File.GetLastWriteTimeUtc(path) <= DateTime.UtcNow.AddHours(-1))
        {
            return;
        }

        var bare = (await File.ReadAllTextAsync(path)).Split(' ').Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        Console.WriteLine("// ratio to " + to + ": p50 " + F(figures.P50 / bare[0]) + "x, p99 " + F(figures.P99 / bare[1]) + "x" + aim);
    }

    private static string F(double value) => value.ToString("F2", CultureInfo.InvariantCulture);
}
